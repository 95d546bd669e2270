namespace Restorer.Economy.Content;

/// <summary>The condition that unlocks a piece of content.</summary>
public enum UnlockType
{
    None = 0,
    QuestCompleted = 1,
    AllQuestsCompleted = 2,
}
