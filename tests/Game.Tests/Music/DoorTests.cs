/*
 * Drives a door component on a real runtime and checks its hinge angle, its open flag and the
 * sounds it requests. The constructor loads an empty scene, builds a scope around a recording
 * audio service and instantiates one door from a template. The tests call Use and then advance
 * time in fixed steps, so a swing's angle follows from the number of steps. Dispose tears down the
 * runtime, the synchronization context and the temporary folder in turn.
 */
using System.Numerics;
using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.Tweens;
using Restorer.Game.Tests.UI;
using Restorer.Services.Audio;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Music;

public sealed class DoorTests : IDisposable
{
    private const float Dt = 0.05f;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-door-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read in a field initializer, so before the constructor body creates the runtime; Dispose
    /// puts it back for the tests that follow on this thread.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private readonly GameRuntime _runtime;
    private readonly RecordingAudioService _audio = new();
    private readonly Door _door;

    public DoorTests()
    {
        _runtime = new GameRuntime(new DataPaths(_dir, _dir), new MemoryPreferences());
        _runtime.Bind();
        _runtime.Scenes.RegisterScene("Test", _ => { });
        // The load task is not awaited; the step after it gives the runtime a frame to act on it.
        _ = _runtime.Scenes.LoadSceneAsync("Test");
        _runtime.Step(Dt);

        var builder = new ContainerBuilder();
        builder.RegisterInstance<IAudioService>(_audio);
        var scope = builder.Build(_runtime.EngineScope, _runtime.EntryPoints);

        var template = SceneObject.CreateTemplate("Door");
        var hinge = template.Child("Hinge");
        template.With(new Door
        {
            _target = hinge.Transform,
            _soundType = SoundType.Door,
            _openSettings = new TweenSettings<Vector3> { StartValue = Vector3.Zero, EndValue = new Vector3(0f, 90f, 0f), Duration = 1f, Ease = Ease.Linear },
            _closeSettings = new TweenSettings<Vector3> { StartValue = new Vector3(0f, 90f, 0f), EndValue = Vector3.Zero, Duration = 1f, Ease = Ease.Linear },
        });
        _door = scope.Instantiate(template).GetComponent<Door>()!;
    }

    public void Dispose()
    {
        _runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private float Angle => _door._target.LocalEulerAngles.Y;

    private void StepSeconds(float seconds)
    {
        // Rounding keeps a quotient just under a whole number from losing a step: 0.5 s gives 10
        // steps and 1.1 s gives 22.
        for (var i = 0; i < (int)MathF.Round(seconds / Dt); i++) _runtime.Step(Dt);
    }

    [Fact]
    public void Each_use_plays_the_door_sound_and_swings_the_door_open_then_shut()
    {
        Assert.False(_door.IsOpen);

        _door.Use();
        StepSeconds(0.5f);
        Assert.True(_door.IsOpen);
        // Half of a linear one-second swing is about 45 degrees; the range leaves room for a few
        // steps of offset.
        Assert.InRange(Angle, 30f, 60f);
        StepSeconds(0.6f);
        Assert.Equal(90f, Angle, 2);

        _door.Use();
        StepSeconds(1.1f);
        Assert.False(_door.IsOpen);
        Assert.Equal(0f, Angle, 2);
        Assert.Equal(new[] { "Door", "Door" }, _audio.Requested);
    }

    [Fact]
    public void A_second_use_mid_swing_cuts_the_opening_and_closes_from_the_closing_start()
    {
        _door.Use();
        StepSeconds(0.3f);
        var midway = Angle;

        _door.Use();
        _runtime.Step(Dt);

        Assert.False(_door.IsOpen);
        // After 0.3 s the door stands near 27 degrees. The closing tween starts at 90, so one step
        // later it is near 85; a swing continued from midway would be below 27.
        Assert.True(Angle > midway + 30f, $"the closing swing starts from its own start angle, not from {midway}");
        StepSeconds(1.1f);
        Assert.Equal(0f, Angle, 2);
    }
}
