/*
 * Two looping tweens share one target's local position, so the code runs only one of them at a
 * time. Enabling starts the sway, the using motion replaces it with the scrub, and ending the
 * scrub brings the sway back. Disabling stops both.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.World.Tools;

/// <summary>The mop: an idle sway, and a scrubbing motion while a splat is being wiped.</summary>
public sealed class MopAnimation : BaseItemAnimation
{
    public Transform _target = null!;
    public TweenSettings<Vector3> _idleTweenSettings = new() { Cycles = -1, CycleMode = CycleMode.Yoyo, Ease = Ease.InOutSine };
    public TweenSettings<Vector3> _cleanTweenSettings = new() { Cycles = -1, CycleMode = CycleMode.Yoyo, Ease = Ease.InOutSine };

    private Tween? _cleanTween;
    private Tween? _idleTween;

    public bool IsIdlePlaying => _idleTween is { IsActive: true };
    public bool IsCleanPlaying => _cleanTween is { IsActive: true };

    protected override void OnEnable() => PlayIdleAnimation();

    protected override void OnDisable() => StopAllAnimations();

    public override void PlayUsingAnimation() => PlayCleanAnimation();

    public override void StopUsingAnimation() => StopCleanAnimation();

    public override void StopAllAnimations()
    {
        StopIdleAnimation();
        // The scrub is stopped directly here, because StopCleanAnimation would start the sway
        // again.
        if (IsCleanPlaying) _cleanTween!.Stop();
        _cleanTween = null;
    }

    public void PlayIdleAnimation()
    {
        if (IsIdlePlaying) return;
        _idleTween = _target.TweenLocalPosition(_idleTweenSettings).SetLink(_target);
    }

    public void StopIdleAnimation()
    {
        if (IsIdlePlaying) _idleTween!.Stop();
        _idleTween = null;
    }

    public void PlayCleanAnimation()
    {
        // The sway has to end first, as both tweens write the same local position.
        StopIdleAnimation();
        // Repeated calls during a wipe let the running scrub go on instead of restarting it.
        if (IsCleanPlaying) return;
        _cleanTween = _target.TweenLocalPosition(_cleanTweenSettings).SetLink(_target);
    }

    public void StopCleanAnimation()
    {
        if (IsCleanPlaying) _cleanTween!.Stop();
        _cleanTween = null;
        // Runs even if no scrub was playing; a sway already under way is left alone.
        PlayIdleAnimation();
    }
}
