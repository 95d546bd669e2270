using System.Numerics;

namespace Restorer.Engine.UI;

/// <summary>Maps layout units of one element to screen pixels: screen = layout * Scale + Offset.</summary>
internal readonly record struct UiMapping(Vector2 Scale, Vector2 Offset)
{
    public static UiMapping Uniform(float scale) => new(new Vector2(scale), Vector2.Zero);

    public Vector2 Apply(Vector2 point) => point * Scale + Offset;

    public Rect Apply(Rect rect) => new(rect.X * Scale.X + Offset.X, rect.Y * Scale.Y + Offset.Y, rect.Width * Scale.X, rect.Height * Scale.Y);

    /// <summary>This mapping after scaling by <paramref name="scale"/> about <paramref name="pivot"/> (in layout units).</summary>
    public UiMapping ScaledAbout(Vector2 pivot, Vector2 scale)
        => scale == Vector2.One ? this : new UiMapping(Scale * scale, Scale * pivot * (Vector2.One - scale) + Offset);
}
