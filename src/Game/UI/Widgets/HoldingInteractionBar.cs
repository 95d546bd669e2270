/*
 * Play tweens the image's fill over the given seconds and ends in Stop, which a caller can also
 * use to cancel; either way the bar is hidden and emptied.
 */
using Restorer.App.Common;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Widgets;

/// <summary>A bar that fills while the player holds an interaction and hides when the hold ends or completes.</summary>
public sealed class HoldingInteractionBar : Behaviour
{
    public Image _image = null!;
    public TweenSettings<float> _tweenSettings = new() { StartValue = 0f, EndValue = 1f, Duration = 2f, Ease = Ease.Linear };
    private Tween? _tween;

    protected override void Start() => Stop();

    public void Play(float duration)
    {
        // Ends the earlier fill, so two tweens do not write the same amount.
        _tween?.Stop();
        _tweenSettings = _tweenSettings with { Duration = duration };
        _image.SceneObject.On();
        _tween = Tween.To(() => _image.FillAmount, v => _image.FillAmount = v, _tweenSettings)
            .SetLink(_image)
            .OnComplete(Stop);
    }

    public void Stop()
    {
        // With no running tween and the bar already hidden, there is nothing to undo.
        if (_tween is not { IsActive: true } && !_image.SceneObject.ActiveSelf) return;
        _tween?.Stop();
        _tween = null;
        _image.SceneObject.Off();
        _image.FillAmount = 0f;
    }
}
