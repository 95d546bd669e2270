/*
 * Sends events through the real service and sink and reads back the file they write, one JSON
 * object per line. The service gets its saved state through SetData, and the tests keep that same
 * AnalyticsData object to see what was recorded in it. Lines are read right after the Send calls
 * with no flush between, so each event must have reached the file by the time its call returns.
 */
using Newtonsoft.Json.Linq;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Engine.Analytics;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Progress.Quests;
using Restorer.Services.Analytics;

namespace Restorer.Game.Tests.Analytics;

public sealed class AnalyticsEventLineTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly AnalyticsSink _sink;
    private readonly AnalyticsEventService _service;
    /// <summary>
    /// Starts out empty, as on a new installation; session numbers and shown orders build up in it.
    /// </summary>
    private readonly AnalyticsData _data = new();

    public AnalyticsEventLineTests()
    {
        _sink = new AnalyticsSink(new DataPaths(_dir));
        // Nothing advances this clock, which is why the tutorial durations below come out as 0.
        _service = new AnalyticsEventService(_sink, new Clock());
    }

    public void Dispose()
    {
        // The constructor does not create the folder, so there may be none to delete.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// A missing file counts as no events, so a test can also check that nothing was written.
    /// </summary>
    private JObject[] Lines() => File.Exists(_sink.FilePath)
        ? File.ReadAllLines(_sink.FilePath).Select(JObject.Parse).ToArray()
        : Array.Empty<JObject>();

    /// <summary>
    /// Compact output keeps the order of the properties and the difference between 150 and 150.0,
    /// so comparing strings checks both.
    /// </summary>
    private static string Params(JObject line) => line["params"]!.ToString(Newtonsoft.Json.Formatting.None);

    [Fact]
    public void Every_event_is_one_json_line_with_its_name_and_parameters_in_order()
    {
        _service.SetData(_data);
        var order = new Order(new OrderData { Id = "o1", LocationId = "flat", Difficult = DifficultType.Hard, Status = OrderStatus.Active });

        _service.SendSessionStart();
        _service.SendLocationEntered("flat");
        _service.SendTutorialStarted("t1");
        _service.SendTutorialStepStarted("t1", 1);
        _service.SendTutorialStepCompleted("t1", 1);
        _service.SendTutorialCompleted("t1");
        _service.SendResourceAdded(ResourceType.Soft, 40, 140, "ResultWindow");
        _service.SendResourceSpend(ResourceType.Soft, 150, 10, "BoughtItem");
        _service.SendResourceNotEnough(ResourceType.Soft, 150, 100, "Sofa");
        _service.SendItemBought("Sofa", 150);
        _service.SendOrderStarted("o1", "flat");
        _service.SendOrderContinued("o1", "flat");
        _service.SendOrderCompleted("o1", "flat", 95.5f);
        _service.SendOrderShown(order);
        _service.SendItemShown("Sofa", 150, "o1");
        _service.SendOrdersRefreshed(RefreshSourceType.ByTimer, 6, new DateTime(2030, 1, 1, 0, 0, 10, DateTimeKind.Utc));
        _service.SendOrderResult("o1", 87.5f, 120, 40);
        _service.SendStopOrder("o1", 7, 0.75f);
        _service.SendQuestProgressed(2, QuestType.RemoveSplat, true, 1, 3);
        _service.SendQuestCompleted(2, QuestType.RemoveSplat, true, 3, 3);
        _service.SendAllQuestsCompleted("o1", 2);
        _service.SendCleaningStart("o1", "window_1");
        _service.SendCleaningCompleted("o1", "window_1");
        _service.SendCleanableLayerCompleted("o1", "window_1", 1);
        _service.SendSplatCleaned("o1", "splat_floor_1");
        _service.SendPickedUpTrash("o1", "trash_box_1");
        _service.SendItemPlaced("o1", "Sofa");

        var lines = Lines();
        Assert.Equal(27, lines.Length);
        // ToDictionary throws on a repeated key, so this also proves that the 27 events have 27
        // different names.
        var byName = lines.ToDictionary(l => (string)l["event"]!, Params);
        // The first start on empty data counts up to session 1, and only that one is flagged as
        // first.
        Assert.Equal($"{{\"session_id\":1,\"app_version\":\"{AnalyticsEventService.AppVersion}\",\"is_first_session\":true}}", byName["sessionStart"]);
        Assert.Equal("{\"location_id\":\"flat\"}", byName["locationEntered"]);
        Assert.Equal("{\"tutorial_id\":\"t1\",\"tutorial_state\":\"completed\",\"total_time_spent\":0}", byName["tutorialCompleted"]);
        Assert.Equal("{\"tutorial_id\":\"t1\",\"step_number\":1,\"step_state\":\"completed\",\"time_spent\":0}", byName["tutorialStepCompleted"]);
        // The deficit is not passed in; it is worked out as required minus available, 150 - 100 =
        // 50.
        Assert.Equal("{\"resource_type\":\"Soft\",\"required_amount\":150,\"available_amount\":100,\"deficit\":50,\"attempted_action\":\"Sofa\"}", byName["resourceInsufficient"]);
        Assert.Equal("{\"item_type\":\"Sofa\",\"price\":150}", byName["itemPurchased"]);
        // The same price is written as 150.0 here and as 150 in itemPurchased, so number
        // formatting differs by event and must be kept for each.
        Assert.Equal("{\"item_type\":\"Sofa\",\"price\":150.0,\"order_id\":\"o1\"}", byName["itemShown"]);
        Assert.Equal("{\"order_id\":\"o1\",\"location_id\":\"flat\",\"order_state\":\"completed\",\"time_spent\":95.5}", byName["orderCompleted"]);
        Assert.Equal("{\"order_id\":\"o1\",\"location_id\":\"flat\",\"difficulty\":\"Hard\",\"status\":\"Active\"}", byName["orderShown"]);
        // Unix seconds: the start of 2030 in UTC is 1893456000, plus the 10 seconds passed in.
        Assert.Equal("{\"refresh_reason\":\"ByTimer\",\"orders_count\":6,\"expires_at\":1893456010}", byName["ordersRefreshed"]);
        Assert.Equal("{\"order_id\":\"o1\",\"time_spent\":7,\"quests_completed_ratio\":0.75}", byName["orderStopped"]);
        Assert.Equal("{\"quest_id\":2,\"quest_type\":\"RemoveSplat\",\"is_important\":true,\"progress\":3,\"target\":3}", byName["questCompleted"]);
        Assert.Equal("{\"order_id\":\"o1\",\"optional_quests_count\":2}", byName["allQuestsCompleted"]);
        Assert.Equal("{\"order_id\":\"o1\",\"object_id\":\"window_1\",\"layer_index\":1}", byName["cleaningLayerCompleted"]);
        Assert.Equal("{\"order_id\":\"o1\",\"trash_id\":\"trash_box_1\"}", byName["trashPickedUp"]);
    }

    [Fact]
    public void Texts_are_escaped_and_numbers_that_are_not_finite_become_null_so_the_line_still_parses()
    {
        _service.SetData(_data);

        // A raw line break would split the event over two lines and shift every index below, so it
        // has to be escaped; the quote, backslash and control character must come back unchanged.
        _service.SendPickedUpTrash("o\"1\\", "line\nbreak\u0001");
        // JSON has no NaN or infinity, so both become null, while the event itself is still
        // written.
        _service.SendOrderResult("o1", float.NaN, float.PositiveInfinity, 1);
        _service.SendOrderCompleted("o1", "flat", 7f);

        var lines = Lines();
        Assert.Equal("o\"1\\", (string)lines[0]["params"]!["order_id"]!);
        Assert.Equal("line\nbreak\u0001", (string)lines[0]["params"]!["trash_id"]!);
        Assert.Equal(JTokenType.Null, lines[1]["params"]!["total_score"]!.Type);
        Assert.Equal(JTokenType.Null, lines[1]["params"]!["soft_currency_reward"]!.Type);
        // A whole float keeps its decimal part, so this field has the same number type in every
        // line.
        Assert.Contains("\"time_spent\":7.0", Params(lines[2]));
    }

    [Fact]
    public void Before_the_saved_data_arrives_only_the_refresh_is_reported()
    {
        _service.SendSessionStart();
        _service.SendQuestCompleted(1, QuestType.RemoveTrash, true, 1, 1);
        // The refresh needs nothing from the saved data, so it gets through while the session and
        // quest events before it are dropped.
        _service.SendOrdersRefreshed(RefreshSourceType.ByTimer, 6, DateTime.UnixEpoch);

        Assert.Equal(new[] { "ordersRefreshed" }, Lines().Select(l => (string)l["event"]!));
        // Asking for shown orders without data gives an empty list instead of failing.
        Assert.Empty(_service.GetShownOrders());
    }

    [Fact]
    public void Sessions_count_up_and_shown_orders_are_reported_once_per_installation()
    {
        _service.SetData(_data);
        var order = new Order(new OrderData { Id = "o1" });

        _service.SendSessionStart();
        _service.SendSessionStart();
        _service.SendOrderShown(order);
        // The repeat is recognised by the id stored in the saved data, so it writes no line and
        // adds no second entry.
        _service.SendOrderShown(order);

        var lines = Lines();
        Assert.Equal(2, (int)lines[1]["params"]!["session_id"]!);
        Assert.False((bool)lines[1]["params"]!["is_first_session"]!);
        Assert.Single(lines, l => (string)l["event"]! == "orderShown");
        Assert.Equal(new[] { "o1" }, _data.ShownOrders);
    }
}
