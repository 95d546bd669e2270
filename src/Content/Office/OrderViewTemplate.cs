/*
 * Builds the template of one order card, which is a single large button with the photo, texts,
 * stars and rewards laid over it. The parts on top are not raycast targets, so a tap anywhere on
 * the card reaches the root's button. Build places the parts from left to right at fixed positions
 * and finally gives the OrderView component references to those that vary by order.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Economy.Orders;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;

namespace Restorer.Content.Office;

/// <summary>An order card: the client's photo, name and theme, the difficulty stars, the reward ranges and an open hint; the whole card is its button.</summary>
public static class OrderViewTemplate
{
    public const string Key = AssetKey.OrderView;
    /// <summary>
    /// The width fits the orders window's list: its viewport is 1440 - 80 = 1360 wide and the
    /// column pads 16 on each side, leaving 1328. Change either one and the other has to follow.
    /// </summary>
    public static readonly Vector2 Size = new(1328f, 156f);

    public static SceneObject Build()
    {
        var rect = RectTransform.At(Vector2.Zero, Vector2.Zero, Size, pivot: Vector2.Zero);
        // The press animation is turned off, so the full-width card keeps its size inside the
        // clipped list.
        var open = new BaseButton { _punchScale = false };
        var root = SceneObject.CreateTemplate(Key)
            .With(rect)
            .With(new Image { Sprite = OfficeUi.Panel(22), Type = ImageType.Sliced, Color = OfficeUi.Row })
            .With(new Button())
            .With(open);

        root.Child("PhotoBack")
            .With(OfficeUi.TopLeft(18f, 14f, 128f, 128f))
            .With(new Image { Sprite = OfficeUi.Panel(20), Type = ImageType.Sliced, Color = OfficeUi.Sheet, RaycastTarget = false });
        // The photo is inset by 4 units on each side of its plate: 18 + 4 = 22 and 128 - 8 = 120.
        // The sprite comes later, through the view's _photo.
        var photo = new Image { PreserveAspect = true, RaycastTarget = false };
        root.Child("Photo").With(OfficeUi.TopLeft(22f, 18f, 120f, 120f)).With(photo);

        var name = OfficeUi.Label(OfficeUi.Bold, 36f, OfficeUi.Ink);
        root.Child("Name").With(OfficeUi.TopLeft(172f, 16f, 620f, 48f)).With(name);
        var theme = OfficeUi.Label(OfficeUi.Regular, 28f, OfficeUi.Muted);
        theme.AutoSize = true;
        theme.MinSize = 18f;
        theme.MaxSize = 28f;
        root.Child("Theme").With(OfficeUi.TopLeft(172f, 66f, 620f, 40f)).With(theme);

        // The list keeps the stars from left to right, and the view gets it as _difficultIcons.
        // All three start in the same accent colour.
        var stars = new List<Image>();
        var star = OfficeUi.Star();
        for (var i = 0; i < 3; i++)
        {
            var image = new Image { Sprite = star, Color = OfficeUi.Accent, RaycastTarget = false };
            // A step of 38 with a width of 34 leaves gaps of 4: the stars start at x 170, 208 and
            // 246.
            root.Child("Star" + (i + 1)).With(OfficeUi.TopLeft(170f + i * 38f, 110f, 34f, 34f)).With(image);
            stars.Add(image);
        }

        root.Child("CoinIcon")
            .With(OfficeUi.TopLeft(830f, 30f, 40f, 40f))
            .With(new Image { Sprite = OfficeUi.Coin(), Color = OfficeUi.AccentDark, RaycastTarget = false });
        var soft = OfficeUi.Label(OfficeUi.Bold, 30f, OfficeUi.Ink);
        // The reward texts end at x 1084, and the hint on the right begins at 1328 - 24 - 190 =
        // 1114, so the two columns don't touch.
        root.Child("Soft").With(OfficeUi.TopLeft(884f, 26f, 200f, 48f)).With(soft);
        root.Child("XpIcon")
            .With(OfficeUi.TopLeft(830f, 86f, 40f, 40f))
            .With(new Image { Sprite = OfficeUi.Spark(), Color = Engine.Rendering.Color.FromHex("#4E9A52"), RaycastTarget = false });
        var xp = OfficeUi.Label(OfficeUi.Bold, 30f, OfficeUi.Ink);
        root.Child("Xp").With(OfficeUi.TopLeft(884f, 82f, 200f, 48f)).With(xp);

        // Looks like a button but has no button component. With its raycast off, a tap on it goes
        // to the card.
        var hint = root.Child("OpenHint")
            .With(RectTransform.At(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(190f, 72f), pivot: new Vector2(1f, 0.5f)))
            .With(new Image { Sprite = OfficeUi.Panel(20), Type = ImageType.Sliced, Color = OfficeUi.Accent, RaycastTarget = false });
        OfficeUi.Translated(hint, "Label", RectTransform.Stretch(), "orders_open", OfficeUi.Bold, 30f, OfficeUi.Ink, TextAnchor.MiddleCenter, autoSize: true);

        // The rectangle passed as _rect is the very one attached to the root, so a change the view
        // makes to it moves the card itself.
        root.With(new OrderView
        {
            _rect = rect, _photo = photo, _name = name, _theme = theme, _difficultIcons = stars, _openButton = open, _soft = soft, _xp = xp,
        });
        return root;
    }
}
