/*
 * Generates a texture for each dirt kind and scans it once, checking each texel's alpha and its
 * contrast with its neighbours.
 */
using Restorer.Content.Cleaning;
using Restorer.Engine.Rendering;

namespace Restorer.Game.Tests.Cleaning;

public class DirtTextureTests
{
    public static TheoryData<DirtKind> Kinds => new(Enum.GetValues<DirtKind>());

    // A pattern that jumps from texel to texel shimmers into moire on a small, distant surface such as a mirror.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Dirt_changes_gently_from_texel_to_texel_and_every_texel_counts_as_dirty(DirtKind kind)
    {
        var texture = DirtTextures.Create(kind, seed: 77, width: 256, height: 320);

        var steepest = 0f;
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            var here = texture.GetPixel(x, y);
            // Matches the above-127 byte rule used when wiping: 128 / 255 is about 0.502.
            Assert.True(here.A > 0.5f, $"texel ({x}, {y}) alpha {here.A}");
            // Looking only right and to the next row covers each neighbouring pair once; the
            // bounds checks skip the last column and row.
            if (x + 1 < texture.Width) steepest = MathF.Max(steepest, Step(here, texture.GetPixel(x + 1, y)));
            if (y + 1 < texture.Height) steepest = MathF.Max(steepest, Step(here, texture.GetPixel(x, y + 1)));
        }

        Assert.True(steepest < 0.08f, $"{kind}: neighbouring texels differ by up to {steepest:0.000}");
    }

    /// <summary>
    /// The largest single-channel difference: a red change of 0.05 and an alpha change of 0.02 give
    /// 0.05.
    /// </summary>
    private static float Step(Color a, Color b)
        => MathF.Max(MathF.Abs(a.A - b.A), MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))));
}
