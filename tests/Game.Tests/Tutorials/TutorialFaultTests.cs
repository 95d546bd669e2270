/*
 * Checks that tutorial steps are paid, started, completed and released the right number of times.
 * One theory picks a scenario by name; the scenario loads a small sheet where it needs one, starts
 * the scene through the shared fixture, then clicks or steps frames and reads saved progress,
 * pauses, windows or analytics. Steps with the same order number form a cluster, and the saved
 * order moves on when the whole cluster is complete. xUnit makes a new instance per case, so
 * scenarios do not share a fixture.
 */
using Restorer.Game.Tests.Balance;
using Restorer.Game.Tests.UI;
using Restorer.Progress.Tutorials;
using Restorer.Services.Pause;
using static Restorer.Game.Tests.Tutorials.Sheets;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>Runs that used to go wrong: paid twice, stuck, started twice or released too early.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class TutorialFaultTests : IDisposable
{
    private readonly TutorialFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("a resumed cluster grants its currency once")]
    [InlineData("a saved step past the end completes the tutorial")]
    [InlineData("an empty row completes the tutorial")]
    [InlineData("two look conditions at once both complete")]
    [InlineData("a missing animation completes on the next frame")]
    [InlineData("a delayed step is not started twice")]
    [InlineData("the popup block is counted")]
    [InlineData("tracking is counted")]
    public void Fault_is_mended(string fault)
    {
        switch (fault)
        {
            case "a resumed cluster grants its currency once": CurrencyOnce(); break;
            case "a saved step past the end completes the tutorial": SavedStepPastTheEnd(); break;
            case "an empty row completes the tutorial": EmptyRow(); break;
            case "two look conditions at once both complete": TwoLooks(); break;
            case "a missing animation completes on the next frame": MissingAnimation(); break;
            case "a delayed step is not started twice": DelayedOnce(); break;
            case "the popup block is counted": PopupCounted(); break;
            case "tracking is counted": TrackingCounted(); break;
            default: throw new ArgumentOutOfRangeException(nameof(fault));
        }
    }

    private void CurrencyOnce()
    {
        _f.LoadSheet(Of(Row("gift", "Button", new { ButtonId = "go" }, steps: new[]
        {
            Step(1, "a"),
            Step(2, "b", kind: "AppendResource", data: new { ResourceType = "Soft", Amount = 50 }),
            Step(2, "c"),
        })));
        _f.StartScene();
        _f.Click("go");
        _f.Click("a");
        // 100 to start with plus 50 from the order 2 step, granted as the cluster starts and
        // before b is clicked.
        Assert.Equal(150f, _f.Soft);

        _f.Restart();
        // The tutorial resumes at order 2, the cluster that holds the granting step; the balance
        // must stay at 150 and not reach 200.
        Assert.Equal(("gift", 2), (_f.Service.ActiveTutorial!.Id, _f.Saved.CurrentStepOrder));
        Assert.Equal(150f, _f.Soft);

        _f.Click("b");
        _f.Click("c");
        Assert.Contains("gift", _f.Saved.CompletedTutorials);
        // The record of granted steps matters while the tutorial can still resume, so completion
        // leaves it empty.
        Assert.Empty(_f.Saved.GrantedSteps);
    }

    private void SavedStepPastTheEnd()
    {
        _f.LoadSheet(Of(Row("short", "Button", new { ButtonId = "never" }, steps: new[] { Step(1, "a"), Step(2, "b") })));
        _f.Saved.CurrentTutorialId = "short";
        // The sheet has orders 1 and 2, so no step matches 5; starting must finish the tutorial
        // and reset the saved place to no id and order 1.
        _f.Saved.CurrentStepOrder = 5;

        var service = _f.StartScene();
        Assert.False(service.HasActiveTutorial);
        Assert.Contains("short", _f.Saved.CompletedTutorials);
        Assert.Equal((null, 1), (_f.Saved.CurrentTutorialId, _f.Saved.CurrentStepOrder));
        Assert.True(service.IsInitialized);
    }

    private void EmptyRow()
    {
        // Neither row has a trigger, so both can start by themselves: the row without steps must
        // complete during the start and hand over to next.
        _f.LoadSheet(Of(Row("nothing", steps: Array.Empty<Dictionary<string, object?>>()), Row("next", steps: new[] { Step(1, "n") })));
        var service = _f.StartScene();
        Assert.Contains("nothing", _f.Saved.CompletedTutorials);
        Assert.Equal("next", service.ActiveTutorial!.Id);
    }

    private void TwoLooks()
    {
        _f.LoadSheet(Of(Row("look", steps: new[]
        {
            Step(1, condition: "Look", conditionData: new { LookDelta = 1 }),
            Step(1, condition: "Look", conditionData: new { LookDelta = 3 }, delay: 0.1f),
            Step(2, "next"),
        })));
        _f.StartScene();
        // Passes the 0.1 s delay, so both look conditions are listening before the look input
        // arrives.
        _f.StepSeconds(0.2f);
        TutorialTriggerAndConditionTests.LookAround(_f, frames: 4);
        // Four frames of looking leave the cluster open; the eight more below complete both
        // conditions and the order moves to 2.
        Assert.Equal(1, _f.Saved.CurrentStepOrder);

        TutorialTriggerAndConditionTests.LookAround(_f, frames: 8);
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
    }

    private void MissingAnimation()
    {
        _f.LoadSheet(Of(Row("anim", steps: new[] { Step(1, kind: "PlayAnimation", data: new { ButtonId = "shop" }, condition: "None"), Step(2, "b") })));
        _f.StartScene();
        // Starting alone does not complete the step; the move to order 2 comes with the frames
        // stepped next.
        Assert.Equal(1, _f.Saved.CurrentStepOrder);
        _f.Step(2);
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
    }

    private void DelayedOnce()
    {
        _f.LoadSheet(Of(Row("slow", steps: new[]
        {
            Step(1, "a"),
            Step(1, "b", kind: "Monologue", data: new { MessageToken = "wait", Position = "p" }, delay: 2f),
            Step(2, "c", pauseInput: true),
        })));
        _f.StartScene();
        var monologues = _f.Scene.Resolve<MonologueService>();
        // Completes the first step while the second is still in its 2 s delay. Order 2 would pause
        // input, so no pause here means the cluster is still open.
        _f.Click("a");
        Assert.False(_f.Paused(PauseType.Input));

        _f.StepSeconds(2.1f);
        Assert.Single(monologues.Requests);
        // Skip drops the first event; a second start of the delayed step would add one more step
        // line at the end.
        Assert.Equal(new[] { "step slow 1", "done slow 1", "step slow 1" }, _f.Analytics.Events.Skip(1));
        _f.Click("b");
        Assert.Empty(monologues.Requests);
        Assert.True(_f.Paused(PauseType.Input));
    }

    private void PopupCounted()
    {
        _f.LoadSheet(Of(Row("popups", steps: new[] { Step(1, "a", popupBlock: true), Step(1, "b", popupBlock: true), Step(2, "c") })));
        _f.StartScene();
        _f.Windows.PushPopup<OverWindow>();
        // Both steps hold a popup block: ending one must leave the pushed popup waiting, and
        // ending the second lets it open.
        _f.Click("a");
        _f.StepSeconds(2f);
        Assert.False(_f.Windows.IsOpen<OverWindow>());

        _f.Click("b");
        _f.StepSeconds(2f);
        Assert.True(_f.Windows.IsOpen<OverWindow>());
    }

    private void TrackingCounted()
    {
        _f.StartScene();
        // Two starts need two stops: the look value still grows after the first stop and freezes
        // after the second.
        _f.Input.StartTracking();
        TutorialTriggerAndConditionTests.LookAround(_f, frames: 2);
        _f.Input.StartTracking();
        var before = _f.Input.LookRx.CurrentValue;
        Assert.True(before > 0f);

        _f.Input.StopTracking();
        TutorialTriggerAndConditionTests.LookAround(_f, frames: 2);
        Assert.True(_f.Input.LookRx.CurrentValue > before);

        _f.Input.StopTracking();
        var stopped = _f.Input.LookRx.CurrentValue;
        TutorialTriggerAndConditionTests.LookAround(_f, frames: 2);
        Assert.Equal(stopped, _f.Input.LookRx.CurrentValue);
    }
}
