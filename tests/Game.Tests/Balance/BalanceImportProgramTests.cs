/*
 * Runs the balance import command in process and checks both of its outcomes. A good page goes
 * from CSV text through the command into the balance file and is then read back by the balance
 * loader, so the written format is proved by its consumer and not by comparing strings. A bad page
 * must end with code 1, a message that names the fault, and an untouched file. Both tests call the
 * command through Run, which captures what it writes.
 */
using Restorer.Progress.Quests;
using Restorer.Tools.BalanceImport;

namespace Restorer.Game.Tests.Balance;

[Collection(BalanceTablesCollection.Name)]
public sealed class BalanceImportProgramTests
{
    // A designer's page: notes around two sub-tables, a quoted cell with commas and quotes, a continuation row.
    private const string Page =
        "Quests page,,,,,,\n" +
        "start.quests,,,,,,\n" +
        ",Id,Arr.QuestId,Arr.IsImportant,Arr.Type,Arr.ParamsJSON,Arr.LocalizationToken\n" +
        ",flat,1,true,RemoveTrash,\"{\"\"All\"\":true,\"\"Ids\"\":[]}\",quest_flat_trash\n" +
        ",,2,false,RemoveSplat,\"{\"\"All\"\":false,\"\"Ids\"\":[\"\"splat_1\"\"]}\",quest_flat_splat\n" +
        ",,,,,,\n" +
        ",garage,1,true,CleanObject,\"{\"\"All\"\":true}\",quest_garage_clean\n" +
        ",,,,,,,end.quests\n" +
        "start.other,notes,,,,,\n" +
        ",Id,,,,,\n" +
        ",ignored,,,,,end.other\n";

    [Fact]
    public async Task A_sample_page_becomes_rows_that_the_balance_loader_reads()
    {
        using var harness = new BalanceHarness();
        // The loader fails on an absent sheet, so all three are written first, as empty arrays.
        // The import then has to fill quest and keep the other two.
        harness.WriteFile(BalanceHarness.Text(("quest", "[]"), ("tutorial", "[]"), ("content", "[]")));
        var csv = Path.Combine(harness.StreamingAssets, "page.csv");
        // With Windows line ends, a reader that splits on \n alone would leave a \r on the last
        // cell of each line, here on the end.quests tag.
        File.WriteAllText(csv, Page.Replace("\n", "\r\n"));

        var (code, _, error) = Run(csv, "quests", "quest", harness.BalanceFile);
        await harness.Loader.Load();

        Assert.Equal("", error);
        Assert.Equal(0, code);
        var quests = harness.Balance.Get<QuestConfigs>()!.LocationQuests;
        Assert.Equal(new[] { "flat", "garage" }, quests.Keys.Order());
        // The page's second quest row has a blank Id and so continues 'flat', which gives that
        // location two quests in page order.
        Assert.Equal(new[] { (1, true, QuestType.RemoveTrash), (2, false, QuestType.RemoveSplat) },
            quests["flat"].Select(q => (q.Id, q.IsImportant, q.Type)));
        Assert.Equal(QuestType.CleanObject, Assert.Single(quests["garage"]).Type);
        Assert.Empty(harness.Problems);
    }

    /// <summary>
    /// In order: a QuestId that is no number, a value row before any Id, a missing end tag, a sheet
    /// name the balance does not have, and a quote left open.
    /// </summary>
    [Theory]
    [InlineData("start.quests,,,\n,Id,Arr.QuestId,\n,flat,one,\n,,,end.quests\n", "quests", "quest", "QuestId")]
    [InlineData("start.quests,,,\n,Id,Arr.QuestId,\n,,1,\n,,,end.quests\n", "quests", "quest", "without an Id")]
    [InlineData("start.quests,,,\n,Id,Arr.QuestId,\n", "quests", "quest", "not framed")]
    [InlineData("start.quests,,,\n,Id,Arr.QuestId,\n,flat,1,\n,,,end.quests\n", "quests", "orders", "not a balance sheet")]
    [InlineData("start.quests,,,\n,Id,\"Arr.Quest\n", "quests", "quest", "not closed")]
    public void A_bad_page_names_the_fault_and_leaves_the_balance_file_as_it_was(string page, string table, string sheet, string fault)
    {
        using var harness = new BalanceHarness();
        // Compared as raw text afterwards, so even rewriting the same JSON with other spacing
        // would fail the test.
        const string before = "{\"quest\": \"[]\"}";
        harness.WriteFile(before);
        var csv = Path.Combine(harness.StreamingAssets, "page.csv");
        File.WriteAllText(csv, page);

        var (code, _, error) = Run(csv, table, sheet, harness.BalanceFile);

        Assert.Equal(1, code);
        Assert.Contains(fault, error);
        Assert.Contains("was not changed", error);
        Assert.Equal(before, File.ReadAllText(harness.BalanceFile));
    }

    private static (int Code, string Out, string Error) Run(params string[] args)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = BalanceImportCommand.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
