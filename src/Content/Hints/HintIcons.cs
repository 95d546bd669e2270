/*
 * Draws the hint icons from distance functions and packs them, with the coin, into one sprite
 * atlas. Each shape takes a point on a canvas centred on (32, 32), with Y growing downwards, and
 * returns a value that is negative inside the drawing. Union and Subtract combine simple pieces,
 * and IconPainter's Icon pairs each resulting function with the name it is looked up by.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Engine.Rendering;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Hints;

/// <summary>The hint icons of the main icon atlas, drawn at start-up.</summary>
public static class HintIcons
{
    /// <summary>
    /// These names become the sprite names in the atlas, so code that shows a hint should use the
    /// constants.
    /// </summary>
    public const string Hand = "Hand";
    public const string Mop = "Mop";
    public const string Move = "Move";
    public const string Place = "Place";
    public const string Sparkle = "Sparkle";
    public const string Bag = "Bag";
    public const string Door = "Door";
    public const string Window = "Window";

    /// <summary>The atlas under <see cref="AssetKey.MainAtlas"/>.</summary>
    public static SpriteAtlas BuildAtlas() => new(AssetKey.MainAtlas, new[]
    {
        Icon(Hand, HandShape),
        Icon(Mop, MopShape),
        Icon(Move, MoveShape),
        Icon(Place, PlaceShape),
        Icon(Sparkle, SparkleShape),
        Icon(Bag, BagShape),
        Icon(Door, DoorShape),
        Icon(Window, WindowShape),
        Icon(Economy.ResourcesContent.CoinIcon, Economy.ResourcesContent.CoinShape),
    });

    /// <summary>
    /// The fingers and thumb start inside the palm box, so the union joins them without gaps.
    /// </summary>
    private static float HandShape(Vector2 p) => Union(
        Box(p, new Vector2(32f, 42f), new Vector2(13f, 12f), 7f),
        Capsule(p, new Vector2(22f, 34f), new Vector2(22f, 14f), 4f),
        Capsule(p, new Vector2(29f, 32f), new Vector2(29f, 9f), 4f),
        Capsule(p, new Vector2(36f, 32f), new Vector2(36f, 10f), 4f),
        Capsule(p, new Vector2(43f, 34f), new Vector2(43f, 16f), 3.6f),
        Capsule(p, new Vector2(20f, 46f), new Vector2(10f, 32f), 4f));

    private static float MopShape(Vector2 p)
    {
        // Starts at the largest float so that the first strand always wins the minimum.
        var strands = float.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            // Strands start 6 units apart, and their lower ends fan out: the first runs from x =
            // 20 to 18, the last from 44 to 46.
            var x = 20f + i * 6f;
            strands = MathF.Min(strands, Capsule(p, new Vector2(x, 46f), new Vector2(x - 2f + i, 57f), 2.4f));
        }

        return Union(
            Capsule(p, new Vector2(46f, 6f), new Vector2(32f, 40f), 3f),
            Box(p, new Vector2(32f, 43f), new Vector2(15f, 4f), 2f),
            strands);
    }

    /// <summary>
    /// The bars stop at 14 and 50, short of the arrow points at 4 and 60, so their rounded ends do
    /// not blunt the tips.
    /// </summary>
    private static float MoveShape(Vector2 p)
    {
        var c = new Vector2(32f);
        return Union(
            Capsule(p, new Vector2(32f, 14f), new Vector2(32f, 50f), 3f),
            Capsule(p, new Vector2(14f, 32f), new Vector2(50f, 32f), 3f),
            ArrowHead(p, new Vector2(32f, 4f), -Vector2.UnitY, 12f, 9f),
            ArrowHead(p, new Vector2(32f, 60f), Vector2.UnitY, 12f, 9f),
            ArrowHead(p, new Vector2(4f, 32f), -Vector2.UnitX, 12f, 9f),
            ArrowHead(p, new Vector2(60f, 32f), Vector2.UnitX, 12f, 9f),
            Circle(p, c, 6f));
    }

    /// <summary>
    /// An arrow pointing down at a ground line; the gap between 44 and 54 keeps the two apart.
    /// </summary>
    private static float PlaceShape(Vector2 p) => Union(
        Capsule(p, new Vector2(32f, 6f), new Vector2(32f, 30f), 3.5f),
        ArrowHead(p, new Vector2(32f, 44f), Vector2.UnitY, 14f, 11f),
        Capsule(p, new Vector2(10f, 54f), new Vector2(54f, 54f), 3.5f));

    private static float SparkleShape(Vector2 p) => Union(
        Star(p, new Vector2(28f, 34f), 22f, 4f),
        Star(p, new Vector2(48f, 14f), 10f, 2.2f),
        Circle(p, new Vector2(50f, 48f), 3.5f));

    /// <summary>
    /// Four strokes meet at (32, 18) to form the knot: two run down to the sack and two run up as
    /// loose ends.
    /// </summary>
    private static float BagShape(Vector2 p) => Union(
        Box(p, new Vector2(32f, 41f), new Vector2(17f, 16f), 10f),
        Capsule(p, new Vector2(26f, 24f), new Vector2(32f, 18f), 3f),
        Capsule(p, new Vector2(38f, 24f), new Vector2(32f, 18f), 3f),
        Capsule(p, new Vector2(24f, 10f), new Vector2(32f, 18f), 3f),
        Capsule(p, new Vector2(40f, 10f), new Vector2(32f, 18f), 3f));

    /// <summary>
    /// The hole must be cut from the outer box before the union. The smaller door panel then sits
    /// inside it with a gap all round; cutting afterwards would remove the panel too.
    /// </summary>
    private static float DoorShape(Vector2 p) => Union(
        Subtract(Box(p, new Vector2(32f, 33f), new Vector2(16f, 26f), 2f), Box(p, new Vector2(32f, 33f), new Vector2(11f, 21f), 1f)),
        Box(p, new Vector2(32f, 33f), new Vector2(8f, 18f), 1f),
        Circle(p, new Vector2(36f, 35f), 2.5f),
        Capsule(p, new Vector2(8f, 60f), new Vector2(56f, 60f), 2f));

    /// <summary>
    /// Two bars cross at the centre to make four panes, and the short slanted stroke is a glint in
    /// the top-left one.
    /// </summary>
    private static float WindowShape(Vector2 p) => Union(
        Frame(p, new Vector2(32f), new Vector2(23f, 23f), 3f, 3f),
        Capsule(p, new Vector2(32f, 10f), new Vector2(32f, 54f), 2.5f),
        Capsule(p, new Vector2(10f, 32f), new Vector2(54f, 32f), 2.5f),
        Capsule(p, new Vector2(16f, 22f), new Vector2(22f, 16f), 1.6f));

    // Two thin diamonds crossed, each tapering to a point.
    private static float Star(Vector2 p, Vector2 centre, float radius, float waist)
    {
        // Folding the point into one quadrant lets a single formula cover all four arms.
        var q = Vector2.Abs(p - centre);
        var vertical = q.X / waist + q.Y / radius - 1f;
        var horizontal = q.X / radius + q.Y / waist - 1f;
        // Scaling by the waist turns the unitless result into canvas units across the narrow
        // direction. With radius 22 and waist 4, the centre gives -4 and each tip, 22 units out,
        // gives 0.
        return MathF.Min(vertical, horizontal) * waist;
    }
}
