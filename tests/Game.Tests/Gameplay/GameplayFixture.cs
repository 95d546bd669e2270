/*
 * Builds the surroundings that gameplay load units and the gameplay flow need, without the full
 * game. The constructor starts the log capture, creates a runtime, loads a small scene and then
 * fills one container with real services over fake storage and with call recorders. A test
 * resolves a unit from Scope, drives it with Run or Step and reads Calls to see what was called
 * and in which order. Log, Runtime and Scope are shared by everything in the fixture, and Dispose
 * must run to put the synchronization context back and delete the temporary folder.
 */
using System.Text.RegularExpressions;
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Loading;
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
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Game.Tests.Locations;
using Restorer.Game.Tests.Save;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using Restorer.Services.Analytics;
using Restorer.Services.Audio;
using Restorer.Services.Balance;
using Restorer.Services.Localization;
using Restorer.Services.Save;
using Restorer.UI.Windows;
using Restorer.World.Cameras;
using Restorer.World.Cleaning;
using Restorer.World.Gameplay;
using Restorer.World.Hints;
using Restorer.World.Locations;
using Restorer.World.Modes;
using Restorer.World.Player;
using Restorer.World.Splats;
using Restorer.World.Tools;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Gameplay;

/// <summary>
/// A bare runtime with one open scene holding the tools grid and the arrangement controls, and one container
/// with everything a gameplay load unit and the gameplay flow reach. The sprite provider, the windows service
/// and the virtual cameras are call recorders; the sprite warm-ups can be held. The "Player" asset is a bare
/// location template, so no player is created.
/// </summary>
public sealed class GameplayFixture : IDisposable
{
    /// <summary>
    /// Matches only log lines that begin with a colon and captures the two names before the
    /// arguments: ": IAudioService.CreateLocalSound(x)" gives "IAudioService.CreateLocalSound".
    /// Names are read as letters only, so a digit or underscore ends the match.
    /// </summary>
    private static readonly Regex CallToken = new(@"^: ?([A-Za-z]+\.[A-Za-z]+)");

    private readonly IDisposable _capture;
    /// <summary>
    /// Read in a field initializer, which runs before the constructor body, so it holds the
    /// caller's context from before the runtime existed.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    /// <summary>
    /// The new Guid gives each fixture its own folder, so fixtures running side by side do not
    /// share files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-gameplay-" + Guid.NewGuid().ToString("N"));

    public GameplayFixture()
    {
        // Comes before the runtime is created so that its start-up lines are collected too. Log
        // already exists here because property initializers run before the constructor body.
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        // These three start as null and are assigned inside the scene callback below. They are
        // real objects only once the scene has been built, which has to happen before they are
        // registered in the container.
        ToolsGrid toolsGrid = null!;
        ArrangementInputUI arrangementInputUI = null!;
        ResourcesContainer resourcesContainer = null!;
        Runtime.Scenes.RegisterScene("Test", scene =>
        {
            scene.CreateObject("ToolsGrid").With(out toolsGrid);
            var controls = scene.CreateObject("ArrangementInputUI").With(out Engine.UI.CanvasGroup group);
            // The canvas group is wired by hand, as no saved scene fills the field here; the same
            // goes for the resources container's rect transform below.
            controls.With(arrangementInputUI = new ArrangementInputUI { _canvasGroup = group });
            var holder = scene.CreateObject("Resources").With(new Restorer.Engine.UI.RectTransform());
            holder.With(out resourcesContainer);
            resourcesContainer._rectTransform = holder.GetComponent<Restorer.Engine.UI.RectTransform>()!;
        });
        // The task is not awaited, because loading needs the runtime to step; the single step
        // below carries it out.
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        Runtime.Step(0.1f);

        // Holds no orders, so a test that needs one adds it to this provider's data. The maximum
        // date keeps the set from expiring.
        var orders = new OrdersDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new OrdersDataContainer { ExpiresAt = DateTime.MaxValue } };
        var builder = new ContainerBuilder();

