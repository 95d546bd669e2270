using Restorer.Economy.Content;
using Restorer.Game.Tests.Balance;
using static Restorer.Game.Tests.Balance.BalanceHarness;

namespace Restorer.Game.Tests.Unlocking;

/// <summary>A content row whose quest condition can never be met is reported at load, once, and the sheet keeps it.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class ContentSheetValidationTests
{
    [Fact]
    public async Task The_balance_load_reports_each_unreadable_quest_condition_once_and_keeps_the_rest()
    {
        using var h = new BalanceHarness();
        h.WriteFile(Text(("quest", "[]"), ("tutorial", "[]"), ("content", "[" + ContentUnlockTests.Rows + "]")));
        await h.Loader.Load();

        var problems = h.Problems.ToArray();
        foreach (var id in new[] { "empty", "broken", "nokind" })
            Assert.Single(problems, p => p.Contains($"(Id '{id}')") && p.Contains("UnlockDataJSON") && p.Contains("stays locked"));
        Assert.Equal(3, problems.Length);
        Assert.Equal(9, h.Balance.Get<ContentSheet>()!.Count);
    }
}
