/*
 * Covers the life of an input action: which phase callbacks it raises, what it reads and how it
 * behaves when disabled, enabled late or disposed. Each test loads a small JSON document through
 * InputHarness, scripts the headless backend and runs frames, because device changes take effect
 * only in an update. PhaseRecorder collects the callbacks, so the tests compare whole sequences
 * and also catch calls that should not happen.
 */
using System.Numerics;
using Restorer.Engine.Input;
using Restorer.Engine.Logging;
using static Restorer.Engine.Tests.Input.InputHarness;

namespace Restorer.Engine.Tests.Input;

public sealed class ActionPhaseTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so devices, clock and assets
    /// do not leak from one test to another.
    /// </summary>
    private readonly InputHarness _input = new();

    [Fact]
    public void A_button_starts_and_performs_on_press_and_cancels_on_release_with_per_frame_flags()
    {
        var asset = _input.Load(Document(Action("Fire"), Binding("Fire", "<Mouse>/leftButton")));
        var fire = asset.FindAction("Fire")!;
        var calls = new PhaseRecorder(fire);

        _input.Backend.Press(MouseButton.Left);
        _input.Frame();
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, calls.Phases);
        Assert.True(fire.WasPressedThisFrame());
        Assert.True(fire.IsPressed());
        Assert.Equal(1f, fire.ReadValue<float>());

        _input.Frame();
        Assert.False(fire.WasPressedThisFrame());
        Assert.True(fire.IsPressed());
        // Holding the button raises nothing new: the two calls are still Started and Performed
        // from the press.
        Assert.Equal(2, calls.Calls.Count);

        _input.Backend.Release(MouseButton.Left);
        _input.Frame();
        Assert.True(fire.WasReleasedThisFrame());
        Assert.False(fire.IsPressed());
        Assert.Equal(InputActionPhase.Canceled, calls.Phases.Last());
        // Canceled is only reported to the callbacks; once the update is over, the action itself
        // rests in Waiting.
        Assert.Equal(InputActionPhase.Waiting, fire.Phase);
        Assert.Equal(0f, fire.ReadValue<float>());

        _input.Frame();
        Assert.False(fire.WasReleasedThisFrame());
    }

    [Fact]
    public void A_value_action_performs_on_every_change_and_cancels_at_rest()
    {
        var asset = _input.Load(Document(Action("Look", "Value", "Vector2", initialStateCheck: true), Binding("Look", "<Mouse>/delta")));
        var look = asset.FindAction("Look")!;
        var calls = new PhaseRecorder(look);

        _input.Backend.MoveMouseBy(new Vector2(3, 0));
        _input.Frame();
        // The same delta as in the previous frame is no change, so this frame raises no callback.
        // Frame one gives Started and Performed, frame three Performed with (1, 2), and the idle
        // fourth frame Canceled with zero.
        _input.Backend.MoveMouseBy(new Vector2(3, 0));
        _input.Frame();
        _input.Backend.MoveMouseBy(new Vector2(1, 2));
        _input.Frame();
        _input.Frame();

        Assert.Equal(
            new[] { InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Performed, InputActionPhase.Canceled },
            calls.Phases);
        Assert.Equal(new Vector2(1, 2), calls.Calls[2].ReadValue<Vector2>());
        Assert.Equal(Vector2.Zero, calls.Calls[3].ReadValue<Vector2>());
    }

    [Fact]
    public void A_pass_through_action_performs_on_every_change_including_back_to_rest()
    {
        var asset = _input.Load(Document(Action("Point", "PassThrough", "Axis"), Binding("Point", "<Gamepad>/leftTrigger")));
        var calls = new PhaseRecorder(asset.FindAction("Point")!);
        _input.Backend.ConnectGamepad(0);

        // Four values give three calls, because the repeated 0.3 is not a change. The final 0
        // arrives as Performed, as a pass-through action raises neither Started nor Canceled.
        foreach (var value in new[] { 0.3f, 0.3f, 0.6f, 0f })
        {
            _input.Backend.SetAxis(0, GamepadAxis.LeftTrigger, value);
            _input.Frame();
        }

        Assert.Equal(Enumerable.Repeat(InputActionPhase.Performed, 3), calls.Phases);
        Assert.Equal(new[] { 0.3f, 0.6f, 0f }, calls.Calls.Select(call => call.ReadValue<float>()));
    }

    [Fact]
    public void Disabling_a_map_cancels_its_actions_in_progress_and_they_stay_silent()
    {
        var asset = _input.Load(Document(
            Action("Hold") + ", " + Action("Idle"),
            Binding("Hold", "<Keyboard>/space") + ", " + Binding("Idle", "<Keyboard>/q")));
        var hold = new PhaseRecorder(asset.FindAction("Hold")!);
        var idle = new PhaseRecorder(asset.FindAction("Idle")!);
        _input.Backend.Press(Key.Space);
        _input.Frame();

        // Space is still held here, so the cancel comes from disabling the map and not from a
        // release. The value then reads 0 even though the key stays down.
        asset.ActionMaps[0].Disable();
        _input.Backend.Press(Key.Q);
        _input.Frames(3);

        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled }, hold.Phases);
        Assert.Empty(idle.Phases);
        Assert.False(asset.ActionMaps[0].Enabled);
        Assert.Equal(InputActionPhase.Disabled, asset.FindAction("Hold")!.Phase);
        Assert.Equal(0f, asset.FindAction("Hold")!.ReadValue<float>());
        Assert.False(asset.FindAction("Hold")!.IsPressed());
    }

    [Fact]
    public void A_button_held_while_enabling_waits_for_the_next_press_but_a_value_reads_it_at_once()
    {
        // Built with FromJson instead of the harness's Load, which would enable the asset before
        // the key and stick are held.
        var asset = InputActionAsset.FromJson(Document(
            Action("Jump") + ", " + Action("Move", "Value", "Vector2", initialStateCheck: true),
            Binding("Jump", "<Keyboard>/space") + ", " + Binding("Move", "<Gamepad>/leftStick")), _input.System);
        _input.Backend.ConnectGamepad(0);
        _input.Backend.SetStick(0, left: true, new Vector2(0, 1));
        _input.Backend.Press(Key.Space);
        // This update makes the devices hold their state before the actions are enabled, so
        // neither input counts as a fresh change later.
        _input.Frame();
        var jump = new PhaseRecorder(asset.FindAction("Jump")!);
        var move = new PhaseRecorder(asset.FindAction("Move")!);

        asset.Enable();
        _input.Frames(2);
        // Jump lacks the initial state check, so the held key is ignored. Move has it and starts
        // from the stick that is already pushed.
        Assert.Empty(jump.Phases);
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, move.Phases);

        // Release and press each get their own frame, so that an update sees the key up in
        // between; only then does the press count as new.
        _input.Backend.Release(Key.Space);
        _input.Frame();
        _input.Backend.Press(Key.Space);
        _input.Frame();
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed }, jump.Phases);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_the_event()
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        var asset = _input.Load(Document(Action("Fire"), Binding("Fire", "<Keyboard>/f")));
        var fire = asset.FindAction("Fire")!;
        // Subscribed first, so it throws before the counting handler gets its turn.
        fire.Performed += _ => throw new InvalidOperationException("boom");
        var heard = 0;
        fire.Performed += _ => heard++;

        _input.Backend.Press(Key.F);
        _input.Frame();

        Assert.Equal(1, heard);
        // The log line carries the exception message and the action's map and name, which tells a
        // maintainer whose handler failed.
        Assert.Contains(log.Lines, line => line.Contains("boom") && line.Contains("Test/Fire"));
    }

    [Fact]
    public void Reading_the_wrong_value_type_names_the_action()
    {
        var asset = _input.Load(Document(Action("Move", "Value", "Vector2"), Binding("Move", "<Gamepad>/leftStick")));

        // No frame has run and the stick is at rest, so the type check does not depend on there
        // being a value. Both float and int are refused for a Vector2 action.
        var error = Assert.Throws<InvalidOperationException>(() => asset.FindAction("Move")!.ReadValue<float>());
        Assert.Contains("Test/Move", error.Message);
        Assert.Throws<InvalidOperationException>(() => asset.FindAction("Move")!.ReadValue<int>());
    }

    [Fact]
    public void A_disposed_asset_is_no_longer_evaluated_and_cannot_be_enabled()
    {
        var asset = _input.Load(Document(Action("Fire"), Binding("Fire", "<Keyboard>/f")));
        var calls = new PhaseRecorder(asset.FindAction("Fire")!);

        // Disposal comes before the press, so a recorded callback would mean the system still
        // evaluates the asset.
        asset.Dispose();
        _input.Backend.Press(Key.F);
        _input.Frame();

        Assert.Empty(calls.Phases);
        Assert.Throws<ObjectDisposedException>(() => asset.Enable());
    }
}
