using Restorer.Engine.Rendering;

namespace Restorer.Content.Tutorials;

/// <summary>The tutorial's generated sprites: a rounded frame ring for accents, a pointing arrow and a lock.</summary>
public static class TutorialSprites
{
    private static Sprite? _frame;
    private static Sprite? _arrow;
    private static Sprite? _arrowUp;
    private static Sprite? _lock;

    /// <summary>A rounded ring, sliced so it frames any size with an even line.</summary>
    public static Sprite Frame() => _frame ??= BuildFrame();

    /// <summary>An arrow pointing down, its tip at the bottom centre.</summary>
    public static Sprite Arrow() => _arrow ??= BuildArrow("TutorialArrow", flip: false);

    /// <summary>The same arrow pointing up, for buttons near the top of the screen.</summary>
    public static Sprite ArrowUp() => _arrowUp ??= BuildArrow("TutorialArrowUp", flip: true);

    /// <summary>A padlock, its shackle open to the top, for buttons that are about to unlock.</summary>
    public static Sprite Lock() => _lock ??= Hints.IconPainter.Icon("TutorialLock", p => Hints.IconPainter.Union(
        Hints.IconPainter.Box(p, new System.Numerics.Vector2(32f, 42f), new System.Numerics.Vector2(18f, 14f), 4f),
        Hints.IconPainter.Subtract(Hints.IconPainter.Ring(p, new System.Numerics.Vector2(32f, 26f), 11f, 3.5f),
            Hints.IconPainter.Box(p, new System.Numerics.Vector2(32f, 36f), new System.Numerics.Vector2(16f, 8f)))));

    private static Sprite BuildFrame()
    {
        const int size = 64;
        const float radius = 22f;
        const float line = 6f;
        var texture = new Texture2D(size, size, null, "TutorialFrame");
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var cx = Math.Clamp(x + 0.5f, radius, size - radius);
            var cy = Math.Clamp(y + 0.5f, radius, size - radius);
            var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
            var outer = Math.Clamp(radius - d + 0.5f, 0f, 1f);
            var inner = Math.Clamp(radius - line - d + 0.5f, 0f, 1f);
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, outer - inner));
        }

        return new Sprite("TutorialFrame", texture) { Border = (26, 26, 26, 26) };
    }

    private static Sprite BuildArrow(string name, bool flip)
    {
        const int size = 96;
        var texture = new Texture2D(size, size, null, name);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Down-pointing: a shaft in the upper half and a triangle head below it.
            var py = flip ? size - 1 - y : y;
            var fx = x + 0.5f - size / 2f;
            var fy = py + 0.5f;
            var shaft = MathF.Abs(fx) <= 13f && fy >= 6f && fy <= 52f ? 1f : 0f;
            var headHalf = (size - 4f - fy) * 0.85f;
            var head = fy >= 44f && fy <= size - 4f && MathF.Abs(fx) <= headHalf ? 1f : 0f;
            var alpha = MathF.Max(shaft, head);
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
        }

        return new Sprite(name, texture);
    }
}
