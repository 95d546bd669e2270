/*
 * Supplies the blend functions that Tween.To hands to a Tweener, which calls them with start, end
 * and eased progress, adding the cycle number in incremental mode.
 */
using System.Numerics;

namespace Restorer.Engine.Tweens;

/// <summary>Unclamped interpolations, so that overshooting eases overshoot the value too.</summary>
internal static class TweenLerp
{
    /// <summary>
    /// From 10 to 20, incremental cycle 2 at eased 0.5 passes t = 2.5 and gives 35.
    /// </summary>
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + (b - a) * t;
    public static readonly Func<System.Numerics.Vector2, System.Numerics.Vector2, float, System.Numerics.Vector2> Vector2 = (a, b, t) => a + (b - a) * t;
    public static readonly Func<System.Numerics.Vector3, System.Numerics.Vector3, float, System.Numerics.Vector3> Vector3 = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Rendering.Color, Rendering.Color, float, Rendering.Color> Color = Rendering.Color.LerpUnclamped;

    /// <summary>
    /// Slerp's result can drift slightly off unit length, so it is normalized to stay a pure
    /// rotation.
    /// </summary>
    public static readonly Func<System.Numerics.Quaternion, System.Numerics.Quaternion, float, System.Numerics.Quaternion> Quaternion =
        (a, b, t) => System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Slerp(a, b, t));
}
