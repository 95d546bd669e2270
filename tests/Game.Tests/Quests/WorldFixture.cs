/*
 * Builds a small game world for tests and drives it by hand, frame by frame. The constructor
 * starts a runtime and calls Build, which loads the data containers, registers the services and
 * fills the balance from the sheets. A test then usually calls StartOrder, StartScene and Enter,
 * initialising Quests before Enter if it needs them, and EndScene or Restart to go on. Runtime,
 * log, repository, clock and analytics live as long as the fixture, while the scope and its
 * services are replaced at each restart.
 */
using System.Numerics;
using Restorer.App.Assets;
using Restorer.Content.Splats;
using Restorer.Content.Templates;
using Restorer.Content.Trash;
using Restorer.Economy.Content;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.Tables;
using Restorer.Game.Tests.Analytics;
using Restorer.Game.Tests.Locations;
using Restorer.Game.Tests.Orders;
using Restorer.Game.Tests.Save;
using Restorer.Game.Tests.Interior;
using Restorer.Progress.Quests;
using Restorer.Services.Balance;
using Restorer.Services.Localization;
using Restorer.World.Cleaning;
using Restorer.World.Gameplay;
using Restorer.World.Locations;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Quests;

/// <summary>
/// The real trash, splat, quest, order and house-unlock services over one in-memory repository, with small
/// location rooms: the office, "flat" (two bottles, a box, two splats) and "garage" (a paper). <see cref="Restart"/>
/// writes every container to the repository and builds everything again from it, as a new session would.
/// </summary>
internal sealed class WorldFixture : IDisposable
{
    private readonly IDisposable _capture;
    /// <summary>
    /// Read by a field initialiser, so before the constructor creates the runtime; Dispose puts
    /// this context back on the test's thread.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    /// <summary>
    /// The containers of the current build. Provider fills the list, and Restart saves from it and
    /// then empties it.
    /// </summary>
    private readonly List<Restorer.Services.Save.IDataProvider> _providers = new();
    /// <summary>
    /// A unique name keeps fixtures that run at the same time out of each other's folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-world-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Both sheets must be set before Build reads them. The log is captured before the runtime is
    /// created, so messages from its start-up are recorded too.
    /// </summary>
    public WorldFixture(string questSheet, string? contentSheet = null)
    {
        ContentSheet = contentSheet;
        _capture = EngineLog.Capture(Log);
        QuestSheet = questSheet;
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Scenes.RegisterScene("Test", _ => { });
        // The load is not awaited; the step that follows runs the frame that carries it on.
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        Runtime.Step(0.1f);
        Build();
    }

