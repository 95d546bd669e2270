namespace Restorer.Economy.Orders;

/// <summary>The runtime wrapper of one saved order; wrappers of one record share it, so a status change is saved.</summary>
public sealed class Order
{
    public Order(OrderData data)
    {
        Data = data;
    }

    public OrderData Data { get; set; }

    public event Action? OnCompleted;

    public void SetActive() => Data.Status = OrderStatus.Active;

    public void Complete()
    {
        Data.Status = OrderStatus.Completed;
        OnCompleted?.Invoke();
    }
}
