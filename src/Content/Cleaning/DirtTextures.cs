/*
 * Generates textures on the CPU: seeded dirt layers and a highlight rim. Create blends three grids
 * of random values into a noise value per texel, Shade turns that into a colour and density for
 * the requested kind, and the density is squeezed into an alpha range that stays above one half.
 * Rim uses only the distance to the border, so it needs no seed.
 */
using Restorer.Engine.Rendering;

namespace Restorer.Content.Cleaning;

/// <summary>
/// Seeded dirt for cleanable layers. Every texel is dirty (alpha above one half), so a layer's whole surface
/// counts towards its progress, and only the colour and density vary with the noise.
/// </summary>
public static class DirtTextures
{
    /// <summary>
    /// Rounds to byte 143 of 255, which is still above one half. Lowering it to 0.5 or less would
    /// break the rule that every texel counts as dirty.
    /// </summary>
    public const float MinAlpha = 0.56f;

    public static Texture2D Create(DirtKind kind, int seed, int width, int height)
    {
        var random = new Random(seed);
        // The three grids draw from one generator in turn, so changing their order or sizes alters
        // the pattern a given seed produces.
        var coarse = new Lattice(random, 6, 6);
        var fine = new Lattice(random, 24, 24);
        var grain = new Lattice(random, 96, 96);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var u = (x + 0.5f) / width;
            var v = (y + 0.5f) / height;
            // The weights add up to 1, so n stays within 0 to 1 like the grid values.
            var n = 0.55f * coarse.Sample(u, v) + 0.3f * fine.Sample(u, v) + 0.15f * grain.Sample(u, v);
            // The streaks wander slowly down the surface; a fast wobble aliases into moire at a distance.
            var smooth = 0.65f * coarse.Sample(u, v) + 0.35f * fine.Sample(u, v);
            // The scaled-down coordinates read only part of the coarse grid, which makes the
            // streak offset change more slowly than the coarse noise itself.
            var (colour, density) = Shade(kind, n, smooth, u, coarse.Sample(u * 0.5f, v * 0.6f));
            // Maps density 0 to 0.56 and density 1 to 0.97. Grime with n = 0.5 has density 0.65,
            // giving alpha 0.8265 and byte 211.
            var alpha = MinAlpha + (0.97f - MinAlpha) * Math.Clamp(density, 0f, 1f);
            var i = (y * width + x) * 4;
            pixels[i] = ToByte(colour.R);
            pixels[i + 1] = ToByte(colour.G);
            pixels[i + 2] = ToByte(colour.B);
            pixels[i + 3] = ToByte(alpha);
        }

        return new Texture2D(width, height, pixels, $"Dirt_{kind}_{seed}");
    }

    private static (Color Colour, float Density) Shade(DirtKind kind, float n, float smooth, float u, float streak)
    {
        switch (kind)
        {
            case DirtKind.Dust:
                return (Color.Lerp(new Color(0.62f, 0.6f, 0.55f), new Color(0.78f, 0.76f, 0.7f), n), n * 0.6f);
            case DirtKind.Grime:
                return (Color.Lerp(new Color(0.24f, 0.2f, 0.14f), new Color(0.42f, 0.36f, 0.26f), n), 0.3f + n * 0.7f);
            case DirtKind.Streaks:
            {
                // Five bands cross the width, and the streak noise shifts their phase by up to 0.8
                // of a period.
                var band = 0.5f + 0.5f * MathF.Sin((u * 5f + streak * 0.8f) * MathF.PI * 2f);
                return (Color.Lerp(new Color(0.5f, 0.52f, 0.5f), new Color(0.7f, 0.72f, 0.68f), band), band * 0.5f + n * 0.3f);
            }
            case DirtKind.Stains:
            {
                // Tide marks follow the broad noise only; the fine grain would break them into speckle.
                var ring = MathF.Abs(MathF.Sin(smooth * 6f));
                return (Color.Lerp(new Color(0.3f, 0.2f, 0.12f), new Color(0.5f, 0.38f, 0.24f), ring), 0.4f + ring * 0.5f);
            }
            // Grease lands here, as would any value outside the named kinds.
            default:
                return (Color.Lerp(new Color(0.36f, 0.3f, 0.12f), new Color(0.56f, 0.48f, 0.2f), n), 0.5f + n * 0.5f);
        }
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>A rim that is opaque near the edges and clear inside, for the highlight.</summary>
    public static Texture2D Rim(int size = 64, float inner = 0.35f)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Distance to the nearest border as a share of half the size: 0 on the outermost
            // texels, close to 1 in the middle.
            var edge = Math.Min(Math.Min(x, size - 1 - x), Math.Min(y, size - 1 - y)) / (size * 0.5f);
            // The fade ends a quarter of the way in. At size 64 that is 8 texels, since 8 / 32 * 4
            // = 1.
            var a = Math.Clamp(1f - edge * 4f, 0f, 1f);
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            // The middle keeps the inner alpha instead of dropping to zero; 0.35 becomes byte 89.
            pixels[i + 3] = ToByte(inner + (1f - inner) * a);
        }

        return new Texture2D(size, size, pixels, "CleaningRim");
    }

    private sealed class Lattice
    {
        private readonly float[] _values;
        private readonly int _x;
        private readonly int _y;

        public Lattice(Random random, int x, int y)
        {
            _x = x;
            _y = y;
            _values = new float[x * y];
            for (var i = 0; i < _values.Length; i++) _values[i] = random.NextSingle();
        }

        /// <summary>
        /// Blends the four surrounding grid values. Neighbours past the last column or row wrap to
        /// the first, so sampling the full 0 to 1 range gives noise that tiles.
        /// </summary>
        public float Sample(float u, float v)
        {
            var fx = u * _x;
            var fy = v * _y;
            var x0 = (int)MathF.Floor(fx);
            var y0 = (int)MathF.Floor(fy);
            var tx = Smooth(fx - x0);
            var ty = Smooth(fy - y0);
            var a = At(x0, y0);
            var b = At(x0 + 1, y0);
            var c = At(x0, y0 + 1);
            var d = At(x0 + 1, y0 + 1);
            return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
        }

        /// <summary>
        /// The remainder is taken twice because it keeps the sign in C#: with 6 columns, -1 gives
        /// -1, then 5.
        /// </summary>
        private float At(int x, int y) => _values[((y % _y + _y) % _y) * _x + (x % _x + _x) % _x];

        /// <summary>
        /// Eases the blend to zero slope at both ends, hiding creases along the grid lines.
        /// </summary>
        private static float Smooth(float t) => t * t * (3f - 2f * t);
    }
}
