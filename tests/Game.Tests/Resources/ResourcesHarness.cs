/*
 * Builds a resources service for tests in a fixed order: log capture, configuration, optional
 * stored text, data load, service initialization. Each step reads what an earlier one left, so the
 * order matters. Tests work on the live objects through the properties and must dispose the
 * harness to end the log capture.
 */
using Restorer.App.Assets;
using Restorer.Economy.Resources;
using Restorer.Engine.Logging;
using Restorer.Game.Tests.Gameplay;
using Restorer.Game.Tests.Save;
using Restorer.Game.Tests.UI;

namespace Restorer.Game.Tests.Resources;

/// <summary>A resources service over an in-memory save, with the log and the requested sounds recorded.</summary>
internal sealed class ResourcesHarness : IDisposable
{
    private readonly IDisposable _capture;
    private readonly MemoryLogSink _log = new();

    public ResourcesHarness(string? storedText = null, params (ResourceType Type, float Default)[] configs)
    {
        _capture = EngineLog.Capture(_log);
        Configuration = new ResourcesConfiguration();
        // Without explicit configs there is one type, Soft at 100.
        foreach (var (type, value) in configs.Length == 0 ? new[] { (ResourceType.Soft, 100f) } : configs)
            Configuration._configs.Add(new ResourceConfig { _type = type, _spriteName = "Coin", _defaultValue = value });
        // Must be in place before LoadData. With null no entry is written, so loading takes the
        // first-start path.
        if (storedText != null) Repository.Texts[nameof(ResourceDataContainer)] = storedText;
        Provider = new ResourcesDataProvider(Repository, new FakeSaveService(), Configuration);
        Provider.LoadData();
        Service = new ResourcesService(CallRecorder.Create<ISpriteProvider>(), Provider, Configuration, Audio);
        Service.Initialize();
    }

    public FakeDataRepository Repository { get; } = new();
    public ResourcesConfiguration Configuration { get; }
    public ResourcesDataProvider Provider { get; }
    public RecordingAudioService Audio { get; } = new();
    public ResourcesService Service { get; }
    public ResourceModel Soft => Service.GetResource(ResourceType.Soft)!;

    /// <summary>Warnings and errors only: the stand-ins write their calls as debug lines.</summary>
    public (LogLevel Level, string Line)[] Problems => _log.Entries.Where(e => e.Level >= LogLevel.Warning).ToArray();

    public void Dispose() => _capture.Dispose();
}
