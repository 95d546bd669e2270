/*
 * Covers what happens to sheets once they are in place: the container's post-load pass, and the
 * tutorial rows that parse their JSON text cells when first asked. The container test calls
 * PostLoad directly with hand-made sheets, so no import or file is involved. The row tests need no
 * container at all, since the parsed values depend only on the row's own text.
 */
using Restorer.Engine.Logging;
using Restorer.Engine.Tables;
using Restorer.Progress.Tutorials;
using Restorer.Services.Balance;

namespace Restorer.Game.Tests.Balance;

public sealed class SheetPostLoadTests
{
    private sealed class TwoTutorials : CustomSheetContainer
    {
        public TwoTutorials() : base(new BalanceTableLogger())
        {
        }

        /// <summary>
        /// All three properties share one row type on purpose, and their names are the sheet names
        /// expected in the log.
        /// </summary>
        public TutorialSheet? first { get; set; }
        public TutorialSheet? second { get; set; }
        public TutorialSheet? third { get; set; }
        public int RuntimeSteps { get; private set; }

        protected override void PostLoadRuntime() => RuntimeSteps++;
    }

    [Fact]
    public void Post_load_names_the_sheets_warns_of_a_repeated_row_type_reports_a_missing_sheet_and_still_runs_the_runtime_step()
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        // The name 'x' must be overwritten with the property name, and third stays null to play
        // the missing sheet.
        var container = new TwoTutorials { first = new TutorialSheet { Name = "x" }, second = new TutorialSheet() };

        container.PostLoad();

        Assert.Equal(("first", "second"), (container.first.Name, container.second.Name));
        // The repeated row type is only a warning and the absent sheet an error. Neither throws,
        // so the runtime step still runs once.
        Assert.Equal(new[]
        {
            (LogLevel.Warning, "[BALANCE] : Duplicated Row type is used for second"),
            (LogLevel.Error, "[BALANCE] : Failed to find sheet: third"),
        }, log.Entries);
        Assert.Equal(1, container.RuntimeSteps);
    }

    /// <summary>
    /// Null cells give a policy that closes nothing and empty lists, not null. In the last case
    /// only 'hud' counts as excluded, as 'Ids' is a separate member.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, 0, 0)]
    [InlineData("{'Close':true}", "['ok','back']", true, 0, 2)]
    [InlineData("{'Close':true,'ExcludeIds':['hud'],'Ids':['a','b']}", "[]", true, 1, 0)]
    public void A_step_reads_its_window_policy_and_allowed_buttons_on_first_use(
        string? closeWindows, string? allowedButtons, bool close, int excluded, int allowed)
    {
        var step = new TutorialElem { CloseWindows = closeWindows?.Replace('\'', '"'), AllowedButtons = allowedButtons?.Replace('\'', '"') };

        Assert.Equal((close, excluded, allowed), (step.CloseWindowData.Close, step.CloseWindowData.ExcludeIds.Count, step.AllowedButtonsList.Count));
        // The parsed object is kept, so a second read returns the same instance instead of parsing
        // again.
        Assert.Same(step.CloseWindowData, step.CloseWindowData);
    }

    [Fact]
    public void A_tutorial_without_warm_up_windows_has_an_empty_list()
    {
        Assert.Empty(new TutorialRow().WarmUpWindowsList);
        Assert.Equal(new[] { "orders" }, new TutorialRow { WarmUpWindows = "[\"orders\"]" }.WarmUpWindowsList);
    }
}
