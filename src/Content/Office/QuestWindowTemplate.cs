/*
 * Builds the template of the quest window: a card with a title, a hint and a clipped scrolling
 * column. Build makes the frame and the column, then Row adds a single quest row to it. The
 * QuestWindow component receives that row as _questView and the column's rectangle as
 * _questRectTransform, so the look of a quest entry is decided in Row. The row's size depends on
 * the card's width and the column's padding.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Progress.Quests;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.Office;

/// <summary>The quest list: a card with the title, a hint and one row per quest in a scrolling column.</summary>
public static class QuestWindowTemplate
{
    public const string Key = nameof(QuestWindow);
    public const string CloseButtonId = "QuestsClose";
    public const string BackdropButtonId = "QuestsBackdrop";
    /// <summary>
    /// The width is what the column leaves free: 1000 - 80 for the viewport margins - 32 for the
    /// padding = 888.
    /// </summary>
    public static readonly Vector2 RowSize = new(888f, 96f);

    private const float Width = 1000f;
    private const float Height = 780f;

    public static SceneObject Build()
    {
        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(Key).With(RectTransform.Stretch()).With(group);
        // Lies behind the panel because it is added first, and closes the window through the
        // _closeButtons list.
        var backdrop = OfficeUi.BackdropCloser(root, BackdropButtonId);

        var panelRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        var panel = root.Child("Panel").With(panelRect).With(new Image { Sprite = OfficeUi.Panel(), Type = ImageType.Sliced, Color = OfficeUi.Card });
        OfficeUi.Translated(panel, "Title", OfficeUi.TopLeft(56f, 34f, 600f, 76f), "quests_title", OfficeUi.Bold, 56f, OfficeUi.Ink, autoSize: true);
        // The width leaves a margin of 56 on both sides: 1000 - 112 = 888.
        OfficeUi.Translated(panel, "Hint", OfficeUi.TopLeft(56f, 112f, Width - 112f, 44f), "quests_hint", OfficeUi.Regular, 26f, OfficeUi.Muted, autoSize: true);
        var close = OfficeUi.CloseCross(panel, CloseButtonId);

        // Starts 172 below the top and stops 40 above the bottom, which gives a height of 568.
        // That is exactly five rows: 5 * 96 + 4 * 14 between them + 2 * 16 padding. A sixth needs
        // scrolling.
        var viewportRect = OfficeUi.TopLeft(40f, 172f, Width - 80f, Height - 172f - 40f);
        var viewport = panel.Child("Viewport")
            .With(viewportRect)
            .With(new Image { Sprite = OfficeUi.Panel(22), Type = ImageType.Sliced, Color = OfficeUi.Sheet })
            .With(new RectMask2D());
        // Has no size of its own at first; the layout group grows its height with the rows, and
        // the viewport's mask hides what runs over.
        var contentRect = new RectTransform { SizeDelta = Vector2.Zero };
        var content = viewport.Child("Content")
            .With(contentRect)
            .With(new VerticalLayoutGroup { Spacing = 14f, Padding = new RectOffset(16, 16, 16, 16), FitHeightToChildren = true });
        viewport.With(new ScrollRect { Viewport = viewportRect, Content = contentRect, Vertical = true });

        root.With(new QuestWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { close, backdrop },
            _animationTargets = new List<RectTransform> { panelRect },
            _questView = Row(content),
            _questRectTransform = contentRect,
        });
        return root;
    }

    /// <summary>
    /// Builds a row as one wide button with a description on the left and the progress on the
    /// right, and returns the view that holds its parts. Both texts are empty until the view gets a
    /// quest.
    /// </summary>
    private static QuestView Row(SceneObject content)
    {
        var (root, button) = OfficeUi.Button(content, "QuestRow", RectTransform.At(Vector2.Zero, Vector2.Zero, RowSize, pivot: Vector2.Zero),
            OfficeUi.Row, "questRow", new BaseButton());
        // OfficeUi.Button switches the press animation on, so it has to be switched off after that
        // call.
        button._punchScale = false;
        // The outline is attached to the row and also passed to the view, which can then change it
        // on its own, apart from the background colour.
        var outline = new Outline { EffectColor = OfficeUi.AccentDark, EffectDistance = new Vector2(4f, 4f) };
        root.With(outline);
        var description = OfficeUi.Label(OfficeUi.Regular, 32f, OfficeUi.Ink);
        description.AutoSize = true;
        description.MinSize = 18f;
        description.MaxSize = 32f;
        // Ends at 28 + 668 = 696, just before the progress text, which starts at 888 - 28 - 160 =
        // 700. Widening one means narrowing the other.
        root.Child("Description").With(OfficeUi.TopLeft(28f, 18f, RowSize.X - 220f, 60f)).With(description);
        var progress = OfficeUi.Label(OfficeUi.Bold, 32f, OfficeUi.Ink, TextAnchor.MiddleRight);
        root.Child("Progress").With(RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(160f, 60f), pivot: new Vector2(1f, 0.5f))).With(progress);
        var view = new QuestView
        {
            _description = description,
            _progress = progress,
            _backgroundImage = root.GetComponent<Image>()!,
            _defaultColor = OfficeUi.Row,
            _selectedColor = Engine.Rendering.Color.FromHex("#FBE3B0"),
            _completedColor = Engine.Rendering.Color.FromHex("#D9E8D2"),
            _button = button,
            _outline = outline,
        };
        root.With(view);
        return view;
    }
}
