/*
 * Covers two separate checks on tutorial data. At load, a sheet with one faulty row goes through
 * the fixture, and the container must report that row and its field while the neighbouring rows
 * still run in a scene. For the data editors, TutorialExtensions.TryDeserialize is called on
 * single cell texts and its log output is compared with the expected messages, with no scene
 * involved. Both are table driven, so a new case is usually one more entry in BadRows or Checks.
 */
using Restorer.Engine.Logging;
using Restorer.Game.Tests.Balance;
using Restorer.Progress.Tutorials;
using static Restorer.Game.Tests.Tutorials.Sheets;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>Rows the game cannot run are named and left out at load; the data editors' checks name what is wrong in a cell.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class TutorialSheetTests : IDisposable
{
    private readonly TutorialFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each entry holds a label, a row with the id "bad" and the field the error must name. Step
    /// fields use a zero-based index into the row's steps, so a fault in the second step is
    /// reported under Arr[1]. The last entry writes the broken text "[1," into the finished cell,
    /// because a list passed to the helper would not come out malformed.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>, string> BadRows => new()
    {
        { "step kind None", Row("bad", steps: new[] { Step(1, kind: "None") }), "Arr[0].StepType" },
        { "step kind SwitchBranch", Row("bad", steps: new[] { Step(1, "a"), Step(2, kind: "SwitchBranch") }), "Arr[1].StepType" },
        { "unreadable step kind", Row("bad", steps: new[] { Step(1, kind: "Dance") }), "Arr[0].StepType" },
        { "condition QuestComplete", Row("bad", steps: new[] { Step(1, condition: "QuestComplete") }), "Arr[0].CompleteCondition" },
        { "condition ChatComplete", Row("bad", steps: new[] { Step(1, condition: "ChatComplete") }), "Arr[0].CompleteCondition" },
        { "condition ShowChatAnswers", Row("bad", steps: new[] { Step(1, condition: "ShowChatAnswers") }), "Arr[0].CompleteCondition" },
        { "unreadable condition", Row("bad", steps: new[] { Step(1, kind: "PlayAnimation", data: new { ButtonId = "b" }, condition: "Soon") }), "Arr[0].CompleteCondition" },
        { "None condition on a monologue", Row("bad", steps: new[] { Step(1, kind: "Monologue", data: new { MessageToken = "t" }, condition: "None") }), "Arr[0].CompleteCondition" },
        { "unreadable trigger", Row("bad", "Whistle", steps: new[] { Step(1, "a") }), "TriggerType" },
        { "missing trigger data", Row("bad", "Button", steps: new[] { Step(1, "a") }), "TriggerJSON" },
        { "missing step data", Row("bad", steps: new[] { Step(1, kind: "Pointer") }), "Arr[0].StepJSON" },
        { "broken condition data", Row("bad", steps: new[] { Step(1, condition: "Timer", conditionData: "{Duration:") }), "Arr[0].ConditionJSON" },
        { "broken allowed buttons", Row("bad", steps: new[] { Step(1, "a", allowed: null) } .Select(s => { s["AllowedButtons"] = "[1,"; return s; }).ToArray()), "Arr[0].AllowedButtons" },
    };

    /// <summary>
    /// The label is only used as the message of the final assertion, to tell which case failed.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_row_the_game_cannot_run_is_named_with_its_field_and_the_rest_of_the_sheet_loads(string what,
        Dictionary<string, object?> bad, string field)
    {
        // The bad row sits between two good ones, so a loader that stopped at the first fault
        // would lose "last".
        var container = _f.LoadSheet(Of(Row("first", "Button", new { ButtonId = "go" }, steps: new[] { Step(1, "a") }), bad,
            Row("last", steps: new[] { Step(1, "z") })));

        // Filters by the end of the message, because only the error that drops the row has to be
        // unique; other errors may stand beside it.
        var error = Assert.Single(container.Errors, e => e.Message.EndsWith("the tutorial is left out", StringComparison.Ordinal));
        Assert.Equal(("tutorial", "bad", field), (error.Sheet, error.RowId, error.Field));
        Assert.Contains(_f.Warnings, w => w.Contains("'bad'") && w.Contains(field));

        // "first" waits for its button, so "last" is the one that starts by itself. Had the bad
        // row been kept, it could have come up as a tutorial too.
        var service = _f.StartScene();
        Assert.Equal("last", service.ActiveTutorial!.Id);
        _f.Click("z");
        Assert.False(service.HasActiveTutorial);
        // "first" was loaded but has not run, so one tutorial is still uncompleted.
        Assert.True(service.HasNotCompletedTutorial(), what);
    }

    [Fact]
    public void A_play_animation_step_may_have_no_condition_and_missing_lists_default_to_empty()
    {
        // The condition None is accepted here, while BadRows has the same condition refused on a
        // monologue step. The cells for allowed buttons, window closing and warm-up windows are
        // not given, and must read as empty values instead of null.
        var container = _f.LoadSheet(Of(Row("ok", steps: new[] { Step(1, kind: "PlayAnimation", data: new { ButtonId = "b" }, condition: "None") })));

        Assert.Empty(container.Errors);
        var elem = container.tutorial!["ok"].Arr[0];
        Assert.Empty(elem.AllowedButtonsList);
        Assert.False(elem.CloseWindowData.Close);
        Assert.Empty(container.tutorial["ok"].WarmUpWindowsList);
    }

    /// <summary>
    /// Each check is a delegate, so its logging happens inside the test's capture and not while the
    /// table is built. Expected lines start with E for an error or W for a warning, and an empty
    /// array means that the cell passes. Boundaries matter here: an id made of a single space is
    /// refused, and a movement delta of 0 is accepted while -2 is not.
    /// </summary>
    public static TheoryData<Action, string[]> Checks => new()
    {
        { () => TutorialExtensions.TryDeserialize(TutorialTriggerType.Button, "{}"), new[] { "E Invalid button id" } },
        { () => TutorialExtensions.TryDeserialize(TutorialTriggerType.ContentUnlock, "{\"Id\":\" \"}"), new[] { "E Invalid button id" } },
        { () => TutorialExtensions.TryDeserialize(TutorialTriggerType.ContentUnlock, "{\"Id\":\"ui\"}"), Array.Empty<string>() },
        { () => TutorialExtensions.TryDeserialize(TutorialStepType.Monologue, "{}"), new[] { "E Invalid MessageToken", "W Invalid message Position" } },
        { () => TutorialExtensions.TryDeserialize(TutorialStepType.Pointer, "{\"ButtonId\":\"\"}"), new[] { "E Invalid button id" } },
        { () => TutorialExtensions.TryDeserialize(TutorialStepType.Accent, "{}"), new[] { "E Invalid button id" } },
        { () => TutorialExtensions.TryDeserialize(TutorialStepType.PlayAnimation, "{}"), new[] { "E Invalid button id" } },
        { () => TutorialExtensions.TryDeserialize(TutorialStepType.AppendResource, "{\"Amount\":5}"), new[] { "E Restorer.Economy.Resources.ResourceType == None" } },
        { () => TutorialExtensions.TryDeserialize(TutorialStepType.OpenWindow, "{}"), new[] { "E Invalid window id" } },
        { () => TutorialExtensions.TryDeserialize(TutorialStepType.CloseWindow, "{\"WindowId\":\"x\"}"), Array.Empty<string>() },
        { () => TutorialExtensions.TryDeserialize(TutorialCompleteCondition.Button, "[]"), new[] { "E ButtonId`s count must be > 0" } },
        { () => TutorialExtensions.TryDeserialize(TutorialCompleteCondition.Timer, "{\"Duration\":-1}"), new[] { "E Invalid timer time" } },
        { () => TutorialExtensions.TryDeserialize(TutorialCompleteCondition.Look, "{\"LookDelta\":-1}"), new[] { "E Invalid delta" } },
        { () => TutorialExtensions.TryDeserialize(TutorialCompleteCondition.Movement, "{\"MovementDelta\":-2}"), new[] { "E Invalid delta" } },
        { () => TutorialExtensions.TryDeserialize(TutorialCompleteCondition.Movement, "{\"MovementDelta\":0}"), Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_editors_checks_log_what_is_wrong_in_a_cell(Action check, string[] expected)
    {
        var log = new MemoryLogSink();
        // The capture lasts only for this call, so the sink holds just what the check logged.
        using (EngineLog.Capture(log)) check();

        // Drops everything up to the first ": " of a line and puts the level letter in its place,
        // so a line ending in ": Invalid delta" becomes "E Invalid delta". A line without that
        // separator makes the index fail. Order counts too: the monologue case expects its error
        // before its warning.
        Assert.Equal(expected, log.Entries.Select(e => (e.Level == LogLevel.Warning ? "W " : "E ") + e.Line.Split(": ", 2)[1]));
    }
}
