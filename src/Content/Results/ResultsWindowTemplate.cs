/*
 * Builds the results window as a template: a full-screen backdrop, then a fixed 1720 by 960 panel
 * whose parts are placed from its top left corner. Build creates each widget, keeps a reference to
 * those that change, and finally hands them to one ResultsWindow component on the root. Texts, bar
 * fill and quest rows start empty here. ResultsContent registers Build under Key, and
 * ScoreViewTemplate supplies rows sized for the list area.
 */
using System.Numerics;
using Restorer.Content.Office;
using Restorer.Economy.Results;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.Results;

/// <summary>
/// The results of an order: the before and after photos side by side, the time, the reward and the level bar on
/// the right, one row per quest below the photos, and the buttons at the bottom right.
/// </summary>
public static class ResultsWindowTemplate
{
    /// <summary>
    /// One string serves as the catalogue key, the template's name and the window's _id; taking it
    /// from the type name keeps them equal through a rename of the class.
    /// </summary>
    public const string Key = nameof(ResultsWindow);
    public const string CloseButtonId = "ResultsClose";
    public const string ContinueButtonId = "ResultsContinue";
    public const string MoreButtonId = "ResultsMore";

    private const float Width = 1720f;
    private const float Height = 960f;
    /// <summary>
    /// The left edge of the right-hand column: the photos and rows end at 56 + 1140 = 1196, and a
    /// 56 gap follows.
    /// </summary>
    private const float Column = 1252f;
    /// <summary>
    /// What remains after the column's left edge and a 56 right margin: 1720 - 1252 - 56 = 412.
    /// </summary>
    private const float ColumnWidth = Width - Column - 56f;
    private static readonly Color XpGreen = Color.FromHex("#4E9A52");

