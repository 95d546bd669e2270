/*
 * Checks which player actions the shipped input document ties to gamepad controls, using a
 * scripted pad in slot 0. Button tests record phases with PhaseLog over a press and a release,
 * while stick tests read the action's value. Devices are read at the start of a frame, so a Frame
 * call has to stand between a device change and its check.
 */
using System.Numerics;
using Restorer.Engine.Input;
using Restorer.Services.Input;

namespace Restorer.Game.Tests.Input;

public sealed class GamepadBindingTests : IDisposable
{
    // The player's look turns by look × sensitivity × rotation speed each second; both default to 1 and 5.
    private const float DefaultLookFactor = 1f * 5f;

    private readonly InputFixture _input = new();

    public GamepadBindingTests()
    {
        _input.Devices.ConnectGamepad(0);
        // No input service is in use here, so this first frame also builds and enables the
        // document before a test touches a control.
        _input.Frame();
    }

    public void Dispose() => _input.Dispose();

    /// <summary>
    /// South is left out: its Interact action is a tap and does not raise the three phases expected
    /// of these buttons.
    /// </summary>
    public static TheoryData<GamepadButton, string> Buttons => new()
    {
        { GamepadButton.LeftStickPress, "Sprint" },
        { GamepadButton.RightShoulder, "RightRotate" },
        { GamepadButton.LeftShoulder, "LeftRotate" },
        { GamepadButton.East, "CancelAction" },
        { GamepadButton.West, "ConfirmPlacing" },
    };

    private static InputAction Action(PlayerActions player, string name) => player.Get().FindAction(name, throwIfNotFound: true)!;

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_presses_its_action_and_only_that(GamepadButton button, string action)
    {
        // Every player action gets a log before the press, so a button that also reached a second
        // action would show up there.
        var logs = _input.Player.Get().Actions.ToDictionary(a => a.Name, a => new PhaseLog(a));

        _input.Devices.Press(0, button);
        _input.Frame();
        _input.Devices.Release(0, button);
        _input.Frame();

        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled }, logs[action].Phases);
        Assert.All(logs.Where(pair => pair.Key != action), pair => Assert.Empty(pair.Value.Phases));
        Assert.Equal("Gamepad", Action(_input.Player, action).LastDevice!.Layout);
    }

    [Fact]
    public void The_south_button_taps_Interact_within_the_tap_time_only()
    {
        var interact = new PhaseLog(_input.Player.Interact);

        _input.Devices.Press(0, GamepadButton.South);
        // Three frames are 0.05 s, inside the tap time. The twenty further down are 0.33 s, beyond
        // it, so that press ends in Canceled and Performed stays at 1.
        _input.Frame(3);
        _input.Devices.Release(0, GamepadButton.South);
        _input.Frame();
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, interact.Phases);

        _input.Devices.Press(0, GamepadButton.South);
        _input.Frame(20);
        _input.Devices.Release(0, GamepadButton.South);
        _input.Frame();
        Assert.Equal(1, interact.Performed);
        Assert.Equal(InputActionPhase.Canceled, interact.Phases[^1]);
    }

    [Fact]
    public void The_left_stick_moves_with_its_dead_zone_applied()
    {
        // A tilt of 0.1 must read as exactly zero, while the full tilt below must still give
        // exactly -1.
        _input.Devices.SetStick(0, left: true, new Vector2(0.1f, 0f));
        _input.Frame();
        Assert.Equal(Vector2.Zero, _input.Player.Move.ReadValue<Vector2>());

        _input.Devices.SetStick(0, left: true, new Vector2(-1f, 0f));
        _input.Frame();
        Assert.Equal(new Vector2(-1f, 0f), _input.Player.Move.ReadValue<Vector2>());
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    public void The_right_stick_at_full_tilt_looks_about_120_degrees_a_second(float x, float y)
    {
        _input.Devices.SetStick(0, left: false, new Vector2(x, y));
        _input.Frame();

        var look = _input.Player.Look.ReadValue<Vector2>();
        // Divided by the factor of 5, the range asks for a look value between 22 and 26 long.
        Assert.InRange(look.Length() * DefaultLookFactor, 110f, 130f);
        Assert.Equal(new Vector2(x, y), Vector2.Normalize(look));
    }
}
