/*
 * Checks random picks from lists, arrays and vector ranges, and the shared generator beneath them.
 * Where exact results matter, a test puts a scripted or seeded generator in place with
 * SharedRandom.Use; the using declaration ends that replacement when the test finishes.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Common;

namespace Restorer.Game.Tests.Common;

public class RandomElementTests
{
    [Fact]
    public void Lists_and_arrays_draw_an_index_below_their_count_from_the_shared_generator()
    {
        var random = new ScriptedRandom(2, 0);
        using var _ = SharedRandom.Use(random);

        Assert.Equal("c", new List<string> { "a", "b", "c" }.GetRandomElement());
        Assert.Equal(10, new[] { 10, 20 }.GetRandomElement());
        // The recorded bounds show that the upper limit is the count itself, which the draw
        // excludes, so the last element can be reached but not passed.
        Assert.Equal(new[] { (0, 3), (0, 2) }, random.Requests);
    }

    [Fact]
    public void A_one_element_list_always_gives_its_element()
    {
        using var _ = SharedRandom.Use(new Random(1));
        var list = new List<string> { "only" };

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("only", list.GetRandomElement()));
        Assert.Equal("only", new[] { "only" }.GetRandomElement());
    }

    [Fact]
    public void Null_or_empty_collections_fail_with_their_message()
    {
        const string list = "You trying to get random element from null or empty list!";
        const string array = "You trying to get random element from null or empty array!";

        Assert.Equal(list, Assert.ThrowsAny<Exception>(() => new List<int>().GetRandomElement()).Message);
        // The cast chooses the overload, and an extension method can be called on null, so the
        // method's own check produces the message.
        Assert.Equal(list, Assert.ThrowsAny<Exception>(() => ((List<int>?)null).GetRandomElement()).Message);
        Assert.Equal(array, Assert.ThrowsAny<Exception>(() => Array.Empty<int>().GetRandomElement()).Message);
        Assert.Equal(array, Assert.ThrowsAny<Exception>(() => ((int[]?)null).GetRandomElement()).Message);
    }

    [Fact]
    public void Vector_ranges_include_both_ends()
    {
        var random = new ScriptedRandom(5, 16_777_216, 0);
        using var _ = SharedRandom.Use(random);

        Assert.Equal(5, new Vector2Int(3, 5).Random());
        // The upper bound asked for is 5 + 1, because the integer draw excludes it. For the float
        // range, the draw 16777216 must land exactly on 4 and the draw 0 on 2.
        Assert.Equal((3, 6), random.Requests[0]);
        Assert.Equal(4f, new Vector2(2f, 4f).Random());
        Assert.Equal(2f, new Vector2(2f, 4f).Random());
    }

    [Fact]
    public void The_shared_integer_draw_excludes_its_upper_bound_and_gives_the_lower_one_when_equal()
    {
        var seen = new HashSet<int>();
        // With 2000 draws, missing one of three equally likely values is practically impossible.
        for (var i = 0; i < 2000; i++) seen.Add(SharedRandom.Range(0, 3));

        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        Assert.Equal(4, SharedRandom.Range(4, 4));
    }
}
