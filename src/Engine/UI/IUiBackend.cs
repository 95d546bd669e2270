using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.UI;

/// <summary>What the UI renderer draws with; every rectangle and position is in screen pixels.</summary>
public interface IUiBackend
{
    void FillRect(Rect rect, Color color);

    /// <summary>Draws the <paramref name="source"/> pixels of a texture stretched over <paramref name="destination"/>.</summary>
    void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint);

    /// <summary>Fills <paramref name="rect"/> turned clockwise on screen by <paramref name="degrees"/> about its centre.</summary>
    void FillRectTurned(Rect rect, float degrees, Color color);

    /// <summary>Draws a texture over <paramref name="destination"/> turned clockwise on screen by <paramref name="degrees"/> about its centre.</summary>
    void DrawTextureTurned(Texture2D texture, Rect source, Rect destination, float degrees, Color tint);

    /// <summary>Draws one line of text whose line box starts at <paramref name="position"/> (its top-left corner).</summary>
    void DrawText(Font font, float size, string text, Vector2 position, Color color);

    /// <summary>Limits drawing to <paramref name="clip"/> (already intersected with any outer clip) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect clip);

    /// <summary>Restores the clip that was in force before the last <see cref="PushClip"/>.</summary>
    void PopClip();
}
