using Restorer.Engine.Logging;

namespace Restorer.Engine.Injection;

/// <summary>Calls the start, tick and late-tick entry points of every live scope, oldest scope first.</summary>
public sealed class EntryPointRunner
{
    private readonly List<Scope> _scopes = new();
    private readonly List<Scope> _pendingStart = new();

    public IReadOnlyList<Scope> Scopes => _scopes;

    internal void Add(Scope scope)
    {
        _scopes.Add(scope);
        _pendingStart.Add(scope);
    }

    internal void Remove(Scope scope)
    {
        _scopes.Remove(scope);
        _pendingStart.Remove(scope);
    }

    /// <summary>Starts the scopes built since the last call.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var due = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var scope in due)
            if (!scope.IsDisposed)
                Each(scope.Startables, s => s.Start());
    }

    public void RunTicks()
    {
        foreach (var scope in _scopes.ToArray())
            if (!scope.IsDisposed)
                Each(scope.Tickables, t => t.Tick());
    }

    public void RunLateTicks()
    {
        foreach (var scope in _scopes.ToArray())
            if (!scope.IsDisposed)
                Each(scope.LateTickables, t => t.LateTick());
    }

    /// <summary>Disposes every live scope, newest first (children before their parents).</summary>
    public void DisposeAll()
    {
        for (var i = _scopes.Count - 1; i >= 0; i--)
        {
            if (i >= _scopes.Count) continue;
            _scopes[i].Dispose();
        }
    }

    internal static void Each<T>(IReadOnlyList<T> items, Action<T> call)
    {
        foreach (var item in items)
        {
            try
            {
                call(item);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}
