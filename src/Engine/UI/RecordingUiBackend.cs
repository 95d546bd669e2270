/*
 * Turns each drawing and clipping call into a UiDrawCommand appended to one list, so a caller can
 * inspect what would have been drawn. Commands accumulate across frames until Clear is called.
 * Clips are stored as plain entries, neither applied nor checked for balance.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.UI;

/// <summary>The headless backend: it draws nothing and keeps every command, in order.</summary>
public sealed class RecordingUiBackend : IUiBackend
{
    private readonly List<UiDrawCommand> _commands = new();

    /// <summary>
    /// A live view of the list, not a copy: it grows with later calls and Clear empties it for
    /// whoever holds it.
    /// </summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public void Clear() => _commands.Clear();

    public void FillRect(Rect rect, Color color) => _commands.Add(new UiDrawCommand(UiDrawKind.Rect, rect, color));

    public void DrawTexture(Texture2D texture, Rect source, Rect destination, Color tint)
        => _commands.Add(new UiDrawCommand(UiDrawKind.Texture, destination, tint) { Texture = texture, Source = source });

    /// <summary>
    /// The rectangle is stored unturned, with the angle beside it.
    /// </summary>
    public void FillRectTurned(Rect rect, float degrees, Color color)
        => _commands.Add(new UiDrawCommand(UiDrawKind.Rect, rect, color) { Degrees = degrees });

    public void DrawTextureTurned(Texture2D texture, Rect source, Rect destination, float degrees, Color tint)
        => _commands.Add(new UiDrawCommand(UiDrawKind.Texture, destination, tint) { Texture = texture, Source = source, Degrees = degrees });

    public void DrawText(Font font, float size, string text, Vector2 position, Color color)
    {
        // Text arrives with a position only, so its rectangle is built from the font's metrics:
        // the measured width by one line height, with position as the top-left corner.
        var width = font.MeasureWidth(text, size);
        _commands.Add(new UiDrawCommand(UiDrawKind.Text, new Rect(position.X, position.Y, width, font.LineHeight(size)), color)
        {
            Font = font,
            Size = size,
            Text = text,
        });
    }

    public void PushClip(Rect clip) => _commands.Add(new UiDrawCommand(UiDrawKind.PushClip, clip, Color.Clear));

    public void PopClip() => _commands.Add(new UiDrawCommand(UiDrawKind.PopClip, default, Color.Clear));
}
