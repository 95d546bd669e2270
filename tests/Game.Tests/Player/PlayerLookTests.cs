/*
 * Checks how mouse and stick input become yaw and pitch. Each test spawns a player in its own
 * fixture, feeds input to the host, steps frames and reads the angles from the rotation component
 * or the turned transforms. With the default settings 12 pixels of mouse travel make one degree.
 */
using System.Numerics;
using Restorer.UI.Widgets;

namespace Restorer.Game.Tests.Player;

public class PlayerLookTests
{
    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_same_mouse_travel_turns_the_same_at_any_frame_rate(float fps)
    {
        using var f = new PlayerFixture(fps: fps).Spawn();
        // The cast applies before the division, so 30, 60 and 144 give 15, 30 and 72 frames: half
        // a second each.
        var frames = (int)fps / 2;
        for (var i = 0; i < frames; i++)
        {
            f.Host.Input.MoveMouseBy(new Vector2(240f / frames, 0f));
            f.Host.Step();
        }

        // 240 pixels at sensitivity 1 and rotation speed 5 turn 240 * 5 / 60 degrees.
        Assert.Equal(20f, f.Rotation.RotationY, 0.01f);
        Assert.Equal(20f, f.Body.EulerAngles.Y, 0.05f);
    }

    /// <summary>
    /// 5000 pixels would be about 417 degrees, so pitch stops at 90, while 6000 pixels give a yaw
    /// of 500 that is not wrapped. Moving the mouse up makes pitch negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 5000f, -90f, 0f)]
    [InlineData(0f, -5000f, 90f, 0f)]
    [InlineData(6000f, 0f, 0f, 500f)]
    [InlineData(-6000f, 120f, -10f, -500f)]
    public void Pitch_stays_within_its_limits_and_yaw_is_unlimited(float dx, float dy, float pitch, float yaw)
    {
        using var f = new PlayerFixture().Spawn();
        f.Host.Input.MoveMouseBy(new Vector2(dx, dy));
        f.Host.Step();

        Assert.Equal(pitch, f.Rotation.RotationX, 0.01f);
        Assert.Equal(yaw, f.Rotation.RotationY, 0.01f);
        var forward = f.Head.Forward;
        // Negative pitch looks up: at -90 the sine is -1 and the forward vector's Y is 1.
        Assert.Equal(-MathF.Sin(pitch * MathF.PI / 180f), forward.Y, 0.001f);
    }

    [Fact]
    public void The_configured_pitch_limits_hold()
    {
        using var f = new PlayerFixture(config: new() { Type = World.Player.CharacterType.Player, MinVerticalAngle = -60f, MaxVerticalAngle = 45f }).Spawn();
        f.Host.Input.MoveMouseBy(new Vector2(0f, 5000f));
        f.Host.Step();
        Assert.Equal(-60f, f.Rotation.RotationX);

        f.Host.Input.MoveMouseBy(new Vector2(0f, -50000f));
        f.Host.Step();
        Assert.Equal(45f, f.Rotation.RotationX);
    }

    [Fact]
    public void The_stick_turns_at_a_rate_over_real_time_even_while_game_time_stands_still()
    {
        using var f = new PlayerFixture().Spawn();
        f.Host.Runtime.Clock.TimeScale = 0f;
        f.Host.Input.SetStick(0, left: false, new Vector2(1f, 0f));
        // Half a second at full tilt makes 60 degrees. One frame is worth 2 degrees, so the
        // tolerance of 2.1 allows for a single frame more or less.
        f.Seconds(0.5f);

        // The stick is scaled by 24, then by rotation speed 5: 120 degrees a second at full tilt.
        Assert.Equal(60f, f.Rotation.RotationY, 2.1f);
    }

    [Fact]
    public void The_sensitivity_setting_scales_the_turn()
    {
        using var f = new PlayerFixture().Spawn();
        f.Scope.Resolve<SettingsService>().SetSensitivity(0.25f);
        f.Host.Input.MoveMouseBy(new Vector2(240f, 0f));
        f.Host.Step();

        // The usual 20 degrees for 240 pixels, times 0.25.
        Assert.Equal(5f, f.Rotation.RotationY, 0.01f);
    }
}
