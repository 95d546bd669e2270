/*
 * Checks that a tween or sequence stops when the scene object, component or transform it depends
 * on is destroyed. Each test advances a TweenRig by hand, destroys something through the harness's
 * scene manager, then steps again before looking at the tween, so the kill may happen during that
 * next update. The rig is made before any tween because its constructor binds the engine they run
 * on.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tests.Scenes;
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

public class TweenLinkTests
{
    private sealed class Marker : Component;

    [Fact]
    public void A_transform_tween_dies_without_completing_once_its_object_is_pending_destroy()
    {
        using var rig = new TweenRig();
        using var h = new SceneHarness();
        SceneObject obj = null!;
        h.Load("main", s => obj = s.CreateObject("Trash"));
        var calls = new List<string>();
        var tween = obj.Transform.TweenPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        rig.Step(5);

        // Five steps of 0.1 s have brought the linear move to X = 5. EndOfFrame is not run, so the
        // object is only pending destroy, and the next update must kill the tween without moving
        // it further.
        h.Manager.Destroy(obj);
        rig.Step();

        Assert.False(tween.IsActive);
        Assert.Equal(new[] { "kill" }, calls);
        Assert.Equal(5f, obj.Transform.Position.X, 3);
        // Killing ends the task successfully, so code awaiting the tween carries on instead of
        // getting an exception.
        Assert.True(tween.AsTask().IsCompletedSuccessfully);
    }

    [Fact]
    public void A_tween_linked_to_a_component_dies_with_the_component_or_an_ancestor_of_its_object()
    {
        using var rig = new TweenRig();
        using var h = new SceneHarness();
        SceneObject parent = null!, child = null!;
        h.Load("main", s =>
        {
            parent = s.CreateObject("Parent");
            child = parent.Child("Child").With(new Marker());
        });
        var marker = child.GetComponent<Marker>()!;
        var byComponent = new Box().To(1f, 5f).SetLink(marker);
        var byAncestor = new Box().To(1f, 5f).SetLink(child.Transform);
        // Paused on purpose: a tween that is not advancing must still notice that its link is
        // gone.
        var paused = new Box().To(1f, 5f).SetLink(child);
        paused.Pause();
        rig.Step();
        Assert.True(byComponent.IsActive && byAncestor.IsActive && paused.IsActive);

        h.Manager.Destroy(marker);
        rig.Step();
        Assert.False(byComponent.IsActive);
        Assert.True(byAncestor.IsActive);

        h.Manager.Destroy(parent);
        h.Manager.EndOfFrame();
        rig.Step();
        Assert.False(byAncestor.IsActive);
        Assert.False(paused.IsActive);
    }

    [Fact]
    public void A_sequence_dies_with_the_target_of_a_tween_inside_it()
    {
        using var rig = new TweenRig();
        using var h = new SceneHarness();
        SceneObject obj = null!;
        h.Load("main", s => obj = s.CreateObject("Part"));
        var completed = false;
        var sequence = Tween.Sequence()
            .Append(new Box().To(1f, 1f))
            .Append(obj.Transform.TweenPositionY(3f, 1f))
            .OnComplete(() => completed = true);
        // At 0.3 s the first one-second tween is still running, so the object destroyed next
        // belongs to a tween whose turn has not come.
        rig.Step(3);

        h.Manager.Destroy(obj);
        rig.Step(10);

        Assert.False(sequence.IsActive);
        Assert.False(completed);
    }
}
