/*
 * One looping tween moves the target's local position for as long as the component is enabled,
 * starting in OnEnable and ending in OnDisable.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.World.Tools;

/// <summary>The bare hands: an idle sway only.</summary>
public sealed class HandsAnimation : BaseItemAnimation
{
    public Transform _target = null!;
    public TweenSettings<Vector3> _idleTweenSettings = new() { Cycles = -1, CycleMode = CycleMode.Yoyo, Ease = Ease.InOutSine };

    private Tween? _idleTween;

    /// <summary>Whether the idle sway runs.</summary>
    public bool IsIdlePlaying => _idleTween is { IsActive: true };

    protected override void OnEnable() => PlayIdleAnimation();

    protected override void OnDisable() => StopAllAnimations();

    public override void StopAllAnimations() => StopIdleAnimation();

    public void PlayIdleAnimation()
    {
        // A second tween on the same target would compete with the first, and the field could stop
        // only the newer one.
        if (IsIdlePlaying) return;
        _idleTween = _target.TweenLocalPosition(_idleTweenSettings).SetLink(_target);
    }

    public void StopIdleAnimation()
    {
        if (IsIdlePlaying) _idleTween!.Stop();
        // Cleared even when the tween had already ended, so no finished tween is kept.
        _idleTween = null;
    }
}
