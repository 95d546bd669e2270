/*
 * Checks the map that links texels to points on a mesh, and when surfaces build it. The tests
 * compare coverage with known UV layouts, a full plane and a single triangle, and use a tiny brush
 * to prove that a texel sits where expected. The last test paints through the scene's Painting
 * object and sees which surfaces have received a map.
 */
using System.Numerics;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Painting;

public class TexelMapTests
{
    [Theory]
    [InlineData(64, 64)]
    [InlineData(48, 32)]
    public void A_plane_maps_every_texel_to_the_point_under_it(int width, int height)
    {
        using var scene = new PaintScene();
        var plane = scene.Add("Plane", MeshPrimitives.Plane(2f, 1f), width, height);

        // The map is built on demand: it is null until EnsureMap runs, which then keeps the map
        // and exposes it through Map.
        Assert.Null(plane.Map);
        var map = plane.EnsureMap()!;
        Assert.Same(map, plane.Map);
        Assert.Equal(width * height, map.Count);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Assert.True(map.Covers(x, y), $"texel {x},{y}");

        // The plane's UVs run along +X and +Z; row 0 is the top of the texture, so the far (+Z) edge.
        var texelX = 2f / width;
        var texelZ = 1f / height;
        var corner = new Vector3(-1f + texelX / 2, 0, 0.5f - texelZ / 2);
        // The radius is smaller than the spacing of texel centres in both directions, so only the
        // corner texel is hit. For 48 x 32 it is 0.0125 against spacings of 0.042 and 0.031.
        Assert.Equal(1, plane.PaintSphere(corner, texelX * 0.3f));
        Assert.True(PaintScene.IsErased(plane.Texture!.Texture, 0, 0));
    }

    [Fact]
    public void Texels_outside_every_uv_triangle_are_not_covered()
    {
        var mesh = new Mesh("Half");
        mesh.SetVertices(
            new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0) },
            new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ },
            new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1) });
        mesh.SetTriangles(new[] { 0, 2, 1 });

        var map = TexelMap.Build(mesh, 32, 32);

        // The lower-left half of the UV square, diagonal included: x + (31 - y) <= 31 in texel rows from the top.
        var expected = 0;
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
            {
                // This reduces to x <= y, so row 0 covers one texel and row 31 all 32, giving 528.
                // Centres exactly on the diagonal count as covered.
                var inside = (x + 0.5f) + (32 - (y + 0.5f)) <= 32f;
                if (inside) expected++;
                Assert.Equal(inside, map.Covers(x, y));
            }

        Assert.Equal(expected, map.Count);
    }

    [Fact]
    public void A_stroke_builds_only_the_maps_of_surfaces_within_its_reach()
    {
        using var scene = new PaintScene();
        var near = scene.Add("Near", MeshPrimitives.Plane(1f, 1f), 32, 32);
        var far = scene.Add("Far", MeshPrimitives.Plane(1f, 1f), 32, 32, at: new Vector3(10f, 0, 0));

        Assert.True(scene.Painting.PaintSphere(Vector3.Zero, 0.2f) > 0);

        Assert.NotNull(near.Map);
        Assert.Null(far.Map);
        // The far surface was skipped, not excluded: the first stroke that reaches it builds its
        // map.
        Assert.True(scene.Painting.PaintSphere(new Vector3(10f, 0, 0), 0.2f) > 0);
        Assert.NotNull(far.Map);
    }
}
