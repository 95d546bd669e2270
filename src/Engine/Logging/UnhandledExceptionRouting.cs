using R3;

namespace Restorer.Engine.Logging;

/// <summary>
/// Sends the failures that would otherwise reach only the console (an exception thrown inside a reactive
/// subscription, a faulted task nobody awaited) into the engine log. Installed once per process.
/// </summary>
public static class UnhandledExceptionRouting
{
    private static int _installed;

    public static void Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1) return;
        ObservableSystem.RegisterUnhandledExceptionHandler(e =>
            EngineLog.Write(LogLevel.Exception, "", $"Unhandled exception in a reactive subscription: {e}"));
        TaskScheduler.UnobservedTaskException += (_, args) =>
        {
            EngineLog.Write(LogLevel.Exception, "", $"Unobserved exception of a task: {args.Exception}");
            args.SetObserved();
        };
    }
}
