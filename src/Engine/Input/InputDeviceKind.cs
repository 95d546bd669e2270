namespace Restorer.Engine.Input;

/// <summary>What kind of device drove an action; on-screen controls report <see cref="Virtual"/>.</summary>
public enum InputDeviceKind
{
    Keyboard,
    Mouse,
    Gamepad,
    Touchscreen,
    Joystick,
    Virtual,
}
