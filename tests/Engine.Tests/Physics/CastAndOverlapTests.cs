/*
 * Checks box casts, sphere casts and box overlaps of the physics world against distances and
 * contacts that can be worked out by hand. Each test fills a fresh PhysicsScene, runs a query and
 * looks at the returned hit or at the caller's result buffer. Together they cover rotated boxes,
 * layer masks, starting inside a collider, mesh and sphere targets, triggers and a buffer that is
 * too small.
 */
using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Physics;

public class CastAndOverlapTests
{
    /// <summary>
    /// An eighth of a turn about Z stands the box on one of its edges.
    /// </summary>
    private static readonly Quaternion Diamond = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);

    [Theory]
    [InlineData(false, 2.9f)]
    [InlineData(true, 3f - 0.1f * 1.41421356f)]
    public void Box_cast_down_lands_on_the_floor_by_its_lowest_point(bool diamond, float distance)
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor(top: 0f);

        var found = scene.World.BoxCast(new Vector3(0.3f, 3f, 0.2f), new Vector3(0.1f), -Vector3.UnitY, diamond ? Diamond : Quaternion.Identity,
            100f, PhysicsWorld.AllLayers, out var hit);

        Assert.True(found);
        Assert.Same(floor, hit.Collider);
        Assert.Equal(distance, hit.Distance, 2e-3f);
        Assert.Equal(0f, hit.Point.Y, 2e-3f);
        RaycastTests.AssertNear(Vector3.UnitY, hit.Normal, 1e-2f);
    }

    [Fact]
    public void Box_cast_skips_what_it_starts_in_and_what_the_mask_leaves_out()
    {
        using var scene = new PhysicsScene();
        // The cast starts wholly within this box, so it must not be reported.
        scene.Add(new BoxCollider { Size = new(4, 4, 4) }, Vector3.Zero, name: "around");
        scene.Add(new BoxCollider(), new Vector3(0, -6, 0), layer: 3, name: "masked");
        var floor = scene.Floor(top: -10f);

        // The mask has each bit set but bit 3, so the cast passes through the layer 3 box that
        // lies between the start and the floor.
        Assert.True(scene.World.BoxCast(Vector3.Zero, new Vector3(0.5f), -Vector3.UnitY, Quaternion.Identity, 100f, ~(1 << 3), out var hit));
        Assert.Same(floor, hit.Collider);
        // The leading face starts at -0.5 and the floor is at -10. The next cast stops at 9, half
        // a unit short, and finds nothing.
        Assert.Equal(9.5f, hit.Distance, 2e-3f);
        Assert.False(scene.World.BoxCast(Vector3.Zero, new Vector3(0.5f), -Vector3.UnitY, Quaternion.Identity, 9f, ~(1 << 3), out _));
    }

    [Fact]
    public void Casts_meet_mesh_surfaces_and_round_shapes()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Add(new MeshCollider(MeshPrimitives.Plane(10, 10)), new Vector3(0, -1, 0));
        scene.Add(new SphereCollider { Radius = 1f }, new Vector3(5, 0, 0), name: "ball");

        Assert.True(scene.World.BoxCast(new Vector3(1, 2, 1), new Vector3(0.25f), -Vector3.UnitY, Quaternion.Identity, 10f, PhysicsWorld.AllLayers, out var down));
        Assert.Same(ground, down.Collider);
        // The box's underside starts at 1.75 and the mesh lies at -1.
        Assert.Equal(2.75f, down.Distance, 2e-3f);

        Assert.True(scene.World.SphereCast(new Vector3(0, 0, 0), 0.5f, Vector3.UnitX, 10f, PhysicsWorld.AllLayers, out var side));
        Assert.Equal("ball", side.Collider!.Name);
        // Distance is how far the sphere's centre travels: 5 - 1 - 0.5 = 3.5. The hit point is
        // where the surfaces meet, at x = 4.
        Assert.Equal(3.5f, side.Distance, 2e-3f);
        RaycastTests.AssertNear(new Vector3(4, 0, 0), side.Point);
        RaycastTests.AssertNear(-Vector3.UnitX, side.Normal);
    }

    [Theory]
    [InlineData(0f, new[] { "centre" })]
    [InlineData(45f, new[] { "centre", "diagonal" })]
    [InlineData(90f, new[] { "centre", "side" })]
    public void Overlap_box_follows_its_rotation(float yawDegrees, string[] expected)
    {
        using var scene = new PhysicsScene();
        scene.Add(new SphereCollider { Radius = 0.2f }, Vector3.Zero, name: "centre");
        scene.Add(new SphereCollider { Radius = 0.2f }, new Vector3(2.1f, 0, 2.1f), name: "diagonal");
        scene.Add(new SphereCollider { Radius = 0.2f }, new Vector3(3f, 0, 0), name: "side");
        scene.Add(new BoxCollider { Size = new(0.5f, 0.5f, 0.5f) }, new Vector3(0, 0, -6), name: "far");
        var results = new Collider[8];

        // A long thin box along Z before the turn.
        var count = scene.World.OverlapBox(Vector3.Zero, new Vector3(0.1f, 0.1f, 3.5f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), PhysicsWorld.AllLayers, results);

        // Only the first count entries hold results. Both sides are sorted because the order of
        // overlaps is not part of the check.
        Assert.Equal(expected.Order(), results.Take(count).Select(c => c!.Name).Order());
    }

    [Fact]
    public void Overlap_reports_triggers_unless_told_not_to_and_never_more_than_the_buffer()
    {
        using var scene = new PhysicsScene();
        for (var i = 0; i < 4; i++) scene.Add(new BoxCollider(), new Vector3(i * 0.1f, 0, 0));
        scene.Add(new BoxCollider { IsTrigger = true }, Vector3.Zero, name: "trigger");
        var mesh = scene.Add(new MeshCollider(MeshPrimitives.Quad(1, 1)), new Vector3(0, 0, 0.4f), name: "mesh");
        var results = new Collider[10];
        var small = new Collider[2];

        // Four solid boxes, the trigger and the mesh quad, which lies at z = 0.4 and so inside the
        // query's half size of 0.5.
        Assert.Equal(6, scene.World.OverlapBox(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, PhysicsWorld.AllLayers, results));
        Assert.Contains(mesh, results);
        Assert.Equal(5, scene.World.OverlapBox(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, PhysicsWorld.AllLayers, results, QueryTriggers.Ignore));
        // The buffer is reused and its sixth slot may still hold an entry from the call before, so
        // only the first five are examined.
        Assert.DoesNotContain(results.Take(5), c => c!.IsTrigger);
        // With six matches and room for two, the query fills the buffer and returns the number
        // written, not the number found.
        Assert.Equal(2, scene.World.OverlapBox(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, PhysicsWorld.AllLayers, small));
        Assert.Equal(0, scene.World.OverlapBox(new Vector3(0, 5, 0), new Vector3(0.5f), Quaternion.Identity, PhysicsWorld.AllLayers, results));
    }
}
