/*
 * Builds the pieces the office window templates are put together from: palette, fonts, panel
 * sprites, rectangles, labels, buttons and icon shapes. A template gets a frame from Dialog, or
 * makes its own root and calls BackdropCloser and CloseCross, then hangs labels and buttons under
 * the panel. The helpers attach components to scene objects and hand back the ones a window
 * component must later be given. Nothing here opens or closes a window; the close buttons take
 * effect through the list the template passes on. The icon shapes return signed distances,
 * negative inside, which Icon turns into sprites.
 */
using System.Numerics;
using Restorer.Content.UI;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Services.Audio;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;
using Restorer.UI.Widgets;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Office;

/// <summary>The look the office windows share: palette, fonts, panels, labels and buttons.</summary>
internal static class OfficeUi
{
    /// <summary>
    /// The last two of eight hex digits are the opacity: 99 is 153/255, or 60 %, so the scene stays
    /// visible behind a window.
    /// </summary>
    public static readonly Color Backdrop = Color.FromHex("#0B121A99");
    public static readonly Color Card = Color.FromHex("#F2E9D8");
    public static readonly Color Sheet = Color.FromHex("#E6DAC3");
    public static readonly Color Row = Color.FromHex("#FBF7EF");
    public static readonly Color Ink = Color.FromHex("#1D2B3A");
    public static readonly Color Muted = Color.FromHex("#5B6877");
    public static readonly Color Accent = Color.FromHex("#F2B84B");
    public static readonly Color AccentDark = Color.FromHex("#B9771C");
    public static readonly Color Tab = Color.FromHex("#D8CBB3");
    public static readonly Color Hud = Color.FromHex("#0B121AB0");
    public static readonly Color HudInk = Color.FromHex("#F7F2E8");

    private static Font? _regular;
    private static Font? _bold;

    /// <summary>
    /// The file is loaded on the first read and kept in the static field, so later reads return the
    /// same Font.
    /// </summary>
    public static Font Regular => _regular ??= Font.Load(HudContent.FontPath("DejaVuSans.ttf"));
    public static Font Bold => _bold ??= Font.Load(HudContent.FontPath("DejaVuSans-Bold.ttf"));

    /// <summary>
    /// The radius is part of the sprite name, so radius 20 gives "OfficePanel20" and the default
    /// gives "OfficePanel28". Callers draw it sliced, which keeps the corners round at different
    /// rectangle sizes.
    /// </summary>
    public static Sprite Panel(int radius = 28) => RoundedPanel("OfficePanel" + radius, radius);

