/*
 * Paints the atlas of item icons from distance functions. Each shape method takes a pixel position
 * and gives a distance, negative inside, which IconPainter.Icon turns into opacity by sampling
 * pixel centres. Shapes are put together with Union, which takes the smallest distance, and
 * hollowed with Subtract. Coordinates are written for the default 64 pixel square with y pointing
 * down, so a different icon size would need the shapes scaled. BuildAtlas appends the two hand
 * tool icons to the list from Icons.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Engine.Rendering;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Interior;

/// <summary>The icons of the item atlas, one per interior item type (named like the type), drawn at start-up.</summary>
public static class ItemIcons
{
    /// <summary>The atlas under <see cref="AssetKey.ItemsIconsAtlas"/>.</summary>
    public static SpriteAtlas BuildAtlas() => new(AssetKey.ItemsIconsAtlas, Icons().Concat(new[] { Tools.ToolIcons.HandsIcon(), Tools.ToolIcons.MopIcon() }).ToArray());

    /// <summary>Every icon of the atlas; the hand tools add theirs here.</summary>
    public static List<Sprite> Icons() => new()
    {
        Icon(InteriorContent.Sofa, SofaShape),
        Icon(InteriorContent.Armchair, ArmchairShape),
        Icon(InteriorContent.FloorLamp, FloorLampShape),
        Icon(InteriorContent.Rug, RugShape),
        Icon(InteriorContent.PottedPlant, PottedPlantShape),
        Icon(InteriorContent.Shelf, ShelfShape),
        Icon(InteriorContent.FramedPicture, FramedPictureShape),
        Icon(InteriorContent.SideTable, SideTableShape),
        Icon(InteriorContent.Television, TelevisionShape),
    };

    /// <summary>
    /// Back, seat, two arms and two feet. The boxes overlap or touch, and Union merges them into
    /// one silhouette without inner lines.
    /// </summary>
    private static float SofaShape(Vector2 p) => Union(
        Box(p, new Vector2(32f, 26f), new Vector2(20f, 9f), 4f),
        Box(p, new Vector2(32f, 39f), new Vector2(22f, 6f), 3f),
        Box(p, new Vector2(8f, 36f), new Vector2(5f, 11f), 4f),
        Box(p, new Vector2(56f, 36f), new Vector2(5f, 11f), 4f),
        Box(p, new Vector2(12f, 50f), new Vector2(2f, 4f)),
        Box(p, new Vector2(52f, 50f), new Vector2(2f, 4f)));

    /// <summary>
    /// Laid out like the sofa but with a narrower seat and a taller back: half widths of 14 and 13
    /// against 22 and 20, and a back that starts at y = 10 instead of 17.
    /// </summary>
    private static float ArmchairShape(Vector2 p) => Union(
        Box(p, new Vector2(32f, 22f), new Vector2(13f, 12f), 4f),
        Box(p, new Vector2(32f, 38f), new Vector2(14f, 6f), 3f),
        Box(p, new Vector2(14f, 36f), new Vector2(5f, 12f), 4f),
        Box(p, new Vector2(50f, 36f), new Vector2(5f, 12f), 4f),
        Box(p, new Vector2(17f, 52f), new Vector2(2f, 5f)),
        Box(p, new Vector2(47f, 52f), new Vector2(2f, 5f)));

    /// <summary>
    /// The pole starts at y = 22, inside the shade that ends at 23, and its round end runs into the
    /// base, so no seam shows.
    /// </summary>
    private static float FloorLampShape(Vector2 p) => Union(
        Trapezoid(p, new Vector2(32f, 14f), 8f, 15f, 9f),
        Capsule(p, new Vector2(32f, 22f), new Vector2(32f, 54f), 2f),
        Box(p, new Vector2(32f, 57f), new Vector2(11f, 2.5f), 2f));

    private static float RugShape(Vector2 p) => Union(
        Subtract(Box(p, new Vector2(32f, 32f), new Vector2(22f, 15f), 2f), Frame(p, new Vector2(32f, 32f), new Vector2(16f, 9f), 1.5f)),
        Capsule(p, new Vector2(6f, 20f), new Vector2(6f, 44f), 1.2f),
        Capsule(p, new Vector2(58f, 20f), new Vector2(58f, 44f), 1.2f));

    /// <summary>
    /// The three leaves start at different heights on the stem, at y = 30, 26 and 22, and point
    /// left, right and straight up.
    /// </summary>
    private static float PottedPlantShape(Vector2 p) => Union(
        Box(p, new Vector2(32f, 50f), new Vector2(11f, 8f), 2f),
        Box(p, new Vector2(32f, 41f), new Vector2(13f, 2f), 1f),
        Capsule(p, new Vector2(32f, 39f), new Vector2(32f, 22f), 2f),
        Leaf(p, new Vector2(32f, 30f), new Vector2(16f, 14f)),
        Leaf(p, new Vector2(32f, 26f), new Vector2(48f, 12f)),
        Leaf(p, new Vector2(32f, 22f), new Vector2(32f, 4f)));

    /// <summary>
    /// The books end at y = 21 and the board below starts at 22.2; this gap of 1.2 pixels keeps
    /// them apart in an icon of a single colour. The box on the next board has the same gap.
    /// </summary>
    private static float ShelfShape(Vector2 p) => Union(
        Frame(p, new Vector2(32f, 32f), new Vector2(18f, 25f), 2.5f, 1f),
        Box(p, new Vector2(32f, 24f), new Vector2(18f, 1.8f)),
        Box(p, new Vector2(32f, 40f), new Vector2(18f, 1.8f)),
        Box(p, new Vector2(22f, 16f), new Vector2(2f, 5f)),
        Box(p, new Vector2(27f, 17f), new Vector2(2f, 4f)),
        Box(p, new Vector2(38f, 32f), new Vector2(5f, 5f), 1f),
        Box(p, new Vector2(24f, 49f), new Vector2(3f, 6f)));

    /// <summary>
    /// With y pointing down, -UnitY makes the arrow head point up, as a mountain with its peak at y
    /// = 22 and its foot at 36. The legs start at y = 42, inside the frame's lower edge, which
    /// reaches 43.5.
    /// </summary>
    private static float FramedPictureShape(Vector2 p) => Union(
        Frame(p, new Vector2(32f, 26f), new Vector2(19f, 15f), 2.5f, 1f),
        Circle(p, new Vector2(24f, 20f), 4f),
        ArrowHead(p, new Vector2(36f, 22f), -Vector2.UnitY, 14f, 12f),
        Capsule(p, new Vector2(22f, 42f), new Vector2(16f, 60f), 2f),
        Capsule(p, new Vector2(42f, 42f), new Vector2(48f, 60f), 2f));

    /// <summary>
    /// The stem runs from y = 22 to 54 and so overlaps both the top, which ends at 23, and the
    /// foot, which starts at 53.5.
    /// </summary>
    private static float SideTableShape(Vector2 p) => Union(
        Box(p, new Vector2(32f, 20f), new Vector2(22f, 3f), 2f),
        Box(p, new Vector2(32f, 38f), new Vector2(3f, 16f)),
        Box(p, new Vector2(32f, 56f), new Vector2(13f, 2.5f), 2f));

    /// <summary>
    /// The inner box is 5 pixels smaller on each side, so the cut leaves a rim 5 pixels wide around
    /// a clear screen.
    /// </summary>
    private static float TelevisionShape(Vector2 p) => Union(
        Subtract(Box(p, new Vector2(32f, 26f), new Vector2(25f, 17f), 3f), Box(p, new Vector2(32f, 26f), new Vector2(20f, 12f), 1f)),
        Capsule(p, new Vector2(32f, 44f), new Vector2(32f, 50f), 2.5f),
        Box(p, new Vector2(32f, 53f), new Vector2(14f, 2.5f), 2f));

    // A lampshade: narrow at the top, wide at the bottom (close to a distance; enough for a one-pixel edge).
    private static float Trapezoid(Vector2 p, Vector2 centre, float halfTop, float halfBottom, float halfHeight)
    {
        // Runs from 0 at the top edge to 1 at the bottom. For the lamp (centre y 14, half height
        // 9) y = 14 gives 0.5 and a half width of 8 + 7 * 0.5 = 11.5. The clamp keeps the width
        // between its two limits above and below the shade.
        var t = Math.Clamp((p.Y - (centre.Y - halfHeight)) / (2f * halfHeight), 0f, 1f);
        var halfWidth = halfTop + (halfBottom - halfTop) * t;
        // A point is inside only if it is within both the width and the height, hence the larger
        // of the two.
        return MathF.Max(MathF.Abs(p.X - centre.X) - halfWidth, MathF.Abs(p.Y - centre.Y) - halfHeight);
    }

    // A pointed leaf from its stem end to its tip.
    private static float Leaf(Vector2 p, Vector2 stem, Vector2 tip)
    {
        var mid = (stem + tip) / 2f;
        var length = Vector2.Distance(stem, tip);
        // Divides by the leaf's length, so stem and tip must be different points.
        var axis = (tip - stem) / length;
        var local = p - mid;
        // Position along the leaf in half lengths: -1 at the stem, 0 in the middle, 1 at the tip.
        var along = Vector2.Dot(local, axis) / (length / 2f);
        var across = MathF.Abs(Vector2.Dot(local, new Vector2(-axis.Y, axis.X)));
        // The half width follows a parabola: 5 pixels in the middle, 3.75 halfway to an end and 0
        // at both ends, which makes the points. The lower limit of 0 stops it from going negative
        // beyond them.
        var halfWidth = 5f * MathF.Max(0f, 1f - along * along);
        // The first term is zero along the leaf and grows in pixels past its ends. For the upright
        // leaf, 18 long with its tip at y = 4, the point (32, 2) gives 2.
        return MathF.Max(MathF.Abs(along) - 1f, 0f) * length / 2f + across - halfWidth;
    }
}
