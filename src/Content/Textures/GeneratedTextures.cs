/*
 * Paints square textures in code for floors, walls, fabric, dirt, stains, shadows and a window
 * view. Each public method first prepares its seeded random values and TileNoise maps, then gives
 * Fill a function that returns the colour of one pixel. Noise maps are row-major arrays of size *
 * size, so they must be made with the same size as the texture and read at y * size + x. Row 0 is
 * treated as the top. Nothing is cached, so each call paints a new texture.
 */
using Restorer.Engine.Rendering;

namespace Restorer.Content.Textures;

/// <summary>
/// Surface textures made in code: the same seed always gives the same pixels, and every tiling texture
/// wraps without a seam. Colours are kept light where a mesh's vertex tint is meant to set the hue.
/// </summary>
public static class GeneratedTextures
{
    /// <summary>Floor boards running along U, eight rows a tile, each row with two staggered boards.</summary>
    public static Texture2D WoodPlanks(int seed, Color tone, int size = 256)
    {
        var random = new Random(seed);
        // Few lattice cells along U and many along V stretch the noise into long streaks that
        // follow the boards.
        var grain = TileNoise.Fractal(size, seed + 1, 3, 96, 3);
        var mottle = TileNoise.Fractal(size, seed + 2, 4, 4, 2);
        const int rows = 8;
        // The size must be a multiple of eight: 256 gives rows of 32, but 100 would give rows of
        // 12 and send y = 96 to row 8, past the end of both arrays.
        var rowHeight = size / rows;
        var joints = new int[rows, 2];
        var shades = new float[rows, 2];
        for (var r = 0; r < rows; r++)
        {
            var first = random.Next(size);
            joints[r, 0] = first;
            // The second joint lies half a tile from the first, give or take an eighth, so no
            // board becomes a sliver. At size 256 with first = 200 and an offset of 10, it lands
            // at 338 % 256 = 82.
            joints[r, 1] = (first + size / 2 + random.Next(-size / 8, size / 8)) % size;
            shades[r, 0] = 0.86f + (float)random.NextDouble() * 0.22f;
            shades[r, 1] = 0.86f + (float)random.NextDouble() * 0.22f;
        }

        return Fill(size, $"WoodPlanks_{seed}", (x, y) =>
        {
            var row = y / rowHeight;
            var inRow = y % rowHeight;
            var a = joints[row, 0];
            var b = joints[row, 1];
            var board = Between(x, a, b) ? 0 : 1;
            var i = y * size + x;
            var k = shades[row, board] * (0.8f + 0.3f * grain[i]) * (0.92f + 0.12f * mottle[i]);
            // The first pixel row and three columns around each joint form the dark gap; the next
            // row is darkened less, which softens the edge.
            if (inRow < 1 || NearJoint(x, a, size) || NearJoint(x, b, size)) k *= 0.55f;
            else if (inRow == 1) k *= 0.82f;
            return new Color(tone.R * k, tone.G * k, tone.B * k);
        });
    }

    /// <summary>Fine wood grain without seams, near white so a vertex tint picks the wood.</summary>
    public static Texture2D WoodGrain(int seed, int size = 128)
    {
        var grain = TileNoise.Fractal(size, seed, 2, 40, 3);
        var rings = TileNoise.Fractal(size, seed + 7, 1, 6, 2);
        return Fill(size, $"WoodGrain_{seed}", (x, y) =>
        {
            var i = y * size + x;
            // The y term runs through exactly two sine cycles per tile, so the stripes meet at the
            // seam; a fractional count would break the wrap. The rings noise bends them by
            // shifting the phase.
            var stripe = 0.5f + 0.5f * MathF.Sin((rings[i] * 6f + y / (float)size * 2f) * MathF.Tau);
            var k = 0.78f + 0.14f * grain[i] + 0.08f * stripe;
            return new Color(k, k * 0.96f, k * 0.92f);
        });
    }

