/*
 * Drives the tutorial service through a fixture that loads a small sheet, starts a scene, clicks
 * buttons and advances time. Each test then compares three views of the same run: the ordered
 * analytics events, the saved tutorial id and step order, and the pause kinds currently held.
 * Steps sharing an order form a cluster, and the saved order moves on only when the whole cluster
 * is complete. LoadSheet comes before StartScene, and saved progress is set before StartScene when
 * a test imitates an earlier session.
 */
using Restorer.Game.Tests.Balance;
using Restorer.Progress.Tutorials;
using Restorer.Services.Pause;
using static Restorer.Game.Tests.Tutorials.Sheets;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>How a tutorial runs its clusters, waits for delays, queues and interrupts, and resumes after a restart.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class TutorialRunTests : IDisposable
{
    private readonly TutorialFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<string> Events => _f.Analytics.Events;

    /// <summary>
    /// Runs both click orders, since either step of the cluster may finish first. Step events carry
    /// only the tutorial id and the order, so the two steps of order 1 give two identical entries.
    /// </summary>
    [Theory]
    [InlineData("a", "b")]
    [InlineData("b", "a")]
    public void A_cluster_starts_together_and_the_next_starts_when_all_of_it_completed(string first, string second)
    {
        _f.LoadSheet(Of(Row("intro", steps: new[] { Step(1, "a"), Step(1, "b"), Step(2, "c") })));
        _f.StartScene();
        Assert.Equal(new[] { "started intro", "step intro 1", "step intro 1" }, Events);

        _f.Click(first);
        Assert.Equal(1, _f.Saved.CurrentStepOrder);
        Assert.DoesNotContain("step intro 2", Events);

        _f.Click(second);
        Assert.Contains("step intro 2", Events);
        Assert.Equal(("intro", 2), (_f.Saved.CurrentTutorialId, _f.Saved.CurrentStepOrder));

        _f.Click("c");
        Assert.Equal("completed intro", Events[^1]);
        // Completion clears the saved id and puts the order back to 1, so the next tutorial does
        // not inherit the old place.
        Assert.Equal((null, 1), (_f.Saved.CurrentTutorialId, _f.Saved.CurrentStepOrder));
        Assert.Contains("intro", _f.Saved.CompletedTutorials);
        Assert.False(_f.Service.HasNotCompletedTutorial());
    }

    /// <summary>
    /// A delayed step in order 2 pauses input from the moment its cluster begins, while one in
    /// order 1 pauses only once its delay has run out.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_delayed_step_after_the_first_order_holds_its_constraints_through_its_delay(int order, bool pausedDuringDelay)
    {
        var steps = order == 1
            ? new[] { Step(1, "d", delay: 3f, pauseInput: true) }
            : new[] { Step(1, "a"), Step(2, "d", delay: 3f, pauseInput: true) };
        _f.LoadSheet(Of(Row("intro", steps: steps)));
        _f.StartScene();
        if (order == 2) _f.Click("a");

        // 2.5 of the 3 seconds have passed here, and the next second takes the total to 3.5, past
        // the delay.
        _f.StepSeconds(2.5f);
        Assert.Equal(pausedDuringDelay, _f.Paused(PauseType.Input));
        Assert.DoesNotContain($"step intro {order}", Events.Skip(order == 2 ? 3 : 1));

        _f.StepSeconds(1f);
        Assert.True(_f.Paused(PauseType.Input));
        Assert.Equal($"step intro {order}", Events[^1]);

        _f.Click("d");
        Assert.False(_f.Paused(PauseType.Input));
    }

    [Fact]
    public void Start_delays_run_on_real_time_while_game_time_stands_still()
    {
        _f.LoadSheet(Of(Row("intro", steps: new[] { Step(1, "a", delay: 1f) })));
        // With a scale of 0 a delay counted in game time would never end, so the step event below
        // can only come from real time.
        _f.Host.Runtime.Clock.TimeScale = 0f;
        _f.StartScene();

        _f.StepSeconds(1f);
        Assert.Equal("step intro 1", Events[^1]);
    }

    [Fact]
    public void A_priority_tutorial_pauses_the_running_one_which_then_continues_with_its_constraints_and_saved_id()
    {
        // "late" is the step to watch: its 5 second delay is partly used up when "urgent"
        // interrupts, which shows whether the remainder survives. The undelayed step "a" carries
        // the constraints that must be dropped and taken back.
        _f.LoadSheet(Of(
            Row("basics", "Button", new { ButtonId = "go_basics" }, steps: new[]
            {
                Step(1, "a", pauseInput: true, allowed: new[] { "a" }),
                Step(1, "late", delay: 5f),
                Step(2, "b"),
            }),
            Row("urgent", "Button", new { ButtonId = "go_urgent" }, priority: true, steps: new[] { Step(1, "u", pauseTime: true) })));
        var service = _f.StartScene();
        _f.Click("go_basics");
        _f.StepSeconds(1f);
        Assert.True(_f.Paused(PauseType.Input) && _f.Paused(PauseType.UIInput) && _f.Buttons.IsAllowedButton("a"));

        _f.Click("go_urgent");
        Assert.Equal("urgent", service.ActiveTutorial!.Id);
        Assert.Equal("basics", service.PausedTutorial!.Id);
        // Only the pause of "urgent" remains; the running step of "basics" has given up its input
        // pause and its allowed button.
        Assert.Equal(PauseType.Time, _f.HeldKinds());
        Assert.False(_f.Buttons.IsAllowedButton("a"));
        Assert.Equal("urgent", _f.Saved.CurrentTutorialId);

        // Neither this click nor these 6 seconds may count for "basics" while it is paused. If
        // they did, both steps of its first cluster could finish behind the interruption.
        _f.Click("a");
        _f.StepSeconds(6f);
        Assert.DoesNotContain("step basics 2", Events);

        _f.Click("u");
        Assert.Equal("basics", service.ActiveTutorial!.Id);
        Assert.Equal(("basics", 1), (_f.Saved.CurrentTutorialId, _f.Saved.CurrentStepOrder));
        Assert.Equal(PauseType.Input | PauseType.UIInput, _f.HeldKinds());
        // Resuming reports the tutorial and its running step as started again. "late" adds no
        // event, because it is still waiting.
        Assert.Equal(new[] { "completed urgent", "started basics", "step basics 1" }, Events.TakeLast(3));

        // The delay that stood still during the interruption still has its remaining time to run.
        _f.Click("a");
        // About 1 second ran before the interruption, so 3 more make 4 of 5 and "late" is still
        // waiting. Another 1.5 make 5.5, after which it has started and its click completes the
        // cluster.
        _f.StepSeconds(3f);
        Assert.DoesNotContain("step basics 2", Events);
        _f.StepSeconds(1.5f);
        _f.Click("late");
        Assert.Equal("step basics 2", Events[^1]);
    }

    [Fact]
    public void A_second_priority_tutorial_replaces_the_paused_one_which_lets_go_of_what_it_held()
    {
        // The 10 second delays keep "first" and "second" waiting in their second cluster, each
        // holding a different pause kind, so the held kinds tell whose hold is still in place.
        _f.LoadSheet(Of(
            Row("first", "Button", new { ButtonId = "go1" }, steps: new[] { Step(1, "a"), Step(2, "b", delay: 10f, pauseSave: true) }),
            Row("second", "Button", new { ButtonId = "go2" }, priority: true, steps: new[] { Step(1, "x"), Step(2, "y", delay: 10f, pauseInteractions: true) }),
            Row("third", "Button", new { ButtonId = "go3" }, priority: true, steps: new[] { Step(1, "z") })));
        var service = _f.StartScene();
        _f.Click("go1");
        _f.Click("a");
        _f.Click("go2");
        _f.Click("x");
        // A step still waiting out its delay keeps its pause while its tutorial is interrupted,
        // which is why the Save hold of "first" shows beside the Interactions hold of "second".
        Assert.Equal(PauseType.Save | PauseType.Interactions, _f.HeldKinds());

        _f.Click("go3");
        Assert.Equal("second", service.PausedTutorial!.Id);
        Assert.Equal(PauseType.Interactions, _f.HeldKinds());

        // Only one tutorial can be paused at a time. "first" was dropped when "second" took its
        // place, so it comes back neither as paused nor in the ready queue.
        _f.Click("z");
        Assert.Equal("second", service.ActiveTutorial!.Id);
        Assert.Null(service.PausedTutorial);
        Assert.Empty(service.ReadyTutorials);
    }

    [Fact]
    public void Tutorials_triggered_while_one_runs_start_one_after_the_other_in_trigger_order()
    {
        _f.LoadSheet(Of(
            Row("running", "Button", new { ButtonId = "go0" }, steps: new[] { Step(1, "r") }),
            Row("later", "Button", new { ButtonId = "go1" }, steps: new[] { Step(1, "l") }),
            Row("sooner", "Button", new { ButtonId = "go2" }, steps: new[] { Step(1, "s") })));
        var service = _f.StartScene();
        _f.Click("go0");
        // Clicked against the order of the rows, so that trigger order and sheet order give
        // different results.
        _f.Click("go2");
        _f.Click("go1");

        _f.Click("r");
        Assert.Equal("sooner", service.ActiveTutorial!.Id);
        Assert.Equal(("sooner", 1), (_f.Saved.CurrentTutorialId, _f.Saved.CurrentStepOrder));
        _f.Click("s");
        Assert.Equal("later", service.ActiveTutorial!.Id);
        _f.Click("l");
        Assert.False(service.HasActiveTutorial);
        // "completed " is 10 characters long, so the slice leaves just the tutorial id.
        Assert.Equal(new[] { "running", "sooner", "later" }, Events.Where(e => e.StartsWith("completed")).Select(e => e[10..]));
    }

    /// <summary>
    /// A saved order of 0 lies below the first cluster and resumes at order 1. The button "never"
    /// is not clicked, so only the saved id can start the tutorial.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void After_a_restart_the_saved_tutorial_runs_again_from_its_saved_cluster(int savedOrder, int resumedOrder)
    {
        _f.LoadSheet(Of(Row("intro", "Button", new { ButtonId = "never" }, steps: new[] { Step(1, "a"), Step(2, "b"), Step(3, "c") })));
        _f.Saved.CurrentTutorialId = "intro";
        _f.Saved.CurrentStepOrder = savedOrder;

        var service = _f.StartScene();
        Assert.Equal("intro", service.ActiveTutorial!.Id);
        Assert.Equal(new[] { "started intro", $"step intro {resumedOrder}" }, Events);
    }

    [Fact]
    public void A_tutorial_cut_short_by_a_restart_resumes_at_its_last_cluster_including_its_completed_steps()
    {
        _f.LoadSheet(Of(Row("intro", "Button", new { ButtonId = "go" }, steps: new[] { Step(1, "a"), Step(2, "b"), Step(2, "c"), Step(3, "d") })));
        _f.StartScene();
        _f.Click("go");
        _f.Click("a");
        _f.Click("b");

        // "b" was already done, but only the cluster's order is saved, not its single steps. After
        // the restart "c" alone leaves the order at 2, and "b" has to be clicked again to reach 3.
        var service = _f.Restart();
        Assert.Equal(("intro", 2), (service.ActiveTutorial!.Id, _f.Saved.CurrentStepOrder));
        _f.Click("c");
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
        _f.Click("b");
        Assert.Equal(3, _f.Saved.CurrentStepOrder);
    }

    [Fact]
    public void A_resumed_tutorial_runs_first_and_a_tutorial_its_creation_readies_waits_behind_it()
    {
        // "welcome" needs no click and has priority, so it would interrupt a tutorial already
        // running if it were triggered then. Readied while the service is being created, it queues
        // behind the resumed one instead.
        _f.LoadSheet(Of(
            Row("welcome", priority: true, steps: new[] { Step(1, "w") }),
            Row("intro", "Button", new { ButtonId = "never" }, steps: new[] { Step(1, "a"), Step(2, "b") })));
        _f.Saved.CurrentTutorialId = "intro";
        _f.Saved.CurrentStepOrder = 2;

        var service = _f.StartScene();
        Assert.Equal("intro", service.ActiveTutorial!.Id);
        Assert.Equal("welcome", Assert.Single(service.ReadyTutorials).Id);

        // The saved order is 2, so this one click finishes "intro" and lets the queue move on.
        _f.Click("b");
        Assert.Equal("welcome", service.ActiveTutorial!.Id);
    }

    [Fact]
    public void A_step_whose_condition_is_met_at_once_completes_inside_its_start_and_the_run_moves_on()
    {
        // A look delta of 0 and a movement delta of -1 are satisfied without any input. "stay"
        // waits for a click and holds the run in order 2, so the test can look at the state
        // between the instant steps.
        _f.LoadSheet(Of(Row("quick", steps: new[]
        {
            Step(1, condition: "Look", conditionData: new { LookDelta = 0 }, pauseInput: true),
            Step(2, condition: "Movement", conditionData: new { MovementDelta = -1 }),
            Step(2, "stay", kind: "Monologue", data: new { MessageToken = "hi", Position = "top" }),
            Step(3, condition: "Look", conditionData: new { LookDelta = 0 }),
        })));
        var service = _f.StartScene();
        Assert.Equal(new[] { "started quick", "step quick 1", "done quick 1", "step quick 2", "done quick 2", "step quick 2" }, Events);
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
        // Masking with 0 gives an empty PauseType value, so both sides of the comparison have the
        // same type. Step 1 paused input and must have released it although it completed within
        // its own start.
        Assert.Equal(PauseType.Time & 0, _f.HeldKinds());

        _f.Click("stay");
        // One click runs through everything left: order 2 completes, and order 3 starts, completes
        // and ends the tutorial.
        Assert.Equal(new[] { "step quick 3", "done quick 3", "completed quick" }, Events.TakeLast(3));
        Assert.False(service.HasActiveTutorial);
        Assert.Empty(_f.Scene.Resolve<MonologueService>().Requests);
    }

    [Fact]
    public void The_scene_end_releases_every_constraint_request_and_delay_and_keeps_the_saved_place()
    {
        // The second cluster mixes a started step with every pause, a delayed step that already
        // holds the save pause, and a pointer request, so the scene ends with several sorts of
        // hold open at once.
        _f.LoadSheet(Of(Row("intro", "Button", new { ButtonId = "go" }, steps: new[]
        {
            Step(1, "a"),
            Step(2, "b", kind: "Monologue", data: new { MessageToken = "t", Position = "p" }, pauseTime: true, pauseSave: true,
                pauseInput: true, pauseInteractions: true, allowed: new[] { "b" }),
            Step(2, "c", kind: "Accent", data: new { ButtonId = "b" }, delay: 4f, pauseSave: true),
            Step(2, "d", kind: "Pointer", data: new { ButtonId = "b" }),
        })));
        _f.StartScene();
        _f.Click("go");
        _f.Click("a");
        var monologues = _f.Scene.Resolve<MonologueService>();
        Assert.Equal(PauseType.Time | PauseType.UIInput | PauseType.Save | PauseType.Input | PauseType.Interactions, _f.HeldKinds());
        Assert.Single(monologues.Requests);

        _f.EndScene();
        Assert.Equal(PauseType.Time & 0, _f.HeldKinds());
        Assert.False(_f.Buttons.IsAllowedButton("b"));
        Assert.Empty(monologues.Requests);
        Assert.Equal(("intro", 2), (_f.Saved.CurrentTutorialId, _f.Saved.CurrentStepOrder));
        // Runs past the 4 second delay of "c". A delay left alive by the ended scene would start
        // its step here and take a pause again.
        _f.StepSeconds(5f);
        Assert.Equal(PauseType.Time & 0, _f.HeldKinds());
        Assert.DoesNotContain(_f.Warnings, w => w.Contains("Exception"));

        var service = _f.StartScene();
        Assert.Equal("intro", service.ActiveTutorial!.Id);
        Assert.True(_f.Paused(PauseType.Save));
        // The tutorial is already running from its saved place, so triggering it again must not
        // add a second monologue. The service is resolved anew, from the scene running now.
        _f.Click("go");
        Assert.Single(_f.Scene.Resolve<MonologueService>().Requests);
    }

    [Fact]
    public void Test_tutorial_starts_a_tutorial_at_once_and_lets_go_of_the_running_one()
    {
        // "tried" waits for a button that is not clicked, so only the direct call can start it.
        // The two rows pause different kinds, and a hold left by "running" would show as Input
        // beside Time.
        _f.LoadSheet(Of(
            Row("running", steps: new[] { Step(1, "r", pauseInput: true) }),
            Row("tried", "Button", new { ButtonId = "never" }, steps: new[] { Step(1, "t", pauseTime: true) })));
        var service = _f.StartScene();
        Assert.Equal(PauseType.Input, _f.HeldKinds());

        service.TestTutorial("tried");
        Assert.Equal("tried", service.ActiveTutorial!.Id);
        Assert.Equal(PauseType.Time, _f.HeldKinds());
    }
}
