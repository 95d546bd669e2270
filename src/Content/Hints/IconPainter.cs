using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Content.Hints;

/// <summary>
/// Draws white icons from signed distance shapes (negative inside, in pixels, y down), with a one-pixel soft
/// edge so they stay smooth when scaled; the image's colour tints them.
/// </summary>
internal static class IconPainter
{
    public const int IconSize = 64;

    public static Sprite Icon(string name, Func<Vector2, float> shape, int size = IconSize)
    {
        var texture = new Texture2D(size, size, null, name);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = shape(new Vector2(x + 0.5f, y + 0.5f));
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(0.5f - d, 0f, 1f)));
        }

        return new Sprite(name, texture);
    }

    /// <summary>A white rounded rectangle whose corners keep their size when the image is stretched.</summary>
    public static Sprite RoundedPanel(string name, int radius)
    {
        var size = radius * 2 + 4;
        var half = size / 2f;
        var sprite = Icon(name, p => Box(p, new Vector2(half), new Vector2(half), radius), size);
        return new Sprite(name, sprite.Texture) { Border = (radius + 1, radius + 1, radius + 1, radius + 1) };
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth)
        => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    public static float Box(Vector2 p, Vector2 centre, Vector2 halfSize, float corner = 0f)
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    /// <summary>The outline of a box, <paramref name="halfWidth"/> either side of its edge.</summary>
    public static float Frame(Vector2 p, Vector2 centre, Vector2 halfSize, float halfWidth, float corner = 0f)
        => MathF.Abs(Box(p, centre, halfSize, corner)) - halfWidth;

    /// <summary>A solid triangle pointing from its base towards <paramref name="tip"/>.</summary>
    public static float ArrowHead(Vector2 p, Vector2 tip, Vector2 direction, float length, float halfWidth)
    {
        var d = Vector2.Normalize(direction);
        var n = new Vector2(-d.Y, d.X);
        var local = p - tip;
        var along = -Vector2.Dot(local, d);
        var across = MathF.Abs(Vector2.Dot(local, n));
        var edge = across - halfWidth * along / length;
        return MathF.Max(MathF.Max(-along, along - length), edge * length / MathF.Sqrt(length * length + halfWidth * halfWidth));
    }

    public static float Union(params float[] distances)
    {
        var d = float.MaxValue;
        foreach (var x in distances) d = MathF.Min(d, x);
        return d;
    }

    public static float Subtract(float shape, float cut) => MathF.Max(shape, -cut);
}
