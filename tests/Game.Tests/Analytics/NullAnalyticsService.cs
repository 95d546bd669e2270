/*
 * Implements the whole analytics interface with empty virtual methods, so code that needs the
 * service can run in a test without writing events. A fake derives from it and overrides just the
 * calls it wants to observe; a new interface member needs an empty version here, or the class and
 * its fakes stop compiling.
 */
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Progress.Quests;
using Restorer.Services.Analytics;

namespace Restorer.Game.Tests.Analytics;

/// <summary>An analytics service that drops everything; fakes override what they record.</summary>
public class NullAnalyticsService : IAnalyticsService
{
    /// <summary>
    /// Already completed, so awaiting it continues at once.
    /// </summary>
    public virtual Task Initialize() => Task.CompletedTask;

    /// <summary>
    /// The data is not kept, so no other method here depends on this call having come first.
    /// </summary>
    public virtual void SetData(AnalyticsData data) { }

    public virtual void SendTutorialStarted(string tutorialId) { }

    public virtual void SendTutorialCompleted(string tutorialId) { }

    public virtual void SendTutorialStepStarted(string tutorialId, int tutorialOrder) { }

    public virtual void SendTutorialStepCompleted(string tutorialId, int tutorialOrder) { }

    public virtual void SendSessionStart() { }

    public virtual void SendLocationEntered(string locationId) { }

    public virtual void SendResourceAdded(ResourceType type, float delta, float newBalance, string sourceEvent) { }

    public virtual void SendResourceSpend(ResourceType type, float delta, float newBalance, string sourceEvent) { }

    public virtual void SendResourceNotEnough(ResourceType type, float required, float available, string itemType) { }

    public virtual void SendItemBought(string itemType, float price) { }

    public virtual void SendOrderStarted(string orderId, string locationId) { }

    public virtual void SendOrderContinued(string orderId, string locationId) { }

    public virtual void SendOrderCompleted(string orderId, string locationId, float timeSpent) { }

    /// <summary>
    /// Gives a new empty list on each call, never null; whatever a caller adds to it is gone by the
    /// next call.
    /// </summary>
    public virtual List<string> GetShownOrders() => new();

    /// <summary>
    /// Stays empty even after SendItemShown, so code that skips items already shown will treat each
    /// one as new.
    /// </summary>
    public virtual List<string> GetShownItems() => new();

    /// <summary>
    /// Remembers nothing; a fake that needs shown orders to persist must override this together
    /// with GetShownOrders.
    /// </summary>
    public virtual void SendOrderShown(Order order) { }

    public virtual void SendItemShown(string itemType, float price, string orderId) { }

    public virtual void SendOrdersRefreshed(RefreshSourceType reason, int orders, DateTime expiresAt) { }

    public virtual void SendOrderResult(string orderId, float totalScore, float softReward, float expReward) { }

    public virtual void SendStopOrder(string orderId, float timeSpent, float questsCompletedRatio) { }

    public virtual void SendQuestProgressed(int questId, QuestType questType, bool questIsImportant, int questProgress, int questTarget) { }

    public virtual void SendQuestCompleted(int questId, QuestType questType, bool questIsImportant, int questProgress, int questTarget) { }

    public virtual void SendAllQuestsCompleted(string orderId, int optionalQuestsCount) { }

    public virtual void SendCleaningStart(string orderId, string objectId) { }

    public virtual void SendCleaningCompleted(string orderId, string objectId) { }

    public virtual void SendCleanableLayerCompleted(string orderId, string objectId, int layerIndex) { }

    public virtual void SendSplatCleaned(string orderId, string splatId) { }

    public virtual void SendPickedUpTrash(string orderId, string trashId) { }

    public virtual void SendItemPlaced(string orderId, string itemId) { }
}
