/*
 * Covers virtual controls, which let code write values to a control path as if a device had sent
 * them. A test opens a control on the input system, writes to it, runs a frame and reads the bound
 * action. Stick values stay until changed, whereas deltas add up within a frame and then vanish.
 * The virtual device lives as long as one of its controls is open, so disposing is part of the
 * contract.
 */
using System.Numerics;
using Restorer.Engine.Input;
using static Restorer.Engine.Tests.Input.InputHarness;

namespace Restorer.Engine.Tests.Input;

public sealed class VirtualControlTests
{
    private readonly InputHarness _input = new();

    [Fact]
    public void A_stick_value_holds_until_changed_and_rests_when_the_control_is_closed()
    {
        var asset = _input.Load(Document(Action("Move", "Value", "Vector2"), Binding("Move", "<Joystick>/stick")));
        var move = asset.FindAction("Move")!;
        var calls = new PhaseRecorder(move);
        var stick = _input.System.OpenVirtualControl("<Joystick>/stick");

        stick.Write(new Vector2(0.3f, 0.4f));
        // Written once and still there after three frames: a stick keeps its value without being
        // written again.
        _input.Frames(3);
        Assert.Equal(new Vector2(0.3f, 0.4f), move.ReadValue<Vector2>());

        stick.Dispose();
        // The action returns to rest and is canceled by the update that follows the dispose, so a
        // frame has to run before reading it.
        _input.Frame();
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
        Assert.Equal(InputActionPhase.Canceled, calls.Phases.Last());
        Assert.DoesNotContain(_input.System.Devices, device => device.IsVirtual);
    }

    [Fact]
    public void Deltas_written_in_one_frame_add_up_and_last_one_frame()
    {
        var asset = _input.Load(Document(Action("Look", "Value", "Vector2"), Binding("Look", "<Mouse>/delta")));
        var look = asset.FindAction("Look")!;
        using var delta = _input.System.OpenVirtualControl("<Mouse>/delta");

        delta.Write(new Vector2(3, 1));
        delta.Write(new Vector2(2, -4));
        _input.Frame();
        // The two writes are summed, (3, 1) + (2, -4) = (5, -3); the second does not replace the
        // first.
        Assert.Equal(new Vector2(5, -3), look.ReadValue<Vector2>());
        Assert.Equal(InputDeviceKind.Virtual, look.LastDevice!.Kind);

        _input.Frame();
        // The control is still open here, so the zero comes from the end of the frame and not from
        // closing it.
        Assert.Equal(Vector2.Zero, look.ReadValue<Vector2>());
    }

    [Fact]
    public void Controls_of_one_layout_share_a_device_until_the_last_is_closed()
    {
        var left = _input.System.OpenVirtualControl("<Gamepad>/leftStick");
        var button = _input.System.OpenVirtualControl("<Gamepad>/buttonSouth");
        Assert.Same(left.Control.Device, button.Control.Device);

        // Closing one of two controls must leave the shared device in place, since the button
        // still uses it.
        left.Dispose();
        Assert.Contains(button.Control.Device, _input.System.Devices);
        button.Dispose();
        Assert.DoesNotContain(button.Control.Device, _input.System.Devices);
    }

    /// <summary>
    /// The rows lack the angle brackets, name an unknown layout, and name an unknown control on a
    /// known layout. A document may bind to an unknown layout, but opening one directly is an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("Joystick/stick")]
    [InlineData("<Wheel>/stick")]
    [InlineData("<Joystick>/hat")]
    public void A_path_that_names_no_control_is_refused(string path)
    {
        Assert.Throws<ArgumentException>(() => _input.System.OpenVirtualControl(path));
    }

    [Fact]
    public void Writing_the_wrong_kind_of_value_is_refused()
    {
        using var stick = _input.System.OpenVirtualControl("<Joystick>/stick");

        // A stick holds a Vector2, so writing a float must throw and not be converted.
        Assert.Throws<InvalidOperationException>(() => stick.Write(1f));
    }
}
