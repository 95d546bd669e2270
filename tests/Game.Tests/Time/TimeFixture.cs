using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Game.Tests.Orders;
using Restorer.Game.Tests.Save;
using Restorer.Services.Pause;
using Restorer.Services.Save;
using Restorer.Services.Time;

namespace Restorer.Game.Tests.Time;

/// <summary>
/// The real time service and its provider over an in-memory repository, ticked by a runtime; <see cref="Restart"/>
/// saves the container and builds a new session from it.
/// </summary>
internal sealed class TimeFixture : IDisposable
{
    private readonly IDisposable _capture;
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-time-" + Guid.NewGuid().ToString("N"));
    private TimeDataProvider _provider = null!;

    public TimeFixture(DateTime utcStart)
    {
        _capture = EngineLog.Capture(Log);
        Utc = new ManualUtcClock(utcStart);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Build();
    }

    public GameRuntime Runtime { get; }
    public MemoryLogSink Log { get; } = new();
    public FakeDataRepository Repository { get; } = new();
    public ManualUtcClock Utc { get; }
    public Scope Scope { get; private set; } = null!;
    public BaseTimeService Time => Scope.Resolve<BaseTimeService>();
    public TimeDataContainer Data => _provider.Data!;

    public void Step(int frames = 1, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(dt);
    }

    /// <summary>Runs the save path of the provider: the update hook, then the write to the repository.</summary>
    public void Save()
    {
        ((IDataProvider)_provider).UpdateData();
        _provider.SaveData();
    }

    /// <summary>Ends the session (saving it unless told not to), lets <paramref name="away"/> pass and starts the next.</summary>
    public void Restart(TimeSpan away = default, bool save = true)
    {
        if (save) Save();
        Scope.Dispose();
        Utc.Advance(away);
        Build();
    }

    public void Dispose()
    {
        Scope.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private void Build()
    {
        _provider = new TimeDataProvider(Repository, new FakeSaveService());
        _provider.LoadData();
        var builder = new ContainerBuilder();
        builder.RegisterInstance<TimeProvider>(Utc);
        builder.RegisterInstance(_provider);
        builder.RegisterInstance(new PauseConfiguration());
        builder.Register<PauseService>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<MockTimeService>(Lifetime.Single).AsImplementedInterfaces().As<BaseTimeService>();
        builder.Register<TimePauseHandler>(Lifetime.Single).AsImplementedInterfaces();
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);
        Runtime.Bind();
        Time.Initialize();
    }
}
