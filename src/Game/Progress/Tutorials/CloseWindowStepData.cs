namespace Restorer.Progress.Tutorials;

/// <summary>Data of a close-window step: the id of the window to close.</summary>
public sealed class CloseWindowStepData
{
    public string? WindowId;
}
