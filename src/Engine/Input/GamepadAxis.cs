namespace Restorer.Engine.Input;

/// <summary>Analogue gamepad axes: sticks from -1 to 1 with y up, triggers from 0 (released) to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
