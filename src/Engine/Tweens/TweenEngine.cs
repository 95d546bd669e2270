using Restorer.Engine.Logging;

namespace Restorer.Engine.Tweens;

/// <summary>
/// Runs every tween of one game, once per frame. Tweens are created through <see cref="Tween"/> and the
/// extension methods, which use the engine bound to the calling thread; a tween made during an update
/// starts moving in the next one.
/// </summary>
public sealed class TweenEngine
{
    [ThreadStatic] private static TweenEngine? _current;

    private readonly List<Tween> _running = new(256);
    private readonly List<Tween> _added = new(64);
    private bool _updating;

    /// <summary>Makes <paramref name="engine"/> the one that new tweens on this thread join (done by the runtime).</summary>
    public static void Bind(TweenEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _current = engine;
    }

    /// <summary>The engine bound to this thread.</summary>
    public static TweenEngine Current => _current ?? throw new InvalidOperationException("No tween engine is bound to this thread.");

    /// <summary>Active tweens that are not part of a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in _running)
                if (t.IsActive && t.Parent == null) count++;
            foreach (var t in _added)
                if (t.IsActive && t.Parent == null) count++;
            return count;
        }
    }

    internal void Add(Tween tween) => _added.Add(tween);

    /// <summary>Advances every playing tween by the frame's scaled or unscaled seconds, as each asks.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating) return;
        _updating = true;
        try
        {
            for (var i = 0; i < _added.Count; i++) _running.Add(_added[i]);
            _added.Clear();

            var count = _running.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _running[i];
                if (tween.Finished || tween.Parent != null) continue;
                try
                {
                    tween.Advance(deltaTime, unscaledDeltaTime);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                    tween.Finish(complete: false);
                }
            }

            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var tween = _running[i];
                if (!tween.Finished && tween.Parent == null) _running[kept++] = tween;
            }

            _running.RemoveRange(kept, count - kept);
        }
        finally
        {
            _updating = false;
        }
    }

    /// <summary>Stops every tween without completing it (the game is shutting down).</summary>
    public void StopAll()
    {
        var all = new List<Tween>(_running.Count + _added.Count);
        all.AddRange(_running);
        all.AddRange(_added);
        foreach (var tween in all)
            if (tween.Parent == null) tween.Finish(complete: false);
        if (_updating) return;
        _running.Clear();
        _added.Clear();
    }
}
