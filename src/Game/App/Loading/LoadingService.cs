using System.Diagnostics;
using Restorer.App.Common;
using Restorer.Engine.Tasks;

namespace Restorer.App.Loading;

/// <summary>
/// Runs load units with start and end log lines, swallowing or re-raising their failures, one after another or
/// all at once; it passes no progress sink and always continues on the main thread after a run.
/// </summary>
public sealed class LoadingService
{
    private const string ThreadingTag = "THREADING";

    private readonly MainThreadContext _mainThread;
    private readonly Stopwatch _watch = new();

    public LoadingService(MainThreadContext mainThread)
    {
        _mainThread = mainThread;
    }

    /// <summary>Every disposable unit this service has run, in run order; whoever owns the service disposes them.</summary>
    public List<IDisposable> Disposables { get; } = new();

    public Task BeginLoading(ILoadUnit loadUnit, bool skipExceptionThrow = false)
        => Run(loadUnit.GetType().Name, () => loadUnit.LoadAsync(), skipExceptionThrow);

    public Task BeginLoading(IDisposableLoadUnit unit, bool skipExceptionThrow = false)
    {
        Disposables.Add(unit);
        return BeginLoading((ILoadUnit)unit, skipExceptionThrow);
    }

    public Task BeginLoading<T>(ILoadUnit<T> loadUnit, T param, bool skipExceptionThrow = false)
        => Run(loadUnit.GetType().Name, () => loadUnit.Load(param), skipExceptionThrow);

    public Task BeginLoading<T>(IDisposableLoadUnit<T> unit, T param, bool skipExceptionThrow = false)
    {
        Disposables.Add(unit);
        return BeginLoading((ILoadUnit<T>)unit, param, skipExceptionThrow);
    }

    /// <summary>Runs the units in order; a re-raised failure stops the ones after it.</summary>
    public async Task BeginLoading(bool skipExceptionThrow = false, params ILoadUnit[] units)
    {
        foreach (var unit in units) await BeginLoading(unit, skipExceptionThrow);
    }

    /// <summary>Starts every unit at once and waits for all, logged as one run named <paramref name="logName"/>.</summary>
    public Task BeginLoadingParallel(string logName, bool skipExceptionThrow = false, params ILoadUnit[] units)
        => Run(logName, () => GameTask.WhenAll(units.Select(u => u.LoadAsync()).ToArray()), skipExceptionThrow);

    private async Task Run(string name, Func<Task> load, bool skipExceptionThrow)
    {
        var isError = true;
        Exception? kept = null;
        try
        {
            await OnLoadingBegin(name);
            await load();
            isError = false;
        }
        catch (Exception exception)
        {
            Log.Loading.E(exception);
            if (!skipExceptionThrow) kept = exception;
        }

        await OnLoadingFinish(name, isError);
        if (kept != null) throw kept;
    }

    private Task OnLoadingBegin(string name)
    {
        _watch.Restart();
        Log.Loading.D(name + " loading is started");
        return Task.CompletedTask;
    }

    private async Task OnLoadingFinish(string name, bool isError)
    {
        _watch.Stop();
        Log.Loading.D(string.Format("{0} is {1}loaded with time {2}ms", name, isError ? "NOT " : string.Empty, _watch.ElapsedMilliseconds));
        if (_mainThread.IsMainThread) return;

        _watch.Restart();
        Log.Loading.D(ThreadingTag, string.Format("start switching from '{0}' thread to main thread '{1}'",
            Environment.CurrentManagedThreadId, _mainThread.MainThreadId));
        await GameTask.SwitchToMainThread();
        _watch.Stop();
        Log.Loading.D(ThreadingTag, string.Format("switch finished with time {0}", _watch.ElapsedMilliseconds));
    }
}
