using System.Numerics;
using Restorer.App.Assets;
using Restorer.Content.Settings;
using Restorer.Content.UI;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Audio;
using Restorer.Game.Tests.UI;
using Restorer.Services.Audio;
using Restorer.Services.Input;
using Restorer.Services.Pause;
using Restorer.UI.Buttons;
using Restorer.UI.Widgets;
using Restorer.UI.Windows;

namespace Restorer.Game.Tests.Settings;

/// <summary>
/// The real audio service over the game's mixer, the authored HUD, and a scope with the windows service, the
/// settings service and the button service; the authored settings window is in the catalogue and the runtime's
/// pointer routing reads a scripted pointer.
/// </summary>
internal sealed class SettingsFixture : IDisposable
{
    public SettingsFixture()
    {
        Audio.Start();
        SettingsContent.Register(Audio.Runtime.Assets);
        Audio.Runtime.UiInput.Source = Pointer;
        Hud = HudContent.Build(Audio.Runtime.Scenes.ActiveScene!.CreateObject("UI"));
        Pause.Initialize();
        Buttons = new ButtonService(Pause);
        Buttons.Initialize();

        var builder = new ContainerBuilder();
        builder.RegisterInstance<IAudioService>(Audio.Service);
        builder.RegisterInstance<IAssetProvider>(Audio.Provider);
        builder.RegisterInstance<IPauseService>(Pause);
        builder.RegisterInstance<IButtonService>(Buttons);
        builder.RegisterInstance<IInputService>(Input);
        builder.RegisterComponent(Hud.WindowsSetupContainer);
        builder.Register<WindowsService>(Lifetime.Single).AsImplementedInterfaces();
        builder.Register<SettingsService>(Lifetime.Single).AsSelf().AsImplementedInterfaces();
        Scope = builder.Build(Audio.Runtime.EngineScope, Audio.Runtime.EntryPoints);
        Windows = Scope.Resolve<IWindowsService>();
        Settings = Scope.Resolve<SettingsService>();
        Audio.Await(Windows.WarmUpAsync());
    }

    public AudioHarness Audio { get; } = new();
    public PauseService Pause { get; } = new();
    public ButtonService Buttons { get; }
    public CountingInputService Input { get; } = new();
    public ScriptedPointerSource Pointer { get; } = new();
    public HudObjects Hud { get; }
    public Scope Scope { get; }
    public IWindowsService Windows { get; }
    public SettingsService Settings { get; }
    public Restorer.Engine.Storage.IPreferences Preferences => Audio.Runtime.Preferences;

    /// <summary>Opens the settings window and lets its animation finish.</summary>
    public SettingsWindow OpenSettings()
    {
        var window = Windows.Open<SettingsWindow>();
        Audio.StepSeconds(0.5f);
        return window;
    }

    /// <summary>Presses the slider's track at <paramref name="share"/> of its width, drags to <paramref name="dragTo"/> if given, and lets go.</summary>
    public void Drag(DragSlider slider, float share, float? dragTo = null)
    {
        var track = slider._track!.ScreenRect;
        Vector2 At(float s) => new(track.X + s * track.Width, track.Center.Y);
        Pointer.MoveTo(At(share));
        Pointer.Press();
        Audio.Step();
        if (dragTo is { } end)
        {
            Pointer.MoveTo(At(end));
            Audio.Step();
        }

        Pointer.Release();
        Audio.Step();
    }

    public void Click(Component element)
    {
        Pointer.Tap(element.GetComponent<RectTransform>()!.ScreenRect.Center);
        Audio.Step();
    }

    public float MixerDb(string parameter)
    {
        Assert.True(Audio.Mixer.GetFloat(parameter, out var db), $"the mixer has no {parameter}");
        return db;
    }

    public void Dispose()
    {
        Scope.Dispose();
        Audio.Dispose();
    }
}
