namespace Restorer.Services.Balance;

/// <summary>
/// The game-ready balance tables by type. Tables live in process-wide holders, one per type, so every
/// instance sees the same ones; disposing empties the holders this instance filled.
/// </summary>
public sealed class BalanceContainer : IDisposable
{
    private readonly HashSet<IDisposable> _instances = new();

    /// <summary>Stores the table of type <typeparamref name="T"/>, replacing an earlier one.</summary>
    public void Set<T>(T? config) where T : class
    {
        var holder = SheetContainer<T>.Instance;
        _instances.Add(holder);
        holder.Set(config);
    }

    /// <summary>The table of type <typeparamref name="T"/>; null when none was set.</summary>
    public T? Get<T>() where T : class => SheetContainer<T>.Instance.Get();

    public void Dispose()
    {
        foreach (var holder in _instances) holder.Dispose();
        _instances.Clear();
    }
}
