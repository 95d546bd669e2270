/*
 * Runs a scale tween on one element, started and stopped by enabling and disabling unless the
 * flags say otherwise. Play records the scale it finds and Stop restores it; SetSettings goes
 * through both to restart a running tween with new values.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows.Animations;

/// <summary>Tweens an element's scale while it is enabled (a pulse, a pop), restoring its scale when it stops.</summary>
public sealed class UIScale : Behaviour
{
    public RectTransform? _target;
    public TweenSettings<Vector3> _settings = new()
    {
        StartFromCurrent = true, EndValue = new Vector3(1.08f), Duration = 0.6f, Cycles = -1, CycleMode = CycleMode.Yoyo,
        Ease = Ease.InOutSine, UnscaledTime = true,
    };
    public bool _playOnEnable = true;
    public bool _stopOnDisable = true;
    public bool _resetScaleOnStop = true;

    private Tween? _tween;
    private Vector2 _originalScale;
    /// <summary>
    /// Stays set until Stop, even when a tween with finite cycles has ended by itself, so Stop can
    /// still restore the scale.
    /// </summary>
    private bool _isPlaying;

    public RectTransform? Target => _target;

    public float Duration => _settings.Duration + _settings.StartDelay + _settings.EndDelay;

    public bool IsPlaying => _isPlaying;

    public void Play()
    {
        // Restores the resting scale first; otherwise a restart in mid-pulse would record an
        // enlarged scale as the original.
        Stop();
        var target = _target ??= SceneObject.GetComponent<RectTransform>();
        if (target == null) return;
        _originalScale = target.LocalScale;
        _tween = Tween.To(() => new Vector3(target.LocalScale, 1f), v => target.LocalScale = new Vector2(v.X, v.Y), _settings).SetLink(target);
        _isPlaying = true;
    }

    public void Stop()
    {
        if (!_isPlaying) return;
        // A recorded scale of zero is not restored, so an element that was hidden by its scale
        // when Play ran is not hidden again.
        if (_resetScaleOnStop && _originalScale != Vector2.Zero && _target != null) _target.LocalScale = _originalScale;
        _tween?.Stop();
        _tween = null;
        _isPlaying = false;
    }

    public void SetSettings(TweenSettings<Vector3> settings)
    {
        _settings = settings;
        if (_isPlaying) Play();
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
