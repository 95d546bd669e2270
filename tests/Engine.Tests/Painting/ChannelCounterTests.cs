/*
 * Checks that ChannelCounter's running count agrees with a slow full recount, and when it raises
 * Updated. PaintScene supplies the surfaces, the counter and the frames; its Frame runs the given
 * action before the painting pass, so strokes made there belong to that same frame. The counts
 * cover texels whose alpha lies above the threshold.
 */
using System.Numerics;
using Restorer.Engine.Painting;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Painting;

public class ChannelCounterTests
{
    private static Texture2D Noise(int size, int seed)
    {
        var random = new Random(seed);
        var texture = new Texture2D(size, size);
        // Fills all four channels, so alpha varies from texel to texel; the fixed seed makes every
        // run the same.
        random.NextBytes(texture.Pixels);
        return texture;
    }

    /// <summary>
    /// The byte is the threshold times 255, rounded down: 0.5 gives 127.5 and so 127, 0.9 gives
    /// 229.5 and so 229.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 127)]
    [InlineData(0.9f, 229)]
    public void The_kept_count_equals_a_full_recount_after_random_strokes(float threshold, byte thresholdByte)
    {
        using var scene = new PaintScene();
        var a = scene.Add("A", MeshPrimitives.Plane(1f, 1f), 96, 96, source: Noise(96, 1));
        var b = scene.Add("B", MeshPrimitives.Sphere(0.4f), 64, 64, at: new Vector3(0.6f, 0, 0), source: Noise(64, 2));
        var counter = scene.AddCounter("Counter", a, b);
        counter.Threshold = threshold;
        // Compares before any stroke too, so a later mismatch points to the updates during
        // painting and not to the first count.
        Assert.Equal(PaintScene.Recount(a.Texture!.Texture, thresholdByte) + PaintScene.Recount(b.Texture!.Texture, thresholdByte), counter.CountA);

        var random = new Random(7);
        for (var stroke = 0; stroke < 60; stroke++)
        {
            // Centres span x from -0.6 to 1.0, which reaches both the plane at the origin and the
            // sphere at x = 0.6.
            var center = new Vector3(random.NextSingle() * 1.6f - 0.6f, random.NextSingle() * 0.8f - 0.4f, random.NextSingle() - 0.5f);
            scene.Painting.PaintSphere(center, 0.02f + random.NextSingle() * 0.1f);
        }

        var recount = PaintScene.Recount(a.Texture.Texture, thresholdByte) + PaintScene.Recount(b.Texture.Texture, thresholdByte);
        Assert.True(recount < 96 * 96 + 64 * 64 - 500, "the strokes should have erased a good part");
        Assert.Equal(recount, counter.CountA);
    }

    [Fact]
    public void Updated_waits_a_frame_then_follows_changes_and_mark_dirty()
    {
        using var scene = new PaintScene();
        var plane = scene.Add("Plane", MeshPrimitives.Plane(1f, 1f), 32, 32);
        ChannelCounter? counter = null;
        var updates = new List<(long Frame, int Count)>();

        // The counter is created before this frame's painting pass, yet that pass must not raise
        // Updated.
        scene.Frame(() =>
        {
            counter = scene.AddCounter("Counter", plane);
            counter.Updated += () => updates.Add((scene.FrameCount, counter.CountA));
            plane.PaintSphere(Vector3.Zero, 0.1f);
        });
        var created = scene.FrameCount;
        Assert.Empty(updates);

        scene.Frame();
        var first = counter!.CountA;
        // The first update comes one frame after creation and already includes the stroke painted
        // in that frame.
        Assert.Equal(new[] { (created + 1, first) }, updates);

        scene.Frame();
        scene.Frame();
        Assert.Single(updates);

        scene.Frame(() => plane.PaintSphere(new Vector3(0.3f, 0, 0.3f), 0.1f));
        Assert.Equal(2, updates.Count);
        Assert.Equal(scene.FrameCount, updates[1].Frame);
        Assert.True(updates[1].Count < first);

        // This spot is already erased, so the stroke changes no texel and raises nothing.
        scene.Frame(() => plane.PaintSphere(new Vector3(0.3f, 0, 0.3f), 0.1f));
        Assert.Equal(2, updates.Count);

        // MarkDirty forces an update even though the count comes out the same.
        scene.Frame(counter.MarkDirty);
        Assert.Equal(3, updates.Count);
        Assert.Equal(updates[1].Count, updates[2].Count);

        // A second pass in the same frame, as when two hooks call it, raises nothing more.
        scene.Frame(() => plane.PaintSphere(new Vector3(-0.3f, 0, -0.3f), 0.1f));
        scene.Painting.EndFrame();
        Assert.Equal(4, updates.Count);

        counter.Enabled = false;
        scene.Frame(() => plane.PaintSphere(new Vector3(-0.3f, 0, 0.3f), 0.1f));
        Assert.Equal(4, updates.Count);
    }

    [Fact]
    public void Mark_dirty_recounts_pixels_edited_directly_and_disabled_textures_still_count()
    {
        using var scene = new PaintScene();
        var plane = scene.Add("Plane", MeshPrimitives.Plane(1f, 1f), 16, 16, source: new Texture2D(16, 16));
        var counter = scene.AddCounter("Counter", plane);
        plane.Texture!.Enabled = false;
        plane.Enabled = false;
        Assert.Equal(0, counter.CountA);

        var pixels = plane.Texture.Texture.Pixels;
        // Offset 3 is the alpha byte. Writing to the array bypasses painting, so MarkDirty must
        // follow before CountA is read.
        for (var i = 0; i < 40; i++) pixels[i * 4 + 3] = 255;
        counter.MarkDirty();

        Assert.Equal(40, counter.CountA);
    }
}
