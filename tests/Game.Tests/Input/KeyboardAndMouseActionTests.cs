/*
 * Checks the keyboard and mouse bindings of the shipped input document through scripted devices.
 * Tests of a sequence attach a PhaseLog first, then press, step frames and compare the recorded
 * phases; tests of a value read the action after the frame. The player actions come from the
 * document itself, as no test here creates the input service. A frame lasts 1/60 s, which turns
 * the frame counts into hold times.
 */
using System.Numerics;
using Restorer.Engine.Input;

namespace Restorer.Game.Tests.Input;

public sealed class KeyboardAndMouseActionTests : IDisposable
{
    /// <summary>
    /// A successful tap ends at Performed with no Canceled after it, unlike the plain press below,
    /// where the release cancels.
    /// </summary>
    private static readonly InputActionPhase[] Tapped = { InputActionPhase.Started, InputActionPhase.Performed };
    private static readonly InputActionPhase[] Pressed = { InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled };

    private readonly InputFixture _input = new();

    public void Dispose() => _input.Dispose();

    /// <summary>
    /// The holds last 0.05 s and 0.17 s, both within the tap time.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void E_released_within_the_tap_time_performs_Interact(int heldFrames)
    {
        var interact = new PhaseLog(_input.Player.Interact);

        _input.Devices.Press(Key.E);
        _input.Frame(heldFrames);
        _input.Devices.Release(Key.E);
        _input.Frame(2);

        Assert.Equal(Tapped, interact.Phases);
    }

