/*
 * Checks a component that spins its object with a tween while it is enabled. Spawn puts one on an
 * object in a freshly loaded scene; the tests then advance the tween engine by hand and read the
 * yaw or the number of active tweens. One full turn takes a second, so 0.25 s means 90 degrees.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.Game.Tests.Common;

public class RotationTweenTests
{
    private readonly SceneManager _scenes = new(new Clock());
    private readonly TweenEngine _tweens = new();

    private (RotationTween Spinner, Transform Target) Spawn(bool clockwise, Quaternion startRotation, int cycles = -1)
    {
        TweenEngine.Bind(_tweens);
        // The five second start delay is there to be ignored: the tests expect movement from the
        // first update.
        var spinner = new RotationTween
        {
            _clockwise = clockwise,
            _tweenSettings = new TweenSettings<Vector3>
            {
                EndValue = new Vector3(0f, 360f, 0f), Duration = 1f, Ease = Ease.Linear, Cycles = cycles,
                StartDelay = 5f, UnscaledTime = true,
            },
        };
        _scenes.RegisterScene("test", s =>
        {
            var obj = s.CreateObject("Fan");
            // The rotation is set before the component is added, so that it is the one the
            // component remembers and later restores.
            obj.Transform.LocalRotation = startRotation;
            obj.AddComponent(spinner);
        });
        _ = _scenes.LoadSceneAsync("test");
        _scenes.EndOfFrame();
        return (spinner, spinner.Transform);
    }

    private static float Yaw(Transform t) => t.LocalEulerAngles.Y;

    [Theory]
    [InlineData(true, 90f)]
    [InlineData(false, 270f)]
    public void It_spins_from_zero_angles_and_turns_the_other_way_unless_clockwise(bool clockwise, float yawAfterQuarter)
    {
        var (_, target) = Spawn(clockwise, Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f));

        // The second time argument is zero, so the first alone must move the spin, even with
        // UnscaledTime set. The starting yaw of 0.5 radians is not added, and the reverse turn
        // reads 360 - 90 = 270.
        _tweens.Update(0.25f, 0f);

        Assert.Equal(yawAfterQuarter, Yaw(target), 2);
    }

    [Fact]
    public void Disabling_mid_turn_stops_the_spin_and_snaps_back_to_the_remembered_rotation()
    {
        var start = Quaternion.CreateFromYawPitchRoll(0.5f, 0.2f, 0f);
        var (spinner, target) = Spawn(true, start);
        _tweens.Update(0.4f, 0.4f);

        spinner.Enabled = false;
        _tweens.Update(0.2f, 0.2f);

        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(start, target.LocalRotation)) > 0.999999f);
        Assert.Equal(start.Y, target.LocalRotation.Y, 5);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void Enabling_again_starts_a_single_new_spin_from_zero()
    {
        var (spinner, target) = Spawn(true, Quaternion.Identity, cycles: 2);
        _tweens.Update(0.6f, 0.6f);
        spinner.Enabled = false;

        spinner.Enabled = true;
        _tweens.Update(0.125f, 0.125f);

        // 0.125 s gives 45 degrees; resuming from the earlier 0.6 s would give 261.
        Assert.Equal(45f, Yaw(target), 2);
        Assert.Equal(1, _tweens.ActiveCount);
        // The new spin has now run 2.025 s, just past its two cycles, so no tween may be left.
        _tweens.Update(1.9f, 1.9f);
        Assert.Equal(0, _tweens.ActiveCount);
    }
}