    /// <summary>Square tiles, <paramref name="perSide"/> to a side, with grout lines and a little variation per tile.</summary>
    public static Texture2D Tiles(int seed, Color tile, Color grout, int perSide = 4, int size = 256)
    {
        var random = new Random(seed);
        var shades = new float[perSide * perSide];
        for (var i = 0; i < shades.Length; i++) shades[i] = 0.93f + (float)random.NextDouble() * 0.1f;
        var speckle = TileNoise.Fractal(size, seed + 3, 16, 16, 2);
        // The side count must divide the size evenly. With 3 tiles on 256 pixels the cell is 85,
        // so pixel 255 falls in a fourth column and row, and the shade index overruns the array.
        var cell = size / perSide;
        return Fill(size, $"Tiles_{seed}", (x, y) =>
        {
            int cx = x % cell, cy = y % cell;
            // Grout is drawn only on the left and top of a cell; the neighbouring or wrapped cell
            // supplies the other two sides, so lines keep a single width across the seam.
            if (cx < 2 || cy < 2) return grout;
            var k = shades[y / cell * perSide + x / cell] * (0.96f + 0.06f * speckle[y * size + x]);
            // A light left and top edge with a dark right and bottom edge makes each tile look
            // raised. In a 64 pixel cell these are pixels 2 to 3 and 62 to 63.
            if (cx < 4 || cy < 4) k *= 1.05f;
            else if (cx > cell - 3 || cy > cell - 3) k *= 0.9f;
            return new Color(tile.R * k, tile.G * k, tile.B * k);
        });
    }

    /// <summary>Short-pile carpet or upholstery: fine fibres over soft mottling.</summary>
    public static Texture2D Carpet(int seed, Color colour, int size = 128)
    {
        var random = new Random(seed);
        var mottle = TileNoise.Fractal(size, seed + 1, 4, 4, 3);
        return Fill(size, $"Carpet_{seed}", (x, y) =>
        {
            // Draws one random number per pixel, so the result depends on Fill visiting pixels in
            // a fixed order on one thread.
            var k = 0.86f + 0.12f * mottle[y * size + x] + ((float)random.NextDouble() - 0.5f) * 0.12f;
            return new Color(colour.R * k, colour.G * k, colour.B * k);
        });
    }

    /// <summary>Vertical wallpaper stripes of two colours with a fine pin line and paper texture.</summary>
    public static Texture2D WallpaperStripes(int seed, Color a, Color b, int stripes = 8, int size = 256)
    {
        var paper = TileNoise.Fractal(size, seed, 32, 32, 2);
        var width = size / stripes;
        return Fill(size, $"Wallpaper_{seed}", (x, y) =>
        {
            var inStripe = x % width;
            // Colours alternate by stripe index, so an even stripe count is needed for different
            // colours to meet where the tile wraps.
            var c = x / width % 2 == 0 ? a : b;
            var k = 0.97f + 0.05f * paper[y * size + x];
            if (inStripe == width / 2) k *= 0.92f;
            return new Color(c.R * k, c.G * k, c.B * k);
        });
    }

    /// <summary>Poured concrete: broad blotches, fine grain and scattered pits.</summary>
    public static Texture2D Concrete(int seed, Color tone, int size = 256)
    {
        var random = new Random(seed);
        var broad = TileNoise.Fractal(size, seed + 1, 3, 3, 4);
        var fine = TileNoise.Fractal(size, seed + 2, 64, 64, 1);
        return Fill(size, $"Concrete_{seed}", (x, y) =>
        {
            var i = y * size + x;
            var k = 0.8f + 0.22f * broad[i] + 0.08f * fine[i];
            // One draw decides both cases: about 0.4% of pixels become dark pits and another 0.4%
            // light specks, roughly 262 of each at size 256.
            var r = random.NextDouble();
            if (r < 0.004) k *= 0.6f;
            else if (r < 0.008) k *= 1.12f;
            return new Color(tone.R * k, tone.G * k, tone.B * k);
        });
    }

    /// <summary>Running-bond brickwork, eight courses a tile, two bricks a course.</summary>
    public static Texture2D Brick(int seed, Color brick, Color mortar, int size = 256)
    {
        var random = new Random(seed);
        const int courses = 8;
        var course = size / courses;
        var length = size / 2;
        var shades = new float[courses * 3];
        for (var i = 0; i < shades.Length; i++) shades[i] = 0.78f + (float)random.NextDouble() * 0.3f;
        var surface = TileNoise.Fractal(size, seed + 1, 32, 32, 2);
        return Fill(size, $"Brick_{seed}", (x, y) =>
        {
            var row = y / course;
            // Odd courses slide by half a brick, and the modulo carries the cut brick round the
            // seam. At size 256, x = 200 in row 1 becomes 264 % 256 = 8, inside brick 0.
            var shifted = (x + (row % 2) * length / 2) % size;
            int bx = shifted % length, by = y % course;
            if (bx < 4 || by < 4) return mortar * new Color(0.95f + 0.1f * surface[y * size + x], 1f, 1f);
            var k = shades[row * 3 + shifted / length] * (0.88f + 0.2f * surface[y * size + x]);
            return new Color(brick.R * k, brick.G * k, brick.B * k);
        });
    }

