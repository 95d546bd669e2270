/*
 * Builds the store once, on Start or the first Open, and from then on only swaps the cards. A tab
 * tap changes the selected tab and redraws: old cards go back to the pool, and new ones are made
 * from the items configuration. A card's deal leads either to the details window or to an
 * analytics report of the shortfall. Scrolling checks which cards are in view and reports those
 * not yet reported. The tab dictionary and card list hold exactly the views this window has
 * subscribed to, and OnDestroy relies on that to unsubscribe.
 */
using System.Numerics;
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Engine.Injection;
using Restorer.Engine.UI;
using Restorer.Services.Analytics;
using Restorer.Services.Localization;
using Restorer.UI.Windows;

namespace Restorer.Economy.Store;

/// <summary>
/// The store: one tab per configured item category and, for the selected tab, one card per purchasable item;
/// a card's buy button opens the item's details, where the purchase is made.
/// </summary>
public sealed class StoreWindow : BaseWindow
{
    public List<RectTransform> _animationTargets = new();
    public RectTransform _tabsContainer = null!;
    public ScrollRect _scroll = null!;
    public RectTransform _assortmentsContainer = null!;
    public ResourceView _resourceView = null!;

    private readonly Dictionary<InteriorItemType, StoreTabView> _storeTabViews = new();
    private readonly List<InteriorCardView> _interiorCardViews = new();
    /// <summary>
    /// Both corner arrays are reused on every visibility check, so scrolling does not allocate new
    /// ones for each card.
    /// </summary>
    private readonly Vector3[] _viewportCorners = new Vector3[4];
    private readonly Vector3[] _cardCorners = new Vector3[4];
    private InteriorItemsConfiguration _itemsConfiguration = null!;
    private StoreTabConfiguration _tabConfiguration = null!;
    private StoreTabViewFactory _tabFactory = null!;
    private InteriorCardViewFactory _cardFactory = null!;
    private IWindowsService _windows = null!;
    private ISpriteProvider _spriteProvider = null!;
    private ResourcesService _resources = null!;
    private ITranslator _translator = null!;
    private IAnalyticsService _analytics = null!;
    private OrdersService _orders = null!;
    /// <summary>
    /// Null until a tab is selected; with no tab of type None configured, the store lists no cards
    /// before the first tap.
    /// </summary>
    private StoreTabView? _selectedTab;
    private bool _built;

    /// <summary>The cards shown now, in configuration order.</summary>
    public IReadOnlyList<InteriorCardView> Cards => _interiorCardViews;

    public IReadOnlyDictionary<InteriorItemType, StoreTabView> Tabs => _storeTabViews;

    public StoreTabView? SelectedTab => _selectedTab;

    [Inject]
    public void Construct(InteriorItemsConfiguration itemsConfiguration, StoreTabConfiguration tabConfiguration, StoreTabViewFactory tabFactory,
        InteriorCardViewFactory cardFactory, IWindowsService windows, ISpriteProvider spriteProvider, ResourcesService resources,
        ITranslator translator, IAnalyticsService analytics, OrdersService orders)
    {
        _itemsConfiguration = itemsConfiguration;
        _tabConfiguration = tabConfiguration;
        _tabFactory = tabFactory;
        _cardFactory = cardFactory;
        _windows = windows;
        _spriteProvider = spriteProvider;
        _resources = resources;
        _translator = translator;
        _analytics = analytics;
        _orders = orders;
    }

    protected override void Start() => Build();

    public override void Open()
    {
        base.Open();
        // The window may be opened in the frame it is made, before its first update.
        Build();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Before Build nothing has been subscribed, so there is nothing to undo.
        if (!_built) return;
        _scroll.OnValueChanged -= CheckVisibility;
        foreach (var tab in _storeTabViews.Values) tab.OnClick -= OnTabClick;
        foreach (var card in _interiorCardViews) card.OnDeal -= CheckBuyCondition;
    }

    protected override void OpenAnimation(Action callback)
        => WindowTweens.OpenScaleTween(_animationTargets, UseUnscaledTime, callback, 0.3f, 1f);

    protected override void CloseAnimation(Action callback)
        => WindowTweens.CloseScaleTween(_animationTargets, UseUnscaledTime, callback, 1f, 0.3f);

    /// <summary>Selects <paramref name="tab"/> and lists its items; the selected tab again changes nothing.</summary>
    public void OnTabClick(StoreTabView tab)
    {
        // Skipping the selected tab avoids returning and remaking the same cards.
        if (tab == _selectedTab) return;
        _selectedTab?.Unselect();
        _selectedTab = tab;
        tab.Select();
        Redraw();
    }

    /// <summary>A card's deal: the details when the balance covers the price, a report of the shortfall when not.</summary>
    public void CheckBuyCondition(ItemType itemType, bool success)
    {
        if (success)
        {
            // The details window is opened first and then filled, since Setup is called on the
            // instance that Open returns.
            _windows.Open<ItemDetailsWindow>().Setup(itemType);
            return;
        }

        // An item without configuration or a missing soft currency counts as 0, so the report is
        // still sent.
        var price = _itemsConfiguration.GetConfigByType(itemType.Name)?.Price ?? 0f;
        var balance = _resources.GetResource(ResourceType.Soft)?.Value ?? 0f;
        _analytics.SendResourceNotEnough(ResourceType.Soft, price, balance, itemType.Name);
    }

