using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.UI.Buttons;

/// <summary>An on/off toggle whose knob slides between two marker rectangles when its button is clicked.</summary>
public sealed class BaseToggle : Behaviour
{
    public BaseButton _baseButton = null!;
    public RectTransform _toggleObject = null!;
    public RectTransform _onPosition = null!;
    public RectTransform _offPosition = null!;
    public float _duration = 0.15f;
    public Ease _ease = Ease.InOutSine;
    public bool _state;

    private Tween? _tween;

    /// <summary>True when the toggle is on.</summary>
    public bool State => _state;

    /// <summary>Raised by every click-driven change, not by <see cref="Setup"/>.</summary>
    public event Action? OnStateChanged;

    protected override void Awake() => _baseButton.OnClick += OnClick;

    protected override void OnDestroy() => _baseButton.OnClick -= OnClick;

    public void On()
    {
        _state = true;
        Slide(from: _offPosition, to: _onPosition);
    }

    public void Off()
    {
        _state = false;
        Slide(from: _onPosition, to: _offPosition);
    }

    /// <summary>Places the knob at once for <paramref name="state"/>; no slide and no event.</summary>
    public void Setup(bool state)
    {
        _state = state;
        _toggleObject.AnchoredPosition = (state ? _onPosition : _offPosition).AnchoredPosition;
    }

    private void OnClick()
    {
        if (_state) Off();
        else On();
    }

    private void Slide(RectTransform from, RectTransform to)
    {
        _toggleObject.AnchoredPosition = from.AnchoredPosition;
        _tween?.Stop();
        var knob = _toggleObject;
        _tween = Tween.To(() => knob.AnchoredPosition, v => knob.AnchoredPosition = v, to.AnchoredPosition, _duration)
            .SetEase(_ease)
            .SetLink(knob);
        OnStateChanged?.Invoke();
    }
}
