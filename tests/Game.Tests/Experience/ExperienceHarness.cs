/*
 * Seeds a fake repository with the record as JSON, loads it through the real data provider and
 * builds the service on top. The event counters are attached before Initialize, so they would also
 * count events raised by it.
 */
using Newtonsoft.Json;
using Restorer.Economy.Experience;
using Restorer.Engine.Logging;
using Restorer.Game.Tests.Save;

namespace Restorer.Game.Tests.Experience;

/// <summary>An experience service over an in-memory save, with its events counted and the log kept.</summary>
internal sealed class ExperienceHarness : IDisposable
{
    private readonly IDisposable _capture;

    /// <summary>
    /// Without a stored record the provider loads from an empty repository, as for a new player.
    /// Pass initialize: false to act before the service is ready.
    /// </summary>
    public ExperienceHarness(ExperienceData? stored = null, ExperienceConfiguration? configuration = null, bool initialize = true)
    {
        // Capture starts before the service is built, so that messages from its construction and
        // initialisation reach Log.
        _capture = EngineLog.Capture(Log);
        var repository = new FakeDataRepository();
        if (stored != null) repository.Texts[nameof(ExperienceData)] = JsonConvert.SerializeObject(stored);
        Provider = new ExperienceDataProvider(repository, new FakeSaveService());
        Provider.LoadData();
        Service = new ExperienceService(configuration ?? new ExperienceConfiguration(), Provider);
        Service.OnExpChanged += () => ExpChanged++;
        Service.OnLevelChanged += () => LevelChanged++;
        if (initialize) Service.Initialize();
    }

    public MemoryLogSink Log { get; } = new();
    public ExperienceDataProvider Provider { get; }
    public ExperienceService Service { get; }
    public int ExpChanged { get; private set; }
    public int LevelChanged { get; private set; }

    public (int Level, int Current, int Target) State => (Service.Level, Service.CurrentExp, Service.TargetExp);

    public void Dispose() => _capture.Dispose();
}
