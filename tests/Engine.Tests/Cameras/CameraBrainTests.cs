/*
 * Checks how the camera brain picks the live virtual camera and moves the real camera to it. Tests
 * place virtual cameras through the rig, change priorities or switch cameras on and off, then run
 * frames, because the brain's choice is read after a frame. The highest priority wins and recency
 * settles ties. A change of live camera either cuts or blends from the pose on screen. The rig's
 * frames last 0.25 s, so the expected positions are blend weights at quarter-second steps.
 */
using System.Numerics;
using Restorer.Engine.Cameras;

namespace Restorer.Engine.Tests.Cameras;

public class CameraBrainTests
{
    [Fact]
    public void Highest_priority_is_live_and_a_tie_goes_to_the_camera_switched_on_last()
    {
        using var rig = new CameraRig(blendTime: 0f);
        var a = rig.Add("A", new Vector3(1, 0, 0));
        var b = rig.Add("B", new Vector3(2, 0, 0));
        rig.Frame();
        Assert.Same(b, rig.Brain.ActiveCamera);

        // Priority comes first, so the older camera wins without being switched on again.
        a.Priority = 11;
        rig.Frame();
        Assert.Same(a, rig.Brain.ActiveCamera);

        // Back at a tie, switching off and on within one frame is enough to make A the newest.
        a.Priority = 10;
        a.Enabled = false;
        a.Enabled = true;
        rig.Frame();
        Assert.Same(a, rig.Brain.ActiveCamera);
        Assert.Equal(new Vector3(1, 0, 0), rig.Position);

        // Switching the whole object off and on counts the same as switching the component.
        b.SceneObject.SetActive(false);
        b.SceneObject.SetActive(true);
        rig.Frame();
        Assert.Same(b, rig.Brain.ActiveCamera);
        Assert.True(b.IsLive);
        Assert.False(a.IsLive);
    }

    [Fact]
    public void A_camera_given_back_a_tied_priority_stays_ahead_of_idle_ones_while_the_camera_raised_over_it_is_off()
    {
        using var rig = new CameraRig(blendTime: 0f);
        var shown = rig.Add("Shown", new Vector3(1, 0, 0));
        rig.Add("Idle", new Vector3(2, 0, 0));
        var last = rig.Add("SwitchedOnLast", new Vector3(3, 0, 0));
        var next = rig.Add("Next", new Vector3(4, 0, 0), priority: 9);
        next.Enabled = false;
        shown.Priority = 11;
        rig.Frame();
        Assert.Same(shown, rig.Brain.ActiveCamera);

        // Handing over to a camera that is still off: the one lowered keeps the screen until the next is on.
        shown.Priority = 10;
        // Next has the highest priority but is still off, so it must not be chosen yet.
        next.Priority = 12;
        // Writing the value it already has must not count as a change, or this camera would move
        // ahead of Shown in the tie.
        last.Priority = 10;
        rig.Frames(2);
        Assert.Same(shown, rig.Brain.ActiveCamera);
        Assert.Equal(new Vector3(1, 0, 0), rig.Position);

        next.Enabled = true;
        rig.Frame();
        Assert.Same(next, rig.Brain.ActiveCamera);
    }

    [Fact]
    public void Change_of_live_camera_blends_with_ease_in_out_over_the_blend_time()
    {
        using var rig = new CameraRig(blendTime: 1f);
        rig.Add("A", Vector3.Zero, fov: 40f);
        rig.Frame();
        // B joins after A is already live, so the next frame begins a blend and does not simply
        // pick a first camera.
        rig.Add("B", new Vector3(10, 0, 0), priority: 20, fov: 60f);

        var seen = new List<(float X, float Fov, bool Blending)>();
        for (var i = 0; i < 6; i++)
        {
            rig.Frame();
            seen.Add((rig.Position.X, rig.Camera.FieldOfView, rig.Brain.IsBlending));
        }

        // Frames land at 0, 0.25, 0.5, 0.75, 1 and 1.25 s into the blend; smoothstep weights 0, 0.156, 0.5, 0.844, 1.
        Assert.Equal(new[] { 0f, 1.5625f, 5f, 8.4375f, 10f, 10f }, seen.Select(s => MathF.Round(s.X, 4)));
        // The field of view uses the same weight as the position: halfway from 40 to 60 is 50.
        Assert.Equal(50f, seen[2].Fov, 1e-3f);
        Assert.Equal(new[] { true, true, true, true, false, false }, seen.Select(s => s.Blending));
    }

