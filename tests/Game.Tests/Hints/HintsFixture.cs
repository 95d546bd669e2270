/*
 * Builds everything the hint tests need and tears it down again. The constructor binds a runtime,
 * loads an empty scene, registers the assets, builds the HUD and then a scope with the hint
 * services, and finally warms up the sprites and the hint factory. Nothing advances by itself:
 * Step runs frames by hand and Await runs them until a task is done. Tests act through Hints and
 * read the result from Shown, from the log or from the views.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Content.Hints;
using Restorer.Content.UI;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Services.Localization;
using Restorer.World.Hints;

namespace Restorer.Game.Tests.Hints;

/// <summary>
/// A bound runtime with the authored HUD and its hints column, the hint content in the catalogue (or a broken
/// template in its place), the real asset and sprite providers and a translator over a small table.
/// </summary>
internal sealed class HintsFixture : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-hints-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this is the context from before Bind,
    /// which Dispose puts back for later tests.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly IDisposable _capture;

    public HintsFixture(bool withViewTemplate = true)
    {
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Bind();
        Runtime.Scenes.RegisterScene("Test", _ => { });
        // The task is dropped because the step below lets the load finish; ActiveScene must exist
        // before the HUD is built in it.
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        Step();

        if (withViewTemplate) HintsContent.Register(Runtime.Assets);
        else
        {
            // The key still resolves, but to an object without a HintView, so it is the component
            // lookup that fails and not the asset load. The atlas is registered all the same,
            // since the warm-up below runs in both cases.
            Runtime.Assets.AddTemplate(AssetKey.HintView, () => SceneObject.CreateTemplate("NotAHint"));
            Runtime.Assets.AddAtlas(AssetKey.MainAtlas, HintIcons.BuildAtlas, AssetLabel.Atlas);
        }

        var hud = HudContent.Build(Runtime.Scenes.ActiveScene!.CreateObject("UI"));
        Container = HintsContent.BuildContainer(hud.WindowsSetupContainer.HUDRoot.SceneObject);
        Configuration = HintsContent.Configuration();
        // Each configured type gets a predictable text, so OpenDoor reads "Text of OpenDoor" and a
        // test can tell the views apart by it.
        foreach (var config in Configuration._configs) Translator.Texts[config.TextToken] = "Text of " + config.Type;

        var builder = new ContainerBuilder();
        builder.RegisterInstance<IAssetProvider>(new AssetProvider(Runtime.Assets));
        builder.Register<SpriteProvider>(Lifetime.Single).As<ISpriteProvider>();
        builder.RegisterInstance(Configuration);
        builder.RegisterInstance<ITranslator>(Translator);
        builder.RegisterComponent(Container);
        builder.Register<HintFactory>(Lifetime.Single).AsSelf();
        builder.Register<HintsService>(Lifetime.Single).AsSelf();
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);

        // Sprites are warmed up before the factory, and both before a test runs, so ShowHint can
        // be called straight away.
        Await(Scope.Resolve<ISpriteProvider>().WarmUpAtlasesAsync(AssetLabel.Atlas));
        Await(Factory.WarmUpAsync());
    }

    public GameRuntime Runtime { get; }
    /// <summary>
    /// Created by an initialiser, so it already exists when the constructor starts capturing into
    /// it.
    /// </summary>
    public MemoryLogSink Log { get; } = new();
    public Scope Scope { get; }
    public HintsContainer Container { get; }
    public HintsConfiguration Configuration { get; }
    public TableTranslator Translator { get; } = new();
    /// <summary>
    /// Registered with a single lifetime, so repeated reads give the same factory and its pool
    /// carries over between calls.
    /// </summary>
    public HintFactory Factory => Scope.Resolve<HintFactory>();
    public HintsService Hints => Scope.Resolve<HintsService>();

    /// <summary>The hint views under the container that are switched on.</summary>
    public HintView[] Shown => Container.Container.Transform.Children
        .Where(c => c.SceneObject.ActiveSelf)
        .Select(c => c.SceneObject.GetComponent<HintView>()!)
        .ToArray();

    public HintView ShownOnly() => Assert.Single(Shown);

    public void Step(int frames = 1)
    {
        // Each frame advances the runtime by a fixed 0.1 seconds, independent of real time.
        for (var i = 0; i < frames; i++) Runtime.Step(0.1f);
    }

    public void Await(Task task)
    {
        // The task may need frames to go on, so up to 50 are run, which is 5 seconds of runtime.
        // GetResult then rethrows a failure as its own exception, not wrapped in an
        // AggregateException.
        for (var i = 0; i < 50 && !task.IsCompleted; i++) Step();
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // The scope goes first because it was built on the runtime's engine scope. The log capture
        // ends after both, so lines written during teardown are still caught.
        Scope.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        // The directory exists only if something was written to it, and deleting a missing one
        // would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>Translates from a table the test can change; unknown tokens come back unchanged.</summary>
    public sealed class TableTranslator : ITranslator
    {
        public Dictionary<string, string> Texts { get; } = new();
        public event Action? OnChangeLanguage;
        public Task DetectLanguage() => Task.CompletedTask;
        public Task Initialize() => Task.CompletedTask;
        public string Translate(string token) => Texts.GetValueOrDefault(token, token);
        public void Change() => OnChangeLanguage?.Invoke();
    }
}
