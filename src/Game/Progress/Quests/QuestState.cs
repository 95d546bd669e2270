/*
 * Names the stages a quest passes through, NotStarted being the default value.
 */
namespace Restorer.Progress.Quests;

public enum QuestState
{
    NotStarted = 0,
    InProgress = 1,
    Completed = 2,
}
