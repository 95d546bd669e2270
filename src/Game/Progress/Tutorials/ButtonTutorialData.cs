namespace Restorer.Progress.Tutorials;

/// <summary>Data of a button trigger: the id whose click starts the tutorial.</summary>
public sealed class ButtonTutorialData
{
    public string? ButtonId;
}
