/*
 * Checks the camera demonstrator and the camera animator as the booted game wires them. The
 * constructor writes a save, boots, waits for an active player and then keeps the office scope,
 * from which the tests resolve their services. A test starts a camera action, steps the host and
 * reads the current role, the camera distance or the input pause at chosen times. Those times
 * depend on the durations in the animation data, so the two must change together.
 */
using System.Numerics;
using Restorer.Content;
using Restorer.Engine.Hosting;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Services.Pause;
using Restorer.World.Cameras;
using Restorer.World.Gameplay;
using Restorer.World.Player;

namespace Restorer.Game.Tests.Cameras;

/// <summary>The whole game booted into the office, with its animation and demonstration cameras.</summary>
public sealed class CameraShowcaseInTheOfficeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-camera-showcase-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly Scope _scope;

    public CameraShowcaseInTheOfficeTests()
    {
        // The save has to be in the folder before the host starts, because the boot reads that
        // folder.
        Restorer.Game.Tests.Tutorials.FirstRunSave.Write(_dir);
        _host = HeadlessHost.Start(_dir, GameContent.Install, GameContent.BootScene);
        // `Scope` is null until the office scope exists, so the null-conditional call keeps the
        // condition false during loading instead of throwing.
        Assert.True(_host.StepUntil(() => Scope?.Resolve<PlayerProvider>().Player is { IsActiveAndEnabled: true }, 240),
            string.Join("\n", _host.Log.Lines));
        _host.Step(2);
        _scope = Scope!;
    }

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Searches the scenes afresh at each call and gives null while no office scope is found.
    /// `_scope` keeps the result once the wait has succeeded.
    /// </summary>
    private Scope? Scope => _host.Runtime.Scenes.FindObjectsOfType<ShelterScope>().FirstOrDefault()?.Container;

    private IVirtualCameraService Cameras => _scope.Resolve<IVirtualCameraService>();

    private IPauseService Pause => _scope.Resolve<IPauseService>();

    private bool MovementPaused => Pause.IsPauseEnabled(PauseType.Input);

    [Fact]
    public void A_demonstration_flies_to_the_point_holds_and_flies_back_keeping_camera_movement_paused_throughout()
    {
        var demonstrator = _scope.Resolve<ICameraDemonstrator>();
        // The interface is cast to the concrete class to read its state and its presenter target.
        var state = (CameraDemonstrator)demonstrator;
        var completions = 0;
        demonstrator.OnComplete += () => completions++;
        var point = _host.Runtime.Scenes.ActiveScene!.CreateObject("Point").Transform;
        point.Position = new Vector3(1f, 0.8f, 1.5f);
        var seen = new List<CameraDemonstratorState>();

        demonstrator.Demonstrate(point);
        Assert.True(MovementPaused);
        Assert.Equal(CameraType.Demonstrator, Cameras.GetCurrentCameraType());
        // The presenter target takes the point's X and Z but lies on the floor: a point at height
        // 0.8 gives a target at height 0.
        Assert.Equal(new Vector3(1f, 0f, 1.5f), state._presenterTarget.Position);
        // The loop ends when the state returns to None, or after 360 steps if it never does. A
        // state is added when it differs from the last one seen, so the list holds the order of
        // transitions and not one entry per step.
        for (var i = 0; i < 60 * 6 && state.State != CameraDemonstratorState.None; i++)
        {
            if (seen.Count == 0 || seen[^1] != state.State) seen.Add(state.State);
            Assert.True(MovementPaused);
            _host.Step();
        }

        Assert.Equal(new[] { CameraDemonstratorState.MoveToTarget, CameraDemonstratorState.LookToTarget, CameraDemonstratorState.MoveBack }, seen);
        Assert.Equal(CameraType.Main, Cameras.GetCurrentCameraType());
        Assert.False(MovementPaused);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The two delays put the second request at an early and at a late moment of the running
    /// demonstration; the test itself checks that both fall before its end.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(3.5f)]
    public void A_second_demonstration_while_one_runs_completes_at_once_and_never_pauses_twice(float secondAfter)
    {
        var demonstrator = (CameraDemonstrator)_scope.Resolve<ICameraDemonstrator>();
        var completions = 0;
        demonstrator.OnComplete += () => completions++;
        var point = _host.Runtime.Scenes.ActiveScene!.CreateObject("Point").Transform;

        demonstrator.Demonstrate(point);
        _host.StepSeconds(secondAfter);
        // Kept before the second request, so that the request can be shown to leave the state
        // alone. The refused request raises its own completion at once, giving 1, and the running
        // demonstration raises the other when it ends, giving 2.
        var during = demonstrator.State;
        demonstrator.Demonstrate(point);

        Assert.NotEqual(CameraDemonstratorState.None, during);
        Assert.Equal(1, completions);
        Assert.Equal(during, demonstrator.State);
        Assert.True(_host.StepUntil(() => demonstrator.State == CameraDemonstratorState.None, 60 * 8));
        Assert.Equal(2, completions);
        // A pause left over from the refused request would still show here.
        Assert.False(MovementPaused);
    }

    [Fact]
    public void A_demonstration_asked_for_away_from_the_main_camera_completes_at_once_without_moving()
    {
        var demonstrator = _scope.Resolve<ICameraDemonstrator>();
        var completions = 0;
        demonstrator.OnComplete += () => completions++;
        // With another role than Main current, the request must report completion straight away
        // and leave both camera and pause untouched.
        Cameras.SwitchTo(CameraType.Interaction, 0f);

        demonstrator.Demonstrate(_host.Runtime.Scenes.ActiveScene!.CreateObject("Point").Transform);

        Assert.Equal(1, completions);
        Assert.Equal(CameraType.Interaction, Cameras.GetCurrentCameraType());
        Assert.False(MovementPaused);
    }

    /// <summary>
    /// The linear ease makes the distance proportional to time, which lets the tests below work out
    /// values part-way through the half second.
    /// </summary>
    private static ZoomCameraAnimationData Zoom(CameraAnimationType type, float distance) =>
        new() { OperationType = type, Distance = distance, Duration = 0.5f, Ease = Engine.Tweens.Ease.Linear };

    /// <summary>
    /// Starting from 5, Additional adds the distance, 5 - 2 = 3, while Override goes to the given
    /// value itself, -2.
    /// </summary>
    [Theory]
    [InlineData(CameraAnimationType.Additional, -2f, 3f)]
    [InlineData(CameraAnimationType.Override, -2f, -2f)]
    public void The_animator_takes_over_the_view_and_zooms_by_or_to_the_distance(CameraAnimationType type, float distance, float end)
    {
        var animator = _scope.Resolve<ICameraAnimator>();
        var main = Cameras.GetCamera(CameraType.Main)!;
        main.Instance.CameraDistance = 5f;
        var animation = Cameras.GetCamera(CameraType.Animation)!;

        animator.Execute(new List<CameraAnimationData> { Zoom(type, distance) }, playSequentially: false);

        Assert.Equal(CameraType.Animation, Cameras.GetCurrentCameraType());
        // Read before any step: the animation camera must already have the main camera's distance,
        // field of view and position, so that the takeover shows no jump.
        Assert.Equal((5f, main.GetFOV()), (animation.GetCameraDistance(), animation.GetFOV()));
        Assert.Equal(main.Instance.Transform.Position, animation.Instance.Transform.Position);
        // 0.7 s is longer than the 0.5 s zoom, so the distance has reached its end value.
        _host.StepSeconds(0.7f);
        Assert.Equal(end, animation.GetCameraDistance(), 3);

        // A second request while the animation camera is in charge must have no effect. If it ran,
        // the Override case would end at 10 instead of -2.
        animator.Execute(new List<CameraAnimationData> { Zoom(type, 10f) }, false);
        _host.StepSeconds(0.7f);
        Assert.Equal(end, animation.GetCameraDistance(), 3);

        animator.Revert(0f);
        Assert.Equal(CameraType.Main, Cameras.GetCurrentCameraType());
    }

    /// <summary>
    /// The zoom covers -2 in 0.5 s, or 4 units a second. In sequence it waits for the 0.5 s turn,
    /// so the distance is still 5 at 0.3 s and about 4.6 at 0.6 s. Started together, it is about
    /// 3.8 at 0.3 s and has finished at 3 by 0.6 s. The tolerance of 0.1 absorbs the offset of a
    /// step or so.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, 4.65f)]
    [InlineData(false, 3.85f, 3f)]
    public void Animations_played_in_sequence_start_one_after_another_and_otherwise_together(bool sequentially, float at03, float at06)
    {
        var animator = _scope.Resolve<ICameraAnimator>();
        Cameras.GetCamera(CameraType.Main)!.Instance.CameraDistance = 5f;
        var animation = Cameras.GetCamera(CameraType.Animation)!;
        var turn = new RotationCameraAnimationData
        {
            OperationType = CameraAnimationType.Additional, Rotation = new Vector3(0f, 30f, 0f), Duration = 0.5f, Ease = Engine.Tweens.Ease.Linear,
        };

        // The turn comes first in the list because it leaves the distance alone; any delay seen in
        // the distance is then due to the sequence.
        animator.Execute(new List<CameraAnimationData> { turn, Zoom(CameraAnimationType.Additional, -2f) }, sequentially);
        _host.StepSeconds(0.3f);
        var distance03 = animation.GetCameraDistance();
        _host.StepSeconds(0.3f);
        var distance06 = animation.GetCameraDistance();

        Assert.Equal(at03, distance03, 0.1f);
        Assert.Equal(at06, distance06, 0.1f);
    }
}
