/*
 * Starts tweens that write scale, anchored position or alpha through setter lambdas, with settings
 * copied from the static defaults or built from a scale group. Methods that take several targets
 * join one tween per target into a sequence and hang the callback on that sequence, so it runs
 * once and not per target; single-target methods hang it on the tween itself. Nothing is returned,
 * so a caller learns of the end only through the callback and gets no handle to stop a running
 * animation.
 */
using System.Numerics;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.App.Common;

/// <summary>Ready-made open and close animations of windows and panels; each calls its callback when all of it has finished.</summary>
public static class WindowTweens
{
    /// <summary>
    /// ScaleAll keeps only the duration and ease of these defaults; it replaces the start and end
    /// scales with its caller's factors.
    /// </summary>
    public static readonly TweenSettings<Vector3> OpenScaleSettings = new()
    {
        StartValue = new Vector3(0.3f), EndValue = Vector3.One, Duration = 0.35f, Ease = Ease.OutBack,
    };

    public static readonly TweenSettings<Vector3> CloseScaleSettings = new()
    {
        StartValue = Vector3.Zero, EndValue = Vector3.Zero, Duration = 0.35f, Ease = Ease.InBack,
    };

    /// <summary>
    /// OpenPositionTween replaces both end points, because they depend on the panel's size and
    /// place, so the duration and ease are what carry over.
    /// </summary>
    public static readonly TweenSettings<Vector2> OpenPositionSettings = new()
    {
        StartValue = Vector2.One, EndValue = Vector2.One, Duration = 0.35f, Ease = Ease.OutSine,
    };

    /// <summary>
    /// For fades it is the other way round: the alpha end points carry over, and the caller's
    /// duration replaces this one.
    /// </summary>
    public static readonly TweenSettings<float> OpenFadeSettings = new() { StartValue = 0f, EndValue = 1f, Duration = 0.35f };

    public static readonly TweenSettings<float> CloseFadeSettings = new() { StartValue = 1f, EndValue = 0f, Duration = 0.35f };

    /// <summary>Scales every target from <paramref name="startValueK"/> to <paramref name="endValueK"/> together.</summary>
    public static void OpenScaleTween(IEnumerable<RectTransform> targets, bool unscaledTime, Action? callback,
        float startValueK, float endValueK)
        => ScaleAll(targets, unscaledTime, callback, startValueK, endValueK, OpenScaleSettings);

    public static void CloseScaleTween(IEnumerable<RectTransform> targets, bool unscaledTime, Action? callback,
        float startValueK, float endValueK)
        => ScaleAll(targets, unscaledTime, callback, startValueK, endValueK, CloseScaleSettings);

    /// <summary>Slides the target in from one side, by its own width or height, and always ends at the anchor (0, 0).</summary>
    public static void OpenPositionTween(RectTransform target, bool unscaledTime, Action? callback, VerticalAnimationType type)
    {
        // Read before the tween is made, because the tween's setter overwrites this position.
        var position = target.AnchoredPosition;
        var rect = target.Rect;
        // UI space has y down, so a panel from the top starts a height above its place.
        var start = type switch
        {
            VerticalAnimationType.FromTop => position with { Y = position.Y - rect.Height },
            VerticalAnimationType.FromBottom => position with { Y = position.Y + rect.Height },
            VerticalAnimationType.FromLeft => position with { X = position.X - rect.Width },
            _ => position with { X = position.X + rect.Width },
        };
        // With FromTop, a panel 400 high at (0, 0) comes from Y -400; one at (0, 50) comes from Y
        // -350 and still stops at 0, not at 50.
        var settings = OpenPositionSettings with { StartValue = start, EndValue = Vector2.Zero, UnscaledTime = unscaledTime };
        var tween = Tween.To(() => target.AnchoredPosition, v => target.AnchoredPosition = v, settings).SetLink(target);
        if (callback != null) tween.OnComplete(callback);
    }

    public static void OpenFadeTween(IEnumerable<Graphic> targets, bool unscaledTime, Action? callback, float duration, float delay)
        => FadeAll(targets, unscaledTime, callback, duration, delay, OpenFadeSettings);