    public static SceneObject Build()
    {
        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(Key).With(RectTransform.Stretch()).With(group);
        root.Child("Backdrop").With(RectTransform.Stretch()).With(new Image { Color = OfficeUi.Backdrop });

        // Kept in a variable because the window also receives this rect as its animation target,
        // which leaves the backdrop out of that list.
        var panelRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        var panel = root.Child("Panel").With(panelRect).With(new Image { Sprite = OfficeUi.Panel(), Type = ImageType.Sliced, Color = OfficeUi.Card });
        OfficeUi.Translated(panel, "Title", OfficeUi.TopLeft(56f, 30f, 700f, 70f), "results_title", OfficeUi.Bold, 52f, OfficeUi.Ink, autoSize: true);
        var close = OfficeUi.CloseCross(panel, CloseButtonId);

        // Each photo is 560 by 315, a 16:9 frame. The first ends at 56 + 560 = 616, so the second
        // starts at 636 after a gap of 20 and ends level with the rows below.
        var before = PhotoFrame.Build(panel, "Before", OfficeUi.TopLeft(56f, 120f, 560f, 315f), "results_before");
        var after = PhotoFrame.Build(panel, "After", OfficeUi.TopLeft(636f, 120f, 560f, 315f), "results_after");

        var verdict = OfficeUi.Label(OfficeUi.Bold, 50f, OfficeUi.AccentDark, TextAnchor.MiddleCenter);
        // The verdict's text varies in length, so it may shrink from 50 down to 24 to fit the one
        // 80-high line.
        verdict.AutoSize = true;
        verdict.MinSize = 24f;
        verdict.MaxSize = 50f;
        panel.Child("Verdict").With(OfficeUi.TopLeft(Column, 120f, ColumnWidth, 80f)).With(verdict);

        var time = OfficeUi.Label(OfficeUi.Bold, 34f, OfficeUi.Ink);
        var timeObject = panel.Child("Time").With(OfficeUi.TopLeft(Column, 214f, ColumnWidth, 50f)).With(time);
        // The time starts inactive, so setting its text alone does not make it visible; the object
        // has to be activated too.
        timeObject.SetActive(false);

        OfficeUi.Translated(panel, "RewardLabel", OfficeUi.TopLeft(Column, 280f, ColumnWidth, 40f), "results_reward", OfficeUi.Bold, 28f, OfficeUi.Muted, autoSize: true);
        panel.Child("CoinIcon")
            .With(OfficeUi.TopLeft(Column, 330f, 56f, 56f))
            .With(new Image { Sprite = OfficeUi.Coin(), Color = OfficeUi.AccentDark, RaycastTarget = false });
        var score = OfficeUi.Label(OfficeUi.Bold, 48f, OfficeUi.Ink);
        // The 72 shift clears the 56-wide coin and leaves 16 between it and the number; the width
        // shrinks by the same amount to keep the column's right edge.
        panel.Child("Score").With(OfficeUi.TopLeft(Column + 72f, 326f, ColumnWidth - 72f, 64f)).With(score);

        OfficeUi.Translated(panel, "LevelLabel", OfficeUi.TopLeft(Column, 410f, ColumnWidth, 40f), "results_level", OfficeUi.Bold, 28f, OfficeUi.Muted, autoSize: true);
        var currentLevel = LevelBadge(panel, "CurrentLevel", Column);
        // Subtracting the badge's own width of 64 puts its right edge on the column's: 1600 + 64 =
        // 1664.
        var nextLevel = LevelBadge(panel, "NextLevel", Column + ColumnWidth - 64f);
        // The bar sits between the badges: 76 is a 64 badge plus a gap of 12, taken off both
        // sides, which leaves 412 - 152 = 260. Its middle, 476 + 14, matches the badges' middle,
        // 458 + 32, at 490.
        panel.Child("BarBack")
            .With(OfficeUi.TopLeft(Column + 76f, 476f, ColumnWidth - 152f, 28f))
            .With(new Image { Sprite = OfficeUi.Panel(14), Type = ImageType.Sliced, Color = OfficeUi.Sheet, RaycastTarget = false });
        var fill = new Image { Sprite = OfficeUi.Panel(14), Type = ImageType.Filled, Color = XpGreen, FillAmount = 0f, RaycastTarget = false };
        // The fill repeats the backing's rect exactly and is added after it, so it covers the
        // backing as FillAmount grows from 0. Change both rects together.
        panel.Child("BarFill").With(OfficeUi.TopLeft(Column + 76f, 476f, ColumnWidth - 152f, 28f)).With(fill);

        // The list is 460 high, and its backing extends 10 beyond it on each side. Less the
        // padding, 1120 by 440 is left, the exact width of a row; six rows of 58 with gaps of 10
        // take 398, while a seventh would need 466 and overflow.
        var rowsRect = OfficeUi.TopLeft(56f, 460f, 1140f, Height - 460f - 40f);
        panel.Child("RowsBack")
            .With(OfficeUi.TopLeft(46f, 450f, 1160f, Height - 450f - 30f))
            .With(new Image { Sprite = OfficeUi.Panel(22), Type = ImageType.Sliced, Color = OfficeUi.Sheet, RaycastTarget = false });
        panel.Child("Rows").With(rowsRect).With(new VerticalLayoutGroup { Spacing = 10f, Padding = new RectOffset(10, 10, 10, 10) });

        // 236 is the height of the stack, 100 + 24 + 112, so the buttons end at 920, level with
        // the bottom of the rows area.
        var buttons = panel.Child("Buttons").With(OfficeUi.TopLeft(Column, Height - 40f - 236f, ColumnWidth, 236f));
        var (moreRoot, more) = OfficeUi.Button(buttons, "More", OfficeUi.TopLeft(0f, 0f, ColumnWidth, 100f), OfficeUi.Sheet, MoreButtonId, new BaseButton());
        OfficeUi.Translated(moreRoot, "Label", RectTransform.Stretch(), "results_photos", OfficeUi.Bold, 34f, OfficeUi.Ink, TextAnchor.MiddleCenter, autoSize: true);
        var (continueRoot, proceed) = OfficeUi.Button(buttons, "Continue", OfficeUi.TopLeft(0f, 124f, ColumnWidth, 112f), OfficeUi.Accent, ContinueButtonId, new BaseButton());
        OfficeUi.Translated(continueRoot, "Label", RectTransform.Stretch(), "results_continue", OfficeUi.Bold, 40f, OfficeUi.Ink, TextAnchor.MiddleCenter, autoSize: true);

        // The window is added last because it takes references to widgets made above; a new
        // changing widget has to be both placed in the tree and assigned here.
        root.With(new ResultsWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { close },
            _animationTargets = new List<RectTransform> { panelRect },
            _continueButton = proceed,
            _moreButton = more,
            _buttonsContainer = buttons,
            _beforePhoto = before,
            _afterPhoto = after,
            _progressFill = fill,
            _resultName = verdict,
            _score = score,
            _time = time,
            _currentLevelText = currentLevel,
            _nextLevelText = nextLevel,
            _scoreViewsContainer = rowsRect,
        });
        return root;
    }

    /// <summary>
    /// Only the text is returned, since the badge's picture stays fixed while the level number is
    /// filled in through ResultsWindow.
    /// </summary>
    private static Text LevelBadge(SceneObject panel, string name, float x)
    {
        var badge = panel.Child(name + "Badge")
            .With(OfficeUi.TopLeft(x, 458f, 64f, 64f))
            .With(new Image { Sprite = OfficeUi.Panel(32), Type = ImageType.Sliced, Color = XpGreen, RaycastTarget = false });
        var text = OfficeUi.Label(OfficeUi.Bold, 30f, OfficeUi.HudInk, TextAnchor.MiddleCenter);
        badge.Child("Value").With(RectTransform.Stretch()).With(text);
        return text;
    }
}
