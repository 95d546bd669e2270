/*
 * Turns the analytics calls that tests look at into strings in one list, in call order, so a test
 * can compare text. Each override formats its arguments and appends them; a report that isn't
 * overridden here goes to the base class and adds no entry.
 */
using Restorer.Economy.Orders;
using Restorer.Progress.Quests;

namespace Restorer.Game.Tests.Analytics;

/// <summary>Records the reports the tests look at, as "name(arguments)".</summary>
public sealed class RecordingAnalytics : NullAnalyticsService
{
    public List<string> Sent { get; } = new();

    /// <summary>
    /// The expiry uses the round-trip "O" format, which keeps the full precision and doesn't depend
    /// on the culture.
    /// </summary>
    public override void SendOrdersRefreshed(RefreshSourceType reason, int orders, DateTime expiresAt)
        => Sent.Add($"ordersRefreshed({reason}, {orders}, {expiresAt:O})");

    /// <summary>
    /// The importance flag is left out of the text. Quest 7 at 2 of 5 ends in "2/5)".
    /// </summary>
    public override void SendQuestProgressed(int questId, QuestType questType, bool questIsImportant, int questProgress, int questTarget)
        => Sent.Add($"questProgressed({questId}, {questType}, {questProgress}/{questTarget})");

    public override void SendQuestCompleted(int questId, QuestType questType, bool questIsImportant, int questProgress, int questTarget)
        => Sent.Add($"questCompleted({questId}, {questType}, {questProgress}/{questTarget})");

    public override void SendAllQuestsCompleted(string orderId, int optionalQuestsCount)
        => Sent.Add($"allQuestsCompleted({orderId}, {optionalQuestsCount})");

    /// <summary>
    /// The floats are written in the current culture.
    /// </summary>
    public override void SendOrderResult(string orderId, float totalScore, float softReward, float expReward)
        => Sent.Add($"orderResult({orderId}, {totalScore}, {softReward}, {expReward})");

    public override void SendResourceAdded(Restorer.Economy.Resources.ResourceType type, float delta, float newBalance, string sourceEvent)
        => Sent.Add($"resourceAdded({type}, {delta}, {newBalance}, {sourceEvent})");

    public override void SendOrderCompleted(string orderId, string locationId, float timeSpent)
        => Sent.Add($"orderCompleted({orderId}, {locationId}, {timeSpent})");
}
