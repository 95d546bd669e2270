/*
 * Checks that the generated surface textures are repeatable for a seed and can be tiled without a
 * visible edge. Tiling lists the kinds and Make turns each into a generator call, so both tests
 * run over the same set. The seam test compares the colour step across the wrap with the largest
 * step between neighbours inside the texture, first for columns and then, on a transposed copy,
 * for rows.
 */
using Restorer.Content.Textures;
using Restorer.Engine.Rendering;

namespace Restorer.Game.Tests.Content;

public sealed class GeneratedTextureTests
{
    private static readonly Color Tone = new(0.6f, 0.45f, 0.3f);

    /// <summary>
    /// A name added here needs an arm in Make, which throws for a kind it does not know.
    /// </summary>
    public static TheoryData<string> Tiling => new() { "planks", "grain", "tiles", "carpet", "wallpaper", "concrete", "brick", "grime" };

    private static Texture2D Make(string kind, int seed) => kind switch
    {
        "planks" => GeneratedTextures.WoodPlanks(seed, Tone),
        "grain" => GeneratedTextures.WoodGrain(seed),
        "tiles" => GeneratedTextures.Tiles(seed, Color.White, Color.Gray),
        "carpet" => GeneratedTextures.Carpet(seed, Tone),
        "wallpaper" => GeneratedTextures.WallpaperStripes(seed, Color.White, Tone),
        "concrete" => GeneratedTextures.Concrete(seed, Tone),
        "brick" => GeneratedTextures.Brick(seed, Tone, Color.Gray),
        "grime" => GeneratedTextures.Grime(seed),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [MemberData(nameof(Tiling))]
    public void Same_seed_gives_the_same_filtered_texture(string kind)
    {
        var a = Make(kind, 5);
        var b = Make(kind, 5);

        Assert.Equal(a.Pixels, b.Pixels);
        Assert.True(a.Filtered);
        Assert.InRange(a.Width, 128, 256);
        Assert.Equal(a.Width, a.Height);
    }

    [Theory]
    [MemberData(nameof(Tiling))]
    public void Texture_wraps_without_a_seam(string kind)
    {
        var texture = Make(kind, 9);

        // Across the wrap the step between neighbouring columns (rows) is about as large as the largest inside;
        // a lattice that does not wrap jumps there by several times that.
        Assert.True(ColumnStep(texture, texture.Width - 1, 0) <= 1.25 * MaxInteriorColumnStep(texture) + 1e-3, $"{kind} has a seam between its right and left edges");
        // Swapping the axes lets the column measure check the top and bottom edges too.
        var turned = Transpose(texture);
        Assert.True(ColumnStep(turned, turned.Width - 1, 0) <= 1.25 * MaxInteriorColumnStep(turned) + 1e-3, $"{kind} has a seam between its bottom and top edges");
    }

    /// <summary>
    /// The largest step sets the yardstick, so a pattern with hard lines, such as joints, is
    /// allowed an equally hard line at its edge.
    /// </summary>
    private static double MaxInteriorColumnStep(Texture2D t)
    {
        var max = 0.0;
        for (var x = 0; x < t.Width - 1; x++) max = Math.Max(max, ColumnStep(t, x, x + 1));
        return max;
    }

    /// <summary>
    /// Sums the absolute differences of the four channels for each row and averages over the
    /// height, so the result does not depend on texture size.
    /// </summary>
    private static double ColumnStep(Texture2D t, int a, int b)
    {
        var sum = 0.0;
        for (var y = 0; y < t.Height; y++)
        {
            var p = t.GetPixel(a, y);
            var q = t.GetPixel(b, y);
            sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A);
        }

        return sum / t.Height;
    }

    private static Texture2D Transpose(Texture2D t)
    {
        // Width and height change places, so textures that are not square are handled as well.
        var result = new Texture2D(t.Height, t.Width);
        for (var y = 0; y < t.Height; y++)
        for (var x = 0; x < t.Width; x++)
            result.SetPixel(y, x, t.GetPixel(x, y));
        return result;
    }
}
