namespace Restorer.Progress.Tutorials;

/// <summary>An accent request: the button to frame while the rest of the screen is dimmed.</summary>
public sealed class AccentTutorialData
{
    public string? ButtonId;
}
