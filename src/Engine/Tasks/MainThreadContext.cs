using System.Collections.Concurrent;
using Restorer.Engine.Logging;

namespace Restorer.Engine.Tasks;

/// <summary>
/// The game's single-thread synchronization context: continuations posted from any thread run on the
/// main thread when the loop pumps it, once per frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    /// <summary>Guards against a continuation that keeps re-posting itself forever within one pump.</summary>
    private const int MaxItemsPerPump = 100_000;

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    /// <summary>The managed id of the thread that pumps this context.</summary>
    public int MainThreadId { get; private set; } = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failure = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failure != null) throw new AggregateException(failure);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes the calling thread the main thread and installs this context on it.</summary>
    public void Install()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    /// <summary>Runs every queued continuation, including those queued while pumping.</summary>
    public void Pump()
    {
        var count = 0;
        while (count < MaxItemsPerPump && _queue.TryDequeue(out var item))
        {
            count++;
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    public bool HasPending => !_queue.IsEmpty;
}
