using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.App.Common;

/// <summary>Spins its target from zero angles while enabled; disabled, it puts the target back as it was.</summary>
public sealed class RotationTween : Behaviour
{
    /// <summary>The transform to rotate; this component's own transform when left empty.</summary>
    public Transform? _target;

    /// <summary>Only the end angles, duration, ease, cycle count and cycle mode are used.</summary>
    public TweenSettings<Vector3> _tweenSettings = new() { EndValue = new Vector3(0f, 360f, 0f), Duration = 1f, Ease = Ease.Linear, Cycles = -1 };

    public bool _clockwise;

    private Quaternion _originalRotation = Quaternion.Identity;
    private Tween? _tween;

    protected override void Awake()
    {
        _target ??= Transform;
        _originalRotation = _target.LocalRotation;
    }

    protected override void OnEnable()
    {
        _tween?.Stop();
        var end = _clockwise ? _tweenSettings.EndValue : -_tweenSettings.EndValue;
        _tween = _target!.TweenLocalEulerAngles(end, _tweenSettings.Duration)
            .From(Vector3.Zero)
            .SetEase(_tweenSettings.Ease)
            .SetCycles(_tweenSettings.Cycles, _tweenSettings.CycleMode);
    }

    protected override void OnDisable()
    {
        _tween?.Stop();
        _target!.LocalRotation = _originalRotation;
    }
}
