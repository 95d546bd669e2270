namespace Restorer.Engine.UI;

/// <summary>
/// A pressable element. Pointer routing (<see cref="UiInput"/>) delivers the press, the release and the click;
/// the click comes only when the release lands on this same button. With <see cref="RepeatWhileHeld"/> a held
/// press also raises <see cref="OnRepeat"/> after <see cref="RepeatDelay"/> and then every <see cref="RepeatInterval"/>
/// (unscaled seconds).
/// </summary>
public sealed class Button : Scenes.Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private float _nextRepeat;

    /// <summary>A button that is not interactable, or lies under a non-interactable canvas group, ignores the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public bool RepeatWhileHeld { get; set; }
    public float RepeatDelay { get; set; } = 0.5f;
    public float RepeatInterval { get; set; } = 0.1f;

    /// <summary>True from an accepted press until its release (or until the button is switched off).</summary>
    public bool IsPressed { get; private set; }

    public event Action? OnDown;
    public event Action? OnUp;
    public event Action? OnClick;
    public event Action? OnRepeat;

    /// <summary>Its own flag and every canvas group above it allow input.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
            foreach (var component in t.SceneObject.Components)
                if (component is CanvasGroup { Interactable: false }) return false;
        return true;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        _nextRepeat = Now + RepeatDelay;
        OnDown?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed) return;
        IsPressed = false;
        OnUp?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick?.Invoke();
    }

    /// <summary>Raises the click as if the pointer had made it, when the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick?.Invoke();
    }

    protected override void Update()
    {
        if (!IsPressed || !RepeatWhileHeld) return;
        if (!IsInteractable())
        {
            IsPressed = false;
            return;
        }

        var now = Now;
        if (now < _nextRepeat) return;
        _nextRepeat = now + MathF.Max(RepeatInterval, 0.001f);
        OnRepeat?.Invoke();
    }

    protected override void OnDisable() => IsPressed = false;

    private float Now => SceneObject.Scene?.Manager.Clock.UnscaledTime ?? 0f;
}
