using System.Numerics;
using Restorer.App.Boot;
using Restorer.Engine.Rendering;
using static Restorer.Content.Hints.IconPainter;

namespace Restorer.Content.Tools;

/// <summary>The icons of the hand tools in the item icon atlas.</summary>
public static class ToolIcons
{
    public const string Hands = "Tool_Hands";
    public const string Mop = "Tool_Mop";

    public static Sprite HandsIcon() => Icon(Hands, HandsShape);

    public static Sprite MopIcon() => Icon(Mop, MopShape);

    /// <summary>The item icon atlas with the tool icons only, until the interior icons join it.</summary>
    public static SpriteAtlas BuildAtlas() => new(AssetKey.ItemsIconsAtlas, new[] { HandsIcon(), MopIcon() });

    // An open palm with a thumb, seen from the front.
    private static float HandsShape(Vector2 p) => Union(
        Box(p, new Vector2(32f, 42f), new Vector2(14f, 13f), 8f),
        Capsule(p, new Vector2(21f, 33f), new Vector2(20f, 12f), 4.2f),
        Capsule(p, new Vector2(29f, 31f), new Vector2(29f, 7f), 4.2f),
        Capsule(p, new Vector2(37f, 31f), new Vector2(38f, 8f), 4.2f),
        Capsule(p, new Vector2(44f, 34f), new Vector2(46f, 15f), 3.8f),
        Capsule(p, new Vector2(19f, 48f), new Vector2(8f, 34f), 4.4f),
        Box(p, new Vector2(32f, 58f), new Vector2(11f, 5f), 2f));

    // A mop leaning right: handle, clamp and a fan of strands.
    private static float MopShape(Vector2 p)
    {
        var strands = float.MaxValue;
        for (var i = 0; i < 6; i++)
        {
            var x = 17f + i * 6f;
            strands = MathF.Min(strands, Capsule(p, new Vector2(x + 1f, 45f), new Vector2(x - 4f + i * 1.6f, 59f), 2.6f));
        }

        return Union(
            Capsule(p, new Vector2(50f, 4f), new Vector2(33f, 38f), 3.2f),
            Box(p, new Vector2(32f, 42f), new Vector2(17f, 4.5f), 2f),
            strands);
    }
}
