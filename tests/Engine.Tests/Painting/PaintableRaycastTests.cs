/*
 * Checks that Raycast leaves no gap along the diagonal where a quad's two triangles meet. The test
 * places a turned quad, aims rays from a fixed origin at points along each triangle edge, and
 * collects the misses so that the failure message can give their number.
 */
using System.Numerics;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Painting;

public class PaintableRaycastTests
{
    [Fact]
    public void A_ray_along_the_edge_two_triangles_share_still_lands_on_the_surface()
    {
        using var scene = new PaintScene();
        var quad = scene.Add("Pane", MeshPrimitives.Quad(1.2f, 0.9f), 64, 64, at: new Vector3(0.3f, 1.4f, 2f));
        // The turn and the offset give the edge points rounding errors, so they fall slightly to
        // either side of the diagonal.
        quad.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.1f);
        var origin = new Vector3(-0.4f, 1.9f, 0.2f);
        var toWorld = quad.Transform.LocalToWorldMatrix;
        var toLocal = quad.Transform.WorldToLocalMatrix;
        var mesh = quad.GetComponent<MeshFilter>()!.Mesh!;
        var missed = new List<float>();
        // Walk a fine line along every triangle edge of the mesh.
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        for (var e = 0; e < 3; e++)
        {
            var a = Vector3.Transform(mesh.Vertices[mesh.Indices[t + e]], toWorld);
            // The remainder wraps the third edge back to the first corner: e = 2 joins corners 2
            // and 0.
            var b = Vector3.Transform(mesh.Vertices[mesh.Indices[t + (e + 1) % 3]], toWorld);
            for (var i = 1; i < 400; i++)
            {
                var f = i / 400f;
                var point = Vector3.Lerp(a, b, f);
                // Back in local space the quad spans ±0.6 by ±0.45, so the rim can be told by
                // simple limits.
                var local = Vector3.Transform(point, toLocal);
                // The outer rim is no shared edge; only the diagonal has a triangle on each side.
                if (MathF.Abs(local.X) > 0.5999f || MathF.Abs(local.Y) > 0.4499f) continue;
                // Hitting some other paintable counts as a miss as well.
                if (!scene.Painting.Raycast(origin, point - origin, 10f, out var hit) || hit.Paintable != quad) missed.Add(f);
            }
        }

        Assert.True(missed.Count == 0, $"{missed.Count} rays slipped through the diagonal");
    }
}
