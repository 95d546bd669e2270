/*
 * Fades canvas groups and images with the same settings when the window's open and close events
 * reach the base class. PlayOpen and PlayClose pick the settings and Play starts one tween per
 * target, so they all run side by side.
 */
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows.Animations;

/// <summary>Fades the alpha of canvas groups, then of images.</summary>
public sealed class FadeWindowAnimation : BaseWindowAnimation
{
    public List<CanvasGroup> _targets = new();
    public List<Image> _imageTargets = new();
    public bool _openStartFromCurrentAlpha;
    public TweenSettings<float> _openSettings = new() { StartValue = 0f, EndValue = 1f, Duration = 0.25f, UnscaledTime = true };
    public bool _closeStartFromCurrentAlpha;
    public TweenSettings<float> _closeSettings = new() { StartValue = 1f, EndValue = 0f, Duration = 0.25f, UnscaledTime = true };

    /// <summary>
    /// Start delay plus duration: 0.25 seconds with the defaults.
    /// </summary>
    public override float GetOpenDuration() => PlaysOnOpen ? _openSettings.Duration + _openSettings.StartDelay : 0f;

    public override float GetCloseDuration() => PlaysOnClose ? _closeSettings.Duration + _closeSettings.StartDelay : 0f;

    /// <summary>
    /// The copy takes StartFromCurrent from the separate field, so a value set inside the settings
    /// themselves has no effect.
    /// </summary>
    protected override void PlayOpen() => Play(_openSettings with { StartFromCurrent = _openStartFromCurrentAlpha });

    protected override void PlayClose() => Play(_closeSettings with { StartFromCurrent = _closeStartFromCurrentAlpha });

    private void Play(TweenSettings<float> settings)
    {
        foreach (var group in _targets) Tween.To(() => group.Alpha, a => group.Alpha = a, settings).SetLink(group);
        // The colour is written back whole with only its alpha replaced, which keeps the image's
        // tint.
        foreach (var image in _imageTargets)
            Tween.To(() => image.Color.A, a => image.Color = image.Color with { A = a }, settings).SetLink(image);
    }
}
