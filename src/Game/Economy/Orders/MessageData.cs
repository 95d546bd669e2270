namespace Restorer.Economy.Orders;

/// <summary>A message an order can carry: its theme line and the client's text, both as localisation tokens.</summary>
[Serializable]
public sealed class MessageData
{
    /// <summary>The key an order saves in <see cref="OrderData.MessageId"/>.</summary>
    public string Id = "";

    public string Theme = "";
    public string Message = "";
}
