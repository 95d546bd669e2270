/*
 * Checks that punches on a transform's scale, position and rotation swing away and come back to
 * where they began. Each test builds a SceneObject under a TweenRig, steps the rig to the end of
 * the punch or beyond, and compares the final transform. Swings are measured in OnUpdate, since
 * the end state alone would not show them.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

public class PunchTests
{
    [Fact]
    public void A_punch_swings_both_ways_then_returns_exactly_to_the_start()
    {
        using var rig = new TweenRig();
        var obj = SceneObject.CreateTemplate("Button");
        obj.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var min = float.MaxValue;
        var max = float.MinValue;
        obj.Transform.PunchScale(new Vector3(0.5f, 0f, 0f), 1f, vibrato: 3)
            .OnUpdate(() =>
            {
                min = MathF.Min(min, obj.Transform.LocalScale.X);
                max = MathF.Max(max, obj.Transform.LocalScale.X);
            });

        // 100 steps of 0.01 make up the full second.
        rig.Step(100, 0.01f);

        Assert.Equal(new Vector3(2f, 2f, 2f), obj.Transform.LocalScale);
        // The scale starts at 2 and the punch is 0.5, so each side must reach more than 0.3 of it.
        Assert.True(max > 2.3f && min < 1.7f, $"swung between {min} and {max}");
    }

    [Fact]
    public void Without_elasticity_a_punch_never_passes_its_start()
    {
        using var rig = new TweenRig();
        var obj = SceneObject.CreateTemplate("Lock");
        var min = float.MaxValue;
        obj.Transform.PunchPosition(new Vector3(1f, 0f, 0f), 1f, vibrato: 5, elasticity: 0f)
            .OnUpdate(() => min = MathF.Min(min, obj.Transform.LocalPosition.X));

        rig.Step(50, 0.02f);

        Assert.True(min >= 0f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }

    [Fact]
    public void A_rotation_punch_returns_to_the_rotation_it_started_from()
    {
        using var rig = new TweenRig();
        var obj = SceneObject.CreateTemplate("Door");
        obj.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var start = obj.Transform.LocalRotation;
        obj.Transform.PunchRotation(new Vector3(0f, 0f, 20f), 0.5f);

        rig.Step(10);

        // A quaternion and its negative describe the same rotation, hence the absolute value of
        // the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(start, obj.Transform.LocalRotation)) > 0.99999f);
    }
}
