namespace Restorer.Progress.Tutorials;

/// <summary>What makes a tutorial ready to start.</summary>
public enum TutorialTriggerType
{
    None = 0,
    Button = 1,
    ContentUnlock = 2,
    CleanObjectStart = 3,
}
