/*
 * Wraps another backend and turns what is drawn through it. Set must run before drawing, with a
 * matrix and an angle that describe the same turn: the matrix moves positions, while the angle
 * goes to the inner backend's turned calls. Clips pass through unturned.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.UI;

/// <summary>Passes drawing on with every rectangle turned by one screen transform, for elements under a rotated rect.</summary>
internal sealed class TurnedUiBackend : IUiBackend
{
    private readonly IUiBackend _inner;
    private Matrix3x2 _matrix = Matrix3x2.Identity;
    private float _degrees;

    public TurnedUiBackend(IUiBackend inner) => _inner = inner;

    public void Set(Matrix3x2 matrix, float degrees)
    {
        _matrix = matrix;
        _degrees = degrees;
    }

    public void FillRect(Rect rect, Color color) => _inner.FillRectTurned(Move(rect), _degrees, color);

    public void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint)
        => _inner.DrawTextureTurned(texture, source, Move(destination), _degrees, tint);

    /// <summary>
    /// Angles add up: a rectangle at 30 degrees under a 15 degree turn is drawn at 45.
    /// </summary>
    public void FillRectTurned(Rect rect, float degrees, Color color) => _inner.FillRectTurned(Move(rect), _degrees + degrees, color);

    public void DrawTextureTurned(Texture2D texture, Rect source, Rect destination, float degrees, Color tint)
        => _inner.DrawTextureTurned(texture, source, Move(destination), _degrees + degrees, tint);

    public void DrawText(Font font, float size, string text, Vector2 position, Color color)
        => _inner.DrawText(font, size, text, Vector2.Transform(position, _matrix), color);

    public void PushClip(Rect clip) => _inner.PushClip(clip);

    public void PopClip() => _inner.PopClip();

    private Rect Move(Rect rect)
    {
        // Only the centre moves. Turned 90 degrees about the origin, a 20 by 10 rectangle at (10,
        // 0) has its centre go from (20, 5) to (-5, 20), giving (-15, 15).
        var centre = Vector2.Transform(rect.Position + rect.Size * 0.5f, _matrix);
        return rect with { X = centre.X - rect.Width * 0.5f, Y = centre.Y - rect.Height * 0.5f };
    }
}
