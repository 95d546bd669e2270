/*
 * Tests how OrdersService creates, keeps, renews and times the offered orders, without scenes or
 * real time. Build wires the service to a repository, an analytics recorder and a manual UTC clock
 * that outlive the scope, so Restart can dispose the scope and carry on from the saved data. Two
 * clocks are in play: _utc decides whether an offer has expired, and the stepped runtime decides
 * when the service looks and how far the play clock advances. Tests call Initialize themselves
 * after any change to the saved data or the clock.
 */
using R3;
using Restorer.Content.Orders;
using Restorer.Economy.Orders;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Game.Tests.Analytics;
using Restorer.Game.Tests.Locations;
using Restorer.Game.Tests.Save;
using Restorer.World.Locations;

namespace Restorer.Game.Tests.Orders;

public sealed class OrderOfferTests : IDisposable
{
    private static readonly DateTime Start = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly MemoryLogSink _log = new();
    private readonly IDisposable _capture;
    /// <summary>
    /// Field initialisers run before the constructor body, so the context is captured before the
    /// runtime is created and can be put back in Dispose.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-orders-" + Guid.NewGuid().ToString("N"));
    private readonly GameRuntime _runtime;
    private readonly FakeDataRepository _repository = new();
    private readonly ManualUtcClock _utc = new(Start);
    private readonly RecordingAnalytics _analytics = new();
    private Scope _scope;

    public OrderOfferTests()
    {
        // Capture begins before the runtime and the service exist, so messages from their start
        // reach the log too.
        _capture = EngineLog.Capture(_log);
        _runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        _scope = Build(OrdersContent.Configuration());
    }

    /// <summary>
    /// Resolved anew on each use, so after a Restart both properties follow the new scope and not
    /// the disposed one.
    /// </summary>
    private OrdersService Orders => _scope.Resolve<OrdersService>();
    private OrdersDataContainer Saved => _scope.Resolve<OrdersDataProvider>().Data!;

