namespace Restorer.Engine.UI;

/// <summary>Screen-rectangle helpers shared by drawing and pointer routing, so both clip alike.</summary>
internal static class UiClip
{
    // A negative scale flips the rectangle; clipping and hit testing want it the right way round.
    public static Rect Normalise(Rect r)
    {
        var x = r.Width < 0f ? r.X + r.Width : r.X;
        var y = r.Height < 0f ? r.Y + r.Height : r.Y;
        return new Rect(x, y, MathF.Abs(r.Width), MathF.Abs(r.Height));
    }

    public static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o) return inner;
        var x = MathF.Max(o.X, inner.X);
        var y = MathF.Max(o.Y, inner.Y);
        var right = MathF.Min(o.Right, inner.Right);
        var bottom = MathF.Min(o.Bottom, inner.Bottom);
        return new Rect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }
}
