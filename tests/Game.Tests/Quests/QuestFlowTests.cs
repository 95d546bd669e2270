/*
 * Runs the quest service together with the real trash, splat, order and house-unlock services, and
 * checks how play turns into quest progress. EnterFlat selects an order, starts the scene,
 * initialises the quests and enters the room; a test then picks up trash or cleans splats and
 * reads quests, events, analytics and saved records. Other tests end the scene, restart from the
 * saved data or plant records by hand before the scene starts. The world lives in a WorldFixture
 * built from the sheet below.
 */
using Restorer.Economy.Orders;
using Restorer.Engine.Logging;
using Restorer.Progress.Quests;

namespace Restorer.Game.Tests.Quests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, and it creates this
/// class anew for each test, so every test starts with its own world and an empty repository.
/// </summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class QuestFlowTests : IDisposable
{
    /// <summary>
    /// In "flat", quests 1 and 2 are important and quest 3 is optional. Quest 4 has a type without
    /// an implementation and quest 5 names a splat the room lacks, so both exist to be skipped. The
    /// "Shelter" quest asks for all trash in a room that has none, which gives it nothing to count.
    /// </summary>
    private const string Sheet = """
        [
          {"Id":"flat","Arr":[
            {"QuestId":1,"IsImportant":true,"Type":"RemoveTrash","ParamsJSON":"{\"All\":false,\"Ids\":[\"trash_bottle_1\",\"trash_bottle_2\"]}"},
            {"QuestId":2,"IsImportant":true,"Type":"RemoveSplat","ParamsJSON":"{\"All\":true}","LocalizationToken":"quest_flat_splats"},
            {"QuestId":3,"IsImportant":false,"Type":"RemoveTrash","ParamsJSON":"{\"All\":false,\"Ids\":[\"trash_box_1\"]}"},
            {"QuestId":4,"IsImportant":false,"Type":"BreakObject","ParamsJSON":""},
            {"QuestId":5,"IsImportant":false,"Type":"RemoveSplat","ParamsJSON":"{\"All\":false,\"Ids\":[\"splat_wall_9\"]}"}
          ]},
          {"Id":"Shelter","Arr":[
            {"QuestId":1,"IsImportant":false,"Type":"RemoveTrash","ParamsJSON":"{\"All\":true}"}
          ]}
        ]
        """;

    private readonly WorldFixture _w = new(Sheet);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The order must be selected before the scene starts, and the quests initialised before the
    /// room is entered, because entering is what builds the quest list.
    /// </summary>
    private Order EnterFlat()
    {
        var order = _w.StartOrder("flat");
        _w.StartScene();
        _w.Quests.Initialize();
        _w.Enter("flat");
        return order;
    }

    [Fact]
    public void Entering_an_order_location_builds_its_quests_from_the_sheet_and_skips_the_ones_that_cannot_be_built()
    {
        var order = EnterFlat();

        Assert.True(_w.Quests.IsReady);
        Assert.Equal(new[] { 1, 2, 3 }, _w.Quests.Quests!.Select(q => q.Id));
        // Quest 1 names two bottles, quest 2 asks for all splats and the room has two, and quest 3
        // names one box.
        Assert.Equal(new[] { 2, 2, 1 }, _w.Quests.Quests!.Select(q => q.Target));
        // The translator echoes its token behind "T:", which shows that an element without a token
        // falls back to "quest_" plus its type, while quest 2 uses its own.
        Assert.Equal("T:quest_RemoveTrash", _w.Quests.Quests![0].Description);
        Assert.Equal("T:quest_flat_splats", _w.Quests.Quests![1].Description);
        Assert.All(_w.Quests.Quests!, q => Assert.Equal(QuestState.NotStarted, q.State));
        Assert.Contains(_w.Log.Lines, l => l.Contains("Does not have implementation of BreakObject"));
        Assert.Contains(_w.Log.Lines, l => l.Contains("Location does not have Splat with splat_wall_9"));

        // Every configured quest has its saved record, the skipped ones too, so nothing is lost when they are mended.
        var saved = _w.Data<QuestDataProvider>().Data!.Quests[order.Data.Id];
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, saved.Select(r => r.Id));
        Assert.All(saved, r => Assert.Equal(0, r.Progress));
        // The actual quest is the first one in the list that is not complete.
        Assert.Same(_w.Quests.Quests![0], _w.Quests.ActualQuest.CurrentValue);
    }

    [Fact]
    public void Picking_trash_and_wiping_splats_counts_completes_in_order_and_opens_the_order_when_the_important_quests_are_done()
    {
        var order = EnterFlat();
        var completed = new List<int>();
        var important = new List<int>();
        var allCompleted = 0;
        _w.Quests.OnCompleted += q => completed.Add(q.Id);
        _w.Quests.OnImportantCompleted += q => important.Add(q.Id);
        _w.Quests.OnAllCompleted += () => allCompleted++;

        // The service keys a piece by the order id, an underscore and its instance id, so the same
        // room used by two orders keeps separate pieces.
        _w.Trash.GetById(order.Data.Id + "_trash_bottle_1")!.PickUp();
        // Picking up the same piece again must not count: progress stays at 1 of 2.
        _w.Trash.GetById(order.Data.Id + "_trash_bottle_1")!.PickUp();
        Assert.Equal(1, _w.Quests.Quests![0].Progress);
        Assert.Equal(QuestState.InProgress, _w.Quests.Quests[0].State);

        _w.Trash.GetById(order.Data.Id + "_trash_bottle_2")!.PickUp();
        Assert.Equal(new[] { 1 }, completed);
        // This event is raised by the quest that finishes the important set, not by each important
        // quest. Quest 1 is important, but quest 2 is still open, so nothing is raised yet.
        Assert.Empty(important);
        Assert.False(_w.Quests.IsAllImportantQuestsCompleted);

        foreach (var splat in _w.Splats.Splats) splat.Clean();
        Assert.Equal(new[] { 1, 2 }, completed);
        Assert.Equal(new[] { 2 }, important);
        Assert.True(_w.Quests.IsAllImportantQuestsCompleted);
        Assert.Equal(0, allCompleted);

        _w.Trash.GetById(order.Data.Id + "_trash_box_1")!.PickUp();
        // Quests 4 and 5 were skipped when the list was built, so they hold back neither this
        // event nor the ratio below.
        Assert.Equal(1, allCompleted);
        Assert.Null(_w.Quests.ActualQuest.CurrentValue);
        // One house-unlock count for each of the three completed quests, optional or not.
        Assert.Equal(3, _w.House.Count);
        Assert.Equal(1f, _w.Quests.CompletedTaskRatio);

        // The sequence is compared in order: each step reports its progress first, and the last
        // step of a quest is followed by its completion. Quest 1 thus gives 1/2, 2/2 and then
        // completed. The filter drops other analytics events.
        Assert.Equal(new[]
        {
            "questProgressed(1, RemoveTrash, 1/2)",
            "questProgressed(1, RemoveTrash, 2/2)", "questCompleted(1, RemoveTrash, 2/2)",
            "questProgressed(2, RemoveSplat, 1/2)",
            "questProgressed(2, RemoveSplat, 2/2)", "questCompleted(2, RemoveSplat, 2/2)",
            "questProgressed(3, RemoveTrash, 1/1)", "questCompleted(3, RemoveTrash, 1/1)",
            $"allQuestsCompleted({order.Data.Id}, 1)",
        }, _w.Analytics.Sent.Where(s => s.StartsWith("quest", StringComparison.Ordinal) || s.StartsWith("all", StringComparison.Ordinal)));
    }

    [Fact]
    public void Progress_survives_a_restart_and_a_completed_quest_is_not_counted_or_reported_again()
    {
        var order = EnterFlat();
        _w.Trash.GetById(order.Data.Id + "_trash_bottle_1")!.PickUp();
        _w.Trash.GetById(order.Data.Id + "_trash_bottle_2")!.PickUp();
        _w.EndScene();
        _w.Restart();
        // The recorder outlives the restart, so it is emptied here to leave only what the new
        // session sends.
        _w.Analytics.Sent.Clear();

        _w.Orders.Initialize();
        // The restart rebuilt the orders from saved text, so the order is found again by id; the
        // instance from before belongs to the old services.
        Assert.True(_w.Orders.SelectOrder(_w.Orders.Orders.Single(o => o.Data.Id == order.Data.Id)));
        _w.StartScene();
        _w.Quests.Initialize();
        _w.Enter("flat");

        Assert.Equal(QuestState.Completed, _w.Quests.Quests![0].State);
        Assert.Equal(2, _w.Quests.Quests[0].Progress);
        // The count was saved as 1 and must not rise to 2 when the completed quest is loaded.
        Assert.Equal(1, _w.House.Count);
        Assert.DoesNotContain(_w.Analytics.Sent, s => s.StartsWith("quest", StringComparison.Ordinal));
        // The picked bottles must not come back with the fresh room. The component's own id
        // carries no order prefix, so the plain name is enough here.
        Assert.DoesNotContain(_w.LiveTrash(), t => t.InstanceId.StartsWith("trash_bottle", StringComparison.Ordinal));
    }

    [Fact]
    public void A_quest_with_nothing_to_count_is_complete_at_once_with_a_warning_and_costs_no_report_or_count()
    {
        // No order is selected, since the quests of the office are keyed by the location itself.
        _w.StartScene();
        _w.Quests.Initialize();
        _w.Enter("Shelter");

        var quest = Assert.Single(_w.Quests.Quests!);
        Assert.Equal(QuestState.Completed, quest.State);
        Assert.Equal(0, quest.Target);
        Assert.Contains(_w.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("Quest 1") && e.Line.Contains("'Shelter'"));
        Assert.True(_w.Quests.IsAllQuestsCompleted);
        Assert.Equal(0, _w.House.Count);
        // The fragment leaves out the first letter and so matches a completion event in either
        // case.
        Assert.DoesNotContain(_w.Analytics.Sent, s => s.Contains("ompleted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_saved_record_without_configuration_is_logged_skipped_and_kept()
    {
        var order = _w.StartOrder("flat");
        // Planted before the quests are initialised, as if loaded from a save: 99 has no
        // configuration, while 3 has one but stands out of sheet order.
        _w.Data<QuestDataProvider>().Data!.Quests[order.Data.Id] = new List<QuestData> { new() { Id = 99 }, new() { Id = 3 } };
        _w.StartScene();
        _w.Quests.Initialize();
        _w.Enter("flat");

        // The configured quests the list lacked join it after the saved ones.
        Assert.Equal(new[] { 3, 1, 2 }, _w.Quests.Quests!.Select(q => q.Id));
        Assert.Contains(_w.Log.Lines, l => l.Contains("Does not have QuestConfig by " + order.Data.Id));
        // Unlike the live list, the saved list keeps 99 at its place and also gains 4 and 5, which
        // cannot be built in this room.
        Assert.Equal(new[] { 99, 3, 1, 2, 4, 5 }, _w.Data<QuestDataProvider>().Data!.Quests[order.Data.Id].Select(r => r.Id));
    }

    [Fact]
    public void Finished_and_vanished_orders_lose_their_saved_progress_at_the_next_scene_start_and_the_office_keeps_its_own()
    {
        var finished = EnterFlat();
        _w.Trash.GetById(finished.Data.Id + "_trash_bottle_1")!.PickUp();
        _w.EndScene();
        _w.Orders.CompleteOrder();
        _w.Orders.SelectOrder(null);
        // This reference is kept across the scene start, so the check below sees the removal only
        // because the same dictionary is changed in place.
        var quests = _w.Data<QuestDataProvider>().Data!.Quests;
        quests["Shelter"] = new List<QuestData> { new() { Id = 1 } };
        quests["gone-order"] = new List<QuestData> { new() { Id = 1 } };

        // Only the scene start is run, without initialising quests or entering a room, so the
        // clean-up must happen within it.
        _w.StartScene();

        // "Shelter" matches no order either, yet its progress stays because it belongs to the
        // office. "gone-order" and the finished order are removed.
        Assert.Equal(new[] { "Shelter" }, quests.Keys);
        Assert.DoesNotContain(_w.Data<Restorer.World.Trash.TrashDataProvider>().Data!.Trash, t => t.OrderId == finished.Data.Id);
        Assert.DoesNotContain(_w.Data<Restorer.World.Splats.SplatDataProvider>().Data!.Splats, s => s.OrderId == finished.Data.Id);
    }
}
