namespace Restorer.Services.Balance;

/// <summary>
/// The game-ready balance tables by type. Tables are also published to process-wide holders, one per type;
/// an instance reads back what it set itself, so one game ending (and emptying the holders) can't take the
/// tables from another running beside it. Disposing empties only the holders that still hold this instance's tables.
/// </summary>
public sealed class BalanceContainer : IDisposable
{
    private readonly Dictionary<Type, object?> _tables = new();
    private readonly List<Action> _releases = new();

    /// <summary>Stores the table of type <typeparamref name="T"/>, replacing an earlier one.</summary>
    public void Set<T>(T? config) where T : class
    {
        var holder = SheetContainer<T>.Instance;
        if (!_tables.ContainsKey(typeof(T)))
            _releases.Add(() =>
            {
                if (ReferenceEquals(SheetContainer<T>.Instance.Get(), Get<T>())) SheetContainer<T>.Instance.Dispose();
            });
        _tables[typeof(T)] = config;
        holder.Set(config);
    }

    /// <summary>The table of type <typeparamref name="T"/>; null when none was set.</summary>
    public T? Get<T>() where T : class
        => _tables.TryGetValue(typeof(T), out var table) ? (T?)table : SheetContainer<T>.Instance.Get();

    public void Dispose()
    {
        foreach (var release in _releases) release();
        _releases.Clear();
        _tables.Clear();
    }
}
