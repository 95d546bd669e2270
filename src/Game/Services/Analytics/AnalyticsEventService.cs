/*
 * Turns game events into named records with parameters and hands them to the analytics sink.
 * SetData must come first: until it supplies the saved AnalyticsData, nearly all the Send methods
 * return without a trace. After that an event method fills a fresh parameter set and passes it to
 * Send, which reports and flushes at once. The tutorial methods also work as a small state machine
 * over the saved data: a start opens the tracking, Tick adds the time, and a completion reports
 * the time and clears it.
 */
using System.Reflection;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Engine.Analytics;
using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Progress.Quests;

namespace Restorer.Services.Analytics;

/// <summary>Names and lays out every analytics event, keeps the saved per-installation state and times the tutorials.</summary>
public sealed class AnalyticsEventService : IAnalyticsService, ITickable
{
    private readonly AnalyticsSink _sink;
    private readonly Clock _clock;
    /// <summary>
    /// The same object that AnalyticsDataProvider holds, changed in place, so the ids, timers and
    /// shown lists written here are what saved progress contains.
    /// </summary>
    private AnalyticsData? _data;

    public AnalyticsEventService(AnalyticsSink sink, Clock clock)
    {
        _sink = sink;
        _clock = clock;
    }

    /// <summary>The application's version text as "sessionStart" reports it.</summary>
    public static string AppVersion { get; } =
        typeof(AnalyticsEventService).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(AnalyticsEventService).Assembly.GetName().Version?.ToString() ?? "0";

    /// <summary>
    /// Nothing to prepare here; the sink is activated separately, through AnalyticsConfig.
    /// </summary>
    public Task Initialize() => Task.CompletedTask;

    /// <summary>
    /// Called from AnalyticsDataProvider.LoadData. A later load swaps the whole state, including a
    /// tutorial being timed.
    /// </summary>
    public void SetData(AnalyticsData data) => _data = data;

    /// <summary>
    /// The tutorial timer also runs between steps, while the step timer stops there because the
    /// step is -1. Steps of 4 s and 6 s with a 2 s gap report 4 and 6, and the tutorial reports 12.
    /// </summary>
    public void Tick()
    {
        if (_data == null || string.IsNullOrWhiteSpace(_data.TutorialId)) return;
        _data.TutorialTimer += _clock.DeltaTime;
        if (_data.TutorialStep >= 0) _data.StepTimer += _clock.DeltaTime;
    }

    public void SendSessionStart()
    {
        if (_data == null) return;
        // The number goes up before sending, so new data reports session 1. The first-session flag
        // is cleared only after the event has gone out.
        var isFirst = _data.IsFirstSession;
        _data.SessionId++;
        Send("sessionStart", P().Add("session_id", _data.SessionId).Add("app_version", AppVersion).Add("is_first_session", isFirst));
        _data.IsFirstSession = false;
    }

    public void SendLocationEntered(string locationId)
    {
        if (_data == null) return;
        Send("locationEntered", P().Add("location_id", locationId));
    }

    public void SendTutorialStarted(string tutorialId)
    {
        if (_data == null) return;
        // A repeated start of the tracked tutorial, for example one resumed from saved progress,
        // is ignored so that its timer keeps its value. A different id takes over the tracking,
        // and no completion is sent for the earlier one.
        if (IsTracked(tutorialId)) return;
        _data.TutorialId = tutorialId;
        _data.TutorialTimer = 0f;
        Send("tutorialStarted", P().Add("tutorial_id", tutorialId).Add("tutorial_state", "started"));
    }

    public void SendTutorialCompleted(string tutorialId)
    {
        if (_data == null || !IsTracked(tutorialId)) return;
        // Must be sent before the reset below, which clears the timer it reports. With the id
        // gone, Tick stops counting and a second completion is ignored.
        Send("tutorialCompleted", P().Add("tutorial_id", tutorialId).Add("tutorial_state", "completed").Add("total_time_spent", _data.TutorialTimer));
        _data.TutorialId = null;
        _data.TutorialTimer = 0f;
        _data.StepTimer = 0f;
        _data.TutorialStep = -1;
    }

    public void SendTutorialStepStarted(string tutorialId, int tutorialOrder)
    {
        if (_data == null) return;
        // A step is refused only when another tutorial is being tracked; with none tracked it is
        // accepted.
        if (!string.IsNullOrWhiteSpace(_data.TutorialId) && !string.Equals(_data.TutorialId, tutorialId, StringComparison.Ordinal)) return;
        // The same order number again counts as the step still running, so its timer is not
        // restarted.
        if (tutorialOrder == _data.TutorialStep) return;
        _data.TutorialStep = tutorialOrder;
        _data.StepTimer = 0f;
        Send("tutorialStepStarted", P().Add("tutorial_id", tutorialId).Add("step_number", tutorialOrder).Add("step_state", "started"));
    }

