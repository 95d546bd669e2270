/*
 * Checks that MeshMerger joins meshes without changing what is drawn. Merge takes parts, each a
 * mesh with a matrix and optionally a sub-mesh, and returns one or more meshes; MergeStatic does
 * this for the renderers below a root object and switches off those it replaced. Triangles works
 * out the expected corners from the source meshes without the merger, and the corner and face
 * helpers come from MeshPrimitivesTests.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Rendering;

public class MeshMergerTests
{
    [Fact]
    public void Merged_mesh_holds_every_part_moved_by_its_matrix()
    {
        var box = MeshPrimitives.Box(new Vector3(1f, 2f, 3f));
        var sphere = MeshPrimitives.Sphere(0.5f, 8, 6);
        var boxAt = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3, 0, 1);
        // System.Numerics applies the left factor first, so the sphere is stretched to a half
        // width of 1 and then moved to x -2. Its tip at x -3 is the point the bounds check uses.
        var sphereAt = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateTranslation(-2, 1, 0);

        var merged = Assert.Single(MeshMerger.Merge(new[] { new MeshPart(box, boxAt), new MeshPart(sphere, sphereAt) }));

        // Vertices no triangle uses (the sphere's seam ends at its poles) are dropped.
        Assert.Equal(box.Indices.Distinct().Count() + sphere.Indices.Distinct().Count(), merged.VertexCount);
        Assert.Equal(box.TriangleCount + sphere.TriangleCount, merged.TriangleCount);
        // Compared corner by corner, so the merger must keep the order of parts, triangles and
        // corners.
        var expected = Triangles(box, boxAt).Concat(Triangles(sphere, sphereAt)).ToArray();
        var actual = Triangles(merged, Matrix4x4.Identity).ToArray();
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i].Position, actual[i].Position) < 1e-4f, $"vertex {i}");
            Assert.True(Vector3.Dot(expected[i].Normal, actual[i].Normal) > 0.999f, $"normal {i}");
            Assert.Equal(expected[i].Uv, actual[i].Uv);
        }

        Assert.True(merged.Bounds.Contains(new Vector3(3, 0, 1)) && merged.Bounds.Contains(new Vector3(-3, 1, 0)));
    }

    [Fact]
    public void A_mirroring_matrix_keeps_faces_outward()
    {
        // A negative determinant reverses winding, so the merger has to reorder corners to keep
        // faces outward. The cube is centred on the origin, so a triangle's centroid points
        // outward.
        var mirrored = Matrix4x4.CreateScale(-1f, 1f, 1f);
        var merged = Assert.Single(MeshMerger.Merge(new[] { new MeshPart(MeshPrimitives.Cube(), mirrored) }));
        for (var t = 0; t < merged.TriangleCount; t++)
        {
            var (a, b, c) = MeshPrimitivesTests.Corners(merged, t);
            var face = MeshPrimitivesTests.FaceNormal(a, b, c);
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"triangle {t} turned inside out");
            Assert.True(Vector3.Dot(face, merged.Normals[merged.Indices[t * 3]]) > 0.99f, $"normal of triangle {t} not mirrored");
        }
    }

    [Fact]
    public void Output_splits_before_the_vertex_limit_and_an_oversized_part_gets_wide_indices()
    {
        var cube = MeshPrimitives.Cube();
        var parts = Enumerable.Range(0, 10).Select(i => new MeshPart(cube, Matrix4x4.CreateTranslation(i, 0, 0))).ToList();

        // A cube has 24 vertices: four make 96, and a fifth would pass 100. Ten cubes therefore
        // split 4, 4 and 2.
        var meshes = MeshMerger.Merge(parts, maxVertices: 100);

        Assert.Equal(new[] { 96, 96, 48 }, meshes.Select(m => m.VertexCount));
        Assert.Equal(10 * cube.TriangleCount, meshes.Sum(m => m.TriangleCount));

        // A 300 by 300 grid has 301 * 301 = 90601 points, beyond the 65536 that 16-bit indices can
        // address, so it gets a mesh of its own with 32-bit indices.
        var big = MeshPrimitives.Plane(1, 1, subdivisions: 300);
        var wide = MeshMerger.Merge(new[] { new MeshPart(cube, Matrix4x4.Identity), new MeshPart(big, Matrix4x4.Identity) });
        Assert.Equal(2, wide.Count);
        Assert.Equal(IndexFormat.UInt16, wide[0].IndexFormat);
        Assert.Equal(IndexFormat.UInt32, wide[1].IndexFormat);
    }

    [Fact]
    public void Only_the_chosen_sub_mesh_is_merged_and_colours_default_to_white()
    {
        var quad = MeshPrimitives.Quad();
        var twoParts = new Mesh("two");
        var positions = quad.Vertices.Concat(quad.Vertices.Select(v => v + Vector3.UnitX * 5)).ToArray();
        twoParts.SetVertices(positions, quad.Normals.Concat(quad.Normals).ToArray(), quad.UVs.Concat(quad.UVs).ToArray(),
            Enumerable.Repeat(new Color(1, 0, 0), 8).ToArray());
        // The second quad's indices are raised by 4 to skip the first quad's vertices; its six
        // indices start at 6 and form sub-mesh 1.
        twoParts.SetTriangles(quad.Indices.Concat(quad.Indices.Select(i => i + 4)).ToArray(), new[] { new SubMesh(0, 6), new SubMesh(6, 6) });

        var merged = Assert.Single(MeshMerger.Merge(new[] { new MeshPart(quad, Matrix4x4.Identity), new MeshPart(twoParts, 1, Matrix4x4.Identity) }));

        Assert.Equal(8, merged.VertexCount);
        Assert.All(merged.Vertices.Skip(4), v => Assert.True(v.X > 4));
        // The plain quad brings no colours, so its four vertices are filled with white beside the
        // four red ones.
        Assert.Equal(Enumerable.Repeat(Color.White, 4).Concat(Enumerable.Repeat(new Color(1, 0, 0), 4)), merged.Colors!);
    }

    [Fact]
    public void Static_merge_draws_the_same_materials_in_fewer_draws_and_leaves_overridden_renderers_alone()
    {
        using var scene = new RenderScene();
        scene.AddCamera(at: new Vector3(0, 0, -10));
        var wood = new Material(Shader.Lit, "Wood");
        var metal = new Material(Shader.Lit, "Metal");
        var root = scene.Scene.CreateObject("Furniture");
        root.Transform.Position = new Vector3(1, 0, 0);
        var renderers = new List<MeshRenderer>();
        foreach (var (x, material) in new[] { (0f, wood), (1f, metal), (2f, wood), (3f, wood) })
        {
            var r = new MeshRenderer(material);
            root.Child($"Part{x}", new Vector3(x, 0, 0)).With(new MeshFilter(MeshPrimitives.Cube())).With(r);
            renderers.Add(r);
        }

        var tinted = new MaterialPropertyBlock();
        tinted.SetColor("_Color", new Color(1, 0, 0));
        renderers[3].SetPropertyBlock(tinted);
        root.Child("Layered", new Vector3(-1, 0, 0)).With(new MeshFilter(MeshPrimitives.Cube())).With(new MeshRenderer(wood)).Layer = 4;

        var created = MeshMerger.MergeStatic(root);

        // One mesh per material and layer: wood on layer 0 (parts 0 and 2), metal, and wood on
        // layer 4. The tinted part 3 is left out and stays enabled, which makes four draws.
        Assert.Equal(3, created.Count);
        Assert.Equal(new[] { false, false, false, true }, renderers.Select(r => r.Enabled));
        var pass = scene.BuildSinglePass();
        Assert.Equal(4, pass.Opaque.Count);
        var woodBatch = pass.Opaque.Single(c => c.Material == wood && c.Renderer.SceneObject.Layer == 0 && c.Overrides == null);
        Assert.Equal(2 * 24, woodBatch.Mesh.VertexCount);
        // Baked relative to the root, so the root's own offset is applied once.
        Assert.Equal(new Vector3(1f, 0, 0), woodBatch.Mesh.Bounds.Center);
        // Parts at x 0 and 2 centre on 1 in the mesh; the root at x 1 moves that to 2.
        Assert.Equal(new Vector3(2f, 0, 0), woodBatch.Renderer.Bounds.Center);
    }

    /// <summary>
    /// Yields corners in index order. Normals go through the inverse transpose, which keeps them
    /// perpendicular under uneven scaling such as the sphere's, so m must be invertible.
    /// </summary>
    private static IEnumerable<(Vector3 Position, Vector3 Normal, Vector2 Uv)> Triangles(Mesh mesh, Matrix4x4 m)
    {
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        foreach (var i in mesh.Indices)
            yield return (Vector3.Transform(mesh.Vertices[i], m), Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)), mesh.UVs[i]);
    }
}
