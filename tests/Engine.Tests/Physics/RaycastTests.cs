/*
 * Casts rays through small worlds and compares the hits with values worked out by hand. Each test
 * builds its own PhysicsScene, adds colliders through it, queries scene.World and disposes the
 * scene at the end, so no colliders carry over. One theory checks hit geometry per collider kind;
 * the other tests cover filtering, reach, buffers and colliders leaving the world. The static
 * query needs one more step first: the scene's manager must be bound to the running thread.
 */
using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Physics;

public class RaycastTests
{
    private const float Tolerance = 2e-3f;

    /// <summary>
    /// Hits follow from the geometry. In the capsule cap row the cap is a sphere of radius 0.5
    /// centred at y 0.5; the ray at y 0.8 meets it where the normal is (0, 0.6, -0.8), so z is -0.5
    /// * 0.8 = -0.4 and the distance 5 - 0.4 = 4.6. In the rotated box row the origin is 5 from the
    /// centre and the face 1, which leaves 4.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, float> Shapes => new()
    {
        // shape, ray origin, ray direction, expected point, expected normal, expected distance
        { "box", new(0, 0, -5), Vector3.UnitZ, new(0, 0, -1), -Vector3.UnitZ, 4f },
        { "box rotated 45 and scaled", new(-3.535534f, 0, 3.535534f), new(1, 0, -1), new(-0.707107f, 0, 0.707107f), new(-0.707107f, 0, 0.707107f), 4f },
        { "sphere", new(0, 5, 0), -Vector3.UnitY, new(0, 1, 0), Vector3.UnitY, 4f },
        { "capsule cap", new(0, 0.8f, -5), Vector3.UnitZ, new(0, 0.8f, -0.4f), new(0, 0.6f, -0.8f), 4.6f },
        { "capsule side", new(5, 0.2f, 0), -Vector3.UnitX, new(0.5f, 0.2f, 0), Vector3.UnitX, 4.5f },
        { "capsule along x", new(0.9f, 5, 0), -Vector3.UnitY, new(0.9f, 0.3f, 0), new(0.8f, 0.6f, 0), 4.7f },
        { "mesh quad", new(0.2f, 0.1f, -3), Vector3.UnitZ, new(0.2f, 0.1f, 0), -Vector3.UnitZ, 3f },
        { "mesh quad from behind", new(0.2f, 0.1f, 3), -Vector3.UnitZ, new(0.2f, 0.1f, 0), Vector3.UnitZ, 3f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Ray_reports_point_normal_and_distance_on_each_collider_kind(string shape, Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal, float distance)
    {
        using var scene = new PhysicsScene();
        // Arms are tried top to bottom, so the x-aligned capsule has to come before the prefix
        // match that would also accept it. Both mesh rows end in the last arm.
        Collider collider = shape switch
        {
            "box" => scene.Add(new BoxCollider { Size = new(2, 2, 2) }, Vector3.Zero),
            "box rotated 45 and scaled" => scene.Add(new BoxCollider(), Vector3.Zero, Quaternion.CreateFromYawPitchRoll(MathF.PI / 4, 0, 0), new Vector3(2, 2, 2)),
            "sphere" => scene.Add(new SphereCollider { Radius = 0.5f }, Vector3.Zero, scale: new Vector3(1, 2, 1)),
            "capsule along x" => scene.Add(new CapsuleCollider { Direction = CapsuleDirection.X }, Vector3.Zero),
            _ when shape.StartsWith("capsule") => scene.Add(new CapsuleCollider(), Vector3.Zero),
            _ => scene.Add(new MeshCollider(MeshPrimitives.Quad(2, 2)), Vector3.Zero),
        };

        // The direction is three times as long as in the table, so the expected distances hold
        // only if Raycast measures in world units, not in multiples of the direction.
        Assert.True(scene.World.Raycast(origin, direction * 3f, 100f, PhysicsWorld.AllLayers, out var hit));

        Assert.Same(collider, hit.Collider);
        AssertNear(point, hit.Point);
        // The quad hit from behind expects +Z although its own normal is -Z: the reported normal
        // faces back along the ray.
        AssertNear(normal, hit.Normal);
        Assert.Equal(distance, hit.Distance, Tolerance);
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Collide, "trigger")]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggers.Ignore, "near")]
    [InlineData(~(1 << 5), QueryTriggers.Ignore, "far")]
    [InlineData(1 << 5, QueryTriggers.Collide, "near")]
    [InlineData(1 << 7, QueryTriggers.Collide, "none")]
    [InlineData(0, QueryTriggers.Collide, "none")]
    public void Ray_returns_the_nearest_collider_the_mask_and_trigger_rule_allow(int mask, QueryTriggers triggers, string expected)
    {
        // Along the ray the surfaces lie at 2.5 (trigger), 5.5 (near) and 8.5 (far). The mask ~(1
        // << 5) clears the bit of layer 5 and so removes near, while a mask of 0 matches no layer.
        using var scene = new PhysicsScene();
        scene.Add(new BoxCollider(), new Vector3(0, 0, 9), name: "far");
        scene.Add(new BoxCollider(), new Vector3(0, 0, 6), layer: 5, name: "near");
        scene.Add(new SphereCollider { IsTrigger = true }, new Vector3(0, 0, 3), name: "trigger");

        var found = scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, 50f, mask, out var hit, triggers);

        Assert.Equal(expected, found ? hit.Collider!.Name : "none");
    }

    [Fact]
    public void Ray_stops_at_max_distance_and_misses_colliders_it_starts_inside()
    {
        // The sphere's surface is at 5 - 0.5 = 4.5, between the two reaches of 4.4 and 4.6. The
        // box spans -2 to 2 around the origin; were it hit from inside, the first cast would
        // succeed.
        using var scene = new PhysicsScene();
        scene.Add(new BoxCollider { Size = new(4, 4, 4) }, Vector3.Zero, name: "around");
        scene.Add(new SphereCollider(), new Vector3(0, 0, 5), name: "ahead");

        Assert.False(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, 4.4f, PhysicsWorld.AllLayers, out _));
        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, 4.6f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("ahead", hit.Collider!.Name);
        Assert.False(scene.World.Raycast(Vector3.Zero, Vector3.Zero, 10f, PhysicsWorld.AllLayers, out _));
    }

    [Fact]
    public void Switched_off_colliders_leave_the_world_and_come_back()
    {
        using var scene = new PhysicsScene();
        var box = scene.Add(new BoxCollider(), new Vector3(0, 0, 3));
        bool Hits() => scene.World.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out _);

        box.Enabled = false;
        Assert.False(Hits());
        // Switched back on before the object is deactivated, so that the next miss can come from
        // the inactive object alone.
        box.Enabled = true;
        box.SceneObject.SetActive(false);
        Assert.False(Hits());
        box.SceneObject.SetActive(true);
        Assert.True(Hits());
        scene.Harness.Manager.Destroy(box.SceneObject);
        scene.Harness.Frame();
        Assert.False(Hits());
    }

    [Fact]
    public void Raycast_all_reports_each_collider_once_and_respects_the_buffer()
    {
        using var scene = new PhysicsScene();
        for (var i = 0; i < 5; i++) scene.Add(new BoxCollider(), new Vector3(0, 0, 3 + 2 * i), name: $"box{i}");
        // The ray enters and leaves this mesh, crossing its surface twice, yet it must count once.
        scene.Add(new MeshCollider(MeshPrimitives.Sphere()), new Vector3(0, 0, 20), name: "mesh sphere");

        var all = new RaycastHit[10];
        var count = scene.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsWorld.AllLayers, all);
        var two = new RaycastHit[2];

        Assert.Equal(6, count);
        // Sorted before comparing, so the order in which RaycastAll fills the buffer is left open.
        Assert.Equal(new[] { 2.5f, 4.5f, 6.5f, 8.5f, 10.5f, 19.5f }, all.Take(count).Select(h => MathF.Round(h.Distance, 2)).Order());
        // With six colliders in reach, a buffer of two caps the count at two.
        Assert.Equal(2, scene.World.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsWorld.AllLayers, two));
    }

    [Fact]
    public void Static_queries_use_the_world_of_the_game_on_this_thread()
    {
        using var scene = new PhysicsScene();
        scene.Harness.Manager.BindToThread();
        var box = scene.Add(new BoxCollider(), new Vector3(0, 0, 3));

        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out var hit));
        Assert.Same(box, hit.Collider);
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
