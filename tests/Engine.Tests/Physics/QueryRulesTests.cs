/*
 * Pins down query behaviour through small scenes with known answers. Run puts five kinds of query
 * behind one signature, so a single theory can check trigger handling for them all. The other
 * tests call the world directly, to check what a box cast reports when it starts inside colliders,
 * how close two faces must be to overlap, and that warm queries allocate nothing.
 */
using System.Numerics;
using Restorer.Engine.Physics;

namespace Restorer.Engine.Tests.Physics;

/// <summary>The rules that carrying and placing objects rely on: triggers count, a cast ignores what it starts in, touching is overlapping.</summary>
public class QueryRulesTests
{
    public enum Query { Raycast, RaycastAll, BoxCast, BoxCastAll, OverlapBox }

    /// <summary>
    /// Returns the number of colliders found, with the yes-or-no queries turned into 1 or 0. The
    /// casts start 5 above the origin and go down 10, while the overlap is centred on the origin,
    /// so a collider placed there is met by each of them.
    /// </summary>
    private static int Run(PhysicsScene scene, Query query, QueryTriggers triggers)
    {
        var hits = new RaycastHit[4];
        var colliders = new Collider[4];
        var from = new Vector3(0, 5, 0);
        var half = new Vector3(0.2f);
        return query switch
        {
            Query.Raycast => scene.World.Raycast(from, -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out _, triggers) ? 1 : 0,
            Query.RaycastAll => scene.World.RaycastAll(from, -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, hits, triggers),
            Query.BoxCast => scene.World.BoxCast(from, half, -Vector3.UnitY, Quaternion.Identity, 10f, PhysicsWorld.AllLayers, out _, triggers) ? 1 : 0,
            Query.BoxCastAll => scene.World.BoxCastAll(from, half, -Vector3.UnitY, Quaternion.Identity, 10f, PhysicsWorld.AllLayers, hits, triggers),
            _ => scene.World.OverlapBox(Vector3.Zero, new Vector3(1f), Quaternion.Identity, PhysicsWorld.AllLayers, colliders, triggers),
        };
    }

    [Theory]
    [InlineData(Query.Raycast)]
    [InlineData(Query.RaycastAll)]
    [InlineData(Query.BoxCast)]
    [InlineData(Query.BoxCastAll)]
    [InlineData(Query.OverlapBox)]
    public void Every_query_meets_triggers_by_default_and_skips_them_when_told(Query query)
    {
        // The trigger is the only collider in the scene, so the expected counts are simply one and
        // zero.
        using var scene = new PhysicsScene();
        scene.Add(new BoxCollider { IsTrigger = true }, Vector3.Zero, name: "trigger");

        Assert.Equal(1, Run(scene, query, QueryTriggers.Collide));
        Assert.Equal(0, Run(scene, query, QueryTriggers.Ignore));
    }

    [Fact]
    public void A_box_cast_does_not_report_what_it_starts_inside_but_does_report_what_lies_ahead()
    {
        using var scene = new PhysicsScene();
        scene.Add(new BoxCollider { Size = new(1, 1, 1) }, new Vector3(0, 1, 0), name: "start");
        // Spans y from 1 to 2, while the cast box starts at 0.9 to 1.1. It therefore reaches into
        // this box as well as the one named start, and neither may be reported.
        scene.Add(new BoxCollider { Size = new(1, 1, 1) }, new Vector3(0, 1.5f, 0), name: "touching");
        scene.Floor(top: -2f);
        var hits = new RaycastHit[8];

        var count = scene.World.BoxCastAll(new Vector3(0, 1, 0), new Vector3(0.1f), -Vector3.UnitY, Quaternion.Identity, 10f, PhysicsWorld.AllLayers, hits);

        Assert.Equal(new[] { "Floor" }, hits.Take(count).Select(h => h.Collider!.Name));
        // From the cast box's underside at 0.9 down to the floor at -2.
        Assert.Equal(2.9f, hits[0].Distance, 2e-3f);
        // The single cast must follow the same rule as the one that collects all hits, so it also
        // passes over both starting boxes.
        Assert.True(scene.World.BoxCast(new Vector3(0, 1, 0), new Vector3(0.1f), -Vector3.UnitY, Quaternion.Identity, 10f, PhysicsWorld.AllLayers, out var nearest));
        Assert.Equal("Floor", nearest.Collider!.Name);
    }

    [Theory]
    [InlineData(0f, 0f, true)]       // faces exactly touching
    [InlineData(0f, 0.00005f, true)] // within the contact tolerance
    [InlineData(0f, 0.01f, false)]   // a visible gap
    [InlineData(-0.01f, 0f, true)]   // sunk in a little
    [InlineData(90f, 0f, true)]      // a quarter turn of a cube touches the same
    public void Touching_faces_count_as_overlapping(float yawDegrees, float gap, bool overlaps)
    {
        using var scene = new PhysicsScene();
        scene.Add(new BoxCollider { Size = new(1, 1, 1) }, Vector3.Zero, name: "wall");
        var results = new Collider[2];

        // The wall's face is at x = 0.5 and the query box reaches back 0.5 from its centre, so a
        // centre at 1 + gap leaves exactly that gap between them.
        var count = scene.World.OverlapBox(new Vector3(1f + gap, 0, 0), new Vector3(0.5f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), PhysicsWorld.AllLayers, results);

        Assert.Equal(overlaps ? 1 : 0, count);
    }

    [Fact]
    public void Box_cast_all_and_oriented_overlaps_allocate_nothing_once_warm()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        // Twelve boxes in a row, 0.2 apart, spread over layers 0 to 3 with every third one a
        // trigger, so masks and both kinds of collider are exercised.
        for (var i = 0; i < 12; i++) scene.Add(new BoxCollider { IsTrigger = i % 3 == 0 }, new Vector3(i * 0.2f, 0.5f, 0), layer: i % 4);
        var hits = new RaycastHit[10];
        var colliders = new Collider[10];
        // A turn of 0.4 radians keeps the overlap box out of line with the world axes, so the
        // oriented test is the one measured.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);

        void Run()
        {
            scene.World.BoxCastAll(new Vector3(1, 3, 0), new Vector3(0.1f), -Vector3.UnitY, Quaternion.Identity, 10f, PhysicsWorld.AllLayers, hits);
            // The mask 0b1011 admits layers 0, 1 and 3 and leaves out layer 2.
            scene.World.OverlapBox(new Vector3(1, 0.5f, 0), new Vector3(1f, 0.4f, 0.3f), turn, 0b1011, colliders);
            scene.World.RaycastAll(new Vector3(1, 3, 0), -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, hits);
        }

        // Three unmeasured runs let first-use costs pass.
        for (var i = 0; i < 3; i++) Run();
        var quietest = long.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 4; i++) Run();
            // The lowest round counts: a query that allocates on each call would raise all five,
            // while a single stray allocation spoils only one.
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
    }
}
