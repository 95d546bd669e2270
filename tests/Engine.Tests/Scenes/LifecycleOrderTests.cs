/*
 * Pins down the order in which a scene manager calls lifecycle hooks. Recorder behaviours write
 * each hook into the harness's shared log; a test loads a scene, steps frames by hand and compares
 * what was logged with an exact sequence. Take empties the log as it reads it, so an assertion
 * sees only the calls made since the previous Take, and a bare Take throws away setup noise. The
 * private behaviours at the end cover what a recorder cannot do: throwing from hooks and switching
 * itself off.
 */
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Scenes;

public class LifecycleOrderTests
{
    [Fact]
    public void Scene_is_built_whole_then_activated_depth_first_component_by_component()
    {
        using var h = new SceneHarness();
        h.Manager.SceneLoaded += s => h.Calls.Add("SceneLoaded " + s.Name);
        h.Manager.RegisterScene("main", scene =>
        {
            var a = scene.CreateObject("A").With(h.Rec("A1")).With(h.Rec("A2"));
            h.Calls.Add("built A");
            a.Child("B").With(h.Rec("B"));
            h.Calls.Add("built B");
            scene.CreateObject("C").With(h.Rec("C"));
            h.Calls.Add("built C");
        });

        var load = h.Manager.LoadSceneAsync("main");
        // LoadSceneAsync only queues the switch: the task stays pending and no scene is active
        // until EndOfFrame carries it out.
        Assert.False(load.IsCompleted);
        Assert.Null(h.Manager.ActiveScene);
        h.Manager.EndOfFrame();

        Assert.True(load.IsCompletedSuccessfully);
        // All "built" entries come before the first Awake, so builder code may rely on no hook
        // having run yet. Awake and OnEnable then go in pairs per component (A1 fully before A2),
        // child B comes before the next root C, and SceneLoaded is raised last.
        Assert.Equal(new[]
        {
            "built A", "built B", "built C",
            "Awake A1", "OnEnable A1", "Awake A2", "OnEnable A2",
            "Awake B", "OnEnable B",
            "Awake C", "OnEnable C",
            "SceneLoaded main",
        }, h.Calls.Take());
    }

    [Fact]
    public void Start_runs_once_in_the_next_frame_before_the_first_update()
    {
        using var h = new SceneHarness();
        h.Load("main", s => s.CreateObject("A").With(h.Rec("A")));
        h.Calls.Take();

        h.Frame();
        Assert.Equal(new[] { "Start A", "Update A", "LateUpdate A" }, h.Calls.Take());
        h.Frame();
        Assert.Equal(new[] { "Update A", "LateUpdate A" }, h.Calls.Take());
    }

