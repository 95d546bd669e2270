namespace Restorer.Economy.Content;

/// <summary>Saved count of quests completed over all orders, which opens the house.</summary>
public sealed class HouseUnlockData
{
    public int CompletedQuestsCount;
}
