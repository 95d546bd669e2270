/*
 * Slides targets between two anchored positions that can be widened by the size of a root
 * rectangle. Awake saves the authored start and end values; each play then recomputes the settings
 * from them and the root's present size, and starts one tween per target. Because the saved values
 * are the base every time, repeated plays don't add up and a resized root is picked up at the next
 * play.
 */
using System.Numerics;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows.Animations;

/// <summary>
/// Slides targets by their anchored position. With <see cref="WindowValueModification.Width"/> or
/// <see cref="WindowValueModification.Height"/> the authored values are offsets beyond the root's edge: each
/// non-zero value grows by the root's current width or height (half of it with <see cref="WindowValueModification.Half"/>).
/// </summary>
public sealed class PositionWindowAnimation : BaseWindowAnimation
{
    /// <summary>
    /// Left null, it is filled in Awake with the rectangle of the nearest canvas above.
    /// </summary>
    public RectTransform? _rootRectTransform;
    public WindowValueModification _valueModification;
    public List<RectTransform> _targets = new();
    public bool _openStartFromCurrentPosition;
    public TweenSettings<Vector2> _openSettings = new() { Duration = 0.3f, Ease = Ease.OutSine, UnscaledTime = true };
    public bool _closeStartFromCurrentPosition;
    public TweenSettings<Vector2> _closeSettings = new() { Duration = 0.3f, Ease = Ease.InSine, UnscaledTime = true };

    /// <summary>
    /// Authored values, saved because Recompute's result overwrites the settings on each play.
    /// </summary>
    private Vector2 _openStartPosition;
    private Vector2 _openEndPosition;
    private Vector2 _closeStartPosition;
    private Vector2 _closeEndPosition;

    /// <summary>
    /// Holds the authored values until the first opening, and the widened ones from then on.
    /// </summary>
    public TweenSettings<Vector2> OpenSettings => _openSettings;
    public TweenSettings<Vector2> CloseSettings => _closeSettings;

    public override float GetOpenDuration() => PlaysOnOpen ? _openSettings.Duration : 0f;

    public override float GetCloseDuration() => PlaysOnClose ? _closeSettings.Duration : 0f;

    protected override void Awake()
    {
        // The base subscribes to the window's events, so an override that left this call out would
        // never be played by them.
        base.Awake();
        _rootRectTransform ??= FindRootCanvasRect();
        (_openStartPosition, _openEndPosition) = (_openSettings.StartValue, _openSettings.EndValue);
        (_closeStartPosition, _closeEndPosition) = (_closeSettings.StartValue, _closeSettings.EndValue);
    }

    protected override void PlayOpen()
    {
        _openSettings = Recompute(_openSettings, _openStartPosition, _openEndPosition);
        Play(_openSettings with { StartFromCurrent = _openStartFromCurrentPosition });
    }

    protected override void PlayClose()
    {
        _closeSettings = Recompute(_closeSettings, _closeStartPosition, _closeEndPosition);
        Play(_closeSettings with { StartFromCurrent = _closeStartFromCurrentPosition });
    }

    private TweenSettings<Vector2> Recompute(TweenSettings<Vector2> settings, Vector2 savedStart, Vector2 savedEnd)
    {
        // Without a root there is nothing to widen by, so the authored values are played whatever
        // the flags say.
        if (_rootRectTransform == null) return settings;
        // Half only changes the divisor; without Width or Height it has no effect.
        var k = (_valueModification & WindowValueModification.Half) != 0 ? 2f : 1f;
        var root = _rootRectTransform.Rect;
        var (start, end) = (settings.StartValue, settings.EndValue);
        if ((_valueModification & WindowValueModification.Width) != 0)
        {
            // For an authored X of -100 and a root 1920 wide, this gives -2020, or -1060 with
            // Half. On the next play the current value is -2020, but the sum starts again from the
            // saved -100 and gives -2020 once more.
            start.X = Widen(start.X, savedStart.X, root.Width / k);
            end.X = Widen(end.X, savedEnd.X, root.Width / k);
        }

        if ((_valueModification & WindowValueModification.Height) != 0)
        {
            start.Y = Widen(start.Y, savedStart.Y, root.Height / k);
            end.Y = Widen(end.Y, savedEnd.Y, root.Height / k);
        }

        return settings with { StartValue = start, EndValue = end };
    }

    // A 0 means "in place" and stays so; the sign of the authored value says which side the offset is on.
    private static float Widen(float current, float saved, float extent) =>
        current == 0f ? 0f : saved >= 0f ? saved + extent : saved - extent;

    private void Play(TweenSettings<Vector2> settings)
    {
        foreach (var target in _targets)
            Tween.To(() => target.AnchoredPosition, p => target.AnchoredPosition = p, settings).SetLink(target);
    }

    /// <summary>
    /// The search starts at the parent, so a canvas on this very object is not considered. The
    /// first canvas met ends it, and null comes back when there is none above.
    /// </summary>
    private RectTransform? FindRootCanvasRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() != null) return t.SceneObject.GetComponent<RectTransform>();
        }

        return null;
    }
}
