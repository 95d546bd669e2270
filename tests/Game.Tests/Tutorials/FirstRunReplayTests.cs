using System.Numerics;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Economy.Orders;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Balance;
using Restorer.Progress.Tutorials;
using Restorer.UI.Buttons;
using Restorer.World.Gameplay;
using Restorer.World.Modes;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>A new player guided by the shipped first-run tutorial, with the real frame loop and scripted input only.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class FirstRunReplayTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-first-run-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedPointerSource _pointer = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_new_player_is_led_from_the_office_into_the_first_order_each_step_on_its_own_condition()
    {
        using var host = Boot();
        Assert.Equal("first_office", Tutorials(host).ActiveTutorial!.Id);
        Assert.True(Live<MonologuePresenter>(host).IsBackgroundActive);

        host.StepSeconds(5.5f);
        Assert.Equal(1, Live<PointerPresenter>(host).ActiveCount);
        Assert.Equal(1, Live<AccentPresenter>(host).ActiveCount);
        Tap(host, "OpenOrders");
        host.StepSeconds(1.5f);
        Assert.True(Completed(host, "first_office", 2));

        var first = Scene(host).Resolve<OrdersService>().Orders[0].Data;
        Assert.Equal(("flat", DifficultType.Ease), (first.LocationId, first.Difficult));
        Tap(host, "orderDetails_1");
        host.StepSeconds(1.5f);
        Assert.True(Completed(host, "first_office", 3));
        Tap(host, "OrderDetailsStart");
        WaitForScene(host, SceneKey.Core);

        host.StepSeconds(2.5f);
        Assert.Equal("first_order", Tutorials(host).ActiveTutorial!.Id);
        Assert.True(Live<LookWindow>(host).IsOpened);
        Tap(host, "LookWindowClose");
        host.StepSeconds(1f);
        for (var i = 0; i < 200 && !Completed(host, "first_order", 2); i++)
        {
            host.Input.MoveMouseBy(new Vector2(40f, 0f));
            host.Step(2);
        }

        Assert.True(Completed(host, "first_order", 2), string.Join("\n", host.Log.Lines.TakeLast(20)));
        host.StepSeconds(1f);
        Assert.True(Live<MovementWindow>(host).IsOpened);
        Tap(host, "MovementWindowClose");
        host.StepSeconds(1f);
        host.Input.Press(Key.W);
        host.StepUntil(() => Completed(host, "first_order", 4), 600);
        host.Input.Release(Key.W);
        Assert.True(Completed(host, "first_order", 4), string.Join("\n", host.Log.Lines.TakeLast(20)));
        host.StepSeconds(9f);
        Assert.False(Tutorials(host).HasActiveTutorial);
    }

    [Fact]
    public void A_restart_in_the_orders_list_resumes_there_with_the_list_open_again()
    {
        using (var host = Boot())
        {
            host.StepSeconds(5.5f);
            Tap(host, "OpenOrders");
            host.StepSeconds(1.5f);
            Assert.True(Completed(host, "first_office", 2));
            host.Quit();
        }

        using (var host = Boot())
        {
            Assert.Equal("first_office", Tutorials(host).ActiveTutorial!.Id);
            host.StepSeconds(1.5f);
            Assert.True(Live<OrdersWindow>(host).IsOpened);
            Assert.Equal(1, Live<PointerPresenter>(host).ActiveCount);
            Tap(host, "orderDetails_1");
            host.StepSeconds(1.5f);
            Assert.True(Completed(host, "first_office", 3));
        }
    }

    private HeadlessHost Boot()
    {
        var host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        host.Runtime.UiInput.Source = _pointer;
        WaitForScene(host, SceneKey.Shelter);
        Assert.True(host.StepUntil(() => Scene(host).Resolve<TutorialService>().IsInitialized, 600));
        return host;
    }

    /// <summary>
    /// Waits until the scene is entered and shown. The location is built off the frame loop in real time and the
    /// loading screen covers every button until then, so frames are paced as a window paces them: otherwise a slow
    /// load spends many game seconds, and the tutorial's timed steps run out behind the loading screen.
    /// </summary>
    private static void WaitForScene(HeadlessHost host, string scene)
    {
        var ok = StepInRealTime(host, () => host.Runtime.Scenes.ActiveScene?.Name == scene
            && host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container is { } root
            && !root.Resolve<ModeFacade>().IsSwitching
            && root.Resolve<LoadingScreenService>().Screen == null, realTimeoutSeconds: 40f);
        Assert.True(ok, $"Scene {scene} was not entered:\n" + string.Join("\n", host.Log.Lines.TakeLast(30)));
        host.StepSeconds(0.5f);
    }

    private static bool StepInRealTime(HeadlessHost host, Func<bool> condition, float realTimeoutSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 1; !condition(); frame++)
        {
            if (watch.Elapsed.TotalSeconds >= realTimeoutSeconds || host.Runtime.IsShutDown) return false;
            host.Step();
            var ahead = frame * host.FixedDeltaTime - watch.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }

        return true;
    }

    private static Scope Scene(HeadlessHost host) => Live<BaseGameplayScope>(host).Container!;

    private static TutorialService Tutorials(HeadlessHost host) => Scene(host).Resolve<TutorialService>();

    private static T Live<T>(HeadlessHost host) where T : Component
        => host.Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).First(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed);

    private static bool Completed(HeadlessHost host, string tutorial, int step)
        => host.Log.Lines.Any(l => l.Contains("tutorialStepCompleted") && l.Contains($"\"tutorial_id\":\"{tutorial}\"") && l.Contains($"\"step_number\":{step},"));

    /// <summary>Holds Tab for a free cursor as a player does, and taps the live button of that id where it is on screen.</summary>
    private void Tap(HeadlessHost host, string id)
    {
        var button = Scene(host).Resolve<IButtonService>().GetButton(id) ?? throw new InvalidOperationException("no button " + id);
        host.Input.Press(Key.Tab);
        host.Step(2);
        _pointer.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step(2);
        host.Input.Release(Key.Tab);
        host.Step();
    }
}
