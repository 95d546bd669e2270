/*
 * Start builds the load units, launches RunBootSequence and then EnterGame, and returns without
 * waiting for either to end. EnterGame awaits the boot task, initialises the modes, sends the
 * session start and enters the shelter. Both tasks are kept in fields, from which LoadingRequest
 * and HasFailed answer. A failure in either is logged where it happens and rethrown, so that its
 * task ends faulted.
 */
using Restorer.App.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Tasks;
using Restorer.Services.Analytics;
using Restorer.Services.Audio;
using Restorer.Services.Balance;
using Restorer.Services.Input;
using Restorer.Services.Localization;
using Restorer.Services.Save;
using Restorer.Services.Time;
using Restorer.World.Modes;

namespace Restorer.App.Boot;

/// <summary>Prepares the application in a fixed sequence of load units, then enters the home mode once.</summary>
public sealed class BootstrapFlow : IStartable
{
    private readonly ILanguageSource _languageSource;
    private readonly ITranslator _translator;
    private readonly IDataRepository _dataRepository;
    private readonly ISaveService _saveService;
    private readonly IAssetDownloader _assetDownloader;
    private readonly BaseTimeService _timeService;
    private readonly ModeFacade _modeFacade;
    private readonly BalanceLoader _balanceLoader;
    private readonly IAudioService _audioService;
    private readonly IAnalyticsService _analyticsService;
    private readonly Clock _clock;
    private readonly IApplication _application;
    private readonly IInputDocumentLoader _inputDocument;

    /// <summary>
    /// The units stay null until Start creates them, so nothing may use them earlier.
    /// </summary>
    private ProgressDataLoadUnit _progressDataLoadUnit = null!;
    private AnalyticsLoadUnit _analyticsLoadUnit = null!;
    private TimeLoadUnit _timeLoadUnit = null!;
    private BootstrapInitializeLoadUnit _bootstrapInitializeLoadUnit = null!;
    private LocalizationLoadUnit _localizationLoadUnit = null!;
    private ApplicationDataLoadUnit _applicationDataLoadUnit = null!;
    private AssetDownloadUnit _assetDownloadUnit = null!;
    private AudioLoadUnit _audioLoadUnit = null!;
    /// <summary>
    /// Null until Start runs; LoadingRequest throws until then, while HasFailed answers false.
    /// </summary>
    private Task? _loadingRequest;
    private Task? _entry;

    public BootstrapFlow(
        ILanguageSource languageSource,
        ITranslator translator,
        IDataRepository dataRepository,
        ISaveService saveService,
        IAssetDownloader assetDownloader,
        BaseTimeService timeService,
        ModeFacade modeFacade,
        BalanceLoader balanceLoader,
        IAudioService audioService,
        IAnalyticsService analyticsService,
        Clock clock,
        IApplication application,
        IInputDocumentLoader inputDocument)
    {
        _languageSource = languageSource;
        _translator = translator;
        _dataRepository = dataRepository;
        _saveService = saveService;
        _assetDownloader = assetDownloader;
        _timeService = timeService;
        _modeFacade = modeFacade;
        _balanceLoader = balanceLoader;
        _audioService = audioService;
        _analyticsService = analyticsService;
        _clock = clock;
        _application = application;
        _inputDocument = inputDocument;
    }

    /// <summary>The boot sequence; may be awaited any number of times.</summary>
    public Task LoadingRequest => _loadingRequest ?? throw new InvalidOperationException("The boot has not started");

    /// <summary>True once the boot sequence or the entry into the home mode has failed (logged as "Bootstrap failed: "); the game never enters.</summary>
    public bool HasFailed => _loadingRequest?.IsFaulted == true || _entry?.IsFaulted == true;

    public void Start()
    {
        // All units must exist before RunBootSequence is called, because an async method runs at
        // once up to its first unfinished await.
        _progressDataLoadUnit = new ProgressDataLoadUnit(_dataRepository, _saveService);
        _analyticsLoadUnit = new AnalyticsLoadUnit(_analyticsService);
        _timeLoadUnit = new TimeLoadUnit(_timeService);
        _bootstrapInitializeLoadUnit = new BootstrapInitializeLoadUnit(_balanceLoader, _clock, _inputDocument);
        _localizationLoadUnit = new LocalizationLoadUnit(_languageSource, _translator);
        _applicationDataLoadUnit = new ApplicationDataLoadUnit(_clock, _application);
        _assetDownloadUnit = new AssetDownloadUnit(_assetDownloader);
        _audioLoadUnit = new AudioLoadUnit(_audioService);

        // Must be set before EnterGame is called, which reads LoadingRequest straight away and
        // would otherwise fail with "The boot has not started".
        _loadingRequest = RunBootSequence();
        _entry = EnterGame();
        // Start does not await the entry; its outcome remains readable through the field.
        _entry.Forget();
    }

    public async Task EnterGame()
    {
        // Kept outside the try block: RunBootSequence has already logged a failed boot, and
        // catching it here would log it a second time.
        await LoadingRequest;
        try
        {
            _modeFacade.Initialize();
            // Sent before the mode is entered, so a session is counted even when the entry then
            // fails.
            _analyticsService.SendSessionStart();
            await _modeFacade.EnterAsync(ModeType.Shelter);
        }
        catch (Exception e)
        {
            // A failed entry leaves the player on the title card just as a failed boot does (a missing font, say).
            EngineLog.Error("Bootstrap failed: entering the game: " + e.Message + "\n" + e.StackTrace);
            // Rethrown so that _entry ends faulted and HasFailed turns true.
            throw;
        }
    }

    private async Task RunBootSequence()
    {
        try
        {
            // These four run strictly one after another, and a failure in one keeps the later ones
            // from starting. Balance tables and input document are therefore loaded before
            // localization, progress data and analytics begin.
            await _bootstrapInitializeLoadUnit.LoadAsync();
            await _localizationLoadUnit.LoadAsync();
            await _progressDataLoadUnit.LoadAsync();
            await _analyticsLoadUnit.LoadAsync();
            // These four are started together and must not rely on each other's results; the boot
            // ends when all have finished.
            await GameTask.WhenAll(
                _timeLoadUnit.LoadAsync(),
                _applicationDataLoadUnit.LoadAsync(),
                _assetDownloadUnit.LoadAsync(),
                _audioLoadUnit.LoadAsync());
        }
        catch (Exception e)
        {
            EngineLog.Error("Bootstrap failed: " + e.Message + "\n" + e.StackTrace);
            // Without the rethrow the task would count as successful, and EnterGame would go on
            // into the shelter after a failed boot.
            throw;
        }
    }
}
