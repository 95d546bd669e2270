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

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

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
