/*
 * Punches the scale of each target when the window's open or close event arrives, with separate
 * settings for the two directions. Play passes the shake values to one tween per target, each with
 * its own delay and clock setting.
 */
using System.Numerics;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Windows.Animations;

/// <summary>Gives every target a short punch of scale.</summary>
public sealed class PunchWindowAnimation : BaseWindowAnimation
{
    public List<RectTransform> _targets = new();
    public ShakeSettings _openSettings = new();
    public ShakeSettings _closeSettings = new();

    /// <summary>
    /// The delay counts too: a 0.1 second delay with the default 0.3 duration gives 0.4.
    /// </summary>
    public override float GetOpenDuration() => PlaysOnOpen ? _openSettings.Duration + _openSettings.StartDelay : 0f;

    public override float GetCloseDuration() => PlaysOnClose ? _closeSettings.Duration + _closeSettings.StartDelay : 0f;

    protected override void PlayOpen() => Play(_openSettings);

    protected override void PlayClose() => Play(_closeSettings);

    private void Play(ShakeSettings settings)
    {
        foreach (var target in _targets)
        {
            // The element's scale has two components, so Z is filled with 1 for the tween and
            // dropped on writing.
            Tween.Punch(() => new Vector3(target.LocalScale, 1f), v => target.LocalScale = new Vector2(v.X, v.Y),
                    settings.Strength, settings.Duration, settings.Vibrato, settings.Elasticity)
                .SetDelay(settings.StartDelay)
                .SetUnscaledTime(settings.UnscaledTime)
                .SetLink(target);
        }
    }
}
