/*
 * Covers what happens to scenes and their objects when scenes are registered, loaded, replaced and
 * unloaded. Most tests go through the harness's Load, which queues a load, ends a frame and
 * insists on success; tests of failing loads call the manager directly so they can inspect the
 * faulted task. Objects meant to outlive a load end up in the manager's persistent scene, which is
 * separate from its loaded scenes. Teardown and waking order are read from the shared call log.
 */
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void Loading_a_scene_destroys_the_old_scene_but_not_the_objects_kept_across_loads()
    {
        using var h = new SceneHarness();
        SceneObject kept = null!, flagged = null!, dropped = null!;
        var first = h.Load("first", s =>
        {
            kept = s.CreateObject("Kept").With(h.Rec("Kept"));
            flagged = s.CreateObject("Flagged").With(h.Rec("Flagged"));
            // The second way to keep an object: only the flag is set, whereas "Kept" goes through
            // DontDestroyOnLoad below. Both must end up in the persistent scene.
            flagged.SurviveSceneLoad = true;
            dropped = s.CreateObject("Dropped").With(h.Rec("Dropped"));
            dropped.Child("DroppedChild").With(h.Rec("DroppedChild"));
        });
        h.Manager.DontDestroyOnLoad(kept);
        h.Frame();
        h.Calls.Take();

        var second = h.Load("second", s => s.CreateObject("New").With(h.Rec("New")));

        // The old scene is torn down before the new one wakes: children before parents, with both
        // OnDisable calls ahead of the first OnDestroy. Kept and Flagged log nothing, so moving
        // them neither disables nor wakes them again.
        Assert.Equal(new[]
        {
            "OnDisable DroppedChild", "OnDisable Dropped", "OnDestroy DroppedChild", "OnDestroy Dropped",
            "Awake New", "OnEnable New",
        }, h.Calls.Take());
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed || flagged.IsDestroyed);
        Assert.False(first.IsLoaded);
        Assert.Same(second, h.Manager.ActiveScene);
        // The persistent scene is not listed among the loaded ones, even while it holds objects.
        Assert.Equal(new[] { second }, h.Manager.LoadedScenes);
        Assert.Equal("DontDestroyOnLoad", h.Manager.PersistentScene.Name);
        // Sorted on both sides because the order of the kept roots is not part of what is checked.
        Assert.Equal(new[] { flagged, kept }.OrderBy(o => o.Name), h.Manager.PersistentScene.RootObjects.OrderBy(o => o.Name));
        // DontDestroyOnLoad also sets the flag, so the two ways leave the same state behind.
        Assert.True(kept.SurviveSceneLoad);

        h.Frame();
        Assert.Contains("Update Kept", h.Calls.Entries);
        Assert.Contains("Update New", h.Calls.Entries);
    }

    [Fact]
    public void Keeping_a_child_across_loads_keeps_its_whole_hierarchy()
    {
        using var h = new SceneHarness();
        SceneObject root = null!, child = null!;
        h.Load("first", s =>
        {
            root = s.CreateObject("Root");
            child = root.Child("Child");
        });

        // Only the child is flagged, yet the root must survive too, since otherwise the child
        // would lose its parent. Both move to the persistent scene together.
        child.SurviveSceneLoad = true;
        h.Load("second", _ => { });

        Assert.False(root.IsDestroyed);
        Assert.Same(h.Manager.PersistentScene, child.Scene);
        Assert.Same(h.Manager.PersistentScene, root.Scene);
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_the_task_with_the_scene_name()
    {
        using var h = new SceneHarness();

        var load = h.Manager.LoadSceneAsync("Nowhere");
        h.Manager.EndOfFrame();

        // The failure travels through the task; EndOfFrame itself does not throw. Task.Exception
        // wraps the cause in an AggregateException, hence the InnerException below.
        Assert.True(load.IsFaulted);
        Assert.Contains("Nowhere", load.Exception!.InnerException!.Message);
        Assert.Null(h.Manager.ActiveScene);
    }

    [Fact]
    public void A_failing_builder_fails_the_task_and_leaves_the_half_built_scene_loaded_and_active()
    {
        using var h = new SceneHarness();
        var loadedEvents = 0;
        h.Manager.SceneLoaded += _ => loadedEvents++;
        h.Manager.RegisterScene("broken", s =>
        {
            // Created before the throw, so there is something to find in the half-built scene.
            s.CreateObject("Before").With(h.Rec("Before"));
            throw new InvalidOperationException("builder broke");
        });

        var load = h.Manager.LoadSceneAsync("broken");
        h.Manager.EndOfFrame();

        Assert.True(load.IsFaulted);
        Assert.Equal("builder broke", load.Exception!.InnerException!.Message);
        Assert.Contains(h.Exceptions, line => line.Contains("builder broke"));
        var scene = h.Manager.ActiveScene!;
        Assert.True(scene.IsLoaded);
        Assert.Equal("Before", Assert.Single(scene.RootObjects).Name);
        // What was built before the failure is still activated, but SceneLoaded is not raised, so
        // its subscribers hear of successful loads only.
        Assert.Equal(new[] { "Awake Before", "OnEnable Before" }, h.Calls.Take());
        Assert.Equal(0, loadedEvents);
    }

    [Fact]
    public void Objects_instantiated_and_kept_while_a_scene_builds_wake_with_the_scene()
    {
        using var h = new SceneHarness();
        // Building the template wakes nothing: the single "Awake T" in the expected log belongs to
        // the copy.
        var template = SceneObject.CreateTemplate("Template").With(h.Rec("T"));
        h.Load("main", s =>
        {
            s.CreateObject("First").With(h.Rec("First"));
            var copy = s.Manager.Instantiate(template);
            h.Calls.Add("instantiated");
            // Moves the copy out of the scene being built. It must still wait for the builder to
            // finish, and it wakes after the scene's own objects.
            s.Manager.DontDestroyOnLoad(copy);
        });

        Assert.Equal(new[] { "instantiated", "Awake First", "OnEnable First", "Awake T", "OnEnable T" }, h.Calls.Take());
    }

    [Fact]
    public void Unloading_everything_destroys_every_scene_last_object_first()
    {
        using var h = new SceneHarness();
        h.Load("main", s =>
        {
            // Created first and moved to the persistent scene, which is torn down after the loaded
            // one; P therefore comes last in both passes.
            s.Manager.DontDestroyOnLoad(s.CreateObject("P").With(new QuietRecorder { Label = "P", Calls = h.Calls }));
            s.CreateObject("A").With(new QuietRecorder { Label = "A", Calls = h.Calls })
                .Child("A1").With(new QuietRecorder { Label = "A1", Calls = h.Calls });
            s.CreateObject("B").With(new QuietRecorder { Label = "B", Calls = h.Calls });
        });
        h.Calls.Take();

        h.Manager.UnloadAll();

        // Two full passes: everything is disabled before anything is destroyed, so an OnDestroy
        // never meets an object that is still enabled. Within a pass the order is the reverse of
        // creation, with child A1 before its parent A.
        Assert.Equal(new[]
        {
            "OnDisable B", "OnDisable A1", "OnDisable A", "OnDisable P",
            "OnDestroy B", "OnDestroy A1", "OnDestroy A", "OnDestroy P",
        }, h.Calls.Take());
        Assert.Empty(h.Manager.PersistentScene.RootObjects);
        Assert.Empty(h.Manager.LoadedScenes);
        Assert.Null(h.Manager.ActiveScene);
    }

    [Fact]
    public void Registering_a_scene_twice_is_refused()
    {
        using var h = new SceneHarness();
        h.Manager.RegisterScene("main", _ => { });

        // Registers directly because the harness's Load skips names that are already known and
        // would hide the refusal.
        var error = Assert.Throws<InvalidOperationException>(() => h.Manager.RegisterScene("main", _ => { }));
        Assert.Contains("main", error.Message);
    }

    [Fact]
    public void Find_objects_covers_loaded_and_persistent_scenes_and_skips_inactive_unless_asked()
    {
        using var h = new SceneHarness();
        h.Load("main", s =>
        {
            s.CreateObject("A").With(h.Rec("A"));
            s.CreateObject("Off").With(h.Rec("Off")).SetActive(false);
            s.Manager.DontDestroyOnLoad(s.CreateObject("P").With(h.Rec("P")));
        });

        // Results follow creation order within the loaded scene, then come those of the persistent
        // scene, which is why "Off" lands between A and P below.
        Assert.Equal(new[] { "A", "P" }, h.Manager.FindObjectsOfType<Recorder>().Select(r => r.Label));
        Assert.Equal(new[] { "A", "Off", "P" }, h.Manager.FindObjectsOfType<Recorder>(includeInactive: true).Select(r => r.Label));
    }
}
