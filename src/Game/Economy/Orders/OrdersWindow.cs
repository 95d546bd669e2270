/*
 * Lists the orders of OrdersService by status and redraws them on a tab click, after a refresh or
 * when a start is refused. Start subscribes to the scroll, the home button, the tabs and the
 * service, and draws the first list; OnDestroy undoes the subscriptions. Every redraw goes through
 * DrawOrders, which returns the old cards to the factory and takes new ones, so a card belongs to
 * an order only until the next draw. A card click opens OrderDetailsWindow, and scrolling reports
 * newly visible cards to analytics.
 */
using System.Numerics;
using R3;
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Economy.Resources;
using Restorer.Engine.Injection;
using Restorer.Engine.Tasks;
using Restorer.Engine.UI;
using Restorer.Progress.Quests;
using Restorer.Services.Analytics;
using Restorer.Services.Localization;
using Restorer.UI.Windows;
using Restorer.World.Modes;

namespace Restorer.Economy.Orders;

/// <summary>
/// The order board: the orders of one status at a time as cards under status tabs, the time until the offer is
/// renewed, the soft-currency balance, and while an order is played a button that stops it and goes home.
/// </summary>
public sealed class OrdersWindow : BaseWindow
{
    public ScrollRect _scroll = null!;
    public RectTransform _container = null!;
    public HomeButton _homeButton = null!;
    public Text _refreshText = null!;
    public ResourceView _resourceView = null!;
    public List<RectTransform> _animationTargets = new();
    public List<OrdersTabView> _tabs = new();

    /// <summary>Shown over the empty list (optional).</summary>
    public Engine.Scenes.SceneObject? _emptyState;

    private readonly List<OrderView> _views = new();
    /// <summary>
    /// The two corner arrays are refilled for each card tested, so visibility checks during
    /// scrolling allocate no new arrays.
    /// </summary>
    private readonly Vector3[] _viewportCorners = new Vector3[4];
    private readonly Vector3[] _cardCorners = new Vector3[4];
    private OrderViewFactory _factory = null!;
    private OrdersService _service = null!;
    private OrdersConfiguration _configuration = null!;
    private ITranslator _translator = null!;
    private IWindowsService _windows = null!;
    private ModeFacade _mode = null!;
    private ResourcesService _resourcesService = null!;
    private ISpriteProvider _spriteProvider = null!;
    private IAnalyticsService _analytics = null!;
    private QuestService _quests = null!;
    /// <summary>
    /// Null when no tab has the status last drawn; Redraw and TimerLeft then fall back to the None
    /// orders.
    /// </summary>
    private OrdersTabView? _currentTab;
    private readonly SerialDisposable _disposable = new();
    /// <summary>
    /// Keeps a second Start from subscribing again and tells OnDestroy whether there is anything to
    /// undo.
    /// </summary>
    private bool _started;

    /// <summary>The cards shown now, in list order.</summary>
    public IReadOnlyList<OrderView> Views => _views;

    /// <summary>The status whose orders are listed.</summary>
    public OrderStatus? ShownStatus => _currentTab?.Status;

    [Inject]
    public void Construct(OrderViewFactory factory, OrdersService service, OrdersConfiguration configuration, ITranslator translator,
        IWindowsService windows, ModeFacade mode, ResourcesService resourcesService, ISpriteProvider spriteProvider,
        IAnalyticsService analytics, QuestService quests)
    {
        _factory = factory;
        _service = service;
        _configuration = configuration;
        _translator = translator;
        _windows = windows;
        _mode = mode;
        _resourcesService = resourcesService;
        _spriteProvider = spriteProvider;
        _analytics = analytics;
        _quests = quests;
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        _scroll.OnValueChanged += CheckVisibility;
        _homeButton.OnClick += GoHome;
        foreach (var tab in _tabs)
        {
            tab.OnClick += DrawOrders;
            // The first list is drawn here without a click. The null tab is fine because
            // DrawOrders finds the tab by status.
            if (tab.Status == OrderStatus.None) DrawOrders(null, OrderStatus.None);
        }

        _service.OnTimerLeft += TimerLeft;
        // Subscribing to a reactive property delivers its current value at once, so the text is
        // filled before the next countdown tick.
        _disposable.Disposable = _service.TimeLeft.Subscribe(left => _refreshText.Value = FormatTimeLeft(left));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A window destroyed before Start has attached no handlers.
        if (!_started) return;
        _scroll.OnValueChanged -= CheckVisibility;
        _homeButton.OnClick -= GoHome;
        foreach (var tab in _tabs) tab.OnClick -= DrawOrders;
        _service.OnTimerLeft -= TimerLeft;
        _disposable.Dispose();
    }

