/*
 * Boots a game runtime with one scene and the authored HUD, then wires real pause, button and
 * window services to recording, counting or scripted doubles for audio, input, pointer and assets.
 * The constructor's order matters: the scene must be active before the HUD is built, and templates
 * must be in the asset list before the windows service warms up. Tests then move time on through
 * Step, which runs runtime frames, ticks the windows service after each one and binds at the end.
 * Click and AddButton step a frame themselves, so they also consume test time.
 */
using R3;
using System.Numerics;
using Restorer.App.Assets;
using Restorer.Content.UI;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.UI;
using Restorer.Services.Audio;
using Restorer.Services.Input;
using Restorer.Services.Pause;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;

namespace Restorer.Game.Tests.UI;

/// <summary>
/// A runtime with one open scene holding the authored HUD, a scope with the button service over a real pause
/// service, pointer routing over a scripted pointer, and a windows service over a small set of window templates.
/// </summary>
internal sealed class UiGameFixture : IDisposable
{
    public const float Dt = 0.01f;

    /// <summary>
    /// Capture begins before the runtime is constructed, so log lines written during start-up also
    /// reach Log. Property initializers run ahead of the constructor body, which is why Log already
    /// exists by then.
    /// </summary>
    private readonly IDisposable _capture;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-ui-" + Guid.NewGuid().ToString("N"));
    private readonly TemplateAssets _assets = new();

    public UiGameFixture(params SceneObject[] windowTemplates)
    {
        _capture = EngineLog.Capture(Log);
        Runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        Runtime.Scenes.RegisterScene("Test", _ => { });
        // The load task is dropped. The single frame stepped next must leave the scene active,
        // because ActiveScene is dereferenced below without a null check.
        _ = Runtime.Scenes.LoadSceneAsync("Test");
        Runtime.Step(Dt);
        Pause.Initialize();
        Buttons = new ButtonService(Pause);
        Buttons.Initialize();

        var builder = new ContainerBuilder();
        builder.RegisterInstance<IPauseService>(Pause);
        builder.RegisterInstance<IButtonService>(Buttons);
        builder.RegisterInstance<IAudioService>(Audio);
        builder.RegisterInstance<IInputService>(Input);
        Scope = builder.Build(Runtime.EngineScope, Runtime.EntryPoints);

        Root = Runtime.Scenes.ActiveScene!.CreateObject("Root");
        Hud = HudContent.Build(Root);
        UiInput = new UiInput(Runtime.Scenes, Pointer);
        // Pointer handling runs ahead of the frame, so a tap scripted before Step is handled
        // within that same step.
        Runtime.AddBeforeFrame("ui input", UiInput.Update);

        foreach (var template in windowTemplates) _assets.Add(template);
        Windows = new WindowsService(_assets, Scope, Hud.WindowsSetupContainer, Input, Runtime.Clock);
        var warmUp = Windows.WarmUpAsync();
        // The asset double returns finished tasks, so warm-up must complete without a frame being
        // stepped. The exception text becomes the failure message.
        Assert.True(warmUp.IsCompletedSuccessfully, warmUp.Exception?.ToString());
        Runtime.Bind();
    }

    public GameRuntime Runtime { get; }
    public Scope Scope { get; }
    public MemoryLogSink Log { get; } = new();
    public PauseService Pause { get; } = new();
    public RecordingAudioService Audio { get; } = new();
    public ButtonService Buttons { get; }
    public CountingInputService Input { get; } = new();
    public SceneObject Root { get; }
    public HudObjects Hud { get; }
    public ScriptedPointerSource Pointer { get; } = new();
    public UiInput UiInput { get; }
    public WindowsService Windows { get; }

