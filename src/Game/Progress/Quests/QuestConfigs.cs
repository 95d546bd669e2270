namespace Restorer.Progress.Quests;

/// <summary>The game-ready quest table: each location's quest configurations, in sheet order.</summary>
public sealed class QuestConfigs
{
    public Dictionary<string, QuestConfig[]> LocationQuests = new(StringComparer.Ordinal);
}
