/*
 * Checks the generated meshes for winding, normals, closed surfaces, sizes and UVs. The theories
 * pick a shape by name through Make, then walk its triangles with Corners and FaceNormal, which
 * MeshMergerTests uses as well. A front face's normal is Cross(c - a, b - a), and the area and
 * volume sums follow the same order, so a change of winding convention has to be made in all of
 * them.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

public class MeshPrimitivesTests
{
    public static TheoryData<string> ClosedShapes => new() { "box", "cube", "sphere", "cylinder", "cone", "frustum" };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshPrimitives.Box(new Vector3(2f, 1f, 0.5f)),
        "cube" => MeshPrimitives.Cube(),
        "sphere" => MeshPrimitives.Sphere(0.5f, 16, 12),
        "cylinder" => MeshPrimitives.Cylinder(0.5f, 1f, 12),
        "cone" => MeshPrimitives.Cone(0.5f, 0f, 1f, 12),
        "frustum" => MeshPrimitives.Cone(0.3f, 0.5f, 1f, 12),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outward_with_winding_that_agrees_with_their_normals(string shape)
    {
        var mesh = Make(shape);
        // The centre serves as a point inside. These shapes are convex, so outward faces and
        // normals have a positive dot product with the direction away from it.
        var center = mesh.Bounds.Center;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            var face = FaceNormal(a, b, c);
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid - center) > 0f, $"{shape} triangle {t} winds inward");
            // Normals on curved sides differ from the flat face, so their sum need only lie on the
            // same side.
            var vertexNormals = mesh.Normals[mesh.Indices[t * 3]] + mesh.Normals[mesh.Indices[t * 3 + 1]] + mesh.Normals[mesh.Indices[t * 3 + 2]];
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, $"{shape} triangle {t} winds against its normals");
        }

        foreach (var (normal, i) in mesh.Normals.Select((n, i) => (n, i)))
        {
            Assert.Equal(1f, normal.Length(), 3);
            Assert.True(Vector3.Dot(normal, mesh.Vertices[i] - center) > 0f, $"{shape} vertex {i} normal points inward");
        }
    }

    /// <summary>
    /// Tolerances leave room for flat facets. A 12-sided cylinder fills 12 / (2 * pi) * sin(30
    /// degrees) = 0.955 of the round one, 4.5% short and inside the 5% allowed.
    /// </summary>
    [Theory]
    [InlineData("box", 2f * 1f * 0.5f, 0.0001f)]
    [InlineData("cube", 1f, 0.0001f)]
    [InlineData("sphere", 4f / 3f * MathF.PI * 0.125f, 0.06f)]
    [InlineData("cylinder", MathF.PI * 0.25f, 0.05f)]
    [InlineData("cone", MathF.PI * 0.25f / 3f, 0.05f)]
    public void Closed_shapes_have_no_missing_faces(string shape, float volume, float tolerance)
    {
        var mesh = Make(shape);
        var areaSum = Vector3.Zero;
        var signedVolume = 0f;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            areaSum += Vector3.Cross(c - a, b - a);
            // Signed volume of the tetrahedron from the origin to this triangle. Over a closed
            // surface facing outward these add up to the enclosed volume, wherever the origin
            // lies.
            signedVolume += Vector3.Dot(a, Vector3.Cross(c, b)) / 6f;
        }

        // A closed surface's area vectors cancel; a gap leaves the missing face's area behind.
        Assert.True(areaSum.Length() < 1e-4f, $"{shape} is open: area vectors sum to {areaSum}");
        Assert.InRange(signedVolume, volume * (1 - tolerance), volume * (1 + tolerance));
    }

    [Fact]
    public void Plane_and_quad_face_the_documented_way_and_plane_cells_tile()
    {
        var plane = MeshPrimitives.Plane(4f, 2f, subdivisions: 3, uvTiles: 2f);
        var quad = MeshPrimitives.Quad(1f, 2f);

        AssertAllFaces(plane, Vector3.UnitY);
        AssertAllFaces(quad, -Vector3.UnitZ);
        Assert.Equal(3 * 3 * 2, plane.TriangleCount);
        Assert.Equal(new Vector3(2f, 0f, 1f), plane.Bounds.Extents);
        // The largest U and V: two tiles across the whole plane, not per cell.
        Assert.Equal(new Vector2(2f, 2f), plane.UVs.Aggregate(Vector2.Max));
        // UV (0,0) sits at -X, -Z and grows along +X, +Z.
        var origin = Array.IndexOf(plane.UVs, Vector2.Zero);
        Assert.Equal(new Vector3(-2f, 0f, -1f), plane.Vertices[origin]);
    }

    [Fact]
    public void Box_faces_carry_full_uvs_upright_from_outside()
    {
        var box = MeshPrimitives.Box(new Vector3(2f, 1f, 3f));
        // Six faces with four corners each; corners are not shared, since each face needs its own
        // normals and UVs.
        Assert.Equal(24, box.VertexCount);
        Assert.Equal(new Vector3(1f, 0.5f, 1.5f), box.Bounds.Extents);
        for (var v = 0; v < box.VertexCount; v++)
        {
            var uv = box.UVs[v];
            Assert.True(uv.X is 0f or 1f && uv.Y is 0f or 1f);
            // On the side faces v = 1 is the top edge.
            if (MathF.Abs(box.Normals[v].Y) < 0.5f) Assert.Equal(box.Vertices[v].Y > 0 ? 1f : 0f, uv.Y);
        }
    }

    /// <summary>
    /// direction must have unit length, as the dot product with a unit face normal is compared with
    /// 1.
    /// </summary>
    private static void AssertAllFaces(Mesh mesh, Vector3 direction)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            Assert.Equal(1f, Vector3.Dot(FaceNormal(a, b, c), direction), 4);
        }

        Assert.All(mesh.Normals, n => Assert.Equal(direction, n));
    }

    /// <summary>
    /// Triangle t uses indices 3t to 3t + 2 in winding order, so triangle 2 reads entries 6, 7 and
    /// 8.
    /// </summary>
    internal static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int triangle)
        => (mesh.Vertices[mesh.Indices[triangle * 3]], mesh.Vertices[mesh.Indices[triangle * 3 + 1]], mesh.Vertices[mesh.Indices[triangle * 3 + 2]]);

    /// <summary>The front of a counter-clockwise triangle in our left-handed axes.</summary>
    internal static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Normalize(Vector3.Cross(c - a, b - a));
}
