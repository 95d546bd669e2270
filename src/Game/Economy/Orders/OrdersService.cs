using Restorer.App.Common;
using Restorer.World.Locations;

namespace Restorer.Economy.Orders;

/// <summary>The offered orders and the one being played.</summary>
public sealed class OrdersService
{
    private readonly OrdersDataProvider _dataProvider;
    private readonly LocationsService _locations;
    private readonly List<Order> _orders = new();
    private OrdersDataContainer? _data;
    private Order? _currentOrder;

    public OrdersService(OrdersDataProvider dataProvider, LocationsService locations)
    {
        _dataProvider = dataProvider;
        _locations = locations;
    }

    /// <summary>The offer, in record order.</summary>
    public IReadOnlyList<Order> Orders => _orders;

    /// <summary>The order being played, or null in the office.</summary>
    public Order? CurrentOrder => _currentOrder;

    /// <summary>Takes the saved orders and wraps each record; runs at every gameplay scene load.</summary>
    public void Initialize()
    {
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The saved orders are not loaded yet");
        _orders.Clear();
        foreach (var record in _data.Orders) _orders.Add(new Order(record));
        Log.Default.D("OrdersService.Initialize: the offer refresh and its countdown are pending");
    }

    /// <summary>
    /// Makes <paramref name="order"/> (or nothing) the current order. An order whose record is no longer kept,
    /// or whose location is no longer configured, is refused with a warning and false.
    /// </summary>
    public bool SelectOrder(Order? order)
    {
        if (order != null)
        {
            // A record the refresh has dropped would be pruned as stale on every load, taking its progress with it.
            if (Container?.Orders.Contains(order.Data) != true)
            {
                Log.Default.W($"Order '{order.Data.Id}' is no longer offered; it cannot become the current order");
                return false;
            }

            if (!_locations.HasAnyLocationWithId(order.Data.LocationId))
            {
                Log.Default.W($"Order '{order.Data.Id}' is at location '{order.Data.LocationId}', which is not configured; it cannot become the current order");
                return false;
            }
        }

        _currentOrder = order;
        return true;
    }

    /// <summary>The first saved record with that id, or null when the order no longer exists.</summary>
    public OrderData? GetDataById(string id)
        => Container?.Orders.FirstOrDefault(o => string.Equals(o.Id, id, StringComparison.Ordinal));

    private OrdersDataContainer? Container => _data ?? _dataProvider.Data;
}
