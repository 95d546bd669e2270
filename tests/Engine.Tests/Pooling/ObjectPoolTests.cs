/*
 * Checks ObjectPool by logging its callbacks into _calls and comparing the log and the counts.
 * xUnit makes a new instance per test, so ids start at 0 and the log starts empty.
 */
using Restorer.Engine.Pooling;

namespace Restorer.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;
    }

    private readonly List<string> _calls = new();
    private int _next;

    private ObjectPool<Item> Pool(int maxSize = 3) => new(
        () => new Item(_next++),
        i => _calls.Add("get " + i.Id),
        i => _calls.Add("release " + i.Id),
        i => _calls.Add("destroy " + i.Id),
        collectionCheck: true, defaultCapacity: 1, maxSize: maxSize);

    [Fact]
    public void Get_reuses_the_most_recently_released_object_and_use_is_unlimited()
    {
        // maxSize limits idle objects, not those in use: three are handed out, a is kept on
        // release, and b finds the pool full and is destroyed. Three made less one destroyed
        // leaves CountAll at 2.
        var pool = Pool(maxSize: 1);
        var a = pool.Get();
        var b = pool.Get();
        var c = pool.Get();
        pool.Release(a);
        pool.Release(b);

        Assert.Same(a, pool.Get());
        Assert.Equal(new[] { "get 0", "get 1", "get 2", "release 0", "release 1", "destroy 1", "get 0" }, _calls);
        Assert.Equal((2, 0), (pool.CountAll, pool.CountInactive));
        Assert.NotNull(c);
    }

    [Fact]
    public void Releasing_an_idle_object_again_is_refused()
    {
        var pool = Pool();
        var a = pool.Get();
        pool.Release(a);
        Assert.Throws<InvalidOperationException>(() => pool.Release(a));
    }

    [Fact]
    public void Clear_destroys_every_idle_object_only()
    {
        var pool = Pool();
        var kept = pool.Get();
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        pool.Release(b);
        // Drops the earlier entries, so the count below covers Clear alone; kept is still in use
        // and stays in CountAll.
        _calls.Clear();

        pool.Clear();

        Assert.Equal(2, _calls.Count(c => c.StartsWith("destroy", StringComparison.Ordinal)));
        Assert.Equal((1, 0), (pool.CountAll, pool.CountInactive));
        Assert.NotNull(kept);
    }
}
