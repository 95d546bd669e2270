/*
 * Builds a working tool system for tests: a runtime with a loaded scene, the tools grid inside the
 * HUD, a configuration of the asked size and a scope that ties the services together. The order in
 * the constructor matters: assets are registered before the providers and factories warm up, and
 * the warm-up ends before the items service and the grid are initialized. Asynchronous work
 * advances only when the runtime is stepped, which Await does. Dispose takes everything down again
 * and restores the synchronization context.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.Content.Tools;
using Restorer.Content.UI;
using Restorer.Economy.Interior;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Game.Tests.Hints;
using Restorer.Game.Tests.UI;
using Restorer.Services.Audio;
using Restorer.Services.Localization;
using Restorer.Services.Pause;
using Restorer.UI.Buttons;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Tools;

/// <summary>
/// A bound runtime with the authored HUD and tools widget, the authored tool templates, grid button and icons in
/// the catalogue, and the real providers, tools service, factories and button service. <paramref name="tools"/>
/// tools are configured: the hands, the mop, then copies of the mop under other type names.
/// </summary>
internal sealed class ToolsFixture : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-tools-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the context from before
    /// the runtime existed.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly IDisposable _capture;

    /// <summary>
    /// A content callback replaces the default asset registration rather than adding to it. With
    /// initialize set to false the factories are still warmed up, but the items service and the
    /// grid are left for the test to start, and Selections is not filled.
    /// </summary>
    public ToolsFixture(int tools = 2, Action<Engine.Assets.AssetCatalogue>? content = null, bool initialize = true)
    {
        // Capturing starts first, so that messages logged during setup reach Log as well.
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Bind();
        Runtime.Scenes.RegisterScene("Test", _ => { });
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        // The load task is not awaited; this frame lets the scene become active, which the HUD
        // below needs as its parent.
        Step();

        if (content != null) content(Runtime.Assets);
        else ToolsContent.Register(Runtime.Assets);
        var hud = HudContent.Build(Runtime.Scenes.ActiveScene!.CreateObject("UI"));
        Grid = ToolsContent.BuildGrid(hud.WindowsSetupContainer.HUDRoot.SceneObject);
        Configuration = ToolsContent.Configuration();
        var mop = Configuration._tools[1];
        // The authored configuration already holds the hands and the mop, so copies start at 3.
        // Asking for 3 adds Tool3 with the mop's prefab and icon but its own type name and button
        // id.
        for (var i = 3; i <= tools; i++)
        {
            Configuration._tools.Add(new ItemConfig
            {
                _type = new ItemType("Tool" + i), _prefabId = mop.PrefabId, _spriteId = mop.SpriteId,
                _nameToken = "Tool" + i, _buttonId = "ToolsGrid_Tool" + i,
            });
        }

        // Trims the list when fewer tools are wanted: for 1 it removes the mop, for 2 or more it
        // removes nothing.
        Configuration._tools.RemoveRange(tools, Configuration._tools.Count - tools);

        var builder = new ContainerBuilder();
        builder.RegisterInstance<IAssetProvider>(new AssetProvider(Runtime.Assets));
        builder.Register<SpriteProvider>(Lifetime.Single).As<ISpriteProvider>();
        builder.RegisterInstance(Configuration);
        builder.RegisterInstance<ITranslator>(Translator);
        builder.RegisterInstance<IAudioService>(new RecordingAudioService());
        builder.Register<PauseService>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<ButtonService>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<ItemsService>(Lifetime.Single).AsSelf();
        builder.Register<ItemComponentFactory>(Lifetime.Single).AsSelf();
        builder.Register<ItemViewFactory>(Lifetime.Single).AsSelf();
        builder.RegisterComponent(Grid);
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);

        Await(Scope.Resolve<ISpriteProvider>().WarmUpAtlasesAsync(AssetLabel.Atlas));
        Await(ComponentFactory.WarmUpAsync());
        Await(ViewFactory.WarmUpAsync());
        if (!initialize) return;
        // Subscribed before the grid is initialized, so a selection made during initialization is
        // recorded too.
        Grid.OnItemSelected += item => Selections.Add(item);
        Items.Initialize();
        Grid.Initialize();
    }

    public GameRuntime Runtime { get; }
    public MemoryLogSink Log { get; } = new();
    public Scope Scope { get; }
    public ToolsGrid Grid { get; }
    public ItemsConfiguration Configuration { get; }
    public HintsFixture.TableTranslator Translator { get; } = new();
    public List<Item?> Selections { get; } = new();
    public ItemsService Items => Scope.Resolve<ItemsService>();
    public ItemComponentFactory ComponentFactory => Scope.Resolve<ItemComponentFactory>();
    public ItemViewFactory ViewFactory => Scope.Resolve<ItemViewFactory>();

    /// <summary>
    /// Evaluated anew on each enumeration, so it also shows errors logged after the property was
    /// read.
    /// </summary>
    public IEnumerable<string> Errors => Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Line);

    public void Step(int frames = 1, float dt = 0.1f)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(dt);
    }

    /// <summary>
    /// Steps up to 50 frames until the task completes. GetResult then rethrows the task's own
    /// exception, so a failed warm-up shows its real cause instead of an AggregateException.
    /// </summary>
    public void Await(Task task)
    {
        for (var i = 0; i < 50 && !task.IsCompleted; i++) Step();
        task.GetAwaiter().GetResult();
    }

    /// <summary>Clicks a grid button as a pointer release over it would.</summary>
    public static void Click(ItemView view) => view.Button._button.Click();

    /// <summary>
    /// The scope goes before the runtime it was built on, and log capture ends after both, so
    /// messages from their shutdown are still caught. The folder is deleted only if something
    /// created it.
    /// </summary>
    public void Dispose()
    {
        Scope.Dispose();
        Runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
