/*
 * Builds the template of the order details window in one pass and returns its root.
 * OfficeUi.Dialog supplies the frame and close buttons, then Build places the photo, texts,
 * rewards and start button at fixed positions on the card. Texts and images that depend on the
 * order are left empty and kept in locals. The OrderDetailsWindow component, added last, receives
 * those references, so a new changing element must be both placed on the panel and passed to it.
 */
using System.Numerics;
using Restorer.Economy.Orders;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Content.Office;

/// <summary>The order details: the client's photo and name, the theme, the message, the rewards and the start or continue button.</summary>
public static class OrderDetailsWindowTemplate
{
    /// <summary>
    /// Serves as both the template's key and the window's _id, so the two follow the class name
    /// together.
    /// </summary>
    public const string Key = nameof(OrderDetailsWindow);
    public const string CloseButtonId = "OrderDetailsClose";
    public const string BackdropButtonId = "OrderDetailsBackdrop";
    public const string StartButtonId = "OrderDetailsStart";

    private const float Width = 1120f;
    private const float Height = 700f;

    public static SceneObject Build()
    {
        var (root, group, backdrop, panelRect, panel, close) = OfficeUi.Dialog(Key, BackdropButtonId, CloseButtonId, new Vector2(Width, Height));

        // The backing plate is 10 units larger than the photo on each side: 56 + 10 = 66 and 260 -
        // 20 = 240. Move or resize both together.
        panel.Child("PhotoBack")
            .With(OfficeUi.TopLeft(56f, 64f, 260f, 260f))
            .With(new Image { Sprite = OfficeUi.Panel(26), Type = ImageType.Sliced, Color = OfficeUi.Sheet, RaycastTarget = false });
        // No sprite is set here; the window gets this image as _icon. PreserveAspect keeps a photo
        // that isn't square from being stretched.
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        panel.Child("Photo").With(OfficeUi.TopLeft(66f, 74f, 240f, 240f)).With(icon);

        var name = OfficeUi.Label(OfficeUi.Bold, 52f, OfficeUi.Ink);
        // Ends at x 980, short of the close cross, which begins at 1120 - 96 = 1024. The theme can
        // run on to 1060 because it starts at y 136, below the cross's lower edge at 96.
        panel.Child("Name").With(OfficeUi.TopLeft(360f, 60f, 620f, 70f)).With(name);
        var theme = OfficeUi.Label(OfficeUi.Bold, 34f, OfficeUi.AccentDark);
        theme.AutoSize = true;
        theme.MinSize = 20f;
        theme.MaxSize = 34f;
        panel.Child("Theme").With(OfficeUi.TopLeft(360f, 136f, 700f, 50f)).With(theme);
        // The message wraps from the upper left and shrinks from 30 to as little as 18 to fit its
        // 700 by 220 box, which ends at y 424, above the start button.
        var message = OfficeUi.Label(OfficeUi.Regular, 30f, OfficeUi.Ink, TextAnchor.UpperLeft, wrap: true);
        message.AutoSize = true;
        message.MinSize = 18f;
        message.MaxSize = 30f;
        panel.Child("Message").With(OfficeUi.TopLeft(360f, 204f, 700f, 220f)).With(message);

        OfficeUi.Translated(panel, "RewardLabel", OfficeUi.TopLeft(56f, 380f, 260f, 50f), "order_reward", OfficeUi.Bold, 30f, OfficeUi.Muted, autoSize: true);
        panel.Child("CoinIcon")
            .With(OfficeUi.TopLeft(56f, 446f, 48f, 48f))
            .With(new Image { Sprite = OfficeUi.Coin(), Color = OfficeUi.AccentDark, RaycastTarget = false });
        var soft = OfficeUi.Label(OfficeUi.Bold, 36f, OfficeUi.Ink);
        panel.Child("Soft").With(OfficeUi.TopLeft(118f, 442f, 240f, 56f)).With(soft);
        panel.Child("XpIcon")
            .With(OfficeUi.TopLeft(56f, 512f, 48f, 48f))
            .With(new Image { Sprite = OfficeUi.Spark(), Color = Engine.Rendering.Color.FromHex("#4E9A52"), RaycastTarget = false });
        var xp = OfficeUi.Label(OfficeUi.Bold, 36f, OfficeUi.Ink);
        panel.Child("Xp").With(OfficeUi.TopLeft(118f, 508f, 240f, 56f)).With(xp);

        // Anchored and pivoted at the card's bottom right corner, so negative offsets move it
        // inwards. On the 1120 by 700 card it covers x 704 to 1064 and y 548 to 652.
        var (startRoot, start) = OfficeUi.Button(panel, "Start",
            RectTransform.At(new Vector2(1f, 1f), new Vector2(-56f, -48f), new Vector2(360f, 104f), pivot: new Vector2(1f, 1f)),
            OfficeUi.Accent, StartButtonId, new BaseButton());
        // A plain label rather than a translated one, because the window receives it as
        // _startButtonText and the caption depends on the order's state.
        var startText = OfficeUi.Label(OfficeUi.Bold, 40f, OfficeUi.Ink, TextAnchor.MiddleCenter);
        startText.AutoSize = true;
        startText.MinSize = 20f;
        startText.MaxSize = 40f;
        startRoot.Child("Label").With(RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320f, 80f))).With(startText);

        // Added after all the parts exist, since it takes references to them. Both the cross and
        // the backdrop go into _closeButtons; one left out would still be drawn and tappable but
        // not known to the window as a way to close it.
        root.With(new OrderDetailsWindow
        {
            _id = Key,
            _parentType = WindowParentType.OverHud,
            _canvasGroup = group,
            _closeButtons = new List<BaseButton> { close, backdrop },
            _animationTargets = new List<RectTransform> { panelRect },
            _startButton = start,
            _startButtonText = startText,
            _name = name,
            _theme = theme,
            _message = message,
            _soft = soft,
            _xp = xp,
            _icon = icon,
        });
        return root;
    }
}
