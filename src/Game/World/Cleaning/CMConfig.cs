using Restorer.Engine.Rendering;

namespace Restorer.World.Cleaning;

/// <summary>Tuning of one cleanable object; a negative value keeps the component's own default.</summary>
[Serializable]
public sealed class CMConfig
{
    public float PercentageToComplete = -1f;
    public float PercentageToHighLight = -1f;
    public float SwipeOffset = -1f;

    /// <summary>Brush radius in world units; only a value above 0 replaces the brush's own.</summary>
    public float Radius = -1f;

    public float BlinkDuration = -1f;
    public float StartBlinkProgress = -1f;
    public float EndBlinkProgress = -1f;
    public float HighlightDuration = -1f;
    public float HighlightAlphaLow = -1f;
    public float HighlightAlphaHigh = -1f;
    public bool OverrideHighlightColor;
    public Color HighlightColor = Color.White;
}
