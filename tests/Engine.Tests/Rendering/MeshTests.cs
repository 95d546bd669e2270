/*
 * Checks that a mesh refuses bad geometry without changing, picks its index width from its vertex
 * count, and that bounds follow a matrix, with each test building its own data.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Bad_geometry_is_refused_and_leaves_the_mesh_as_it_was()
    {
        var mesh = MeshPrimitives.Quad();
        var version = mesh.Version;

        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1, 9 }));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1 }));
        // The three lengths agree here, so the refusal comes from the quad's existing triangles,
        // which need more than two vertices.
        Assert.Throws<ArgumentException>(() => mesh.SetVertices(new Vector3[2], new Vector3[2], new Vector2[2]));
        Assert.Throws<ArgumentException>(() => mesh.SetVertices(new Vector3[4], new Vector3[3], new Vector2[4]));
        // The submesh range ends at 3 + 6 = 9, past the six indices given.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, new[] { new SubMesh(3, 6) }));

        Assert.Equal(version, mesh.Version);
        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal(2, mesh.TriangleCount);
    }

    /// <summary>
    /// With 65536 vertices the highest index is 65535, which still fits 16 bits; one more vertex
    /// needs 32.
    /// </summary>
    [Theory]
    [InlineData(65536, IndexFormat.UInt16)]
    [InlineData(65537, IndexFormat.UInt32)]
    public void Index_width_follows_the_vertex_count(int vertices, IndexFormat expected)
    {
        var mesh = new Mesh();
        mesh.SetVertices(new Vector3[vertices], new Vector3[vertices], new Vector2[vertices]);
        Assert.Equal(expected, mesh.IndexFormat);
    }

    [Fact]
    public void Bounds_move_with_a_rotated_scaled_matrix()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(1f, 2f, 3f));
        // Row-vector order applies the scale first: extents (1, 2, 3) become (2, 4, 6), then the
        // quarter turn swaps X and Z to give (6, 4, 2).
        var m = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var moved = box.Transform(m);
        Assert.Equal(10f, moved.Center.X, 4);
        Assert.Equal(6f, moved.Extents.X, 4);
        Assert.Equal(4f, moved.Extents.Y, 4);
        Assert.Equal(2f, moved.Extents.Z, 4);
    }
}
