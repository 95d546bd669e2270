/*
 * Checks LoadingService on its own, without a screen: single, sequential and parallel runs, their
 * log lines, swallowed failures, kept disposables and the return to the main thread. The
 * constructor captures the log and Dispose ends the capture; xUnit makes a new instance for each
 * test, so log and call lists start empty. Unit and DisposableUnit play the loads and record what
 * was done to them. Only the last test uses threads, with RuntimeForThreads to pump the context
 * and ThreadSink to see where lines are written.
 */
using Restorer.App.Loading;
using Restorer.Engine.Logging;
using Restorer.Engine.Tasks;

namespace Restorer.Game.Tests.Loading;

public class LoadingServiceTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly IDisposable _capture;
    private readonly MainThreadContext _context = new();
    private readonly List<string> _calls = new();

    public LoadingServiceTests()
    {
        _capture = EngineLog.Capture(_log);
    }

    public void Dispose() => _capture.Dispose();

    private LoadingService Service() => new(_context);

    /// <summary>
    /// The prefix has no closing bracket, so "[LOADING:THREADING]" lines would be kept too. An
    /// exact comparison with this array therefore also proves that no thread switch was logged.
    /// </summary>
    private string[] Lines => _log.Lines.Where(l => l.StartsWith("[LOADING")).Select(StripTime).ToArray();

    private static string StripTime(string line)
    {
        // Elapsed time differs from run to run, so the text is cut at the marker: "[LOADING] :
        // Unit is loaded with time 5" becomes "[LOADING] : Unit is loaded". Lines without the
        // marker pass unchanged.
        var at = line.IndexOf(" with time ", StringComparison.Ordinal);
        return at < 0 ? line : line[..at];
    }

    [Fact]
    public async Task One_unit_is_logged_when_it_starts_and_when_it_ends_and_gets_no_sink()
    {
        var unit = new Unit("A", _calls);

        await Service().BeginLoading(unit);

        Assert.Equal(new[] { "load A" }, _calls);
        Assert.False(unit.GotSink);
        Assert.Equal(new[] { "[LOADING] : Unit loading is started", "[LOADING] : Unit is loaded" }, Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_failing_unit_is_logged_once_and_raised_unless_swallowed(bool throwAtOnce)
    {
        // A unit can fail by throwing from LoadAsync itself or by returning a faulted task. The
        // two theory cases cover both, and the service must treat them alike.
        var unit = new Unit("A", _calls) { Failure = new InvalidOperationException("bad"), ThrowAtOnce = throwAtOnce };
        var service = Service();

        var raised = await Assert.ThrowsAsync<InvalidOperationException>(() => service.BeginLoading(unit));
        await service.BeginLoading(unit, skipExceptionThrow: true);

        Assert.Equal("bad", raised.Message);
        // The unit runs twice, once raising and once swallowed. Two entries in total mean that
        // each run logs its failure once, whether or not the caller sees the exception.
        Assert.Equal(2, _log.Entries.Count(e => e.Level == LogLevel.Exception && e.Line.StartsWith("[LOADING] : ")));
        Assert.Equal(2, Lines.Count(l => l == "[LOADING] : Unit is NOT loaded"));
    }

    [Fact]
    public async Task A_failing_second_of_three_stops_the_third_unless_failures_are_swallowed()
    {
        var units = new ILoadUnit[] { new Unit("1", _calls), new Unit("2", _calls) { Failure = new Exception("x") }, new Unit("3", _calls) };

        // ThrowsAsync accepts only the exact type, so this matches the plain Exception set on the
        // second unit and would reject a wrapper around it.
        await Assert.ThrowsAsync<Exception>(() => Service().BeginLoading(false, units));
        Assert.Equal(new[] { "load 1", "load 2" }, _calls);

        _calls.Clear();
        await Service().BeginLoading(true, units);
        Assert.Equal(new[] { "load 1", "load 2", "load 3" }, _calls);
    }

    [Fact]
    public async Task Empty_lists_complete_at_once_and_only_the_parallel_form_logs()
    {
        var service = Service();

        // Checked without awaiting, to show that the task is already complete when it is returned.
        Assert.True(service.BeginLoading(false).IsCompletedSuccessfully);
        Assert.Empty(Lines);

        await service.BeginLoadingParallel("Nothing", false);
        Assert.Equal(new[] { "[LOADING] : Nothing loading is started", "[LOADING] : Nothing is loaded" }, Lines);
    }

    [Fact]
    public async Task Parallel_units_start_together_and_log_as_one_run()
    {
        var slow = new TaskCompletionSource();
        // The first unit stays pending until the test releases it, so seeing "load 2" before that
        // proves that the second did not wait for the first.
        var units = new ILoadUnit[] { new Unit("1", _calls) { Until = slow.Task }, new Unit("2", _calls) };

        var run = Service().BeginLoadingParallel("Group", false, units);
        Assert.Equal(new[] { "load 1", "load 2" }, _calls);
        Assert.False(run.IsCompleted);
        slow.SetResult();
        await run;

        // The group name given by the caller takes the place of the unit type name, and there is
        // one pair of lines for both units.
        Assert.Equal(new[] { "[LOADING] : Group loading is started", "[LOADING] : Group is loaded" }, Lines);
    }

    [Fact]
    public async Task Disposable_units_are_kept_before_they_run_whatever_the_outcome()
    {
        var service = Service();
        var ok = new DisposableUnit();
        // Owner lets the unit look into the service's list from inside its own LoadAsync, which
        // shows that it was added before it ran and not afterwards.
        var broken = new DisposableUnit { Failure = new Exception("no"), Owner = service };

        await service.BeginLoading(ok);
        await service.BeginLoading(broken, skipExceptionThrow: true);
        await service.BeginLoading(ok);
        // The class implements both disposable interfaces; the cast picks the overload with a
        // parameter, which ends in Load(5) and not LoadAsync.
        await service.BeginLoading((IDisposableLoadUnit<int>)ok, 5);

        // The list follows the order of the runs and keeps repeats: ok ran three times and appears
        // three times. The failed unit is kept as well.
        Assert.Equal(new IDisposable[] { ok, broken, ok, ok }, service.Disposables);
        Assert.Equal(5, ok.Param);
        Assert.False(ok.Disposed);
        Assert.True(broken.SawItselfKept);
    }

    [Fact]
    public void A_run_that_ends_off_the_main_thread_returns_to_it_before_completing()
    {
        using var runtime = new RuntimeForThreads();
        var service = new LoadingService(runtime.Context);
        var threads = new ThreadSink();
        using var __ = EngineLog.Capture(threads);

        var run = Task.Run(() =>
        {
            // Other games in this test run bind their own contexts; this worker must find ours.
            GameTask.Bind(runtime.Scheduler, runtime.Context);
            return service.BeginLoading(new Unit("A", _calls));
        });
        // The run needs this thread to come back to, so waiting without pumping would block it.
        // Each round pumps the queued continuations and then looks at the task, for up to 30
        // seconds.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            runtime.Context.Pump();
            return run.IsCompleted;
        }, 30000));

        Assert.True(run.IsCompletedSuccessfully);
        Assert.Contains(_log.Lines, l => l.StartsWith("[LOADING:THREADING] : start switching from '"));
        // ThreadSink notes the thread on which each line is written, so a match on the main
        // thread's id shows that the switch had really happened by then.
        Assert.Contains(threads.Lines, l => l.Thread == runtime.Context.MainThreadId && l.Line.StartsWith("[LOADING:THREADING] : switch finished with time "));
    }

    private sealed class ThreadSink : ILogSink
    {
        private readonly List<(int Thread, string Line)> _lines = new();

        public IReadOnlyList<(int Thread, string Line)> Lines
        {
            // Worker and main thread both write here, so reads and writes share one lock, and
            // readers get a copy that cannot change while they go through it.
            get { lock (_lines) return _lines.ToArray(); }
        }

        public void Write(LogLevel level, string line)
        {
            lock (_lines) _lines.Add((Environment.CurrentManagedThreadId, line));
        }
    }

    private sealed class RuntimeForThreads : IDisposable
    {
        /// <summary>
        /// Taken before the constructor body installs the new context, so that Dispose can give the
        /// test thread its old one back.
        /// </summary>
        private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

        public RuntimeForThreads()
        {
            Context.Install();
            GameTask.Bind(Scheduler, Context);
        }

        public MainThreadContext Context { get; } = new();
        public FrameScheduler Scheduler { get; } = new(new Restorer.Engine.Loop.Clock());

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
    }

    private sealed class Unit(string name, List<string> calls) : ILoadUnit
    {
        public Exception? Failure { get; init; }
        public bool ThrowAtOnce { get; init; }
        public Task? Until { get; init; }
        public bool GotSink { get; private set; }
        public string DescriptionToken => name;

        public Task LoadAsync(IProgress<float>? progress = null)
        {
            // Recorded before any failure is raised, so a failing unit still shows up in the call
            // list.
            calls.Add("load " + name);
            GotSink = progress != null;
            if (Failure != null && ThrowAtOnce) throw Failure;
            if (Failure != null) return Task.FromException(Failure);
            return Until ?? Task.CompletedTask;
        }
    }

    private sealed class DisposableUnit : IDisposableLoadUnit, IDisposableLoadUnit<int>
    {
        public Exception? Failure { get; init; }
        public bool Disposed { get; private set; }
        public int Param { get; private set; }
        public bool SawItselfKept { get; private set; }
        public LoadingService? Owner { get; init; }
        public string DescriptionToken => "Disposable";

        public Task LoadAsync(IProgress<float>? progress = null)
        {
            // Without an Owner this is false, so the flag means something only for units that were
            // given one.
            SawItselfKept = Owner?.Disposables.Contains(this) ?? false;
            return Failure != null ? Task.FromException(Failure) : Task.CompletedTask;
        }

        public Task Load(int param, IProgress<float>? progress = null)
        {
            Param = param;
            return Task.CompletedTask;
        }

        public void Dispose() => Disposed = true;
    }
}