    [Fact]
    public void Start_of_a_disabled_behaviour_waits_until_it_is_enabled()
    {
        using var h = new SceneHarness();
        var rec = h.Rec("A");
        // Switched off before it is attached, so loading gives it Awake but neither OnEnable nor,
        // later, Start.
        rec.Enabled = false;
        h.Load("main", s => s.CreateObject("A").With(rec));
        Assert.Equal(new[] { "Awake A" }, h.Calls.Take());

        // Two frames, to show that Start is held back rather than merely late by one frame.
        h.Frames(2);
        Assert.Empty(h.Calls.Take());

        rec.Enabled = true;
        Assert.Equal(new[] { "OnEnable A" }, h.Calls.Take());
        h.Frame();
        Assert.Equal(new[] { "Start A", "Update A", "LateUpdate A" }, h.Calls.Take());
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_without_waking_again()
    {
        using var h = new SceneHarness();
        SceneObject parent = null!;
        h.Load("main", s =>
        {
            parent = s.CreateObject("P").With(h.Rec("P"));
            parent.Child("C").With(h.Rec("C"));
        });
        // Uses up the one-time Start, so its absence after reactivation below means it was not
        // repeated.
        h.Frame();
        h.Calls.Take();

        parent.SetActive(false);
        Assert.Equal(new[] { "OnDisable P", "OnDisable C" }, h.Calls.Take());
        // The child's own flag stays true while the hierarchy switches it off; that is what lets
        // it come back with the parent.
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        Assert.True(parent.Transform.GetChild(0).SceneObject.ActiveSelf);
        h.Frame();
        Assert.Empty(h.Calls.Take());

        parent.SetActive(true);
        Assert.Equal(new[] { "OnEnable P", "OnEnable C" }, h.Calls.Take());
        h.Frame();
        Assert.Equal(new[] { "Update P", "Update C", "LateUpdate P", "LateUpdate C" }, h.Calls.Take());
    }

    [Fact]
    public void A_child_inactive_at_load_wakes_only_when_it_is_first_activated()
    {
        using var h = new SceneHarness();
        SceneObject child = null!;
        h.Load("main", s =>
        {
            child = s.CreateObject("P").Child("C").With(h.Rec("C"));
            // Runs inside the builder, ahead of the activation pass, so even Awake is held back.
            // Compare a disabled behaviour on an active object, which does get Awake.
            child.SetActive(false);
        });
        Assert.Empty(h.Calls.Take());

        child.SetActive(true);
        Assert.Equal(new[] { "Awake C", "OnEnable C" }, h.Calls.Take());
    }

    [Fact]
    public void Objects_made_at_runtime_wake_at_once_and_start_next_frame_when_added_during_updates()
    {
        using var h = new SceneHarness();
        var scene = h.Load("main", _ => { });
        var spawner = h.Rec("A");
        spawner.OnUpdateDo = self =>
        {
            // The frame check limits the spawning to the first frame; without it every update
            // would add another B.
            if (h.Clock.FrameCount == 1) self.SceneObject.AddComponent(h.Rec("B"));
        };
        scene.CreateObject("A").With(spawner);
        Assert.Equal(new[] { "Awake A", "OnEnable A" }, h.Calls.Take());

        h.Frame();
        // B wakes inside A's Update, but RunStarts has already passed in this frame. An unstarted
        // behaviour gets no updates, so B is missing from LateUpdate here and begins with Start in
        // the next frame.
        Assert.Equal(new[] { "Start A", "Update A", "Awake B", "OnEnable B", "LateUpdate A" }, h.Calls.Take());
        h.Frame();
        Assert.Equal(new[] { "Start B", "Update A", "Update B", "LateUpdate A", "LateUpdate B" }, h.Calls.Take());
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_others_still_run()
    {
        using var h = new SceneHarness();
        // The thrower sits ahead of the recorder on the same object, so an exception that escaped
        // would cost the recorder its hooks.
        h.Load("main", s => s.CreateObject("A").With(new Thrower()).With(h.Rec("A")));
        h.Calls.Take();

        h.Frames(2);

        Assert.Equal(new[] { "Start A", "Update A", "LateUpdate A", "Update A", "LateUpdate A" }, h.Calls.Take());
        // Over two frames one start failure and two update failures are logged: a failed Start is
        // not retried, and it does not keep Update from running.
        Assert.Single(h.Exceptions, line => line.Contains("start failed"));
        Assert.Equal(2, h.Exceptions.Count(line => line.Contains("update failed")));
    }

    [Fact]
    public void Disabling_itself_in_Start_keeps_a_behaviour_out_of_the_updates()
    {
        using var h = new SceneHarness();
        var shy = new SelfDisabling { Calls = h.Calls };
        h.Load("main", s => s.CreateObject("A").With(shy));

        h.Frames(2);

        Assert.Equal(new[] { "Start" }, h.Calls.Take());
        Assert.False(shy.IsActiveAndEnabled);
    }

    /// <summary>
    /// The two messages differ so the test can count failures per hook.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected override void Start() => throw new InvalidOperationException("start failed");
        protected override void Update() => throw new InvalidOperationException("update failed");
    }

    private sealed class SelfDisabling : Behaviour
    {
        public CallLog Calls = new();

        protected override void Start()
        {
            Calls.Add("Start");
            // Takes effect within the starts phase, before the same frame's updates run, so not
            // even one Update is recorded.
            Enabled = false;
        }

        protected override void Update() => Calls.Add("Update");
    }
}
