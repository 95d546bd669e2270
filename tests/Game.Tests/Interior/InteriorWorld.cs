/*
 * Sets up a small running game for the interior tests: a runtime with one empty scene, a log
 * capture and a container with the real interior services. The constructor prepares the runtime
 * and calls Build; a test then calls StartScene, places items with Location and works through
 * Facade and Service. Restart saves, tears the services down and calls Build again, with Runtime,
 * Log and Repository carried over. That makes the repository the one path by which item data gets
 * from one session to the next.
 */
using System.Numerics;
using Restorer.App.Assets;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Game.Tests.Gameplay;
using Restorer.Game.Tests.Save;
using Restorer.Services.Analytics;
using Restorer.World.Gameplay;
using Restorer.World.Player;

namespace Restorer.Game.Tests.Interior;

/// <summary>
/// The real interior service, facade and factory over one in-memory repository, in the office ("Shelter"), with
/// the templates of <see cref="InteriorFixture.Configuration"/> under the "Items" label and a player standing at (2, 0, 3).
/// </summary>
internal sealed class InteriorWorld : IDisposable
{
    private readonly IDisposable _capture;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the context from before
    /// the runtime existed, and Dispose can put it back.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-interior-" + Guid.NewGuid().ToString("N"));
    private InteriorsDataProvider _provider = null!;

    public InteriorWorld()
    {
        // Capture begins before the runtime is created, so messages from its start-up are recorded
        // too.
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Scenes.RegisterScene("Test", _ => { });
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        // The load is not awaited; stepping a frame drives it forward before the services are
        // built.
        Runtime.Step(0.1f);
        Build();
    }

    public GameRuntime Runtime { get; }
    public MemoryLogSink Log { get; } = new();
    public FakeDataRepository Repository { get; } = new();
    public Scope Scope { get; private set; } = null!;
    /// <summary>
    /// Resolved on each read, so after Restart this is the new service. A reference kept from
    /// before belongs to the disposed scope.
    /// </summary>
    public InteriorItemsService Service => Scope.Resolve<InteriorItemsService>();
    public InteriorItemsFacade Facade => Scope.Resolve<InteriorItemsFacade>();
    /// <summary>
    /// The live container of the current provider: tests can add records to it before StartScene,
    /// and Restart replaces it with one loaded from the repository.
    /// </summary>
    public InteriorItemsContainer Saved => _provider.Data!;

    /// <summary>Warms the factory up and initialises the service, as a gameplay scene start does.</summary>
    public void StartScene()
    {
        var warmUp = Scope.Resolve<InteriorItemComponentFactory>().WarmUpAsync();
        // The warm-up may need frames to finish, so up to five are run. GetResult then rethrows
        // any failure, and the service initialises only after the templates are there.
        for (var i = 0; i < 5 && !warmUp.IsCompleted; i++) Step();
        warmUp.GetAwaiter().GetResult();
        Service.Initialize();
    }

    /// <summary>Pre-placed items as a live location holds them: instantiated in the scene, listed in order.</summary>
    public List<BaseInteriorItemComponent> Location(params (string Type, string InstanceId, Vector3 At)[] items)
    {
        var list = new List<BaseInteriorItemComponent>();
        foreach (var (type, instanceId, at) in items)
        {
            var template = InteriorFixture.Template(instanceId, type, instanceId);
            // The pose is set on the template and the instance takes it over, so each item is at
            // its place before the facade sees it.
            template.Transform.Position = at;
            list.Add(Runtime.Scenes.Instantiate(template).GetComponent<BaseInteriorItemComponent>()!);
        }

        return list;
    }

