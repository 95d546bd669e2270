/*
 * Shows an arrow, swings it up and down without end and fades it out after a delay. Play starts
 * two tweens side by side: the endless move, and the fade whose completion stops the move and
 * hides the arrow object. Awake keeps the arrow hidden until Play, and OnDestroy stops whichever
 * tween is still active.
 */
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.Progress.Quests;

/// <summary>An arrow that bobs beside the quest banner when a quest completes, then fades away.</summary>
public sealed class CompleteArrow : Behaviour
{
    public RectTransform _arrowRect = null!;
    public Image _arrowImage = null!;
    public RectTransform _targetPoint = null!;
    public float _yDelta = 75f;
    public float _moveSpeed = 0.75f;
    public Ease _ease = Ease.InOutCubic;
    public float _fadeOutDelay = 1f;
    public float _fadeDuration = 0.6f;
    public float _startFade = 1f;
    public float _endFade;

    private Tween? _moveTween;
    private Tween? _fadeTween;

    protected override void Awake() => _arrowRect.SceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (_moveTween is { IsActive: true }) _moveTween.Stop();
        if (_fadeTween is { IsActive: true }) _fadeTween.Stop();
    }

    public void Play()
    {
        _arrowRect.SceneObject.SetActive(true);
        // On a replay the old tweens must stop before the resets below, or they would go on
        // writing position and alpha, and the earlier fade could hide the arrow midway.
        _moveTween?.Stop();
        _fadeTween?.Stop();
        _arrowImage.Color = _arrowImage.Color with { A = _startFade };
        _arrowRect.AnchoredPosition = _targetPoint.AnchoredPosition;

        var start = _arrowRect.AnchoredPosition.Y;
        // With the default _yDelta of 75 and a start of 200, Y swings between 200 and 125. The
        // cycles never run out, so the fade's completion has to end them.
        _moveTween = Tween.To(() => _arrowRect.AnchoredPosition.Y, v => _arrowRect.AnchoredPosition = _arrowRect.AnchoredPosition with { Y = v },
                start - _yDelta, _moveSpeed)
            .SetEase(_ease)
            .SetCycles(-1, CycleMode.Yoyo)
            .SetLink(this);
        _fadeTween = Tween.To(() => _arrowImage.Color.A, a => _arrowImage.Color = _arrowImage.Color with { A = a }, _endFade, _fadeDuration)
            .SetDelay(_fadeOutDelay)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() =>
            {
                _moveTween?.Stop();
                _arrowRect.SceneObject.SetActive(false);
            })
            .SetLink(this);
    }
}
