/*
 * Tests small scene components and tools inside a headless host: an entry detector, a grid layout,
 * a delayed activator, a billboard and two that act on awake. The constructor boots the host into
 * an empty room with frames of 0.1 s, and Thing adds objects to the active scene. Tests change
 * those objects, step the host where time or frames matter, and check the state. Dispose shuts the
 * host down and removes its folder.
 */
using System.Numerics;
using Restorer.App.Common.Helpers;
using Restorer.Engine.Hosting;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Common;

public sealed class SceneHelperTests : IDisposable
{
    /// <summary>
    /// The random suffix gives every test instance its own folder, so tests running side by side do
    /// not share files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "restorer-helpers-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public SceneHelperTests()
    {
        _host = HeadlessHost.Start(_dir, runtime =>
        {
            runtime.Scenes.RegisterScene("Room", _ => { });
            runtime.Scenes.RegisterScene("Other", _ => { });
        }, bootScene: "Room");
        _host.FixedDeltaTime = 0.1f;
        _host.Step();
    }

    public void Dispose()
    {
        // The host goes first, so that it no longer uses the folder when that is deleted.
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Looked up on every call, so it follows a scene change.
    /// </summary>
    private Scene Scene => _host.Runtime.Scenes.ActiveScene!;

    private SceneObject Thing(string name = "Thing") => Scene.CreateObject(name);

    private (ColliderDetector Detector, List<string> Events) Detector()
    {
        // The handlers are attached before the detector joins the scene, so no event can be
        // missed.
        var detector = new ColliderDetector();
        var events = new List<string>();
        detector.OnFirstUnit += () => events.Add("first");
        detector.OnZeroUnit += () => events.Add("zero");
        Thing("Trigger").With(detector);
        return (detector, events);
    }

    // Each step names an object (a, b) and what happens to it: + enters, - exits, x is destroyed.
    [Theory]
    [InlineData("+a -a", "first zero")]
    [InlineData("+a +a -a", "first zero")]
    [InlineData("+a +b -a -b", "first zero")]
    [InlineData("-a", "")]
    [InlineData("+a -b", "first")]
    [InlineData("+a -a -a", "first zero")]
    [InlineData("+a xa", "first zero")]
    [InlineData("+a +b xa -b", "first zero")]
    [InlineData("+a xa +b", "first zero first")]
    public void The_detector_reports_only_the_real_first_entry_and_last_exit(string steps, string expected)
    {
        // In "+a +b xa -b", a's entry raises first, b's adds nothing, a's destruction still leaves
        // b inside, and b's exit raises zero. Entering twice counts once, so "+a +a -a" is already
        // empty after one exit.
        var (detector, events) = Detector();
        var objects = new Dictionary<char, SceneObject> { ['a'] = Thing("a"), ['b'] = Thing("b") };

        foreach (var step in steps.Split(' '))
        {
            var obj = objects[step[1]];
            switch (step[0])
            {
                case '+':
                    detector.Enter(obj);
                    break;
                case '-':
                    detector.Exit(obj);
                    break;
                default:
                    // No exit is reported for a destroyed object; the detector has to notice the
                    // loss itself within the two frames that follow.
                    _host.Runtime.Scenes.Destroy(obj);
                    _host.Step(2);
                    break;
            }
        }

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Theory]
    [InlineData(2, 2, 5, 4)]
    [InlineData(2, 3, 4, 4)]
    [InlineData(0, 3, 3, 0)]
    public void The_grid_places_cells_row_by_row_and_leaves_the_rest(int rows, int columns, int cells, int placed)
    {
        var grid = new GridTool { rows = rows, columns = columns, _cellSize = new Vector2(2f, 3f) };
        var far = new Vector3(9f, 9f, 9f);
        for (var i = 0; i < cells; i++)
        {
            var cell = Thing("Cell").Transform;
            cell.LocalPosition = far;
            grid._cells.Add(cell);
        }

        grid.Replace();

        for (var i = 0; i < cells; i++)
        {
            // The column is the remainder and the row the quotient. With three columns, cell 3 has
            // column 0 and row 1, so it goes to (0, 0, 3). Cells beyond rows times columns keep
            // their far position.
            var expected = i < placed ? new Vector3(2f * (i % columns), 0f, 3f * (i / columns)) : far;
            Assert.Equal(expected, grid._cells[i].LocalPosition);
        }
    }

    [Fact]
    public void The_late_activator_switches_one_on_per_delay_and_starts_over_after_being_disabled_midway()
    {
        var host = Thing("Host");
        // The host stays off until the activator has its lamps, so that the countdown starts at
        // the SetActive call below. The lamps sit on their own objects, so turning the host off
        // does not deactivate them.
        host.SetActive(false);
        var lamps = Enumerable.Range(0, 3).Select(_ => new MeshRenderer()).ToList();
        foreach (var lamp in lamps) Thing("Lamp").With(lamp);
        var activator = new LateComponentActivator { _delay = 0.25f };
        activator._components.AddRange(lamps);
        host.With(activator);
        int On() => lamps.Count(l => l.Enabled);

        host.SetActive(true);
        Assert.Equal(0, On());
        // At 0.1 s a frame, 0.3 s passes the 0.25 s delay once, so one lamp is on.
        _host.StepSeconds(0.3f);
        Assert.Equal(1, On());
        host.SetActive(false);
        Assert.Equal(0, On());

        host.SetActive(true);
        // Only 0.2 s has passed since the restart, so a lamp lit here would mean that earlier
        // waiting time was carried over. The 0.9 s reached below covers three delays, even if each
        // is rounded up to three frames.
        _host.StepSeconds(0.2f);
        Assert.Equal(0, On());
        _host.StepSeconds(0.7f);
        Assert.Equal(3, On());
        Assert.False(activator.IsRunning);
    }

    [Fact]
    public void An_activator_with_nothing_to_switch_on_never_runs()
    {
        // Even with a zero delay, an empty component list must not leave the activator marked as
        // running.
        var activator = new LateComponentActivator { _delay = 0f };

        Thing("Host").With(activator);
        _host.Step(3);

        Assert.False(activator.IsRunning);
    }

    [Fact]
    public void A_billboard_without_a_camera_keeps_its_rotation_and_with_one_copies_its_heading()
    {
        var board = Thing("Board");
        board.Transform.EulerAngles = new Vector3(10f, 20f, 0f);
        board.With(new LookAtCamera { _invokeInUpdate = true });
        _host.Step(2);
        Assert.Equal(20f, board.Transform.EulerAngles.Y, 2);

        var camera = Thing("Camera").With(new Camera { IsMain = true });
        camera.Transform.EulerAngles = new Vector3(30f, 135f, 0f);
        // The camera was added after the board, so the board is switched off and on to be enabled
        // again with a camera present.
        board.SetActive(false);
        board.SetActive(true);
        _host.Step();

        // Only the heading is taken over: the board keeps its pitch of 10 and ignores the camera's
        // 30.
        Assert.Equal(new Vector3(10f, 135f, 0f), board.Transform.EulerAngles, new ToleranceComparer(0.01f));
    }

    [Fact]
    public void An_object_kept_alive_survives_a_scene_load_and_a_second_init_changes_nothing_while_a_hidden_one_starts_off()
    {
        var kept = Thing("Kept").With(new DontDestroyOnAwake());
        var keeper = kept.GetComponent<DontDestroyOnAwake>()!;
        var hidden = Thing("Hidden").With(new DisableOnAwake());
        // Joining the scene has already initialised the keeper, so this is the second call, and it
        // must do no harm.
        keeper.Init();

        var load = _host.Runtime.Scenes.LoadSceneAsync("Other");
        // The load is not awaited; stepping the host completes it, and the task is checked
        // afterwards.
        _host.Step(3);

        Assert.True(load.IsCompletedSuccessfully);
        Assert.True(keeper.IsInitialized);
        Assert.False(kept.IsDestroyed);
        Assert.False(hidden.ActiveSelf);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Closeness within a tolerance is not transitive, so no useful hash would agree for every
        /// pair that counts as equal; a constant does.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
