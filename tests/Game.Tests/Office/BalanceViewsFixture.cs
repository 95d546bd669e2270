using Restorer.App.Assets;
using Restorer.Content.Office;
using Restorer.Economy.Resources;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Gameplay;
using Restorer.Game.Tests.Resources;
using Restorer.Game.Tests.UI;
using Restorer.Services.Audio;
using Restorer.Services.Localization;
using Restorer.UI.Buttons;
using Restorer.UI.Widgets;

namespace Restorer.Game.Tests.Office;

/// <summary>
/// A scene with the HUD's balance row, the real resources service (soft coins and experience) and the authored
/// balance widget template, in a scope like a gameplay scene's.
/// </summary>
internal sealed class BalanceViewsFixture : IDisposable
{
    private readonly IDisposable _capture;
    /// <summary>
    /// Held from before the runtime exists, so that Dispose can hand the thread back as it was
    /// found.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-balance-" + Guid.NewGuid().ToString("N"));

    public BalanceViewsFixture(string? storedText = null)
    {
        // Log is filled by its property initializer, which runs before this body, so it can be
        // used here already.
        _capture = EngineLog.Capture(Log);
        // The balances start at 150 soft and 0 experience unless storedText brings saved values.
        Resources = new ResourcesHarness(storedText, (ResourceType.Soft, 150f), (ResourceType.Exp, 0f));
        // Soft alone is configured for the row, so an experience widget appears there only when a
        // request asks for it.
        Resources.Configuration._presentInGame.Add(ResourceType.Soft);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Scenes.RegisterScene("Test", _ => { });
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        // The scene has to be active before the next line reads ActiveScene, and the load is
        // driven by stepping.
        Runtime.Step(0.1f);

        var canvas = Runtime.Scenes.ActiveScene!.CreateObject("HUD").With(new Canvas());
        // The row's home parent; Elsewhere is a second parent that popup requests can move the row
        // to.
        Slot = canvas.Child("Slot").With(RectTransform.Stretch());
        Elsewhere = canvas.Child("Elsewhere").With(RectTransform.Stretch());
        // One instance serves both as the container's field and as the transform of the
        // "Resources" object, so a move made through the container moves the object in the tree.
        var rect = RectTransform.Stretch();
        Container = new ResourcesContainer { _rectTransform = rect };
        Slot.Child("Resources").With(rect).With(Container);

        var builder = new ContainerBuilder();
        builder.RegisterInstance(Resources.Service);
        builder.RegisterInstance(Resources.Configuration);
        builder.RegisterInstance<IAudioService>(new RecordingAudioService());
        builder.RegisterInstance(CallRecorder.Create<IButtonService>());
        builder.RegisterInstance<ITranslator>(new Translator());
        builder.RegisterInstance<IAssetProvider>(new Templates());
        builder.RegisterComponent(Container);
        builder.Register<UIFactory>(Lifetime.Single).AsSelf();
        builder.Register<ResourceViewsService>(Lifetime.Single).AsSelf();
        builder.Register<RewardService>(Lifetime.Single).AsSelf();
        // The same instance the tests reach through the property, so they can fill in its Configs
        // after the fixture is built.
        builder.RegisterInstance(Rewards);
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);
        Runtime.Bind();
    }

    public GameRuntime Runtime { get; }
    public MemoryLogSink Log { get; } = new();
    public ResourcesHarness Resources { get; }
    public RewardConfigs Rewards { get; } = new();
    public SceneObject Slot { get; }
    public SceneObject Elsewhere { get; }
    public ResourcesContainer Container { get; }
    public Scope Scope { get; }
    /// <summary>
    /// Registered as single, so each read gives the same service with its state.
    /// </summary>
    public ResourceViewsService Views => Scope.Resolve<ResourceViewsService>();
    public ResourceModel Soft => Resources.Soft;
    public ResourceModel Exp => Resources.Service.GetResource(ResourceType.Exp)!;

    /// <summary>
    /// Steps the runtime up to ten times until the task completes. GetResult then rethrows a
    /// failure as its own exception type, not wrapped in an AggregateException. The task should
    /// complete within those steps, because GetResult waits on the very thread that does the
    /// stepping.
    /// </summary>
    public void Await(Task task)
    {
        for (var i = 0; i < 10 && !task.IsCompleted; i++) Runtime.Step(0.1f);
        task.GetAwaiter().GetResult();
        Runtime.Bind();
    }

    /// <summary>A balance widget made from the authored template, injected like the scene would.</summary>
    public ResourceView NewView() => Scope.Instantiate(ResourceViewTemplate.Build().GetComponent<ResourceView>()!, Slot.Transform);

    /// <summary>
    /// Builds the button's object tree by hand, with the text and icon it draws to, and injects it
    /// once complete. Injection comes before Redraw, so that the button has its services when it
    /// first draws.
    /// </summary>
    public ResourceDealButton NewDealButton(float? price = null)
    {
        var root = Runtime.Scenes.ActiveScene!.CreateObject("Buy").With(new RectTransform()).With(new Image()).With(new Button());
        var button = new ResourceDealButton { _priceText = new Text() };
        root.Child("Price").With(new RectTransform()).With(button._priceText);
        var icon = new Image();
        root.Child("Icon").With(new RectTransform()).With(icon);
        button._resourceImages.Add(icon);
        root.With(button);
        Scope.InjectHierarchy(root);
        // Matches any non-null price, zero included, so 0 draws a free deal while null leaves the
        // button undrawn.
        if (price is { } p) button.Redraw(ResourceType.Soft, p);
        return button;
    }

    public void Dispose()
    {
        // The scope goes before the runtime whose engine scope is its parent, and log capture ends
        // after both, so messages logged during teardown are still caught.
        Scope.Dispose();
        Runtime.Dispose();
        Resources.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Turns "free" into "Free" and echoes any other token, so a test can tell a translated label
    /// from a raw one.
    /// </summary>
    private sealed class Translator : ITranslator
    {
        /// <summary>
        /// The empty accessors accept subscribers and drop them; the language does not change here.
        /// </summary>
        public event Action? OnChangeLanguage { add { } remove { } }
        public Task DetectLanguage() => Task.CompletedTask;
        public Task Initialize() => Task.CompletedTask;
        public string Translate(string token) => token == "free" ? "Free" : token;
    }

    /// <summary>
    /// Serves the balance widget template, built anew on each call, and null for any other path.
    /// The remaining loading calls throw, so a test that comes to depend on them fails at once.
    /// </summary>
    private sealed class Templates : IAssetProvider
    {
        public Task<T?> LoadAssetAsync<T>(string path) where T : class
            => Task.FromResult(path == ResourceViewTemplate.Key ? ResourceViewTemplate.Build() as T : null);

        public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class => throw new NotSupportedException();
        public Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type) => throw new NotSupportedException();
        public Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class => throw new NotSupportedException();
        public Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class => throw new NotSupportedException();
        public void Release(string key) { }
    }
}
