using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Painting;

public class SeamTests
{
    private const int Size = 128;
    private const float Radius = 0.5f;
    private const int Segments = 48;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.08f, 0.2f)]
    public void A_sphere_on_a_cylinder_erases_the_texels_it_covers_on_both_sides_of_the_seam(float angle, float height)
    {
        using var scene = new PaintScene();
        var cylinder = scene.Add("Cylinder", MeshPrimitives.Cylinder(Radius, 1f, Segments), Size, Size);
        var center = new Vector3(Radius * MathF.Cos(angle), height, Radius * MathF.Sin(angle));
        const float brush = 0.15f;

        var erased = cylinder.PaintSphere(center, brush);

        var texture = cylinder.Texture!.Texture;
        // The side wraps u once around (the seam at angle 0) and v up its height; it owns the whole texture.
        // Facets sit inside the true circle by at most r(1 - cos(pi / segments)); texels that close to the edge may go either way.
        var band = Radius * (1f - MathF.Cos(MathF.PI / Segments)) + 1e-3f;
        int left = 0, right = 0, counted = 0;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var theta = (x + 0.5f) / Size * MathF.Tau;
                var point = new Vector3(Radius * MathF.Cos(theta), 0.5f - (y + 0.5f) / Size, Radius * MathF.Sin(theta));
                var distance = Vector3.Distance(point, center);
                var isErased = PaintScene.IsErased(texture, x, y);
                if (isErased)
                {
                    counted++;
                    if (x < Size / 2) left++;
                    else right++;
                }

                if (MathF.Abs(distance - brush) > band) Assert.True(isErased == distance < brush, $"texel {x},{y} at {distance} from the centre");
            }

        Assert.Equal(counted, erased);
        Assert.True(left > 0 && right > 0, $"{left} texels erased left of the seam, {right} right of it");
    }
}
