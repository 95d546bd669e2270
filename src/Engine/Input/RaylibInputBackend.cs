/*
 * Answers the input system's queries from Raylib's current state and converts it to the engine's
 * conventions: y up from the bottom-left, and triggers from 0 to 1. Keys go through a static
 * table, buttons and axes through switch expressions. The only state that changes between calls is
 * _locked, which ApplyCursor compares with the wanted mode to see when the lock starts or ends.
 */
using System.Numerics;
using Raylib_cs;
using RaylibMouseButton = Raylib_cs.MouseButton;
using RaylibGamepadAxis = Raylib_cs.GamepadAxis;
using RaylibGamepadButton = Raylib_cs.GamepadButton;

namespace Restorer.Engine.Input;

/// <summary>Devices read from the open Raylib window. Create it after the window is open; Raylib polls events when a frame ends.</summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private const int Slots = 4;

    // GLFW key codes, which Raylib uses as its key values.
    private static readonly Dictionary<Key, int> KeyCodes = BuildKeyCodes();

    private readonly bool _readTouchPoints;
    /// <summary>
    /// The lock state after the last ApplyCursor; it starts false, so a first unlocked call does
    /// not enable the cursor.
    /// </summary>
    private bool _locked;

    /// <param name="readTouchPoints">
    /// Whether to read the platform's touch points. Off on desktop, where Raylib only mirrors the mouse there and
    /// the input system already turns the left button into touch 0.
    /// </param>
    public RaylibInputBackend(bool readTouchPoints = false)
    {
        _readTouchPoints = readTouchPoints;
    }

    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public Vector2 MousePosition
    {
        get
        {
            var position = Raylib.GetMousePosition();
            // Raylib measures y down from the top: in a window 600 high, its y of 100 becomes 500.
            return new Vector2(position.X, Raylib.GetScreenHeight() - position.Y);
        }
    }

    public Vector2 MouseDelta
    {
        get
        {
            var delta = Raylib.GetMouseDelta();
            // A difference does not depend on the origin, so only the sign of y changes.
            return new Vector2(delta.X, -delta.Y);
        }
    }

    public Vector2 MouseScroll => Raylib.GetMouseWheelMoveV();

    public int GamepadSlots => Slots;

    public void Poll()
    {
    }

    /// <summary>
    /// A key missing from the table reads as up instead of failing.
    /// </summary>
    public bool IsKeyDown(Key key) => KeyCodes.TryGetValue(key, out var code) && Raylib.IsKeyDown((KeyboardKey)code);

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button switch
    {
        MouseButton.Left => RaylibMouseButton.Left,
        MouseButton.Right => RaylibMouseButton.Right,
        MouseButton.Middle => RaylibMouseButton.Middle,
        // GLFW numbers the thumb buttons back (3) then forward (4), which Raylib calls side and extra.
        MouseButton.Back => RaylibMouseButton.Side,
        _ => RaylibMouseButton.Extra,
    });

    public bool IsGamepadConnected(int index) => Raylib.IsGamepadAvailable(index);

    /// <summary>
    /// Stick y is negated because Raylib reports up as negative. Triggers are moved from -1..1 to
    /// 0..1, so a raw 0, half pulled, gives 0.5. The last arm serves the right trigger and any
    /// value not listed.
    /// </summary>
    public float GetGamepadAxis(int index, GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.LeftX),
        GamepadAxis.LeftY => -Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.LeftY),
        GamepadAxis.RightX => Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.RightX),
        GamepadAxis.RightY => -Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.RightY),
        // Triggers rest at -1 and reach 1 when fully pulled.
        GamepadAxis.LeftTrigger => (Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.LeftTrigger) + 1f) / 2f,
        _ => (Raylib.GetGamepadAxisMovement(index, RaylibGamepadAxis.RightTrigger) + 1f) / 2f,
    };

    /// <summary>
    /// Raylib names buttons by position: South is the lower one of the right-hand cluster, and the
    /// shoulders are its first triggers. DpadRight takes the last arm, as would any value not
    /// listed.
    /// </summary>
    public bool IsGamepadButtonDown(int index, GamepadButton button) => Raylib.IsGamepadButtonDown(index, button switch
    {
        GamepadButton.South => RaylibGamepadButton.RightFaceDown,
        GamepadButton.East => RaylibGamepadButton.RightFaceRight,
        GamepadButton.West => RaylibGamepadButton.RightFaceLeft,
        GamepadButton.North => RaylibGamepadButton.RightFaceUp,
        GamepadButton.LeftShoulder => RaylibGamepadButton.LeftTrigger1,
        GamepadButton.RightShoulder => RaylibGamepadButton.RightTrigger1,
        GamepadButton.Start => RaylibGamepadButton.MiddleRight,
        GamepadButton.Select => RaylibGamepadButton.MiddleLeft,
        GamepadButton.LeftStickPress => RaylibGamepadButton.LeftThumb,
        GamepadButton.RightStickPress => RaylibGamepadButton.RightThumb,
        GamepadButton.DpadUp => RaylibGamepadButton.LeftFaceUp,
        GamepadButton.DpadDown => RaylibGamepadButton.LeftFaceDown,
        GamepadButton.DpadLeft => RaylibGamepadButton.LeftFaceLeft,
        _ => RaylibGamepadButton.LeftFaceRight,
    });

    /// <summary>
    /// Appends without clearing; the input system empties the list before the call. With touch
    /// reading off, the list stays as it was.
    /// </summary>
    public void GetTouches(List<TouchPoint> into)
    {
        if (!_readTouchPoints) return;
        var height = Raylib.GetScreenHeight();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);
            into.Add(new TouchPoint(Raylib.GetTouchPointId(i), new Vector2(position.X, height - position.Y)));
        }
    }

    public void ApplyCursor(CursorLockMode lockMode, bool visible)
    {
        // Raylib has no confinement; a confined cursor stays free inside the window as far as it can tell.
        var locked = lockMode == CursorLockMode.Locked;
        // The visible flag is ignored while locked, since DisableCursor also hides the cursor.
        if (locked)
        {
            if (!_locked) Raylib.DisableCursor();
        }
        else
        {
            // EnableCursor also shows the cursor, so the wanted visibility must be applied after
            // it; otherwise unlocking with visible false would leave the cursor on screen.
            if (_locked) Raylib.EnableCursor();
            if (visible) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }

        _locked = locked;
    }

    private static Dictionary<Key, int> BuildKeyCodes()
    {
        var codes = new Dictionary<Key, int>
        {
            [Key.Space] = 32, [Key.Quote] = 39, [Key.Comma] = 44, [Key.Minus] = 45, [Key.Period] = 46, [Key.Slash] = 47,
            [Key.Semicolon] = 59, [Key.Equals] = 61, [Key.LeftBracket] = 91, [Key.Backslash] = 92, [Key.RightBracket] = 93,
            [Key.Backquote] = 96, [Key.Escape] = 256, [Key.Enter] = 257, [Key.Tab] = 258, [Key.Backspace] = 259,
            [Key.Insert] = 260, [Key.Delete] = 261, [Key.RightArrow] = 262, [Key.LeftArrow] = 263, [Key.DownArrow] = 264,
            [Key.UpArrow] = 265, [Key.PageUp] = 266, [Key.PageDown] = 267, [Key.Home] = 268, [Key.End] = 269,
            [Key.CapsLock] = 280, [Key.ScrollLock] = 281, [Key.NumLock] = 282, [Key.PrintScreen] = 283, [Key.Pause] = 284,
            [Key.NumpadPeriod] = 330, [Key.NumpadDivide] = 331, [Key.NumpadMultiply] = 332, [Key.NumpadMinus] = 333,
            [Key.NumpadPlus] = 334, [Key.NumpadEnter] = 335, [Key.NumpadEquals] = 336,
            [Key.LeftShift] = 340, [Key.LeftCtrl] = 341, [Key.LeftAlt] = 342, [Key.LeftMeta] = 343,
            [Key.RightShift] = 344, [Key.RightCtrl] = 345, [Key.RightAlt] = 346, [Key.RightMeta] = 347, [Key.ContextMenu] = 348,
        };
        // Relies on the enum listing A to Z in a row: Key.C is Key.A + 2 and gets 67. Reordering
        // Key would silently map keys wrongly.
        for (var i = 0; i < 26; i++) codes[Key.A + i] = 65 + i;
        // Digit0 is set apart, so only Digit1 to Digit9 need to be consecutive; they get 49 to 57.
        codes[Key.Digit0] = 48;
        for (var i = 0; i < 9; i++) codes[Key.Digit1 + i] = 49 + i;
        // Numpad0 to Numpad9 get 320 to 329.
        for (var i = 0; i < 10; i++) codes[Key.Numpad0 + i] = 320 + i;
        // F1 to F12 get 290 to 301.
        for (var i = 0; i < 12; i++) codes[Key.F1 + i] = 290 + i;
        return codes;
    }
}
