namespace Restorer.Progress.Tutorials;

/// <summary>Data of an open-window step: the window key to open.</summary>
public sealed class OpenWindowData
{
    public string? WindowId;
}
