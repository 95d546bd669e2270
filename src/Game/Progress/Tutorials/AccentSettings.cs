namespace Restorer.Progress.Tutorials;

/// <summary>The margins of an accent frame and how far above its given parent it is parented.</summary>
public sealed class AccentSettings
{
    /// <summary>Added on the left and on the right.</summary>
    public float HorizontalOffset;

    /// <summary>Added at the top and at the bottom.</summary>
    public float VerticalOffset;

    /// <summary>Levels to climb from the given parent for the frame's parent.</summary>
    public int ParentIndex;
}
