/*
 * Exercises a pool that keeps its idle objects under a parent transform, using a real scene so
 * that parenting, activity and destruction can be observed. The constructor loads an empty scene,
 * Create serves as the pool's factory and counts its calls, and the tests preload, get, release or
 * destroy through the pool.
 */
using Restorer.App.Common;
using Restorer.Engine.Loop;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Common;

public class ObjectPoolWithParentTests
{
    private sealed class View : Behaviour
    {
    }

    private readonly SceneManager _scenes = new(new Clock());
    private readonly Scene _scene;
    private int _created;

    public ObjectPoolWithParentTests()
    {
        // The order matters: the scene must be registered before it is loaded, and EndOfFrame
        // carries out the load so that ActiveScene is set when it is read.
        _scenes.BindToThread();
        _scenes.RegisterScene("pool", _ => { });
        _ = _scenes.LoadSceneAsync("pool");
        _scenes.EndOfFrame();
        _scene = _scenes.ActiveScene!;
    }

    private View Create()
    {
        _created++;
        return _scene.CreateObject("view " + _created).AddComponent<View>();
    }

    [Fact]
    public void Preloading_fills_the_pool_with_inactive_objects_under_the_parent_up_to_the_maximum()
    {
        var pool = new ObjectPoolWithParent<View>("Views", Create, maxSize: 2);
        pool.PreloadObjects(0);
        Assert.Equal(0, _created);

        pool.PreloadObjects(3);
        _scenes.EndOfFrame();

        // The factory runs three times although the pool holds two; the surplus object is
        // destroyed, which is why destroyed children are filtered out below.
        Assert.Equal(3, _created);
        var idle = pool.Parent.Children.Select(t => t.SceneObject).Where(o => !o.IsDestroyed).ToArray();
        Assert.Equal(2, idle.Length);
        Assert.All(idle, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void A_released_object_placed_elsewhere_returns_under_the_parent_switched_off()
    {
        var pool = new ObjectPoolWithParent<View>("Views", Create);
        var view = pool.Get();
        Assert.True(view.SceneObject.ActiveSelf);
        var elsewhere = _scene.CreateObject("elsewhere");
        view.Transform.SetParent(elsewhere.Transform);

        pool.Release(view);

        Assert.Same(pool.Parent, view.Transform.Parent);
        Assert.False(view.SceneObject.ActiveSelf);
        // Getting the same instance back shows that it was really pooled and not replaced by a new
        // one.
        Assert.Same(view, pool.Get());
    }

    [Fact]
    public void Destroy_keeps_a_given_parent_and_removes_a_temporary_one()
    {
        var given = _scene.CreateObject("given");
        // A pool built on a transform only borrows that parent, while one built on a name makes
        // its own and takes it down in Destroy.
        var withGiven = new ObjectPoolWithParent<View>(given.Transform, Create);
        var temporary = new ObjectPoolWithParent<View>("Temporary", Create);
        withGiven.PreloadObjects(2);
        temporary.PreloadObjects(1);

        withGiven.Destroy();
        temporary.Destroy();
        _scenes.EndOfFrame();

        Assert.False(given.IsDestroyed);
        Assert.All(given.Transform.Children, c => Assert.True(c.SceneObject.IsDestroyed));
        Assert.True(temporary.Parent.SceneObject.IsDestroyed);
    }
}
