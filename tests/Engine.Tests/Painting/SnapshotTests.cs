/*
 * Checks that painted texels can be saved as PNG bytes and loaded back into a surface, using a
 * PaintScene and small gradient textures. One test moves an image from a painted surface to a
 * fresh one and follows the effect on pixels, on a live counter and on change tracking. The other
 * feeds in data that must be refused and compares the pixels before and after.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Painting;

public class SnapshotTests
{
    private static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color(x / (float)width, y / (float)height, 0.5f, (x + y) % 3 == 0 ? 0.2f : 1f));
        return texture;
    }

    [Fact]
    public void A_painted_texture_survives_a_png_round_trip_with_its_count()
    {
        using var scene = new PaintScene();
        var painted = scene.Add("Painted", MeshPrimitives.Plane(1f, 1f), 40, 30, source: Gradient(40, 30));
        painted.PaintSphere(new Vector3(0.1f, 0, -0.1f), 0.2f);
        var fresh = scene.Add("Fresh", MeshPrimitives.Plane(1f, 1f), 40, 30, at: new Vector3(3, 0, 0), source: Gradient(40, 30));
        var counter = scene.AddCounter("Counter", fresh);
        var before = counter.CountA;
        // Taken before the load, so the last assertion can ask for changes since then and be
        // refused.
        var versionBefore = fresh.Texture!.Texture.Version;

        Assert.True(fresh.Texture.LoadFromPng(painted.Texture!.EncodeToPng()));

        Assert.Equal(painted.Texture.Texture.Pixels, fresh.Texture.Texture.Pixels);
        Assert.Equal(PaintScene.Recount(fresh.Texture.Texture, 127), counter.CountA);
        // The loaded picture carries the erased sphere, so fewer texels count than in the
        // unpainted gradient.
        Assert.True(counter.CountA < before);
        Assert.False(fresh.Texture.Texture.TryGetChangesSince(versionBefore, out _), "a loaded image refreshes the whole GPU copy");
    }

    [Fact]
    public void Data_that_is_not_a_fitting_png_leaves_the_texture_alone()
    {
        using var scene = new PaintScene();
        var surface = scene.Add("Surface", MeshPrimitives.Plane(1f, 1f), 8, 8, source: Gradient(8, 8));
        var original = (byte[])surface.Texture!.Texture.Pixels.Clone();
        var larger = Texture2D.Solid(16, 16, Color.White).EncodeToPng();

        Assert.False(surface.Texture.LoadFromPng(new byte[] { 1, 2, 3, 4 }));
        // This one is a valid PNG, so its size is the only ground for refusal; with resizing left
        // at its default the same bytes load below.
        Assert.False(surface.Texture.LoadFromPng(larger, allowResize: false));
        Assert.Equal(original, surface.Texture.Texture.Pixels);

        Assert.True(surface.Texture.LoadFromPng(larger));
        Assert.All(surface.Texture.Texture.Pixels, b => Assert.Equal(255, b));
    }
}
