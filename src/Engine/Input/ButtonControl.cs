namespace Restorer.Engine.Input;

/// <summary>A key or button: pressed at or beyond <see cref="PressPoint"/>.</summary>
public sealed class ButtonControl : AxisControl
{
    /// <summary>Actuation at which a button counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    internal ButtonControl(string name) : base(name)
    {
    }

    public bool IsPressed => ReadValue() >= PressPoint;

    public bool WasPressedThisFrame => IsPressed && ReadPreviousValue() < PressPoint;

    public bool WasReleasedThisFrame => !IsPressed && ReadPreviousValue() >= PressPoint;

    internal void Set(bool down) => Set(down ? 1f : 0f);
}