    public override void Open()
    {
        base.Open();
        // The mode can differ from one opening to the next, so the button's visibility is decided
        // at each Open.
        if (_mode.ModeType == ModeType.Core) _homeButton.Show();
        else _homeButton.Hide();
        if (_resourcesService.GetResource(ResourceType.Soft) is { } soft) _resourceView.Setup(soft);
    }

    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, callback, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);

    /// <summary>Hours in total, not of the day part: 30 hours left read "30:00:00".</summary>
    public static string FormatTimeLeft(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        // The cast cuts the fraction off; formatting the double itself would round it. With 30 h
        // 45 min left TotalHours is 30.75, which must read "30:45:00" and not "31:45:00".
        return $"{(long)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

    /// <summary>
    /// Open returns the window and Setup then replaces whatever order it showed before.
    /// </summary>
    public void OpenDetails(Order order) => _windows.Open<OrderDetailsWindow>().Setup(order);

    /// <summary>Stops the order being played and goes back to the office; in the office it does nothing.</summary>
    public void GoHome()
    {
        if (_mode.ModeType != ModeType.Core) return;
        // The report needs the current order and its play time, so it is sent before the selection
        // is cleared. The status stays Active, so the order can be continued later.
        if (_service.CurrentOrder is { } current)
            _analytics.SendStopOrder(current.Data.Id, current.Data.CompletionPeriod, _quests.CompletedTaskRatio);
        // Selecting null skips the service's checks on record and location, so it cannot be
        // refused.
        _service.SelectOrder(null);
        _service.SetTimerState(false);
        _mode.SetLocationId(GameConst.ShelterLocation);
        _mode.SwitchAsync(ModeType.Shelter).Forget();
    }

    /// <summary>Lists the orders of <paramref name="status"/> and selects its tab.</summary>
    public void DrawOrders(OrdersTabView? tab, OrderStatus status)
    {
        // Selection goes by status and not by the tab argument, so callers may pass null. If no
        // tab matches, the orders are still listed but no tab is current.
        _currentTab = null;
        foreach (var t in _tabs)
        {
            if (t.Status == status)
            {
                t.Select();
                _currentTab = t;
            }
            else
            {
                t.Unselect();
            }
        }

        foreach (var view in _views)
        {
            // Released cards are pooled and may come back for another order; a handler left on
            // them would open the details twice for one click.
            view.OnClicked -= OpenDetails;
            _factory.Release(view);
        }

        _views.Clear();
        // Counts the listed cards only, so button ids name a position and not an order: with the
        // prefix "orderDetails_" each draw starts again at "orderDetails_1".
        var n = 1;
        foreach (var order in _service.Orders)
        {
            if (order.Data.Status != status) continue;
            var view = _factory.Create();
            view.Transform.SetParent(_container.Transform, worldPositionStays: false);
            var rect = view.GetComponent<RectTransform>();
            // The scale is set back to one so that a card's size does not depend on its parent
            // change or earlier use.
            if (rect != null) rect.LocalScale = Vector2.One;
            view.Setup(order, _translator.Translate(order.Data.Name), Theme(order), _configuration.GetDifficultByType(order.Data.Difficult),
                string.Format("{0}{1}", _configuration.DetailsButtonIdPrefix, n), Photo(order));
            view.OnClicked += OpenDetails;
            _views.Add(view);
            n++;
        }

        _emptyState?.SetActive(_views.Count == 0);
    }

    /// <summary>Draws the listed status again (the offer after a refresh, or after a refused start).</summary>
    public void Redraw()
    {
        if (_currentTab != null) DrawOrders(_currentTab, _currentTab.Status);
        else DrawOrders(null, OrderStatus.None);
    }

    /// <summary>
    /// Runs after the service has replaced the unstarted orders, so the redraw removes cards whose
    /// records are gone. Without a current tab it draws only if some tab has status None, while
    /// Redraw draws the None orders in either case.
    /// </summary>
    public void TimerLeft()
    {
        if (_currentTab != null)
        {
            DrawOrders(_currentTab, _currentTab.Status);
            return;
        }

        foreach (var tab in _tabs)
            if (tab.Status == OrderStatus.None) DrawOrders(tab, OrderStatus.None);
    }

    /// <summary>Reports each card that the scroll brought into view, once per order id ever.</summary>
    public void CheckVisibility(Vector2 position)
    {
        var shown = _analytics.GetShownOrders();
        foreach (var view in _views)
        {
            // Cards already reported are skipped first, so corners are worked out only for the
            // others.
            if (view.Order is not { } order || shown.Contains(order.Data.Id)) continue;
            if (IsRectVisible(view.Rect)) _analytics.SendOrderShown(order);
        }
    }

    /// <summary>Whether the boxes round the viewport's and the card's corners overlap or touch.</summary>
    public bool IsRectVisible(RectTransform rect)
    {
        // A scroll without a viewport is measured by its own rectangle; with neither, no card
        // counts as visible.
        var viewport = _scroll.Viewport ?? _scroll.GetComponent<RectTransform>();
        if (viewport == null) return false;
        viewport.GetWorldCorners(_viewportCorners);
        rect.GetWorldCorners(_cardCorners);
        var (viewMin, viewMax) = Box(_viewportCorners);
        var (cardMin, cardMax) = Box(_cardCorners);
        // The boxes must meet on all three axes. For a viewport from Y 0 to 100, a card from 100
        // to 150 touches and counts, while one from 101 to 151 fails because 101 exceeds 100.
        return viewMin.X <= cardMax.X && cardMin.X <= viewMax.X
               && viewMin.Y <= cardMax.Y && cardMin.Y <= viewMax.Y
               && viewMin.Z <= cardMax.Z && cardMin.Z <= viewMax.Z;
    }

    private string Theme(Order order)
    {
        // Saved orders may name a message the configuration has dropped; such a card gets an empty
        // theme.
        var message = _configuration.GetMessageById(order.Data.MessageId);
        return message == null ? "" : _translator.Translate(message.Theme);
    }

    private Engine.Rendering.Sprite? Photo(Order order)
        => string.IsNullOrEmpty(order.Data.IconId) ? null : _spriteProvider.GetSprite(AssetKey.OrdersIconsAtlas, order.Data.IconId);

    private static (Vector3 Min, Vector3 Max) Box(Vector3[] corners)
    {
        // Starting from a real corner and not from zero keeps the origin out of the box. Taking
        // the extremes of all four makes the result independent of corner order.
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < 4; i++)
        {
            min = Vector3.Min(min, corners[i]);
            max = Vector3.Max(max, corners[i]);
        }

        return (min, max);
    }
}
