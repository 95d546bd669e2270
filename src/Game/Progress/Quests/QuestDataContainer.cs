namespace Restorer.Progress.Quests;

/// <summary>Saved quest progress, by save id.</summary>
public sealed class QuestDataContainer
{
    /// <summary>Save id to that save id's quest records, in configuration order.</summary>
    public Dictionary<string, List<QuestData>> Quests = new();
}
