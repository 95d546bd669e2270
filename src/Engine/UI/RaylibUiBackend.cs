/*
 * Carries out each draw call at once through Raylib, turning engine rectangles, colours, textures
 * and fonts into Raylib's own types. Texture draws pass through Upload and text through FontAt,
 * which fill two caches that hold GPU resources until Dispose releases them. Clips form a stack of
 * which only the newest is in force, so every PushClip needs a matching PopClip.
 */
using System.Numerics;
using Raylib_cs;
using Restorer.Engine.Logging;
using EngineColor = Restorer.Engine.Rendering.Color;
using EngineTexture = Restorer.Engine.Rendering.Texture2D;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace Restorer.Engine.UI;

/// <summary>
/// Draws the UI in the window. Textures are uploaded from their pixels on first use and refreshed when their
/// version changes; fonts are rasterised once per whole pixel size. Glyphs are placed with the managed
/// metrics, so text lands where the headless layout measured it. Needs an open window.
/// </summary>
public sealed unsafe class RaylibUiBackend : IUiBackend, IDisposable
{
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>
    /// Keyed by object identity, so two textures with equal contents keep separate GPU copies;
    /// Version is the one last uploaded.
    /// </summary>
    private readonly Dictionary<EngineTexture, (RlTexture Gpu, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(Font Font, int Size), RlFont> _fonts = new();
    private readonly List<Rect> _clips = new();

    public void FillRect(Rect rect, EngineColor color) => Raylib.DrawRectangleRec(ToRectangle(rect), ToColor(color));

    public void DrawTexture(EngineTexture texture, Rect source, Rect destination, EngineColor tint)
        => Raylib.DrawTexturePro(Upload(texture), ToRectangle(source), ToRectangle(destination), Vector2.Zero, 0f, ToColor(tint));

    /// <summary>
    /// Raylib places the rectangle's origin at the given X and Y and turns about it. Passing the
    /// half size as origin and moving the position by the same amount turns the shape about its
    /// centre: a 40 x 20 rectangle at (100, 50) turns about (120, 60) and at 0 degrees lands where
    /// FillRect puts it.
    /// </summary>
    public void FillRectTurned(Rect rect, float degrees, EngineColor color)
    {
        var half = new Vector2(rect.Width, rect.Height) * 0.5f;
        Raylib.DrawRectanglePro(new Rectangle(rect.X + half.X, rect.Y + half.Y, rect.Width, rect.Height), half, degrees, ToColor(color));
    }

    public void DrawTextureTurned(EngineTexture texture, Rect source, Rect destination, float degrees, EngineColor tint)
    {
        var half = new Vector2(destination.Width, destination.Height) * 0.5f;
        var centred = new Rectangle(destination.X + half.X, destination.Y + half.Y, destination.Width, destination.Height);
        Raylib.DrawTexturePro(Upload(texture), ToRectangle(source), centred, half, degrees, ToColor(tint));
    }

    public void DrawText(Font font, float size, string text, Vector2 position, EngineColor color)
    {
        var raster = FontAt(font, size);
        var tint = ToColor(color);
        var x = position.X;
        foreach (var rune in text.EnumerateRunes())
        {
            // Spaces only advance the pen. The glyph is drawn at the exact size, not the rounded
            // raster size, to agree with the advance below.
            if (rune.Value != ' ') Raylib.DrawTextCodepoint(raster, rune.Value, new Vector2(x, position.Y), size, tint);
            x += font.Advance(rune.Value, size);
        }
    }

    /// <summary>
    /// Raylib keeps a single scissor rectangle, so the outer one is ended before the new one
    /// begins. The new clip replaces the outer one without being intersected with it; a nested clip
    /// must already lie inside its parent to stay within it.
    /// </summary>
    public void PushClip(Rect clip)
    {
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Add(clip);
        BeginScissor(clip);
    }

    public void PopClip()
    {
        // A pop without a push is ignored.
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        Raylib.EndScissorMode();
        // Ending the scissor lifts clipping altogether, so the enclosing clip has to be started
        // again.
        if (_clips.Count > 0) BeginScissor(_clips[^1]);
    }

    // Scissor works in whole pixels; round outward so a clipped edge never eats a visible row.
    private static void BeginScissor(Rect clip)
    {
        // For X 10.4 and Right 30.6 this gives x 10 and right 31, a width of 21. A clip of
        // negative size becomes zero wide or high.
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var right = (int)MathF.Ceiling(clip.Right);
        var bottom = (int)MathF.Ceiling(clip.Bottom);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    /// <summary>
    /// Must run while the window is still open, since unloading needs its graphics context.
    /// Clearing the caches keeps a second call from unloading the same handles again.
    /// </summary>
    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values) Raylib.UnloadTexture(gpu);
        foreach (var raster in _fonts.Values) Raylib.UnloadFont(raster);
        _textures.Clear();
        _fonts.Clear();
    }

    private RlTexture Upload(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var cached))
        {
            if (cached.Version == texture.Version) return cached.Gpu;
            // Overwrites the existing GPU texture in place, keeping the size and filter set at
            // first upload.
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(cached.Gpu, pixels);
            _textures[texture] = (cached.Gpu, texture.Version);
            return cached.Gpu;
        }

        RlTexture gpu;
        // The image only borrows the pinned pixels while LoadTextureFromImage copies them to the
        // GPU, so it must not be unloaded as an image.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new RlImage
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(gpu, texture.Filtered ? TextureFilter.Bilinear : TextureFilter.Point);
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    private RlFont FontAt(Font font, float size)
    {
        // Sizes that round to the same pixel count share one raster: 23.6 and 24.2 both use 24.
        // The clamp bounds the raster only; DrawText scales the glyphs to the requested size.
        var pixels = Math.Clamp((int)MathF.Round(size), 4, 512);
        if (_fonts.TryGetValue((font, pixels), out var raster)) return raster;
        raster = Raylib.LoadFontFromMemory(".ttf", font.Data, pixels, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(raster))
        {
            EngineLog.Error($"Could not rasterise font '{font.Name}' at {pixels}px; using the built-in font");
            raster = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(raster.Texture, TextureFilter.Bilinear);
        }

        // The fallback is cached too, so a font that fails is tried and logged once per pixel
        // size, not on every draw.
        _fonts[(font, pixels)] = raster;
        return raster;
    }

    // Latin with its Western supplement, Cyrillic and the common typographic marks cover both shipped languages.
    private static int[] BuildCodepoints()
    {
        // The list holds 299 code points. A character needed by new text has to be added here, or
        // its glyph is missing from every raster.
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        for (var c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2116, 0x20BD, 0x20AC });
        return list.ToArray();
    }

    private static Rectangle ToRectangle(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static RlColor ToColor(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
