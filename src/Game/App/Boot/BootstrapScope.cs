/*
 * Composes the application's root container. Awake marks the scene object as surviving and hands
 * over to the base class; Configure registers the configuration sections, the service modules, the
 * game's services and data providers, and last BootstrapFlow, which runs the boot. The
 * registrations use the Single lifetime or a ready instance, so state kept in these services is
 * shared by whoever resolves them. How a type is registered decides what it can be asked for: by
 * its own class, by its interfaces, or by both.
 */
using Restorer.App.Assets;
using Restorer.App.Loading;
using Restorer.Economy.Content;
using Restorer.Economy.Experience;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Injection;
using Restorer.Engine.Storage;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Analytics;
using Restorer.Services.Audio;
using Restorer.Services.Balance;
using Restorer.Services.Cursor;
using Restorer.Services.Input;
using Restorer.Services.User;
using Restorer.Services.Localization;
using Restorer.Services.Pause;
using Restorer.Services.Save;
using Restorer.Services.Time;
using Restorer.UI.Buttons;
using Restorer.World.Cleaning;
using Restorer.World.Gameplay;
using Restorer.World.Locations;
using Restorer.World.Modes;
using Restorer.World.Player;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.App.Boot;

/// <summary>
/// The boot scene's root scope: it survives scene loads and holds every service that lives as long as
/// the application. The two gameplay scenes build child scopes of it.
/// </summary>
public sealed class BootstrapScope : ScopeComponent
{
    /// <summary>
    /// BindGameConfig reads its sections from this object, so a replacement must be in place before
    /// Configure runs.
    /// </summary>
    public GameConfig _gameConfig = new();

    protected override void Awake()
    {
        // Set before the base class starts up, so the object is already marked when the scope's
        // own work begins.
        SceneObject.SurviveSceneLoad = true;
        base.Awake();
    }

    protected override void Configure(ContainerBuilder builder)
    {
        // Registers the sections that services take as constructor arguments.
        BindGameConfig(builder);

        TableLocalizationRegistration.Register(builder);

        // Supplies the IAssetDownloader that BootstrapFlow passes to its download unit.
        AssetManagementRegistration.Register(builder);

        MockPauseRegistration.Register(builder);

        AnalyticsRegistration.Register(builder);

        // Preferences() is evaluated right here, so a missing parent scope stops the configuration
        // at this point instead of at the first save.
        MockSaveRegistration.Register(builder, Preferences());

        MockTimeRegistration.Register(builder);

        LoadingUtilitiesRegistration.Register(builder);

        CursorUtilitiesRegistration.Register(builder);

        MockUserRegistration.Register(builder);

        InputServiceRegistration.Register(builder);

        // Registered by interface only; asking for ButtonService itself is not covered by this
        // line.
        builder.Register<ButtonService>(Lifetime.Single).AsImplementedInterfaces();

        // From here on, services registered with AsSelf alone are requested by their concrete
        // class, as BootstrapFlow does with ModeFacade.
        builder.Register<LocationViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<LocationsService>(Lifetime.Single).AsSelf();
        builder.Register<ModeFacade>(Lifetime.Single).AsSelf();

        builder.Register<PlayerProvider>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemsService>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemsFacade>(Lifetime.Single).AsSelf();
        builder.Register<ScreenshotService>(Lifetime.Single).AsSelf();
        builder.Register<SplatsService>(Lifetime.Single).AsSelf();
        builder.Register<SplatsFacade>(Lifetime.Single).AsSelf();
        builder.Register<TrashService>(Lifetime.Single).AsSelf();
        builder.Register<TrashFacade>(Lifetime.Single).AsSelf();
        builder.Register<CleanableObjectService>(Lifetime.Single).AsSelf();
        builder.Register<CleanableWindowsFacade>(Lifetime.Single).AsSelf();

        // Reachable both as OrdersService and through its interfaces, with one shared instance
        // behind them.
        builder.Register<OrdersService>(Lifetime.Single).AsSelf().AsImplementedInterfaces();

        builder.Register<GameFacade>(Lifetime.Single).AsSelf();
        builder.Register<BalanceContainer>(Lifetime.Single).AsSelf();
        // BootstrapFlow takes this loader by its class and runs it in the first boot step.
        builder.Register<BalanceLoader>(Lifetime.Single).AsSelf();
        builder.Register<CleanObjectsOutlineHandler>(Lifetime.Single).AsSelf();

        // Only the interface is exposed, which is what BootstrapFlow asks for.
        builder.Register<AudioService>(Lifetime.Single).As<IAudioService>();
        builder.Register<AudioPauseHandler>(Lifetime.Single).AsImplementedInterfaces();

        // A new data provider needs its own line in this block, since nothing here discovers them
        // by scanning.
        RegisterDataProvider<TrashDataProvider>(builder);
        RegisterDataProvider<InteriorsDataProvider>(builder);
        RegisterDataProvider<ScreenshotsDataProvider>(builder);
        RegisterDataProvider<SplatDataProvider>(builder);
        RegisterDataProvider<OrdersDataProvider>(builder);
        RegisterDataProvider<CleanableWindowDataProvider>(builder);
        RegisterDataProvider<PlayerDataProvider>(builder);
        RegisterDataProvider<ResourcesDataProvider>(builder);
        RegisterDataProvider<TutorialDataProvider>(builder);
        RegisterDataProvider<ContentDataProvider>(builder);
        RegisterDataProvider<ExperienceDataProvider>(builder);
        RegisterDataProvider<QuestDataProvider>(builder);
        RegisterDataProvider<HouseUnlockDataProvider>(builder);

        builder.Register<HouseUnlockService>(Lifetime.Single).AsSelf();

        // The interfaces expose it as IStartable; AsSelf also lets other code await LoadingRequest
        // or read HasFailed.
        builder.Register<BootstrapFlow>(Lifetime.Single).AsImplementedInterfaces().AsSelf();
    }

