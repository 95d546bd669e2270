/*
 * Extension methods that build tweens over one property of a transform. Each passes Tween.To or
 * Tween.Punch a getter and a setter that close over the transform, so reads and writes go to its
 * live value whenever the tween calls them, and then links the result to the transform. The
 * single-axis versions read the position again on each write and replace one component, which
 * leaves the other axes to whatever else moves them.
 */
using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tweens;

/// <summary>Tweens of a transform's pose; each is linked to the transform and dies with its object.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Works in world space and writes all three axes at once, so running it beside TweenPositionX
    /// or another single-axis tween on the same transform makes them overwrite each other.
    /// </summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetLink(transform);

    /// <summary>
    /// The end value is relative to the parent, unlike TweenPosition. It shares its target property
    /// with PunchPosition and TweenLocalPositionY, so overlapping them lets the last write of a
    /// frame win.
    /// </summary>
    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetLink(transform);

    /// <summary>
    /// The end value is the scale to reach, not a factor applied to the current one: going from 2
    /// to 3 takes an end value of 3, not 1.5.
    /// </summary>
    public static Tweener<Vector3> TweenLocalScale(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetLink(transform);

    /// <summary>
    /// A quaternion holds an orientation and no count of turns, so an end value built from 360
    /// degrees asks for no visible turn. Use TweenLocalEulerAngles for whole turns.
    /// </summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Quaternion endValue, float duration)
        => Tween.To(() => transform.Rotation, v => transform.Rotation = v, endValue, duration).SetLink(transform);

    /// <summary>
    /// Same limit on whole turns as TweenRotation, but the end value is relative to the parent's
    /// rotation.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Quaternion endValue, float duration)
        => Tween.To(() => transform.LocalRotation, v => transform.LocalRotation = v, endValue, duration).SetLink(transform);

    /// <summary>Tweens the local Euler angles in degrees as plain numbers, so 0 to 360 is one whole turn.</summary>
    public static Tweener<Vector3> TweenLocalEulerAngles(this Transform transform, Vector3 endValue, float duration)
        => Tween.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endValue, duration).SetLink(transform);

    /// <summary>Tweens the world x only.</summary>
    public static Tweener<float> TweenPositionX(this Transform transform, float endValue, float duration)
        => Tween.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endValue, duration)
            .SetLink(transform);

    /// <summary>Tweens the world y only.</summary>
    public static Tweener<float> TweenPositionY(this Transform transform, float endValue, float duration)
        => Tween.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endValue, duration)
            .SetLink(transform);

    /// <summary>Tweens the world z only.</summary>
    public static Tweener<float> TweenPositionZ(this Transform transform, float endValue, float duration)
        => Tween.To(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, endValue, duration)
            .SetLink(transform);

    /// <summary>Tweens the local y only.</summary>
    public static Tweener<float> TweenLocalPositionY(this Transform transform, float endValue, float duration)
        => Tween.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration)
            .SetLink(transform);

    /// <summary>
    /// Takes the settings object in place of a separate end value and duration; the property driven
    /// and the link are the same as in the shorter overload.
    /// </summary>
    public static Tweener<Vector3> TweenPosition(this Transform transform, TweenSettings<Vector3> settings)
        => Tween.To(() => transform.Position, v => transform.Position = v, settings).SetLink(transform);

    /// <summary>
    /// Settings version in local space; values in the settings are read relative to the parent.
    /// </summary>
    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, TweenSettings<Vector3> settings)
        => Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, settings).SetLink(transform);

    /// <summary>
    /// Settings version for scale; its values are absolute local scales, not multipliers.
    /// </summary>
    public static Tweener<Vector3> TweenLocalScale(this Transform transform, TweenSettings<Vector3> settings)
        => Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, settings).SetLink(transform);

    /// <summary>
    /// Settings values are degrees per axis, as in the overload without settings, so they may go
    /// past 360.
    /// </summary>
    public static Tweener<Vector3> TweenLocalEulerAngles(this Transform transform, TweenSettings<Vector3> settings)
        => Tween.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, settings).SetLink(transform);

    /// <summary>Punches the local position away and back; see <see cref="Tween.Punch"/>.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
        => Tween.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, strength, duration, vibrato, elasticity)
            .SetLink(transform);

    /// <summary>
    /// Strength is added to the scale, not multiplied. With scale 1, strength 0.2 and vibrato 10,
    /// the first peak comes at a fortieth of the duration and reaches about 1.195, since the fade
    /// is then 0.975.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
        => Tween.Punch(() => transform.LocalScale, v => transform.LocalScale = v, strength, duration, vibrato, elasticity)
            .SetLink(transform);

    /// <summary>Punches the local rotation by Euler degrees about the rotation it had at the start.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f)
        => Tween.Punch(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, strength, duration, vibrato, elasticity)
            .SetLink(transform);
}
