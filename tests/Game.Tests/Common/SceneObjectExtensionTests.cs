/*
 * Exercises the extension calls that switch scene objects on and off, set layers down a hierarchy
 * and search within one scene. Each test builds its scene through Load, which registers a builder
 * under a fixed name, starts the load and ends a frame before reading the active scene. Counter
 * records the enable and disable callbacks, so a toggle that changes nothing shows up as an
 * unchanged count.
 */
using Restorer.App.Common;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Common;

public class SceneObjectExtensionTests
{
    private sealed class Counter : Behaviour
    {
        public int Enables;
        public int Disables;
        protected override void OnEnable() => Enables++;
        protected override void OnDisable() => Disables++;
    }

    private readonly SceneManager _scenes = new(new Clock());

    private Scene Load(Action<Scene> build)
    {
        _scenes.RegisterScene("test", build);
        _ = _scenes.LoadSceneAsync("test");
        // The load task is not awaited, so the frame has to end here before ActiveScene can be
        // read.
        _scenes.EndOfFrame();
        return _scenes.ActiveScene!;
    }

    [Fact]
    public void On_and_Off_change_only_an_own_flag_that_differs()
    {
        var counter = new Counter();
        var scene = Load(s => s.CreateObject("thing").With(counter));
        var thing = scene.RootObjects[0];

        // The object is already active and its one enable is counted, so On must add nothing.
        thing.On();
        Assert.Equal((1, 0), (counter.Enables, counter.Disables));

        thing.Off();
        // The flag is already cleared, so this repeat must not raise a second disable.
        thing.Off();
        Assert.Equal((1, 1), (counter.Enables, counter.Disables));

        thing.On();
        Assert.Equal((2, 1), (counter.Enables, counter.Disables));
    }

    [Fact]
    public void Off_under_an_inactive_parent_still_clears_the_own_flag()
    {
        var scene = Load(s => s.CreateObject("parent").Child("child"));
        var parent = scene.RootObjects[0];
        var child = parent.Transform.GetChild(0).SceneObject;
        parent.SetActive(false);

        // The parent already hides the child, so only ActiveSelf can tell whether Off did its
        // work; reactivating the parent then proves the child stays hidden.
        child.Off();

        Assert.False(child.ActiveSelf);
        parent.SetActive(true);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void SetLayerRecursively_reaches_every_descendant()
    {
        var scene = Load(s =>
        {
            var root = s.CreateObject("item");
            root.Child("a").Child("a1");
            root.Child("b");
        });
        var item = scene.RootObjects[0];

        item.Transform.SetLayerRecursively(7);

        Assert.All(item.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(7, t.SceneObject.Layer));
    }

    [Fact]
    public void Finding_in_the_object_context_keeps_to_the_objects_own_scene()
    {
        var scene = Load(s =>
        {
            s.CreateObject("here").With(new Counter());
            s.CreateObject("also here").With(new Counter());
        });
        var survivor = _scenes.PersistentScene.CreateObject("elsewhere").With(new Counter());

        // Three Counters exist under one manager, but the third lives in the persistent scene and
        // must not be counted.
        Assert.Equal(2, scene.RootObjects[0].FindObjectsOfTypeInObjectContext<Counter>().Count);
        Assert.Same(survivor.GetComponent<Counter>(), survivor.FindObjectOfTypeInObjectContext<Counter>());
    }
}
