/*
 * Builds the template of the orders window: a heading row, the status tabs, a clipped scrolling
 * list and a bottom row with the home button and a hint. The list is left empty; the OrdersWindow
 * component receives its content rectangle as _container, along with the scroll, the tabs and the
 * empty-state object. Tab makes each status tab and its view, while ResourceViewTemplate fills the
 * balance. The positions in each row are worked out against the card's fixed size, so a change in
 * width or height has to be checked against the neighbours.
 */
using System.Numerics;
using Restorer.Economy.Orders;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.Office;

/// <summary>
/// The orders window: a card with the title, the countdown to new orders, the balance, three status tabs, the
/// scrolling list of order cards and, during an order, the button that goes home.
/// </summary>
public static class OrdersWindowTemplate
{
    public const string Key = nameof(OrdersWindow);
    public const string CloseButtonId = "OrdersClose";
    public const string BackdropButtonId = "OrdersBackdrop";
    public const string HomeButtonId = "OrdersHome";

    private const float Width = 1440f;
    private const float Height = 900f;

    public static SceneObject Build()
    {
        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(Key).With(RectTransform.Stretch()).With(group);
        // Added before the panel so that it lies behind the card. The window closes on it because
        // it is listed in _closeButtons below.
        var backdrop = OfficeUi.BackdropCloser(root, BackdropButtonId);

        var panelRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        var panel = root.Child("Panel").With(panelRect).With(new Image { Sprite = OfficeUi.Panel(), Type = ImageType.Sliced, Color = OfficeUi.Card });

        // The heading row is packed along x: title 56 to 416, refresh label 430 to 760, time 776
        // to 966, balance 1090 to 1320, close cross 1344 to 1416. The label is right-aligned so
        // that it ends next to the time.
        OfficeUi.Translated(panel, "Title", OfficeUi.TopLeft(56f, 34f, 360f, 76f), "orders_title", OfficeUi.Bold, 56f, OfficeUi.Ink, autoSize: true);
        OfficeUi.Translated(panel, "RefreshLabel", OfficeUi.TopLeft(430f, 40f, 330f, 64f), "orders_refresh_in", OfficeUi.Regular, 28f, OfficeUi.Muted,
            TextAnchor.MiddleRight, autoSize: true);
        var refresh = OfficeUi.Label(OfficeUi.Bold, 34f, OfficeUi.Ink);
        panel.Child("RefreshTime").With(OfficeUi.TopLeft(776f, 40f, 190f, 64f)).With(refresh);

        var balance = panel.Child("Balance").With(OfficeUi.TopRight(120f, 40f, ResourceViewTemplate.Size.X, ResourceViewTemplate.Size.Y));
        // Fills an object of this window instead of using the separate template, with colours
        // chosen for the light card: a dark ink pill and light text.
        var resourceView = ResourceViewTemplate.Fill(balance, OfficeUi.Ink, OfficeUi.HudInk);
        var close = OfficeUi.CloseCross(panel, CloseButtonId);

        // The New tab stands for OrderStatus.None. The index only sets the position; the status is
        // what the tab view carries.
        var tabs = new List<OrdersTabView>
        {
            Tab(panel, 0, OrderStatus.None, "orders_tab_new"),
            Tab(panel, 1, OrderStatus.Active, "orders_tab_active"),
            Tab(panel, 2, OrderStatus.Completed, "orders_tab_done"),
        };

        // Leaves 216 above for heading and tabs and 150 below for the bottom row, so the height is
        // 534. Three cards fit without scrolling: 3 * 156 + 2 * 16 between them + 2 * 16 padding =
        // 532.
        var viewportRect = OfficeUi.TopLeft(40f, 216f, Width - 80f, Height - 216f - 150f);
        var viewport = panel.Child("Viewport")
            .With(viewportRect)
            .With(new Image { Sprite = OfficeUi.Panel(22), Type = ImageType.Sliced, Color = OfficeUi.Sheet })
            .With(new RectMask2D());
        // Starts with no size of its own; FitHeightToChildren makes the height follow the cards,
        // which gives the scroll its range.
        var contentRect = new RectTransform { SizeDelta = Vector2.Zero };
        viewport.Child("Content")
            .With(contentRect)
            .With(new VerticalLayoutGroup { Spacing = 16f, Padding = new RectOffset(16, 16, 16, 16), FitHeightToChildren = true });
        // The scroll refers to the same two rectangles that are attached above. It sits on the
        // viewport, whose RectMask2D cuts off cards that run past the edge.
        var scroll = new ScrollRect { Viewport = viewportRect, Content = contentRect, Vertical = true };
        viewport.With(scroll);
        // Covers exactly the viewport's area, so both rectangles must change together. It starts
        // hidden, and the window gets it as _emptyState to show when needed.
        var empty = panel.Child("Empty").With(OfficeUi.TopLeft(40f, 216f, Width - 80f, Height - 216f - 150f));
        OfficeUi.Translated(empty, "Label", RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 80f)), "orders_empty",
            OfficeUi.Regular, 32f, OfficeUi.Muted, TextAnchor.MiddleCenter, autoSize: true);
        empty.SetActive(false);

        // The home button has a canvas group of its own, apart from the window's, so its
        // visibility can change without affecting the rest of the card.
        var homeGroup = new CanvasGroup();
        var (homeRoot, home) = OfficeUi.Button(panel, "Home",
            RectTransform.At(new Vector2(0f, 1f), new Vector2(40f, -36f), new Vector2(300f, 84f), pivot: new Vector2(0f, 1f)),
            OfficeUi.Accent, HomeButtonId, new HomeButton());
        // The group has to be both attached to the button's object and handed to HomeButton; with
        // only one of the two, the button would control a group that has no effect, or have none
        // to control.
        homeRoot.With(homeGroup);
        home._canvasGroup = homeGroup;
        OfficeUi.Translated(homeRoot, "Label", RectTransform.Stretch(), "orders_go_home", OfficeUi.Bold, 34f, OfficeUi.Ink, TextAnchor.MiddleCenter, autoSize: true);
        // Anchored at the bottom right and 900 wide, it starts at 1440 - 48 - 900 = 492, clear of
        // the home button, which ends at 340.
        OfficeUi.Translated(panel, "Hint", RectTransform.At(new Vector2(1f, 1f), new Vector2(-48f, -36f), new Vector2(900f, 84f), pivot: new Vector2(1f, 1f)),
            "orders_hint", OfficeUi.Regular, 26f, OfficeUi.Muted, TextAnchor.MiddleRight, autoSize: true);

        // Added last because it takes references to everything built above. The panel's rectangle
        // is the only animation target, so the backdrop is not animated with the card.
        root.With(new OrdersWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { close, backdrop },
            _scroll = scroll,
            _container = contentRect,
            _homeButton = home,
            _refreshText = refresh,
            _resourceView = resourceView,
            _animationTargets = new List<RectTransform> { panelRect },
            _tabs = tabs,
            _emptyState = empty,
        });
        return root;
    }

    /// <summary>
    /// Makes a tab button, its translated label and the OrdersTabView that links them to a status.
    /// The view goes on the tab's object and is also returned for the window's list.
    /// </summary>
    private static OrdersTabView Tab(SceneObject panel, int index, OrderStatus status, string token)
    {
        // Tabs are 320 wide with a step of 336, so 16 apart: they start at x 40, 376 and 712.
        var rect = OfficeUi.TopLeft(40f + index * 336f, 128f, 320f, 72f);
        // The object name and button id are formed from the enum member's name, such as
        // "ordersTab_Active". Renaming a status therefore changes the id too.
        var (root, button) = OfficeUi.Button(panel, "Tab" + status, rect, OfficeUi.Tab, "ordersTab_" + status, new BaseButton());
        OfficeUi.Translated(root, "Label", RectTransform.Stretch(), token, OfficeUi.Bold, 32f, OfficeUi.Ink, TextAnchor.MiddleCenter, autoSize: true);
        var tab = new OrdersTabView
        {
            _button = button,
            _background = root.GetComponent<Image>()!,
            _defaultColor = OfficeUi.Tab,
            _selectedColor = OfficeUi.Accent,
            _type = status,
        };
        root.With(tab);
        return tab;
    }
}
