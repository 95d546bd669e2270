using Restorer.Progress.Quests;

namespace Restorer.Economy.Content;

/// <summary>The data of a quest-completed condition: the kind of quest whose completion unlocks the content.</summary>
public sealed class QuestConditionData
{
    public QuestType Type;
}