    public static void OpenFadeTween(CanvasGroup target, bool unscaledTime, Action? callback, float duration, float delay)
        => Fade(target, unscaledTime, callback, duration, delay, OpenFadeSettings);

    public static void CloseFadeTween(IEnumerable<Graphic> targets, bool unscaledTime, Action? callback, float duration, float delay)
        => FadeAll(targets, unscaledTime, callback, duration, delay, CloseFadeSettings);

    public static void CloseFadeTween(CanvasGroup target, bool unscaledTime, Action? callback, float duration, float delay)
        => Fade(target, unscaledTime, callback, duration, delay, CloseFadeSettings);

    /// <summary>Shows every element of every group at zero scale at once, then grows each group after its own delay.</summary>
    public static void OpenScaleGroupTween(IEnumerable<ScaleGroup> scaleGroups, bool unscaledTime, Action? callback)
    {
        var sequence = NewSequence(unscaledTime);
        foreach (var group in scaleGroups)
        {
            // Done at once and outside the tween, so that elements of a delayed group are not seen
            // at their old size while they wait.
            foreach (var element in group.Elements) element.LocalScale = Vector2.Zero;
            // StartFromCurrent lets the elements grow from the zero scale set above, so no start
            // value is given. With delays of 0 and 0.2 and durations of 0.3, two groups finish at
            // 0.3 and 0.5 seconds, and the callback runs after the later one.
            var settings = new TweenSettings<Vector3>
            {
                StartFromCurrent = true, EndValue = Vector3.One, Duration = group.Duration, Ease = group.Ease,
                StartDelay = group.Delay, UnscaledTime = unscaledTime,
            };
            foreach (var element in group.Elements) sequence.Join(Scale(element, settings));
        }

        if (callback != null) sequence.OnComplete(callback);
    }

    private static void ScaleAll(IEnumerable<RectTransform> targets, bool unscaledTime, Action? callback,
        float startValueK, float endValueK, TweenSettings<Vector3> defaults)
    {
        var sequence = NewSequence(unscaledTime);
        // The with expression makes a copy, so the shared static defaults stay unchanged. A factor
        // of 0.3 becomes the uniform scale (0.3, 0.3, 0.3).
        var settings = defaults with
        {
            StartValue = Vector3.One * startValueK, EndValue = Vector3.One * endValueK, UnscaledTime = unscaledTime,
        };
        foreach (var target in targets) sequence.Join(Scale(target, settings));
        if (callback != null) sequence.OnComplete(callback);
    }

    private static void FadeAll(IEnumerable<Graphic> targets, bool unscaledTime, Action? callback, float duration, float delay,
        TweenSettings<float> defaults)
    {
        var settings = defaults with { Duration = duration, StartDelay = delay, UnscaledTime = unscaledTime };
        var sequence = NewSequence(unscaledTime);
        // The setter reads the colour again on each write and replaces only its alpha, so a change
        // of red, green or blue made during the fade is kept.
        foreach (var target in targets)
            sequence.Join(Tween.To(() => target.Color.A, a => target.Color = target.Color with { A = a }, settings).SetLink(target));
        if (callback != null) sequence.OnComplete(callback);
    }

    private static void Fade(CanvasGroup target, bool unscaledTime, Action? callback, float duration, float delay,
        TweenSettings<float> defaults)
    {
        var settings = defaults with { Duration = duration, StartDelay = delay, UnscaledTime = unscaledTime };
        var tween = Tween.To(() => target.Alpha, a => target.Alpha = a, settings).SetLink(target);
        if (callback != null) tween.OnComplete(callback);
    }

    /// <summary>
    /// The scale of a RectTransform has two components but the settings have three: reading pads Z
    /// with 1 and writing drops it, so the Z of the settings has no visible effect.
    /// </summary>
    private static Tweener<Vector3> Scale(RectTransform target, TweenSettings<Vector3> settings)
        => Tween.To(() => new Vector3(target.LocalScale, 1f), v => target.LocalScale = new Vector2(v.X, v.Y), settings).SetLink(target);

    private static Sequence NewSequence(bool unscaledTime) => Tween.Sequence().SetUnscaledTime(unscaledTime);
}
