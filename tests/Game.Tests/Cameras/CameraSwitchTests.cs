/*
 * Checks how the virtual camera service turns a role switch into camera priorities, a blend in the
 * camera brain and a change event. The interaction camera stands 4 m along X from the main one, so
 * the X of the drawn camera tells how far a blend has come: 0 is the main role and 4 the
 * interaction role. Priorities are read straight after a switch, but the host is stepped before
 * the brain's active camera or the drawn position is read.
 */
using System.Numerics;
using Restorer.Engine.Cameras;
using Restorer.Game.Tests.Player;
using Restorer.World.Cameras;

namespace Restorer.Game.Tests.Cameras;

/// <summary>The scene's camera rig with the main role at the origin and the interaction role 4 m to the right.</summary>
public sealed class CameraSwitchTests : IDisposable
{
    private readonly PlayerFixture _f = new();
    private readonly IVirtualCameraService _service;
    /// <summary>
    /// Counts change events since construction; a test that switches during its setup sets it back
    /// to zero.
    /// </summary>
    private int _changes;

    public CameraSwitchTests()
    {
        _service = _f.Scope.Resolve<IVirtualCameraService>();
        _service.OnCameraChanged += () => _changes++;
        Role(CameraType.Interaction).Transform.Position = new Vector3(4f, 0f, 0f);
    }

    public void Dispose() => _f.Dispose();

    private VirtualCamera Role(CameraType type) => _service.GetCamera(type)!.Instance;

    /// <summary>
    /// Position of the camera that renders, which lies between the two roles during a blend.
    /// </summary>
    private Vector3 Drawn => _f.Cameras.GetCamera().Transform.Position;

    [Fact]
    public void At_start_the_main_role_is_current_and_above_every_other_camera()
    {
        Assert.Equal(CameraType.Main, _service.GetCurrentCameraType());
        Assert.Same(_service.GetCamera(CameraType.Main), _service.GetCurrentCamera());
        Assert.Equal((10, 9), (Role(CameraType.Main).Priority, Role(CameraType.Interaction).Priority));
        _f.Host.Step();
        Assert.Same(Role(CameraType.Main), _f.Cameras.GetBrain().ActiveCamera);
    }

    /// <summary>
    /// The cases cover one switch, a return, a repeated role and a switch to the role that is
    /// already current.
    /// </summary>
    [Theory]
    [InlineData(new[] { CameraType.Interaction })]
    [InlineData(new[] { CameraType.Interaction, CameraType.Main })]
    [InlineData(new[] { CameraType.Interaction, CameraType.Interaction })]
    [InlineData(new[] { CameraType.Main, CameraType.Interaction, CameraType.Main, CameraType.Main })]
    public void After_any_switches_only_the_current_role_is_above_its_start_priority(CameraType[] switches)
    {
        foreach (var type in switches) _service.SwitchTo(type, 0f);

        var current = switches[^1];
        Assert.Equal(current, _service.GetCurrentCameraType());
        // A switch to the current role raises the event too: the last case makes four calls and
        // expects four changes.
        Assert.Equal(switches.Length, _changes);
        // 11 is one above the highest start priority, 10. Repeated switches must not push it
        // further, and the role that is left goes back to its own start value, 10 or 9.
        Assert.Equal(11, Role(current).Priority);
        var other = current == CameraType.Main ? CameraType.Interaction : CameraType.Main;
        Assert.Equal(other == CameraType.Main ? 10 : 9, Role(other).Priority);
        _f.Host.Step();
        Assert.Same(Role(current), _f.Cameras.GetBrain().ActiveCamera);
    }

    [Fact]
    public void A_zero_blend_cuts_and_a_negative_one_blends_over_the_configured_time()
    {
        // This step lets the brain settle on the main role before the switch.
        _f.Host.Step();
        _service.SwitchTo(CameraType.Interaction, 0f);
        _f.Host.Step();
        Assert.Equal(new Vector3(4f, 0f, 0f), Drawn);

        // A negative time selects the configured blend of 1 s. After 0.5 s the camera must be well
        // between the roles, with room for the shape of the curve, and after 1.05 s it must have
        // arrived.
        _service.SwitchTo(CameraType.Main, -1f);
        Assert.Equal(1f, _f.Cameras.GetBrain().DefaultBlendTime);
        _f.Seconds(0.5f);
        Assert.InRange(Drawn.X, 1f, 3f);
        _f.Seconds(0.55f);
        Assert.Equal(Vector3.Zero, Drawn);
    }

    [Fact]
    public void A_short_blend_reaches_the_new_camera_after_its_time()
    {
        _f.Host.Step();
        _service.SwitchTo(CameraType.Interaction, 0.25f);
        _f.Seconds(0.1f);
        // 0.1 s of 0.25 s has passed, so the camera has left 0 without reaching 4. After 0.3 s in
        // total the blend is over.
        Assert.InRange(Drawn.X, 0.1f, 3.9f);
        _f.Seconds(0.2f);
        Assert.Equal(4f, Drawn.X, 0.0001f);
    }

    [Fact]
    public void Switching_to_a_role_that_is_not_configured_changes_nothing_and_says_so()
    {
        _service.SwitchTo(CameraType.Interaction, 0f);
        // The setup switch has raised the event, so the count restarts here and a final 0 speaks
        // for the refused switch alone.
        _changes = 0;
        // A marker value: the refused switch asks for a blend of 0, and finding 0.7 afterwards
        // shows that it never reached the brain.
        _f.Cameras.GetBrain().DefaultBlendTime = 0.7f;

        _service.SwitchTo(CameraType.Demonstrator, 0f);

        Assert.Contains(_f.Host.Log.Lines, l => l.EndsWith("Can`t find VirtualCameraConfig type of Demonstrator", StringComparison.Ordinal));
        Assert.Equal(CameraType.Interaction, _service.GetCurrentCameraType());
        Assert.Equal((10, 11), (Role(CameraType.Main).Priority, Role(CameraType.Interaction).Priority));
        Assert.Equal(0.7f, _f.Cameras.GetBrain().DefaultBlendTime);
        Assert.Equal(0, _changes);
        Assert.Null(_service.GetCamera(CameraType.Animation));
    }

    [Fact]
    public void The_field_of_view_tweens_to_a_value_and_resets_to_the_starting_one()
    {
        var interaction = _service.GetCamera(CameraType.Interaction)!;
        var original = interaction.GetFOV();
        interaction.SetFOVSmoothly(30f, 0.5f);
        _f.Seconds(0.25f);
        // Half-way through the tween the value must be clear of both ends. This range needs a
        // starting field of view above 31.
        Assert.InRange(interaction.GetFOV(), 30.5f, original - 0.5f);
        _f.Seconds(0.3f);
        Assert.Equal(30f, interaction.GetFOV());

        interaction.ResetFOVSmoothly(0.2f);
        _f.Seconds(0.3f);
        Assert.Equal(original, interaction.GetFOV());
        // The tween down to 30 must not overwrite the remembered starting value, or the reset
        // would have nothing to return to.
        Assert.Equal(original, interaction.GetOriginalFOV());
    }
}
