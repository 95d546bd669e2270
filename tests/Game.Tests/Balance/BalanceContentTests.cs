using Newtonsoft.Json.Linq;
using Restorer.Economy.Content;
using Restorer.Progress.Quests;
using Restorer.Progress.Tutorials;

namespace Restorer.Game.Tests.Balance;

/// <summary>The balance file the game ships with.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class BalanceContentTests
{
    private static readonly string ShippedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public async Task The_shipped_balance_bakes_every_sheet_without_a_single_problem()
    {
        using var h = new BalanceHarness(ShippedAssets);

        await h.Loader.Load();

        Assert.Empty(h.Loader.Errors);
        Assert.Empty(h.Problems);
        Assert.NotNull(h.Balance.Get<TutorialSheet>());
        Assert.NotEmpty(h.Balance.Get<ContentSheet>()!);
    }

    [Fact]
    public async Task Every_location_has_unique_quests_of_a_real_kind_with_readable_parameters_and_an_important_one()
    {
        using var h = new BalanceHarness(ShippedAssets);
        await h.Loader.Load();
        var quests = Assert.IsType<QuestContainer>(h.Loader.Containers[0]).quest!;

        Assert.Equal(new[] { "Shelter", "flat", "kitchen", "garage" }, quests.Select(r => r.Id));
        foreach (var location in quests)
        {
            Assert.Equal(location.Arr.Count, location.Arr.Select(e => e.QuestId).Distinct().Count());
            Assert.Contains(location.Arr, e => e.IsImportant);
            foreach (var elem in location.Arr)
            {
                Assert.InRange((int)elem.Type, (int)QuestType.RemoveTrash, (int)QuestType.PurchaseInterior);
                var parameters = JObject.Parse(elem.ParamsJSON!);
                if (elem.Type == QuestType.PurchaseInterior)
                {
                    Assert.False(string.IsNullOrWhiteSpace((string?)parameters["Id"]));
                }
                else
                {
                    Assert.Equal(JTokenType.Boolean, parameters["All"]!.Type);
                    Assert.Equal(JTokenType.Array, parameters["Ids"]!.Type);
                }

                // An empty token stands for the kind's own text.
                if (elem.LocalizationToken.Length > 0)
                    Assert.StartsWith("quest_" + location.Id.ToLowerInvariant() + "_", elem.LocalizationToken);
            }
        }
    }

    [Fact]
    public async Task Content_unlocked_by_a_quest_names_a_real_quest_type()
    {
        using var h = new BalanceHarness(ShippedAssets);
        await h.Loader.Load();

        foreach (var row in h.Balance.Get<ContentSheet>()!.Where(r => r.UnlockType == UnlockType.QuestCompleted))
        {
            var type = JObject.Parse(row.UnlockDataJSON!)["Type"]!.ToObject<QuestType>();
            Assert.NotEqual(QuestType.None, type);
        }
    }
}
