/*
 * Checks where following, aiming and free-look cameras put and turn the output camera. Each test
 * builds a CameraRig with zero blend time, adds a target and a camera, steps frames by hand, then
 * compares the rig's position or its rotated +Z axis with the expected pose.
 */
using System.Numerics;
using Restorer.Engine.Cameras;

namespace Restorer.Engine.Tests.Cameras;

public class VirtualCameraTests
{
    [Fact]
    public void Follow_keeps_the_camera_behind_the_target_and_damping_lags_it()
    {
        using var rig = new CameraRig(blendTime: 0f);
        var target = rig.Scene.CreateObject("Target").Transform;
        var camera = rig.Add("Follow", Vector3.Zero);
        camera.Follow = target;
        camera.CameraDistance = 3f;
        camera.TrackedObjectOffset = new Vector3(0, 1, 0);
        camera.FollowDamping = 1f;
        // The first frame lands exactly on the goal despite the damping: offset (0, 1, 0) minus a
        // distance of 3 along Z gives (0, 1, -3).
        rig.Frame();
        Assert.Equal(new Vector3(0, 1, -3), rig.Position);

        target.Position = new Vector3(10, 0, 0);
        rig.Frame();
        rig.Frame();
        var halfway = rig.Position.X;
        rig.Frames(40);

        // After half the damping time a fraction 1 - 0.05^0.5 (about 0.78) of the way is covered, whatever the frame steps.
        Assert.Equal(10f * (1f - MathF.Sqrt(0.05f)), halfway, 1e-3f);
        Assert.Equal(10f, rig.Position.X, 1e-3f);
    }

    [Fact]
    public void Look_at_turns_the_camera_to_face_its_target()
    {
        using var rig = new CameraRig(blendTime: 0f);
        var target = rig.Scene.CreateObject("Target").Transform;
        target.Position = new Vector3(5, 0, 5);
        var camera = rig.Add("Aim", Vector3.Zero);
        camera.LookAt = target;

        rig.Frame();

        var forward = Vector3.Transform(Vector3.UnitZ, rig.Camera.Transform.Rotation);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, 0, 1)), forward) < 1e-4f, $"facing {forward}");
    }

    /// <summary>
    /// The rows fix three orbits as height and radius: top 4.5 and 1.75, middle 2.5 and 3, bottom
    /// 0.4 and 1.3. At y = 0.75 both values are halfway between middle and top, 3.5 and 2.375, and
    /// x = 180 moves the camera to the +Z side.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 2.5f, -3f)]
    [InlineData(1f, 0f, 0f, 4.5f, -1.75f)]
    [InlineData(0f, 90f, -1.3f, 0.4f, 0f)]
    [InlineData(0.75f, 180f, 0f, 3.5f, 2.375f)]
    public void Free_look_rig_sits_on_its_orbits_and_looks_at_the_target(float y, float x, float ex, float ey, float ez)
    {
        using var rig = new CameraRig(blendTime: 0f);
        var target = rig.Scene.CreateObject("Target").Transform;
        var camera = new FreeLookCamera { YAxisValue = y, XAxisValue = x };
        // Starting far away at (50, 50, 50) shows that the orbits, not the camera's own position,
        // decide the result.
        rig.Add("FreeLook", new Vector3(50, 50, 50), camera: camera);
        camera.Follow = target;

        rig.Frame();

        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), rig.Position) < 1e-3f, $"at {rig.Position}");
        var forward = Vector3.Transform(Vector3.UnitZ, rig.Camera.Transform.Rotation);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(-rig.Position)) > 0.9999f);
    }
}
