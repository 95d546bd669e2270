/*
 * Builds the row of placement buttons under a HUD layer and hands back the component that steers
 * it. Build walks Layout from left to right and gives each action a round back that takes the
 * clicks, an icon and a key label. ColourOf picks the icon's tint and ShapeOf its outline, as a
 * function from a point to a distance that the icon painter samples. All the buttons sit below one
 * CanvasGroup, which the returned ArrangementInputUI also holds.
 */
using System.Numerics;
using Restorer.Content.Hints;
using Restorer.Content.UI;
using Restorer.Economy.Arrangement;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Arrangement;

/// <summary>
/// The on-screen placement controls in the bottom-right corner of the HUD: turn left, turn right, place and
/// cancel, each a round button over its key.
/// </summary>
public static class PlacementControlsContent
{
    public const float ButtonSize = 104f;
    /// <summary>
    /// Used both for the row's width and by the layout group, so the two stay in step when it
    /// changes.
    /// </summary>
    public const float Spacing = 18f;

    private static readonly Color ButtonColour = Color.FromHex("#0B121AB8");
    private static readonly Color IconColour = Color.FromHex("#F7F2E8");
    private static readonly Color PlaceColour = Color.FromHex("#7BD88F");
    private static readonly Color CancelColour = Color.FromHex("#F08A7E");
    private static readonly Color KeyColour = Color.FromHex("#F2B84B");

    /// <summary>The four buttons in the order they stand, left to right, with their keys.</summary>
    public static readonly (ArrangementControlAction Action, string Key)[] Layout =
    {
        (ArrangementControlAction.RotateLeft, "Q"),
        (ArrangementControlAction.RotateRight, "E"),
        (ArrangementControlAction.Cancel, "RMB"),
        (ArrangementControlAction.Confirm, "F"),
    };

    public static ArrangementInputUI Build(SceneObject hudLayer)
    {
        var font = Font.Load(HudContent.FontPath("DejaVuSans.ttf"));
        // Four buttons and three gaps: 4 * 104 + 3 * 18 = 470. A new entry in Layout widens the
        // row by itself.
        var width = Layout.Length * ButtonSize + (Layout.Length - 1) * Spacing;
        var group = new CanvasGroup();
        var root = hudLayer.Child("PlacementControls")
            .With(RectTransform.At(new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(width, ButtonSize + 40f), pivot: new Vector2(1f, 1f)))
            .With(new HorizontalLayoutGroup { Spacing = Spacing, ChildAlignment = TextAnchor.LowerRight })
            .With(group);

        // One sliced sprite serves all the buttons; the colour is set on each Image.
        var back = RoundedPanel("PlacementButtonBack", 30);
        foreach (var (action, key) in Layout)
        {
            var button = root.Child(action.ToString())
                .With(RectTransform.At(Vector2.Zero, Vector2.Zero, new Vector2(ButtonSize, ButtonSize + 40f)));
            // Child returns the new object, so the calls after Child("Icon") apply to the icon and
            // no longer to the back. The icon lies over the button and has RaycastTarget off so
            // that it does not take the pointer from it.
            button.Child("Back")
                .With(RectTransform.At(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(ButtonSize, ButtonSize), pivot: new Vector2(0.5f, 0f)))
                .With(new Image { Sprite = back, Type = ImageType.Sliced, Color = ButtonColour })
                .With(new Button())
                .With(new ArrangementControl { _action = action })
                .Child("Icon")
                .With(RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f)))
                .With(new Image { Sprite = Icon("Placement" + action, ShapeOf(action)), Color = ColourOf(action), RaycastTarget = false });
            // The slot is 40 taller than the button and the label is 36 high at its lower edge,
            // which leaves 4 between them.
            button.Child("Key")
                .With(RectTransform.At(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ButtonSize, 36f), pivot: new Vector2(0.5f, 1f)))
                .With(new Text { Font = font, Value = key, FontSize = 26f, Color = KeyColour, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false });
        }

        // The same group instance is attached to the root, so a change made through this component
        // reaches the whole row.
        var ui = new ArrangementInputUI { _canvasGroup = group };
        root.With(ui);
        return ui;
    }

    private static Color ColourOf(ArrangementControlAction action) => action switch
    {
        ArrangementControlAction.Confirm => PlaceColour,
        ArrangementControlAction.Cancel => CancelColour,
        _ => IconColour,
    };

    /// <summary>
    /// Shapes are drawn in a 64 by 64 space with y growing downwards, so the tick's corner at (27,
    /// 47) is its lowest point. Cancel has no arm of its own and takes the cross from the default;
    /// a new action would get that cross too until it has an arm.
    /// </summary>
    private static Func<Vector2, float> ShapeOf(ArrangementControlAction action) => action switch
    {
        ArrangementControlAction.RotateLeft => p => TurnArrow(p, mirrored: false),
        ArrangementControlAction.RotateRight => p => TurnArrow(p, mirrored: true),
        ArrangementControlAction.Confirm => p => Union(
            Capsule(p, new Vector2(14f, 34f), new Vector2(27f, 47f), 5f),
            Capsule(p, new Vector2(27f, 47f), new Vector2(51f, 18f), 5f)),
        _ => p => Union(
            Capsule(p, new Vector2(17f, 17f), new Vector2(47f, 47f), 5f),
            Capsule(p, new Vector2(47f, 17f), new Vector2(17f, 47f), 5f)),
    };

    // Three quarters of a ring with an arrow head at its open end.
    private static float TurnArrow(Vector2 p, bool mirrored)
    {
        // Flipping the sampled point lets one drawing serve both turns: a point at x = 56 reads
        // the shape at 64 - 56 = 8, where the arrow head is placed.
        if (mirrored) p = new Vector2(64f - p.X, p.Y);
        var c = new Vector2(32f, 34f);
        var ring = Ring(p, c, 18f, 4f);
        var gap = Box(p, new Vector2(18f, 10f), new Vector2(14f, 14f));
        var head = ArrowHead(p, new Vector2(8f, 30f), new Vector2(0f, 1f), 14f, 10f);
        // The gap is cut from the ring before the head is joined on, so the cut cannot take a
        // piece out of the head.
        return Union(Subtract(ring, gap), head);
    }
}
