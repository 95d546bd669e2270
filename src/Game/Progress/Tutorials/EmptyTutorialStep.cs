namespace Restorer.Progress.Tutorials;

/// <summary>A step that only holds its constraints until its condition completes.</summary>
public sealed class EmptyTutorialStep : TutorialStep
{
    public EmptyTutorialStep(TutorialElem config) : base(config)
    {
    }
}
