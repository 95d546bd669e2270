using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Progress.Quests;

namespace Restorer.Services.Analytics;

/// <summary>Reports what the player does to the analytics sink; the only place that knows the event names and parameters.</summary>
public interface IAnalyticsService
{
    Task Initialize();

    /// <summary>Hands over the saved analytics state once it is loaded; sends before it are dropped.</summary>
    void SetData(AnalyticsData data);

    void SendTutorialStarted(string tutorialId);
    void SendTutorialCompleted(string tutorialId);
    void SendTutorialStepStarted(string tutorialId, int tutorialOrder);
    void SendTutorialStepCompleted(string tutorialId, int tutorialOrder);
    void SendSessionStart();

    /// <summary>Reports "locationEntered" with the id as it was asked for.</summary>
    void SendLocationEntered(string locationId);

    void SendResourceAdded(ResourceType type, float delta, float newBalance, string sourceEvent);
    void SendResourceSpend(ResourceType type, float delta, float newBalance, string sourceEvent);
    void SendResourceNotEnough(ResourceType type, float required, float available, string itemType);
    void SendItemBought(string itemType, float price);
    void SendOrderStarted(string orderId, string locationId);
    void SendOrderContinued(string orderId, string locationId);
    void SendOrderCompleted(string orderId, string locationId, float timeSpent);

    /// <summary>The saved ids of orders already reported as shown, or a new empty list before the data arrives.</summary>
    List<string> GetShownOrders();

    /// <summary>The saved item type names already reported as shown, or a new empty list before the data arrives.</summary>
    List<string> GetShownItems();

    /// <summary>Once per order id and installation.</summary>
    void SendOrderShown(Order order);

    /// <summary>Once per item type and installation.</summary>
    void SendItemShown(string itemType, float price, string orderId);

    /// <summary>Reported even before the saved data arrives.</summary>
    void SendOrdersRefreshed(RefreshSourceType reason, int orders, DateTime expiresAt);

    void SendOrderResult(string orderId, float totalScore, float softReward, float expReward);
    void SendStopOrder(string orderId, float timeSpent, float questsCompletedRatio);
    void SendQuestProgressed(int questId, QuestType questType, bool questIsImportant, int questProgress, int questTarget);
    void SendQuestCompleted(int questId, QuestType questType, bool questIsImportant, int questProgress, int questTarget);
    void SendAllQuestsCompleted(string orderId, int optionalQuestsCount);
    void SendCleaningStart(string orderId, string objectId);
    void SendCleaningCompleted(string orderId, string objectId);
    void SendCleanableLayerCompleted(string orderId, string objectId, int layerIndex);
    void SendSplatCleaned(string orderId, string splatId);
    void SendPickedUpTrash(string orderId, string trashId);
    void SendItemPlaced(string orderId, string itemId);
}