    /// <summary>Reports each card the scroll brought into view, once per item type ever.</summary>
    public void CheckVisibility(Vector2 position)
    {
        var shown = _analytics.GetShownItems();
        foreach (var card in _interiorCardViews)
        {
            // Skips cards not set up and items already reported; the cheap name lookup comes
            // before the corner calculation.
            if (card.ItemType is not { } type || shown.Contains(type.Name)) continue;
            if (!IsRectVisible(card.Rect)) continue;
            // The configured price is preferred, and the price the card was drawn with serves when
            // the configuration has no such item.
            var price = _itemsConfiguration.GetConfigByType(type.Name)?.Price ?? card.Price;
            // With no current order, the shelter location stands in for the order's id.
            _analytics.SendItemShown(type.Name, price, _orders.CurrentOrder?.Data.Id ?? GameConst.ShelterLocation);
        }
    }

    /// <summary>Whether the boxes round the viewport's and the card's corners overlap or touch.</summary>
    public bool IsRectVisible(RectTransform rect)
    {
        // Falls back to the scroll's own rectangle when no viewport is assigned; with neither, no
        // card counts as visible.
        var viewport = _scroll.Viewport ?? _scroll.GetComponent<RectTransform>();
        if (viewport == null) return false;
        viewport.GetWorldCorners(_viewportCorners);
        rect.GetWorldCorners(_cardCorners);
        var (viewMin, viewMax) = Box(_viewportCorners);
        var (cardMin, cardMax) = Box(_cardCorners);
        // Two boxes overlap when their ranges meet on all three axes. With a viewport from 0 to 10
        // on X, a card from 10 to 14 passes because 10 <= 10, while one from 11 to 15 fails. The
        // comparisons must include equality: flat rectangles at the same depth have a Z range of
        // zero length, and a strict test would reject them all.
        return viewMin.X <= cardMax.X && cardMin.X <= viewMax.X
               && viewMin.Y <= cardMax.Y && cardMin.Y <= viewMax.Y
               && viewMin.Z <= cardMax.Z && cardMin.Z <= viewMax.Z;
    }

    private void Build()
    {
        if (_built) return;
        // Set before the work starts, so the later of Start and Open finds it done and does not
        // add the tabs and handlers twice.
        _built = true;
        _scroll.OnValueChanged += CheckVisibility;
        foreach (var config in _tabConfiguration.Configs)
        {
            // The first tab of a category wins; a duplicate in the configuration is skipped before
            // a view is taken from the pool.
            if (_storeTabViews.ContainsKey(config.InteriorItemType)) continue;
            var tab = _tabFactory.Create();
            Place(tab.Transform, _tabsContainer);
            tab.Setup(config.InteriorItemType, _translator.Translate(config.NameToken), config.ButtonId);
            tab.OnClick += OnTabClick;
            _storeTabViews.Add(config.InteriorItemType, tab);
            if (config.InteriorItemType == InteriorItemType.None)
            {
                // Assigned directly and not through OnTabClick, which would redraw in the middle
                // of the loop; the single Redraw below draws the cards.
                _selectedTab = tab;
                tab.Select();
            }
            else
            {
                // Sets the default colour explicitly, as a pooled tab may still carry the selected
                // one.
                tab.Unselect();
            }
        }

        Redraw();
        if (_resources.GetResource(ResourceType.Soft) is { } soft) _resourceView.Setup(soft);
    }

    private void Redraw()
    {
        foreach (var card in _interiorCardViews)
        {
            // Unhooked before release, because a reused card is hooked again below; a handler left
            // behind would handle each deal twice.
            card.OnDeal -= CheckBuyCondition;
            _cardFactory.Release(card);
        }

        // Cleared after the loop, since changing a list while enumerating it throws, and before
        // the early return, so released cards never remain listed.
        _interiorCardViews.Clear();
        if (_selectedTab == null) return;
        var type = _selectedTab.Type;
        foreach (var config in _itemsConfiguration.Items)
        {
            if (!config.ShowInStore) continue;
            // A tab of type None lets every category through; any other tab lists only its own.
            // Items hidden from the store are already out, whichever tab is selected.
            if (type != InteriorItemType.None && config.InteriorType != type) continue;
            var card = _cardFactory.Create();
            Place(card.Transform, _assortmentsContainer);
            var icon = string.IsNullOrEmpty(config.SpriteId) ? null : _spriteProvider.GetSprite(AssetKey.ItemsIconsAtlas, config.SpriteId);
            card.Setup(_translator.Translate(config.NameToken), config.Price, config.Type, icon, config.ButtonId);
            card.OnDeal += CheckBuyCondition;
            _interiorCardViews.Add(card);
        }
    }

    /// <summary>
    /// Puts a view under its container with a neutral position and scale, so nothing remains from
    /// its earlier use. The position is set after the parent because it is relative to it, and the
    /// rectangle's own two-part scale is reset as well where there is one.
    /// </summary>
    private static void Place(Engine.Scenes.Transform view, RectTransform parent)
    {
        view.SetParent(parent.Transform, worldPositionStays: false);
        view.LocalPosition = Vector3.Zero;
        var rect = view.SceneObject.GetComponent<RectTransform>();
        if (rect != null) rect.LocalScale = Vector2.One;
        view.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Returns the smallest axis-aligned box round four corners, whatever their order. For corners
    /// (0,0), (0,2), (3,2) and (3,0) it gives (0,0) to (3,2). A rotated rectangle gets a box larger
    /// than itself.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Box(Vector3[] corners)
    {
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
