/*
 * Pointer events and Update turn a screen position into a value through SetFromScreen, which
 * writes the Value property; the setter redraws the handle and label and raises the event.
 * Dragging lasts from pointer down to pointer up or disable, and Update reads the pointer from the
 * injected input meanwhile.
 */
using System.Globalization;
using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.UI.Widgets;

/// <summary>
/// Makes a slider draggable: a press on its track sets the value under the pointer and dragging follows it;
/// every change of the value, by the pointer or by code, is announced.
/// </summary>
public sealed class DragSlider : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Slider _slider = null!;
    public RectTransform? _track;
    public RectTransform? _handle;
    public Text? _valueLabel;

    private UiInput? _uiInput;
    private bool _dragging;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _slider.Value;
        set
        {
            var before = _slider.Value;
            _slider.Value = value;
            ShowValue();
            // Compares what the slider holds before and after, so a write that leaves its value as
            // it was raises nothing.
            if (_slider.Value != before) OnValueChanged?.Invoke(_slider.Value);
        }
    }

    [Inject]
    public void Construct(UiInput uiInput) => _uiInput = uiInput;

    protected override void Awake()
    {
        _slider ??= GetComponent<Slider>()!;
        ShowValue();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _dragging = true;
        SetFromScreen(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_dragging) return;
        _dragging = false;
        SetFromScreen(eventData.Position);
    }

    protected override void Update()
    {
        if (_dragging && _uiInput != null) SetFromScreen(_uiInput.Pointer.Position);
    }

    protected override void OnDisable() => _dragging = false;

    private void SetFromScreen(Vector2 position)
    {
        var track = (_track ?? GetComponent<RectTransform>())?.ScreenRect;
        // Without a track of positive width there is nothing to divide by, so the value stays.
        if (track is not { Width: > 0f } rect) return;
        // On a track at x 100 and 200 wide, a pointer at 150 gives 0.25; with a range of 0 to 10
        // the value is 2.5. A pointer beyond an end gives that end.
        var share = Math.Clamp((position.X - rect.X) / rect.Width, 0f, 1f);
        Value = _slider.MinValue + share * (_slider.MaxValue - _slider.MinValue);
    }

    private void ShowValue()
    {
        var share = _slider.NormalizedValue;
        if (_handle != null)
        {
            _handle.AnchorMin = _handle.AnchorMin with { X = share };
            _handle.AnchorMax = _handle.AnchorMax with { X = share };
        }

        // The label shows the position within the range, not the value itself: a share of 0.25
        // reads 25%.
        if (_valueLabel != null) _valueLabel.Value = MathF.Round(share * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
