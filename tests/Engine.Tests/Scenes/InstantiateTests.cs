/*
 * Tests copying a scene object with its whole hierarchy through the manager's Instantiate. The
 * source is usually a template, which has no scene and gets no lifecycle calls; the copy joins the
 * active scene or a given parent. The copy is built first, then handed to the optional
 * beforeActivation callback, and only then woken. The tests compare references between source and
 * copy, or read the order of hooks from the harness's call log.
 */
using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Scenes;

public class InstantiateTests
{
    [Fact]
    public void References_inside_the_copied_hierarchy_point_at_the_copies_and_others_are_shared()
    {
        using var h = new SceneHarness();
        h.Load("main", _ => { });
        // Outside isn't part of the template's hierarchy, so references to it must stay as they
        // are in the copy.
        var outside = h.Manager.ActiveScene!.CreateObject("Outside");
        var config = new Config();

        var template = SceneObject.CreateTemplate("Root");
        var barrel = template.Child("Barrel");
        var sight = barrel.Child("Sight").With(new Marker());
        var holder = new Holder
        {
            Self = template,
            Target = barrel.Transform,
            Sight = sight.GetComponent<Marker>(),
            Outside = outside,
            Config = config,
            Items = new List<Transform> { sight.Transform, outside.Transform },
            Array = new[] { barrel, outside },
            Numbers = new List<int> { 1, 2 },
        };
        // Sets a private field of the base class, to check that inherited private state is copied
        // and redirected too.
        holder.SetBaseTarget(sight.Transform);
        template.AddComponent(holder);

        var copy = h.Manager.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;
        var copyBarrel = copy.Transform.Find("Barrel")!;
        var copySight = copy.Transform.Find("Barrel/Sight")!;

        Assert.NotSame(holder, copied);
        Assert.Same(copy, copied.Self);
        Assert.Same(copyBarrel, copied.Target);
        Assert.Same(copySight.SceneObject.GetComponent<Marker>(), copied.Sight);
        Assert.Same(copySight, copied.BaseTarget);
        Assert.Same(outside, copied.Outside);
        // Config is a plain object, neither a component nor a scene object, so the copy shares the
        // same instance.
        Assert.Same(config, copied.Config);

        // Lists and arrays are new containers, or a change to the copy's list would show in the
        // template. Elements are redirected one by one: the first points into the copy, while
        // Outside is shared.
        Assert.NotSame(holder.Items, copied.Items);
        Assert.Equal(new[] { copySight, outside.Transform }, copied.Items);
        Assert.NotSame(holder.Array, copied.Array);
        Assert.Equal(new[] { copyBarrel.SceneObject, outside }, copied.Array);
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Equal(new[] { 1, 2 }, copied.Numbers);

        // Redirecting must write only to the copy; the template's own references still point at
        // its own parts.
        Assert.Same(barrel.Transform, holder.Target);
        Assert.Equal(new[] { sight.Transform, outside.Transform }, holder.Items);
    }