    [Fact]
    public void Zero_blend_time_cuts()
    {
        using var rig = new CameraRig(blendTime: 0f);
        rig.Add("A", Vector3.Zero);
        rig.Frame();
        rig.Add("B", new Vector3(10, 0, 0), priority: 20, fov: 35f);

        rig.Frame();

        Assert.Equal(new Vector3(10, 0, 0), rig.Position);
        Assert.Equal(35f, rig.Camera.FieldOfView);
        Assert.False(rig.Brain.IsBlending);
    }

    [Fact]
    public void Live_camera_switched_off_blends_out_from_where_it_last_was()
    {
        using var rig = new CameraRig(blendTime: 1f);
        var a = rig.Add("A", Vector3.Zero, priority: 20);
        rig.Add("B", new Vector3(10, 0, 0));
        rig.Frame();
        a.Transform.Position = new Vector3(-4, 0, 0);
        // A is the first live camera, so there is nothing to blend from and its move shows in full
        // at once.
        rig.Frame();
        Assert.Equal(-4f, rig.Position.X, 1e-4f);

        a.SceneObject.SetActive(false);
        // A is moved after being switched off. The blend must start from its last live position of
        // -4 and ignore -100.
        a.Transform.Position = new Vector3(-100, 0, 0);
        rig.Frames(3);

        Assert.True(rig.Brain.IsBlending);
        // The third frame is 0.5 s into the blend, at weight 0.5: -4 + 14 * 0.5 = 3.
        Assert.Equal(3f, rig.Position.X, 1e-3f);
        rig.Frames(2);
        Assert.Equal(10f, rig.Position.X, 1e-4f);
        Assert.False(a.IsLive);
    }

    [Fact]
    public void Switching_back_mid_blend_starts_from_the_pose_on_screen()
    {
        using var rig = new CameraRig(blendTime: 1f);
        rig.Add("A", Vector3.Zero);
        rig.Frame();
        var b = rig.Add("B", new Vector3(10, 0, 0), priority: 20);
        rig.Frames(3);
        Assert.Equal(5f, rig.Position.X, 1e-3f);

        // Lowering B makes A win again halfway through. The new blend starts at the 5 on screen,
        // so its first frame shows no jump.
        b.Priority = 0;
        rig.Frame();
        Assert.Equal(5f, rig.Position.X, 1e-3f);
        rig.Frame();
        // 0.25 s into the new blend the smoothstep weight is 3 * 0.0625 - 2 * 0.015625 = 0.15625,
        // taken off the 5 units back to A.
        Assert.Equal(5f - 5f * 0.15625f, rig.Position.X, 1e-3f);
    }

    [Fact]
    public void Activation_is_announced_with_the_camera_left_and_the_one_taken()
    {
        using var rig = new CameraRig(blendTime: 0.5f);
        var a = rig.Add("A", Vector3.Zero);
        rig.Frame();
        var b = rig.Add("B", Vector3.One, priority: 20);
        VirtualCamera? handedOver = null;
        b.WentLive += from => handedOver = from;
        rig.Frames(3);
        b.Enabled = false;
        // Only 0.25 s of the 0.5 s blend has run by the second frame, so the hand-over is
        // announced when it begins, not when the blend ends.
        rig.Frames(2);

        Assert.Equal(new[] { "none -> A", "A -> B", "B -> A" }, rig.Activations);
        Assert.Same(a, handedOver);
    }
}
