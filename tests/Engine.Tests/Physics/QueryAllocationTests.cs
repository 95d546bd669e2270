/*
 * Guards against garbage from physics calls that may run each frame. A fixed set of queries, a
 * character move and a trigger update is repeated until warm, then measured over several rounds
 * through the thread's allocation counter.
 */
using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Physics;

public class QueryAllocationTests
{
    [Fact]
    public void Queries_moves_and_trigger_updates_allocate_nothing_once_warm()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        scene.Add(new MeshCollider(MeshPrimitives.Sphere()), new Vector3(0, 1, 4));
        scene.Add(new CapsuleCollider(), new Vector3(3, 1, 0));
        scene.Add(new BoxCollider { IsTrigger = true, Size = new(3, 3, 3) }, new Vector3(0, 1, 0));
        var character = scene.Character(Vector3.Zero);
        // Result buffers are created once out here, as allocating them inside Run would be counted
        // against the queries.
        var hits = new RaycastHit[8];
        var colliders = new Collider[8];

        void Run()
        {
            scene.World.Raycast(new Vector3(0, 1, -3), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out _);
            scene.World.RaycastAll(new Vector3(0, 1, -3), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, hits);
            scene.World.BoxCast(new Vector3(0, 3, 4), new Vector3(0.1f), -Vector3.UnitY, Quaternion.Identity, 10f, PhysicsWorld.AllLayers, out _);
            scene.World.OverlapBox(new Vector3(0, 1, 4), new Vector3(1f), Quaternion.Identity, PhysicsWorld.AllLayers, colliders);
            // The small offset changes the character's position from run to run, so the calls do
            // not just repeat one resting state.
            character.Move(new Vector3(0.05f, -0.03f, 0.05f));
            scene.World.UpdateTriggers();
        }

        // The first runs may compile code and build data on first use, so they are left out of the
        // measurement.
        for (var i = 0; i < 3; i++) Run();

        // A one-off allocation by the runtime itself (tiering up, a lazy static) can land in any round; a real
        // per-query allocation shows in every round, so the quietest round must be silent.
        var quietest = long.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            // This counter covers the current thread only, so work on other threads does not
            // disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 4; i++) Run();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
    }
}
