namespace Restorer.Economy.Orders;

/// <summary>A client who can place orders.</summary>
[Serializable]
public sealed class OrderInfo
{
    /// <summary>Localisation token of the client's name.</summary>
    public string Name = "";

    public GenderType GenderType;
}