    public void Dispose()
    {
        _scope.Dispose();
        _runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private Scope Build(OrdersConfiguration configuration)
    {
        // Each build gets a new provider that reads the shared repository, so what an earlier
        // scope saved is what the next one finds.
        var provider = new OrdersDataProvider(_repository, new FakeSaveService());
        provider.LoadData();
        var builder = new ContainerBuilder();
        builder.RegisterInstance(LocationsFixture.Board());
        builder.RegisterInstance(configuration);
        builder.RegisterInstance<Restorer.Services.Analytics.IAnalyticsService>(_analytics);
        builder.RegisterInstance<TimeProvider>(_utc);
        builder.RegisterInstance(provider);
        builder.RegisterInstance(new LocationViewFactory(null!, null!));
        builder.Register<LocationsService>(Lifetime.Single).AsSelf();
        builder.Register<OrdersService>(Lifetime.Single).AsSelf().AsImplementedInterfaces();
        var scope = builder.Build(_runtime.EngineScope, _runtime.EntryPoints);
        _runtime.Bind();
        return scope;
    }

    private void Restart()
    {
        // Saving must come before the scope is disposed, since the next provider starts from the
        // repository's content.
        _scope.Resolve<OrdersDataProvider>().SaveData();
        _scope.Dispose();
        _scope = Build(OrdersContent.Configuration());
    }

    private void StepSeconds(float seconds)
    {
        // The small tolerance keeps summed float error from adding a frame: 1 s gives 10 frames of
        // 0.1 s, while 1.05 s gives 11, or 1.1 s. The UTC clock does not move here.
        for (var t = 0f; t < seconds - 1e-3f; t += 0.1f) _runtime.Step(0.1f);
        _runtime.Bind();
    }

    [Fact]
    public void The_first_start_generates_a_full_offer_and_a_restart_before_the_expiry_keeps_it_and_reports_nothing()
    {
        // Picks retry a few times to avoid repeats but may still repeat; a fixed draw keeps the check exact.
        using var draws = Restorer.Engine.Common.SharedRandom.Use(new Random(7));
        Orders.Initialize();

        Assert.Equal(6, Orders.Orders.Count);
        Assert.All(Saved.Orders, o =>
        {
            Assert.Equal(OrderStatus.None, o.Status);
            Assert.True(Guid.TryParse(o.Id, out _));
            // The underscore separates the order id from the object name in location object ids,
            // so an order id must not contain one.
            Assert.DoesNotContain('_', o.Id);
            Assert.Contains(o.LocationId, new[] { "flat", "garage" });
            Assert.NotNull(o.IconId);
        });
        Assert.Equal(6, Saved.Orders.Select(o => o.Name).Distinct().Count());
        Assert.Equal(6, Saved.Orders.Select(o => o.MessageId).Distinct().Count());
        Assert.Equal(Start.AddMinutes(1440), Saved.ExpiresAt);
        Assert.Equal(new[] { $"ordersRefreshed(ByTimer, 6, {Start.AddMinutes(1440):O})" }, _analytics.Sent);

        var ids = Saved.Orders.Select(o => o.Id).ToArray();
        Restart();
        // The offer lasts 1440 minutes, or 24 hours, so 23 hours later it is still valid.
        _utc.Advance(TimeSpan.FromHours(23));
        Orders.Initialize();

        Assert.Equal(ids, Orders.Orders.Select(o => o.Data.Id));
        // The recorder is shared by both scopes, so a single entry means the second start reported
        // no refresh.
        Assert.Single(_analytics.Sent);
    }

    [Fact]
    public void A_new_saves_first_offer_opens_with_an_easy_order_in_the_tutorial_room_and_later_offers_do_not()
    {
        var picks = new List<(string Location, DifficultType Difficult)>();
        for (var seed = 0; seed < 8; seed++)
        {
            using var draws = Restorer.Engine.Common.SharedRandom.Use(new Random(seed));
            // An empty container stands for a new save, which is the case where the first order is
            // fixed to an easy one in the flat.
            _scope.Resolve<OrdersDataProvider>().Data = new OrdersDataContainer();
            Orders.Initialize();
            Assert.Equal(("flat", DifficultType.Ease), (Saved.Orders[0].LocationId, Saved.Orders[0].Difficult));
            // Two days exceed the 24-hour period, so the next Initialize makes a later offer for
            // the same save.
            _utc.Advance(TimeSpan.FromDays(2));
            Orders.Initialize();
            picks.Add((Saved.Orders[0].LocationId, Saved.Orders[0].Difficult));
        }

        // If the fixed opening also applied to later offers, all eight picks would be the same
        // flat and ease pair and the distinct count would be 1.
        Assert.NotEqual(1, picks.Distinct().Count());
    }

    [Fact]
    public void Crossing_the_expiry_on_the_frame_clock_renews_the_untouched_orders_keeps_the_played_ones_and_raises_the_event()
    {
        Orders.Initialize();
        var played = Orders.Orders[0];
        played.SetActive();
        Assert.True(Orders.SelectOrder(played));
        var finished = Orders.Orders[1];
        finished.Complete();
        var renewed = 0;
        Orders.OnTimerLeft += () => renewed++;
        var published = new List<TimeSpan>();
        using var _ = Orders.TimeLeft.Subscribe(published.Add);

        // The time is set to 1.5 s before the expiry. Frames alone must not renew the offer; the 2
        // s advance then puts it 0.5 s past, and the next frames notice.
        _utc.Now = Start.AddMinutes(1440).AddSeconds(-1.5);
        StepSeconds(1.05f);
        Assert.Equal(0, renewed);
        _utc.Advance(TimeSpan.FromSeconds(2));
        StepSeconds(1.05f);

        Assert.Equal(1, renewed);
        // The active and the completed order stay at the front, and the four untouched ones give
        // way to a full set of six, making eight.
        Assert.Equal(2 + 6, Orders.Orders.Count);
        Assert.Same(played.Data, Orders.Orders[0].Data);
        Assert.Same(finished.Data, Orders.Orders[1].Data);
        Assert.Same(played, Orders.CurrentOrder);
        Assert.Equal(Saved.Orders, Orders.Orders.Select(o => o.Data));
        Assert.Contains(TimeSpan.Zero, published);
        // UTC stands still during the frames, so the time left after the renewal is exactly one
        // full period.
        Assert.Equal(TimeSpan.FromMinutes(1440), published[^1]);
        Assert.All(published, t => Assert.True(t >= TimeSpan.Zero));
        // One report is from the first start and one from the renewal.
        Assert.Equal(2, _analytics.Sent.Count);
    }

    [Fact]
    public void The_play_clock_adds_scaled_frame_time_only_while_it_runs_and_stops_with_the_time_scale()
    {
        Orders.Initialize();
        var order = Orders.Orders[0];
        order.SetActive();
        Orders.SelectOrder(order);

        StepSeconds(1f);
        // Selecting an active order does not start its clock; that takes SetTimerState.
        Assert.Equal(0f, order.Data.CompletionPeriod);

        Orders.SetTimerState(true);
        StepSeconds(2f);
        _runtime.Clock.TimeScale = 0f;
        StepSeconds(1f);
        _runtime.Clock.TimeScale = 1f;
        Orders.SetTimerState(false);
        StepSeconds(1f);

        // Of the five seconds stepped, just the two with the timer on and a time scale of 1 count.
        Assert.Equal(2f, order.Data.CompletionPeriod, 2);
    }

    [Fact]
    public void An_empty_configuration_is_reported_at_start_by_list_name_and_the_refresh_makes_no_orders_instead_of_throwing()
    {
        _scope.Dispose();
        _scope = Build(new OrdersConfiguration());

        Orders.Initialize();

        Assert.Empty(Orders.Orders);
        foreach (var list in new[] { "_ordersInfo", "_message", "_difficult" })
            Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(list));
    }

