/*
 * Builds the dependency container of a gameplay scene under the bootstrap scope's container.
 * Configure runs four overridable steps, for scene components, plain services, factories and data
 * providers, then adds the gameplay flow; a derived scope extends a step by overriding it and
 * calling the base. Awake first lets the base set up the container, then injects the listed scene
 * objects from it. Classes are registered with a single shared instance, so services such as
 * InteractionsObserver hold state common to their consumers.
 */
using Restorer.Engine.Scenes;
using Restorer.UI.Widgets;
using Restorer.App.Boot;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Content;
using Restorer.Economy.Experience;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Results;
using Restorer.Economy.Store;
using Restorer.Engine.Injection;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Time;
using Restorer.UI.Windows;
using Restorer.World.Cameras;
using Restorer.World.Hints;
using Restorer.World.Player;
using Restorer.World.Tools;

namespace Restorer.World.Gameplay;

/// <summary>
/// The scope of a gameplay scene, a child of the root scope: the scene's own components and services,
/// its view factories, the gameplay flow and the scene's load unit.
/// </summary>
public abstract class BaseGameplayScope : ScopeComponent
{
    /// <summary>
    /// Scene references set from outside this class; the nullable ones are optional, the rest are
    /// registered without a check and so must be set before Awake.
    /// </summary>
    public CameraProvider _cameraProvider = null!;
    public CameraAnimator? _cameraAnimator;
    public CameraDemonstrator? _cameraDemonstrator;
    public VirtualCameraService _virtualCameraService = null!;
    public CrosshairProvider _crosshairProvider = null!;
    public HoldingInteractionBar _holdingInteractionBar = null!;
    public ToolsGrid _toolsGrid = null!;
    public WindowsSetupContainer _windowsSetupContainer = null!;
    public ArrangementInputUI _arrangementInputUI = null!;
    public HintsContainer _hintsContainer = null!;
    public ResourcesContainer _resourcesContainer = null!;
    public MonologuePresenter _monologuePresenter = null!;
    public PointerPresenter _pointerPresenter = null!;
    public AccentPresenter _accentPresenter = null!;

    /// <summary>Scene objects outside the registered components whose components still need their collaborators.</summary>
    public List<SceneObject> _autoInjectGameObjects = new();

    /// <summary>
    /// Gives null when no bootstrap scope is found, in which case no parent container is handed
    /// over.
    /// </summary>
    protected override Scope? FindParent() => FindScope<BootstrapScope>()?.Container;

    protected override void Awake()
    {
        base.Awake();
        // Container is there once base.Awake has run, so this loop can't move above it. The
        // hierarchy below each listed object is injected too.
        foreach (var sceneObject in _autoInjectGameObjects) Container!.InjectHierarchy(sceneObject);
    }

    protected override void Configure(ContainerBuilder builder)
    {
        RegisterSceneComponents(builder);
        RegisterPureClasses(builder);
        RegisterFactories(builder);
        RegisterDataProviders(builder);
        // Exposed by its interfaces alone, so consumers ask for those and not for GameplayFlow.
        builder.Register<GameplayFlow>(Lifetime.Single).AsImplementedInterfaces();
    }

    protected virtual void RegisterFactories(ContainerBuilder builder)
    {
        builder.Register<PlayerFactory>(Lifetime.Single).AsSelf();
        builder.Register<ItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.Register<ItemViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<HintFactory>(Lifetime.Single).AsSelf();
        builder.Register<StoreTabViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<InteriorCardViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<UIFactory>(Lifetime.Single).AsSelf();
        builder.Register<GridVisualFactory>(Lifetime.Single).AsSelf();
        builder.Register<OrderViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<ScoreViewFactory>(Lifetime.Single).AsSelf();
    }

    protected virtual void RegisterPureClasses(ContainerBuilder builder)
    {
        builder.Register<ItemsService>(Lifetime.Single).AsSelf();
        // Interfaces alone here: consumers take IWindowsService, as CleanableWindowFinder and the
        // load unit do.
        builder.Register<WindowsService>(Lifetime.Single).AsImplementedInterfaces();
        // AsSelf serves consumers that name the class, as InteriorItemFinder does; dropping it
        // would leave them unresolved.
        builder.Register<ItemArrangementService>(Lifetime.Single).AsSelf().AsImplementedInterfaces();
        // One instance has to be shared: CleanableWindowFinder raises its count during a close-up,
        // and a second instance would let other consumers miss that.
        builder.Register<InteractionsObserver>(Lifetime.Single).AsSelf().AsImplementedInterfaces();
        builder.Register<HintsService>(Lifetime.Single).AsSelf();
        builder.Register<ResourcesService>(Lifetime.Single).AsSelf().AsImplementedInterfaces();
        builder.Register<ResourceViewsService>(Lifetime.Single).AsSelf();
        builder.Register<QuestFactory>(Lifetime.Single).AsSelf();
        builder.Register<QuestService>(Lifetime.Single).AsImplementedInterfaces().AsSelf();
        builder.Register<ResultService>(Lifetime.Single).AsSelf();
        builder.Register<MonologueService>(Lifetime.Single).AsSelf();
        builder.Register<PointerService>(Lifetime.Single).AsSelf();
        builder.Register<AccentService>(Lifetime.Single).AsSelf();
        builder.Register<TutorialService>(Lifetime.Single).AsSelf();
        builder.Register<ContentService>(Lifetime.Single).AsSelf();
        builder.Register<MusicLauncher>(Lifetime.Single).AsSelf();
        builder.Register<SettingsService>(Lifetime.Single).AsSelf().AsImplementedInterfaces();
        builder.Register<ExperienceService>(Lifetime.Single).AsSelf();
        builder.Register<TutorialAnimationLauncher>(Lifetime.Single).AsSelf();
        builder.Register<TutorialSpotlight>(Lifetime.Single).AsSelf();
        builder.Register<TimePauseHandler>(Lifetime.Single).AsImplementedInterfaces();
    }

    /// <summary>
    /// An empty step for derived scopes to register their data in; Configure calls it after the
    /// factories.
    /// </summary>
    protected virtual void RegisterDataProviders(ContainerBuilder builder)
    {
    }

    protected virtual void RegisterSceneComponents(ContainerBuilder builder)
    {
        // Registers the component already in the scene rather than having the container create
        // one.
        builder.RegisterComponent(_cameraProvider).AsSelf().AsImplementedInterfaces();
        // A scene may lack this component; then no registration is made, and a consumer that needs
        // its interface finds none from this scope.
        if (_cameraAnimator != null) builder.RegisterComponent(_cameraAnimator).AsImplementedInterfaces();
        if (_cameraDemonstrator != null) builder.RegisterComponent(_cameraDemonstrator).AsImplementedInterfaces();
        builder.RegisterComponent(_virtualCameraService).AsSelf().AsImplementedInterfaces();
        builder.RegisterComponent(_crosshairProvider);
        // No As call, yet consumers such as CleanableWindowFinder take the bar by its class, so
        // the plain form has to cover that.
        builder.RegisterComponent(_holdingInteractionBar);
        builder.RegisterComponent(_toolsGrid);
        builder.RegisterComponent(_windowsSetupContainer);
        builder.RegisterComponent(_arrangementInputUI);
        builder.RegisterComponent(_hintsContainer);
        builder.RegisterComponent(_resourcesContainer);
        builder.RegisterComponent(_monologuePresenter).AsSelf().AsImplementedInterfaces();
        builder.RegisterComponent(_pointerPresenter).AsSelf().AsImplementedInterfaces();
        builder.RegisterComponent(_accentPresenter).AsSelf().AsImplementedInterfaces();
    }
}
