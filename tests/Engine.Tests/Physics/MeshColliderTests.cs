/*
 * Checks raycasts against mesh colliders, above all the texture coordinate and triangle index that
 * a hit carries. SeamedStrip supplies a mesh with a break in its UVs for the seam and transform
 * tests, while a generated sphere and a quad serve the others. Each test puts the mesh in a
 * PhysicsScene, shoots a ray along +Z and compares the hit with values taken from the mesh itself.
 */
using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Physics;

public class MeshColliderTests
{
    /// <summary>
    /// Two quads side by side on the XY plane, x from -1 to 1, y from 0 to 1. The left quad maps to u 0..0.5 and the
    /// right one to u 0.6..1 (a seam at x = 0 where the shared edge carries two different coordinates).
    /// </summary>
    private static Mesh SeamedStrip()
    {
        var mesh = new Mesh("strip");
        // The two vertices at x = 0 appear once per quad, since one vertex can hold only one
        // coordinate.
        var positions = new Vector3[]
        {
            new(-1, 0, 0), new(0, 0, 0), new(0, 1, 0), new(-1, 1, 0),
            new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0),
        };
        var uvs = new Vector2[]
        {
            new(0, 0), new(0.5f, 0), new(0.5f, 1), new(0, 1),
            new(0.6f, 0), new(1, 0), new(1, 1), new(0.6f, 1),
        };
        mesh.SetVertices(positions, Enumerable.Repeat(-Vector3.UnitZ, 8).ToArray(), uvs);
        // Triangles 0 and 1 form the left quad, 2 and 3 the right one.
        mesh.SetTriangles(new[] { 0, 2, 1, 0, 3, 2, 4, 6, 5, 4, 7, 6 });
        return mesh;
    }

    [Theory]
    [InlineData(-0.5f, 0.25f, 0.25f, 0.25f)]
    [InlineData(-0.001f, 0.5f, 0.4995f, 0.5f)]
    [InlineData(0.001f, 0.5f, 0.6004f, 0.5f)]
    [InlineData(0.5f, 0.9f, 0.8f, 0.9f)]
    public void Hit_carries_the_texture_coordinate_of_its_own_triangle_on_either_side_of_a_seam(float x, float y, float u, float v)
    {
        using var scene = new PhysicsScene();
        scene.Add(new MeshCollider(SeamedStrip()), Vector3.Zero);

        Assert.True(scene.World.Raycast(new Vector3(x, y, -2), Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out var hit));

        Assert.Equal(u, hit.TextureCoord.X, 3e-3f);
        Assert.Equal(v, hit.TextureCoord.Y, 3e-3f);
        Assert.InRange(hit.TriangleIndex, 0, 3);
    }

    [Fact]
    public void Transformed_mesh_collider_hits_in_world_space_with_the_same_coordinates()
    {
        using var scene = new PhysicsScene();
        // Turned half a turn about Y, doubled in size and moved: local (-0.5, 0.25) now lies at world (11, 0.5, 5).
        scene.Add(new MeshCollider(SeamedStrip()), new Vector3(10, 0, 5), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), new Vector3(2, 2, 2));

        Assert.True(scene.World.Raycast(new Vector3(11, 0.5f, 0), Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out var hit));

        RaycastTests.AssertNear(new Vector3(11, 0.5f, 5), hit.Point);
        // The half turn leaves the mesh's own normals pointing along +Z, so the reported normal is
        // the one that faces the ray's origin.
        RaycastTests.AssertNear(-Vector3.UnitZ, hit.Normal);
        // Texture coordinates ignore the transform: local x = -0.5 is halfway across the left
        // quad, so u is 0.25.
        Assert.Equal(0.25f, hit.TextureCoord.X, 3e-3f);
        Assert.Equal(0.25f, hit.TextureCoord.Y, 3e-3f);
    }

    [Fact]
    public void Curved_mesh_gives_the_nearest_triangle_and_a_coordinate_matching_the_mesh()
    {
        using var scene = new PhysicsScene();
        var sphere = MeshPrimitives.Sphere(1f, 32, 24);
        scene.Add(new MeshCollider(sphere), Vector3.Zero);

        Assert.True(scene.World.Raycast(new Vector3(0.3f, 0.2f, -5), Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out var hit));

        // A true sphere would be hit at z = -sqrt(1 - 0.09 - 0.04), about -0.933; flat facets lie
        // slightly inside it.
        Assert.InRange(hit.Point.Z, -1f, -0.9f);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.8f);
        // TriangleIndex counts triangles, so three times that is the position of its first corner
        // in Indices.
        var i = hit.TriangleIndex * 3;
        var corners = new[] { sphere.UVs[sphere.Indices[i]], sphere.UVs[sphere.Indices[i + 1]], sphere.UVs[sphere.Indices[i + 2]] };
        // A coordinate interpolated within a triangle cannot leave the range of its corners, so a
        // wrong triangle index would most likely show here.
        Assert.InRange(hit.TextureCoord.X, corners.Min(c => c.X) - 1e-4f, corners.Max(c => c.X) + 1e-4f);
        Assert.InRange(hit.TextureCoord.Y, corners.Min(c => c.Y) - 1e-4f, corners.Max(c => c.Y) + 1e-4f);
    }

    [Fact]
    public void Changed_mesh_geometry_is_picked_up_by_the_collider()
    {
        using var scene = new PhysicsScene();
        var mesh = MeshPrimitives.Quad(2, 2);
        scene.Add(new MeshCollider(mesh), Vector3.Zero);
        // This query runs on the old geometry first, so anything the collider keeps from it would
        // show up after the change.
        Assert.True(scene.World.Raycast(new Vector3(0, 0, -2), Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out _));

        // The same mesh object is edited in place and the collider is not told. The quad now spans
        // x from 4 to 6, so the old ray must miss and the one at x = 5 must hit.
        mesh.SetVertices(mesh.Vertices.Select(p => p + new Vector3(5, 0, 0)).ToArray(), mesh.Normals, mesh.UVs);

        Assert.False(scene.World.Raycast(new Vector3(0, 0, -2), Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out _));
        Assert.True(scene.World.Raycast(new Vector3(5, 0, -2), Vector3.UnitZ, 10f, PhysicsWorld.AllLayers, out _));
    }
}