    public void SendTutorialStepCompleted(string tutorialId, int tutorialOrder)
    {
        // Completion is stricter than the start: the tutorial must be tracked and the order must
        // be the current one. The reset to -1 below therefore makes a repeated completion of a
        // step do nothing.
        if (_data == null || !IsTracked(tutorialId) || tutorialOrder != _data.TutorialStep) return;
        Send("tutorialStepCompleted", P().Add("tutorial_id", tutorialId).Add("step_number", tutorialOrder)
            .Add("step_state", "completed").Add("time_spent", _data.StepTimer));
        _data.TutorialStep = -1;
        _data.StepTimer = 0f;
    }

    public void SendResourceAdded(ResourceType type, float delta, float newBalance, string sourceEvent)
    {
        if (_data == null) return;
        Send("resourceAdded", P().AddEnum("resource_type", type).Add("amount_added", delta).Add("new_balance", newBalance).Add("source", sourceEvent));
    }

    /// <summary>
    /// The amount is sent with the sign the caller gives it; nothing here negates it or checks it
    /// against the balance.
    /// </summary>
    public void SendResourceSpend(ResourceType type, float delta, float newBalance, string sourceEvent)
    {
        if (_data == null) return;
        Send("resourceSpent", P().AddEnum("resource_type", type).Add("amount_spent", delta).Add("new_balance", newBalance).Add("spent_on", sourceEvent));
    }

    public void SendResourceNotEnough(ResourceType type, float required, float available, string itemType)
    {
        if (_data == null) return;
        // A requirement of 50 with 30 available gives a deficit of 20. The difference is not
        // clamped, so the caller should report only real shortages.
        Send("resourceInsufficient", P().AddEnum("resource_type", type).Add("required_amount", required).Add("available_amount", available)
            .Add("deficit", required - available).Add("attempted_action", itemType));
    }

    public void SendItemBought(string itemType, float price)
    {
        if (_data == null) return;
        Send("itemPurchased", P().Add("item_type", itemType).Add("price", price));
    }

    public void SendOrderStarted(string orderId, string locationId)
    {
        if (_data == null) return;
        Send("orderStarted", P().Add("order_id", orderId).Add("location_id", locationId).Add("order_state", "started"));
    }

    public void SendOrderContinued(string orderId, string locationId)
    {
        if (_data == null) return;
        Send("orderContinued", P().Add("order_id", orderId).Add("location_id", locationId).Add("order_state", "continued"));
    }

    /// <summary>
    /// The caller measures the time; unlike for tutorials, no timer is kept here for orders.
    /// </summary>
    public void SendOrderCompleted(string orderId, string locationId, float timeSpent)
    {
        if (_data == null) return;
        Send("orderCompleted", P().Add("order_id", orderId).Add("location_id", locationId).Add("order_state", "completed")
            .AddOneDecimal("time_spent", timeSpent));
    }

    /// <summary>
    /// Once data is set this is the live saved list, so a caller that edits it changes which orders
    /// count as shown. Before that it is a new empty list, and edits to it are lost.
    /// </summary>
    public List<string> GetShownOrders() => _data?.ShownOrders ?? new List<string>();

    public List<string> GetShownItems() => _data?.ShownItems ?? new List<string>();

    public void SendOrderShown(Order order)
    {
        // An order is reported once per saved progress, not once per session, because the list of
        // ids is saved. The id is added before sending, so the order counts as shown even if
        // sending fails.
        if (_data == null || _data.ShownOrders.Contains(order.Data.Id)) return;
        _data.ShownOrders.Add(order.Data.Id);
        Send("orderShown", P().Add("order_id", order.Data.Id).Add("location_id", order.Data.LocationId)
            .AddEnum("difficulty", order.Data.Difficult).AddEnum("status", order.Data.Status));
    }

    public void SendItemShown(string itemType, float price, string orderId)
    {
        // Only the item type is compared, so the same item at another price or in another order is
        // not reported again.
        if (_data == null || _data.ShownItems.Contains(itemType)) return;
        _data.ShownItems.Add(itemType);
        Send("itemShown", P().Add("item_type", itemType).AddOneDecimal("price", price).Add("order_id", orderId));
    }

