namespace Restorer.Progress.Tutorials;

/// <summary>The kind of a tutorial step.</summary>
public enum TutorialStepType
{
    None = 0,
    Empty = 1,
    Monologue = 2,
    Pointer = 3,
    Accent = 4,
    AppendResource = 5,
    PlayAnimation = 6,
    OpenWindow = 7,
    CloseWindow = 8,
    SwitchBranch = 9,
}
