namespace Restorer.Progress.Tutorials;

/// <summary>A monologue request: where it shows, what it says, and whether the screen behind is dimmed.</summary>
public sealed class MonologueTutorialData
{
    /// <summary>A position id of the monologue presenter.</summary>
    public string? Position;

    public string? MessageToken;

    public bool Background;

    /// <summary>-1 keeps the presenter's own background alpha.</summary>
    public float BackgroundAlpha = -1f;
}