    [Fact]
    public void A_copy_keeps_names_active_flags_layers_and_local_transforms()
    {
        using var h = new SceneHarness();
        var scene = h.Load("main", _ => { });
        var template = SceneObject.CreateTemplate("Root");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        template.Layer = 5;
        var child = template.Child("Child", at: new Vector3(0, 1, 0));
        child.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        child.Transform.LocalScale = new Vector3(2, 2, 2);
        child.SetActive(false);
        child.Layer = 7;

        var copy = h.Manager.Instantiate(template);
        var copyChild = copy.Transform.GetChild(0).SceneObject;

        // The position is compared as a local value, and the copy keeps the plain name with
        // nothing added.
        Assert.Equal(("Root", 5, new Vector3(1, 2, 3)), (copy.Name, copy.Layer, copy.Transform.LocalPosition));
        Assert.Equal(("Child", 7, false), (copyChild.Name, copyChild.Layer, copyChild.ActiveSelf));
        Assert.Equal(child.Transform.LocalRotation, copyChild.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 2), copyChild.Transform.LocalScale);
        Assert.Same(scene, copy.Scene);
        Assert.Same(scene, copyChild.Scene);
        Assert.Contains(copy, scene.RootObjects);
        // The copied child must hang under the copy, not be added to the template.
        Assert.Equal(1, template.Transform.ChildCount);
    }

    [Fact]
    public void Templates_get_no_lifecycle_and_copies_are_prepared_before_they_wake()
    {
        using var h = new SceneHarness();
        h.Load("main", _ => { });
        var template = SceneObject.CreateTemplate("T").With(h.Rec("T"));
        template.Child("C").With(h.Rec("C"));
        h.Frames(2);
        // Two frames have passed and the recorders on the template have logged nothing.
        Assert.Empty(h.Calls.Entries);
        Assert.Null(template.Scene);

        h.Manager.Instantiate(template, beforeActivation: copy =>
        {
            h.Calls.Add("prepare " + copy.Name);
            // The callback sees a complete copy whose components aren't running yet, so it can set
            // values that Awake will read.
            Assert.False(copy.GetComponent<Recorder>()!.IsActiveAndEnabled);
        });
        h.Frame();

        // Waking goes object by object, parent first, with OnEnable straight after Awake. In the
        // frame, all Start calls come before the first Update, and all Update calls before the
        // first LateUpdate.
        Assert.Equal(new[]
        {
            "prepare T", "Awake T", "OnEnable T", "Awake C", "OnEnable C",
            "Start T", "Start C", "Update T", "Update C", "LateUpdate T", "LateUpdate C",
        }, h.Calls.Take());
    }

    [Fact]
    public void Copying_a_live_object_starts_the_copy_afresh_and_keeps_its_enabled_flag()
    {
        using var h = new SceneHarness();
        SceneObject live = null!;
        h.Load("main", s => live = s.CreateObject("Live").With(h.Rec("on")).With(h.Rec("off")));
        // The last recorder is the one named "off".
        live.Components.OfType<Recorder>().Last().Enabled = false;
        h.Frame();
        h.Calls.Take();

        var copy = h.Manager.Instantiate(live);
        var parts = copy.GetComponents<Recorder>();
        // Awake depends on the object being active, not on the component being enabled, so "off"
        // wakes but gets no OnEnable.
        Assert.Equal(new[] { "Awake on", "OnEnable on", "Awake off" }, h.Calls.Take());
        Assert.False(parts[1].Enabled);

        h.Frame();
        // The live object started in the earlier frame, so the single Start is the copy's; the
        // paired updates come from the live object and the copy.
        Assert.Equal(new[] { "Start on", "Update on", "Update on", "LateUpdate on", "LateUpdate on" }, h.Calls.Take());
    }

    [Fact]
    public void An_inactive_template_gives_a_sleeping_copy_under_the_given_parent()
    {
        using var h = new SceneHarness();
        SceneObject parent = null!;
        h.Load("main", s => parent = s.CreateObject("Parent"));
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var template = SceneObject.CreateTemplate("T").With(h.Rec("T"));
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        template.SetActive(false);

        var copy = h.Manager.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The copy keeps its local position under the new parent, so its world X is 10 + 1 = 11.
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
        Assert.Empty(h.Calls.Entries);
        // The template's inactive flag was copied, so the first activation is what wakes the copy.
        copy.SetActive(true);
        Assert.Equal(new[] { "Awake T", "OnEnable T" }, h.Calls.Take());
    }

    [Fact]
    public void A_failing_preparation_leaves_no_copy_behind()
    {
        using var h = new SceneHarness();
        var scene = h.Load("main", _ => { });
        var template = SceneObject.CreateTemplate("T").With(h.Rec("T"));

        Assert.Throws<InvalidOperationException>(() =>
            h.Manager.Instantiate(template, beforeActivation: _ => throw new InvalidOperationException("no binding")));
        // A frame is run so that any hook or removal left waiting would show up in the checks
        // below.
        h.Frame();

        Assert.Empty(scene.RootObjects);
        // The copy never woke, so it is removed without OnDisable or OnDestroy.
        Assert.Empty(h.Calls.Entries);
    }

    private sealed class Config
    {
    }

    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// Keeps its field private and in a base class, which a copy reading only Holder's own fields
    /// would miss.
    /// </summary>
    private class HolderBase : Behaviour
    {
        private Transform? _baseTarget;

        public Transform? BaseTarget => _baseTarget;

        public void SetBaseTarget(Transform target) => _baseTarget = target;
    }

    /// <summary>
    /// Holds one field for each kind of reference the copy has to treat: inside the hierarchy,
    /// outside it, plain object, list, array and plain values.
    /// </summary>
    private sealed class Holder : HolderBase
    {
        public SceneObject? Self;
        public Transform? Target;
        public Marker? Sight;
        public SceneObject? Outside;
        public Config? Config;
        public List<Transform> Items = new();
        public SceneObject[] Array = System.Array.Empty<SceneObject>();
        public List<int> Numbers = new();
    }
}
