namespace Restorer.Economy.Orders;

/// <summary>Saved record of one order.</summary>
public sealed class OrderData
{
    /// <summary>A GUID text made when the order is generated.</summary>
    public string Id = "";

    public string LocationId = "";

    /// <summary>Localisation token of the client's name.</summary>
    public string Name = "";

    public string MessageId = "";
    public DifficultType Difficult;
    public OrderStatus Status;

    /// <summary>Play time of the order in seconds, summed over every visit.</summary>
    public float CompletionPeriod;

    /// <summary>Sprite name of the client's photo; null when no photo was found.</summary>
    public string? IconId;
}
