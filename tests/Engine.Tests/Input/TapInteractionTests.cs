/*
 * Pins the timing of the tap interaction: a press starts the action, a release in time performs
 * it, and holding too long cancels it. Most tests drive a harness, where a backend change is seen
 * at the next Frame and the argument to Frame is the time that passes, while a PhaseRecorder
 * collects the callbacks to compare. The pause test builds its own system on a game runtime,
 * because it has to control the game's clock. Every press and release needs its own frame for the
 * order of phases to show.
 */
using Restorer.Engine.Input;
using Restorer.Engine.Tests.Loop;
using static Restorer.Engine.Tests.Input.InputHarness;

namespace Restorer.Engine.Tests.Input;

public sealed class TapInteractionTests
{
    private readonly InputHarness _input = new();

    /// <summary>
    /// The recorder is attached after loading and before any input, so its list starts empty and
    /// holds everything the test causes.
    /// </summary>
    private (InputAction Action, PhaseRecorder Calls) TapOnSpace(string interactions = "Tap")
    {
        var asset = _input.Load(Document(Action("Use"), Binding("Use", "<Keyboard>/space", interactions)));
        var action = asset.FindAction("Use")!;
        return (action, new PhaseRecorder(action));
    }

    /// <summary>
    /// 0.2 is the edge of the default duration and still counts as a tap; the next test goes to
    /// 0.25 and is cancelled.
    /// </summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.2)]
    public void A_release_within_the_duration_performs_once(double heldFor)
    {
        var (action, calls) = TapOnSpace();

        _input.Backend.Press(Key.Space);
        _input.Frame();
        _input.Backend.Release(Key.Space);
        _input.Frame(heldFor);

        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, calls.Phases);
        Assert.True(action.WasPerformedThisFrame());
        // Performing ends the tap at once: the action is already back to Waiting in the frame that
        // reports WasPerformedThisFrame.
        Assert.Equal(InputActionPhase.Waiting, action.Phase);
        // Calls[0] is Started and Calls[1] is Performed, which must carry the key and the time it
        // was held.
        Assert.Same(_input.System.Keyboard[Key.Space], calls.Calls[1].Control);
        Assert.Equal(heldFor, calls.Calls[1].Duration, 6);
    }

    [Fact]
    public void Holding_past_the_duration_cancels_while_held_and_the_release_does_nothing()
    {
        var (action, calls) = TapOnSpace();

        _input.Backend.Press(Key.Space);
        _input.Frame();
        // The key has been down for 0.15 here, still inside the limit. The further 0.1 makes 0.25,
        // and the cancel must come from time passing alone, with no new input.
        _input.Frame(0.15);
        Assert.Equal(new[] { InputActionPhase.Started }, calls.Phases);
        _input.Frame(0.1);
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Canceled }, calls.Phases);

        _input.Frames(30);
        _input.Backend.Release(Key.Space);
        _input.Frame();

        // The same two phases as before the release: letting go after the cancel adds neither a
        // Performed nor a second Canceled.
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Canceled }, calls.Phases);
        Assert.Equal(InputActionPhase.Waiting, action.Phase);
    }

    [Fact]
    public void After_a_long_hold_the_next_press_taps_again()
    {
        var (_, calls) = TapOnSpace();
        _input.Backend.Press(Key.Space);
        _input.Frame();
        _input.Frame(0.5);
        _input.Backend.Release(Key.Space);
        _input.Frame();
        // Drops the Started and Canceled of the long hold, so the check below sees only the second
        // press.
        calls.Clear();

        _input.Backend.Press(Key.Space);
        _input.Frame();
        _input.Backend.Release(Key.Space);
        _input.Frame();

        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, calls.Phases);
    }

    [Fact]
    public void Duration_and_press_point_parameters_are_honoured()
    {
        var asset = _input.Load(Document(Action("Use"), Binding("Use", "<Gamepad>/rightTrigger", "tap(duration=0.5,pressPoint=0.8)")));
        var calls = new PhaseRecorder(asset.FindAction("Use")!);
        _input.Backend.ConnectGamepad(0);

        // 0.7 is below the press point of 0.8, so the trigger does not count as pressed and
        // nothing starts; 0.9 crosses it.
        _input.Backend.SetAxis(0, GamepadAxis.RightTrigger, 0.7f);
        _input.Frame();
        Assert.Empty(calls.Phases);

        _input.Backend.SetAxis(0, GamepadAxis.RightTrigger, 0.9f);
        _input.Frame();
        _input.Backend.SetAxis(0, GamepadAxis.RightTrigger, 0f);
        // 0.4 is within the duration of 0.5 set in the document but would be too long for the
        // default, so this fails if the parameter is dropped.
        _input.Frame(0.4);

        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, calls.Phases);
    }

    [Fact]
    public void Each_of_two_tap_bindings_taps_the_action_and_names_its_device()
    {
        var asset = _input.Load(Document(Action("Use"),
            Binding("Use", "<Keyboard>/e", "Tap") + ", " + Binding("Use", "<Gamepad>/buttonSouth", "Tap")));
        var use = asset.FindAction("Use")!;
        var calls = new PhaseRecorder(use);

        _input.Backend.Press(0, GamepadButton.South);
        _input.Frame();
        // E goes down while the gamepad tap is still running. It must not restart or disturb that
        // tap, so the list after South is released holds one Started and one Performed, credited
        // to the gamepad.
        _input.Backend.Press(Key.E);
        _input.Frame();
        _input.Backend.Release(0, GamepadButton.South);
        _input.Frame();
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, calls.Phases);
        Assert.Equal(InputDeviceKind.Gamepad, calls.Calls[1].Device!.Kind);

        _input.Backend.Release(Key.E);
        _input.Frame();
        // Whatever the release of E raised is discarded; the keyboard tap is then tried alone.
        calls.Clear();
        _input.Backend.Press(Key.E);
        _input.Frame();
        _input.Backend.Release(Key.E);
        _input.Frame();
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, calls.Phases);
        Assert.Equal(InputDeviceKind.Keyboard, use.LastDevice!.Kind);
    }

    [Fact]
    public void Taps_are_timed_in_real_time_even_when_the_game_is_paused()
    {
        using var game = new RuntimeFixture();
        var backend = new HeadlessInputBackend();
        var system = new InputSystem(backend, game.Runtime.Clock);
        // Without this hook the system would not be updated by the game's frames and the key press
        // would go unseen.
        game.Runtime.AddBeforeFrame("input", system.Update);
        var asset = InputActionAsset.FromJson(Document(Action("Use"), Binding("Use", "<Keyboard>/e", "Tap")), system);
        asset.Enable();
        var calls = new PhaseRecorder(asset.FindAction("Use")!);
        game.Runtime.Clock.TimeScale = 0f;

        backend.Press(Key.E);
        // Four steps of 0.1 take the held key past 0.2 in real time. On game time, stopped by the
        // zero TimeScale, the tap would stay at Started and never be cancelled.
        game.Step(frames: 4, dt: 0.1f);

        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Canceled }, calls.Phases);
    }
}
