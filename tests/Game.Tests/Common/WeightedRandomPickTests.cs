/*
 * Checks the weighted pick, both exactly and statistically. SharedRandom.Use swaps in a generator
 * for the length of the test: ScriptedRandom fixes the draw and records the bounds asked for,
 * while a seeded Random gives repeatable long runs. Variants names its elements a, b, c by
 * position.
 */
using Restorer.App.Common;
using Restorer.Engine.Common;

namespace Restorer.Game.Tests.Common;

public class WeightedRandomPickTests
{
    private sealed record Variant(string Name, int RandomWeight) : IWeightedRandom;

    private static List<Variant> Variants(params int[] weights)
        => weights.Select((w, i) => new Variant(((char)('a' + i)).ToString(), w)).ToList();

    /// <summary>
    /// For weights 3, 0, 2 the running sums are 3, 3, 5. Draw 2 is below 3 and gives a; draw 3
    /// passes both a and b, whose sums do not exceed it, and gives c.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 0, "a")]
    [InlineData(new[] { 1, 1 }, 1, "b")]
    [InlineData(new[] { 0, 3 }, 0, "b")]
    [InlineData(new[] { 3, 0, 2 }, 2, "a")]
    [InlineData(new[] { 3, 0, 2 }, 3, "c")]
    [InlineData(new[] { 3, 0, 2 }, 4, "c")]
    public void The_draw_picks_the_first_element_whose_running_sum_exceeds_it(int[] weights, int draw, string expected)
    {
        var random = new ScriptedRandom(draw);
        using var _ = SharedRandom.Use(random);

        Assert.Equal(expected, Variants(weights).WeightedRandomElement().Name);
        // Exactly one draw is made, with the total weight as the exclusive upper bound.
        Assert.Equal(new[] { (0, weights.Sum()) }, random.Requests);
    }

    [Fact]
    public void Weights_that_add_up_to_nothing_give_the_first_element_without_a_draw()
    {
        var random = new ScriptedRandom(0);
        using var _ = SharedRandom.Use(random);

        Assert.Equal("a", Variants(0, 0, 0).WeightedRandomElement().Name);
        // An empty request list proves that the generator was not consulted.
        Assert.Empty(random.Requests);
    }

    [Fact]
    public void Picks_follow_the_weights_over_many_draws()
    {
        using var _ = SharedRandom.Use(new Random(7));
        var variants = Variants(1, 1, 2, 0);
        var counts = new Dictionary<string, int>();
        const int picks = 40_000;
        for (var i = 0; i < picks; i++)
        {
            var name = variants.WeightedRandomElement().Name;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        // The weights total 4, so a and b expect a quarter each and c a half.
        Assert.InRange(counts["a"] / (double)picks, 0.23, 0.27);
        Assert.InRange(counts["b"] / (double)picks, 0.23, 0.27);
        Assert.InRange(counts["c"] / (double)picks, 0.48, 0.52);
        // A weight of zero adds nothing to the running sum, so d can never be picked.
        Assert.False(counts.ContainsKey("d"));
    }

    [Fact]
    public void An_empty_list_has_nothing_to_pick()
        => Assert.ThrowsAny<ArgumentException>(() => new List<Variant>().WeightedRandomElement());
}
