/*
 * Sets up LocationsService with real facades and factories, while its assets, analytics and saved
 * data come from test doubles. The constructor captures the log, opens an empty scene, builds the
 * container under the engine's scope and then binds the runtime. Tests call Enter or the service
 * itself, advance frames with Step and read the outcome from LiveViews, Entered, Analytics, Assets
 * and Log. TemplateAssets stands in for the catalogue by building a minimal location template on
 * each load and recording the keys.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Game.Tests.Save;
using Restorer.Services.Analytics;
using Restorer.World.Cleaning;
using Restorer.World.Gameplay;
using Restorer.World.Locations;
using Restorer.World.Player;
using Restorer.Game.Tests.Gameplay;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Locations;

/// <summary>
/// A bare runtime with one open scene and a container holding the locations service, its view factory over
/// a counting asset provider, the four facades and an analytics service that records what it is told.
/// </summary>
public sealed class LocationsFixture : IDisposable
{
    private readonly IDisposable _capture;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the context from before
    /// Runtime.Bind, ready for Dispose to put back.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-locations-" + Guid.NewGuid().ToString("N"));

    public LocationsFixture()
    {
        // Capture starts before the runtime exists, so messages from its construction reach Log as
        // well.
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Scenes.RegisterScene("Test", _ => { });
        // Views need an open scene to live in; the step below lets this load go through before the
        // container is built.
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        Runtime.Step(0.1f);

        var builder = new ContainerBuilder();
        builder.RegisterInstance(Configuration);
        // Registered under the interface, so whoever asks for IAssetProvider gets the same
        // instance that tests read through Assets.
        builder.RegisterInstance<IAssetProvider>(Assets);
        builder.RegisterInstance<IAnalyticsService>(Analytics);
        builder.Register<InteriorItemsFacade>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemsService>(Lifetime.Single).AsSelf();
        builder.Register<InteriorItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new InteriorItemsConfiguration());
        // Data is assigned by hand here and in the providers below, so the services find a fresh
        // container without a load from the repository.
        builder.RegisterInstance(new InteriorsDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new InteriorItemsContainer() });
        builder.RegisterInstance(CallRecorder.Create<ISpriteProvider>());
        builder.Register<PlayerProvider>(Lifetime.Single).AsSelf();
        builder.Register<SplatsFacade>(Lifetime.Single).AsSelf();
        builder.Register<TrashFacade>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new SplatDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new SplatDataContainer() });
        builder.Register<SplatsService>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new TrashDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new TrashDataContainer() });
        builder.Register<TrashService>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new OrdersConfiguration());
        builder.RegisterInstance(new OrdersDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new OrdersDataContainer() });
        builder.Register<OrdersService>(Lifetime.Single).AsSelf();
        builder.Register<GameFacade>(Lifetime.Single).AsSelf();
        builder.RegisterInstance(new CleanableWindowDataProvider(new FakeDataRepository(), new FakeSaveService()) { Data = new CleanableWindowDataContainer() });
        builder.Register<CleanableObjectService>(Lifetime.Single).AsSelf();
        builder.Register<CleanableWindowsFacade>(Lifetime.Single).AsSelf();
        builder.Register<LocationViewFactory>(Lifetime.Single).AsSelf();
        builder.Register<LocationsService>(Lifetime.Single).AsSelf();
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);
        Service = Scope.Resolve<LocationsService>();
        // The id is read while the event is being raised, so an event that came before the
        // location was set would be recorded as null.
        Service.OnEnterLocation += () => Entered.Add(Service.Location?.Id);
        Runtime.Bind();
    }

    public GameRuntime Runtime { get; }
    public Scope Scope { get; }
    public MemoryLogSink Log { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public TemplateAssets Assets { get; } = new();
    public LocationsService Service { get; }

    /// <summary>The current location's id at each entry event.</summary>
    public List<string?> Entered { get; } = new();

    /// <summary>
    /// Initialised before the constructor body, which registers this very instance.
    /// </summary>
    public LocationsConfiguration Configuration { get; } = Board();

    /// <summary>The office and two order locations.</summary>
    public static LocationsConfiguration Board() => new()
    {
        Locations = new[]
        {
            new LocationConfig { Id = GameConst.ShelterLocation, AddressKey = "Location_Office", Type = LocationType.Office },
            new LocationConfig { Id = "flat", AddressKey = "Location_Flat", Type = LocationType.Order },
            new LocationConfig { Id = "garage", AddressKey = "Location_Garage", Type = LocationType.Order },
        },
    };

    /// <summary>
    /// A replaced view can still be found in the scene while its destruction is pending. Filtering
    /// it out makes it stop counting once it is marked, without waiting for a frame.
    /// </summary>
    public LocationView[] LiveViews => Runtime.Scenes.FindObjectsOfType<LocationView>(includeInactive: true)
        .Where(v => !v.SceneObject.IsDestroyPending && !v.SceneObject.IsDestroyed).ToArray();

    /// <summary>
    /// Binds again after the frames, so each call leaves the runtime bound to the calling thread,
    /// as the constructor does.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(0.1f);
        Runtime.Bind();
    }

    /// <summary>Enters the location and steps until the entry has finished, handing back its task.</summary>
    public Task Enter(string id)
    {
        var entry = Service.EnterLocationAsync(id);
        // Gives up after 20 frames, which is 2 seconds of game time at 0.1 a step, so a stuck
        // entry fails the assertion and does not hang. A faulted entry also counts as completed;
        // its exception reaches the test when the returned task is awaited.
        for (var i = 0; i < 20 && !entry.IsCompleted; i++) Step();
        Assert.True(entry.IsCompleted, $"entering '{id}' did not finish");
        return entry;
    }

    public void Dispose()
    {
        // The container goes before the runtime whose engine scope is its parent. The previous
        // context is restored once the runtime is gone, and the log capture ends after both, so
        // messages from their disposal are still recorded.
        Scope.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        // The folder exists only if something wrote to it during the test.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Keeps the ids of entered locations in call order; the other overrides do nothing.
    /// </summary>
    public sealed class RecordingAnalytics : Restorer.Game.Tests.Analytics.NullAnalyticsService
    {
        public List<string> LocationsEntered { get; } = new();

        public override Task Initialize() => Task.CompletedTask;
        public override void SetData(AnalyticsData data) { }
        public override void SendSessionStart() { }
        public override void SendLocationEntered(string locationId) => LocationsEntered.Add(locationId);
    }

    /// <summary>Builds a location template per key on each load, a frame later like the catalogue; counts loads and releases.</summary>
    public sealed class TemplateAssets : IAssetProvider
    {
        public List<string> Loads { get; } = new();
        public List<string> Releases { get; } = new();
        /// <summary>
        /// Keys whose load throws. They are looked up after the one-frame wait, and clearing the
        /// set lets later loads succeed.
        /// </summary>
        public HashSet<string> Failing { get; } = new();
        /// <summary>
        /// Keys that load as a bare template with no LocationView on it.
        /// </summary>
        public HashSet<string> WithoutView { get; } = new();

        public async Task<T?> LoadAssetAsync<T>(string path) where T : class
        {
            // Recorded before the wait and the failure check, so a load that goes on to fail is
            // counted too.
            Loads.Add(path);
            await Restorer.Engine.Tasks.GameTask.NextFrame();
            if (Failing.Contains(path)) throw new InvalidOperationException($"template {path} is broken");
            // Nothing is cached here: each call builds a new template, so any reuse seen by a test
            // comes from the code under test. A request for a type the template does not have
            // gives null.
            return (WithoutView.Contains(path) ? SceneObject.CreateTemplate(path) : Build(path)) as T;
        }

        public void Release(string key)
        {
            Releases.Add(key);
            EngineLog.Debug($"TemplateAssets.Release({key})");
        }

        private static SceneObject Build(string key)
        {
            var root = SceneObject.CreateTemplate(key);
            // The four caches share one child object and are created first, because the view's
            // fields below take the instances handed back through the out arguments.
            root.Child("Caches")
                .With<InteriorItemCache>(out var items).With<SplatsCache>(out var splats)
                .With<TrashCache>(out var trash).With<CleanableWindowsCache>(out var windows);
            root.With(new LocationView
            {
                _interiorItemCache = items, _splatsCache = splats, _trashCache = trash, _cleanableWindowsCache = windows,
            });
            return root;
        }

        // No labelled groups: a warm-up by label finds nothing.
        public Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type)
            => Task.FromResult<IReadOnlyList<ResourceLocation>>(Array.Empty<ResourceLocation>());

        /// <summary>
        /// Matches the empty lookup above with an empty result. The overloads taking an
        /// AssetReference throw, so a test that reaches them unexpectedly fails at once.
        /// </summary>
        public Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class => Task.FromResult(Array.Empty<T>());
        public Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class => throw new NotSupportedException();
        public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class => throw new NotSupportedException();
    }
}