    /// <summary>
    /// The one Send method with no check for saved data, so it reports even before SetData.
    /// </summary>
    public void SendOrdersRefreshed(RefreshSourceType reason, int orders, DateTime expiresAt)
        => Send("ordersRefreshed", P().AddEnum("refresh_reason", reason).Add("orders_count", orders).Add("expires_at", expiresAt));

    public void SendOrderResult(string orderId, float totalScore, float softReward, float expReward)
    {
        if (_data == null) return;
        Send("orderResult", P().Add("order_id", orderId).Add("total_score", totalScore).Add("soft_currency_reward", softReward)
            .Add("experience_reward", expReward));
    }

    public void SendStopOrder(string orderId, float timeSpent, float questsCompletedRatio)
    {
        if (_data == null) return;
        Send("orderStopped", P().Add("order_id", orderId).Add("time_spent", timeSpent).Add("quests_completed_ratio", questsCompletedRatio));
    }

    /// <summary>
    /// Shares its parameters with SendQuestCompleted through Quest, so a field added there appears
    /// in both events.
    /// </summary>
    public void SendQuestProgressed(int questId, QuestType questType, bool questIsImportant, int questProgress, int questTarget)
    {
        if (_data == null) return;
        Send("questProgressed", Quest(questId, questType, questIsImportant, questProgress, questTarget));
    }

    public void SendQuestCompleted(int questId, QuestType questType, bool questIsImportant, int questProgress, int questTarget)
    {
        if (_data == null) return;
        Send("questCompleted", Quest(questId, questType, questIsImportant, questProgress, questTarget));
    }

    public void SendAllQuestsCompleted(string orderId, int optionalQuestsCount)
    {
        if (_data == null) return;
        Send("allQuestsCompleted", P().Add("order_id", orderId).Add("optional_quests_count", optionalQuestsCount));
    }

    /// <summary>
    /// No record is kept of cleaned objects, so each call sends an event once data is set, and
    /// avoiding repeats is up to the caller. The same holds for the layer, splat, trash and
    /// placement events below.
    /// </summary>
    public void SendCleaningStart(string orderId, string objectId)
    {
        if (_data == null) return;
        Send("cleaningStarted", P().Add("order_id", orderId).Add("object_id", objectId).Add("cleaning_state", "started"));
    }

    public void SendCleaningCompleted(string orderId, string objectId)
    {
        if (_data == null) return;
        Send("cleaningCompleted", P().Add("order_id", orderId).Add("object_id", objectId).Add("cleaning_state", "completed"));
    }

    public void SendCleanableLayerCompleted(string orderId, string objectId, int layerIndex)
    {
        if (_data == null) return;
        Send("cleaningLayerCompleted", P().Add("order_id", orderId).Add("object_id", objectId).Add("layer_index", layerIndex));
    }

    public void SendSplatCleaned(string orderId, string splatId)
    {
        if (_data == null) return;
        Send("splatCleaned", P().Add("order_id", orderId).Add("splat_id", splatId));
    }

    public void SendPickedUpTrash(string orderId, string trashId)
    {
        if (_data == null) return;
        Send("trashPickedUp", P().Add("order_id", orderId).Add("trash_id", trashId));
    }

    public void SendItemPlaced(string orderId, string itemId)
    {
        if (_data == null) return;
        Send("itemPlaced", P().Add("order_id", orderId).Add("item_id", itemId));
    }

    /// <summary>
    /// Gives a new set for each event, so no parameter carries over from the one before.
    /// </summary>
    private static AnalyticsParams P() => new();

    private static AnalyticsParams Quest(int id, QuestType type, bool important, int progress, int target)
        => P().Add("quest_id", id).AddEnum("quest_type", type).Add("is_important", important).Add("progress", progress).Add("target", target);

    /// <summary>
    /// Call it only after checking _data for null. The comparison is case-sensitive, and a blank
    /// tracked id matches nothing, not even a blank argument.
    /// </summary>
    private bool IsTracked(string tutorialId)
        => !string.IsNullOrWhiteSpace(_data!.TutorialId) && string.Equals(_data.TutorialId, tutorialId, StringComparison.Ordinal);

    /// <summary>
    /// Flushing after each report means an event does not wait for a later one, at the price of one
    /// flush per event. Keep that in mind before adding events that fire very often.
    /// </summary>
    private void Send(string eventName, AnalyticsParams parameters)
    {
        _sink.Report(eventName, parameters.ToString());
        _sink.Flush();
    }
}
