using R3;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Services.Analytics;
using Restorer.World.Locations;

namespace Restorer.Economy.Orders;

/// <summary>
/// The offered orders and the one being played: generates a fresh offer whenever the old one expires, counts
/// down to the next expiry once a second of the frame clock, and runs the current order's play clock.
/// </summary>
public sealed class OrdersService : ITickable, IDisposable
{
    private const int UniquePickAttempts = 10;

    private readonly LocationsService _locations;
    private readonly OrdersDataProvider _dataProvider;
    private readonly OrdersConfiguration _configuration;
    private readonly IAnalyticsService _analytics;
    private readonly Clock _clock;
    private readonly TimeProvider _utcClock;
    private readonly List<Order> _orders = new();
    private readonly ReactiveProperty<TimeSpan> _timeLeft = new(TimeSpan.Zero);
    private readonly bool _canGenerate;
    private OrdersDataContainer? _data;
    private Order? _currentOrder;
    private bool _isCountdownOn;
    private float _secondsSinceCountdownTick;
    private bool _isTimerOn;

    public OrdersService(OrdersDataProvider dataProvider, LocationsService locations, OrdersConfiguration configuration,
        IAnalyticsService analytics, Clock clock, TimeProvider utcClock)
    {
        _dataProvider = dataProvider;
        _locations = locations;
        _configuration = configuration;
        _analytics = analytics;
        _clock = clock;
        _utcClock = utcClock;

        var errors = configuration.Validate();
        foreach (var error in errors) Log.Default.E(error);
        _canGenerate = errors.Count == 0;
    }

    /// <summary>The offer, in record order.</summary>
    public IReadOnlyList<Order> Orders => _orders;

    /// <summary>The order being played, or null in the office.</summary>
    public Order? CurrentOrder => _currentOrder;

    /// <summary>Time until the offer expires, published once a second; never below zero.</summary>
    public ReadOnlyReactiveProperty<TimeSpan> TimeLeft => _timeLeft;

    /// <summary>Whether the current order's play clock runs.</summary>
    public bool IsTimerOn => _isTimerOn;

    /// <summary>Raised after each refresh the countdown triggers (not after the one inside <see cref="Initialize"/>).</summary>
    public event Action? OnTimerLeft;

