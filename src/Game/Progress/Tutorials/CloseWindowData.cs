namespace Restorer.Progress.Tutorials;

/// <summary>Which windows a tutorial step closes when it starts.</summary>
public sealed class CloseWindowData
{
    public bool Close;

    public HashSet<string> ExcludeIds = new();

    public HashSet<string> Ids = new();
}
