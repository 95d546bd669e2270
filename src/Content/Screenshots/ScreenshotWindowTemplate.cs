/*
 * Builds the template of the photo window: a root with a backdrop that closes it, and a centred
 * panel holding two equal photo frames and a loading label. Build makes the parts first and hands
 * the same instances to the ScreenshotWindow component at the end, so the component works on the
 * objects that are in the hierarchy. No photo is passed in here.
 */
using System.Numerics;
using Restorer.Content.Office;
using Restorer.Content.Results;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.Screenshots;

/// <summary>One large photo frame: the before photo, and the after photo fading in over it after a pause.</summary>
public static class ScreenshotWindowTemplate
{
    public const string Key = nameof(ScreenshotWindow);
    public const string CloseButtonId = "ScreenshotsClose";

    private const float Width = 1500f;
    private const float Height = 960f;

    public static SceneObject Build()
    {
        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(Key).With(RectTransform.Stretch()).With(group);
        var backdrop = OfficeUi.BackdropCloser(root, "ScreenshotsBackdrop");
        var panelRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        var panel = root.Child("Panel").With(panelRect).With(new Image { Sprite = OfficeUi.Panel(), Type = ImageType.Sliced, Color = OfficeUi.Card });
        OfficeUi.Translated(panel, "Title", OfficeUi.TopLeft(56f, 30f, 800f, 70f), "screenshots_title", OfficeUi.Bold, 52f, OfficeUi.Ink, autoSize: true);
        var close = OfficeUi.CloseCross(panel, CloseButtonId);

        // The frame is 16:9. Its width, 1500 - 112 = 1388, leaves 56 on either side, and its
        // height, 1388 * 9 / 16 = 780.75, ends at 900.75, inside the panel's 960.
        var photoRect = OfficeUi.TopLeft(56f, 120f, Width - 112f, (Width - 112f) * 9f / 16f);
        var before = PhotoFrame.Build(panel, "Before", photoRect, "results_before");
        // Same numbers as photoRect in a rect of its own, so the two frames overlap exactly;
        // change both together.
        var after = PhotoFrame.Build(panel, "After", OfficeUi.TopLeft(56f, 120f, Width - 112f, (Width - 112f) * 9f / 16f), "results_after", backed: false);
        var logo = panel.Child("Loading").With(RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(700f, 60f)));
        OfficeUi.Translated(logo, "Label", RectTransform.Stretch(), "screenshots_loading", OfficeUi.Bold, 36f, OfficeUi.HudInk, TextAnchor.MiddleCenter, autoSize: true);
        // Starts hidden; the window receives it as _loadLogo.
        logo.SetActive(false);

        root.With(new ScreenshotWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverUI,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { close, backdrop },
            _animationTargets = new List<RectTransform> { panelRect },
            _beforePhoto = before,
            _afterPhoto = after,
            _loadLogo = logo,
        });
        return root;
    }
}
