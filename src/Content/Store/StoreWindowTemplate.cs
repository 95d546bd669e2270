/*
 * Builds the store window as a template: a stretched root with a click-to-close backdrop, and a
 * centred 1440 by 920 panel with title, hint, balance, close cross, tab strip and scrolling grid.
 * Build works from the root down, keeps the rects, canvas group and buttons in locals, and hands
 * those same instances to the StoreWindow component at the end. The tab strip and the grid are
 * left empty here; the component receives their rects as containers.
 */
using System.Numerics;
using Restorer.Content.Office;
using Restorer.Economy.Store;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.Store;

/// <summary>The store window: the title and balance, a row of category tabs and a scrolling grid of item cards.</summary>
public static class StoreWindowTemplate
{
    public const string Key = nameof(StoreWindow);
    public const string CloseButtonId = "StoreClose";
    public const string BackdropButtonId = "StoreBackdrop";

    private const float Width = 1440f;
    private const float Height = 920f;

    public static SceneObject Build()
    {
        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(Key).With(RectTransform.Stretch()).With(group);
        var backdrop = OfficeUi.BackdropCloser(root, BackdropButtonId);

        // Kept in a local because this rect is both the panel's layout and the sole animation
        // target below, so animating the window moves the panel and not the backdrop.
        var panelRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        var panel = root.Child("Panel").With(panelRect).With(new Image { Sprite = OfficeUi.Panel(), Type = ImageType.Sliced, Color = OfficeUi.Card });

        OfficeUi.Translated(panel, "Title", OfficeUi.TopLeft(56f, 34f, 420f, 76f), "store_title", OfficeUi.Bold, 56f, OfficeUi.Ink, autoSize: true);
        OfficeUi.Translated(panel, "Hint", OfficeUi.TopLeft(480f, 40f, 520f, 64f), "store_hint", OfficeUi.Regular, 26f, OfficeUi.Muted, autoSize: true);
        var balance = panel.Child("Balance").With(OfficeUi.TopRight(120f, 40f, ResourceViewTemplate.Size.X, ResourceViewTemplate.Size.Y));
        var resourceView = ResourceViewTemplate.Fill(balance, OfficeUi.Ink, OfficeUi.HudInk);
        var close = OfficeUi.CloseCross(panel, CloseButtonId);

        // The strip starts at 128 and the viewport at 224, so tabs taller than 96 would run into
        // the grid.
        var tabsRect = OfficeUi.TopLeft(40f, 128f, Width - 80f, StoreTabViewTemplate.Size.Y);
        panel.Child("Tabs").With(tabsRect).With(new HorizontalLayoutGroup { Spacing = 16f });

        // The height is what remains below the tabs with a 40 margin at the foot: 920 - 224 - 40 =
        // 656.
        var viewportRect = OfficeUi.TopLeft(40f, 224f, Width - 80f, Height - 224f - 40f);
        var viewport = panel.Child("Viewport")
            .With(viewportRect)
            .With(new Image { Sprite = OfficeUi.Panel(22), Type = ImageType.Sliced, Color = OfficeUi.Sheet })
            .With(new RectMask2D());
        var contentRect = new RectTransform { SizeDelta = Vector2.Zero };
        // Four columns need cards no wider than 310: the 1360 wide viewport loses 48 to padding
        // and 72 to three gaps, which leaves 1240.
        viewport.Child("Content")
            .With(contentRect)
            .With(new GridLayoutGroup
            {
                CellSize = InteriorCardViewTemplate.Size,
                Spacing = new Vector2(24f, 24f),
                Constraint = GridConstraint.FixedColumnCount,
                ConstraintCount = 4,
                Padding = new RectOffset(24, 24, 24, 24),
                ChildAlignment = TextAnchor.UpperCenter,
                FitHeightToChildren = true,
            });
        var scroll = new ScrollRect { Viewport = viewportRect, Content = contentRect, Vertical = true };
        viewport.With(scroll);

        root.With(new StoreWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { close, backdrop },
            _animationTargets = new List<RectTransform> { panelRect },
            _tabsContainer = tabsRect,
            _scroll = scroll,
            _assortmentsContainer = contentRect,
            _resourceView = resourceView,
        });
        return root;
    }
}
