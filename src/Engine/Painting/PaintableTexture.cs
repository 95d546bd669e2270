using System.Numerics;
using Restorer.Engine.Logging;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Painting;

/// <summary>
/// The texture a surface is painted on: a working copy of <see cref="Source"/> that the renderer on the same
/// object draws in place of its material's texture. Painting erases texels to (0, 0, 0, 0) and marks only the
/// rectangle it touched, so the GPU copy refreshes just that part once per frame. Enabled means paintable.
/// </summary>
public sealed class PaintableTexture : Behaviour
{
    /// <summary>The authored starting content; it is copied, never painted on.</summary>
    public Texture2D? Source;

    /// <summary>Size of a blank (transparent) texture when there is no <see cref="Source"/>.</summary>
    public int Width = 256;

    public int Height = 256;

    /// <summary>The material texture the working copy replaces on the renderer.</summary>
    public string PropertyName = Material.MainTextureProperty;

    private Texture2D? _texture;
    private byte[] _thresholds = Array.Empty<byte>();
    private int[] _counts = Array.Empty<int>();

    /// <summary>The working copy, made from <see cref="Source"/> on first use.</summary>
    public Texture2D Texture => _texture ??= CreateWorkingCopy();

    /// <summary>The texture's current content as a PNG file.</summary>
    public byte[] EncodeToPng() => Texture.EncodeToPng();

    /// <summary>
    /// Replaces the content with a PNG image; an image of another size is scaled to this texture's size when
    /// <paramref name="allowResize"/> is set. False (content unchanged, a warning logged) when the data is not
    /// a readable PNG or the size differs and may not be scaled.
    /// </summary>
    public bool LoadFromPng(ReadOnlySpan<byte> png, bool allowResize = true)
    {
        Texture2D image;
        try
        {
            image = Texture2D.DecodePng(png);
        }
        catch (FormatException e)
        {
            EngineLog.Warning($"{this}: snapshot not loaded, {e.Message}");
            return false;
        }

        var texture = Texture;
        if (image.Width == texture.Width && image.Height == texture.Height) image.Pixels.CopyTo(texture.Pixels, 0);
        else if (allowResize) Resample(image, texture);
        else
        {
            EngineLog.Warning($"{this}: snapshot of {image.Width}x{image.Height} does not fit {texture.Width}x{texture.Height}");
            return false;
        }

        NotifyChanged();
        return true;
    }

    /// <summary>Call after editing <see cref="Texture"/>'s pixels directly: recounts and refreshes the whole GPU copy.</summary>
    public void NotifyChanged()
    {
        for (var i = 0; i < _thresholds.Length; i++) _counts[i] = CountAbove(Texture.Pixels, _thresholds[i]);
        Texture.MarkChanged();
    }

    /// <summary>Texels whose alpha byte is above <paramref name="threshold"/>; kept up to date as texels are erased.</summary>
    public int CountAlphaAbove(byte threshold)
    {
        for (var i = 0; i < _thresholds.Length; i++)
            if (_thresholds[i] == threshold) return _counts[i];
        Array.Resize(ref _thresholds, _thresholds.Length + 1);
        Array.Resize(ref _counts, _counts.Length + 1);
        _thresholds[^1] = threshold;
        return _counts[^1] = CountAbove(Texture.Pixels, threshold);
    }

    /// <summary>Erases the texels of <paramref name="map"/> within <paramref name="radius"/> of <paramref name="center"/>; returns how many changed.</summary>
    internal int EraseSphere(TexelMap map, Vector3 center, float radius)
    {
        var texture = Texture;
        var pixels = texture.Pixels;
        var width = texture.Width;
        var size = map.CellSize;
        var min = map.GridMin;
        var x0 = Math.Max(0, (int)MathF.Floor((center.X - radius - min.X) / size));
        var y0 = Math.Max(0, (int)MathF.Floor((center.Y - radius - min.Y) / size));
        var z0 = Math.Max(0, (int)MathF.Floor((center.Z - radius - min.Z) / size));
        var x1 = Math.Min(map.CellsX - 1, (int)MathF.Floor((center.X + radius - min.X) / size));
        var y1 = Math.Min(map.CellsY - 1, (int)MathF.Floor((center.Y + radius - min.Y) / size));
        var z1 = Math.Min(map.CellsZ - 1, (int)MathF.Floor((center.Z + radius - min.Z) / size));
        if (x0 > x1 || y0 > y1 || z0 > z1) return 0;

        var radiusSquared = radius * radius;
        var texels = map.SortedTexels;
        var world = map.SortedWorld;
        var starts = map.CellStart;
        var thresholds = _thresholds;
        var counts = _counts;
        int erased = 0, minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var z = z0; z <= z1; z++)
        for (var y = y0; y <= y1; y++)
        {
            var row = (z * map.CellsY + y) * map.CellsX;
            for (int i = starts[row + x0], end = starts[row + x1 + 1]; i < end; i++)
            {
                if (Vector3.DistanceSquared(world[i], center) > radiusSquared) continue;
                var texel = texels[i];
                var at = texel * 4;
                var alpha = pixels[at + 3];
                if ((pixels[at] | pixels[at + 1] | pixels[at + 2] | alpha) == 0) continue;
                pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = 0;
                for (var k = 0; k < thresholds.Length; k++)
                    if (alpha > thresholds[k]) counts[k]--;
                erased++;
                var tx = texel % width;
                var ty = texel / width;
                if (tx < minX) minX = tx;
                if (tx > maxX) maxX = tx;
                if (ty < minY) minY = ty;
                if (ty > maxY) maxY = ty;
            }
        }

        if (erased > 0) texture.MarkChanged(minX, minY, maxX - minX + 1, maxY - minY + 1);
        return erased;
    }

    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>()?.Material is { } material) material.SetTexture(PropertyName, Texture);
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        _texture = null;
        _thresholds = Array.Empty<byte>();
        _counts = Array.Empty<int>();
    }

    private Texture2D CreateWorkingCopy()
    {
        var texture = Source == null
            ? new Texture2D(Width, Height, null, Name)
            : new Texture2D(Source.Width, Source.Height, (byte[])Source.Pixels.Clone(), Source.Name) { Filtered = Source.Filtered };
        return texture;
    }

    private static int CountAbove(byte[] pixels, byte threshold)
    {
        var count = 0;
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] > threshold) count++;
        return count;
    }

    private static void Resample(Texture2D from, Texture2D to)
    {
        for (var y = 0; y < to.Height; y++)
        {
            var sy = Math.Min(from.Height - 1, (int)((y + 0.5f) * from.Height / to.Height));
            for (var x = 0; x < to.Width; x++)
            {
                var sx = Math.Min(from.Width - 1, (int)((x + 0.5f) * from.Width / to.Width));
                Buffer.BlockCopy(from.Pixels, (sy * from.Width + sx) * 4, to.Pixels, (y * to.Width + x) * 4, 4);
            }
        }
    }
}
