using System.Numerics;
using Restorer.Engine.Input;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport by mouse wheel, drag and gamepad stick. Put a
/// <see cref="RectMask2D"/> on the viewport so what lies outside neither draws nor takes the pointer. The
/// content hangs from the viewport's top-left corner; its own size (or its layout group's) sets how far it scrolls.
/// A disabled scroll view ignores every input but can still be positioned from code.
/// </summary>
public sealed class ScrollRect : Behaviour, IScrollHandler, IDragHandler
{
    private Vector2 _offset;
    private InputSystem? _input;

    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Layout units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>Layout units per second at full stick tilt; 0 turns stick scrolling off.</summary>
    public float StickSpeed { get; set; } = 1200f;

    /// <summary>The scroll position, each axis 0..1: x 0 at the left edge, y 1 at the top (as lists start there).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var max = MaxOffset();
            return new Vector2(max.X > 0f ? _offset.X / max.X : 0f, max.Y > 0f ? 1f - _offset.Y / max.Y : 1f);
        }
        set
        {
            var max = MaxOffset();
            var x = Math.Clamp(float.IsNaN(value.X) ? 0f : value.X, 0f, 1f);
            var y = Math.Clamp(float.IsNaN(value.Y) ? 1f : value.Y, 0f, 1f);
            MoveTo(new Vector2(x * max.X, (1f - y) * max.Y));
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>Raised with the new normalised position whenever the content moves.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>Moves the content by <paramref name="delta"/> layout units (positive y shows what lies further down).</summary>
    public void ScrollBy(Vector2 delta) => MoveTo(_offset + Mask(delta));

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled) return;
        var notches = eventData.ScrollDelta;
        // A plain wheel scrolls a horizontal-only view sideways.
        var delta = !Vertical && Horizontal ? new Vector2(-notches.Y - notches.X, 0f) : new Vector2(-notches.X, -notches.Y);
        ScrollBy(delta * ScrollSensitivity);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled) return;
        var scale = PixelsPerUnit();
        ScrollBy(new Vector2(-eventData.Delta.X / scale.X, -eventData.Delta.Y / scale.Y));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    protected override void OnEnable()
    {
        if (_input == null && SceneObject.Scene?.Manager.Services?.GetService(typeof(InputSystem)) is InputSystem input) _input = input;
    }

    protected override void Update()
    {
        if (StickSpeed <= 0f || _input?.Gamepad is not { } pad) return;
        var stick = Gamepad.ApplyStickDeadzone(pad.RightStick.ReadValue()) + pad.Dpad.ReadValue();
        if (stick == Vector2.Zero) return;
        var dt = SceneObject.Scene?.Manager.Clock.UnscaledDeltaTime ?? 0f;
        // Stick up (positive y) brings earlier rows back into view.
        ScrollBy(new Vector2(stick.X, -stick.Y) * StickSpeed * dt);
    }

    protected override void LateUpdate()
    {
        Content?.GetComponent<LayoutGroup>()?.SetLayout();
        MoveTo(_offset, notifyOnlyIfMoved: true);
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private void MoveTo(Vector2 offset, bool notifyOnlyIfMoved = true)
    {
        var max = MaxOffset();
        var clamped = new Vector2(Math.Clamp(offset.X, 0f, max.X), Math.Clamp(offset.Y, 0f, max.Y));
        var moved = clamped != _offset;
        _offset = clamped;
        Apply();
        if (moved || !notifyOnlyIfMoved) OnValueChanged?.Invoke(NormalizedPosition);
    }

    private void Apply()
    {
        if (Content == null) return;
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(Horizontal ? 0f : 1f, 0f);
        Content.Pivot = Vector2.Zero;
        Content.AnchoredPosition = -_offset;
    }

    private Vector2 MaxOffset()
    {
        if (Content == null) return Vector2.Zero;
        var view = (Viewport ?? GetComponent<RectTransform>())?.Rect.Size ?? Vector2.Zero;
        var content = Content.Rect.Size;
        return new Vector2(MathF.Max(0f, content.X - view.X), MathF.Max(0f, content.Y - view.Y));
    }

    private Vector2 PixelsPerUnit()
    {
        var target = Viewport ?? GetComponent<RectTransform>();
        if (target == null) return Vector2.One;
        var (rect, mapping) = target.Resolve();
        var scale = new Vector2(MathF.Abs(mapping.Scale.X), MathF.Abs(mapping.Scale.Y));
        return new Vector2(scale.X > 0f ? scale.X : 1f, scale.Y > 0f ? scale.Y : 1f);
    }
}
