using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tweens;

/// <summary>Chained setters of a tween's options; each returns the same tween.</summary>
public static class TweenOptions
{
    /// <summary>Seconds to wait before the first cycle.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetTiming(delay: seconds);
        return tween;
    }

    /// <summary>Seconds to wait after the last cycle before completing.</summary>
    public static T SetEndDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetTiming(endDelay: seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1: for ever) joined by <paramref name="mode"/>.</summary>
    public static T SetCycles<T>(this T tween, int count, CycleMode mode = CycleMode.Restart) where T : Tween
    {
        tween.SetTiming(cycles: count, mode: mode);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.SetEaseValue(ease);
        return tween;
    }

    /// <summary>Eases with a curve of our own: progress 0..1 in, eased progress out.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.SetCurve(curve);
        return tween;
    }

    /// <summary>Runs on real time, so a time scale of 0 does not stop it.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.SetUnscaled(unscaled);
        return tween;
    }

    /// <summary>Stops the tween, without completing it, once <paramref name="target"/> is destroyed or about to be.</summary>
    public static T SetLink<T>(this T tween, SceneObject target) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(target);
        tween.SetLinkTarget(target);
        return tween;
    }

    /// <summary>Stops the tween, without completing it, once <paramref name="target"/> or its object is destroyed or about to be.</summary>
    public static T SetLink<T>(this T tween, Component target) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(target);
        tween.SetLinkTarget(target);
        return tween;
    }

    /// <summary>Runs when the start delay has passed for the first time.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnStart(callback);
        return tween;
    }

    /// <summary>Runs after each change of the value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnUpdate(callback);
        return tween;
    }

    /// <summary>Runs when the tween reaches its end; never when it is stopped.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnComplete(callback);
        return tween;
    }

    /// <summary>Runs when the tween ends for any reason: completed, stopped, or its target died.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddOnKill(callback);
        return tween;
    }
}
