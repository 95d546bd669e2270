/*
 * Checks walking, sprinting, falling, input locks and footsteps against a simulated floor. Each
 * test spawns a player, holds or releases keys on the host's input, lets game time pass, and
 * compares the distance covered or the state of the movement component. Keys stay pressed until
 * released, so a later measurement in a test still depends on the keys pressed earlier.
 */
using System.Numerics;
using Restorer.Engine.Input;
using Restorer.Engine.Physics;
using Restorer.World.Player;

namespace Restorer.Game.Tests.Player;

public class PlayerMovementTests
{
    [Fact]
    public void Walking_and_sprinting_cover_the_configured_speeds()
    {
        using var f = new PlayerFixture().Spawn();
        f.Host.Input.Press(Key.W);
        f.Seconds(2f);
        Assert.Equal(2f, f.DistanceOver(1f), 0.05f);

        f.Host.Input.Press(Key.LeftShift);
        // The speed nears its target by a fraction of the gap per frame. After 120 frames the gap
        // of 4 has shrunk to about 0.0001, so the next second measures pure sprint speed.
        f.Seconds(2f);
        Assert.Equal(6f, f.DistanceOver(1f), 0.1f);
        Assert.True(f.Movement.IsMoving);
    }

    [Fact]
    public void A_change_of_speed_closes_in_at_the_run_acceleration_rate()
    {
        using var f = new PlayerFixture().Spawn();
        f.Host.Input.Press(Key.W);
        f.Seconds(2f);
        var walking = f.Movement.CurrentSpeed;

        f.Host.Input.Press(Key.LeftShift);
        f.Host.Step();

        Assert.Equal(2f, walking, 0.01f);
        // One frame closes 5/60 of the gap between 2 and 6, which gives about 2.333.
        Assert.Equal(2f + 4f * (5f / 60f), f.Movement.CurrentSpeed, 0.001f);
    }

    [Fact]
    public void The_speed_rests_at_the_target_while_standing_so_a_start_is_at_full_walking_speed()
    {
        using var f = new PlayerFixture().Spawn();
        f.Seconds(2f);
        f.Host.Input.Press(Key.D);
        // Six frames at 2 units a second cover 0.2 units. Speeding up from zero at the same rate
        // would cover only about 0.05, well outside the tolerance.
        Assert.Equal(2f / 60f * 6f, f.DistanceOver(6f / 60f), 0.005f);
    }

    [Fact]
    public void Moves_follow_the_way_the_body_faces()
    {
        using var f = new PlayerFixture().Spawn();
        // The arguments are pitch, then yaw. A yaw of 90 turns forward from +Z to +X, so W must
        // change X alone.
        f.View.SetRotation(0f, 90f);
        f.Seconds(2f);
        f.Host.Input.Press(Key.W);
        f.Seconds(1f);

        Assert.Equal(2f, f.Root.Position.X, 0.05f);
        Assert.Equal(0f, f.Root.Position.Z, 0.01f);
    }

    [Fact]
    public void Walking_into_a_wall_slides_along_it_and_never_passes_through()
    {
        // The wall is 0.2 thick around z = 2.1, so its near face lies at z = 2.
        using var f = new PlayerFixture(scene => scene.CreateObject("Wall")
            .With(new BoxCollider { Center = new Vector3(0f, 1.5f, 2.1f), Size = new Vector3(60f, 3f, 0.2f) })).Spawn();
        f.Host.Input.Press(Key.W);
        f.Host.Input.Press(Key.D);
        f.Host.Input.Press(Key.LeftShift);
        f.Seconds(3f);

        // The centre can come no closer than the controller's radius, with 0.01 of slack. The
        // lower bound shows that the player did reach the wall.
        Assert.InRange(f.Root.Position.Z, 1.5f, 2f - f.View.GetComponent<CharacterController>()!.Radius + 0.01f);
        // The diagonal path meets the wall before x = 2, so passing 6 is possible only by sliding
        // along it.
        Assert.True(f.Root.Position.X > 6f, $"slid only to x = {f.Root.Position.X}");
    }

