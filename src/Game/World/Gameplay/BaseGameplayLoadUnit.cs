/*
 * Brings a gameplay scene from injected services to a running mode. LoadAsync drives it: it may
 * prefetch the location, waits for the warm-ups, runs the synchronous Initialize, then awaits
 * StartModeAsync and warms up the save service. Derived load units shape the phases by overriding
 * BuildWarmUpList, Initialize, StartModeAsync and LocationToEnter, and call StartInLocationAsync
 * when their mode plays in a location; the base mode start enters none. The fields are filled by
 * the two injected methods, which have to run before LoadAsync, and later phases build on earlier
 * ones, so their order must be kept.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Content;
using Restorer.Economy.Experience;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Results;
using Restorer.Economy.Screenshots;
using Restorer.Economy.Store;
using Restorer.Engine.Injection;
using Restorer.Engine.Tasks;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Save;
using Restorer.UI.Windows;
using Restorer.World.Cameras;
using Restorer.World.Cleaning;
using Restorer.World.Hints;
using Restorer.World.Locations;
using Restorer.World.Player;
using Restorer.World.Splats;
using Restorer.World.Tools;
using Restorer.World.Trash;

namespace Restorer.World.Gameplay;

/// <summary>Prepares a gameplay scene in three phases: warm-ups together, initialisations in order, then the mode start.</summary>
public abstract class BaseGameplayLoadUnit : IGameplayLoadUnit
{
    /// <summary>
    /// These hold null until Construct runs; null! just quiets the compiler, so a phase started
    /// before injection fails with a null reference.
    /// </summary>
    private ItemsService _itemsService = null!;
    private ToolsGrid _toolsGrid = null!;
    private ISpriteProvider _spriteProvider = null!;
    private PlayerFactory _playerFactory = null!;
    private ItemComponentFactory _itemComponentFactory = null!;
    private ItemViewFactory _itemViewFactory = null!;
    private HintFactory _hintFactory = null!;
    private InteriorItemComponentFactory _interiorItemComponentFactory = null!;
    private StoreTabViewFactory _storeTabViewFactory = null!;
    private InteriorCardViewFactory _interiorCardViewFactory = null!;
    private ResourceViewsService _resourceViewsService = null!;
    private GridVisualFactory _gridVisualFactory = null!;
    private InteriorItemsService _interiorItemsService = null!;
    private InteriorItemsFacade _interiorItemsFacade = null!;
    private OrderViewFactory _orderViewFactory = null!;
    private LocationsService _locationsService = null!;
    private IVirtualCameraService _cameraService = null!;
    private PlayerProvider _playerProvider = null!;
    private ArrangementInputUI _arrangementInputUI = null!;
    private ResourcesService _resourcesService = null!;
    private ScreenshotService _screenshotService = null!;
    private SplatsService _splatsService = null!;
    private TrashService _trashService = null!;
    private CleanableObjectService _cleanableObjectService = null!;
    private OrdersService _ordersService = null!;
    private QuestFactory _questFactory = null!;
    private ScoreViewFactory _scoreViewFactory = null!;
    private TutorialService _tutorialService = null!;
    private ContentService _contentService = null!;
    private MusicLauncher _musicLauncher = null!;
    private ExperienceService _experienceService = null!;
    private IWindowsService _windowsService = null!;
    private CleanObjectsOutlineHandler _outlineHandler = null!;
    private QuestService _questService = null!;
    private HouseUnlockService _houseUnlockService = null!;

    private ISaveService _saveService = null!;

    public abstract string DescriptionToken { get; }

    [Inject]
    public void ConstructSave(ISaveService saveService) => _saveService = saveService;

    /// <summary>
    /// BaseGameplayScope registers part of these, such as ItemsService, PlayerFactory and
    /// TutorialService. It has no registration for others, such as LocationsService, TrashService
    /// or OrdersService, so a derived scope or the parent has to supply them. A new dependency
    /// needs a field, a parameter, an assignment and a registration that the scope can reach.
    /// </summary>
    [Inject]
    public void Construct(ItemsService itemsService, ToolsGrid toolsGrid, ISpriteProvider spriteProvider,
        PlayerFactory playerFactory, ItemComponentFactory itemComponentFactory, ItemViewFactory itemViewFactory,
        HintFactory hintFactory, InteriorItemComponentFactory interiorItemComponentFactory,
        StoreTabViewFactory storeTabViewFactory, InteriorCardViewFactory interiorCardViewFactory,
        ResourceViewsService resourceViewsService, GridVisualFactory gridVisualFactory,
        InteriorItemsService interiorItemsService, InteriorItemsFacade interiorItemsFacade,
        OrderViewFactory orderViewFactory, LocationsService locationsService, IVirtualCameraService cameraService,
        PlayerProvider playerProvider, ArrangementInputUI arrangementInputUI, ResourcesService resourcesService,
        ScreenshotService screenshotService, SplatsService splatsService, TrashService trashService,
        CleanableObjectService cleanableObjectService, OrdersService ordersService, QuestFactory questFactory,
        ScoreViewFactory scoreViewFactory, TutorialService tutorialService, ContentService contentService,
        MusicLauncher musicLauncher, ExperienceService experienceService, IWindowsService windowsService,
        CleanObjectsOutlineHandler outlineHandler, QuestService questService, HouseUnlockService houseUnlockService)
    {
        _itemsService = itemsService;
        _toolsGrid = toolsGrid;
        _spriteProvider = spriteProvider;
        _playerFactory = playerFactory;
        _itemComponentFactory = itemComponentFactory;
        _itemViewFactory = itemViewFactory;
        _hintFactory = hintFactory;
        _interiorItemComponentFactory = interiorItemComponentFactory;
        _storeTabViewFactory = storeTabViewFactory;
        _interiorCardViewFactory = interiorCardViewFactory;
        _resourceViewsService = resourceViewsService;
        _gridVisualFactory = gridVisualFactory;
        _interiorItemsService = interiorItemsService;
        _interiorItemsFacade = interiorItemsFacade;
        _orderViewFactory = orderViewFactory;
        _locationsService = locationsService;
        _cameraService = cameraService;
        _playerProvider = playerProvider;
        _arrangementInputUI = arrangementInputUI;
        _resourcesService = resourcesService;
        _screenshotService = screenshotService;
        _splatsService = splatsService;
        _trashService = trashService;
        _cleanableObjectService = cleanableObjectService;
        _ordersService = ordersService;
        _questFactory = questFactory;
        _scoreViewFactory = scoreViewFactory;
        _tutorialService = tutorialService;
        _contentService = contentService;
        _musicLauncher = musicLauncher;
        _experienceService = experienceService;
        _windowsService = windowsService;
        _outlineHandler = outlineHandler;
        _questService = questService;
        _houseUnlockService = houseUnlockService;
    }

    /// <summary>Runs the phases; the progress sink is not used, so the loading bar stays empty meanwhile.</summary>
    public virtual async Task LoadAsync(IProgress<float>? progress = null)
    {
        // The location's template takes the longest to build; it builds on a worker while the rest warms up.
        if (LocationToEnter is { } locationId) _locationsService.PrefetchLocation(locationId);
        // Building the list is what starts the warm-ups: each call runs up to its first real wait
        // before the next entry is called. WhenAll then waits for the whole set, so Initialize may
        // rely on warmed-up factories, but one warm-up must not rely on another having finished.
        await GameTask.WhenAll(BuildWarmUpList());
        // Each phase gets a frame of its own, so the loading screen never stands still for all of them at once.
        await GameTask.NextFrame();
        // Runs without a wait in a single frame. If one service throws, the later ones stay
        // uninitialised and neither the mode start nor the save warm-up is reached.
        Initialize();
        await GameTask.NextFrame();
        await StartModeAsync();
        // Comes last, so an override of StartModeAsync that awaits StartInLocationAsync has its
        // location, player and items in place by now.
        _saveService.WarmUp();
    }

    /// <summary>
    /// A call starts the work as well as listing it, so an override should call the base once and
    /// add its own tasks to the returned list; a second call would start the same warm-ups again.
    /// </summary>
    protected virtual List<Task> BuildWarmUpList() => new()
    {
        _spriteProvider.WarmUpAtlasesAsync(AssetLabel.Atlas),
        _spriteProvider.WarmUpSingleSpritesAsync(AssetLabel.SingleSprite),
        _playerFactory.WarmUpAsync(),
        _itemComponentFactory.WarmUpAsync(),
        _itemViewFactory.WarmUpAsync(),
        _hintFactory.WarmUpAsync(),
        _windowsService.WarmUpAsync(),
        _interiorItemComponentFactory.WarmUpAsync(),
        _storeTabViewFactory.WarmUpAsync(),
        _interiorCardViewFactory.WarmUpAsync(),
        _resourceViewsService.WarmUpAsync(),
        _gridVisualFactory.WarmUpAsync(),
        _orderViewFactory.WarmUpAsync(),
        _scoreViewFactory.WarmUpAsync(),
    };

    /// <summary>The location this scene enters, when it is known before the warm-ups.</summary>
    protected virtual string? LocationToEnter => null;

    /// <summary>The services that keep per-order state run before the location is entered, in this order.</summary>
    protected virtual void Initialize()
    {
        _ordersService.Initialize();
        _musicLauncher.Initialize();
        _itemsService.Initialize();
        _toolsGrid.Initialize();
        // Resources go before the service for their views, and both come after the views' warm-up
        // in the first phase.
        _resourcesService.Initialize();
        _resourceViewsService.Initialize();
        _questFactory.Initialize();
        _interiorItemsService.Initialize();
        _splatsService.Initialize();
        _trashService.Initialize();
        _cleanableObjectService.Initialize();
        _experienceService.Initialize();
        _contentService.Initialize();
        _tutorialService.Initialize();
        _houseUnlockService.Initialize();
    }

    /// <summary>
    /// The shared part of a mode start, done without waiting. An override that waits for a location
    /// keeps these steps by calling the base.
    /// </summary>
    protected virtual Task StartModeAsync()
    {
        _arrangementInputUI.Hide();
        // Handed over here and not earlier, so the tutorial service has been through Initialize by
        // the time the handler gets it.
        _outlineHandler.Setup(_questService, _tutorialService);
        return Task.CompletedTask;
    }

    /// <summary>Enters the location, creates the player, places the bought items and prepares the photos.</summary>
    protected async Task StartInLocationAsync(string locationId)
    {
        // The id entered is this argument; LocationToEnter merely feeds the prefetch, so a derived
        // unit that overrides it should name the same location. The await matters: player and
        // items come after the location is entered.
        await _locationsService.EnterLocationAsync(locationId);
        await GameTask.NextFrame();
        SetupPlayer();
        _interiorItemsFacade.InitializeBoughtItems();
        // Awaited, so a mode start that awaits this method does not finish before the photos are
        // prepared.
        await _screenshotService.Initialize();
    }

    protected virtual void SetupPlayer()
    {
        // Publishes the new player where others look it up; CleanableWindowFinder, for one, opens
        // nothing while this provider has no player.
        _playerProvider.Setup(_playerFactory.Create());
        // Blend time 0 cuts straight to the main camera, whereas CleanableWindowFinder blends over
        // 0.25 s.
        _cameraService.SwitchTo(CameraType.Main, 0f);
    }
}
