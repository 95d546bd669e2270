/*
 * Checks the look and movement totals that the input service builds up between StartTracking and
 * StopTracking. Frame steps the runtime and then ticks the service, so expected totals are sums
 * over frames of 1/60 s. Movement grows by the length of the move value times the frame time, look
 * by the length of the change in the look value since the last counted frame.
 */
using System.Numerics;
using R3;
using Restorer.Engine.Input;

namespace Restorer.Game.Tests.Input;

public sealed class LookAndMoveTrackingTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly InputFixture _input = new();

    public LookAndMoveTrackingTests()
    {
        // Reading the property creates the service. Without it, Frame would tick nothing and
        // Player would come from the fixture's own document.
        _ = _input.Service;
    }

    public void Dispose() => _input.Dispose();

    private float Look => _input.Service.LookRx.CurrentValue;

    private float Movement => _input.Service.MovementRx.CurrentValue;

    private void MouseFrame(float dx, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // A mouse delta lasts one frame, so it is fed in again before each frame to hold the
            // look value steady.
            _input.Devices.MoveMouseBy(new Vector2(dx, 0f));
            _input.Frame();
        }
    }

    [Fact]
    public void Nothing_accumulates_until_tracking_starts()
    {
        _input.Devices.Press(Key.W);
        MouseFrame(10f, frames: 3);

        Assert.Equal(0f, Look);
        Assert.Equal(0f, Movement);
    }

    [Fact]
    public void Only_a_change_of_the_look_value_counts_starting_from_the_value_at_start()
    {
        MouseFrame(10f);
        _input.Service.StartTracking();

        MouseFrame(10f, frames: 4);
        Assert.Equal(0f, Look);

        // With the mouse at rest, look falls from 10 to 0, a change of 10. The next frame goes
        // from 0 to -20 and brings the sum to 30.
        _input.Frame();
        Assert.Equal(10f * Dt, Look, 4);

        MouseFrame(-20f);
        Assert.Equal(30f * Dt, Look, 4);
    }

    [Fact]
    public void Movement_adds_the_move_length_times_the_frame_time()
    {
        _input.Service.StartTracking();
        _input.Devices.Press(Key.W);
        _input.Devices.Press(Key.D);

        _input.Frame(30);

        // W and D together have length one, so 30 frames give 0.5 rather than 0.71.
        Assert.Equal(30f * Dt, Movement, 4);
        Assert.Equal(0f, Look);
    }

    [Fact]
    public void Tracking_uses_real_frame_time_so_it_runs_while_time_is_stopped()
    {
        _input.Host.Runtime.Clock.TimeScale = 0f;
        _input.Service.StartTracking();
        _input.Devices.Press(Key.W);

        MouseFrame(6f);
        _input.Frame(59);

        Assert.Equal(1f, Movement, 4);
        // Look rises from 0 to 6 and falls back in the next frame, 12 in all; the 60 frames add up
        // to one second of movement.
        Assert.Equal(12f * Dt, Look, 4);
    }

    [Fact]
    public void A_blocked_frame_adds_nothing_and_the_next_compares_with_the_look_before_the_block()
    {
        _input.Service.StartTracking();
        MouseFrame(10f);
        var before = Look;

        _input.Service.AddLockReason();
        _input.Devices.Press(Key.W);
        MouseFrame(50f, frames: 3);
        Assert.Equal((before, 0f), (Look, Movement));

        _input.Service.RemoveLockReason();
        _input.Devices.Release(Key.W);
        // Look was 10 before the lock and is 10 again, so nothing is added. Comparing with the
        // blocked 50 would add 40 × Dt.
        MouseFrame(10f);
        Assert.Equal(before, Look);
    }

    [Fact]
    public void Stopping_keeps_the_values_and_starting_again_zeroes_them()
    {
        _input.Service.StartTracking();
        _input.Devices.Press(Key.S);
        _input.Frame(6);
        _input.Service.StopTracking();
        // S is still held, yet these six frames must not count.
        _input.Frame(6);
        Assert.Equal(6f * Dt, Movement, 4);

        _input.Service.StartTracking();
        Assert.Equal(0f, Movement);
        _input.Frame();
        Assert.Equal(Dt, Movement, 4);
    }

    [Fact]
    public void The_reactive_values_announce_growth_and_stay_quiet_while_nothing_changes()
    {
        var seen = new List<float>();
        using var subscription = _input.Service.MovementRx.Subscribe(seen.Add);
        _input.Service.StartTracking();

        _input.Frame(3);
        _input.Devices.Press(Key.A);
        _input.Frame(2);

        // The first 0 is the current value, delivered on subscribing. The three idle frames
        // announce nothing, and each frame with A held adds one entry.
        Assert.Equal(new[] { 0f, Dt, 2f * Dt }, seen, new ToleranceComparer());
    }

    [Fact]
    public void The_instant_deltas_are_the_lengths_of_the_current_values()
    {
        _input.Devices.Press(Key.W);
        _input.Devices.Press(Key.A);
        MouseFrame(3f);
        _input.Devices.MoveMouseBy(new Vector2(0f, 4f));
        _input.Frame();

        // Only the last frame counts: 4, not the 5 that (3, 4) over both frames would give.
        Assert.Equal(4f, _input.Service.GetLookDelta(), 4);
        Assert.Equal(1f, _input.Service.GetMovementDelta(), 4);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Floats within the tolerance count as equal and must share a hash, so all get the same
        /// one.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