    /// <summary>
    /// Includes inactive items and items without a model. Those waiting to be destroyed are left
    /// out, so a released item disappears from the result at once. The array is a snapshot, which
    /// lets Restart destroy items while looping over it.
    /// </summary>
    public BaseInteriorItemComponent[] Live() => Runtime.Scenes.FindObjectsOfType<BaseInteriorItemComponent>(includeInactive: true)
        .Where(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed).ToArray();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(0.1f);
        // Runs once after the last frame, not after each one.
        Runtime.Bind();
    }

    /// <summary>Saves the container, drops the services and scene items, and builds them again from the saved text.</summary>
    public void Restart()
    {
        // The order matters: save while the data is still complete, then clean up and destroy the
        // items, step so the destruction takes effect, and dispose the old scope before building
        // the new one.
        _provider.SaveData();
        Facade.CleanUp();
        foreach (var item in Live()) item.SceneObject.Scene?.Manager.Destroy(item.SceneObject);
        Step();
        Scope.Dispose();
        Build();
    }

    public void Dispose()
    {
        // The scope is built on the runtime's engine scope, so it goes first. The log capture ends
        // after both, so messages from the teardown are still recorded.
        Scope.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        // The folder may never have been created, and Delete would throw on a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private void Build()
    {
        // A new provider over the same repository: LoadData brings back what the previous provider
        // saved, or starts from an empty repository the first time.
        _provider = new InteriorsDataProvider(Repository, new FakeSaveService());
        _provider.LoadData();
        var player = new PlayerProvider();
        var body = SceneObject.CreateTemplate("Player").With(new PlayerCharacterView());
        // Bought items appear at the player, so tests expect a new purchase at exactly this point.
        body.Transform.Position = new Vector3(2, 0, 3);
        player.Setup(body.GetComponent<PlayerCharacterView>());

        var builder = new ContainerBuilder();
        builder.RegisterInstance(_provider);
        builder.RegisterInstance(InteriorFixture.Configuration());
        builder.RegisterInstance(player);
        builder.RegisterInstance(CallRecorder.Create<ISpriteProvider>());
        builder.RegisterInstance(CallRecorder.Create<IAnalyticsService>());
        builder.RegisterInstance<IAssetProvider>(new ItemTemplates());
        builder.RegisterInstance(new OrdersConfiguration());
        builder.RegisterInstance(Restorer.Game.Tests.Locations.LocationsFixture.Board());
        builder.RegisterInstance(TimeProvider.System);
        builder.Register<Restorer.World.Locations.LocationViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<Restorer.World.Locations.LocationsService>(Lifetime.Single).AsSelf();
        // Has a repository of its own and an empty container set directly, so orders do not
        // survive Restart, unlike interior items.
        builder.RegisterInstance(new OrdersDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new OrdersDataContainer() });
        builder.Register<OrdersService>(Lifetime.Single).AsSelf();
        builder.Register<GameFacade>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemsService>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemsFacade>(Lifetime.Single).AsSelf();
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);
        Runtime.Bind();
    }

    /// <summary>One template per configured type under its prefab id, all labelled "Items".</summary>
    private sealed class ItemTemplates : IAssetProvider
    {
        /// <summary>
        /// Item_Sofa, Item_SmallSofa and Item_Lamp, in the order of the configuration.
        /// </summary>
        private static readonly string[] Keys = InteriorFixture.Configuration().Items.Select(c => c.PrefabId).ToArray();

        /// <summary>
        /// Any label other than "Items" gives an empty list; the merge mode and the type are
        /// ignored.
        /// </summary>
        public Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type)
            => Task.FromResult<IReadOnlyList<ResourceLocation>>(label == "Items"
                ? Keys.Select(k => new ResourceLocation(k, typeof(SceneObject), new[] { label })).ToArray()
                : Array.Empty<ResourceLocation>());

        /// <summary>
        /// Builds a new template for each location, in the order given, and finds its type through
        /// the prefab id. The cast by way of object compiles for any T but succeeds at run time
        /// only where a SceneObject is a T.
        /// </summary>
        public Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class
            => Task.FromResult(locations.Select(l => (T)(object)InteriorFixture.Template(l.PrimaryKey,
                InteriorFixture.Configuration().GetConfigById(l.PrimaryKey)!.Type.Name)).ToArray());

        /// <summary>
        /// This and the loaders below throw, so a test whose code starts to use them fails visibly
        /// instead of getting an empty result.
        /// </summary>
        public Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class => throw new NotSupportedException();
        public Task<T?> LoadAssetAsync<T>(string path) where T : class => throw new NotSupportedException();
        public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class => throw new NotSupportedException();
        public Task<string> GetResourceLocation(AssetReference assetReference) => throw new NotSupportedException();
        public void Release(string key) { }
        public void CleanUp() { }
    }
}
