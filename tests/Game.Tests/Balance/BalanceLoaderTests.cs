/*
 * Checks how the balance loader turns one JSON object, whose members are sheet texts, into typed
 * tables. Each test writes a file through its own harness or passes the text directly, awaits
 * Load, and then looks at the tables, the logged problems or the exception. Two kinds of failure
 * are kept apart: an absent file, a malformed file or a lacking sheet makes Load throw, while a
 * bad cell, row or sheet text is only logged and the load goes on. The class belongs to the
 * balance tables collection because loading fills process-wide holders.
 */
using Restorer.Economy.Content;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;
using static Restorer.Game.Tests.Balance.BalanceHarness;

namespace Restorer.Game.Tests.Balance;

[Collection(BalanceTablesCollection.Name)]
public sealed class BalanceLoaderTests
{
    /// <summary>
    /// QuestId 3 stands before 1 to show that file order is kept and not sorted. Type is given once
    /// by name and once as the number 2, which must read as RemoveSplat, and the second quest omits
    /// IsImportant, which must read as false.
    /// </summary>
    private static readonly string Quest = J("[{'Id':'flat','Arr':[{'QuestId':3,'IsImportant':true,'Type':'RemoveTrash','ParamsJSON':'{}'},{'QuestId':1,'Type':2,'ParamsJSON':'{}'}]}]");
    private static readonly string Tutorial = J("[{'Id':'intro','TriggerType':'Button','Priority':true,'TriggerJSON':'{\\'ButtonId\\':\\'play\\'}','Arr':[{'Order':1,'StepType':'Monologue','StartDelay':0.5,"
        + "'StepJSON':'{\\'MessageToken\\':\\'hello\\'}','CompleteCondition':'Timer','ConditionJSON':'{\\'Duration\\':2}'}]}]");
    private static readonly string Content = J("[{'Id':'ui_store','ContentType':'UIElement','UnlockType':'QuestCompleted','UnlockDataJSON':'{\\'Type\\':1}'},{'Id':'ui_orders','ManualUnlock':true}]");

    [Fact]
    public async Task The_file_bakes_the_three_sheets_and_hands_the_tutorial_and_content_sheets_to_the_balance()
    {
        using var h = new BalanceHarness();
        // The sheets are written in a different order from the one they are baked in, where quest
        // comes first.
        h.WriteFile(Text(("content", Content), ("quest", Quest), ("tutorial", Tutorial)));

        await h.Loader.Load();

        Assert.Empty(h.Problems);
        // Quests are checked on the baked container, while the tutorial and content sheets are
        // fetched from the balance by type, which also proves they were handed over.
        var quests = Assert.IsType<QuestContainer>(h.Loader.Containers[0]).quest!;
        Assert.Equal(new[] { (3, true, QuestType.RemoveTrash), (1, false, QuestType.RemoveSplat) },
            quests["flat"].Arr.Select(e => (e.QuestId, e.IsImportant, e.Type)));
        var tutorial = h.Balance.Get<TutorialSheet>()!["intro"];
        Assert.Equal((TutorialTriggerType.Button, true, TutorialStepType.Monologue, 0.5f),
            (tutorial.TriggerType, tutorial.Priority, tutorial.Arr[0].StepType, tutorial.Arr[0].StartDelay));
        var content = h.Balance.Get<ContentSheet>()!;
        Assert.Equal(new[] { "ui_store", "ui_orders" }, content.Select(r => r.Id));
        Assert.Equal(UnlockType.QuestCompleted, content["ui_store"].UnlockType);
        Assert.True(content["ui_orders"].ManualUnlock);
    }

    [Fact]
    public async Task Member_order_and_an_extra_sheet_change_nothing_and_log_nothing()
    {
        using var a = new BalanceHarness();
        using var b = new BalanceHarness();
        a.WriteFile(Text(("quest", Quest), ("tutorial", Tutorial), ("content", Content)));
        // The additional 'future' sheet is a valid sheet text that no container asks for, so it
        // must be passed over without a log line.
        b.WriteFile(Text(("future", "[{'Id':1}]"), ("content", Content), ("tutorial", Tutorial), ("quest", Quest)));

        await a.Loader.Load();
        // ToArray copies the values before the second load. The tables sit in process-wide
        // holders, so a query left lazy would run only after b had filled them.
        var first = a.Balance.Get<ContentSheet>()!.Select(r => (r.Id, r.UnlockType, r.ManualUnlock)).ToArray();
        await b.Loader.Load();

        Assert.Empty(a.Problems.Concat(b.Problems));
        Assert.Equal(first, b.Balance.Get<ContentSheet>()!.Select(r => (r.Id, r.UnlockType, r.ManualUnlock)));
    }

    [Fact]
    public async Task A_given_text_is_used_and_the_file_is_never_read()
    {
        using var h = new BalanceHarness();
        // Reading this text would make Load throw, so a load that succeeds shows the file was not
        // used.
        h.WriteFile("not json at all");

        await h.Loader.Load(Text(("quest", "[]"), ("tutorial", "[]"), ("content", Content)));

        Assert.Empty(h.Problems);
        Assert.Equal(2, h.Balance.Get<ContentSheet>()!.Count);
    }

    [Fact]
    public async Task A_missing_file_fails_the_load_naming_its_full_path()
    {
        // No file is written here, so the harness's balance path points at nothing.
        using var h = new BalanceHarness();

        var e = await Assert.ThrowsAsync<FileNotFoundException>(() => h.Loader.Load());

        Assert.True(Path.IsPathFullyQualified(e.FileName!));
        Assert.Equal(h.BalanceFile, e.FileName);
        Assert.Equal("Balance file not found: " + h.BalanceFile, e.Message);
    }

