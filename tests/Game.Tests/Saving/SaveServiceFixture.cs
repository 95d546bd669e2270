/*
 * Builds a save service whose time, storage and quitting are under the test's control. The
 * constructor wires the parts together and registers the provider but leaves Initialize to the
 * test, so behaviour before it can be checked too. Run then advances the clock and ticks the
 * service, while the repository counts writes and the provider lists the calls it gets. Dispose
 * ends the log capture and must run after each test.
 */
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Services.Pause;
using Restorer.Services.Save;

namespace Restorer.Game.Tests.Saving;

/// <summary>A save service on a hand-stepped clock, a counting repository and a recording provider.</summary>
public sealed class SaveServiceFixture : IDisposable
{
    private readonly IDisposable _capture;

    public SaveServiceFixture(bool autoSave = true)
    {
        // Capture starts first, so lines logged while the services are set up also reach Log.
        _capture = EngineLog.Capture(Log);
        Pause.Initialize();
        Config = new SaveConfiguration { IsAutoSaveEnabled = autoSave, AutoSaveDelay = 3, AutoSyncDelay = 30, ManualSaveDelay = 5 };
        Service = new SaveService(Config, Repository, Pause, Clock, Application);
        Service.RegisterProvider(Provider);
    }

    public Clock Clock { get; } = new();
    public PauseService Pause { get; } = new();
    public ApplicationLifetime Application { get; } = new();
    public CountingRepository Repository { get; } = new();
    public RecordingProvider Provider { get; } = new();
    public SaveConfiguration Config { get; }
    public SaveService Service { get; }
    public MemoryLogSink Log { get; } = new();

    /// <summary>Advances the clock in quarter seconds, ticking the service each frame.</summary>
    public void Run(float seconds, float dt = 0.25f)
    {
        // Steps are whole: 3 s gives 12 ticks, and a remainder is rounded up to a full one.
        // Quarters add up exactly in a float; a step such as 0.1 would drift and could shift the
        // count.
        for (var t = 0f; t < seconds; t += dt)
        {
            Clock.Advance(dt);
            Service.Tick();
        }
    }

    public void Quit() => Application.RaiseQuitting();

    public void Dispose() => _capture.Dispose();

    public sealed class CountingRepository : IDataRepository
    {
        public int Saves;
        public int Syncs;
        public Exception? FailSave;

        public void SaveData()
        {
            // Throws before counting, so Saves holds successful writes only.
            if (FailSave != null) throw FailSave;
            Saves++;
        }

        /// <summary>
        /// Returns a finished task, so a save and sync can complete without waiting.
        /// </summary>
        public Task<bool> SyncData()
        {
            Syncs++;
            return Task.FromResult(true);
        }

        public Task LoadData() => Task.CompletedTask;
        public void SetData<T>(T value) { }

        /// <summary>
        /// Reports every container as absent, as with a new player.
        /// </summary>
        public bool TryGetData<T>(out T? value)
        {
            value = default;
            return false;
        }
    }

    public sealed class RecordingProvider : IDataProvider
    {
        /// <summary>
        /// One list for all three calls, so tests can check their order as well as their number.
        /// </summary>
        public List<string> Calls { get; } = new();
        public void UpdateData() => Calls.Add("update");
        public void SaveData() => Calls.Add("save");
        public void LoadData() => Calls.Add("load");
    }
}
