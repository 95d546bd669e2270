using Restorer.Engine.Input;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Hosting;

/// <summary>Runs the game without a window: frames step with a fixed delta, nothing native is called.</summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly IDisposable _capture;
    private readonly FileLogSink? _fileLog;
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;

    private HeadlessHost(GameRuntime runtime, MemoryLogSink log, IDisposable capture, FileLogSink? fileLog)
    {
        Runtime = runtime;
        Log = log;
        _capture = capture;
        _fileLog = fileLog;
    }

    public GameRuntime Runtime { get; }

    /// <summary>Scripted devices: press keys, move the mouse, touch the screen.</summary>
    public HeadlessInputBackend Input => (HeadlessInputBackend)Runtime.InputBackend;

    /// <summary>Every line this game logged.</summary>
    public MemoryLogSink Log { get; }

    /// <summary>Seconds each <see cref="Step"/> advances.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    public string DataDirectory => Runtime.Paths.PersistentDataPath;

    /// <summary>
    /// Creates a runtime on <paramref name="dataDir"/>, lets <paramref name="install"/> add content, and
    /// starts loading <paramref name="bootScene"/> (it builds at the end of the first frame).
    /// </summary>
    public static HeadlessHost Start(string dataDir, Action<GameRuntime> install, string? bootScene, bool writeLogFile = false)
    {
        var log = new MemoryLogSink();
        var capture = EngineLog.Capture(log);
        var fileLog = writeLogFile ? new FileLogSink(Path.Combine(dataDir, "restorer.log")) : null;
        if (fileLog != null) EngineLog.AddSink(fileLog);
        var paths = new DataPaths(dataDir, Path.Combine(AppContext.BaseDirectory, "assets"));
        var input = new HeadlessInputBackend();
        var runtime = new GameRuntime(paths, new FilePreferences(dataDir), inputBackend: input);
        var host = new HeadlessHost(runtime, log, capture, fileLog);
        // Tests call game code between frames too; its continuations must still come back to this game's loop.
        runtime.Bind();
        install(runtime);
        if (bootScene != null) _ = runtime.Scenes.LoadSceneAsync(bootScene);
        return host;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Runtime.IsShutDown; i++) Runtime.Step(FixedDeltaTime);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FixedDeltaTime));

    /// <summary>
    /// Steps until <paramref name="condition"/> holds; false when it did not within <paramref name="maxFrames"/>
    /// frames and <paramref name="realTimeoutSeconds"/> of real time. Frames are paced by a millisecond of real
    /// time, so work on the thread pool (file reads) can finish while the game waits for it.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float realTimeoutSeconds = 20f)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; frame < maxFrames || watch.Elapsed.TotalSeconds < realTimeoutSeconds; frame++)
        {
            if (condition()) return true;
            if (frame >= maxFrames && watch.Elapsed.TotalSeconds >= realTimeoutSeconds) break;
            Step();
            if (!condition()) Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>Quits as the window would: save, then tear down.</summary>
    public void Quit() => Runtime.Shutdown();

    public void Dispose()
    {
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (_fileLog != null)
        {
            EngineLog.RemoveSink(_fileLog);
            _fileLog.Dispose();
        }

        _capture.Dispose();
    }
}
