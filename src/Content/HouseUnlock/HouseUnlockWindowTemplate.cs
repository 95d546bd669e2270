/*
 * Builds the dialog that tells the player why the house door is shut and how many quests are done.
 * OfficeUi.Dialog supplies the frame, the backdrop and the close button; Build then places the
 * padlock, the texts, the counter bar and the OK button on the panel. The HouseUnlockWindow goes
 * on the root last, because it takes references to parts made in the earlier steps.
 * HouseUnlockContent registers Build under Key.
 */
using System.Numerics;
using Restorer.Content.Office;
using Restorer.Economy.Content;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.HouseUnlock;

/// <summary>The house-unlock window: a padlock, the title, why the door is closed, the completed quests against the goal and an OK button.</summary>
public static class HouseUnlockWindowTemplate
{
    /// <summary>
    /// Serves as the asset key, the name given to the dialog and the window's _id, so the three
    /// stay equal.
    /// </summary>
    public const string Key = nameof(HouseUnlockWindow);
    public const string CloseButtonId = "HouseUnlockClose";
    public const string BackdropButtonId = "HouseUnlockBackdrop";
    public const string OkButtonId = "HouseUnlockOk";

    private const float Width = 980f;
    private const float Height = 560f;

    public static SceneObject Build()
    {
        var (root, group, backdrop, panelRect, panel, close) = OfficeUi.Dialog(Key, BackdropButtonId, CloseButtonId, new Vector2(Width, Height));

        panel.Child("LockBack")
            .With(OfficeUi.TopLeft(56f, 64f, 220f, 220f))
            .With(new Image { Sprite = OfficeUi.Panel(26), Type = ImageType.Sliced, Color = OfficeUi.Sheet, RaycastTarget = false });
        // The 160 pixel icon is centred on its 220 pixel backing: the 30 pixels left on each side
        // give 56 + 30 = 86 and 64 + 30 = 94.
        panel.Child("Lock")
            .With(OfficeUi.TopLeft(86f, 94f, 160f, 160f))
            .With(new Image { Sprite = Icon("PadlockIcon", Padlock), Color = OfficeUi.AccentDark, RaycastTarget = false });

        OfficeUi.Translated(panel, "Title", OfficeUi.TopLeft(320f, 60f, 560f, 72f), "house_unlock_title", OfficeUi.Bold, 50f, OfficeUi.Ink, autoSize: true);
        var body = OfficeUi.Translated(panel, "Body", OfficeUi.TopLeft(320f, 148f, 600f, 130f), "house_unlock_body", OfficeUi.Regular, 30f, OfficeUi.Muted,
            TextAnchor.UpperLeft);
        body.Wrap = true;

        // Taking 112 from Width leaves a margin of 56 on both sides.
        var counter = panel.Child("Counter")
            .With(OfficeUi.TopLeft(56f, 320f, Width - 112f, 90f))
            .With(new Image { Sprite = OfficeUi.Panel(22), Type = ImageType.Sliced, Color = OfficeUi.Sheet, RaycastTarget = false });
        OfficeUi.Translated(counter, "Label", RectTransform.At(new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(520f, 60f), pivot: new Vector2(0f, 0.5f)),
            "house_unlock_count", OfficeUi.Regular, 32f, OfficeUi.Ink, autoSize: true);
        // Made with Label and without a localisation token, since the window receives this text as
        // _amountText.
        var amount = OfficeUi.Label(OfficeUi.Bold, 44f, OfficeUi.Ink, TextAnchor.MiddleRight);
        counter.Child("Amount").With(RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-32f, 0f), new Vector2(300f, 64f), pivot: new Vector2(1f, 0.5f))).With(amount);

        // Anchor and pivot are both on the bottom edge, so -40 lifts the button 40 pixels: it
        // spans 436 to 520 of the 560 height, below the counter that ends at 410.
        var (okRoot, ok) = OfficeUi.Button(panel, "Ok", RectTransform.At(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(320f, 84f), pivot: new Vector2(0.5f, 1f)),
            OfficeUi.Accent, OkButtonId, new BaseButton(), Restorer.Services.Audio.UISoundType.UI_CloseClick);
        OfficeUi.Translated(okRoot, "Label", RectTransform.Stretch(), "house_unlock_ok", OfficeUi.Bold, 34f, OfficeUi.Ink, TextAnchor.MiddleCenter, autoSize: true);

        // The close button, the backdrop and OK share one list, so the window treats all three as
        // ways to close.
        root.With(new HouseUnlockWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { close, backdrop, ok },
            _animationTargets = new List<RectTransform> { panelRect },
            _amountText = amount,
        });
        return root;
    }

    /// <summary>
    /// The shackle is a ring with its lower part cut away from y = 28 down, which leaves an arch
    /// above the body, whose top is at y = 29.
    /// </summary>
    private static float Padlock(Vector2 p) => Union(
        Box(p, new Vector2(32f, 42f), new Vector2(17f, 13f), 3f),
        Subtract(Ring(p, new Vector2(32f, 26f), 11f, 3.5f), Box(p, new Vector2(32f, 36f), new Vector2(16f, 8f))));
}
