/*
 * Checks which binding drives an action when several are actuated at once, and which control and
 * device it then reports. All tests share one Move action bound to a WASD composite, a gamepad
 * stick and a joystick stick. The strongest input wins, and a tie goes to the binding listed
 * first.
 */
using System.Numerics;
using Restorer.Engine.Input;
using static Restorer.Engine.Tests.Input.InputHarness;

namespace Restorer.Engine.Tests.Input;

public sealed class ConflictResolutionTests
{
    private readonly InputHarness _input = new();
    private readonly InputAction _move;

    public ConflictResolutionTests()
    {
        var asset = _input.Load(Document(
            Action("Move", "Value", "Vector2", initialStateCheck: true),
            Composite("Move", "Dpad", ("up", "<Keyboard>/w"), ("down", "<Keyboard>/s"), ("left", "<Keyboard>/a"), ("right", "<Keyboard>/d"))
            + ", " + Binding("Move", "<Gamepad>/leftStick")
            + ", " + Binding("Move", "<Joystick>/stick")));
        _move = asset.FindAction("Move")!;
        _input.Backend.ConnectGamepad(0);
    }

    [Fact]
    public void The_most_actuated_binding_drives_the_action_and_names_its_device()
    {
        _input.Backend.SetStick(0, left: true, new Vector2(0.5f, 0f));
        _input.Frame();
        Assert.Equal(InputDeviceKind.Gamepad, _move.LastDevice!.Kind);
        Assert.True(_move.ReadValue<Vector2>().X is > 0f and < 1f);

        // The stick stays at half strength while S gives a full 1, so the keyboard takes over.
        // Releasing S hands control back to the stick without the stick having moved.
        _input.Backend.Press(Key.S);
        _input.Frame();
        VectorAssert.Near(new Vector2(0, -1), _move.ReadValue<Vector2>());
        Assert.Same(_input.System.Keyboard[Key.S], _move.ActiveControl);
        Assert.Equal(InputDeviceKind.Keyboard, _move.LastDevice!.Kind);

        _input.Backend.Release(Key.S);
        _input.Frame();
        Assert.Equal(InputDeviceKind.Gamepad, _move.LastDevice!.Kind);
        Assert.Same(_input.System.Gamepad!.LeftStick, _move.ActiveControl);
    }

    [Fact]
    public void An_equal_actuation_keeps_the_earlier_binding()
    {
        // Stick and key both reach strength 1 in the same frame, so only the binding order can
        // decide.
        _input.Backend.SetStick(0, left: true, new Vector2(0f, 1f));
        _input.Backend.Press(Key.W);

        _input.Frame();

        Assert.Equal(InputDeviceKind.Keyboard, _move.LastDevice!.Kind);
    }

    [Fact]
    public void The_last_device_is_kept_after_everything_comes_to_rest()
    {
        _input.Backend.Press(Key.D);
        _input.Frame();
        _input.Backend.Release(Key.D);
        _input.Frame();

        // At rest no control is active, but the last device remains known.
        Assert.Null(_move.ActiveControl);
        Assert.Equal(InputDeviceKind.Keyboard, _move.LastDevice!.Kind);
    }

    [Fact]
    public void An_on_screen_stick_reports_a_virtual_device()
    {
        // The virtual control is addressed by the same path as the third binding, so the action
        // needs no special setup. Its device keeps the Joystick layout but reports the kind
        // Virtual.
        using var stick = _input.System.OpenVirtualControl("<Joystick>/stick");
        stick.Write(new Vector2(0f, 1f));
        _input.Frame();

        Assert.Equal(new Vector2(0f, 1f), _move.ReadValue<Vector2>());
        Assert.Equal(InputDeviceKind.Virtual, _move.LastDevice!.Kind);
        Assert.Equal("Joystick", _move.LastDevice.Layout);
    }
}
