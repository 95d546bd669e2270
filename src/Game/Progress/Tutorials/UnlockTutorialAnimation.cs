/*
 * Animates a lock and its overlay as one tween sequence: a fading shake, then a turn, an arc and a
 * fade that run together. Awake hides the block and remembers the overlay colour, which Play needs
 * when it resets the visuals and builds the sequence. The sequence ends by calling Complete, which
 * hides the block again; Stop hides it early and drops the sequence.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;
using Color = Restorer.Engine.Rendering.Color;

namespace Restorer.Progress.Tutorials;

/// <summary>A lock over a newly available button that shakes, springs open and fades with its overlay.</summary>
public sealed class UnlockTutorialAnimation : TutorialAnimation
{
    public SceneObject _blockObject = null!;
    public Image _background = null!;
    public float _value = 0.5f;
    /// <summary>
    /// Share of _duration spent rising. With 0.75 s and 0.7 the lock rises for 0.525 s and drops
    /// for 0.225 s.
    /// </summary>
    public float _middlePoint = 0.7f;
    public RectTransform _lock = null!;
    // UI space is y-down: these lift the lock up and to the right of its start.
    public Vector2 _lockTargetPositionUp = new(75f, -175f);
    public Vector2 _lockTargetPositionDown = new(100f, -130f);
    /// <summary>Counter-clockwise degrees on screen; negative turns it clockwise.</summary>
    public float _lockTargetRotation = -60f;
    public float _duration = 0.75f;
    public Vector2 _shakeStrength = new(10f, 0f);
    public float _shakeDuration = 0.75f;
    public float _shakeFrequency = 4f;

    /// <summary>
    /// Only its red, green and blue matter, since Play replaces the alpha with _value.
    /// </summary>
    private Color _backColor;
    private Sequence? _sequence;

    public bool IsPlaying => _sequence is { IsActive: true };

    protected override void Awake()
    {
        _blockObject.SetActive(false);
        _backColor = _background.Color;
    }

    public override void Play(Action? callback, Action<TutorialAnimation>? onComplete)
    {
        base.Play(callback, onComplete);
        // Ends an earlier run first, so two sequences never move the same lock.
        _sequence?.Stop();
        _background.Color = _backColor with { A = _value };
        _blockObject.SetActive(true);
        _lock.AnchoredPosition = Vector2.Zero;
        _lock.Rotation = 0f;

        // The tweened value is plain progress from 0 to 1; Shake turns it into a position.
        var shake = Tween.To(() => 0f, t => _lock.AnchoredPosition = Shake(t), 1f, _shakeDuration).SetEase(Ease.Linear);
        var rise = Tween.Sequence()
            .Append(Tween.To(() => _lock.AnchoredPosition, p => _lock.AnchoredPosition = p, _lockTargetPositionUp, _duration * _middlePoint))
            .Append(Tween.To(() => _lock.AnchoredPosition, p => _lock.AnchoredPosition = p, _lockTargetPositionDown, _duration * (1f - _middlePoint)));
        // The joined tweens each last _duration in total, so the defaults give 0.75 s of shake
        // plus 0.75 s of opening, 1.5 s in all.
        _sequence = Tween.Sequence()
            .Append(shake)
            .Append(Tween.To(() => _lock.Rotation, r => _lock.Rotation = r, _lockTargetRotation, _duration))
            .Join(rise)
            .Join(Tween.To(() => _background.Color.A, a => _background.Color = _background.Color with { A = a }, 0f, _duration));
        _sequence.SetEase(Ease.Linear).SetUnscaledTime().SetLink(SceneObject).OnComplete(Complete);
    }

    public override void Complete()
    {
        base.Complete();
        _blockObject.SetActive(false);
    }

    public override void Stop()
    {
        base.Stop();
        _blockObject.SetActive(false);
        _sequence?.Stop();
        _sequence = null;
    }

    /// <summary>
    /// The defaults give 0.75 * 4 = 3 full swings. At t = 1/12 the sine is 1 and the fade 11/12, so
    /// x is about 9.2. At t = 1 the fade is 0, which leaves the lock at its origin, where the rise
    /// begins.
    /// </summary>
    private Vector2 Shake(float t)
    {
        var fade = 1f - t;
        var wave = MathF.Sin(t * _shakeDuration * _shakeFrequency * 2f * MathF.PI);
        return _shakeStrength * (wave * fade);
    }
}
