/*
 * Runs content unlocking against a world fixture with three quests and nine content rows,
 * following rows from locked to unlocked as quests finish. EnterFlat subscribes to the content
 * events and then brings the world up, while FinishFlat completes the quests in a fixed order. One
 * test restarts the world to see how saved unlock state meets a changed sheet. Event lists and
 * unlocked ids are compared in order, so the order of the rows is part of what is tested.
 */
using Restorer.Economy.Content;
using Restorer.Engine.Logging;
using Restorer.Game.Tests.Balance;
using Restorer.Game.Tests.Quests;
using static Restorer.Game.Tests.Balance.BalanceHarness;

namespace Restorer.Game.Tests.Unlocking;

/// <summary>Content unlocking on the real quest service: each condition, bad conditions, saved state and new sheet rows.</summary>
[Collection(BalanceTablesCollection.Name)]
public sealed class ContentUnlockTests : IDisposable
{
    /// <summary>
    /// One order with three quests: two bottles, all splats, and one box. The box quest is not
    /// marked important, yet the content that waits for all quests unlocks only after it.
    /// </summary>
    private const string Quests = """
        [
          {"Id":"flat","Arr":[
            {"QuestId":1,"IsImportant":true,"Type":"RemoveTrash","ParamsJSON":"{\"All\":false,\"Ids\":[\"trash_bottle_1\",\"trash_bottle_2\"]}"},
            {"QuestId":2,"IsImportant":true,"Type":"RemoveSplat","ParamsJSON":"{\"All\":true}"},
            {"QuestId":3,"IsImportant":false,"Type":"RemoveTrash","ParamsJSON":"{\"All\":false,\"Ids\":[\"trash_box_1\"]}"}
          ]}
        ]
        """;

    /// <summary>
    /// The condition is JSON held in a JSON string, so its quotes are escaped once for C# and once
    /// for the outer document. A type may be given by name or by number, as the splat row shows.
    /// The empty, broken and nokind rows have unusable conditions, while purchase is well formed
    /// but names a quest type this order does not contain.
    /// </summary>
    internal static readonly string Rows = Row("manual", "None", "", manual: true) + "," + Row("trash", "QuestCompleted", "{\\\"Type\\\":\\\"RemoveTrash\\\"}") + ","
        + Row("splat", "QuestCompleted", "{\\\"Type\\\":2}") + "," + Row("all", "AllQuestsCompleted", "") + "," + Row("never", "None", "") + ","
        + Row("empty", "QuestCompleted", "") + "," + Row("broken", "QuestCompleted", "{Type:") + "," + Row("nokind", "QuestCompleted", "{}") + ","
        + Row("purchase", "QuestCompleted", "{\\\"Type\\\":\\\"PurchaseInterior\\\"}");

    private readonly WorldFixture _w = new(Quests, "[" + Rows + "]");

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The data is inserted as it stands, so callers must already have escaped its quotes for the
    /// surrounding JSON string.
    /// </summary>
    internal static string Row(string id, string unlock, string data, bool manual = false)
        => $"{{\"Id\":\"{id}\",\"ContentType\":\"UIElement\",\"UnlockType\":\"{unlock}\",\"UnlockDataJSON\":\"{data}\",\"ManualUnlock\":{(manual ? "true" : "false")}}}";

    private string[] Unlocked() => _w.Content.Contents.Where(c => c.IsUnlocked).Select(c => c.Id).ToArray();

    private List<string> EnterFlat()
    {
        var events = new List<string>();
        // Handlers are attached before the scene starts, because the manual unlock and the
        // initialized event are raised during start-up. The returned list stays live and keeps
        // growing as the test goes on.
        _w.Content.OnContentUnlocked += c => events.Add(c.Id);
        _w.Content.OnInitialized += () => events.Add("initialized");
        _w.StartOrder("flat");
        _w.StartScene();
        _w.Quests.Initialize();
        _w.Enter("flat");
        return events;
    }

    private void FinishFlat(string orderId, List<string> events, Action<string>? afterEach = null)
    {
        // Trash ids carry the id of the current order as a prefix. Both bottles are needed before
        // the first quest completes.
        _w.Trash.GetById(orderId + "_trash_bottle_1")!.PickUp();
        _w.Trash.GetById(orderId + "_trash_bottle_2")!.PickUp();
        afterEach?.Invoke("trash");
        foreach (var splat in _w.Splats.Splats) splat.Clean();
        afterEach?.Invoke("splat");
        _w.Trash.GetById(orderId + "_trash_box_1")!.PickUp();
        afterEach?.Invoke("all");
    }

