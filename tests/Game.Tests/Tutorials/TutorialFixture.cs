/*
 * Gives tutorial tests a small runnable game: the constructor starts a headless host and builds
 * the long-lived root scope, and StartScene builds a scene scope below it with the services under
 * test. Tests call LoadSheet first when they need tutorials, then StartScene, then move time with
 * Step and press buttons with Click. Saved progress, resources, analytics and pauses belong to the
 * fixture and so outlive a scene, while Restart also sends the tutorial progress through JSON.
 * Helper types at the end supply window templates, a bare button and an analytics recorder.
 */
using Restorer.App.Assets;
using Restorer.Content.Economy;
using Restorer.Content.UI;
using Restorer.Economy.Content;
using Restorer.Economy.Resources;
using Restorer.Engine.Assets;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Game.Tests.Analytics;
using Restorer.Game.Tests.Gameplay;
using Restorer.Game.Tests.Save;
using Restorer.Game.Tests.UI;
using Restorer.Progress.Tutorials;
using Restorer.Services.Analytics;
using Restorer.Services.Audio;
using Restorer.Services.Balance;
using Restorer.Services.Input;
using Restorer.Services.Pause;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;
using Restorer.World.Cleaning;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>
/// A headless runtime stepped frame by frame with a fixed clock, the real pause, button, input and windows
/// services, and a scene scope holding the tutorial service over a test sheet baked through the balance loader's path.
/// Ending and starting the scene again keeps the saved tutorial progress, as a restart does.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public const string SheetName = "tutorial";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-tutorial-" + Guid.NewGuid().ToString("N"));
    private readonly TemplateAssets _assets = new();
    private readonly Scope _root;
    private readonly BalanceContainer _balance = new();
    /// <summary>
    /// Null between scenes: StartScene sets it, EndScene clears it, and Scene throws while it is
    /// null.
    /// </summary>
    private Scope? _scene;

    public TutorialFixture()
    {
        Host = HeadlessHost.Start(_dir, _ => { }, bootScene: null);
        Host.Runtime.Scenes.RegisterScene("Test", _ => { });
        // The returned task is not awaited; a frame is stepped next so the load can finish,
        // because the HUD root further down needs an active scene.
        _ = Host.Runtime.Scenes.LoadSceneAsync("Test");
        Host.Step();
        // Pause comes first because the button and input services are built on it. The same
        // instance is registered below, so Paused sees what the tutorial sets.
        Pause.Initialize();
        Buttons = new ButtonService(Pause);
        Buttons.Initialize();
        Input = new InputService(Pause, Host.Runtime.Input, Host.Runtime.Paths, Host.Runtime.Clock);
        Input.LoadDocument();
        Input.Initialize();
        Data.Data = new TutorialDataContainer();
        // Tests count from these 100 units, so a grant of 50 reads as 150 through Soft.
        Resources.Data = new ResourceDataContainer { Resources = { new ResourceData { Type = ResourceType.Soft, Value = 100 } } };
        Cleanables = new CleanableObjectService(new CleanableWindowDataProvider(new FakeDataRepository(), new FakeSaveService())
            { Data = new CleanableWindowDataContainer() }, null!);

        var builder = new ContainerBuilder();
        builder.RegisterInstance<IPauseService>(Pause);
        builder.RegisterInstance<IButtonService>(Buttons);
        builder.RegisterInstance<IInputService>(Input);
        builder.RegisterInstance<IAnalyticsService>(Analytics);
        builder.RegisterInstance(CallRecorder.Create<IAudioService>());
        builder.RegisterInstance(CallRecorder.Create<ISpriteProvider>());
        builder.RegisterInstance(Data);
        builder.RegisterInstance(Resources);
        builder.RegisterInstance(ResourcesContent.Configuration());
        builder.RegisterInstance(Cleanables);
        builder.RegisterInstance(_balance);
        // Two pieces of content with no condition of their own, unlocked by the tests when they need them.
        _balance.Set(Restorer.Engine.Tables.SheetReader.Read<ContentSheet>("content", "[{\"Id\":\"ui_store\"},{\"Id\":\"ui_orders\"}]", _ => { }));
        var contentData = new ContentDataProvider(new FakeDataRepository(), new FakeSaveService(), _balance);
        contentData.LoadData();
        builder.RegisterInstance(contentData);
        // Instances registered in this scope are shared by the scenes built later, which is why
        // their state survives Restart.
        _root = builder.Build(Host.Runtime.EngineScope, Host.Runtime.EntryPoints);

        var sceneRoot = Host.Runtime.Scenes.ActiveScene!.CreateObject("Root");
        Hud = HudContent.Build(sceneRoot);
        // Window templates are added before a scene starts, since StartScene warms the windows up
        // from them. FreeWindow is the one built not to block input.
        _assets.Add(UiGameFixture.Template<OverWindow>(WindowParentType.OverHud, "over"));
        _assets.Add(UiGameFixture.Template<TopWindow>(WindowParentType.OverUI, "top"));
        _assets.Add(UiGameFixture.Template<FreeWindow>(WindowParentType.OverHud, "free", blockInput: false));
    }

    public HeadlessHost Host { get; }
    public PauseService Pause { get; } = new();
    public ButtonService Buttons { get; }
    public InputService Input { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public TutorialDataProvider Data { get; } = new(new FakeDataRepository(), new FakeSaveService());
    public ResourcesDataProvider Resources { get; } = new(new FakeDataRepository(), new FakeSaveService(), ResourcesContent.Configuration());
    public CleanableObjectService Cleanables { get; }
    public HudObjects Hud { get; }

    /// <summary>
    /// Reads through Data on each use because Restart replaces the container; a reference kept from
    /// before a restart would show old progress.
    /// </summary>
    public TutorialDataContainer Saved => Data.Data!;

    /// <summary>Runs in each scene start after the content service and before the tutorial service initialises.</summary>
    public Action<TutorialFixture>? BeforeTutorials { get; set; }
    public Scope Scene => _scene ?? throw new InvalidOperationException("No scene is running");
    public TutorialService Service => Scene.Resolve<TutorialService>();
    public IWindowsService Windows => Scene.Resolve<IWindowsService>();
    public ContentService Content => Scene.Resolve<ContentService>();

    public void UnlockContent(string id) => Content.GetById(id)!.Unlock();
    public float Soft => Scene.Resolve<ResourcesService>().GetResource(ResourceType.Soft)!.Value;
    public IEnumerable<string> Warnings => Host.Log.Entries.Where(e => e.Level >= Restorer.Engine.Logging.LogLevel.Warning).Select(e => e.Line);

    /// <summary>Bakes the sheet text the way the balance loader bakes the file's "tutorial" member.</summary>
    public TutorialContainer LoadSheet(string sheetJson)
    {
        var logger = new BalanceTableLogger();
        var container = new TutorialContainer(logger);
        // The container is made by hand, so its dependencies have to be injected before Bake runs.
        _root.Inject(container);
        var converter = new CustomJsonSheetConverter(logger, _dir, "", "test");
        // The sheet is wrapped as a string member, {"tutorial": "[...]"}, so its own JSON is
        // escaped inside the outer JSON.
        converter.ReadFromJson(Newtonsoft.Json.JsonConvert.SerializeObject(new Dictionary<string, string> { [SheetName] = sheetJson }));
        var bake = container.Bake(converter);
        // Bake has to finish without waiting: a task still pending fails here just as a faulted
        // one does.
        Assert.True(bake.IsCompletedSuccessfully, bake.Exception?.ToString());
        return container;
    }

    /// <summary>Builds the gameplay scene's services and initialises them as the load unit does.</summary>
    public TutorialService StartScene()
    {
        // A second start ends the running scene first, so two tutorial services do not live at
        // once.
        if (_scene != null) EndScene();
        var builder = new ContainerBuilder();
        builder.RegisterInstance<IAssetProvider>(_assets);
        builder.RegisterInstance(Hud.WindowsSetupContainer);
        builder.Register<WindowsService>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<ResourcesService>(Lifetime.Single).AsSelf();
        builder.Register<MonologueService>(Lifetime.Single).AsSelf();
        builder.Register<PointerService>(Lifetime.Single).AsSelf();
        builder.Register<AccentService>(Lifetime.Single).AsSelf();
        builder.Register<TutorialService>(Lifetime.Single).AsSelf();
        builder.Register<ContentService>(Lifetime.Single).AsSelf();
        builder.Register<TutorialAnimationLauncher>(Lifetime.Single).AsSelf();
        _scene = builder.Build(_root, Host.Runtime.EntryPoints);
        // Order matters from here on: windows, resources, content and the test's hook come before
        // the tutorial service, because its Initialize can start a tutorial straight away and that
        // tutorial may need the others.
        var warmUp = Windows.WarmUpAsync();
        Assert.True(warmUp.IsCompletedSuccessfully, warmUp.Exception?.ToString());
        Scene.Resolve<ResourcesService>().Initialize();
        Content.Initialize();
        BeforeTutorials?.Invoke(this);
        Service.Initialize();
        return Service;
    }

    /// <summary>The scene ends: its scope and every service it made are disposed.</summary>
    public void EndScene()
    {
        _scene?.Dispose();
        _scene = null;
    }

    /// <summary>A restart: the scene ends, the save is written and read back, and the scene starts again.</summary>
    public TutorialService Restart()
    {
        EndScene();
        // Tutorial progress alone makes the trip through JSON, so a value that does not serialise
        // is lost here; resources stay in memory and keep their amounts.
        var text = Newtonsoft.Json.JsonConvert.SerializeObject(Saved);
        Data.Data = Newtonsoft.Json.JsonConvert.DeserializeObject<TutorialDataContainer>(text);
        return StartScene();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Input.Tick();
        }
    }

    /// <summary>
    /// Rounds up and adds one frame so that the time has passed: with a 0.02 s frame, 0.05 s is 2.5
    /// frames, rounded up to 3, and 4 are run.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Host.FixedDeltaTime) + 1);

    /// <summary>
    /// Raises the click at the service with a fresh button object, so no scene button with that id
    /// has to exist.
    /// </summary>
    public void Click(string buttonId) => Buttons.TriggerButtonClick(new BaseButtonForTests { _id = buttonId });

    public bool Paused(PauseType kind) => Pause.IsPauseEnabled(kind);

    public PauseType HeldKinds()
    {
        // Masking with 0 gives the enum's zero value, an empty set of flags; the loop then adds
        // each kind now paused.
        var held = PauseType.Time & 0;
        foreach (var kind in Enum.GetValues<PauseType>())
            if (Pause.IsPauseEnabled(kind)) held |= kind;
        return held;
    }

    public void Dispose()
    {
        EndScene();
        // Scopes go before what they use: scene, root, then the balance container and input, which
        // this class made itself, then the host. The folder is deleted last, once the host started
        // on it is gone.
        _root.Dispose();
        _balance.Dispose();
        Input.Dispose();
        Host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Serves window templates held in memory. The two calls that find and load by location work
    /// and the rest throw, so an unexpected asset request fails the test.
    /// </summary>
    private sealed class TemplateAssets : IAssetProvider
    {
        private readonly List<(ResourceLocation Location, SceneObject Template)> _entries = new();

        public void Add(SceneObject template)
            => _entries.Add((new ResourceLocation(template.Name, typeof(SceneObject), new[] { "Windows" }), template));

        public Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type)
            => Task.FromResult<IReadOnlyList<ResourceLocation>>(_entries.Where(e => e.Location.Labels.Contains(label)).Select(e => e.Location).ToList());

        /// <summary>
        /// Returns templates in the order of the locations asked for. The cast goes through object
        /// because T is an open type; a T that a SceneObject cannot be cast to throws.
        /// </summary>
        public Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class
            => Task.FromResult(locations.Select(l => (T)(object)_entries.First(e => e.Location == l).Template).ToArray());

        public Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class => throw new NotSupportedException();
        public Task<T?> LoadAssetAsync<T>(string path) where T : class => throw new NotSupportedException();
        public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class => throw new NotSupportedException();
        public void Release(string key) => throw new NotSupportedException();
    }
}

internal sealed class BaseButtonForTests : BaseButton
{
}

/// <summary>The tutorial events analytics receives, in order, as short lines.</summary>
internal sealed class RecordingAnalytics : NullAnalyticsService
{
    /// <summary>
    /// The recorder is registered in the root scope, so lines pile up across restarts; a start of
    /// tutorial slow at order 1 reads "step slow 1".
    /// </summary>
    public List<string> Events { get; } = new();

    public override void SendTutorialStarted(string tutorialId) => Events.Add("started " + tutorialId);
    public override void SendTutorialCompleted(string tutorialId) => Events.Add("completed " + tutorialId);
    public override void SendTutorialStepStarted(string tutorialId, int tutorialOrder) => Events.Add($"step {tutorialId} {tutorialOrder}");
    public override void SendTutorialStepCompleted(string tutorialId, int tutorialOrder) => Events.Add($"done {tutorialId} {tutorialOrder}");
}
