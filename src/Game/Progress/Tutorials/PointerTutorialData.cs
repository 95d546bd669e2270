namespace Restorer.Progress.Tutorials;

/// <summary>A pointer request: the button to point at.</summary>
public sealed class PointerTutorialData
{
    public string? ButtonId;

    public string? Sprite;
}