    /// <summary>
    /// An empty object is reported for quest, the first sheet looked up. 'Content' does not count
    /// as 'content', so keys are case-sensitive, and a tutorial member that is an array instead of
    /// a string counts as absent.
    /// </summary>
    [Theory]
    [InlineData("{}", "quest")]
    [InlineData("{'quest':'[]','content':'[]'}", "tutorial")]
    [InlineData("{'quest':'[]','tutorial':'[]','Content':'[]'}", "content")]
    [InlineData("{'quest':'[]','tutorial':[],'content':'[]'}", "tutorial")]
    public async Task A_sheet_the_file_lacks_fails_the_load_with_the_missing_key_error(string file, string missing)
    {
        using var h = new BalanceHarness();
        h.WriteFile(J(file));

        var e = await Assert.ThrowsAsync<KeyNotFoundException>(() => h.Loader.Load());

        Assert.Equal($"The given key '{missing}' was not present in the dictionary.", e.Message);
    }

    /// <summary>
    /// A member that is an object cannot be a sheet text. It costs one log line but does not stop
    /// the load, whereas an unknown member holding a string is passed over silently.
    /// </summary>
    [Fact]
    public async Task A_member_that_is_not_a_sheet_text_is_logged_with_its_path()
    {
        using var h = new BalanceHarness();
        h.WriteFile(J("{'quest':'[]','tutorial':'[]','content':'[]','notes':{'a':1}}"));

        await h.Loader.Load();

        Assert.Equal(new[] { "[BALANCE] : notes: the member is a JSON Object, not the text of a sheet" }, h.Problems);
    }

    /// <summary>
    /// The first text breaks off before its closing brace and fails in the parser, whose own
    /// wording follows the prefix. The second parses well but has an array at its root.
    /// </summary>
    [Theory]
    [InlineData("{'quest':'[]'", "is not valid JSON: ")]
    [InlineData("['quest']", "is not a JSON object of sheet texts")]
    public async Task A_file_that_is_not_a_json_object_fails_the_load_naming_the_file(string file, string reason)
    {
        using var h = new BalanceHarness();
        h.WriteFile(J(file));

        var e = await Assert.ThrowsAsync<InvalidDataException>(() => h.Loader.Load());

        Assert.StartsWith("The balance file " + h.BalanceFile + " " + reason, e.Message);
    }

    [Fact]
    public async Task Bad_cells_are_logged_with_sheet_row_and_field_and_the_rest_of_the_sheet_loads()
    {
        using var h = new BalanceHarness();
        // Rows count from 0. Row 0 has a bad cell but keeps its place, row 1 lacks an Id, row 2
        // has a bad cell, and row 3 repeats the Id of row 0.
        var content = J("[{'Id':'a','UnlockType':'Someday'},{'ContentType':1},{'Id':'b','ManualUnlock':'often'},{'Id':'a'}]");
        h.WriteFile(Text(("quest", J("[{'Id':'flat','Arr':[{'QuestId':'one','Type':'Dust'}]}]")), ("tutorial", "[]"), ("content", content)));

        await h.Loader.Load();

        var expected = new[]
        {
            "Balance_default.json: Sheet 'quest', row 0 (Id 'flat'), field 'Arr[0].QuestId': malformed number 'one'",
            "Balance_default.json: Sheet 'quest', row 0 (Id 'flat'), field 'Arr[0].Type': 'Dust' is not a QuestType",
            "Balance_default.json: Sheet 'content', row 0 (Id 'a'), field 'UnlockType': 'Someday' is not a UnlockType",
            "Balance_default.json: Sheet 'content', row 1, field 'Id': missing Id",
            "Balance_default.json: Sheet 'content', row 2 (Id 'b'), field 'ManualUnlock': 'often' is not true or false",
            "Balance_default.json: Sheet 'content', row 3 (Id 'a'), field 'Id': duplicate Id, row 0 has it already",
        };
        // The same six messages must appear twice: in the loader's Errors list, and in the log
        // with the balance prefix, both in sheet and row order.
        Assert.Equal(expected, h.Loader.Errors.Select(e => e.ToString()));
        Assert.Equal(expected.Select(m => "[BALANCE] : " + m), h.Problems);
        // A bad cell does not cost the row, so 'a' and 'b' stay, while the row without an Id and
        // the repeated 'a' are dropped.
        Assert.Equal(new[] { "a", "b" }, h.Balance.Get<ContentSheet>()!.Select(r => r.Id));
    }

    [Fact]
    public async Task A_sheet_text_that_yields_no_sheet_is_reported_and_its_table_stays_missing()
    {
        using var h = new BalanceHarness();
        // A null text gives one line, the missing sheet. Broken JSON gives two, the parse error
        // and then the missing sheet, which makes three in all.
        h.WriteFile(Text(("quest", "[]"), ("tutorial", null), ("content", "[{")));

        await h.Loader.Load();

        var problems = h.Problems.ToArray();
        Assert.Equal("[BALANCE] : Failed to find sheet: tutorial", problems[0]);
        Assert.StartsWith("[BALANCE] : Balance_default.json: Sheet 'content': malformed JSON: ", problems[1]);
        Assert.Equal("[BALANCE] : Failed to find sheet: content", problems[2]);
        Assert.Equal(3, problems.Length);
        Assert.Null(h.Balance.Get<TutorialSheet>());
        Assert.Null(h.Balance.Get<ContentSheet>());
    }
}
