using Restorer.Services.Save;

namespace Restorer.Economy.Orders;

/// <summary>Keeps the <see cref="OrdersDataContainer"/> in saved progress.</summary>
public sealed class OrdersDataProvider : BaseDataProvider<OrdersDataContainer>
{
    public OrdersDataProvider(IDataRepository repository, ISaveService saveService)
        : base(repository, saveService)
    {
    }

    public override void LoadData()
    {
        base.LoadData();
        // The smallest expiry makes the first initialisation generate an offer.
        Data ??= new OrdersDataContainer { ExpiresAt = DateTime.MinValue };
    }
}