    [Fact]
    public void The_player_falls_under_gravity_and_rests_grounded_on_the_floor()
    {
        using var f = new PlayerFixture().Spawn(at: new Vector3(0f, 2f, 0f));
        f.Seconds(0.2f);
        Assert.True(f.Root.Position.Y is < 2f and > 0.5f);
        Assert.False(f.Movement.IsGrounded());
        Assert.True(f.Movement.VerticalVelocity < -1.5f);

        f.Seconds(1f);
        Assert.Equal(0f, f.Root.Position.Y, 0.1f);
        Assert.True(f.Movement.IsGrounded());
        // On the ground the vertical velocity is held at -2, not at 0.
        Assert.Equal(-2f, f.Movement.VerticalVelocity);
    }

    [Fact]
    public void While_input_is_locked_the_player_still_falls_but_neither_walks_nor_turns()
    {
        using var f = new PlayerFixture().Spawn(at: new Vector3(0f, 1f, 0f));
        f.Input.AddLockReason();
        f.Host.Input.Press(Key.W);
        for (var i = 0; i < 30; i++)
        {
            f.Host.Input.MoveMouseBy(new Vector2(20f, 5f));
            f.Host.Step();
        }

        Assert.Equal(0f, f.Root.Position.Y, 0.1f);
        // Exact zeros: under the lock not even a single frame of walking or turning may get
        // through.
        Assert.Equal(0f, f.Root.Position.X);
        Assert.Equal(0f, f.Root.Position.Z);
        Assert.Equal(0f, f.Rotation.RotationY);

        f.Input.RemoveLockReason();
        // W is still held from before, so walking resumes without a new press. Half a second at 2
        // units a second is about 1 unit.
        Assert.True(f.DistanceOver(0.5f) > 0.9f);
    }

    [Fact]
    public void Sprint_ends_when_its_key_is_let_go_under_a_lock_and_does_not_start_under_one()
    {
        using var f = new PlayerFixture().Spawn();
        f.Host.Input.Press(Key.LeftShift);
        f.Host.Step();
        Assert.True(f.Movement.IsSprinting);

        f.Input.AddLockReason();
        f.Host.Input.Release(Key.LeftShift);
        // The release happens during the lock and must still be noticed, or the sprint would carry
        // on after the lock ends.
        f.Host.Step();
        Assert.False(f.Movement.IsSprinting);

        f.Host.Input.Press(Key.LeftShift);
        f.Host.Step();
        Assert.False(f.Movement.IsSprinting);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_footstep_sounds_every_walk_sound_delay_of_grounded_movement_and_the_count_restarts_after_a_stop(bool sprint)
    {
        using var f = new PlayerFixture().Spawn();
        if (sprint) f.Host.Input.Press(Key.LeftShift);
        f.Host.Input.Press(Key.W);
        f.Seconds(1.3f);
        // The count is the same for walking and sprinting, so the interval depends on time and not
        // on distance.
        Assert.Equal(2, f.Audio.Requested.Count(s => s == "Footstep"));

        f.Host.Input.Release(Key.W);
        // One frame without movement resets the count. Otherwise time left over from the first 1.3
        // seconds would carry into the next half second and could trigger a third step.
        f.Host.Step();
        f.Host.Input.Press(Key.W);
        f.Seconds(0.5f);
        Assert.Equal(2, f.Audio.Requested.Count(s => s == "Footstep"));
    }

    [Fact]
    public void No_footstep_sounds_in_the_air()
    {
        using var f = new PlayerFixture().Spawn(at: new Vector3(0f, 30f, 0f));
        f.Host.Input.Press(Key.W);
        // Longer than the 1.3 seconds that bring two footsteps on the ground, so silence here is
        // due to being in the air.
        f.Seconds(1.5f);
        Assert.DoesNotContain("Footstep", f.Audio.Requested);
    }

    [Fact]
    public void A_paused_clock_stops_walking_and_falling()
    {
        using var f = new PlayerFixture().Spawn(at: new Vector3(0f, 2f, 0f));
        f.Host.Runtime.Clock.TimeScale = 0f;
        var before = f.Root.Position;
        f.Host.Input.Press(Key.W);
        f.Seconds(1f);

        Assert.Equal(before, f.Root.Position);
    }
}
