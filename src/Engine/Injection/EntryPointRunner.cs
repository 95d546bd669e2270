using Restorer.Engine.Logging;

namespace Restorer.Engine.Injection;

/// <summary>Calls the start, tick and late-tick entry points of every live scope, oldest scope first.</summary>
public sealed class EntryPointRunner
{
    private readonly List<Scope> _scopes = new();
    private readonly List<Scope> _pendingStart = new();
    // Ticks walk a copy (a tick may end or build a scope), kept between frames.
    private readonly List<Scope> _pass = new();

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
        _pass.AddRange(_scopes);
        try
        {
            foreach (var scope in _pass)
                if (!scope.IsDisposed)
                    Each(scope.Tickables, static t => t.Tick());
        }
        finally
        {
            _pass.Clear();
        }
    }

    public void RunLateTicks()
    {
        _pass.AddRange(_scopes);
        try
        {
            foreach (var scope in _pass)
                if (!scope.IsDisposed)
                    Each(scope.LateTickables, static t => t.LateTick());
        }
        finally
        {
            _pass.Clear();
        }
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

    internal static void Each<T>(List<T> items, Action<T> call)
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
