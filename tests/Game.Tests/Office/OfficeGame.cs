using System.Numerics;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Economy.Orders;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;
using Restorer.World.Gameplay;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Office;

/// <summary>
/// The whole game on a fresh data folder, driven like a player: a scripted pointer taps buttons where they are
/// drawn, and the steps wait until the loading screen of each scene is gone.
/// </summary>
internal sealed class OfficeGame : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-office-" + Guid.NewGuid().ToString("N"));

    public OfficeGame()
    {
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        Host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        Host.Runtime.UiInput.Source = Pointer;
        WaitForScene(SceneKey.Shelter);
    }

    public HeadlessHost Host { get; }
    public ScriptedPointerSource Pointer { get; } = new();

    public Scope Root => Host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).First().Container!;

    /// <summary>The scope of the gameplay scene on screen.</summary>
    public Scope Scene => Host.Runtime.Scenes.FindObjectsOfType<BaseGameplayScope>(includeInactive: true)
        .First(s => !s.SceneObject.IsDestroyPending && !s.SceneObject.IsDestroyed).Container!;

    public OrdersService Orders => Root.Resolve<OrdersService>();
    public ModeFacade Modes => Root.Resolve<ModeFacade>();
    public IWindowsService Windows => Scene.Resolve<IWindowsService>();
    public string ActiveScene => Host.Runtime.Scenes.ActiveScene?.Name ?? "";

    /// <summary>Every "[ANALYTICS]" line of an event, in order.</summary>
    public string[] Events(string name) => Host.Log.Lines.Where(l => l.Contains("[ANALYTICS]") && l.Contains(" " + name + " ")).ToArray();

    public T Find<T>() where T : Component
        => Host.Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).First(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed);

    public void WaitForScene(string scene)
    {
        var ok = Host.StepUntil(() => ActiveScene == scene && Root.Resolve<LoadingScreenService>().Screen == null && !Modes.IsSwitching, 2400);
        Assert.True(ok, $"Scene {scene} was not entered:\n" + string.Join("\n", Host.Log.Lines.TakeLast(40)));
        Host.Step(2);
    }

    /// <summary>A press and release at the centre of the element, where the pointer routing finds it.</summary>
    public void Tap(Component element)
    {
        var rect = element.GetComponent<RectTransform>() ?? throw new InvalidOperationException(element.Name + " has no rectangle");
        Pointer.Tap(rect.ScreenRect.Center);
        Host.Step(2);
    }

    public void TapAt(Vector2 screen)
    {
        Pointer.Tap(screen);
        Host.Step(2);
    }

    public OrdersWindow OpenOrders()
    {
        Tap(Find<OpenOrdersWindowButton>());
        var window = Windows.Get<OrdersWindow>();
        Host.StepUntil(() => window.Views.Count > 0 || window.ShownStatus != null, 60);
        Host.StepSeconds(0.6f);
        Assert.True(window.IsOpened);
        return window;
    }

    public OrdersTabView Tab(OrdersWindow window, OrderStatus status) => window._tabs.Single(t => t.Status == status);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
