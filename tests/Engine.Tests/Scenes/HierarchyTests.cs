/*
 * Tests the tree of scene objects: parenting, sibling order, path lookup, component queries and
 * layer limits. Tests that need lifecycle hooks or a scene's root list load a scene through
 * SceneHarness and read the hooks from its call log. The others build a tree from CreateTemplate,
 * which belongs to no scene and needs no harness. Several check that a refused call leaves the
 * earlier state in place.
 */
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Scenes;

public class HierarchyTests
{
    [Fact]
    public void Reparenting_moves_objects_between_root_lists_and_child_lists()
    {
        using var h = new SceneHarness();
        SceneObject a = null!, b = null!;
        var scene = h.Load("main", s =>
        {
            a = s.CreateObject("A");
            b = s.CreateObject("B");
        });

        b.Transform.SetParent(a.Transform);
        // A parented object leaves the root list, so a root is never listed twice in the tree.
        Assert.Equal(new[] { a }, scene.RootObjects);
        Assert.Same(b.Transform, a.Transform.GetChild(0));
        Assert.Same(a.Transform, b.Transform.Root);

        b.Transform.SetParent(null);
        // An object that becomes a root again goes to the end of the list, and it stays in the
        // same scene.
        Assert.Equal(new[] { a, b }, scene.RootObjects);
        Assert.Equal(0, a.Transform.ChildCount);
        Assert.Same(scene, b.Scene);
    }

    [Fact]
    public void Moving_between_a_template_and_a_live_scene_wakes_or_sleeps_the_object()
    {
        using var h = new SceneHarness();
        SceneObject live = null!;
        h.Load("main", s => live = s.CreateObject("Live"));
        var template = SceneObject.CreateTemplate("Template");
        var part = template.Child("Part").With(h.Rec("Part"));
        // Deep has no recorder; it is there to show that a move changes the scene of the whole
        // subtree, not just of the object moved.
        part.Child("Deep");

        part.Transform.SetParent(live.Transform);
        Assert.Equal(new[] { "Awake Part", "OnEnable Part" }, h.Calls.Take());
        Assert.Same(live.Scene, part.Transform.GetChild(0).SceneObject.Scene);

        part.Transform.SetParent(template.Transform);
        // Leaving the live scene disables the part but doesn't destroy it, so no OnDestroy is
        // expected.
        Assert.Equal(new[] { "OnDisable Part" }, h.Calls.Take());
        Assert.Null(part.Transform.GetChild(0).SceneObject.Scene);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_enables()
    {
        using var h = new SceneHarness();
        SceneObject off = null!, obj = null!;
        h.Load("main", s =>
        {
            off = s.CreateObject("Off");
            off.SetActive(false);
            obj = s.CreateObject("Obj").With(h.Rec("Obj"));
        });
        h.Calls.Take();

        obj.Transform.SetParent(off.Transform);
        Assert.False(obj.ActiveInHierarchy);
        // Obj's own active flag wasn't touched; the inactive parent alone turns it off.
        Assert.Equal(new[] { "OnDisable Obj" }, h.Calls.Take());

        obj.Transform.SetParent(null);
        Assert.True(obj.ActiveInHierarchy);
        // Awake isn't repeated: an object that has woken once gets only OnEnable when it comes
        // back.
        Assert.Equal(new[] { "OnEnable Obj" }, h.Calls.Take());
    }

    [Fact]
    public void Parenting_an_object_under_itself_or_its_descendant_is_refused()
    {
        var root = SceneObject.CreateTemplate("Root");
        var child = root.Child("Child");

        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(root.Transform));
        // Neither refused call may leave a half-made link behind.
        Assert.Null(root.Transform.Parent);
    }

    [Fact]
    public void Children_keep_sibling_order_and_are_found_by_path()
    {
        var root = SceneObject.CreateTemplate("Root");
        var a = root.Child("A");
        var b = root.Child("B");
        var c = root.Child("C");
        var deep = b.Child("Inner").Child("Leaf");

        // Moving C to index 0 shifts A and B back by one and keeps their order.
        c.Transform.SetSiblingIndex(0);

        Assert.Equal(new[] { "C", "A", "B" }, root.Transform.Children.Select(t => t.Name));
        Assert.Equal(0, c.Transform.GetSiblingIndex());
        // Paths start below the transform they are called on, so Root isn't part of the path, and
        // a missing step gives null.
        Assert.Same(deep.Transform, root.Transform.Find("B/Inner/Leaf"));
        Assert.Same(a.Transform, root.Transform.Find("A"));
        Assert.Null(root.Transform.Find("B/Missing"));
    }

    [Fact]
    public void Component_queries_search_children_and_parents_and_skip_inactive_unless_asked()
    {
        var root = SceneObject.CreateTemplate("Root").With(new Tag { Id = "root" });
        var off = root.Child("Off").With(new Tag { Id = "off" });
        off.SetActive(false);
        // UnderOff is active itself but sits under an inactive parent, so the default search has
        // to skip it too.
        off.Child("UnderOff").With(new Tag { Id = "under off" });
        var on = root.Child("On").With(new Tag { Id = "on" });

        Assert.Equal(new[] { "root", "on" }, root.GetComponentsInChildren<Tag>().Select(t => t.Id));
        // Results come depth first, with a parent before its children, so "under off" precedes
        // "on".
        Assert.Equal(new[] { "root", "off", "under off", "on" }, root.GetComponentsInChildren<Tag>(includeInactive: true).Select(t => t.Id));
        // The starting object gets no exception: Off is inactive, so its own Tag is skipped.
        Assert.Null(off.GetComponentInChildren<Tag>());
        Assert.Equal("off", off.GetComponentInChildren<Tag>(includeInactive: true)!.Id);
        Assert.Equal("on", on.GetComponentInParent<Tag>()!.Id);
        // The upward search begins at the object itself, so Root finds its own Tag although it has
        // no parent.
        Assert.Equal("root", on.Transform.Parent!.SceneObject.GetComponentInParent<Tag>()!.Id);
        // Lookup works by interface as well as by class.
        Assert.True(on.TryGetComponent<ITag>(out var tag) && tag is Tag { Id: "on" });
        Assert.IsType<Transform>(on.Components[0]);
    }

    /// <summary>
    /// The cases sit just outside each end of the range; the refused value must leave the layer at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_refused(int layer)
    {
        var obj = SceneObject.CreateTemplate("Obj");

        Assert.Throws<ArgumentOutOfRangeException>(() => obj.Layer = layer);
        Assert.Equal(0, obj.Layer);
    }

    [Fact]
    public void A_component_can_belong_to_only_one_object()
    {
        var tag = new Tag();
        SceneObject.CreateTemplate("First").AddComponent(tag);

        Assert.Throws<InvalidOperationException>(() => SceneObject.CreateTemplate("Second").AddComponent(tag));
        // A component takes its name from its object, so this shows that the tag still belongs to
        // First.
        Assert.Equal("First", tag.Name);
    }

    private interface ITag
    {
    }

    private sealed class Tag : Component, ITag
    {
        public string Id = "";
    }
}
