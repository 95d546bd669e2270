/*
 * Checks what a spherical brush erases from a textured plane, by comparing PaintSphere's return
 * value and the resulting pixels with geometry worked out separately in the tests. Each test
 * builds its own PaintScene, adds a plane and paints in world coordinates. The cases cover the
 * exact rim of the brush, a plane that has been moved, turned and scaled, and strokes that must
 * change nothing.
 */
using System.Numerics;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Painting;

public class SphereBrushTests
{
    private const int Size = 256;
    private const float PlaneSize = 2f;
    /// <summary>
    /// Texels per world unit: 256 / 2 = 128, so a radius of 0.1 spans 12.8 texels.
    /// </summary>
    private const float Density = Size / PlaneSize;

    [Theory]
    [InlineData(0f, 0f, 0.1f)]
    [InlineData(0.3f, -0.2f, 0.25f)]
    [InlineData(-0.4f, 0.5f, 0.5f)]
    public void A_sphere_on_a_plane_erases_exactly_the_texels_within_its_radius(float cx, float cz, float radius)
    {
        using var scene = new PaintScene();
        var plane = scene.Add("Plane", MeshPrimitives.Plane(PlaneSize, PlaneSize), Size, Size);
        var center = new Vector3(cx, 0, cz);

        var erased = plane.PaintSphere(center, radius);

        var texture = plane.Texture!.Texture;
        var counted = 0;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // World position of the texel's centre. Columns run towards +X and rows from +Z
                // down to -Z, so texel (0, 0) lies at about (-0.996, 0, 0.996).
                var point = new Vector3((x + 0.5f) / Density - 1f, 0, 1f - (y + 0.5f) / Density);
                var distance = Vector3.Distance(point, center);
                var isErased = PaintScene.IsErased(texture, x, y);
                if (isErased) counted++;
                // Texels within 1e-4 of the rim may fall either way through rounding, so they are
                // counted but not judged.
                if (MathF.Abs(distance - radius) > 1e-4f) Assert.True(isErased == distance < radius, $"texel {x},{y} at {distance} from the centre");
            }

        Assert.Equal(counted, erased);
        var area = MathF.PI * radius * radius * Density * Density;
        // The slack is a ring a quarter texel wide along the rim: for radius 0.1 about 515 texels,
        // give or take 20.
        Assert.InRange(erased, area - 2 * MathF.PI * radius * Density * 0.25f, area + 2 * MathF.PI * radius * Density * 0.25f);
    }

    [Fact]
    public void The_brush_follows_the_object_when_it_is_moved_turned_and_scaled()
    {
        using var scene = new PaintScene();
        var plane = scene.Add("Plane", MeshPrimitives.Plane(1f, 1f), 64, 64);
        var texture = plane.Texture!.Texture;
        Assert.True(plane.PaintSphere(new Vector3(0.25f, 0, 0.25f), 0.05f) > 0);

        // Stood upright facing -Z, twice as large, three metres to the right.
        plane.Transform.Position = new Vector3(3, 1, 0);
        plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        plane.Transform.LocalScale = new Vector3(2, 2, 2);
        var before = (byte[])texture.Pixels.Clone();

        // The place where the plane used to lie is now empty, so a stroke there must find no
        // texels.
        Assert.Equal(0, plane.PaintSphere(new Vector3(-0.25f, 0, -0.25f), 0.05f));
        Assert.Equal(before, texture.Pixels);

        // The plane's local (-0.25, 0, -0.25), its lower-left quarter, is now at (2.5, 0.5, 0) in the world.
        var erased = plane.PaintSphere(new Vector3(2.5f, 0.5f, 0), 0.1f);
        // The object is doubled in size, so a world radius of 0.1 is 0.05 in local units, or 3.2
        // texels: about 32 texels in all. So few texels make a coarse circle, hence the 30 percent
        // margin.
        var area = MathF.PI * 0.05f * 0.05f * 64 * 64;
        Assert.InRange(erased, area * 0.7f, area * 1.3f);
        // Local x -0.25 gives column 16 and local z -0.25 gives row 48 counted from the top; (48,
        // 48) is its mirror image on the right and must stay.
        Assert.True(PaintScene.IsErased(texture, 16, 48));
        Assert.False(PaintScene.IsErased(texture, 48, 48));
    }

    [Fact]
    public void Erased_texels_become_transparent_black_and_a_brush_out_of_reach_changes_nothing()
    {
        using var scene = new PaintScene();
        var colors = Texture2D.Solid(32, 32, new Color(0.9f, 0.2f, 0.4f, 0.7f));
        var plane = scene.Add("Plane", MeshPrimitives.Plane(1f, 1f), 32, 32, source: colors);
        var texture = plane.Texture!.Texture;

        // The centre hovers 0.2 above the plane, so a radius of 0.19 falls just short of it.
        Assert.Equal(0, plane.PaintSphere(new Vector3(0, 0.2f, 0), 0.19f));
        Assert.Equal(0, plane.PaintSphere(new Vector3(5, 0, 0), 1f));
        Assert.Equal(0, plane.PaintSphere(Vector3.Zero, 0f));
        Assert.Equal(colors.Pixels, texture.Pixels);

        Assert.Equal(32 * 32, plane.PaintSphere(Vector3.Zero, 1f));
        Assert.All(texture.Pixels, b => Assert.Equal(0, b));
        // Only newly erased texels are counted, so repeating the stroke returns zero.
        Assert.Equal(0, plane.PaintSphere(Vector3.Zero, 1f));
        // Painting must not reach the texture that was passed in as the source.
        Assert.Equal(new Color(0.9f, 0.2f, 0.4f, 0.7f).ToBytes(), colors.GetPixel(3, 3).ToBytes());
    }
}
