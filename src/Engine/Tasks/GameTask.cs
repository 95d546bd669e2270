using Restorer.Engine.Logging;

namespace Restorer.Engine.Tasks;

/// <summary>Frame-aware awaitables of the running game; they resume on the main thread.</summary>
public static class GameTask
{
    [ThreadStatic] private static FrameScheduler? _scheduler;
    [ThreadStatic] private static MainThreadContext? _context;
    private static volatile MainThreadContext? _lastBoundContext;

    /// <summary>Binds the calling thread to a runtime's scheduler and context (done by the runtime).</summary>
    public static void Bind(FrameScheduler scheduler, MainThreadContext context)
    {
        _scheduler = scheduler;
        _context = context;
        _lastBoundContext = context;
    }

    private static FrameScheduler Scheduler
        => _scheduler ?? throw new InvalidOperationException("No game loop runs on this thread.");

    /// <summary>Waits the given seconds of scaled game time, or of real time when <paramref name="unscaled"/>.</summary>
    public static Task Delay(float seconds, bool unscaled = false, CancellationToken cancellation = default)
        => Scheduler.Delay(seconds, unscaled, cancellation);

    /// <summary>Resumes in the next frame.</summary>
    public static Task NextFrame(CancellationToken cancellation = default) => Scheduler.NextFrame(cancellation);

    /// <summary>Gives up the rest of this frame; same as <see cref="NextFrame"/>.</summary>
    public static Task Yield() => Scheduler.NextFrame();

    /// <summary>Completes when every task has completed; faults as soon as one faults.</summary>
    public static Task WhenAll(params Task[] tasks) => WhenAll((IEnumerable<Task>)tasks);

    public static Task WhenAll(IEnumerable<Task> tasks)
    {
        var list = tasks.ToArray();
        if (list.Length == 0) return Task.CompletedTask;
        var result = new TaskCompletionSource();
        var remaining = list.Length;
        foreach (var task in list)
        {
            task.ContinueWith(t =>
            {
                if (t.IsFaulted) result.TrySetException(t.Exception!.InnerExceptions);
                else if (t.IsCanceled) result.TrySetCanceled();
                else if (Interlocked.Decrement(ref remaining) == 0) result.TrySetResult();
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }

        return result.Task;
    }

    /// <summary>Runs a task without awaiting it; a failure is logged instead of lost.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }

        task.ContinueWith(Report, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task)
    {
        if (task.IsFaulted)
            foreach (var e in task.Exception!.InnerExceptions)
                EngineLog.Exception(e);
    }

    /// <summary>Continues on the main thread: at once when already there, else at the next pump.</summary>
    public static MainThreadAwaitable SwitchToMainThread()
        => new(_context ?? SynchronizationContext.Current as MainThreadContext ?? _lastBoundContext
               ?? throw new InvalidOperationException("No game loop runs on this thread."));
}
