/*
 * Selects how a step's ConditionJSON is parsed; only Button, Timer, Look and Movement read it.
 */
namespace Restorer.Progress.Tutorials;

/// <summary>What completes a tutorial step.</summary>
public enum TutorialCompleteCondition
{
    None = 0,
    Button = 1,
    QuestComplete = 2,
    Timer = 3,
    ChatComplete = 4,
    ShowChatAnswers = 5,
    Look = 6,
    Movement = 7,
}
