/*
 * Checks how GameFacade picks the id that data is saved under and how it tells stale data from
 * live data. It runs on a real OrdersService over in-memory orders, one active, one offered and
 * one completed, plus three locations of which one is the office. With no order selected the
 * office id is used; selecting an order switches both ids to it.
 */
using Restorer.Engine.Loop;
using Restorer.Economy.Orders;
using Restorer.Game.Tests.Save;
using Restorer.World.Gameplay;
using Restorer.World.Locations;

namespace Restorer.Game.Tests.Gameplay;

public sealed class GameFacadeTests
{
    private const string ActiveId = "0b6e1c7e-4a8f-4f57-9d0e-2f1c9d1a0001";
    private const string OfferedId = "0b6e1c7e-4a8f-4f57-9d0e-2f1c9d1a0002";
    private const string CompletedId = "0b6e1c7e-4a8f-4f57-9d0e-2f1c9d1a0003";

    /// <summary>
    /// Filled in by the field initializer, so the orders are in place before the constructor calls
    /// Initialize. The maximum date keeps the set from running out during a test.
    /// </summary>
    private readonly OrdersDataProvider _provider = new(new FakeDataRepository(), new FakeSaveService())
    {
        Data = new OrdersDataContainer
        {
            ExpiresAt = DateTime.MaxValue,
            Orders =
            {
                new OrderData { Id = ActiveId, LocationId = "flat", Status = OrderStatus.Active },
                new OrderData { Id = OfferedId, LocationId = "garage", Status = OrderStatus.None },
                new OrderData { Id = CompletedId, LocationId = "flat", Status = OrderStatus.Completed },
            },
        },
    };

    private readonly OrdersService _orders;
    private readonly GameFacade _facade;

    public GameFacadeTests()
    {
        var locations = new LocationsConfiguration
        {
            Locations = new[]
            {
                new LocationConfig { Id = "Shelter", Type = LocationType.Office },
                new LocationConfig { Id = "flat", Type = LocationType.Order },
                new LocationConfig { Id = "garage", Type = LocationType.Order },
            },
        };
        // The tests ask only for ids and never build a location view, so the view factory gets
        // nulls.
        _orders = new OrdersService(_provider, new LocationsService(new LocationViewFactory(null!, null!), locations, null!),
            new OrdersConfiguration(), new Restorer.Game.Tests.Analytics.NullAnalyticsService(), new Clock(), TimeProvider.System);
        _orders.Initialize();
        _facade = new GameFacade(_orders);
    }

    [Fact]
    public void Outside_an_order_data_is_saved_under_the_office_and_the_current_order_takes_over_when_selected()
    {
        Assert.Equal("Shelter", _facade.GetIdForSaves());
        Assert.Equal("Shelter", _facade.GetLocationId());

        // The first order is the active one; its own id becomes the save id while its LocationId
        // becomes the location id.
        Assert.True(_orders.SelectOrder(_orders.Orders[0]));
        Assert.Equal(ActiveId, _facade.GetIdForSaves());
        Assert.Equal("flat", _facade.GetLocationId());

        Assert.True(_orders.SelectOrder(null));
        Assert.Equal("Shelter", _facade.GetIdForSaves());
        Assert.Equal("Shelter", _facade.GetLocationId());
    }

    /// <summary>
    /// An id that matches neither an open order nor the office is stale. The match with the office
    /// id is case-sensitive, so "shelter" counts as an unknown order and its data may be cleared.
    /// </summary>
    [Theory]
    [InlineData("Shelter", false)]
    [InlineData(ActiveId, false)]
    [InlineData(OfferedId, false)]
    [InlineData(CompletedId, true)]
    [InlineData("0b6e1c7e-4a8f-4f57-9d0e-2f1c9d1a9999", true)]
    [InlineData("shelter", true)]
    [InlineData("SHELTER", true)]
    public void Data_is_stale_once_its_order_is_completed_or_gone_and_office_data_never_is(string orderId, bool stale)
    {
        Assert.Equal(stale, _facade.ShouldClearData(orderId));
    }

    [Fact]
    public void The_stale_test_follows_the_order_as_it_is_completed_or_dropped()
    {
        Assert.False(_facade.ShouldClearData(ActiveId));

        _orders.Orders[0].Complete();
        Assert.True(_facade.ShouldClearData(ActiveId));

        // Removed straight from the provider's data with no new Initialize, so the next call must
        // already see that the order is gone.
        _provider.Data!.Orders.RemoveAll(o => o.Id == OfferedId);
        Assert.True(_facade.ShouldClearData(OfferedId));
    }
}
