/*
 * Checks which events launch a tutorial and which ones complete its steps, going through the
 * running tutorial service. Each test loads a sheet of rows, starts the scene, then drives the
 * fixture with clicks, unlocks, input or stepped time. Results are read from the service's active
 * tutorial or from the saved step order. The sheet has to be loaded before StartScene, because
 * tutorials are created from it there and some launch at once. xUnit builds a new instance for
 * each test, so no fixture state passes from one to the next.
 */
using System.Numerics;
using Restorer.Engine.Input;
using Restorer.Game.Tests.Balance;
using Restorer.World.Cleaning;
using static Restorer.Game.Tests.Tutorials.Sheets;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>What readies a tutorial and what completes its steps.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class TutorialTriggerAndConditionTests : IDisposable
{
    private readonly TutorialFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The step waits for a click on "done", so that click finishes the whole tutorial. Each read
    /// builds a new array.
    /// </summary>
    private static Dictionary<string, object?>[] OneStep => new[] { Step(1, "done") };

    [Fact]
    public void A_none_trigger_launches_its_tutorial_while_the_tutorials_are_created()
    {
        _f.LoadSheet(Of(Row("intro", steps: OneStep)));
        var service = _f.StartScene();
        Assert.Equal("intro", service.ActiveTutorial!.Id);
        Assert.True(service.IsInitialized);
    }

    [Fact]
    public void A_button_trigger_fires_once_on_a_click_of_its_own_id()
    {
        _f.LoadSheet(Of(Row("intro", "Button", new { ButtonId = "shop" }, steps: OneStep)));
        var service = _f.StartScene();
        // "shops" begins with "shop", so this click shows that ids are compared whole and not by
        // prefix.
        _f.Click("shops");
        Assert.False(service.HasActiveTutorial);

        _f.Click("shop");
        Assert.Equal("intro", service.ActiveTutorial!.Id);
        _f.Click("done");
        // The tutorial is finished by now, so the same click must launch nothing and analytics
        // must hold a single start.
        _f.Click("shop");
        Assert.False(service.HasActiveTutorial);
        Assert.Single(_f.Analytics.Events, "started intro");
    }

    [Fact]
    public void A_content_trigger_fires_when_its_content_unlocks()
    {
        _f.LoadSheet(Of(Row("store", "ContentUnlock", new { Id = "ui_store" }, steps: OneStep)));
        var service = _f.StartScene();
        _f.UnlockContent("ui_orders");
        Assert.False(service.HasActiveTutorial);

        _f.UnlockContent("ui_store");
        Assert.Equal("store", service.ActiveTutorial!.Id);
    }

    [Fact]
    public void A_content_trigger_whose_content_is_already_unlocked_launches_while_the_tutorials_are_created()
    {
        _f.LoadSheet(Of(Row("store", "ContentUnlock", new { Id = "ui_store" }, steps: OneStep)));
        // The unlock happens before the tutorials exist, so the launch has to come from checking
        // the current state and not from an unlock event.
        _f.BeforeTutorials = f => f.UnlockContent("ui_store");
        var service = _f.StartScene();
        Assert.Equal("store", service.ActiveTutorial!.Id);
    }

    [Fact]
    public void A_clean_start_trigger_fires_on_the_first_start_of_cleaning_of_any_object()
    {
        _f.LoadSheet(Of(Row("wipe", "CleanObjectStart", steps: OneStep)));
        var service = _f.StartScene();
        // Creating the object is not enough to fire the trigger. The row gives no object id, so
        // starting to clean this window counts like any other.
        var window = _f.Cleanables.CreateOne(new CleaningData { Id = "flat_window_1", OrderId = "o1" });
        Assert.False(service.HasActiveTutorial);

        window.StartCleaning();
        Assert.Equal("wipe", service.ActiveTutorial!.Id);
    }

    [Fact]
    public void A_button_condition_completes_on_the_first_click_of_any_of_its_ids()
    {
        // Either id completes step 1. Step 2 waits for "next", so the later click on "left" must
        // leave the order at 2.
        _f.LoadSheet(Of(Row("t", steps: new[] { Step(1, conditionData: new[] { "left", "right" }), Step(2, "next") })));
        _f.StartScene();
        _f.Click("middle");
        Assert.Equal(1, _f.Saved.CurrentStepOrder);

        _f.Click("right");
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
        _f.Click("left");
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
    }

    [Fact]
    public void A_timer_runs_on_real_time_and_waits_while_its_tutorial_is_interrupted()
    {
        _f.LoadSheet(Of(
            Row("t", steps: new[] { Step(1, condition: "Timer", conditionData: new { Duration = 5f }), Step(2, "next") }),
            Row("p", "Button", new { ButtonId = "urgent" }, priority: true, steps: new[] { Step(1, "p") })));
        // With the scale at zero, game time stands still, so only a timer on real time can
        // advance.
        _f.Host.Runtime.Clock.TimeScale = 0f;
        _f.StartScene();
        _f.StepSeconds(3f);
        // The priority tutorial interrupts with 3 of the 5 seconds counted. If the next 4 seconds
        // counted too, the total would be 7 and step 1 would already be over at the check below.
        _f.Click("urgent");
        _f.StepSeconds(4f);
        _f.Click("p");
        Assert.Equal(1, _f.Saved.CurrentStepOrder);

        // 3 + 1.5 = 4.5 seconds, still short of 5.
        _f.StepSeconds(1.5f);
        Assert.Equal(1, _f.Saved.CurrentStepOrder);
        // 4.5 + 0.6 = 5.1 seconds, which passes the duration.
        _f.StepSeconds(0.6f);
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
    }

    [Fact]
    public void Look_and_movement_conditions_complete_when_the_player_has_looked_and_moved_enough()
    {
        _f.LoadSheet(Of(Row("t", steps: new[]
        {
            Step(1, condition: "Look", conditionData: new { LookDelta = 1 }),
            Step(2, condition: "Movement", conditionData: new { MovementDelta = 1 }),
            Step(3, "next"),
        })));
        _f.StartScene();
        // One frame of turning falls short of the delta; the four further frames below reach it.
        LookAround(frames: 1);
        Assert.Equal(1, _f.Saved.CurrentStepOrder);
        LookAround(frames: 4);
        Assert.Equal(2, _f.Saved.CurrentStepOrder);

        // The key is never released, so it counts as held through both waits: 0.5 seconds is too
        // little, 1.1 seconds in total is enough.
        _f.Host.Input.Press(Key.W);
        _f.StepSeconds(0.5f);
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
        _f.StepSeconds(0.6f);
        Assert.Equal(3, _f.Saved.CurrentStepOrder);
    }

    [Fact]
    public void A_look_met_while_its_tutorial_is_interrupted_moves_the_tutorial_on_only_when_it_continues()
    {
        // Step 2 pauses saving, which makes the Save pause a visible sign of whether that step has
        // begun.
        _f.LoadSheet(Of(
            Row("t", steps: new[] { Step(1, condition: "Look", conditionData: new { LookDelta = 1 }), Step(2, "next", pauseSave: true) }),
            Row("p", "Button", new { ButtonId = "urgent" }, priority: true, steps: new[] { Step(1, "p") })));
        var service = _f.StartScene();
        _f.Click("urgent");
        // Eight frames are more than the five that meet the same delta in the test above, so the
        // condition is met here while "p" is still active.
        LookAround(frames: 8);
        Assert.False(_f.Paused(Restorer.Services.Pause.PauseType.Save));
        Assert.Equal("p", service.ActiveTutorial!.Id);

        _f.Click("p");
        // Finishing "p" brings "t" back already on step 2 with no further looking, so the met
        // condition was remembered.
        Assert.Equal(("t", 2), (service.ActiveTutorial!.Id, _f.Saved.CurrentStepOrder));
        Assert.True(_f.Paused(Restorer.Services.Pause.PauseType.Save));
    }

    /// <summary>Turns the view back and forth, so the look value changes every frame.</summary>
    internal static void LookAround(TutorialFixture f, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Even frames turn by +20 and odd ones by -20, so the view never drifts further than
            // one move. The step after each move gives every movement a frame of its own.
            f.Host.Input.MoveMouseBy(new Vector2(i % 2 == 0 ? 20f : -20f, 0f));
            f.Step();
        }
    }

    private void LookAround(int frames) => LookAround(_f, frames);
}
