using Restorer.Engine.Rendering;

namespace Restorer.Content.Textures;

/// <summary>Light on clean, shiny surfaces: what a wiped mirror shows and the sparkle thrown off a wiping brush.</summary>
public static class SheenTextures
{
    /// <summary>A clean mirror: a soft light gradient, brighter at the top, with a faint diagonal gleam. Row 0 is the top.</summary>
    public static Texture2D Mirror(int size = 128)
    {
        var texture = new Texture2D(size, size, null, "MirrorSheen");
        var top = new Color(0.9f, 0.93f, 0.96f);
        var bottom = new Color(0.6f, 0.66f, 0.72f);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var u = (x + 0.5f) / size;
            var v = (y + 0.5f) / size;
            var colour = Color.Lerp(top, bottom, v * v * 0.6f + v * 0.4f);
            var along = u + v * 0.8f;
            var gleam = MathF.Exp(-MathF.Pow((along - 0.55f) / 0.09f, 2f)) * 0.16f + MathF.Exp(-MathF.Pow((along - 0.78f) / 0.035f, 2f)) * 0.08f;
            texture.SetPixel(x, y, new Color(Math.Min(1f, colour.R + gleam), Math.Min(1f, colour.G + gleam), Math.Min(1f, colour.B + gleam), 1f));
        }

        return texture;
    }

    /// <summary>A soft round glint with a faint four-pointed star, white, alpha falling to nothing at the edge.</summary>
    public static Texture2D Sparkle(int size = 32)
    {
        var texture = new Texture2D(size, size, null, "Sparkle");
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var glow = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 2.2f);
            var star = MathF.Exp(-MathF.Abs(dx * dy) * 60f) * Math.Clamp(1f - r, 0f, 1f) * 0.6f;
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(glow + star, 0f, 1f)));
        }

        return texture;
    }
}
