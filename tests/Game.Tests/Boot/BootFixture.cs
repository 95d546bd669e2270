/*
 * Builds a real boot flow, save service and house data provider around doubles that write each
 * call into one shared list. Tests set FailAt, DownloadSizeMb or the stored preferences, call
 * Flow.Start and then read Calls and Log. Storage is real down to the in-memory preferences, so a
 * test can seed progress and see what is written back. Doubles finish at once, which lets the flow
 * run to its end inside Start. Dispose ends the log capture, so each test has to dispose its
 * fixture.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Economy.Content;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Services.Analytics;
using Restorer.Services.Audio;
using Restorer.Services.Balance;
using Restorer.Services.Localization;
using Restorer.Services.Pause;
using Restorer.Services.Save;
using Restorer.Services.Time;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Boot;

/// <summary>The boot flow over recording collaborators that complete at once unless told to fail.</summary>
public sealed class BootFixture : IDisposable
{
    private readonly IDisposable _capture;

    public BootFixture()
    {
        // Capture starts before the services are built, so that lines logged while they are
        // constructed also reach Log.
        _capture = EngineLog.Capture(Log);
        Pause.Initialize();
        Repository = new RecordingRepository(this, new PreferencesDataRepository(Preferences));
        Save = new SaveService(new SaveConfiguration(), Repository, Pause, Clock, Application);
        // The provider is not passed to the flow, so it is built and initialized here, before any
        // test can start the boot and load data.
        HouseProvider = new HouseUnlockDataProvider(Repository, Save);
        ((Restorer.Engine.Injection.IInitializable)HouseProvider).Initialize();
        Flow = new BootstrapFlow(
            new Language(this), new Translator(this), Repository, Save, new Downloader(this), new Time(this),
            Mode, Balance, new Audio(this), Analytics, Clock, Application, new InputDocument(this));
    }

    public List<string> Calls { get; } = new();
    public MemoryLogSink Log { get; } = new();
    public MemoryPreferences Preferences { get; } = new();
    public Clock Clock { get; } = new();
    public ApplicationLifetime Application { get; } = new();
    public PauseService Pause { get; } = new();
    public RecordingRepository Repository { get; }
    public SaveService Save { get; }
    public HouseUnlockDataProvider HouseProvider { get; }
    public BootstrapFlow Flow { get; }
    /// <summary>
    /// A property initializer cannot use 'this', so the double is made on first read and then kept.
    /// The flow and the test therefore share one instance.
    /// </summary>
    public RecordingBalance Balance => _balance ??= new RecordingBalance(this);
    public RecordingMode Mode => _mode ??= new RecordingMode(this);
    public RecordingAnalytics Analytics => _analytics ??= new RecordingAnalytics(this);
    public float DownloadSizeMb { get; set; }
    /// <summary>
    /// Compared with the whole recorded name, arguments included, as in 'mode.EnterAsync(Shelter)'.
    /// Null lets everything succeed. Calls that are added to the list directly, such as
    /// audio.Initialize, do not look at it.
    /// </summary>
    public string? FailAt { get; set; }

    private RecordingBalance? _balance;
    private RecordingMode? _mode;
    private RecordingAnalytics? _analytics;

    public void Dispose() => _capture.Dispose();

    /// <summary>
    /// The name is recorded before the outcome is chosen, so a failing step still shows up in
    /// Calls. Failure comes back as a faulted task and not as a throw, and a completed task lets an
    /// awaiting caller go on without yielding.
    /// </summary>
    private Task Call(string name)
    {
        Calls.Add(name);
        return FailAt == name ? Task.FromException(new InvalidOperationException(name + " broke")) : Task.CompletedTask;
    }

    public sealed class RecordingRepository(BootFixture f, IDataRepository inner) : IDataRepository
    {
        public void SaveData() { f.Calls.Add("repository.SaveData"); inner.SaveData(); }
        public Task<bool> SyncData() => inner.SyncData();
        public Task LoadData()
        {
            // A told failure returns before the inner repository is touched, so the stored data
            // stays unread, as after a real load error.
            var call = f.Call("repository.LoadData");
            return call.IsFaulted ? call : inner.LoadData();
        }

        public void SetData<T>(T value) => inner.SetData(value);
        public bool TryGetData<T>(out T? value) => inner.TryGetData(out value);
    }

    public sealed class InputDocument(BootFixture f) : Restorer.Services.Input.IInputDocumentLoader
    {
        public void LoadDocument()
        {
            var call = f.Call("input.LoadDocument");
            // This method returns no task, so the failure has to be thrown. The inner exception is
            // taken out because the task wraps it in an AggregateException, whose message would
            // not be 'input.LoadDocument broke'.
            if (call.IsFaulted) throw call.Exception!.InnerException!;
        }
    }

    public sealed class RecordingBalance(BootFixture f) : BalanceLoader
    {
        /// <summary>
        /// Replaces the real load completely, so the boot needs no balance file and fills no
        /// tables.
        /// </summary>
        public override Task Load(string? jsonBalance = null) => f.Call("balance.Load");
    }

    /// <summary>
    /// The base gets nulls for its collaborators, which works because both overrides leave the base
    /// methods uncalled.
    /// </summary>
    public sealed class RecordingMode(BootFixture f) : ModeFacade(null!, null!, null!)
    {
        public override void Initialize() => f.Calls.Add("mode.Initialize");
        public override Task EnterAsync(ModeType mode) => f.Call("mode.EnterAsync(" + mode + ")");
    }

    public sealed class RecordingAnalytics(BootFixture f) : Restorer.Game.Tests.Analytics.NullAnalyticsService
    {
        public override Task Initialize() => f.Call("analytics.Initialize");
        public override void SendSessionStart() => f.Calls.Add("analytics.SendSessionStart");
        public override void SetData(AnalyticsData data) => f.Calls.Add("analytics.SetData");
        public override void SendLocationEntered(string locationId) => f.Calls.Add("analytics.SendLocationEntered");
    }

    private sealed class Language(BootFixture f) : ILanguageSource
    {
        public Task Initialize() => f.Call("language.Initialize");
        public string GetLanguage() => "en";
    }

    private sealed class Translator(BootFixture f) : ITranslator
    {
        public Task DetectLanguage() => f.Call("translator.DetectLanguage");
        public Task Initialize() => f.Call("translator.Initialize");
        public string Translate(string token) => token;
        /// <summary>
        /// Empty accessors accept subscribers and drop them, so a language change is never
        /// announced.
        /// </summary>
        public event Action? OnChangeLanguage { add { } remove { } }
    }

    private sealed class Downloader(BootFixture f) : IAssetDownloader
    {
        public Task InitializeAsync() => f.Call("downloader.InitializeAsync");
        /// <summary>
        /// Not recorded, as it is a plain query. The default of 0 keeps UpdateContentAsync out of
        /// the boot.
        /// </summary>
        public float GetDownloadSizeMb() => f.DownloadSizeMb;
        public Task UpdateContentAsync() => f.Call("downloader.UpdateContentAsync");
        public Task UpdateDownloadSizeAsync() => f.Call("downloader.UpdateDownloadSizeAsync");
        public Task UpdateCatalogsAsync() => f.Call("downloader.UpdateCatalogsAsync");
    }

    private sealed class Time(BootFixture f) : BaseTimeService(null, null)
    {
        /// <summary>
        /// Throws directly since there is no task to fault, and with its own text, 'time broke',
        /// not the '&lt;name&gt; broke' pattern of Call.
        /// </summary>
        public override void Initialize()
        {
            f.Calls.Add("time.Initialize");
            if (f.FailAt == "time.Initialize") throw new InvalidOperationException("time broke");
        }

        public override DateTime Now() => DateTime.UtcNow;
    }

    private sealed class Audio(BootFixture f) : IAudioService
    {
        public void Initialize() => f.Calls.Add("audio.Initialize");
        public Task LocalWarmUp() => f.Call("audio.LocalWarmUp");
        /// <summary>
        /// From here on the members throw, so a boot that began to use sounds or volumes would fail
        /// instead of passing unnoticed.
        /// </summary>
        public void TransitTo(AudioSnapshot snapshot) => throw new NotSupportedException();
        public AudioBuilder CreateLocalSound<T>(T audioEnum) where T : struct, Enum => throw new NotSupportedException();
        public Task<AudioBuilder> CreateRemoteSound<T>(T audioEnum) where T : struct, Enum => throw new NotSupportedException();
        public void SetVolume(AudioGroup group, float value) => throw new NotSupportedException();
        public float GetVolume(AudioGroup group) => throw new NotSupportedException();
    }
}