    [Fact]
    public void E_held_beyond_the_tap_time_cancels_Interact_and_its_late_release_performs_nothing()
    {
        var interact = new PhaseLog(_input.Player.Interact);

        _input.Devices.Press(Key.E);
        // A third of a second is too long for a tap. Canceled must arrive while the key is still
        // down, so the phases are checked before the release.
        _input.Frame(20);
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Canceled }, interact.Phases);

        _input.Devices.Release(Key.E);
        _input.Frame(2);
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Canceled }, interact.Phases);
    }

    [Fact]
    public void The_E_key_rotates_right_on_press_while_it_taps_Interact()
    {
        var interact = new PhaseLog(_input.Player.Interact);
        var rotate = new PhaseLog(_input.Player.RightRotate);

        _input.Devices.Press(Key.E);
        _input.Frame();
        // One key feeds both actions and neither takes it from the other. RightRotate performs at
        // once, while Interact waits for the release to know that it was a tap.
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, rotate.Phases);
        Assert.Equal(new[] { InputActionPhase.Started }, interact.Phases);

        _input.Devices.Release(Key.E);
        _input.Frame();
        Assert.Equal(Pressed, rotate.Phases);
        Assert.Equal(Tapped, interact.Phases);
    }

    /// <summary>
    /// Opposite keys cancel out and the rest is scaled to length one: "WD" gives (1, 1), hence
    /// 0.7071 on each axis, "WSD" leaves (1, 0), and "WS" stays at zero.
    /// </summary>
    [Theory]
    [InlineData("W", 0f, 1f)]
    [InlineData("S", 0f, -1f)]
    [InlineData("A", -1f, 0f)]
    [InlineData("D", 1f, 0f)]
    [InlineData("WD", 0.70710677f, 0.70710677f)]
    [InlineData("SA", -0.70710677f, -0.70710677f)]
    [InlineData("WS", 0f, 0f)]
    [InlineData("WSD", 1f, 0f)]
    public void WASD_combine_into_one_move_vector_of_length_one(string keys, float x, float y)
    {
        // Each letter of the string is also the name of a Key member.
        foreach (var key in keys) _input.Devices.Press(Enum.Parse<Key>(key.ToString()));
        _input.Frame();

        var move = _input.Player.Move.ReadValue<Vector2>();
        Assert.Equal(x, move.X, 5);
        Assert.Equal(y, move.Y, 5);
    }

    [Fact]
    public void Move_follows_the_keys_through_its_phases_and_rests_at_zero()
    {
        var move = new PhaseLog(_input.Player.Move);

        _input.Devices.Press(Key.W);
        _input.Frame();
        // The value turns from straight to diagonal while the action is running, which raises a
        // second Performed but no new Started.
        _input.Devices.Press(Key.D);
        _input.Frame();
        _input.Devices.Release(Key.W);
        // Both keys go up before the same frame, so the value drops straight to zero and gives a
        // single Canceled. With a frame in between, the remaining key would change the value once
        // more.
        _input.Devices.Release(Key.D);
        _input.Frame();

        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Performed, InputActionPhase.Canceled }, move.Phases);
        Assert.Equal(Vector2.Zero, _input.Player.Move.ReadValue<Vector2>());
    }

    [Fact]
    public void The_most_actuated_control_drives_Move()
    {
        _input.Devices.SetStick(0, left: true, new Vector2(0.5f, 0f));
        _input.Frame();
        var stick = _input.Player.Move.ReadValue<Vector2>();
        // A range, because the dead zone may alter the raw 0.5; the exact reading is kept for the
        // comparison at the end.
        Assert.InRange(stick.X, 0.3f, 0.6f);

        _input.Devices.Press(Key.W);
        _input.Frame();
        // The key's length of 1 beats the half-tilted stick. The two are not added, or X would not
        // be zero.
        Assert.Equal(new Vector2(0f, 1f), _input.Player.Move.ReadValue<Vector2>());
        Assert.Equal("Keyboard", _input.Player.Move.LastDevice!.Layout);

        _input.Devices.Release(Key.W);
        _input.Frame();
        // The stick was never let go, so it drives Move again as soon as the key is up.
        Assert.Equal(stick, _input.Player.Move.ReadValue<Vector2>());
    }

    [Fact]
    public void Look_reads_the_mouse_delta_of_each_frame_and_a_larger_mouse_move_beats_a_full_stick()
    {
        _input.Devices.MoveMouseBy(new Vector2(3f, -4f));
        _input.Frame();
        Assert.Equal(new Vector2(3f, -4f), _input.Player.Look.ReadValue<Vector2>());

        // Without new mouse movement the value must return to zero; a delta that lingered would
        // keep the view turning.
        _input.Frame();
        Assert.Equal(Vector2.Zero, _input.Player.Look.ReadValue<Vector2>());

        _input.Devices.SetStick(0, left: false, new Vector2(0f, 1f));
        // A full stick gives a look value of about 24, as GamepadBindingTests requires, so the
        // mouse needs a much larger move to win.
        _input.Devices.MoveMouseBy(new Vector2(300f, 0f));
        _input.Frame();
        Assert.Equal(new Vector2(300f, 0f), _input.Player.Look.ReadValue<Vector2>());
    }

    [Fact]
    public void Shift_starts_Sprint_and_letting_go_cancels_it()
    {
        var sprint = new PhaseLog(_input.Player.Sprint);

        _input.Devices.Press(Key.LeftShift);
        // Holding the key for five frames adds no phases, since the value does not change.
        _input.Frame(5);
        _input.Devices.Release(Key.LeftShift);
        _input.Frame();

        Assert.Equal(Pressed, sprint.Phases);
    }

    [Fact]
    public void Placing_keys_and_the_right_button_perform_their_actions()
    {
        var player = _input.Player;
        var logs = new[] { player.LeftRotate, player.ConfirmPlacing, player.CancelAction, player.Exit }.Select(action => new PhaseLog(action)).ToArray();

        // All four controls go down before one frame, so none may block another and each action
        // performs exactly once.
        _input.Devices.Press(Key.Q);
        _input.Devices.Press(Key.F);
        _input.Devices.Press(MouseButton.Right);
        _input.Devices.Press(Key.Escape);
        _input.Frame();

        Assert.All(logs, log => Assert.Equal(1, log.Performed));
    }

    [Fact]
    public void The_UI_map_hears_the_pointer_and_the_wheel()
    {
        // The fixture enables the whole document, so the UI map listens without an input service.
        var ui = _input.UserInput.UI;
        var attack = new PhaseLog(ui.Attack);
        var zoom = new PhaseLog(ui.Zoom);

        _input.Devices.Press(MouseButton.Left);
        _input.Devices.Press(MouseButton.Right);
        _input.Devices.Scroll(new Vector2(0f, 2f));
        _input.Frame();

        Assert.Equal(1, attack.Performed);
        Assert.Equal(1, zoom.Performed);
        // The wheel's movement is a vector but Scroll is read as one float, here the vertical 2.
        Assert.Equal(2f, ui.Scroll.ReadValue<float>());
    }
}
