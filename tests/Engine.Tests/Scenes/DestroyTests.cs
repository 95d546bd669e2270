/*
 * Tests when and how scene objects and components are destroyed. Recorder components write their
 * lifecycle hooks to the harness's shared call log, which the tests empty with Take so that the
 * next check sees only new entries. Destroy marks its target, and the end of the frame carries it
 * out; tests call Frame for the whole cycle or EndOfFrame for that last step alone.
 */
using Restorer.Engine.Logging;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Scenes;

public class DestroyTests
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_disables_all_before_destroying_parent_first()
    {
        using var h = new SceneHarness();
        SceneObject parent = null!, child = null!;
        var scene = h.Load("main", s =>
        {
            parent = s.CreateObject("P").With(h.Rec("P"));
            child = parent.Child("C").With(h.Rec("C"));
        });
        // The first frame gets Start out of the way, and Take then drops the setup calls.
        h.Frame();
        h.Calls.Take();

        h.Manager.Destroy(parent);
        Assert.True(parent.IsDestroyPending);
        Assert.False(parent.IsDestroyed);
        Assert.Empty(h.Calls.Entries);

        h.Frame();

        // A pending object still gets its updates in this frame. Both objects are disabled before
        // either is destroyed, so OnDisable can still rely on the rest of the hierarchy.
        Assert.Equal(new[]
        {
            "Update P", "Update C", "LateUpdate P", "LateUpdate C",
            "OnDisable P", "OnDisable C", "OnDestroy P", "OnDestroy C",
        }, h.Calls.Take());
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.False(parent.IsDestroyPending);
        Assert.Empty(scene.RootObjects);
        Assert.Empty(h.Manager.FindObjectsOfType<Recorder>(includeInactive: true));

        h.Frame();
        Assert.Empty(h.Calls.Take());
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component()
    {
        using var h = new SceneHarness();
        SceneObject obj = null!;
        h.Load("main", s => obj = s.CreateObject("A").With(h.Rec("A")).With(new Marker()));
        var recorder = obj.GetComponent<Recorder>()!;
        h.Calls.Take();

        h.Manager.Destroy(recorder);
        h.Manager.EndOfFrame();

        Assert.Equal(new[] { "OnDisable A", "OnDestroy A" }, h.Calls.Take());
        Assert.True(recorder.IsDestroyed);
        Assert.False(obj.IsDestroyed);
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.NotNull(obj.GetComponent<Marker>());
        // The two left are the Transform and the Marker.
        Assert.Equal(2, obj.Components.Count);
    }

    [Fact]
    public void Destroying_a_transform_is_refused_and_logged()
    {
        using var h = new SceneHarness();
        SceneObject obj = null!;
        h.Load("main", s => obj = s.CreateObject("A"));

        h.Manager.Destroy(obj.Transform);
        // The deferred and the immediate route must each refuse, which is why two errors are
        // expected in the log.
        h.Manager.DestroyImmediate(obj.Transform);
        h.Manager.EndOfFrame();

        Assert.False(obj.Transform.IsDestroyed);
        Assert.Same(obj.Transform, obj.Components[0]);
        Assert.Equal(2, h.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Line.Contains("Transform") && e.Line.Contains("'A'")));
    }

    [Fact]
    public void Components_that_never_woke_are_destroyed_without_hooks()
    {
        using var h = new SceneHarness();
        SceneObject parent = null!;
        h.Load("main", s =>
        {
            parent = s.CreateObject("P").With(h.Rec("P"));
            // Switched off during setup, S never gets Awake, so it must get no OnDisable or
            // OnDestroy either.
            parent.Child("Sleeping").With(h.Rec("S")).SetActive(false);
        });
        h.Calls.Take();

        h.Manager.DestroyImmediate(parent);

        Assert.Equal(new[] { "OnDisable P", "OnDestroy P" }, h.Calls.Take());
    }

    [Fact]
    public void An_object_destroyed_in_its_first_frame_never_starts_or_updates()
    {
        using var h = new SceneHarness();
        var scene = h.Load("main", _ => { });
        // The scene is already live, so Awake and OnEnable run at once, while Start would wait for
        // a frame that comes too late.
        var obj = scene.CreateObject("A").With(h.Rec("A"));
        h.Manager.Destroy(obj);
        h.Manager.EndOfFrame();

        h.Frame();

        Assert.Equal(new[] { "Awake A", "OnEnable A", "OnDisable A", "OnDestroy A" }, h.Calls.Take());
    }

    private sealed class Marker : Component
    {
    }
}