    /// <summary>A rectangle of fixed size whose top-left corner sits at (x, y) of its parent's top-left corner.</summary>
    public static RectTransform TopLeft(float x, float y, float width, float height)
        => RectTransform.At(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), pivot: Vector2.Zero);

    /// <summary>
    /// Mirrors TopLeft from the right edge: x is negated, so a positive x moves the rectangle
    /// inwards. With x 24 and width 72 it covers the strip from 96 to 24 units left of the parent's
    /// right edge.
    /// </summary>
    public static RectTransform TopRight(float x, float y, float width, float height)
        => RectTransform.At(new Vector2(1f, 0f), new Vector2(-x, y), new Vector2(width, height), pivot: new Vector2(1f, 0f));

    /// <summary>
    /// Labels are not raycast targets, so a tap on the text reaches the button beneath it. The text
    /// is not attached to anything yet; the caller does that.
    /// </summary>
    public static Text Label(Font font, float size, Color colour, TextAnchor alignment = TextAnchor.MiddleLeft, bool wrap = false)
        => new() { Font = font, FontSize = size, Color = colour, Alignment = alignment, Wrap = wrap, RaycastTarget = false };

    /// <summary>A label whose text is the translation of <paramref name="token"/> in the current language.</summary>
    public static Text Translated(SceneObject parent, string name, RectTransform rect, string token, Font font, float size, Color colour,
        TextAnchor alignment = TextAnchor.MiddleLeft, bool autoSize = false)
    {
        var text = Label(font, size, colour, alignment);
        // The raw token is the text's value until TranslatedText, which holds the same text and
        // token, supplies the translation.
        text.Value = token;
        if (autoSize)
        {
            text.AutoSize = true;
            text.MaxSize = size;
            // A long translation may shrink to 55 % of the asked size but not below 12: size 56
            // may go down to 30.8, while size 20 would give 11 and so stops at 12.
            text.MinSize = MathF.Max(12f, size * 0.55f);
        }

        parent.Child(name).With(rect).With(text).With(new TranslatedText { _text = text, _token = token });
        return text;
    }

    /// <summary>A filled rounded button; <paramref name="make"/> gives the game's button component (a plain one by default).</summary>
    public static (SceneObject Root, T Button) Button<T>(SceneObject parent, string name, RectTransform rect, Color colour, string id, T button,
        UISoundType sound = UISoundType.UI_Click) where T : BaseButton
    {
        // The button's own rectangle is its punch target, so the whole button scales on a press. A
        // caller that doesn't want this resets _punchScale on the returned button, as the quest
        // row does.
        button._id = id;
        button._punchScale = true;
        button._punchTarget = rect;
        button._sound = sound;
        var root = parent.Child(name)
            .With(rect)
            .With(new Image { Sprite = Panel(20), Type = ImageType.Sliced, Color = colour })
            .With(new Engine.UI.Button())
            .With(button);
        // The root is returned along with the button so that the caller can add a label or further
        // components to the same object.
        return (root, button);
    }

    /// <summary>A round close button with a cross.</summary>
    public static BaseButton CloseCross(SceneObject panel, string id)
    {
        // The cross only gets an id and a sound here. It closes a window once the template puts
        // the returned button in the window's _closeButtons.
        var (root, button) = Button(panel, "Close", TopRight(24f, 24f, 72f, 72f), Sheet, id, new BaseButton(), UISoundType.UI_CloseClick);
        root.Child("Cross")
            .With(RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f)))
            .With(new Image { Sprite = Icon("CloseCross", CrossShape), Color = Ink, RaycastTarget = false });
        return button;
    }

    /// <summary>
    /// A window template's frame: a stretched root with its canvas group, the closing backdrop, and a centred card
    /// panel of <paramref name="size"/> with a close cross.
    /// </summary>
    public static (SceneObject Root, CanvasGroup Group, BaseButton Backdrop, RectTransform PanelRect, SceneObject Panel, BaseButton Close) Dialog(
        string key, string backdropId, string closeId, Vector2 size)
    {
        var group = new CanvasGroup();
        var root = SceneObject.CreateTemplate(key).With(RectTransform.Stretch()).With(group);
        // The backdrop is added before the panel, so the panel lies over it and the backdrop shows
        // only around the card.
        var backdrop = BackdropCloser(root, backdropId);
        var panelRect = RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var panel = root.Child("Panel").With(panelRect).With(new Image { Sprite = Panel(), Type = ImageType.Sliced, Color = Card });
        // The frame has no window component yet. The caller adds it to Root and passes it the
        // group, both close buttons and PanelRect, which serves as the animation target.
        return (root, group, backdrop, panelRect, panel, CloseCross(panel, closeId));
    }

    /// <summary>A dimmed full-screen backdrop that closes the window when tapped.</summary>
    public static BaseButton BackdropCloser(SceneObject root, string id)
    {
        // Built by hand rather than through Button, because a full-screen area needs neither a
        // rounded sprite nor a punch target.
        var button = new BaseButton { _id = id, _sound = UISoundType.UI_CloseClick };
        root.Child("Backdrop")
            .With(RectTransform.Stretch())
            .With(new Image { Color = Backdrop })
            .With(new Engine.UI.Button())
            .With(button);
        return button;
    }

    /// <summary>
    /// The icon shapes carry no colour of their own; the templates tint them through Image.Color.
    /// </summary>
    public static Sprite Coin() => Icon("CoinIcon", Economy.ResourcesContent.CoinShape);

    public static Sprite Star() => Icon("StarIcon", StarShape);

    public static Sprite Spark() => Icon("XpIcon", SparkShape);

    /// <summary>
    /// Two diagonal strokes between 16 and 48 on both axes, which centres the cross on (32, 32).
    /// </summary>
    private static float CrossShape(Vector2 p)
        => Union(Capsule(p, new Vector2(16f), new Vector2(48f), 4.5f), Capsule(p, new Vector2(48f, 16f), new Vector2(16f, 48f), 4.5f));

    // Five points: the distance to the star's outline, from a polygon of ten corners.
    internal static float StarShape(Vector2 p)
    {
        // The centre sits at 34, not 32, because a star reaches further up than down: its tip is
        // at y 6 and its lower points at about 56.7, so the middle of its height is close to 32.
        var c = new Vector2(32f, 34f);
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top, since y grows downwards, and steps 36 degrees. Even corners are
            // the tips at radius 28, odd ones the notches at radius 12: corner 0 is (32, 6) and
            // corner 1 is about (39.1, 24.3).
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 28f : 12f;
            corners[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        var distance = float.MaxValue;
        var inside = false;
        // The index j trails i by one and starts at 9, so the first pass handles the edge that
        // closes the outline from corner 9 to corner 0.
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            var e = b - a;
            // Projects p on the edge and clamps to its ends, giving the nearest point of the
            // segment. Neighbouring corners lie on different radii, so e has a length and the
            // division is defined.
            var t = Math.Clamp(Vector2.Dot(p - a, e) / Vector2.Dot(e, e), 0f, 1f);
            distance = MathF.Min(distance, Vector2.Distance(p, a + e * t));
            // Even-odd test: each edge that a ray from p towards larger x crosses flips the flag.
            // The first condition also rules out horizontal edges, so b.Y - a.Y is not zero when
            // it divides.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }

        return inside ? -distance : distance;
    }

    /// <summary>
    /// A four-pointed spark: an upright and a level bar, each reaching 24 units either way from the
    /// centre, joined with a disc that thickens the middle.
    /// </summary>
    private static float SparkShape(Vector2 p)
    {
        var c = new Vector2(32f);
        return Union(Capsule(p, c - new Vector2(0f, 24f), c + new Vector2(0f, 24f), 5f),
            Capsule(p, c - new Vector2(24f, 0f), c + new Vector2(24f, 0f), 5f),
            Circle(p, c, 11f));
    }
}
