/*
 * Shows the order handed to Setup and turns a click on the start button into play. OrdersWindow
 * opens this window first and calls Setup on it next, so until then it holds no order or the
 * former one. While open it listens to the button and to the refresh event of OrdersService; Close
 * and OnDestroy both end that. StartOrder has the service accept the order before it changes the
 * status, reports to analytics, switches the mode and starts the play clock.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Tasks;
using Restorer.Engine.UI;
using Restorer.Services.Analytics;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;
using Restorer.World.Gameplay;
using Restorer.World.Locations;
using Restorer.World.Modes;

namespace Restorer.Economy.Orders;

/// <summary>One order in full (client, photo, theme, message and reward ranges) with the button that starts or continues it.</summary>
public sealed class OrderDetailsWindow : BaseWindow
{
    public List<RectTransform> _animationTargets = new();
    public BaseButton _startButton = null!;
    public Text _startButtonText = null!;
    public Text _name = null!;
    public Text _theme = null!;
    public Text _message = null!;
    public Text _soft = null!;
    public Text _xp = null!;
    public Image _icon = null!;

    private const string _startTextToken = "start";
    private const string _continueTextToken = "continue";

    private LocationsService _locationsService = null!;
    private ModeFacade _mode = null!;
    private ITranslator _translator = null!;
    private OrdersConfiguration _configuration = null!;
    private IWindowsService _windows = null!;
    private OrdersService _orders = null!;
    private GameFacade _game = null!;
    private ISpriteProvider _spriteProvider = null!;
    private IAnalyticsService _analytics = null!;
    private Order? _order;
    private bool _listening;

    /// <summary>The order shown, if any.</summary>
    public Order? Order => _order;

    [Inject]
    public void Construct(LocationsService locationsService, ModeFacade mode, ITranslator translator, OrdersConfiguration configuration,
        IWindowsService windows, OrdersService orders, GameFacade game, ISpriteProvider spriteProvider, IAnalyticsService analytics)
    {
        _locationsService = locationsService;
        _mode = mode;
        _translator = translator;
        _configuration = configuration;
        _windows = windows;
        _orders = orders;
        _game = game;
        _spriteProvider = spriteProvider;
        _analytics = analytics;
    }

    /// <summary>Fills the window; what the configuration no longer has shows empty or as "? - ?" rather than failing.</summary>
    public void Setup(Order order)
    {
        _order = order;
        var preset = _configuration.GetDifficultByType(order.Data.Difficult);
        var message = _configuration.GetMessageById(order.Data.MessageId);
        _name.Value = _translator.Translate(order.Data.Name);
        _theme.Value = message == null ? "" : _translator.Translate(message.Theme);
        _message.Value = message == null ? "" : _translator.Translate(message.Message);
        // A missing preset makes both ends null, and Range needs both: 10 and 20 give "10 - 20",
        // anything less gives the unknown range.
        _soft.Value = OrderView.Range(preset?.MinSoft, preset?.MaxSoft);
        _xp.Value = OrderView.Range(preset?.MinXp, preset?.MaxXp);
        _icon.Sprite = string.IsNullOrEmpty(order.Data.IconId) ? null : _spriteProvider.GetSprite(AssetKey.OrdersIconsAtlas, order.Data.IconId);

        if (order.Data.Status == OrderStatus.Completed)
        {
            // A finished order cannot be started, so its button is hidden and the label is left as
            // it was.
            _startButton.SceneObject.SetActive(false);
            return;
        }

        // Setup can run again on the same window, so the button must be shown again in case a
        // completed order hid it before.
        _startButton.SceneObject.SetActive(true);
        _startButtonText.Value = _translator.Translate(order.Data.Status == OrderStatus.Active ? _continueTextToken : _startTextToken);
    }

    public override void Open()
    {
        base.Open();
        // Opening an already open window must not subscribe twice, or one click would run
        // StartOrder twice.
        if (_listening) return;
        _listening = true;
        _startButton.OnClick += StartOrder;
        _orders.OnTimerLeft += FollowRefresh;
    }

    public override void Close()
    {
        base.Close();
        StopListening();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopListening();
    }

    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, callback, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);

    public void StartOrder()
    {
        if (_order is not { } order) return;
        // When the game's save id is already this order's id, closing both windows is enough; no
        // new selection, mode switch or analytics event is made.
        if (string.Equals(_game.GetIdForSaves(), order.Data.Id, StringComparison.Ordinal))
        {
            Close();
            _windows.Close<OrdersWindow>();
            return;
        }

        // An offer the refresh has dropped cannot be played: its record is gone and its progress would be pruned.
        if (!_orders.SelectOrder(order))
        {
            Log.Default.W($"Order '{order.Data.Id}' can no longer be started; the list is drawn again");
            Close();
            // The board may still show the refused order's card, so it is redrawn, but only if
            // that window exists.
            if (_windows.IsExist<OrdersWindow>()) _windows.Get<OrdersWindow>().Redraw();
            return;
        }

        // The status changes only after SelectOrder has accepted the order, so a refused offer
        // stays None. A refresh removes only None records, so an order made Active here outlives
        // its offer.
        switch (order.Data.Status)
        {
            case OrderStatus.None:
                order.SetActive();
                _analytics.SendOrderStarted(order.Data.Id, order.Data.LocationId);
                break;
            case OrderStatus.Active:
                _analytics.SendOrderContinued(order.Data.Id, order.Data.LocationId);
                break;
        }

        // The location is set before the switch is requested. The switch is not awaited, so the
        // play clock is turned on as soon as the call returns.
        _mode.SetLocationId(order.Data.LocationId);
        _mode.SwitchAsync(ModeType.Core).Forget();
        _orders.SetTimerState(true);
    }

    // An open window follows the refresh: an offer that went away closes it, one that stayed is shown afresh.
    private void FollowRefresh()
    {
        if (_order == null || !IsOpened) return;
        // The window keeps its own wrapper even after the service drops it, so only a lookup of
        // the saved record tells whether the order still exists.
        var record = _orders.GetDataById(_order.Data.Id);
        if (record == null) Close();
        else Setup(_order);
    }

    private void StopListening()
    {
        // Close and OnDestroy may both get here; the flag makes the second call do nothing.
        if (!_listening) return;
        _listening = false;
        _startButton.OnClick -= StartOrder;
        _orders.OnTimerLeft -= FollowRefresh;
    }
}
