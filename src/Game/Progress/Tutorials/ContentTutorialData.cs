namespace Restorer.Progress.Tutorials;

/// <summary>Data of a content trigger: the content id whose unlock starts the tutorial.</summary>
public sealed class ContentTutorialData
{
    public string? Id;
}