    public GameRuntime Runtime { get; }
    public MemoryLogSink Log { get; } = new();
    public FakeDataRepository Repository { get; } = new();
    public ManualUtcClock Utc { get; } = new(new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc));
    public RecordingAnalytics Analytics { get; } = new();
    /// <summary>The quest sheet's rows; a change reaches the balance at the next <see cref="Restart"/>.</summary>
    public string QuestSheet { get; set; }

    /// <summary>The content sheet's rows, or null for a world without content; a change reaches the balance at the next <see cref="Restart"/>.</summary>
    public string? ContentSheet { get; set; }

    /// <summary>
    /// Resolves only if ContentSheet was set when the scope was last built, because Build registers
    /// the service only then.
    /// </summary>
    public ContentService Content => Scope.Resolve<ContentService>();

    /// <summary>What reading the content sheet reported.</summary>
    public List<SheetError> SheetErrors { get; } = new();

    /// <summary>Translations that replace the echo of their token.</summary>
    public Dictionary<string, string> Texts { get; } = new();
    /// <summary>
    /// Replaced by each Build. The properties below resolve from it on every read, so a test must
    /// read them again after Restart and not keep a service from before.
    /// </summary>
    public Scope Scope { get; private set; } = null!;

    public OrdersService Orders => Scope.Resolve<OrdersService>();
    public TrashService Trash => Scope.Resolve<TrashService>();
    public SplatsService Splats => Scope.Resolve<SplatsService>();
    public QuestService Quests => Scope.Resolve<QuestService>();
    public QuestFactory QuestFactory => Scope.Resolve<QuestFactory>();
    public HouseUnlockService House => Scope.Resolve<HouseUnlockService>();
    public LocationsService Locations => Scope.Resolve<LocationsService>();
    public InteriorItemsService Interior => Scope.Resolve<InteriorItemsService>();

    /// <summary>Stands in for the arrangement: raise a confirmed purchase by hand.</summary>
    public InteriorFixture.Purchases Purchases { get; } = new();
    /// <summary>
    /// Gives the container itself, so a test can read or plant saved records without going through
    /// a service.
    /// </summary>
    public T Data<T>() where T : class => Scope.Resolve<T>();

    /// <summary>Runs the gameplay initialisations in the load unit's order for the current save id.</summary>
    public void StartScene()
    {
        Orders.Initialize();
        QuestFactory.Initialize();
        Interior.Initialize();
        Splats.Initialize();
        Trash.Initialize();
        Scope.Resolve<CleanableObjectService>().Initialize();
        // A sheet assigned after the last build needs a Restart first, or the service asked for
        // here is not registered.
        if (ContentSheet != null) Content.Initialize();
        House.Initialize();
    }

    /// <summary>Enters the location and waits for its view.</summary>
    public void Enter(string locationId)
    {
        var entry = Locations.EnterLocationAsync(locationId);
        // The room arrives a frame after it is requested, so the loop steps the runtime until the
        // entry completes, for ten frames at most.
        for (var i = 0; i < 10 && !entry.IsCompleted; i++) Step();
        // Rethrows the exception of a failed entry, so the test fails here with the real cause.
        entry.GetAwaiter().GetResult();
    }

    /// <summary>Ends the scene as the gameplay flow does.</summary>
    public void EndScene()
    {
        // The quest service is disposed while the pieces still exist, before the facades clear
        // them away. The scope is not rebuilt, so Quests keeps giving this disposed instance until
        // Restart.
        Scope.Resolve<QuestService>().Dispose();
        Scope.Resolve<InteriorItemsFacade>().CleanUp();
        Scope.Resolve<TrashFacade>().CleanUp();
        Scope.Resolve<SplatsFacade>().CleanUp();
        Locations.CleanUp();
        // Runs one more frame after the clean-ups, so that work they left for the next frame is
        // done before the test goes on.
        Step();
    }

    /// <summary>Selects a new active order at <paramref name="locationId"/>.</summary>
    public Order StartOrder(string locationId)
    {
        // A fresh id per call lets one test start several orders at the same location.
        var data = new OrderData { Id = Guid.NewGuid().ToString(), LocationId = locationId, Name = "client_name_anna", MessageId = "m", Status = OrderStatus.Active };
        Data<OrdersDataProvider>().Data!.Orders.Add(data);
        // The record was added behind the service's back, so the service is initialised again to
        // wrap it in an Order, which is then found by its data.
        Orders.Initialize();
        var order = Orders.Orders.Single(o => o.Data == data);
        Assert.True(Orders.SelectOrder(order));
        return order;
    }

    public TrashComponent[] LiveTrash() => Live<TrashComponent>();
    public SplatSurface[] LiveSplats() => Live<SplatSurface>();

    /// <summary>
    /// Binding happens once, after the last frame, even if zero frames are asked for.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(0.1f);
        Runtime.Bind();
    }

    /// <summary>Saves every container, drops the services and builds them again from the saved text.</summary>
    public void Restart()
    {
        // Saving comes first, since the new containers load from the repository. The list is then
        // emptied because Build fills it again; otherwise the next restart would also save these
        // outdated containers.
        foreach (var provider in _providers) provider.SaveData();
        _providers.Clear();
        Scope.Dispose();
        Build();
    }

    /// <summary>
    /// The scope goes before the runtime it was built on, and the log capture ends after both, so
    /// messages from the teardown still reach Log. The folder is checked first because a test may
    /// never have written to it.
    /// </summary>
    public void Dispose()
    {
        Scope.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Destruction can be pending for a while, so objects already marked for it are left out along
    /// with the destroyed ones. Inactive objects count as live.
    /// </summary>
    private T[] Live<T>() where T : Component
        => Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).Where(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed).ToArray();

    /// <summary>
    /// Runs in the constructor and at each restart. Containers load their data as they are
    /// registered, then the scope is built, and the quest table is set last; no service is
    /// initialised here, which is left to the test.
    /// </summary>
    private void Build()
    {
        var save = new FakeSaveService();
        var builder = new ContainerBuilder();
        var balance = new BalanceContainer();
        if (ContentSheet != null)
        {
            // Set before the content container is created, because that container takes the
            // balance and loads at once. Read errors are added to SheetErrors, which is not
            // emptied at a restart and so collects those of every build.
            balance.Set(SheetReader.Read<ContentSheet>("content", ContentSheet, e => SheetErrors.Add(e)));
            Provider(builder, new ContentDataProvider(Repository, save, balance));
            builder.Register<ContentService>(Lifetime.Single).AsSelf();
        }

        builder.RegisterInstance(LocationsFixture.Board());
        builder.RegisterInstance<IAssetProvider>(new Rooms());
        builder.RegisterInstance<Restorer.Services.Analytics.IAnalyticsService>(Analytics);
        builder.RegisterInstance<ITranslator>(new EchoTranslator(Texts));
        builder.RegisterInstance<TimeProvider>(Utc);
        builder.RegisterInstance(new OrdersConfiguration());
        Provider(builder, new OrdersDataProvider(Repository, save));
        Provider(builder, new TrashDataProvider(Repository, save));
        Provider(builder, new SplatDataProvider(Repository, save));
        Provider(builder, new QuestDataProvider(Repository, save));
        Provider(builder, new HouseUnlockDataProvider(Repository, save));
        Provider(builder, new CleanableWindowDataProvider(Repository, save));
        builder.Register<OrdersService>(Lifetime.Single).AsSelf();
        builder.Register<GameFacade>(Lifetime.Single).AsSelf();
        builder.Register<TrashService>(Lifetime.Single).AsSelf();
        builder.Register<TrashFacade>(Lifetime.Single).AsSelf();
        builder.Register<SplatsService>(Lifetime.Single).AsSelf();
        builder.Register<SplatsFacade>(Lifetime.Single).AsSelf();
        builder.Register<CleanableObjectService>(Lifetime.Single).AsSelf();
        builder.Register<CleanableWindowsFacade>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemsFacade>(Lifetime.Single).AsSelf();
        Provider(builder, new InteriorsDataProvider(Repository, save));
        builder.RegisterInstance(InteriorFixture.Configuration());
        builder.Register<InteriorItemsService>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.RegisterInstance<Restorer.App.Assets.ISpriteProvider>(Restorer.Game.Tests.Gameplay.CallRecorder.Create<Restorer.App.Assets.ISpriteProvider>());
        builder.Register<Restorer.World.Player.PlayerProvider>(Lifetime.Single).AsSelf();
        builder.RegisterInstance<IInteriorPurchaseEvents>(Purchases);
        builder.Register<HouseUnlockService>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(balance);
        builder.Register<LocationViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<LocationsService>(Lifetime.Single).AsSelf();
        builder.Register<QuestFactory>(Lifetime.Single).AsSelf();
        // Registered under its interfaces as well as its own type, so the container can also find
        // it by those.
        builder.Register<QuestService>(Lifetime.Single).AsSelf().AsImplementedInterfaces();
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);
        Runtime.Bind();

        // QuestSheet is a bare array, so it is wrapped in an object with a "Rows" property:
        // [{"Id":"flat"}] becomes {"Rows":[{"Id":"flat"}]}.
        var sheet = Newtonsoft.Json.JsonConvert.DeserializeObject<QuestSheetRows>("{\"Rows\":" + QuestSheet + "}")!;
        var table = new QuestConfigs();
        // Elements with unreadable parameters are dropped by this conversion and reported to Log,
        // so they never reach the quest service.
        foreach (var row in sheet.Rows) table.LocationQuests.Add(row.Id, row.ConvertToGameReadyConfigs().Configs);
        // This is the instance registered above, so the services see the table although they were
        // registered before it existed. It must be in place before a test initialises the quests.
        Scope.Resolve<BalanceContainer>().Set(table);
    }

    /// <summary>
    /// Loads before registering, so a service never gets an empty container that is filled later. T
    /// is inferred as the concrete type, which is the type Data must be asked for.
    /// </summary>
    private void Provider<T>(ContainerBuilder builder, T provider) where T : Restorer.Services.Save.IDataProvider
    {
        provider.LoadData();
        _providers.Add(provider);
        builder.RegisterInstance(provider);
    }

    /// <summary>Builds a fresh room per load, a frame later like the catalogue.</summary>
    private sealed class Rooms : IAssetProvider
    {
        /// <summary>
        /// Waiting for the next frame means a load cannot finish until the runtime is stepped. A
        /// request for a type other than SceneObject gives null instead of an exception.
        /// </summary>
        public async Task<T?> LoadAssetAsync<T>(string path) where T : class
        {
            await Restorer.Engine.Tasks.GameTask.NextFrame();
            return Room(path) as T;
        }

        public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class => throw new NotSupportedException();
        public Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type) => throw new NotSupportedException();
        public Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class => throw new NotSupportedException();
        public Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class => throw new NotSupportedException();
        /// <summary>
        /// Nothing to release, since rooms are built per load and not cached.
        /// </summary>
        public void Release(string key) { }

        /// <summary>
        /// The key is the asset path, not the location id. A key other than the two below gives a
        /// room with caches and a view but no content, which is how the office stays empty.
        /// </summary>
        private static SceneObject Room(string key)
        {
            var root = SceneObject.CreateTemplate(key);
            foreach (var cache in Restorer.Content.Locations.LocationsContent.CacheNames) root.Child(cache);
            LocationTemplate.WithView(root);
            if (key == "Location_Flat")
            {
                // Quest sheets name these two bottles trash_bottle_1 and trash_bottle_2, so adding
                // or removing pieces here changes which ids exist and how many an "All" quest
                // counts.
                TrashContent.Add(root, TrashKind.Bottle, new Vector3(0.5f, 0, 0));
                TrashContent.Add(root, TrashKind.Bottle, new Vector3(-0.5f, 0, 0));
                TrashContent.Add(root, TrashKind.Box, new Vector3(1, 0, 1));
                SplatsContent.Add(root, SplatsContent.Floor(0, 1, 0.5f, 0.3f, 0.2f, 0.1f));
                SplatsContent.Add(root, SplatsContent.Floor(1, -1, 0.5f, 0.3f, 0.2f, 0.1f));
                InteriorFixture.PrePlace(root, "Sofa", "sofa_1", new Vector3(1.5f, 0, 1.5f));
                InteriorFixture.PrePlace(root, "Lamp", "lamp_1", new Vector3(-1.5f, 0, 1.5f));
            }
            else if (key == "Location_Garage")
            {
                TrashContent.Add(root, TrashKind.Paper, new Vector3(0, 0, 1));
            }

            return root;
        }
    }

    private sealed class QuestSheetRows
    {
        /// <summary>
        /// The field name must match the "Rows" key that Build writes around the sheet.
        /// </summary>
        public List<QuestRow> Rows = new();
    }

    private sealed class EchoTranslator : ITranslator
    {
        private readonly Dictionary<string, string> _texts;

        /// <summary>
        /// Keeps the dictionary itself and not a copy, so a text added to Texts during a test works
        /// at once and survives a restart.
        /// </summary>
        public EchoTranslator(Dictionary<string, string> texts) => _texts = texts;

        /// <summary>
        /// Empty accessors drop the handlers: the language never changes here, so there is nothing
        /// to raise.
        /// </summary>
        public event Action? OnChangeLanguage { add { } remove { } }
        public Task DetectLanguage() => Task.CompletedTask;
        public Task Initialize() => Task.CompletedTask;
        /// <summary>
        /// The echo shows which token was asked for: "quest_flat_splats" becomes
        /// "T:quest_flat_splats" unless Texts has an entry.
        /// </summary>
        public string Translate(string token) => _texts.TryGetValue(token, out var text) ? text : "T:" + token;
    }
}
