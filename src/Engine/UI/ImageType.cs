namespace Restorer.Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite (or colour) stretched over the whole rectangle.</summary>
    Simple,

    /// <summary>Nine patches: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only the left <see cref="Image.FillAmount"/> of the rectangle is drawn (bars).</summary>
    Filled,
}