    /// <summary>
    /// Registers each section on its own and not the GameConfig as a whole, so a class depends just
    /// on the settings it uses. A section added to GameConfig cannot be injected until it gets a
    /// line here.
    /// </summary>
    public void BindGameConfig(ContainerBuilder builder)
    {
        builder.RegisterInstance(_gameConfig.SaveConfiguration);
        builder.RegisterInstance(_gameConfig.PauseConfiguration);
        builder.RegisterInstance(_gameConfig.CursorBehaviourConfiguration);
        builder.RegisterInstance(_gameConfig.DeviceSimulationConfiguration);
        builder.RegisterInstance(_gameConfig.AudioConfiguration);
        builder.RegisterInstance(_gameConfig.CharacterConfigs);
        builder.RegisterInstance(_gameConfig.CameraConfiguration);
        builder.RegisterInstance(_gameConfig.HoldingInteractionConfiguration);
        builder.RegisterInstance(_gameConfig.HintsConfiguration);
        builder.RegisterInstance(_gameConfig.ResourcesConfiguration);
        builder.RegisterInstance(_gameConfig.OrdersConfiguration);
        builder.RegisterInstance(_gameConfig.LocationsConfiguration);
        builder.RegisterInstance(_gameConfig.RewardConfigs);
        builder.RegisterInstance(_gameConfig.ResultsConfiguration);
        builder.RegisterInstance(_gameConfig.MusicConfiguration);
        builder.RegisterInstance(_gameConfig.ArrangementConfiguration);
        builder.RegisterInstance(_gameConfig.ExperienceConfiguration);
        builder.RegisterInstance(_gameConfig.InteriorItemsConfiguration);
        builder.RegisterInstance(_gameConfig.ItemsConfiguration);
        builder.RegisterInstance(_gameConfig.RaycastConfiguration);
        builder.RegisterInstance(_gameConfig.ScreenshotConfiguration);
        builder.RegisterInstance(_gameConfig.StoreTabConfiguration);
    }

    /// <summary>
    /// Registers under the interfaces, IDataProvider among them, so that providers can be handled
    /// alike, and under the class for code that needs one in particular.
    /// </summary>
    private static void RegisterDataProvider<T>(ContainerBuilder builder) where T : IDataProvider
        => builder.Register<T>(Lifetime.Single).AsImplementedInterfaces().AsSelf();

    /// <summary>
    /// Looks in the parent scope because this container is still being built. No parent and a null
    /// answer both end in the exception.
    /// </summary>
    private IPreferences Preferences()
        => FindParent()?.Resolve<IPreferences>()
           ?? throw new InvalidOperationException("The root scope needs the engine's preferences");
}
