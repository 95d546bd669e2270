/*
 * Loops an object between two points with a two-leg sequence, started and stopped by enabling and
 * disabling unless the flags say otherwise. Play places the object at the start point and builds
 * the sequence anew; Stop leaves the object where it is.
 */
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.UI.Windows.Animations;

/// <summary>Moves an object from a start point to an end point and back, for ever, while it is enabled.</summary>
public sealed class UIWavePosition : Behaviour
{
    public Transform? _startPoint;
    public Transform? _endPoint;
    public Transform? _target;

    /// <summary>Seconds of one full back-and-forth.</summary>
    public float _duration = 0.5f;
    public Ease _ease = Ease.InOutSine;
    public bool _playOnEnable = true;
    public bool _stopOnDisable = true;
    public bool _useUnscaleTime;

    private Sequence? _sequence;

    public bool IsPlaying => _sequence is { IsActive: true };

    public void Play()
    {
        _sequence?.Stop();
        var target = _target ??= Transform;
        // Both points are required; with either missing, the old sequence is already stopped and
        // no new one starts.
        if (_startPoint == null || _endPoint == null) return;
        target.LocalPosition = _startPoint.LocalPosition;
        // Each leg takes half the duration, 0.25 seconds of the default 0.5. The second leg ends
        // where the first begins, so restarting the cycle shows no jump. The points are read here,
        // so moving them later has no effect until the next Play.
        _sequence = Tween.Sequence()
            .Append(target.TweenLocalPosition(_endPoint.LocalPosition, _duration / 2f).SetEase(_ease))
            .Append(target.TweenLocalPosition(_startPoint.LocalPosition, _duration / 2f).SetEase(_ease))
            .SetCycles(-1, CycleMode.Restart)
            .SetEase(Ease.Linear)
            .SetUnscaledTime(_useUnscaleTime)
            .SetLink(target.SceneObject);
    }

    public void Stop()
    {
        _sequence?.Stop();
        _sequence = null;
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