    /// <summary>A see-through overlay of dark blotches; alpha carries the dirt.</summary>
    public static Texture2D Grime(int seed, int size = 128)
    {
        var blotches = TileNoise.Fractal(size, seed, 6, 6, 4);
        return Fill(size, $"Grime_{seed}", (x, y) =>
        {
            var n = blotches[y * size + x];
            // Noise below 0.35 stays fully clear, 0.5 gives an alpha of 0.24, and the cap of 0.85
            // lets some of the surface show through the thickest dirt.
            var alpha = Math.Clamp((n - 0.35f) * 1.6f, 0f, 0.85f);
            return new Color(1f, 1f, 1f, alpha);
        });
    }

    /// <summary>A patch of grime that fades out towards its edges, for a decal of any size.</summary>
    public static Texture2D GrimePatch(int seed, int size = 128)
    {
        var blotches = TileNoise.Fractal(size, seed, 5, 5, 4);
        return Fill(size, $"GrimePatch_{seed}", (x, y) =>
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            // Full strength up to 0.6 of the radius, then a fade to zero at 1, so the corners and
            // the border of the square never show.
            var edge = Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * 2.5f, 0f, 1f);
            var alpha = Math.Clamp((blotches[y * size + x] - 0.3f) * 1.6f, 0f, 0.85f) * edge;
            return new Color(1f, 1f, 1f, alpha);
        });
    }

    /// <summary>One stain: a ragged round blob with a few droplets, white with alpha so the material colours it.</summary>
    public static Texture2D Splat(int seed, int size = 128)
    {
        var random = new Random(seed);
        var edge = new float[16];
        for (var i = 0; i < edge.Length; i++) edge[i] = 0.28f + (float)random.NextDouble() * 0.14f;
        var drops = new (float X, float Y, float R)[4];
        for (var i = 0; i < drops.Length; i++)
        {
            var angle = (float)random.NextDouble() * MathF.Tau;
            // The farthest droplet centre plus the largest radius is below 0.44 + 0.05 = 0.49, so
            // droplets are not cut off by the texture's edge.
            var distance = 0.36f + (float)random.NextDouble() * 0.08f;
            drops[i] = (0.5f + MathF.Cos(angle) * distance, 0.5f + MathF.Sin(angle) * distance, 0.02f + (float)random.NextDouble() * 0.03f);
        }

        var texture = Fill(size, $"Splat_{seed}", (x, y) =>
        {
            var u = (x + 0.5f) / size;
            var v = (y + 0.5f) / size;
            var dx = u - 0.5f;
            var dy = v - 0.5f;
            // Turns the direction into a position among the 16 outline radii. Straight towards
            // negative y, Atan2 gives -0.25 of a turn, which wraps to 0.75 and becomes 12.
            var angle = (MathF.Atan2(dy, dx) / MathF.Tau + 1f) % 1f * edge.Length;
            var i0 = (int)angle % edge.Length;
            var t = angle - MathF.Floor(angle);
            // Blends neighbouring radii; the modulo joins the last to the first, so the outline
            // closes without a step.
            var radius = edge[i0] + (edge[(i0 + 1) % edge.Length] - edge[i0]) * t;
            var distance = MathF.Sqrt(dx * dx + dy * dy);
            // The first factor softens the rim over 0.025 of the width, about three pixels at 128;
            // the second thins the stain from full in the middle to 0.75 at the rim.
            var alpha = Math.Clamp((radius - distance) * 40f, 0f, 1f) * (0.75f + 0.25f * Math.Clamp(1f - distance / radius, 0f, 1f));
            foreach (var d in drops)
            {
                var dd = MathF.Sqrt((u - d.X) * (u - d.X) + (v - d.Y) * (v - d.Y));
                alpha = MathF.Max(alpha, Math.Clamp((d.R - dd) * 60f, 0f, 0.8f));
            }

            return new Color(1f, 1f, 1f, alpha);
        });
        return texture;
    }

    /// <summary>A soft round shadow, darkest in the middle, for the floor under furniture.</summary>
    public static Texture2D SoftShadow(int size = 64)
        => Fill(size, "SoftShadow", (x, y) =>
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            // Mixes square and round distance to suit boxy furniture. At the middle of a side it
            // is 0.6 + 0.4 = 1, and more at the corners, so the shadow fades out before the
            // border.
            var d = MathF.Max(MathF.Abs(dx), MathF.Abs(dy)) * 0.6f + MathF.Sqrt(dx * dx + dy * dy) * 0.4f;
            var alpha = Math.Clamp(1f - d, 0f, 1f);
            return new Color(0f, 0f, 0f, alpha * alpha * 0.55f);
        });

    /// <summary>A view out of a window: sky, far hills, a row of trees and roofs, lit by a low sun.</summary>
    public static Texture2D View(int seed, Color sky, Color horizon, int size = 256)
    {
        var random = new Random(seed);
        var hills = TileNoise.Fractal(size, seed + 1, 3, 1, 3);
        var trees = TileNoise.Fractal(size, seed + 2, 24, 1, 2);
        var leaves = TileNoise.Fractal(size, seed + 3, 32, 32, 2);
        var roofs = new List<(int X0, int X1, int Top, Color Colour)>();
        // Steps of 30 to 69 pixels against widths of 18 to 39 leave gaps between most houses;
        // where two overlap, the earlier one in the list is drawn.
        for (var x = random.Next(20); x < size; x += 30 + random.Next(40))
            roofs.Add((x, x + 18 + random.Next(22), (int)(size * (0.6f + (float)random.NextDouble() * 0.08f)),
                new Color(0.55f + (float)random.NextDouble() * 0.2f, 0.42f, 0.36f)));
        return Fill(size, $"View_{seed}", (x, y) =>
        {
            var v = (float)y / size;
            var i = y * size + x;
            var treeLine = 0.62f + 0.08f * trees[x];
            var hillLine = 0.52f + 0.1f * hills[x];
            if (v > 0.8f) return new Color(0.32f, 0.45f, 0.26f) * new Color(0.9f + 0.15f * leaves[i], 1f, 1f);
            foreach (var roof in roofs)
                if (x >= roof.X0 && x < roof.X1 && y >= roof.Top)
                    return y < roof.Top + 6 ? roof.Colour : new Color(0.86f, 0.82f, 0.74f);
            if (v > treeLine) return new Color(0.2f + 0.12f * leaves[i], 0.36f + 0.14f * leaves[i], 0.18f);
            if (v > hillLine) return Color.Lerp(horizon, new Color(0.42f, 0.55f, 0.5f), 0.6f);
            return Color.Lerp(sky, horizon, v / hillLine);
        });
    }

    /// <summary>
    /// Calls the function once per pixel, row by row. Carpet and Concrete draw from a shared Random
    /// inside it, so reordering or parallelising these loops would change their pixels for a given
    /// seed.
    /// </summary>
    private static Texture2D Fill(int size, string name, Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(size, size, null, name);
        var pixels = texture.Pixels;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var (r, g, b, a) = pixel(x, y).ToBytes();
            var i = (y * size + x) * 4;
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }

        texture.Filtered = true;
        // The bytes were written straight into the pixel array, so the texture has to be told
        // about the change once they are all in place.
        texture.MarkChanged();
        return texture;
    }

    /// <summary>
    /// The range includes a and excludes b. When a is greater than b it wraps: from 200 to 82 it
    /// holds 200 and up, and everything below 82.
    /// </summary>
    private static bool Between(int x, int a, int b) => a <= b ? x >= a && x < b : x >= a || x < b;

    private static bool NearJoint(int x, int joint, int size)
    {
        // Measures the shorter way round the tile, so a joint at 0 also darkens x = 255 (distance
        // 1) and the gap continues over the seam.
        var d = Math.Abs(x - joint);
        return Math.Min(d, size - d) < 2;
    }
}
