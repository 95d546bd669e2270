/*
 * Pins down the list and array extensions: shuffling, looking past an index, reading or popping
 * the ends, and copying. The tests share no state; each builds small collections and checks both
 * the result and, where it matters, what happened to the source.
 */
using Restorer.App.Common;

namespace Restorer.Game.Tests.Common;

public class ListHelperTests
{
    [Fact]
    public void Shuffle_keeps_the_elements_and_reaches_every_order()
    {
        var orders = new HashSet<string>();
        // Three elements have six orders. With a fair shuffle, the chance that 600 tries miss one
        // of them is far below one in a billion.
        for (var i = 0; i < 600; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            list.Shuffle();
            // Order sorts into a new sequence, so a lost or doubled element shows up while the
            // list keeps its shuffled order for the next line.
            Assert.Equal(new[] { 1, 2, 3 }, list.Order());
            orders.Add(string.Concat(list));
        }

        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void Shuffle_leaves_short_lists_alone()
    {
        var one = new List<string> { "a" };
        var none = new List<string>();
        one.Shuffle();
        none.Shuffle();

        Assert.Equal(new[] { "a" }, one);
        Assert.Empty(none);
    }

    [Theory]
    [InlineData(3, -1, false, "a")]
    [InlineData(3, 1, false, "c")]
    [InlineData(3, 2, true, null)]
    [InlineData(1, 0, true, null)]
    [InlineData(0, -1, true, null)]
    [InlineData(0, 5, true, null)]
    public void IsLast_and_Next_look_one_past_the_index(int count, int index, bool isLast, string? next)
    {
        // The rule is whether index + 1 is below the count. For count 3, index 1 gives position 2,
        // which is "c"; index 2 gives 3, so it is last and Next returns null. Index -1 reaches the
        // first element, if there is one.
        IReadOnlyList<string> list = new[] { "a", "b", "c" }.Take(count).ToList();

        Assert.Equal(isLast, list.IsLast(index));
        Assert.Equal(next, list.Next(index));
    }

    [Fact]
    public void First_last_and_pop_give_the_default_on_empty_collections()
    {
        var empty = new List<int>();

        Assert.Equal(0, empty.FirstValue());
        Assert.Equal(0, empty.LastValue());
        Assert.Equal(0, Array.Empty<int>().LastValue());
        Assert.Equal(0, empty.PopFirst());
        Assert.Empty(empty);
        Assert.Null(new List<string>().PopFirst());
    }

    [Fact]
    public void First_last_and_pop_read_the_ends()
    {
        var list = new List<int> { 4, 5, 6 };

        Assert.Equal(4, list.FirstValue());
        Assert.Equal(6, list.LastValue());
        Assert.Equal(6, new[] { 4, 5, 6 }.LastValue());
        // Popping comes after the reads because it removes the element from the list.
        Assert.Equal(4, list.PopFirst());
        Assert.Equal(new[] { 5, 6 }, list);
    }

    [Fact]
    public void Copies_are_new_collections_that_share_the_elements()
    {
        var shared = new object();
        var source = new List<object> { shared, "x" };

        var copy = source.Copy();
        var inverted = source.Inverted();
        copy.Add("y");

        // The copy is shallow: both lists hold the same object, yet adding to the copy leaves the
        // source at two elements.
        Assert.Same(shared, copy[0]);
        Assert.Equal(new object[] { "x", shared }, inverted);
        Assert.Equal(2, source.Count);
        Assert.Equal(new object[] { shared, "x" }, source);
    }

    [Fact]
    public void An_array_copy_takes_a_range_and_refuses_one_beyond_the_source()
    {
        var source = new[] { 1, 2, 3, 4 };

        Assert.Equal(new[] { 2, 3 }, source.Copy(1, 2));
        // A start equal to the length is allowed when nothing is taken, whereas start 3 with
        // length 2 would need index 4 and throws.
        Assert.Empty(source.Copy(4, 0));
        Assert.ThrowsAny<ArgumentException>(() => source.Copy(3, 2));
    }
}
