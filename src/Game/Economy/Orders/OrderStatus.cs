namespace Restorer.Economy.Orders;

/// <summary>Where an order stands: offered, started at least once, or finished.</summary>
public enum OrderStatus
{
    None = 0,
    Active = 1,
    Completed = 2,
}
