/*
 * Checks quests that count placed and purchased furniture. `Sheet` describes three quests for the
 * order "flat", and `WorldFixture` loads it. `EnterFlat` starts or reselects the order, opens the
 * scene, initialises the quests and enters the location, after which the quests can be read. Tests
 * confirm placements or purchases and compare progress and state. A test that changes the sheet
 * calls `Restart` before entering.
 */
using Restorer.Economy.Interior;
using Restorer.Economy.Orders;
using Restorer.Engine.Logging;
using Restorer.Game.Tests.Interior;
using Restorer.Progress.Quests;

namespace Restorer.Game.Tests.Quests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so this class takes
/// turns with the others in it.
/// </summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class InteriorQuestTests : IDisposable
{
    // The flat holds two pre-placed items: a Sofa "sofa_1" and a Lamp "lamp_1".
    private const string Sheet = """
        [
          {"Id":"flat","Arr":[
            {"QuestId":1,"IsImportant":true,"Type":"PlaceInterior","ParamsJSON":"{\"All\":false,\"Ids\":[\"sofa_1\"]}"},
            {"QuestId":2,"IsImportant":false,"Type":"PlaceInterior","ParamsJSON":"{\"All\":true}"},
            {"QuestId":3,"IsImportant":false,"Type":"PurchaseInterior","ParamsJSON":"{\"Id\":\"Sofa\"}"}
          ]}
        ]
        """;

    private readonly WorldFixture _w = new(Sheet);

    public void Dispose() => _w.Dispose();

    private Order EnterFlat(Order? order = null)
    {
        if (order == null) order = _w.StartOrder("flat");
        else
        {
            _w.Orders.Initialize();
            // After a restart the order passed in belongs to the earlier session, so its
            // counterpart is found by id and selected again.
            Assert.True(_w.Orders.SelectOrder(_w.Orders.Orders.Single(o => o.Data.Id == order.Data.Id)));
        }

        _w.StartScene();
        _w.Quests.Initialize();
        _w.Enter("flat");
        return order;
    }

    /// <summary>
    /// Usable only after `EnterFlat`; `Single` fails if the id is missing or occurs twice.
    /// </summary>
    private Quest Quest(int id) => _w.Quests.Quests!.Single(q => q.Id == id);

    [Fact]
    public void A_place_quest_counts_an_item_at_its_first_confirmed_placement_only()
    {
        var order = EnterFlat();
        var sofa = _w.Interior.GetById(order.Data.Id + "_sofa_1")!;
        var lamp = _w.Interior.GetById(order.Data.Id + "_lamp_1")!;
        // Quest 1 names one item, so its target is 1. Quest 2 asks for all, which means both
        // pre-placed items.
        Assert.Equal((1, 2), (Quest(1).Target, Quest(2).Target));

        sofa.ConfirmPlacement();
        // The repeated confirmation must not count, or quest 2 would reach 2 of 2 without the
        // lamp.
        sofa.ConfirmPlacement();
        Assert.Equal((QuestState.Completed, 1), (Quest(1).State, Quest(1).Progress));
        Assert.Equal((QuestState.InProgress, 1), (Quest(2).State, Quest(2).Progress));

        lamp.ConfirmPlacement();
        Assert.Equal(QuestState.Completed, Quest(2).State);
        Assert.Equal(2, Quest(2).Progress);
    }

    [Fact]
    public void A_place_quest_naming_an_item_the_location_lacks_is_left_out_with_its_message()
    {
        _w.QuestSheet = Sheet.Replace("sofa_1", "piano_1");
        // The changed sheet takes effect through the restart, so it comes between the replacement
        // and entering the flat.
        _w.Restart();
        EnterFlat();

        Assert.DoesNotContain(_w.Quests.Quests!, q => q.Id == 1);
        Assert.Contains(_w.Log.Lines, l => l.Contains("Location does not have InteriorItem with piano_1"));
    }

    [Fact]
    public void A_purchase_quest_counts_its_type_by_exact_name_and_fills_its_description_with_the_item_name()
    {
        _w.Texts["quest_PurchaseInterior"] = "Buy a {0} for the client";
        _w.Texts["sofa"] = "sofa bed";
        EnterFlat();
        var config = InteriorFixture.Configuration();

        var quest = Quest(3);
        // `Description` keeps the raw template; the item name is filled in by `GetDescription`.
        Assert.Equal("Buy a {0} for the client", quest.Description);
        Assert.Equal("Buy a sofa bed for the client", quest.GetDescription());

        // The lower-case type differs from the "Sofa" in the quest only by case and must leave the
        // progress at 0.
        _w.Purchases.Confirm(new InteriorItem(new ItemData { Id = "x_5", TypeName = "sofa" }, config.GetConfigByType("sofa")!, null));
        Assert.Equal(0, quest.Progress);
        _w.Purchases.Confirm(new InteriorItem(new ItemData { Id = "x_6", TypeName = "Sofa" }, config.GetConfigByType("Sofa")!, null));
        Assert.Equal((QuestState.Completed, 1), (quest.State, quest.Progress));
    }

    /// <summary>
    /// An unclosed brace, an index beyond the single argument and a stray closing brace: each makes
    /// .NET composite formatting throw.
    /// </summary>
    [Theory]
    [InlineData("Buy a {0")]
    [InlineData("Buy {1} now")]
    [InlineData("Sofa } here")]
    public void A_purchase_description_that_is_not_a_valid_format_is_shown_as_it_is(string text)
    {
        _w.Texts["quest_PurchaseInterior"] = text;
        EnterFlat();

        Assert.Equal(text, Quest(3).GetDescription());
        Assert.Contains(_w.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("Quest 3"));
    }

    [Fact]
    public void A_quest_added_to_the_row_later_joins_an_already_visited_location_after_the_saved_ones_which_keep_their_progress()
    {
        var order = EnterFlat();
        _w.Interior.GetById(order.Data.Id + "_sofa_1")!.ConfirmPlacement();
        _w.EndScene();

        // This is the tail of quest 3's row as it stands in the sheet, escapes included, so the
        // replacement can append quest 7 right behind it.
        const string purchase = """{\"Id\":\"Sofa\"}"}""";
        _w.QuestSheet = Sheet.Replace(purchase, purchase + """,{"QuestId":7,"IsImportant":false,"Type":"PlaceInterior","ParamsJSON":"{\"All\":false,\"Ids\":[\"lamp_1\"]}"}""");
        // `Replace` returns the text unchanged when nothing matches, so this confirms that the row
        // was really added.
        Assert.Contains("\"QuestId\":7", _w.QuestSheet);
        _w.Restart();
        EnterFlat(order);

        Assert.Equal(new[] { 1, 2, 3, 7 }, _w.Quests.Quests!.Select(q => q.Id));
        // The sofa placed before the restart counted for quests 1 and 2. Quest 7 starts at 0, as
        // the lamp has not been placed.
        Assert.Equal(new[] { 1, 1, 0, 0 }, _w.Quests.Quests!.Select(q => q.Progress));
        // The saved rows, kept under the order's id, must have the new quest too, in the same
        // order as the live list.
        Assert.Equal(new[] { 1, 2, 3, 7 }, _w.Data<QuestDataProvider>().Data!.Quests[order.Data.Id].Select(r => r.Id));
    }
}
