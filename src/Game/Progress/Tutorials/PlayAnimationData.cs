namespace Restorer.Progress.Tutorials;

/// <summary>Data of a play-animation step: the button whose tutorial animation plays.</summary>
public sealed class PlayAnimationData
{
    public string? ButtonId;
}
