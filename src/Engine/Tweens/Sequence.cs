namespace Restorer.Engine.Tweens;

/// <summary>
/// Tweens on one timeline: <see cref="Append"/> chains after everything so far, <see cref="Join"/> runs
/// with the previous one, <see cref="Insert"/> places at a time. A sequence has its own delay, cycles and
/// ease (linear unless told otherwise) and may itself go into another sequence. Fill it before it starts.
/// If a nested tween's linked target dies, the whole sequence dies with it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastStart;
    private double _local;
    private int _renderedCycle = -1;

    internal Sequence() : base(0f)
    {
        SetEaseValue(Ease.Linear);
    }

    /// <summary>Number of tweens placed directly in this sequence.</summary>
    public int Count => _entries.Count;

    /// <summary>Places <paramref name="tween"/> after the end of everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween, countsAsLast: true);

    /// <summary>Places <paramref name="tween"/> at the start time of the tween placed last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween, countsAsLast: true);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atTime"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(MathF.Max(0f, atTime), tween, countsAsLast: true);

    /// <summary>Makes the sequence <paramref name="seconds"/> longer.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfLocked();
        SetCycleDuration(Duration + MathF.Max(0f, seconds));
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfLocked();
        var tween = new EmptyTween(0f);
        tween.AddOnComplete(callback);
        return Place(MathF.Max(0f, atTime), tween, countsAsLast: false);
    }

    private Sequence Place(double at, Tween tween, bool countsAsLast)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLocked();
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.Parent != null) throw new InvalidOperationException("The tween is already part of a sequence.");
        if (tween.Started || tween.Finished) throw new InvalidOperationException("Only a tween that has not started can join a sequence.");
        if (tween.IsInfinite) throw new InvalidOperationException("A tween that repeats for ever cannot join a sequence.");
        tween.Parent = this;
        _entries.Add(new Entry(tween, at));
        if (countsAsLast) _lastStart = at;
        var end = (float)(at + tween.FullDuration);
        if (end > Duration) SetCycleDuration(end);
        return this;
    }

    private void ThrowIfLocked()
    {
        if (Started || Finished) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (Parent != null) throw new InvalidOperationException("Fill a sequence before putting it into another one.");
    }

    private protected override void OnFirstStart()
    {
        // Chained tweens of one value must run in time order, so that each takes over where the last left off.
        for (var i = 1; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var j = i - 1;
            while (j >= 0 && _entries[j].Start > entry.Start)
            {
                _entries[j + 1] = _entries[j];
                j--;
            }

            _entries[j + 1] = entry;
        }
    }

    private protected override bool Render(float eased, int cycle, bool forward)
    {
        var length = CycleDuration;
        var local = Math.Clamp(eased, 0f, 1f) * length;
        var previous = Math.Max(_renderedCycle, 0);
        if (forward && cycle != previous)
        {
            var wasBackwards = CycleMode == CycleMode.Yoyo && (previous & 1) == 1;
            if (!MoveTo(wasBackwards ? 0d : length)) return false;
            if (CycleMode != CycleMode.Yoyo && !MoveTo(0d)) return false;
        }

        _renderedCycle = cycle;
        return MoveTo(local);
    }

    private bool MoveTo(double target)
    {
        var forward = target >= _local;
        _local = target;
        if (forward)
        {
            for (var i = 0; i < _entries.Count; i++)
                if (!Forward(_entries[i], target)) return false;
        }
        else
        {
            for (var i = _entries.Count - 1; i >= 0; i--)
                if (!Backward(_entries[i], target)) return false;
        }

        return true;
    }

    private static bool Forward(Entry entry, double target)
    {
        var child = entry.Tween;
        var raw = target - entry.Start;
        if (raw < 0d) return true;
        var full = (double)child.FullDuration;
        var position = Math.Min(raw, full);
        if (!(child.Rendered && position == child.Position) && !child.Goto(position, forward: true)) return false;
        if (raw >= full) child.ReachEnd();
        return true;
    }

    private static bool Backward(Entry entry, double target)
    {
        var child = entry.Tween;
        if (!child.Started) return true;
        var raw = target - entry.Start;
        var full = (double)child.FullDuration;
        if (raw < full) child.LeaveEnd();
        var position = Math.Clamp(raw, 0d, full);
        return position == child.Position || child.Goto(position, forward: false);
    }

    private protected override void OnFinished()
    {
        foreach (var entry in _entries) entry.Tween.Finish(complete: false);
    }

    private readonly record struct Entry(Tween Tween, double Start);
}