    /// <summary>Wraps the saved orders, refreshes an expired offer and restarts the countdown; runs at every gameplay scene load.</summary>
    public void Initialize()
    {
        _data = _dataProvider.Data ?? throw new InvalidOperationException("The saved orders are not loaded yet");
        _orders.Clear();
        foreach (var record in _data.Orders) _orders.Add(new Order(record));
        WarnAboutUnknownReferences();
        ClampExpiry();

        if (UtcNow() >= _data.ExpiresAt)
        {
            RefreshOrders();
            ReportRefresh();
        }

        StartTimeLeftTimer();
        Log.Default.D($"OrdersService.Initialize: {_orders.Count} orders, the offer expires at {_data.ExpiresAt:O}");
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

    /// <summary>Switches the current order's play clock on or off.</summary>
    public void SetTimerState(bool state) => _isTimerOn = state;

    /// <summary>Completes the current order, when there is one.</summary>
    public void CompleteOrder() => _currentOrder?.Complete();

    /// <summary>The first saved record with that id, or null when the order no longer exists.</summary>
    public OrderData? GetDataById(string id)
        => Container?.Orders.FirstOrDefault(o => string.Equals(o.Id, id, StringComparison.Ordinal));

    public void Tick()
    {
        if (_currentOrder != null && _isTimerOn) _currentOrder.Data.CompletionPeriod += _clock.DeltaTime;

        if (!_isCountdownOn) return;
        // The offer expires in real time, so the countdown keeps going while the game's time scale is 0.
        _secondsSinceCountdownTick += _clock.UnscaledDeltaTime;
        if (_secondsSinceCountdownTick < 1f) return;
        _secondsSinceCountdownTick -= 1f;
        OnCountdownTick();
    }

    public void Dispose()
    {
        _isCountdownOn = false;
        _timeLeft.Dispose();
    }

    private OrdersDataContainer? Container => _data ?? _dataProvider.Data;

    private DateTime UtcNow() => _utcClock.GetUtcNow().UtcDateTime;

    // A clock set back (or a hand-edited save) could otherwise hold the offer for years.
    private void ClampExpiry()
    {
        var latest = UtcNow().AddMinutes(_configuration.OrdersRefreshViaMinutes);
        if (_data!.ExpiresAt <= latest) return;
        Log.Default.W($"OrdersService: the offer expired at {_data.ExpiresAt:O}, later than one period from now; it now expires at {latest:O}");
        _data.ExpiresAt = latest;
    }

    private void StartTimeLeftTimer()
    {
        _timeLeft.Value = Remaining();
        _secondsSinceCountdownTick = 0f;
        _isCountdownOn = true;
    }

    private void OnCountdownTick()
    {
        var remaining = _data!.ExpiresAt - UtcNow();
        if (remaining > TimeSpan.Zero)
        {
            _timeLeft.Value = remaining;
            return;
        }

        _timeLeft.Value = TimeSpan.Zero;
        RefreshOrders();
        ReportRefresh();
        StartTimeLeftTimer();
        OnTimerLeft?.Invoke();
    }

    private TimeSpan Remaining()
    {
        var remaining = _data!.ExpiresAt - UtcNow();
        return remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
    }

    private void ReportRefresh()
        => _analytics.SendOrdersRefreshed(RefreshSourceType.ByTimer, _configuration.OrdersPerDay, _data!.ExpiresAt);

    private void RefreshOrders()
    {
        var data = _data!;
        // A save that was never offered anything is a new player's: its first order is the tutorial's.
        var firstOffer = data.ExpiresAt == default && data.Orders.Count == 0;
        foreach (var record in data.Orders.ToList())
        {
            if (record.Status != OrderStatus.None) continue;
            data.Orders.Remove(record);
            var wrapper = _orders.FindIndex(o => string.Equals(o.Data.Id, record.Id, StringComparison.Ordinal));
            if (wrapper >= 0) _orders.RemoveAt(wrapper);
        }

        data.ExpiresAt = UtcNow().AddMinutes(_configuration.OrdersRefreshViaMinutes);

        if (!_canGenerate)
        {
            Log.Default.W("OrdersService: the orders configuration cannot generate orders; the offer stays empty");
            return;
        }

        for (var i = 0; i < _configuration.OrdersPerDay; i++) GenerateOrder(data, tutorial: firstOffer && i == 0);
    }

    private void GenerateOrder(OrdersDataContainer data, bool tutorial)
    {
        // Deliberately not the uniform pick: the first-run tutorial needs a short, easy first order.
        var tutorialLocation = tutorial && _locations.HasAnyLocationWithId(_configuration.TutorialLocationId) ? _configuration.TutorialLocationId : null;
        var easy = tutorial ? _configuration.GetDifficultByType(DifficultType.Ease) : null;
        var preset = easy ?? _configuration.GetRandomDifficult();
        var client = _configuration.GetUniqueOrderInfo(data.Orders.Select(o => o.Name).ToList(), UniquePickAttempts);
        var photo = _configuration.GetUniquePhotoId(client.GenderType, data.Orders.Select(o => o.IconId).ToList());
        var record = new OrderData
        {
            Id = Guid.NewGuid().ToString(),
            LocationId = tutorialLocation ?? _locations.GetUniqueLocationId(data.Orders.Select(o => o.LocationId).ToList(), UniquePickAttempts),
            Name = client.Name,
        };
        record.MessageId = _configuration.GetUniqueMessage(data.Orders.Select(o => o.MessageId).ToList(), UniquePickAttempts).Id;
        record.Difficult = preset.Type;
        record.Status = OrderStatus.None;
        record.IconId = photo;
        record.CompletionPeriod = 0f;

        data.Orders.Add(record);
        _orders.Add(new Order(record));
    }

    // Saved orders are kept for good, so they may name things a later configuration no longer has.
    private void WarnAboutUnknownReferences()
    {
        foreach (var record in _data!.Orders)
        {
            var missing = new List<string>();
            if (!_locations.HasAnyLocationWithId(record.LocationId)) missing.Add($"location '{record.LocationId}'");
            if (_configuration.GetOrderInfoByName(record.Name) == null) missing.Add($"client '{record.Name}'");
            if (_configuration.GetMessageById(record.MessageId) == null) missing.Add($"message '{record.MessageId}'");
            if (_configuration.GetDifficultByType(record.Difficult) == null) missing.Add($"difficulty preset '{record.Difficult}'");
            if (missing.Count > 0)
                Log.Default.W($"Saved order '{record.Id}' names {string.Join(", ", missing)}, which the configuration no longer has; the order is kept");
        }
    }
}
