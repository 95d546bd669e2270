using Restorer.App.Boot;
using Restorer.Economy.Orders;

namespace Restorer.World.Gameplay;

/// <summary>
/// Under which id the current context's per-order data is saved, and whether the data of a given id is
/// still wanted. Every answer is read from the orders service at the moment of the call.
/// </summary>
public sealed class GameFacade
{
    private readonly OrdersService _ordersService;

    public GameFacade(OrdersService ordersService)
    {
        _ordersService = ordersService;
    }

    /// <summary>The current order's id, or "Shelter" outside orders.</summary>
    public string GetIdForSaves() => _ordersService.CurrentOrder?.Data.Id ?? GameConst.ShelterLocation;

    /// <summary>The current order's location id, or "Shelter" outside orders.</summary>
    public string GetLocationId() => _ordersService.CurrentOrder?.Data.LocationId ?? GameConst.ShelterLocation;

    /// <summary>True when the data saved under <paramref name="orderId"/> belongs to a completed or vanished order; office data is never stale.</summary>
    public bool ShouldClearData(string orderId)
    {
        if (string.Equals(orderId, GameConst.ShelterLocation, StringComparison.Ordinal)) return false;
        var record = _ordersService.GetDataById(orderId);
        return record == null || record.Status == OrderStatus.Completed;
    }
}
