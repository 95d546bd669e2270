/*
 * Checks the on-screen controls that feed the same actions as real devices: the touch area drives
 * Look and the joystick drives Move. Pointer events are sent to the touch area by hand, and the
 * result is read from the action after a frame. The area follows one finger by its id, so the
 * tests vary which id presses, moves and lifts.
 */
using System.Numerics;
using Restorer.Services.Input;

namespace Restorer.Game.Tests.Input;

public sealed class OnScreenControlTests : IDisposable
{
    private readonly InputFixture _input = new();

    public void Dispose() => _input.Dispose();

    private Vector2 Look => _input.Player.Look.ReadValue<Vector2>();

    private TouchDelta TouchArea()
    {
        var area = new TouchDelta();
        area.Construct(_input.System);
        return area;
    }

    [Fact]
    public void A_drag_writes_its_deltas_to_the_look_control()
    {
        var area = TouchArea();

        area.OnPointerDown(4);
        area.OnPointerMove(4, new Vector2(5f, 0f));
        // Moves within one frame add up: (5, 0) and (2, 1) arrive as (7, 1).
        area.OnPointerMove(4, new Vector2(2f, 1f));
        _input.Frame();
        Assert.Equal(new Vector2(7f, 1f), Look);

        _input.Frame();
        Assert.Equal(Vector2.Zero, Look);
    }

    [Fact]
    public void Another_finger_and_a_lifted_finger_write_nothing()
    {
        var area = TouchArea();
        area.OnPointerDown(1);

        area.OnPointerMove(2, new Vector2(9f, 9f));
        _input.Frame();
        Assert.Equal(Vector2.Zero, Look);

        // Lifting a finger that does not own the drag must not end it, so finger 1 still writes
        // below.
        area.OnPointerUp(2);
        area.OnPointerMove(1, new Vector2(3f, 0f));
        _input.Frame();
        Assert.Equal(new Vector2(3f, 0f), Look);

        area.OnPointerUp(1);
        area.OnPointerMove(1, new Vector2(3f, 0f));
        _input.Frame();
        Assert.Equal(Vector2.Zero, Look);
    }

    [Fact]
    public void A_second_finger_ends_the_drag_until_a_new_touch_begins()
    {
        var area = TouchArea();
        area.OnPointerDown(1);
        // The second touch drops the drag for both fingers. Neither has to lift before a new
        // touch, finger 3, can start another.
        area.OnPointerDown(2);

        area.OnPointerMove(1, new Vector2(4f, 0f));
        area.OnPointerMove(2, new Vector2(4f, 0f));
        _input.Frame();
        Assert.Equal(Vector2.Zero, Look);

        area.OnPointerDown(3);
        area.OnPointerMove(3, new Vector2(0f, 6f));
        _input.Frame();
        Assert.Equal(new Vector2(0f, 6f), Look);
    }

    private sealed class Widget : IFloatingJoystick
    {
        public Vector2 Direction { get; set; }
    }

    [Fact]
    public void The_on_screen_stick_moves_the_player_while_it_is_enabled()
    {
        var widget = new Widget { Direction = new Vector2(0f, 0.6f) };
        var stick = new JoystickOnScreenStick { _joystick = widget };
        stick.Construct(_input.System);
        var scenes = _input.Host.Runtime.Scenes;
        // The stick sits on an object in a loaded scene so that the runtime drives it. The load is
        // not awaited; the frames below carry it through.
        scenes.RegisterScene("stick", scene => scene.CreateObject("Stick").With(stick));
        _ = scenes.LoadSceneAsync("stick");

        _input.Frame(3);
        Assert.Equal(new Vector2(0f, 0.6f), _input.Player.Move.ReadValue<Vector2>());

        widget.Direction = new Vector2(-0.8f, 0f);
        _input.Frame(2);
        Assert.Equal(new Vector2(-0.8f, 0f), _input.Player.Move.ReadValue<Vector2>());

        // The widget still reports (-0.8, 0), so the zero below must come from disabling the
        // stick.
        stick.Enabled = false;
        _input.Frame(2);
        Assert.Equal(Vector2.Zero, _input.Player.Move.ReadValue<Vector2>());
    }
}
