using Restorer.Engine.Rendering;

namespace Restorer.Content.UI;

/// <summary>The HUD's generated sprites: a ring-and-dot crosshair and a rounded bar for the hold fill.</summary>
public static class UiSprites
{
    public const string Crosshair = "Crosshair";
    public const string HoldBar = "HoldBar";

    public static Sprite BuildCrosshair()
    {
        const int size = 32;
        var texture = new Texture2D(size, size, null, Crosshair);
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
            // A thin ring and a dot, each with a one-pixel soft edge so they stay smooth when scaled.
            var ring = Coverage(MathF.Abs(d - 12f), 1.2f);
            var dot = Coverage(d, 2.2f);
            var alpha = MathF.Max(ring, dot);
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
        }

        return new Sprite(Crosshair, texture);
    }

    public static Sprite BuildHoldBar()
    {
        const int width = 128;
        const int height = 16;
        var texture = new Texture2D(width, height, null, HoldBar);
        var radius = height / 2f;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var cx = Math.Clamp(x + 0.5f, radius, width - radius);
            var dx = x + 0.5f - cx;
            var dy = y + 0.5f - radius;
            var alpha = Coverage(MathF.Sqrt(dx * dx + dy * dy), radius - 0.5f);
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
        }

        return new Sprite(HoldBar, texture);
    }

    private static float Coverage(float distance, float radius) => Math.Clamp(radius + 0.5f - distance, 0f, 1f);
}