    [Fact]
    public void A_saved_order_naming_what_the_configuration_lost_is_kept_with_a_warning()
    {
        // A far expiry keeps the start from treating the saved offer as run out.
        Saved.ExpiresAt = DateTime.MaxValue;
        Saved.Orders.Add(new OrderData { Id = "old", LocationId = "attic", Name = "client_name_nobody", MessageId = "gone", Status = OrderStatus.Active });

        Orders.Initialize();

        Assert.Equal("old", Assert.Single(Orders.Orders).Data.Id);
        var warning = Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("'old'"));
        Assert.Contains("attic", warning.Line);
        Assert.Contains("client_name_nobody", warning.Line);
        Assert.Contains("gone", warning.Line);
        // The order stays in the list, but one whose location is unknown cannot be selected, even
        // though its status is active.
        Assert.False(Orders.SelectOrder(Orders.Orders[0]));
    }

    [Fact]
    public void When_every_name_is_taken_a_client_repeats_instead_of_the_pick_failing()
    {
        var configuration = OrdersContent.Configuration();
        var names = configuration.OrdersInfo.Select(o => o.Name).ToList();

        // Every name is already in the list of taken ones, so no number of tries can find a free
        // one and a repeat is the expected answer.
        var pick = configuration.GetUniqueOrderInfo(names, 10);

        Assert.Contains(pick.Name, names);
        Assert.Null(configuration.GetUniquePhotoId((GenderType)7, null));
    }

    [Fact]
    public void A_clock_set_back_cannot_hold_the_offer_longer_than_one_period_from_the_start()
    {
        Orders.Initialize();
        var offered = Orders.Orders.Select(o => o.Data.Id).ToArray();

        // The saved expiry now lies about three years ahead. Initialize keeps the orders but cuts
        // the expiry to one period from the new time.
        _utc.Now = Start.AddYears(-3);
        Restart();
        Orders.Initialize();

        Assert.Equal(offered, Orders.Orders.Select(o => o.Data.Id));
        Assert.Equal(_utc.Now.AddMinutes(OrdersContent.Configuration().OrdersRefreshViaMinutes), Saved.ExpiresAt);
        // One minute past the shortened expiry the offer must be gone, long before the date first
        // saved.
        _utc.Now = _utc.Now.AddMinutes(OrdersContent.Configuration().OrdersRefreshViaMinutes + 1);
        StepSeconds(1.1f);
        Assert.DoesNotContain(Orders.Orders, o => offered.Contains(o.Data.Id));
    }
}
