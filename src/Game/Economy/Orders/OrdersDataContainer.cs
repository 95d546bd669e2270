namespace Restorer.Economy.Orders;

/// <summary>Saved orders and the moment the current offer expires.</summary>
public sealed class OrdersDataContainer
{
    /// <summary>Every kept order, in generation order.</summary>
    public List<OrderData> Orders = new();

    /// <summary>Expiry of the current offer, in universal time.</summary>
    public DateTime ExpiresAt;
}
