/*
 * Checks how OrdersService wraps saved orders and when it refuses a selection. The constructor
 * builds the service over an in-memory provider with three records and a configuration that knows
 * only the location "flat", then initialises it, which creates the wrappers the tests select. A
 * refusal shows in three ways: SelectOrder returns false, CurrentOrder keeps its value and a
 * warning reaches the captured log.
 */
using Restorer.Engine.Loop;
using Restorer.Economy.Orders;
using Restorer.Engine.Logging;
using Restorer.Game.Tests.Save;
using Restorer.World.Locations;

namespace Restorer.Game.Tests.Gameplay;

public sealed class OrderSelectionTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly IDisposable _capture;
    /// <summary>
    /// The far expiry keeps the offer valid under the system clock used below. Only order-2 names a
    /// location that is not configured.
    /// </summary>
    private readonly OrdersDataProvider _provider = new(new FakeDataRepository(), new FakeSaveService())
    {
        Data = new OrdersDataContainer
        {
            ExpiresAt = DateTime.MaxValue,
            Orders =
            {
                new OrderData { Id = "order-1", LocationId = "flat", Status = OrderStatus.Active },
                new OrderData { Id = "order-2", LocationId = "demolished", Status = OrderStatus.Active },
                new OrderData { Id = "order-3", LocationId = "flat", Status = OrderStatus.None },
            },
        },
    };

    private readonly OrdersService _orders;

    public OrderSelectionTests()
    {
        _capture = EngineLog.Capture(_log);
        var locations = new LocationsConfiguration
        {
            Locations = new[] { new LocationConfig { Id = "flat", Type = LocationType.Order } },
        };
        _orders = new OrdersService(_provider, new LocationsService(new LocationViewFactory(null!, null!), locations, null!),
            new OrdersConfiguration(), new Restorer.Game.Tests.Analytics.NullAnalyticsService(), new Clock(), TimeProvider.System);
        _orders.Initialize();
    }

    public void Dispose() => _capture.Dispose();

    [Fact]
    public void Initialisation_wraps_every_saved_record_in_order_and_the_wrappers_share_the_records()
    {
        Assert.Equal(new[] { "order-1", "order-2", "order-3" }, _orders.Orders.Select(o => o.Data.Id));
        // Sharing the instance matters: a change made through a wrapper's Data is a change to the
        // saved record itself.
        Assert.Same(_provider.Data!.Orders[0], _orders.Orders[0].Data);
        Assert.Same(_provider.Data.Orders[1], _orders.GetDataById("order-2"));
        // Ids are matched with case, so "ORDER-2" finds nothing and gives null rather than
        // throwing.
        Assert.Null(_orders.GetDataById("ORDER-2"));
    }

    [Fact]
    public void An_order_the_offer_has_dropped_is_refused_and_the_current_order_stays()
    {
        var kept = _orders.Orders[0];
        // A first successful selection gives the refusal something to preserve; otherwise an
        // unchanged null would prove little.
        Assert.True(_orders.SelectOrder(kept));
        var dropped = _orders.Orders[2];
        // The wrapper is taken before its record is removed, like a caller still holding an order
        // from an older offer.
        _provider.Data!.Orders.Remove(dropped.Data);

        Assert.False(_orders.SelectOrder(dropped));

        Assert.Same(kept, _orders.CurrentOrder);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("order-3"));
    }

    [Fact]
    public void An_order_whose_location_is_no_longer_configured_is_refused()
    {
        // This order is active and still in the offer, so its location is the only thing that
        // differs from the accepted order-1.
        Assert.False(_orders.SelectOrder(_orders.Orders[1]));

        Assert.Null(_orders.CurrentOrder);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("demolished"));
    }
}
