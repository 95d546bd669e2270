/*
 * Gathers one pad's sticks, triggers and buttons as controls that Sample refreshes from the
 * backend slot Index. The constructor registers the controls with the base device and files the
 * buttons in one dictionary, which the indexer, the named properties and Sample share. Sample
 * shapes the raw axes first, with a dead zone for the sticks and a clamp for the triggers, and
 * then hands the results to the controls. The dpad is a stick whose four directions also serve as
 * buttons, so it is written as one vector.
 */
using System.Numerics;

namespace Restorer.Engine.Input;

/// <summary>A gamepad with the standard control names: sticks, triggers, face buttons by compass point, shoulders, start, select, dpad.</summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>Stick deflection below this reads as zero, so a resting stick does not drift.</summary>
    public const float StickDeadzoneMin = 0.125f;

    /// <summary>Stick deflection beyond this reads as full.</summary>
    public const float StickDeadzoneMax = 0.925f;

    /// <summary>
    /// Has an entry for each of the 14 GamepadButton values, so the indexer throws
    /// KeyNotFoundException only for a value outside the enum.
    /// </summary>
    private readonly Dictionary<GamepadButton, ButtonControl> _buttons = new();

    internal Gamepad(string name, int index, bool isVirtual = false) : base("Gamepad", name, isVirtual)
    {
        Index = index;
        LeftStick = Add(new StickControl("leftStick"));
        RightStick = Add(new StickControl("rightStick"));
        LeftTrigger = Add(new ButtonControl("leftTrigger"));
        RightTrigger = Add(new ButtonControl("rightTrigger"));
        Dpad = Add(new StickControl("dpad"));
        _buttons[GamepadButton.South] = Add(new ButtonControl("buttonSouth"));
        _buttons[GamepadButton.East] = Add(new ButtonControl("buttonEast"));
        _buttons[GamepadButton.West] = Add(new ButtonControl("buttonWest"));
        _buttons[GamepadButton.North] = Add(new ButtonControl("buttonNorth"));
        _buttons[GamepadButton.LeftShoulder] = Add(new ButtonControl("leftShoulder"));
        _buttons[GamepadButton.RightShoulder] = Add(new ButtonControl("rightShoulder"));
        _buttons[GamepadButton.Start] = Add(new ButtonControl("start"));
        _buttons[GamepadButton.Select] = Add(new ButtonControl("select"));
        _buttons[GamepadButton.LeftStickPress] = Add(new ButtonControl("leftStickPress"));
        _buttons[GamepadButton.RightStickPress] = Add(new ButtonControl("rightStickPress"));
        // These four are the dpad stick's own direction controls, so a lookup by button and a read
        // through Dpad reach the same object.
        _buttons[GamepadButton.DpadUp] = Dpad.Up;
        _buttons[GamepadButton.DpadDown] = Dpad.Down;
        _buttons[GamepadButton.DpadLeft] = Dpad.Left;
        _buttons[GamepadButton.DpadRight] = Dpad.Right;
    }

    /// <summary>The backend's slot of this pad.</summary>
    public int Index { get; }

    public StickControl LeftStick { get; }

    public StickControl RightStick { get; }

    public ButtonControl LeftTrigger { get; }

    public ButtonControl RightTrigger { get; }

    public StickControl Dpad { get; }

    public ButtonControl this[GamepadButton button] => _buttons[button];

    public ButtonControl ButtonSouth => _buttons[GamepadButton.South];

    public ButtonControl ButtonEast => _buttons[GamepadButton.East];

    public ButtonControl ButtonWest => _buttons[GamepadButton.West];

    public ButtonControl ButtonNorth => _buttons[GamepadButton.North];

    public ButtonControl LeftShoulder => _buttons[GamepadButton.LeftShoulder];

    public ButtonControl RightShoulder => _buttons[GamepadButton.RightShoulder];

    public ButtonControl StartButton => _buttons[GamepadButton.Start];

    public ButtonControl SelectButton => _buttons[GamepadButton.Select];

    /// <summary>Radial dead zone: the length is remapped from [min, max] to [0, 1], the direction kept.</summary>
    public static Vector2 ApplyStickDeadzone(Vector2 value, float min = StickDeadzoneMin, float max = StickDeadzoneMax)
    {
        var length = value.Length();
        // The test against zero matters when a caller passes a negative min: a centred stick would
        // otherwise be divided by its zero length.
        if (length <= min || length == 0f) return Vector2.Zero;
        // With the defaults the live range is 0.8 wide, so a length of 0.525 gives 0.4 / 0.8 =
        // 0.5. The cap holds a corner reading of (1, 1) to length 1, about (0.71, 0.71).
        var scaled = MathF.Min((length - min) / (max - min), 1f);
        return value / length * scaled;
    }

    internal void Sample(IInputBackend backend)
    {
        // Both axes go through the dead zone together, so a small y is kept while x is large; a
        // test per axis would snap the stick to the axes.
        LeftStick.Set(ApplyStickDeadzone(new Vector2(backend.GetGamepadAxis(Index, GamepadAxis.LeftX), backend.GetGamepadAxis(Index, GamepadAxis.LeftY))));
        RightStick.Set(ApplyStickDeadzone(new Vector2(backend.GetGamepadAxis(Index, GamepadAxis.RightX), backend.GetGamepadAxis(Index, GamepadAxis.RightY))));
        LeftTrigger.Set(Math.Clamp(backend.GetGamepadAxis(Index, GamepadAxis.LeftTrigger), 0f, 1f));
        RightTrigger.Set(Math.Clamp(backend.GetGamepadAxis(Index, GamepadAxis.RightTrigger), 0f, 1f));
        foreach (var (button, control) in _buttons)
        {
            // The dpad directions are left to Dpad.Set below, which gets all four as one vector.
            if (button is GamepadButton.DpadUp or GamepadButton.DpadDown or GamepadButton.DpadLeft or GamepadButton.DpadRight) continue;
            control.Set(backend.IsGamepadButtonDown(Index, button));
        }

        // Opposite directions held together cancel to 0. A diagonal is (1, 1), about 1.41 long,
        // since nothing normalises it here.
        var dpad = new Vector2(
            (backend.IsGamepadButtonDown(Index, GamepadButton.DpadRight) ? 1f : 0f) - (backend.IsGamepadButtonDown(Index, GamepadButton.DpadLeft) ? 1f : 0f),
            (backend.IsGamepadButtonDown(Index, GamepadButton.DpadUp) ? 1f : 0f) - (backend.IsGamepadButtonDown(Index, GamepadButton.DpadDown) ? 1f : 0f));
        Dpad.Set(dpad);
    }
}
