/*
 * Plays a short message as one tween sequence: a fall onto the origin point, a run of shrinking
 * bounces, a pause, then a fade that ends by deactivating the scene object. Play may be called
 * again at any time, since it stops the running sequence and resets text, alpha and position
 * before building a new one.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.Progress.Quests;

/// <summary>A text that drops in above the quest banner, bounces, waits and fades out.</summary>
public sealed class FlowText : Behaviour
{
    public Text _text = null!;
    public RectTransform _originPosition = null!;
    public float _yFallDelta = 150f;
    public int _bounceAmount = 3;
    public float _startBouncePower = 3f;
    public float _duration = 1.2f;
    public float _fadeOutDelay = 2f;
    public float _fadeDuration = 0.6f;
    public float _startFade = 1f;
    public float _endFade;
    public Ease _fallEase = Ease.InQuad;
    public Ease _bounceEase = Ease.OutQuad;

    private Sequence? _sequence;

    /// <summary>The text last played.</summary>
    public string Shown => _text.Value;

    protected override void Awake() => SceneObject.SetActive(false);

    protected override void OnDestroy() => _sequence?.Stop();

    public void Play(string text)
    {
        // Stopping first keeps the old sequence from moving the new text or hiding it when its own
        // fade completes.
        _sequence?.Stop();
        _text.Value = text;
        SceneObject.SetActive(true);
        SetAlpha(_startFade);

        var rect = _text.RectTransform ?? GetComponent<RectTransform>()!;
        var origin = _originPosition.AnchoredPosition;
        // UI space runs y down, so "raised" is a smaller y.
        rect.AnchoredPosition = origin - new Vector2(0f, _yFallDelta);
        // With the defaults the fall takes 1.2 / (3 + 1) = 0.3 s and each half bounce 0.3 * 0.7 *
        // 0.5 = 0.105 s. The + 1 counts the fall itself and keeps the divisor at 1 when there are
        // no bounces.
        var fall = _duration / (_bounceAmount + 1);
        var half = fall * 0.7f * 0.5f;

        var sequence = Tween.Sequence();
        sequence.Append(MoveY(rect, origin.Y, fall, _fallEase));
        for (var i = 0; i < _bounceAmount; i++)
        {
            // Each bounce is 1.8 times lower than the one before: the defaults give 50, then about
            // 27.8, then about 15.4.
            var height = _yFallDelta / (_startBouncePower * MathF.Pow(1.8f, i));
            sequence.Append(MoveY(rect, origin.Y - height, half, _bounceEase));
            sequence.Append(MoveY(rect, origin.Y, half, _fallEase));
        }

        sequence.AppendInterval(_fadeOutDelay);
        sequence.Append(Tween.To(() => _text.Color.A, SetAlpha, _endFade, _fadeDuration).SetEase(Ease.InOutQuad));
        sequence.OnComplete(() => SceneObject.SetActive(false)).SetLink(this);
        _sequence = sequence;
    }

    private static Tween MoveY(RectTransform rect, float y, float duration, Ease ease)
        => Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration).SetEase(ease);

    private void SetAlpha(float alpha) => _text.Color = _text.Color with { A = alpha };
}
