/*
 * Scales all targets together when the window opens or closes, by default between 0.3 and full
 * size. The base class calls PlayOpen or PlayClose, which choose the settings, and Play starts one
 * tween for each target.
 */
using System.Numerics;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows.Animations;

/// <summary>Tweens the scale of every target.</summary>
public sealed class ScaleWindowAnimation : BaseWindowAnimation
{
    public List<RectTransform> _targets = new();
    public bool _openStartFromCurrentScale;
    /// <summary>
    /// OutBack runs a little past the end value before settling, so targets briefly exceed full
    /// size.
    /// </summary>
    public TweenSettings<Vector3> _openSettings = new()
    {
        StartValue = new Vector3(0.3f), EndValue = Vector3.One, Duration = 0.3f, Ease = Ease.OutBack, UnscaledTime = true,
    };
    public bool _closeStartFromCurrentScale;
    public TweenSettings<Vector3> _closeSettings = new()
    {
        StartValue = Vector3.One, EndValue = new Vector3(0.3f), Duration = 0.25f, Ease = Ease.InBack, UnscaledTime = true,
    };

    public override float GetOpenDuration() => PlaysOnOpen ? _openSettings.Duration + _openSettings.StartDelay : 0f;

    public override float GetCloseDuration() => PlaysOnClose ? _closeSettings.Duration + _closeSettings.StartDelay : 0f;

    /// <summary>
    /// StartFromCurrent is replaced by the separate field, whatever the settings hold.
    /// </summary>
    protected override void PlayOpen() => Play(_openSettings with { StartFromCurrent = _openStartFromCurrentScale });

    protected override void PlayClose() => Play(_closeSettings with { StartFromCurrent = _closeStartFromCurrentScale });

    private void Play(TweenSettings<Vector3> settings)
    {
        // Z is padded with 1 for the three-component tween and discarded on writing, so only X and
        // Y of the settings matter.
        foreach (var target in _targets)
            Tween.To(() => new Vector3(target.LocalScale, 1f), v => target.LocalScale = new Vector2(v.X, v.Y), settings).SetLink(target);
    }
}
