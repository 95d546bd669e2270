using Restorer.Engine.Input;

namespace Restorer.Services.Cursor;

/// <summary>Finds the control of a configured mouse button.</summary>
public static class MouseButtonExtension
{
    /// <summary>The button of the current mouse; null for a value that names no button.</summary>
    public static ButtonControl? GetButtonControl(this MouseButton button, InputSystem input) => button switch
    {
        MouseButton.Left => input.Mouse.LeftButton,
        MouseButton.Right => input.Mouse.RightButton,
        MouseButton.Middle => input.Mouse.MiddleButton,
        MouseButton.Forward => input.Mouse.ForwardButton,
        MouseButton.Back => input.Mouse.BackButton,
        _ => null,
    };
}
