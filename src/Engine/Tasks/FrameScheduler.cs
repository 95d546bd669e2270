/*
 * Keeps a list of pending waits, each backed by a task the caller awaits. Delay and NextFrame
 * describe a wait as a waiter and Add stores it; RunDue moves the due ones into _due under the
 * lock, then completes them after releasing it. CancelAll empties the list and cancels what was in
 * it.
 */
using Restorer.Engine.Loop;

namespace Restorer.Engine.Tasks;

/// <summary>Completes frame- and time-based waits when the loop reaches its task phase.</summary>
public sealed class FrameScheduler
{
    private readonly Clock _clock;
    private readonly List<Waiter> _waiters = new();
    private readonly List<Waiter> _due = new();

    public FrameScheduler(Clock clock)
    {
        _clock = clock;
    }

    /// <summary>
    /// Negative seconds count as zero, so a zero delay begun in frame 10 completes in frame 11 at
    /// the earliest.
    /// </summary>
    public Task Delay(float seconds, bool unscaled, CancellationToken cancellation = default)
    {
        var now = unscaled ? _clock.UnscaledTime : _clock.Time;
        return Add(new Waiter(unscaled, now + MathF.Max(0f, seconds), _clock.FrameCount), cancellation);
    }

    /// <summary>Completes in the task phase of the next frame.</summary>
    public Task NextFrame(CancellationToken cancellation = default)
        => Add(new Waiter(true, float.NegativeInfinity, _clock.FrameCount), cancellation);

    private Task Add(Waiter waiter, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        if (cancellation.CanBeCanceled)
            waiter.Registration = cancellation.Register(() => waiter.Source.TrySetCanceled(cancellation));
        lock (_waiters) _waiters.Add(waiter);
        return waiter.Source.Task;
    }

    /// <summary>Completes every wait that is due in this frame; a wait never completes in the frame it began.</summary>
    public void RunDue()
    {
        lock (_waiters)
        {
            // Walking backwards means RemoveAt shifts only entries already checked.
            for (var i = _waiters.Count - 1; i >= 0; i--)
            {
                var w = _waiters[i];
                var now = w.Unscaled ? _clock.UnscaledTime : _clock.Time;
                // A cancelled wait already counts as completed, so it leaves the list here
                // whatever its due time.
                if (w.Source.Task.IsCompleted || (_clock.FrameCount > w.StartFrame && now >= w.DueTime))
                {
                    _waiters.RemoveAt(i);
                    _due.Add(w);
                }
            }
        }

        // _due was filled newest first, so this reverse walk completes waits in the order they
        // were added. It stays outside the lock because TrySetResult can run continuations inline,
        // and those may start new waits.
        for (var i = _due.Count - 1; i >= 0; i--)
        {
            _due[i].Registration.Dispose();
            _due[i].Source.TrySetResult();
        }

        _due.Clear();
    }

    /// <summary>Drops every pending wait (the runtime is shutting down).</summary>
    public void CancelAll()
    {
        Waiter[] all;
        lock (_waiters)
        {
            all = _waiters.ToArray();
            _waiters.Clear();
        }

        foreach (var w in all) w.Source.TrySetCanceled();
    }

    private sealed class Waiter(bool unscaled, float dueTime, long startFrame)
    {
        public readonly bool Unscaled = unscaled;
        public readonly float DueTime = dueTime;
        public readonly long StartFrame = startFrame;
        public readonly TaskCompletionSource Source = new();
        public CancellationTokenRegistration Registration;
    }
}
