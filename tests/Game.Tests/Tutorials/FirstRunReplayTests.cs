/*
 * Plays the first-run tutorial on a headless host from the office through the first order and
 * back, and restarts the game midway to check where it resumes. Boot starts a host on the test's
 * data folder and waits for the office; tests then tap buttons, move the mouse or hold keys, and
 * wait for the next step. Progress is read from the host's log, where tutorial steps are reported
 * as started and completed. Services belong to the current scene's container, so Scene and
 * Tutorials look them up afresh on each call. Two boots in one test share the folder, so the first
 * host must quit and be disposed before the second starts.
 */
using System.Numerics;
using Restorer.App.Boot;
using Restorer.App.Loading;
using Restorer.Content;
using Restorer.Economy.Arrangement;
using Restorer.Economy.Orders;
using Restorer.Economy.Results;
using Restorer.Economy.Store;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Input;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using Restorer.Game.Tests.Balance;
using Restorer.Progress.Tutorials;
using Restorer.UI.Buttons;
using Restorer.UI.Windows;
using Restorer.World.Gameplay;
using Restorer.World.Modes;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>A new player guided by the shipped first-run tutorial, with the real frame loop and scripted input only.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class FirstRunReplayTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs apart, while a second boot within the same test finds the save
    /// the first one left.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-first-run-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedPointerSource _pointer = new();

    public void Dispose()
    {
        // Hosts are disposed inside the test methods, before xUnit calls this. Directory.Delete
        // throws on a missing folder, hence the check.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_new_player_is_led_through_the_whole_first_order_and_back_to_the_office_each_step_on_its_own_condition()
    {
        using var host = Boot();
        Assert.Equal("first_office", Tutorials(host).ActiveTutorial!.Id);
        Assert.True(Live<MonologuePresenter>(host).IsBackgroundActive);

        // Step 1 gets no input; it must run out by itself in this time and leave the pointer and
        // accent of step 2 on screen.
        host.StepSeconds(5.5f);
        Assert.Equal(1, Live<PointerPresenter>(host).ActiveCount);
        Assert.Equal(1, Live<AccentPresenter>(host).ActiveCount);
        Tap(host, "OpenOrders");
        host.StepSeconds(1.5f);
        Assert.True(Completed(host, "first_office", 2));

        // Kept because its id identifies the order again at the very end, after two scene changes.
        var first = Scene(host).Resolve<OrdersService>().Orders[0].Data;
        Assert.Equal(("flat", DifficultType.Ease), (first.LocationId, first.Difficult));
        Tap(host, "orderDetails_1");
        host.StepSeconds(1.5f);
        Assert.True(Completed(host, "first_office", 3));
        Tap(host, "OrderDetailsStart");
        WaitForScene(host, SceneKey.Core);

        LookAndWalk(host);
        // Looking and walking cover steps 1 to 4. Step 5 then has to complete with no further
        // input.
        Assert.True(host.StepUntil(() => Completed(host, "first_order", 5), 900), Tail(host));
        // The next tutorial must not start before the trash is gone, which is its cue.
        Assert.False(Tutorials(host).HasActiveTutorial);

        // Trash and stains go through their scene components; every button the tutorial waits on is tapped.
        foreach (var trash in host.Runtime.Scenes.FindObjectsOfType<TrashComponent>().Where(t => t.Model != null).ToList())
            trash.PickUp(trash.Transform.Position);
        WaitForStep(host, "first_splat", 1);
        // Hands is the current tool, so this tap opens the grid; the mop's button can be tapped
        // only after that.
        Tap(host, "ToolsGrid_Hands");
        WaitForStep(host, "first_splat", 2);
        // Gives the grid time to fly out, because it ignores presses that arrive during its
        // animation.
        host.StepSeconds(0.2f);
        Tap(host, "ToolsGrid_Mop");
        Assert.True(host.StepUntil(() => Completed(host, "first_splat", 2), 120), Tail(host));
        Assert.True(host.StepUntil(() => Completed(host, "first_splat", 3), 900), Tail(host));

        foreach (var splat in host.Runtime.Scenes.FindObjectsOfType<SplatSurface>().ToList()) splat.Clean();
        var unlock = Scene(host).Resolve<IButtonService>().GetButton("OpenStore")!.GetComponent<UnlockTutorialAnimation>()!;
        // Cleaning the last stain unlocks the store button, and the store tutorial's second step
        // is awaited only after that animation has been seen.
        Assert.True(host.StepUntil(() => unlock.IsPlaying, 600), Tail(host));
        WaitForStep(host, "first_store", 2);
        Assert.Equal(1, Live<AccentPresenter>(host).ActiveCount);
        Tap(host, "OpenStore");
        WaitForStep(host, "first_store", 3);
        Assert.True(Live<StoreWindow>(host).IsOpened);
        // The card only leads to the details window; the purchase is made by ItemDetailsBuy in the
        // following step.
        Tap(host, "store_buy_pottedplant");
        WaitForStep(host, "first_store", 4);
        Tap(host, "ItemDetailsBuy");
        WaitForStep(host, "first_store", 5);
        Assert.True(PlaceWhereFree(host), "the rug found no free spot");
        Assert.True(host.StepUntil(() => Completed(host, "first_store", 5), 900), Tail(host));

        WaitForStep(host, "first_clean_find", 1);
        // The mop is current now, so its button opens the grid and Hands is the one to pick.
        Tap(host, "ToolsGrid_Mop");
        WaitForStep(host, "first_clean_find", 2);
        host.StepSeconds(0.2f);
        Tap(host, "ToolsGrid_Hands");
        WaitForStep(host, "first_clean_find", 3);
        // The close-up is entered through the cleanable's own start, which is what the finder calls.
        host.Runtime.Scenes.FindObjectsOfType<World.Cleaning.Cleaning>().First().Play();
        // first_clean runs while first_clean_find is still on its third step, so its completion is
        // awaited first.
        Assert.True(host.StepUntil(() => Completed(host, "first_clean", 1), 900), Tail(host));
        Assert.True(host.StepUntil(() => Completed(host, "first_clean_find", 3), 900), Tail(host));

        WaitForStep(host, "first_finish", 1);
        Assert.True(Live<ResultButton>(host).IsShown);
        Tap(host, "ResultButton");
        var results = Live<ResultsWindow>(host);
        // The results window opens before its buttons appear, so Continue cannot be tapped
        // straight away.
        Assert.True(host.StepUntil(() => results.ButtonsShown, 1200), Tail(host));
        WaitForStep(host, "first_finish", 2);
        Assert.Equal(1, Live<PointerPresenter>(host).ActiveCount);
        Tap(host, "ResultsContinue");
        WaitForScene(host, SceneKey.Shelter);
        Assert.Equal("first_back", Tutorials(host).ActiveTutorial?.Id);
        Assert.True(host.StepUntil(() => Completed(host, "first_back", 1), 900), Tail(host));

        Assert.False(Tutorials(host).HasActiveTutorial);
        Assert.False(Tutorials(host).HasNotCompletedTutorial());
        // The office scene has its own OrdersService, so the order is found by id, and its status
        // shows that the result survived the scene change.
        Assert.Equal(OrderStatus.Completed, Scene(host).Resolve<OrdersService>().Orders.Single(o => o.Data.Id == first.Id).Data.Status);
    }

    [Fact]
    public void A_restart_inside_the_order_after_looking_and_walking_resumes_at_the_trash_hint()
    {
        // The block disposes the first host before the second opens the same folder.
        using (var host = Boot())
        {
            host.StepSeconds(5.5f);
            Tap(host, "OpenOrders");
            host.StepSeconds(1.5f);
            Tap(host, "orderDetails_1");
            host.StepSeconds(1.5f);
            Tap(host, "OrderDetailsStart");
            WaitForScene(host, SceneKey.Core);
            LookAndWalk(host);
            host.Quit();
        }

        using (var host = Boot())
        {
            Assert.Equal("first_order", Tutorials(host).ActiveTutorial!.Id);
            host.StepSeconds(1f);
            // "is LookWindow or MovementWindow" is one type pattern, so the test reads as opened
            // and of either type. Inactive windows are searched as well.
            Assert.DoesNotContain(host.Runtime.Scenes.FindObjectsOfType<BaseWindow>(includeInactive: true), w => w.IsOpened && w is LookWindow or MovementWindow);
            Assert.Single(Scene(host).Resolve<MonologueService>().Requests);
            Assert.True(host.StepUntil(() => Completed(host, "first_order", 5), 900), Tail(host));
            // Step 1 must not be reported as completed a second time in the log of the resumed
            // run.
            Assert.DoesNotContain(host.Log.Lines, l => l.Contains("tutorialStepCompleted") && l.Contains("\"first_order\"") && l.Contains("\"step_number\":1,"));
        }
    }

    /// <summary>The look and walk steps of the order, each passed by what it asks for.</summary>
    private void LookAndWalk(HeadlessHost host)
    {
        host.StepSeconds(2.5f);
        Assert.Equal("first_order", Tutorials(host).ActiveTutorial!.Id);
        Assert.True(Live<LookWindow>(host).IsOpened);
        Tap(host, "LookWindowClose");
        host.StepSeconds(1f);
        // Turns at most 200 times, two frames each, and stops as soon as step 2 is reported. The
        // assertion after the loop tells success from running out of turns.
        for (var i = 0; i < 200 && !Completed(host, "first_order", 2); i++)
        {
            host.Input.MoveMouseBy(new Vector2(40f, 0f));
            host.Step(2);
        }

        Assert.True(Completed(host, "first_order", 2), Tail(host));
        host.StepSeconds(1f);
        Assert.True(Live<MovementWindow>(host).IsOpened);
        Tap(host, "MovementWindowClose");
        host.StepSeconds(1f);
        host.Input.Press(Key.W);
        // The result is ignored here so that W is released on either outcome; the assertion
        // follows the release.
        host.StepUntil(() => Completed(host, "first_order", 4), 600);
        host.Input.Release(Key.W);
        Assert.True(Completed(host, "first_order", 4), Tail(host));
    }

    /// <summary>
    /// Steps back into the room, looks down at the floor and turns round with the mouse, pressing F at each stop,
    /// until the carried item is down.
    /// </summary>
    private static bool PlaceWhereFree(HeadlessHost host)
    {
        var arrangement = Scene(host).Resolve<ItemArrangementService>();
        // A non-null Target means an item is being carried. The purchase needs some frames to put
        // it in the player's hands.
        if (!host.StepUntil(() => arrangement.Target != null, 300)) return false;
        host.Input.Press(Key.S);
        host.StepSeconds(1f);
        host.Input.Release(Key.S);
        // Up to 24 attempts, the first before the view has moved. Target turning null means that
        // the item was set down and ends the loop.
        for (var turn = 0; turn < 24 && arrangement.Target != null; turn++)
        {
            host.StepSeconds(0.8f);
            host.Input.Press(Key.F);
            host.Step(3);
            host.Input.Release(Key.F);
            host.Step(2);
            // Turns 0 to 3 move the mouse by -80 vertically, -320 in total. From turn 4 on each
            // turn goes 90 sideways, with -40 on even and +40 on odd turns, so the view alternates
            // between two heights while going round.
            host.Input.MoveMouseBy(new Vector2(turn < 4 ? 0f : 90f, turn < 4 ? -80f : (turn % 2 == 0 ? -40f : 40f)));
        }

        return arrangement.Target == null;
    }

    /// <summary>
    /// Log lines stay, so a step that started earlier passes at once. Arguments are evaluated left
    /// to right, so the tail in the message shows the log after the wait.
    /// </summary>
    private static void WaitForStep(HeadlessHost host, string tutorial, int step)
        => Assert.True(host.StepUntil(() => Started(host, tutorial, step), 900), $"{tutorial} step {step} never started:\n" + Tail(host));

    private static string Tail(HeadlessHost host) => string.Join("\n", host.Log.Lines.TakeLast(30));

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
            // The list is open although this run never tapped OpenOrders: resuming at step 3 has
            // to restore the window that step needs.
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
        // From here on UI taps come from the script. The source is set before the first wait, so
        // no test taps before it is in place.
        host.Runtime.UiInput.Source = _pointer;
        WaitForScene(host, SceneKey.Shelter);
        // The scene can be up before the tutorials are loaded, and callers read ActiveTutorial
        // right after Boot.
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
        // Four things must hold together: the scene is active, the bootstrap container exists, no
        // mode switch is running and the loading screen is gone. The scene's name alone would be
        // true too early for taps.
        var ok = StepInRealTime(host, () => host.Runtime.Scenes.ActiveScene?.Name == scene
            && host.Runtime.Scenes.FindObjectsOfType<BootstrapScope>(includeInactive: true).FirstOrDefault()?.Container is { } root
            && !root.Resolve<ModeFacade>().IsSwitching
            && root.Resolve<LoadingScreenService>().Screen == null, realTimeoutSeconds: 40f);
        Assert.True(ok, $"Scene {scene} was not entered:\n" + string.Join("\n", host.Log.Lines.TakeLast(30)));
        host.StepSeconds(0.5f);
    }

    /// <summary>
    /// Returns true at once if the condition already holds, and false when real time runs out or
    /// the runtime shuts down.
    /// </summary>
    private static bool StepInRealTime(HeadlessHost host, Func<bool> condition, float realTimeoutSeconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 1; !condition(); frame++)
        {
            if (watch.Elapsed.TotalSeconds >= realTimeoutSeconds || host.Runtime.IsShutDown) return false;
            host.Step();
            // Game time minus real time. With a step of 0.02 s, ten frames done in 0.15 s are 0.05
            // s ahead, so the thread sleeps 50 ms. When frames are slow the value is negative and
            // stepping goes on without a pause.
            var ahead = frame * host.FixedDeltaTime - watch.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }

        return true;
    }

    /// <summary>
    /// Do not keep the returned scope across a scene change; the next scene has another one.
    /// </summary>
    private static Scope Scene(HeadlessHost host) => Live<BaseGameplayScope>(host).Container!;

    private static TutorialService Tutorials(HeadlessHost host) => Scene(host).Resolve<TutorialService>();

    /// <summary>
    /// Objects waiting for destruction are skipped, so a leftover of the previous scene is not
    /// returned. First throws when nothing of the type is left.
    /// </summary>
    private static T Live<T>(HeadlessHost host) where T : Component
        => host.Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).First(c => !c.SceneObject.IsDestroyPending && !c.SceneObject.IsDestroyed);

    private static bool Completed(HeadlessHost host, string tutorial, int step) => Reported(host, "tutorialStepCompleted", tutorial, step);

    private static bool Started(HeadlessHost host, string tutorial, int step) => Reported(host, "tutorialStepStarted", tutorial, step);

    /// <summary>
    /// Matches the raw text of a single log line. The comma after the number keeps step 1 from
    /// matching step 10, and it also requires another field to follow step_number.
    /// </summary>
    private static bool Reported(HeadlessHost host, string name, string tutorial, int step)
        => host.Log.Lines.Any(l => l.Contains(name) && l.Contains($"\"tutorial_id\":\"{tutorial}\"") && l.Contains($"\"step_number\":{step},"));

    /// <summary>Holds Tab for a free cursor as a player does, and taps the live button of that id where it is on screen.</summary>
    private void Tap(HeadlessHost host, string id)
    {
        // Pooled views keep their ids while put away, so the live one is the one on screen.
        var button = host.Runtime.Scenes.FindObjectsOfType<BaseButton>().FirstOrDefault(b => b.Id == id && b.IsActiveAndEnabled
            && !b.SceneObject.IsDestroyPending) ?? throw new InvalidOperationException("no button " + id + " on screen");
        // Tab stays down for the frames before and after the tap, so the cursor is free when the
        // tap is handled.
        host.Input.Press(Key.Tab);
        host.Step(2);
        // The position is read after those frames, so a button that is still moving is tapped
        // where it is now.
        _pointer.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Step(2);
        host.Input.Release(Key.Tab);
        host.Step();
    }
}
