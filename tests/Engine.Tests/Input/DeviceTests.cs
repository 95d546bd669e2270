/*
 * Checks the device layer beneath the actions: control lookup, per-frame button flags, gamepads
 * that come and go, mouse motion and cursor state. The tests script the headless backend, call
 * Frame to let the input system take the changes over, and read the controls directly. Cursor
 * settings are the exception, as they reach the backend on assignment, without a frame.
 */
using System.Numerics;
using Restorer.Engine.Input;
using static Restorer.Engine.Tests.Input.InputHarness;

namespace Restorer.Engine.Tests.Input;

public sealed class DeviceTests
{
    private readonly InputHarness _input = new();

    /// <summary>
    /// Names are the Key names with a lower-case first letter, except digits: Digit1 is found as
    /// plain 1.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftShift, "leftShift")]
    [InlineData(Key.W, "w")]
    [InlineData(Key.Digit1, "1")]
    [InlineData(Key.Escape, "escape")]
    [InlineData(Key.Space, "space")]
    public void Keys_are_found_by_the_names_binding_paths_use(Key key, string name)
    {
        Assert.Same(_input.System.Keyboard[key], _input.System.Keyboard.TryGetControl(name));
    }

    [Fact]
    public void Buttons_report_press_and_release_in_their_own_frame()
    {
        var tab = _input.System.Keyboard[Key.Tab];
        var back = _input.System.Mouse[MouseButton.Back];
        _input.Backend.Press(Key.Tab);
        _input.Backend.Press(MouseButton.Back);
        _input.Frame();
        Assert.True(tab.WasPressedThisFrame && back.WasPressedThisFrame && tab.IsPressed);

        // An update with no new input clears the pressed flag but keeps the held state.
        _input.Frame();
        Assert.False(tab.WasPressedThisFrame);
        Assert.True(tab.IsPressed);

        _input.Backend.Release(Key.Tab);
        _input.Frame();
        Assert.True(tab.WasReleasedThisFrame);
        Assert.False(tab.IsPressed);
    }

    [Fact]
    public void A_gamepad_that_connects_later_reaches_bindings_and_leaves_cleanly()
    {
        var asset = _input.Load(Document(Action("Use"), Binding("Use", "<Gamepad>/buttonSouth")));
        var use = asset.FindAction("Use")!;
        var calls = new PhaseRecorder(use);
        // Runs once with no gamepad, so the binding has to pick up a device that appears after the
        // asset was loaded.
        _input.Frame();

        // Pressing a button on slot 0 is enough to make the gamepad appear; there is no separate
        // connect call.
        _input.Backend.Press(0, GamepadButton.South);
        _input.Frame();
        Assert.NotNull(_input.System.Gamepad);
        Assert.True(use.IsPressed());

        // South is never released, so the cancel must come from the device leaving. Otherwise the
        // action would stay pressed.
        _input.Backend.DisconnectGamepad(0);
        _input.Frame();
        Assert.Null(_input.System.Gamepad);
        Assert.False(use.IsPressed());
        Assert.Equal(InputActionPhase.Canceled, calls.Phases.Last());
    }

    [Fact]
    public void Gamepad_sticks_dpad_and_triggers_have_their_standard_controls()
    {
        _input.Backend.SetStick(1, left: false, new Vector2(0f, -1f));
        _input.Backend.Press(1, GamepadButton.DpadLeft);
        _input.Backend.SetAxis(1, GamepadAxis.LeftTrigger, 1f);
        _input.Frame();
        // Single also asserts that using slot 1 creates just one gamepad. Names count from one, so
        // slot 1 becomes Gamepad2.
        var pad = _input.System.Gamepads.Single();

        Assert.Equal("Gamepad2", pad.Name);
        Assert.Equal(new Vector2(0f, -1f), pad.RightStick.ReadValue());
        Assert.True(pad.RightStick.Down.IsPressed);
        // The nested path leads to the same object as the property, so bindings and direct reads
        // share one state.
        Assert.Same(pad.RightStick.Y, pad.TryGetControl("rightStick/y"));
        Assert.Equal(new Vector2(-1f, 0f), pad.Dpad.ReadValue());
        Assert.True(pad[GamepadButton.DpadLeft].IsPressed);
        Assert.True(pad.LeftTrigger.IsPressed);
    }

    [Fact]
    public void Mouse_delta_and_scroll_last_one_frame_and_position_stays()
    {
        _input.Backend.MoveMouseTo(new Vector2(40, 30));
        _input.Backend.Scroll(new Vector2(0, 1));
        _input.Frame();
        Assert.Equal(new Vector2(40, 30), _input.System.Mouse.Delta.ReadValue());
        Assert.Equal(1f, _input.System.Mouse.Scroll.Y.ReadValue());

        // Nothing moves in this frame, so delta and scroll fall to zero while the position is
        // kept.
        _input.Frame();
        Assert.Equal(Vector2.Zero, _input.System.Mouse.Delta.ReadValue());
        Assert.Equal(0f, _input.System.Mouse.Scroll.Y.ReadValue());
        Assert.Equal(new Vector2(40, 30), _input.System.Mouse.Position.ReadValue());
        // Positions count Y from the bottom. On a height of 720, Y = 30 becomes 690 from the top.
        Assert.Equal(new Vector2(40, 720 - 30), _input.System.ToTopLeft(_input.System.Mouse.Position.ReadValue()));
    }

    [Fact]
    public void The_cursor_state_reaches_the_backend_only_when_it_changes()
    {
        _input.System.CursorLock = CursorLockMode.Locked;
        _input.System.CursorVisible = false;
        _input.System.CursorVisible = false;

        // Three assignments lead to two applications, because setting visibility to false again
        // changes nothing.
        Assert.Equal((CursorLockMode.Locked, false, 2), (_input.Backend.CursorLockMode, _input.Backend.CursorVisible, _input.Backend.CursorApplications));

        _input.System.CursorLock = CursorLockMode.None;
        Assert.Equal(CursorLockMode.None, _input.Backend.CursorLockMode);
        // Releasing the lock must not bring back a cursor that was hidden separately.
        Assert.False(_input.Backend.CursorVisible);
    }
}