        builder.RegisterInstance(LocationsFixture.Board());
        builder.RegisterInstance(new List<CharacterConfig> { new() { Type = CharacterType.Player } });
        builder.RegisterInstance<IAssetProvider>(Assets);
        builder.RegisterInstance<ISaveService>(new FakeSaveService());
        builder.RegisterInstance(CallRecorder.Create<IAnalyticsService>());
        // For a method that returns a string, the recorder gives back the first argument when that
        // is a string, so a translated text comes out as its own key.
        builder.RegisterInstance(CallRecorder.Create<ITranslator>());
        builder.Register<LoadingScreenService>(Lifetime.Single).AsSelf();
        builder.Register<LocationViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<LocationsService>(Lifetime.Single).AsSelf();
        builder.Register<ModeFacade>(Lifetime.Single).AsSelf();
        builder.Register<PlayerProvider>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemsService>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemsFacade>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new InteriorItemsConfiguration());
        builder.RegisterInstance(new InteriorsDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new InteriorItemsContainer() });
        builder.Register<ScreenshotService>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new ScreenshotConfiguration());
        builder.RegisterInstance(new ScreenshotsDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new ScreenshotsContainer() });
        builder.Register<SplatsService>(Lifetime.Single).AsSelf();
        builder.Register<SplatsFacade>(Lifetime.Single).AsSelf();
        builder.Register<TrashService>(Lifetime.Single).AsSelf();
        builder.Register<TrashFacade>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new CleanableWindowDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new CleanableWindowDataContainer() });
        builder.Register<CleanableObjectService>(Lifetime.Single).AsSelf();
        builder.Register<CleanableWindowsFacade>(Lifetime.Single).AsSelf();
        builder.Register<GameFacade>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new OrdersConfiguration());
        builder.Register<BalanceContainer>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new TrashDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new TrashDataContainer() });
        builder.RegisterInstance(new SplatDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new SplatDataContainer() });
        // The first-run tutorials count as completed from the start. The list is copied into a new
        // collection, so changes made by one fixture do not reach the shared source.
        builder.RegisterInstance(new TutorialDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new TutorialDataContainer { CompletedTutorials = new(Restorer.Game.Tests.Tutorials.FirstRunSave.FirstRunTutorials) } });
        builder.RegisterInstance(new QuestDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new QuestDataContainer() });
        builder.RegisterInstance(new HouseUnlockDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new HouseUnlockData() });
        builder.RegisterInstance(orders);
        builder.Register<OrdersService>(Lifetime.Single).AsSelf();
        builder.Register<CleanObjectsOutlineHandler>(Lifetime.Single).AsSelf();
        builder.Register<HouseUnlockService>(Lifetime.Single).AsSelf();

        // The recorder is kept and exposed as Sprites so that a test can put an unfinished task
        // under a method name in its Tasks and hold a warm-up open. The entry has to be there
        // before the call is made.
        builder.RegisterInstance(CallRecorder.Create<ISpriteProvider>(out var sprites));
        builder.RegisterInstance(CallRecorder.Create<IVirtualCameraService>());
        builder.RegisterInstance(CallRecorder.Create<IWindowsService>());
        // These are the components made in the scene above, registered as existing objects so that
        // services work on the same instances the scene holds.
        builder.RegisterComponent(toolsGrid);
        builder.RegisterComponent(arrangementInputUI);
        builder.Register<ItemsService>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new ResourcesConfiguration());
        // The provider gets a configuration of its own, separate from the one registered just
        // above; a test that changes the registered one does not change this one.
        builder.RegisterInstance(new ResourcesDataProvider(new FakeDataRepository(), new FakeSaveService(), new ResourcesConfiguration()) { Data = new ResourceDataContainer() });
        builder.RegisterInstance(new ItemsConfiguration());
        builder.Register<ResourcesService>(Lifetime.Single).AsSelf();
        builder.Register<ResourceViewsService>(Lifetime.Single).AsSelf();
        builder.RegisterComponent(resourcesContainer);
        builder.Register<Restorer.UI.Widgets.UIFactory>(Lifetime.Single).AsSelf();
        builder.Register<QuestFactory>(Lifetime.Single).AsSelf();
        builder.Register<QuestService>(Lifetime.Single).AsSelf();
        builder.Register<TutorialService>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new ContentDataProvider(new FakeDataRepository(), new FakeSaveService(), new BalanceContainer()) { Data = new ContentDataContainer() });
        builder.Register<ContentService>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new MusicConfiguration { MusicList = { MusicType.MainTheme } });
        builder.RegisterInstance(CallRecorder.Create<IAudioService>(out var audio));
        // The recorder looks in Results before it falls back to a default, so callers that go on
        // to use the returned builder get a real one, new for each call.
        audio.Results[nameof(IAudioService.CreateLocalSound)] = () => new AudioBuilder(null);
        builder.Register<MusicLauncher>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new ExperienceConfiguration());
        builder.RegisterInstance(new ExperienceDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new ExperienceData() });
        builder.Register<ExperienceService>(Lifetime.Single).AsSelf();
        builder.Register<PlayerFactory>(Lifetime.Single).AsSelf();
        builder.Register<ItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.Register<ItemViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<HintFactory>(Lifetime.Single).AsSelf();
        builder.Register<StoreTabViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<InteriorCardViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<GridVisualFactory>(Lifetime.Single).AsSelf();
        builder.Register<OrderViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<ScoreViewFactory>(Lifetime.Single).AsSelf();
        // Both real load units are registered under their own types, so a test resolves the one it
        // wants and passes it to Run. The interface itself leads to the idle unit registered
        // below.
        builder.Register<ShelterLoadUnit>(Lifetime.Single).AsSelf();
        builder.Register<CoreLoadUnit>(Lifetime.Single).AsSelf();
        builder.Register<GameplayFlow>(Lifetime.Single).AsSelf();
        builder.RegisterInstance<IGameplayLoadUnit>(new IdleUnit());

        // Built under the engine's scope, so services can also take what the runtime provides.
        // Registrations end here: anything added to the builder later would not reach this scope.
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);
        Sprites = sprites;
        Modes = Scope.Resolve<ModeFacade>();
        // Called by hand, before any test code can use the modes.
        Modes.Initialize();
        Runtime.Bind();
    }

    public GameRuntime Runtime { get; }
    public Scope Scope { get; }
    public MemoryLogSink Log { get; } = new();
    public LocationsFixture.TemplateAssets Assets { get; } = new();
    public CallRecorder Sprites { get; }
    public ModeFacade Modes { get; }
    public LocationsService Locations => Scope.Resolve<LocationsService>();

    /// <summary>The "Type.Member" of every call that placeholders and recorders logged, in order.</summary>
    public string[] Calls => Log.Lines.Select(l => CallToken.Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToArray();

    /// <summary>
    /// Each frame advances 0.1 s, so Step(10) is about one second of game time. Bind runs once
    /// after the last frame, not between frames.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(0.1f);
        Runtime.Bind();
    }

    /// <summary>
    /// Starts the load and steps until it completes or the frames run out; a load that finishes at
    /// once costs no frame. The task is returned even when unfinished, so a test can hold a
    /// warm-up, check the state midway and step on. Await it to see a failure, since none is thrown
    /// here.
    /// </summary>
    public Task Run(ILoadUnit unit, int frames = 10)
    {
        var load = unit.LoadAsync();
        for (var i = 0; i < frames && !load.IsCompleted; i++) Step();
        return load;
    }

    /// <summary>
    /// The order matters: the container goes before the runtime whose scope it was built on, and
    /// the log capture ends after both so that lines written during teardown are kept.
    /// </summary>
    public void Dispose()
    {
        Scope.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        // The folder is checked first, as deleting one that was never created would throw. It goes
        // last, when the runtime can no longer be using it.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Finishes at once and reports no progress, so whatever asks for the gameplay load unit
    /// carries on without loading a location.
    /// </summary>
    private sealed class IdleUnit : IGameplayLoadUnit
    {
        public string DescriptionToken => "Idle";
        public Task LoadAsync(IProgress<float>? progress = null) => Task.CompletedTask;
    }
}
