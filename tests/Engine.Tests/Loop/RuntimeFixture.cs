/*
 * Gives a test its own GameRuntime with captured log lines, advanced only through Step. Dispose
 * must run, since it also restores the synchronization context the test thread had before.
 */
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Loop;

/// <summary>A runtime on memory preferences whose log lines are captured.</summary>
public sealed class RuntimeFixture : IDisposable
{
    private readonly IDisposable _capture;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-loop-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the context from before
    /// the runtime was built.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;

    public RuntimeFixture()
    {
        // Capture starts first so that lines logged while the runtime is built are kept.
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
    }

    public GameRuntime Runtime { get; }
    public MemoryLogSink Log { get; } = new();

    public void Step(int frames = 1, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(dt);
    }

    public void Dispose()
    {
        // The runtime goes first, while its last log lines are still captured and its folder still
        // exists.
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
