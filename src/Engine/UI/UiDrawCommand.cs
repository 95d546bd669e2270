using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.UI;

/// <summary>One call a <see cref="RecordingUiBackend"/> received.</summary>
public sealed record UiDrawCommand(UiDrawKind Kind, Rect Rect, Color Color)
{
    public Texture2D? Texture { get; init; }
    public Rect Source { get; init; }
    public Font? Font { get; init; }
    public float Size { get; init; }
    public string Text { get; init; } = "";

    /// <summary>Clockwise turn on screen about the rectangle's centre.</summary>
    public float Degrees { get; init; }

    /// <summary>Top-left of a text line.</summary>
    public Vector2 Position => Rect.Position;
}
