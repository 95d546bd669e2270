using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// Scales a canvas so that layouts authored for <see cref="ReferenceResolution"/> fit any screen, matching the
/// screen's width (0), its height (1), or a blend between them.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 follows the width, 1 the height; blended on a logarithmic scale in between.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactorFor(Vector2 screenSize)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        // A logarithmic blend keeps a 2x-wide and a 2x-tall screen symmetric around the reference.
        var logWidth = MathF.Log2(screenSize.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