    /// <summary>Frames of <see cref="Dt"/>, the windows service ticking as its scope would tick it.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Dt);
            // The windows service is built by hand and not registered in the scope, so it has to
            // be ticked here, after the runtime's frame.
            Windows.Tick();
        }

        Runtime.Bind();
    }

    /// <summary>
    /// Rounding to the nearest frame absorbs float division error, which a bare cast could turn
    /// into one frame too few. For example, 0.25 seconds is 25 frames, and anything under half a
    /// frame steps none.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Dt));

    /// <summary>Clicks the middle of an element where it is on screen.</summary>
    public void Click(Component element)
    {
        // The centre is read at the moment of the call, so an element that is still moving is
        // tapped where it is now. The one frame after it delivers the tap.
        Pointer.Tap(element.GetComponent<RectTransform>()!.ScreenRect.Center);
        Step();
    }

    /// <summary>A live button: a UI button and a game button on a box of the HUD's top layer.</summary>
    public T AddButton<T>(string id, Vector2 at) where T : BaseButton, new()
    {
        var template = SceneObject.CreateTemplate("Button " + id)
            .With(RectTransform.At(Vector2.Zero, at, new Vector2(100, 100), pivot: Vector2.Zero))
            .With(new Image())
            .With(new Button())
            .With(new T { _id = id });
        // Instantiated through Scope, whose container holds the pause, button, audio and input
        // registrations made in the constructor. With a zero pivot, the given position is the
        // corner of the 100 by 100 box and not its middle.
        var button = Scope.Instantiate(template, Hud.WindowsSetupContainer.OverUI.Transform).GetComponent<T>()!;
        Step();
        return button;
    }

    public void Dispose()
    {
        // The runtime goes first, so its shutdown is still logged and it is finished with the
        // directory before that is deleted. The existence check avoids the exception Delete throws
        // for a missing directory.
        Runtime.Dispose();
        _capture.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>A window template: a full-screen rectangle with a window of type T on the given layer.</summary>
    public static SceneObject Template<T>(WindowParentType layer, string id = "", bool blockInput = true) where T : BaseWindow, new()
        => SceneObject.CreateTemplate(typeof(T).Name)
            .With(RectTransform.Stretch())
            .With(new T { _parentType = layer, _id = id == "" ? typeof(T).Name : id, _blockInput = blockInput });

    /// <summary>
    /// Serves window templates from a list through finished tasks. Only lookup by label and warm-up
    /// by location work; the other members throw, so a test fails loudly if the windows service
    /// starts to depend on them.
    /// </summary>
    private sealed class TemplateAssets : IAssetProvider
    {
        private readonly List<(ResourceLocation Location, SceneObject Template)> _entries = new();

        public void Add(SceneObject template)
            => _entries.Add((new ResourceLocation(template.Name, typeof(SceneObject), new[] { "Windows" }), template));

        public Task<IReadOnlyList<ResourceLocation>> GetResourceLocations(string label, MergeMode mergeMode, Type? type)
            => Task.FromResult<IReadOnlyList<ResourceLocation>>(_entries.Where(e => e.Location.Labels.Contains(label)).Select(e => e.Location).ToList());

        /// <summary>
        /// Results keep the order of the requested locations. A location that was not handed out by
        /// this list makes First throw.
        /// </summary>
        public Task<T[]> WarmUp<T>(IReadOnlyList<ResourceLocation> locations) where T : class
            => Task.FromResult(locations.Select(l => (T)(object)_entries.First(e => e.Location == l).Template).ToArray());

        public Task<T[]> WarmUp<T>(IReadOnlyList<AssetReference> content) where T : class => throw new NotSupportedException();
        public Task<T?> LoadAssetAsync<T>(string path) where T : class => throw new NotSupportedException();
        public Task<T?> LoadAssetAsync<T>(AssetReference assetReference) where T : class => throw new NotSupportedException();
        public void Release(string key) => throw new NotSupportedException();
    }
}

/// <summary>Counts input locks the way the input service does: blocked while any reason holds.</summary>
internal sealed class CountingInputService : IInputService
{
    /// <summary>
    /// Nothing clamps the count, so a lock released twice shows up as a negative number instead of
    /// hiding behind zero.
    /// </summary>
    public int Count { get; private set; }
    public void AddLockReason() => Count++;
    public void RemoveLockReason() => Count--;
    public bool IsLocked() => Count > 0;
    public UserInput GetInput() => throw new NotSupportedException();
    public void Lock() => throw new NotSupportedException();
    public void Unlock() => throw new NotSupportedException();
    public float GetLookDelta() => 0f;
    public float GetMovementDelta() => 0f;
    public void StartTracking() => throw new NotSupportedException();
    public void StopTracking() => throw new NotSupportedException();
    public ReadOnlyReactiveProperty<float> LookRx => throw new NotSupportedException();
    public ReadOnlyReactiveProperty<float> MovementRx => throw new NotSupportedException();
}

/// <summary>
/// The window classes here are empty because only their types matter: Template uses the type name
/// as the default id, and the tests open windows by type.
/// </summary>
internal sealed class UnderWindow : BaseWindow
{
}
internal sealed class HudWindow : BaseWindow
{
}
internal sealed class OverWindow : BaseWindow
{
}
internal sealed class TopWindow : BaseWindow
{
}
internal sealed class FreeWindow : BaseWindow
{
}
