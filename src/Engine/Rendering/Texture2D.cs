namespace Restorer.Engine.Rendering;

/// <summary>
/// A texture whose pixels live on the CPU as RGBA bytes, rows top to bottom. The window backend keeps a GPU
/// copy and refreshes it when <see cref="Version"/> changes; headless runs never upload.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size {width}x{height} is not positive");
        Width = width;
        Height = height;
        Name = name;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, got {Pixels.Length}");
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row 0 at the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows whenever the pixels change, so a GPU copy knows to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the backend samples with bilinear filtering (else nearest).</summary>
    public bool Filtered { get; set; } = true;

    /// <summary>
    /// The texels changed since the GPU copy last caught up (x and y from the top-left; width 0 when none).
    /// It describes every change after <see cref="DirtySinceVersion"/>.
    /// </summary>
    public (int X, int Y, int Width, int Height) DirtyRect { get; private set; }

    /// <summary>The <see cref="Version"/> from which <see cref="DirtyRect"/> collects changes.</summary>
    public int DirtySinceVersion { get; private set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    /// <summary>Call after changing only the texels of this rectangle (clipped to the texture), so a GPU copy can refresh just them.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        var x0 = Math.Max(x, 0);
        var y0 = Math.Max(y, 0);
        var x1 = Math.Min(x + width, Width);
        var y1 = Math.Min(y + height, Height);
        if (x1 <= x0 || y1 <= y0) return;
        var dirty = DirtyRect;
        if (dirty.Width > 0)
        {
            x0 = Math.Min(x0, dirty.X);
            y0 = Math.Min(y0, dirty.Y);
            x1 = Math.Max(x1, dirty.X + dirty.Width);
            y1 = Math.Max(y1, dirty.Y + dirty.Height);
        }

        DirtyRect = (x0, y0, x1 - x0, y1 - y0);
        Version++;
    }

    /// <summary>
    /// What a copy made at <paramref name="version"/> must refresh: true with the rectangle (empty when it is
    /// current), or false when only a whole upload brings it up to date.
    /// </summary>
    public bool TryGetChangesSince(int version, out (int X, int Y, int Width, int Height) rect)
    {
        rect = default;
        if (version == Version) return true;
        if (version != DirtySinceVersion) return false;
        rect = DirtyRect;
        return rect.Width * rect.Height < Width * Height;
    }

    /// <summary>Starts collecting changes afresh from the current version; the GPU copy calls it once it has caught up.</summary>
    public void ClearDirty()
    {
        DirtyRect = default;
        DirtySinceVersion = Version;
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = (y * Width + x) * 4;
        var (r, g, b, a) = color.ToBytes();
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>The pixels as a PNG file (8-bit RGBA).</summary>
    public byte[] EncodeToPng() => PngCodec.Encode(this);

    /// <summary>A texture read from PNG bytes; throws <see cref="FormatException"/> on data it cannot read.</summary>
    public static Texture2D DecodePng(ReadOnlySpan<byte> png, string name = "") => PngCodec.Decode(png, name);

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(int width, int height, Color color, string name = "")
    {
        var texture = new Texture2D(width, height, null, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, color);
        return texture;
    }
}
