/*
 * Checks that Interact toggles a door at once, without a hold and whatever tool is selected. The
 * constructor stands the player by the first live door and aims at its leaf, so a test can begin
 * with a tap of E.
 */
using Restorer.Engine.Input;
using Restorer.Services.Input;
using Restorer.World.Finders;
using Restorer.World.Tools;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Finders;

/// <summary>Doors open and shut at once on Interact, with any tool, in the whole game.</summary>
public sealed class DoorFinderTests : IDisposable
{
    private readonly FindersGame _g = new();
    private readonly Door _door;

    public DoorFinderTests()
    {
        _door = _g.Live<Door>().First();
        var leaf = _door.SceneObject.GetComponentInChildren<Engine.Physics.BoxCollider>()!;
        _g.StandNear(leaf.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f), 1.4f);
        _g.AimAt(Centre(leaf));
    }

    public void Dispose() => _g.Dispose();

    private DoorFinder Finder => _g.Finder<DoorFinder>();

    /// <summary>
    /// The box centre is in the leaf's local space, so it is moved to world space through the
    /// leaf's matrix. The result shifts as the door swings, so it must be computed again after each
    /// move.
    /// </summary>
    private static System.Numerics.Vector3 Centre(Engine.Physics.BoxCollider leaf) =>
        System.Numerics.Vector3.Transform(leaf.Center, leaf.Transform.LocalToWorldMatrix);

    [Fact]
    public void Interact_swings_the_aimed_door_open_then_shut_with_the_mop_too()
    {
        Assert.Same(_door, Finder.Focus);
        _g.Tap(Key.E);
        Assert.True(_door.IsOpen);
        // Gives the leaf time to swing before its new centre is taken.
        _g.Seconds(1f);

        _g.Select("Mop");
        var leaf = _door.SceneObject.GetComponentInChildren<Engine.Physics.BoxCollider>()!;
        _g.AimAt(Centre(leaf));
        Assert.Same(_door, Finder.Focus);
        _g.Tap(Key.E);
        Assert.False(_door.IsOpen);
    }

    [Fact]
    public void A_locked_input_blocks_the_door_but_a_running_hold_does_not()
    {
        _g.Root!.Resolve<IInputService>().Lock();
        _g.Tap(Key.E);
        Assert.False(_door.IsOpen);
        // Must be unlocked before the second half, or the next tap would be blocked too.
        _g.Root!.Resolve<IInputService>().Unlock();

        // Stands in for a running hold by raising the observer's count directly; the Decrement at
        // the end balances it.
        _g.Observer.Increment();
        _g.Tap(Key.E);
        Assert.True(_door.IsOpen);
        _g.Observer.Decrement();
    }
}
