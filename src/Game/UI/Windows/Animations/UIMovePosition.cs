/*
 * Runs a position tween on one element, started and stopped by enabling and disabling unless the
 * flags say otherwise. Play remembers where the element was and Stop puts it back there.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows.Animations;

/// <summary>Tweens an element's anchored position while it is enabled, putting it back when it stops.</summary>
public sealed class UIMovePosition : Behaviour
{
    public RectTransform? _target;
    public TweenSettings<Vector2> _settings = new() { Duration = 1f, Cycles = -1, CycleMode = CycleMode.Yoyo, Ease = Ease.InOutSine, UnscaledTime = true };
    public bool _playOnEnable = true;
    public bool _stopOnDisable = true;
    public bool _resetPositionOnStop = true;

    private Tween? _tween;
    /// <summary>
    /// Null until the first Play, so a Stop before that moves nothing.
    /// </summary>
    private Vector2? _originalPosition;

    public bool IsPlaying => _tween is { IsActive: true };

    public void Play()
    {
        // Must come before the position is read: it returns the element to its resting place,
        // which would otherwise be recorded mid-move.
        Stop();
        if (_target == null) return;
        // The tween keeps hold of this element even if the field is assigned another one later.
        var target = _target;
        _originalPosition = target.AnchoredPosition;
        _tween = Tween.To(() => target.AnchoredPosition, p => target.AnchoredPosition = p, _settings).SetLink(target);
    }

    public void Stop()
    {
        if (_resetPositionOnStop && _originalPosition is { } original && _target != null) _target.AnchoredPosition = original;
        _tween?.Stop();
        _tween = null;
    }

    protected override void OnEnable()
    {
        if (_playOnEnable) Play();
    }

    protected override void OnDisable()
    {
        if (_stopOnDisable) Stop();
    }
}
