using Restorer.Engine.Analytics;
using Restorer.Engine.Assets;
using Restorer.Engine.Audio;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Localization;
using Restorer.Engine.Logging;
using Restorer.Engine.Painting;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.Tasks;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.Engine.Loop;

/// <summary>
/// One running game: clocks, scenes, container scopes, tasks and preferences, stepped one frame at a time
/// by a host (the desktop window or the headless test host).
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private readonly List<(string Name, Action Run)> _beforeFrame = new();
    private readonly List<(string Name, Action Run)> _afterTasks = new();
    private readonly List<(string Name, Action Run)> _render = new();
    // The frame's steps as delegates made once, so a frame allocates none.
    private readonly (string Name, Action Run)[] _updateSteps;
    private readonly (string Name, Action Run)[] _lateSteps;
    private readonly (string Name, Action Run)[] _endSteps;
    private bool _shutDown;
    private bool _finalSaveFailed;

    public GameRuntime(DataPaths paths, IPreferences preferences, IAudioBackend? audioBackend = null, IInputBackend? inputBackend = null)
    {
        UnhandledExceptionRouting.Install();
        Paths = paths;
        Preferences = preferences;
        Clock = new Clock();
        Context = new MainThreadContext();
        Scheduler = new FrameScheduler(Clock);
        Scenes = new SceneManager(Clock);
        Assets = new AssetCatalogue(Scenes, Paths);
        Rendering = new RenderPipeline(Scenes);
        PhysicsWorld = PhysicsWorld.For(Scenes);
        Painting = PaintingSystem.For(Scenes);
        Localization = new LocalizationSystem(Paths);
        Tweens = new TweenEngine();
        Analytics = new AnalyticsSink(Paths);
        Audio = new AudioSystem(audioBackend ?? new NullAudioBackend());
        InputBackend = inputBackend ?? new HeadlessInputBackend();
        Input = new InputSystem(InputBackend, Clock);
        UiInput = new UiInput(Scenes);
        UiScreen = new UiScreen();
        EntryPoints = new EntryPointRunner();
        Application = new ApplicationLifetime();

        var builder = new ContainerBuilder();
        builder.RegisterInstance(this);
        builder.RegisterInstance(Clock);
        builder.RegisterInstance(Context);
        builder.RegisterInstance(Scheduler);
        builder.RegisterInstance(Scenes);
        builder.RegisterInstance(Assets);
        builder.RegisterInstance(Rendering);
        builder.RegisterInstance(PhysicsWorld);
        builder.RegisterInstance(Painting);
        builder.RegisterInstance(Localization);
        builder.RegisterInstance(Tweens);
        builder.RegisterInstance(Analytics);
        builder.RegisterInstance<TimeProvider>(TimeProvider.System);
        builder.RegisterInstance(Audio);
        builder.RegisterInstance(Input);
        builder.RegisterInstance(UiInput);
        builder.RegisterInstance(UiScreen);
        builder.RegisterInstance(EntryPoints);
        builder.RegisterInstance(Paths);
        builder.RegisterInstance(Preferences);
        builder.RegisterInstance<IApplication>(Application);
        EngineScope = builder.Build(null, EntryPoints);
        Scenes.Services = EngineScope;
        GameTask.Bind(Scheduler, Context);
        TweenEngine.Bind(Tweens);
        Scenes.BindToThread();
        _updateSteps = new (string, Action)[]
        {
            ("container starts", EntryPoints.RunStarts),
            ("component starts", Scenes.RunStarts),
            ("component updates", Scenes.RunUpdates),
            ("container ticks", EntryPoints.RunTicks),
            ("tasks", RunTasks),
            ("audio", UpdateAudio),
        };
        _lateSteps = new (string, Action)[]
        {
            ("component late updates", Scenes.RunLateUpdates),
            ("container late ticks", EntryPoints.RunLateTicks),
        };
        _endSteps = new (string, Action)[]
        {
            ("end of frame", Scenes.EndOfFrame),
            ("tasks", Context.Pump),
            ("preferences", Preferences.EndFrame),
        };
        AddAfterTasks("physics triggers", PhysicsWorld.UpdateTriggers);
        AddAfterTasks("tweens", () => Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime));
        AddBeforeFrame("input", Input.Update);
        AddBeforeFrame("ui input", UiInput.Update);
        AddRender("painting", Painting.EndFrame);
    }

    public Clock Clock { get; }
    public MainThreadContext Context { get; }
    public FrameScheduler Scheduler { get; }
    public SceneManager Scenes { get; }

    /// <summary>The catalogue of addressed content that Content fills and the game loads from.</summary>
    public AssetCatalogue Assets { get; }

    /// <summary>Collects, culls and sorts what the cameras see; the window host gives it a GPU backend.</summary>
    public RenderPipeline Rendering { get; }

    /// <summary>Colliders, ray and shape queries, triggers and character controllers of the loaded scenes.</summary>
    public PhysicsWorld PhysicsWorld { get; }

    /// <summary>The paintable surfaces and their counters.</summary>
    public PaintingSystem Painting { get; }

    /// <summary>The shipped locales, the selected one and their string tables.</summary>
    public LocalizationSystem Localization { get; }

    public TweenEngine Tweens { get; }

    /// <summary>Game events, kept as JSON lines in the data folder.</summary>
    public AnalyticsSink Analytics { get; }

    /// <summary>The mixer, the sources' voices and the sound backend in use.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Where device state comes from: the window's devices, or a scripted backend in tests.</summary>
    public IInputBackend InputBackend { get; }

    /// <summary>Devices, action maps and touches, sampled at the start of every frame.</summary>
    public InputSystem Input { get; }

    /// <summary>Routes the pointer to the canvas, top-most element first, before the world sees it.</summary>
    public UiInput UiInput { get; }

    /// <summary>The screen size and safe area the canvas lays out in.</summary>
    public UiScreen UiScreen { get; }
    public EntryPointRunner EntryPoints { get; }
    public DataPaths Paths { get; }
    public IPreferences Preferences { get; }
    public ApplicationLifetime Application { get; }

    /// <summary>The scope of engine services; the game's root scope builds on it.</summary>
    public Scope EngineScope { get; }

    public bool IsShutDown => _shutDown;

    /// <summary>Runs at the very start of each frame, before the clocks advance (input polling).</summary>
    public void AddBeforeFrame(string name, Action run) => _beforeFrame.Add((name, run));

    /// <summary>Runs after task continuations, before late updates (tweens).</summary>
    public void AddAfterTasks(string name, Action run) => _afterTasks.Add((name, run));

    /// <summary>Runs after late updates (drawing).</summary>
    public void AddRender(string name, Action run) => _render.Add((name, run));

    /// <summary>Makes the calling thread this game's main thread and installs its synchronization context there.</summary>
    public void Bind()
    {
        Context.Install();
        GameTask.Bind(Scheduler, Context);
        TweenEngine.Bind(Tweens);
        Scenes.BindToThread();
    }

    /// <summary>Advances the game by one frame of <paramref name="realDeltaSeconds"/>.</summary>
    public void Step(float realDeltaSeconds)
    {
        if (_shutDown) return;
        var previous = SynchronizationContext.Current;
        Bind();
        try
        {
            RunAll(_beforeFrame);
            Clock.Advance(realDeltaSeconds);
            RunAll(_updateSteps);
            RunAll(_afterTasks);
            RunAll(_lateSteps);
            RunAll(_render);
            RunAll(_endSteps);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void UpdateAudio() => Audio.Update(Clock.UnscaledDeltaTime);

    private void RunTasks()
    {
        Context.Pump();
        Scheduler.RunDue();
        Context.Pump();
    }

    /// <summary>
    /// Ends the game: raises quitting (progress is saved there), writes preferences, then disposes
    /// every scope and unloads every scene. Safe to call more than once.
    /// </summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        var previous = SynchronizationContext.Current;
        Bind();
        try
        {
            Guard("quitting", Application.RaiseQuitting);
            Guard("preferences", FlushPreferences);
            _shutDown = true;
            Guard("scopes", EntryPoints.DisposeAll);
            Guard("tweens", Tweens.StopAll);
            Guard("scenes", Scenes.UnloadAll);
            Guard("audio", Audio.Dispose);
            Guard("tasks", Scheduler.CancelAll);
            Guard("tasks", Context.Pump);
            Guard("preferences", FlushPreferences);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>True once <see cref="Shutdown"/> could not write the preferences: the last changes are not on disk.</summary>
    public bool FinalSaveFailed => _finalSaveFailed;

    private void FlushPreferences()
    {
        if (!Preferences.FlushSync()) _finalSaveFailed = true;
    }

    public void Dispose()
    {
        Shutdown();
        Preferences.Dispose();
    }

    private static void RunAll(List<(string Name, Action Run)> hooks)
    {
        foreach (var (name, run) in hooks) Guard(name, run);
    }

    private static void RunAll((string Name, Action Run)[] steps)
    {
        foreach (var (name, run) in steps) Guard(name, run);
    }

    private static void Guard(string phase, Action run)
    {
        try
        {
            run();
        }
        catch (Exception e)
        {
            EngineLog.Write(LogLevel.Exception, "", $"Frame phase '{phase}' failed: {e}");
        }
    }
}