    [Fact]
    public void Each_condition_unlocks_at_its_moment_and_bad_or_absent_conditions_keep_their_content_locked()
    {
        var events = EnterFlat();
        var orderId = _w.Orders.CurrentOrder!.Data.Id;
        // Manual content unlocks before initialization is announced, so a listener to that event
        // already sees it as unlocked.
        Assert.Equal(new[] { "manual", "initialized" }, events);
        Assert.Equal(new[] { "manual" }, Unlocked());

        var seen = new List<string[]>();
        // Unlocked returns a new array on each call, so the three stages stay separate snapshots.
        FinishFlat(orderId, events, _ => seen.Add(Unlocked()));
        Assert.Equal(new[] { "manual", "trash" }, seen[0]);
        Assert.Equal(new[] { "manual", "trash", "splat" }, seen[1]);
        Assert.Equal(new[] { "manual", "trash", "splat", "all" }, seen[2]);
        Assert.Equal(new[] { "manual", "initialized", "trash", "splat", "all" }, events);

        // Every quest still completed and counted although some conditions could never be read.
        Assert.True(_w.Quests.IsAllQuestsCompleted);
        Assert.Equal(3, _w.House.Count);
        foreach (var id in new[] { "never", "empty", "broken", "nokind", "purchase" }) Assert.False(_w.Content.IsUnlocked(id), id);
        Assert.DoesNotContain(_w.Log.Entries, e => e.Level >= LogLevel.Warning && e.Line.Contains("content", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Unlocked_content_stays_unlocked_in_later_scenes_and_a_new_sheet_row_starts_locked()
    {
        EnterFlat();
        _w.Trash.GetById(_w.Orders.CurrentOrder!.Data.Id + "_trash_bottle_1")!.PickUp();
        _w.Trash.GetById(_w.Orders.CurrentOrder!.Data.Id + "_trash_bottle_2")!.PickUp();
        Assert.True(_w.Content.IsUnlocked("trash"));

        // The new row has the same condition as trash, which was met before the restart. It must
        // still start locked, since a past completion is not applied to rows added later.
        _w.ContentSheet = "[" + Rows + "," + Row("later", "QuestCompleted", "{\\\"Type\\\":\\\"RemoveTrash\\\"}") + "]";
        _w.Restart();
        var saved = _w.Data<ContentDataProvider>().Data!.Content;
        Assert.Equal(new[] { "manual", "trash", "splat", "all", "never", "empty", "broken", "nokind", "purchase", "later" }, saved.Select(c => c.Id));
        Assert.Equal(new[] { "manual", "trash" }, saved.Where(c => c.IsUnlocked).Select(c => c.Id));

        var events = new List<string>();
        _w.Content.OnContentUnlocked += c => events.Add(c.Id);
        _w.StartScene();
        Assert.True(_w.Content.IsUnlocked("trash"));
        Assert.False(_w.Content.IsUnlocked("later"));
        // Restoring saved unlocks is silent: neither manual nor trash raises the unlocked event
        // again.
        Assert.Empty(events);

        // A row dropped from the sheet keeps its saved entry but gets no model.
        _w.ContentSheet = "[" + Row("trash", "QuestCompleted", "{\\\"Type\\\":1}") + "]";
        _w.Restart();
        _w.StartScene();
        // Nine original entries plus "later" remain saved although the sheet now has a single row.
        Assert.Equal(10, _w.Data<ContentDataProvider>().Data!.Content.Count);
        Assert.Null(_w.Content.GetById("manual"));
        // The saved entry for manual is unlocked, but the answer comes from the models, and an id
        // without one counts as locked.
        Assert.False(_w.Content.IsUnlocked("manual"));
        Assert.True(_w.Content.IsUnlocked("trash"));
    }

    [Fact]
    public void Unlocking_everything_unlocks_each_locked_piece_once()
    {
        var events = EnterFlat();
        events.Clear();
        _w.Content.UnlockAllContent();
        // The forced unlock ignores conditions, so rows with unreadable ones open as well, in
        // sheet order. Manual is absent because it was already unlocked.
        Assert.Equal(new[] { "trash", "splat", "all", "never", "empty", "broken", "nokind", "purchase" }, events);
        _w.Content.UnlockAllContent();
        FinishFlat(_w.Orders.CurrentOrder!.Data.Id, events);
        // Still eight, the nine rows less manual: neither the second call nor finishing the quests
        // may announce a piece again.
        Assert.Equal(8, events.Count);
        Assert.All(_w.Content.Contents, c => Assert.True(c.IsUnlocked));
    }
}
