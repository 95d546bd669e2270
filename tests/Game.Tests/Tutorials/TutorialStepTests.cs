/*
 * Checks single steps from start to completion, mostly by starting a tutorial with a click on "go"
 * and completing steps with further clicks. The fixture exposes the state that steps act on: held
 * pause kinds, allowed buttons, open windows, request services, the Soft balance and saved
 * progress. Where an interruption matters, a second tutorial with priority is triggered by
 * "urgent" and ended by "p", after which the first must have everything back. Steps that cannot do
 * their work are expected to log a warning and complete, so the tutorial does not get stuck.
 */
using Restorer.Game.Tests.Balance;
using Restorer.Game.Tests.UI;
using Restorer.Progress.Tutorials;
using Restorer.Services.Pause;
using static Restorer.Game.Tests.Tutorials.Sheets;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>What a step holds while it runs, the windows it closes, and what each kind asks of the game.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class TutorialStepTests : IDisposable
{
    private readonly TutorialFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Loads the steps as one tutorial and starts it by a click instead of at scene start. When it
    /// returns, the first cluster has begun, so callers can assert at once.
    /// </summary>
    private void Run(params Dictionary<string, object?>[] steps)
    {
        _f.LoadSheet(Of(Row("t", "Button", new { ButtonId = "go" }, steps: steps)));
        _f.StartScene();
        _f.Click("go");
    }

    [Theory]
    [InlineData("time", PauseType.Time)]
    [InlineData("allowed", PauseType.UIInput)]
    [InlineData("save", PauseType.Save)]
    [InlineData("input", PauseType.Input)]
    [InlineData("interactions", PauseType.Interactions)]
    [InlineData("popup", (PauseType)0)]
    public void Each_constraint_pauses_its_kind_while_the_step_runs_and_releases_it_after(string constraint, PauseType kind)
    {
        // Switches on exactly one constraint per case, so an extra pause would show up in the
        // comparison. The popup case expects no pause kind at all, since that constraint holds
        // back the popup queue only.
        Run(Step(1, "done", pauseTime: constraint == "time", pauseSave: constraint == "save", pauseInput: constraint == "input",
            pauseInteractions: constraint == "interactions", allowed: constraint == "allowed" ? new[] { "done" } : null,
            popupBlock: constraint == "popup"));
        Assert.Equal(kind, _f.HeldKinds());

        _f.Click("done");
        Assert.Equal((PauseType)0, _f.HeldKinds());
    }

    [Fact]
    public void A_step_holds_the_popup_queue_and_lets_it_go_when_it_completes()
    {
        Run(Step(1, "done", popupBlock: true));
        // Pushed while the step holds the queue. The 2 seconds give the popup time to appear if
        // the hold failed, and the same wait after the click shows that it was delayed and not
        // lost.
        _f.Windows.PushPopup<OverWindow>();
        _f.StepSeconds(2f);
        Assert.False(_f.Windows.IsOpen<OverWindow>());

        _f.Click("done");
        _f.StepSeconds(2f);
        Assert.True(_f.Windows.IsOpen<OverWindow>());
    }

    [Fact]
    public void Allowed_buttons_are_taken_off_while_the_tutorial_is_interrupted_and_put_back_after()
    {
        _f.LoadSheet(Of(
            Row("t", "Button", new { ButtonId = "go" }, steps: new[] { Step(1, "done", allowed: new[] { "done", "shared" }), Step(2, "z") }),
            Row("p", "Button", new { ButtonId = "urgent" }, priority: true, steps: new[] { Step(1, "p") })));
        _f.StartScene();
        // "shared" is now allowed by the test as well as by the step. When the step takes its own
        // entries off, this one must stay, both during the interruption and after completion.
        _f.Buttons.AppendAllowedButtonId("shared");
        _f.Click("go");
        Assert.True(_f.Buttons.IsAllowedButton("done") && _f.Paused(PauseType.UIInput));

        _f.Click("urgent");
        Assert.False(_f.Buttons.IsAllowedButton("done") || _f.Paused(PauseType.UIInput));
        Assert.True(_f.Buttons.IsAllowedButton("shared"));

        _f.Click("p");
        Assert.True(_f.Buttons.IsAllowedButton("done") && _f.Paused(PauseType.UIInput));
        _f.Click("done");
        Assert.False(_f.Buttons.IsAllowedButton("done"));
        Assert.True(_f.Buttons.IsAllowedButton("shared"));
    }

    /// <summary>
    /// Each case gives the policy and the ids of the windows left open. Without Close the lists
    /// have no effect; with Close, Ids limits what is closed, and no list closes all three.
    /// ExcludeIds wins over Ids, so "free" stays open even when both name it.
    /// </summary>
    public static TheoryData<object?, string[]> ClosePolicies => new()
    {
        { null, new[] { "over", "top", "free" } },
        { new { Close = false, Ids = new[] { "top" } }, new[] { "over", "top", "free" } },
        { new { Close = true }, Array.Empty<string>() },
        { new { Close = true, Ids = new[] { "top", "free" } }, new[] { "over" } },
        { new { Close = true, ExcludeIds = new[] { "free" } }, new[] { "free" } },
        { new { Close = true, ExcludeIds = new[] { "free" }, Ids = new[] { "free" } }, new[] { "free" } },
    };

    [Theory]
    [MemberData(nameof(ClosePolicies))]
    public void Windows_close_by_the_policy_as_the_cluster_begins_before_any_start_delay(object? policy, string[] stillOpen)
    {
        _f.LoadSheet(Of(Row("t", "Button", new { ButtonId = "go" }, steps: new[] { Step(1, "x", delay: 5f, close: policy) })));
        _f.StartScene();
        // Windows are opened by type name, while the policy refers to them by their ids "over",
        // "top" and "free".
        foreach (var key in new[] { nameof(OverWindow), nameof(TopWindow), nameof(FreeWindow) }) _f.Windows.Open(key);

        _f.Click("go");
        // No time is advanced after the click, so the step's 5 second delay is still running and
        // the closing must belong to the start of the cluster. The array keeps the order used in
        // the expected lists.
        var open = new[] { ("over", _f.Windows.IsOpen<OverWindow>()), ("top", _f.Windows.IsOpen<TopWindow>()), ("free", _f.Windows.IsOpen<FreeWindow>()) };
        Assert.Equal(stillOpen, open.Where(w => w.Item2).Select(w => w.Item1));
    }

    [Fact]
    public void Request_steps_show_while_running_hide_while_interrupted_and_go_when_done()
    {
        // The three steps share one order and one button, so a single click on "done" completes
        // them together.
        _f.LoadSheet(Of(
            Row("t", "Button", new { ButtonId = "go" }, steps: new[]
            {
                Step(1, "done", kind: "Monologue", data: new { MessageToken = "hello", Position = "top" }),
                Step(1, "done", kind: "Pointer", data: new { ButtonId = "shop" }),
                Step(1, "done", kind: "Accent", data: new { ButtonId = "shop" }),
            }),
            Row("p", "Button", new { ButtonId = "urgent" }, priority: true, steps: new[] { Step(1, "p") })));
        _f.StartScene();
        var monologues = _f.Scene.Resolve<MonologueService>();
        var pointers = _f.Scene.Resolve<PointerService>();
        var accents = _f.Scene.Resolve<AccentService>();
        int[] Counts() => new[] { monologues.Requests.Count, pointers.Requests.Count, accents.Requests.Count };

        _f.Click("go");
        Assert.Equal(new[] { 1, 1, 1 }, Counts());
        // The row gives no background alpha, and -1 is what an omitted value reads as.
        Assert.Equal(("hello", -1f), (monologues.Requests[0].MessageToken, monologues.Requests[0].BackgroundAlpha));
        Assert.Equal("shop", pointers.Requests[0].ButtonId);

        _f.Click("urgent");
        // Requests are withdrawn during the interruption and added again afterwards, so something
        // that displays them has to cope with removal before completion.
        Assert.Equal(new[] { 0, 0, 0 }, Counts());
        _f.Click("p");
        Assert.Equal(new[] { 1, 1, 1 }, Counts());
        _f.Click("done");
        Assert.Equal(new[] { 0, 0, 0 }, Counts());
    }

    [Fact]
    public void The_request_services_ignore_the_removal_of_a_request_they_do_not_hold()
    {
        var service = new MonologueService();
        var removed = 0;
        service.OnRequestRemoved += _ => removed++;
        var data = new MonologueTutorialData();
        service.Add(data);

        // A different instance with the same default contents does not count as the held request.
        // Removing the held one twice raises the event once, so listeners are not told about the
        // same removal again.
        service.Remove(new MonologueTutorialData());
        Assert.Equal((1, 0), (service.Requests.Count, removed));
        service.Remove(data);
        service.Remove(data);
        Assert.Equal((0, 1), (service.Requests.Count, removed));
    }

    [Fact]
    public void An_open_window_step_opens_the_window_and_a_close_window_step_closes_it_by_id()
    {
        // The opening step names the window by its type, the closing step by its id "top".
        Run(Step(1, "a", kind: "OpenWindow", data: new { WindowId = nameof(TopWindow) }),
            Step(2, "b", kind: "CloseWindow", data: new { WindowId = "top" }));
        Assert.True(_f.Windows.IsOpen<TopWindow>());

        _f.Click("a");
        Assert.False(_f.Windows.IsOpen<TopWindow>());
    }

    [Fact]
    public void An_open_window_step_with_an_unknown_window_logs_and_completes()
    {
        // "a" is not clicked: the failed opening itself completes the step, which also gives back
        // its input pause.
        Run(Step(1, "a", kind: "OpenWindow", data: new { WindowId = "NoSuchWindow" }, pauseInput: true), Step(2, "b"));

        Assert.Contains(_f.Warnings, w => w.Contains("no window 'NoSuchWindow'"));
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
        Assert.False(_f.Paused(PauseType.Input));
    }

    [Fact]
    public void A_currency_step_grants_its_amount_when_it_starts()
    {
        Run(Step(1, "a", kind: "AppendResource", data: new { ResourceType = "Soft", Amount = 25 }));
        // The balance was 100 before the grant, so 125 means the amount was paid once. The click
        // below completes the step and must not pay again.
        Assert.Equal(125f, _f.Soft);

        _f.Click("a");
        Assert.Equal(125f, _f.Soft);
    }

    [Fact]
    public void A_currency_step_without_a_balance_of_its_currency_logs_and_completes()
    {
        // Emptying the balances leaves the grant nothing to add to. The currency is given as the
        // number 1 here, which the warning shows was read as Soft.
        _f.Resources.Data!.Resources.Clear();
        Run(Step(1, "a", kind: "AppendResource", data: new { ResourceType = 1, Amount = 25 }), Step(2, "b"));

        Assert.Contains(_f.Warnings, w => w.Contains("no Soft balance"));
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
    }

    [Fact]
    public void A_play_animation_step_without_an_animation_completes_on_the_next_frame_with_a_warning()
    {
        Run(Step(1, kind: "PlayAnimation", data: new { ButtonId = "shop" }, condition: "None", pauseInput: true), Step(2, "b"));
        // The step does not complete inside its own start, unlike the unknown window above: the
        // pause is held and the order is still 1 until frames are stepped.
        Assert.True(_f.Paused(PauseType.Input));
        Assert.Equal(1, _f.Saved.CurrentStepOrder);

        _f.Step(2);
        Assert.Equal(2, _f.Saved.CurrentStepOrder);
        Assert.False(_f.Paused(PauseType.Input));
        Assert.Contains(_f.Warnings, w => w.Contains("no tutorial animation for button 'shop'"));
    }
}
