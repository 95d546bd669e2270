namespace Restorer.Engine.Audio;

/// <summary>How a spatial sound fades between its minimum and maximum distance.</summary>
public enum AudioRolloff
{
    /// <summary>Minimum distance over distance: loud up close, a long quiet tail, no further fading past the maximum.</summary>
    Logarithmic,

    /// <summary>Straight down from full at the minimum distance to silent at the maximum.</summary>
    Linear,
}
