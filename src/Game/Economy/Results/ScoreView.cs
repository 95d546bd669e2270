using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.Economy.Results;

/// <summary>One quest row of the results window: what was asked and how much of it was done, fading in on its turn.</summary>
public sealed class ScoreView : Behaviour
{
    public CanvasGroup _canvasGroup = null!;
    public Text _action = null!;
    public Text _amount = null!;
    public float _alphaTime = 0.2f;

    private Tween? _alphaTween;
    private Tween? _playTween;

    public float AlphaTime => _alphaTime;

    public void Setup(string action, int progress, int target)
    {
        _action.Value = action;
        _amount.Value = string.Format("{0}/{1}", progress, target);
    }

    /// <summary>Shows the row after <paramref name="delay"/> seconds of scaled time, or at once.</summary>
    public void Play(float delay)
    {
        _playTween?.Stop();
        _playTween = null;
        if (!(delay > 0f))
        {
            Show();
            return;
        }

        _playTween = Tween.DelayedCall(delay, Show).SetLink(this);
    }

    public void Show()
    {
        _alphaTween?.Stop();
        SceneObject.SetActive(true);
        _alphaTween = Tween.To(() => _canvasGroup.Alpha, a => _canvasGroup.Alpha = a, 1f, _alphaTime).SetLink(this);
    }

    public void Hide()
    {
        _alphaTween?.Stop();
        _playTween?.Stop();
        _alphaTween = _playTween = null;
        SceneObject.SetActive(false);
        _canvasGroup.Alpha = 0f;
    }
}
