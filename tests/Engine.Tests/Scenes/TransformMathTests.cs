/*
 * Checks the transform arithmetic: Euler angles, composition through parents, matrices,
 * reparenting and LookAt. Objects are made as templates, so no scene manager or frame stepping is
 * involved and the values are read straight after being set. Expected numbers follow a left-handed
 * system in which +Z is forward, +Y is up and a yaw of 90 degrees takes +Z to +X and +X to -Z.
 * Comparisons go through the two tolerant helpers at the end.
 */
using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Scenes;

public class TransformMathTests
{
    /// <summary>
    /// For vector distances and components; angles have their own limit in AssertAngle.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Inputs outside the range wrap, as in -30 to 330 and 370 to 10. At a pitch of 90 or -90 yaw
    /// and roll turn about the same axis and cannot be told apart; those rows use a roll of zero
    /// and expect all of the turn to come back as yaw.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(30, 45, 60, 30, 45, 60)]
    [InlineData(-30, 370, -10, 330, 10, 350)]
    [InlineData(10, 200, 170, 10, 200, 170)]
    [InlineData(89, 0, 0, 89, 0, 0)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(-90, 120, 0, 270, 120, 0)]
    [InlineData(0, 359.9, 0, 0, 359.9, 0)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = SceneObject.CreateTemplate("T").Transform;

        t.LocalEulerAngles = new Vector3(x, y, z);

        var read = t.LocalEulerAngles;
        // Needed besides the angle checks, because AssertAngle accepts -30 for 330 and 360 for 0.
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 359.9999f));
        AssertAngle(ex, read.X);
        AssertAngle(ey, read.Y);
        AssertAngle(ez, read.Z);
    }

    [Fact]
    public void Euler_angles_outside_the_principal_range_read_back_as_the_same_rotation()
    {
        var t = SceneObject.CreateTemplate("T").Transform;
        // A pitch of 120 lies beyond 90, so it may come back as another triple for the same
        // rotation, such as (60, 180, 180). The test therefore compares the turned axes and not
        // the angles.
        t.LocalEulerAngles = new Vector3(120, 0, 0);
        var before = t.LocalRotation;

        t.LocalEulerAngles = t.LocalEulerAngles;

        AssertVector(Vector3.Transform(Vector3.UnitZ, before), t.Forward);
        AssertVector(Vector3.Transform(Vector3.UnitY, before), t.Up);
    }

    /// <summary>
    /// The last row tells the order apart: pitch takes forward from +Z to -Y, and yaw then leaves
    /// it there. With yaw first, forward would go to +X and pitch could not move it.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 0, 0, -1, 0, 0, 0, 1)]
    [InlineData(0, 0, 90, 0, 0, 1, -1, 0, 0)]
    [InlineData(90, 90, 0, 0, -1, 0, 1, 0, 0)]
    public void Euler_angles_turn_z_then_x_then_y_left_handed(
        float x, float y, float z, float fx, float fy, float fz, float ux, float uy, float uz)
    {
        var t = SceneObject.CreateTemplate("T").Transform;

        t.EulerAngles = new Vector3(x, y, z);

        AssertVector(new Vector3(fx, fy, fz), t.Forward);
        AssertVector(new Vector3(ux, uy, uz), t.Up);
        // Up cross forward gives right in this left-handed system; swapping the operands would
        // flip the sign.
        AssertVector(Vector3.Cross(t.Up, t.Forward), t.Right);
    }

    [Fact]
    public void World_values_compose_through_a_rotated_and_scaled_parent()
    {
        var parent = SceneObject.CreateTemplate("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.Child("Child", at: new Vector3(1, 0, 0)).Transform;
        child.LocalEulerAngles = new Vector3(0, 90, 0);

        // The child's (1, 0, 0) is scaled to (2, 0, 0), yawed to (0, 0, -2), then moved by the
        // parent's (10, 0, 0).
        AssertVector(new Vector3(10, 0, -2), child.Position);
        AssertVector(new Vector3(0, 0, -1), child.Forward);
        AssertAngle(180, child.EulerAngles.Y);
        AssertVector(new Vector3(2, 2, 2), child.LossyScale);

        child.Position = new Vector3(12, 3, 4);
        // The same steps undone in reverse: subtracting the parent's position gives (2, 3, 4),
        // turning back gives (-4, 3, 2), and halving gives (-2, 1.5, 1).
        AssertVector(new Vector3(-2, 1.5f, 1), child.LocalPosition);
        AssertVector(new Vector3(12, 3, 4), child.Position);

        child.Rotation = Quaternion.Identity;
        // To cancel the parent's yaw of 90 the local yaw must be -90, which reads back as 270.
        AssertAngle(270, child.LocalEulerAngles.Y);
    }

    /// <summary>
    /// Uneven scale under rotated parents produces shear, which a single position, rotation and
    /// scale cannot express. Point conversion must therefore go through the whole chain, and both
    /// the matrices and the inverse have to agree with it.
    /// </summary>
    [Fact]
    public void Matrices_and_point_conversions_agree_under_non_uniform_scale()
    {
        var root = SceneObject.CreateTemplate("Root");
        root.Transform.LocalPosition = new Vector3(1, 2, 3);
        root.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        root.Transform.LocalScale = new Vector3(1, 2, 3);
        var middle = root.Child("Middle", at: new Vector3(-1, 0.5f, 2));
        middle.Transform.LocalEulerAngles = new Vector3(45, 0, 15);
        middle.Transform.LocalScale = new Vector3(0.5f, 1, 4);
        var leaf = middle.Child("Leaf", at: new Vector3(0.3f, -2, 1)).Transform;
        leaf.LocalEulerAngles = new Vector3(5, 60, 0);
        var point = new Vector3(0.7f, -1.1f, 2.5f);

        var world = leaf.TransformPoint(point);

        AssertVector(Vector3.Transform(point, leaf.LocalToWorldMatrix), world);
        AssertVector(point, leaf.InverseTransformPoint(world));
        AssertVector(point, Vector3.Transform(world, leaf.WorldToLocalMatrix));
        AssertVector(leaf.Position, leaf.TransformPoint(Vector3.Zero));
    }

    [Fact]
    public void Directions_turn_with_the_rotation_but_ignore_scale()
    {
        var parent = SceneObject.CreateTemplate("Parent");
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = parent.Child("Child").Transform;

        // The result keeps length 1 despite the parent's scale of 3.
        AssertVector(new Vector3(0, 0, -1), child.TransformDirection(Vector3.UnitX));
        AssertVector(Vector3.UnitX, child.InverseTransformDirection(new Vector3(0, 0, -1)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_either_the_world_pose_or_the_local_values(bool worldPositionStays)
    {
        var parent = SceneObject.CreateTemplate("Parent");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var obj = SceneObject.CreateTemplate("Obj").Transform;
        obj.LocalPosition = new Vector3(1, 2, 3);
        obj.LocalEulerAngles = new Vector3(0, 30, 0);

        obj.SetParent(parent.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            AssertVector(new Vector3(1, 2, 3), obj.Position);
            AssertAngle(30, obj.EulerAngles.Y);
            // A world scale of one under a parent scaled by 2 means that the local scale had to be
            // adjusted as well.
            AssertVector(Vector3.One, obj.LossyScale);
        }
        else
        {
            AssertVector(new Vector3(1, 2, 3), obj.LocalPosition);
            // With local values kept, the object jumps: (1, 2, 3) doubles to (2, 4, 6), yaws to
            // (6, 4, -2) and lands at (11, 4, -2). Its yaw becomes 90 + 30.
            AssertVector(parent.Transform.TransformPoint(new Vector3(1, 2, 3)), obj.Position);
            AssertAngle(120, obj.EulerAngles.Y);
        }
    }

    /// <summary>
    /// The rows are offsets from the eye. In the last two the target is straight above or below,
    /// where forward is parallel to world up and their cross product gives no right axis.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(-3, 4, 1)]
    [InlineData(0, 10, 0)]
    [InlineData(0, -10, 0)]
    public void LookAt_points_forward_at_the_target_with_right_level(float x, float y, float z)
    {
        var t = SceneObject.CreateTemplate("Eye").Transform;
        t.LocalPosition = new Vector3(1, 1, 1);
        var target = new Vector3(1 + x, 1 + y, 1 + z);

        t.LookAt(target);

        AssertVector(Vector3.Normalize(target - t.Position), t.Forward);
        Assert.InRange(t.Right.Y, -Tolerance, Tolerance);
        // Up must not point downwards. It is level when looking straight up or down, so the lower
        // bound allows for rounding around zero.
        Assert.InRange(t.Up.Y, -Tolerance, 1 + Tolerance);
    }

    private static void AssertAngle(float expected, float actual)
    {
        // Shortest distance around the circle. C#'s % keeps the sign, so 540 is added before the
        // second modulo: for 0 against 359.995 the steps give -359.995, 180.005 and finally 0.005.
        // A NaN angle fails the comparison below.
        var difference = MathF.Abs(((expected - actual) % 360f + 540f) % 360f - 180f);
        Assert.True(difference < 0.01f, $"expected {expected}°, got {actual}°");
    }

    private static void AssertVector(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
