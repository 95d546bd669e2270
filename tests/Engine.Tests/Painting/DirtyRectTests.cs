/*
 * Checks how Texture2D tracks the area changed since the last ClearDirty, and how a copy at a
 * known version can catch up. Real strokes are compared with a box found by brute force from a
 * snapshot of the pixels; the clipping and whole-texture cases call MarkChanged directly.
 * ClearDirty comes first in each test, so that earlier changes do not widen the rectangle.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Tests.Painting;

public class DirtyRectTests
{
    private static (int X, int Y, int Width, int Height) ChangedBox(byte[] before, Texture2D after)
    {
        // maxX stays at -1 when no texel differs, and the empty box is returned. Otherwise both
        // ends are inclusive, hence the + 1: columns 3 to 5 give a width of 3.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < after.Height; y++)
            for (var x = 0; x < after.Width; x++)
            {
                var i = (y * after.Width + x) * 4;
                if (before.AsSpan(i, 4).SequenceEqual(after.Pixels.AsSpan(i, 4))) continue;
                (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
            }

        return maxX < 0 ? default : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    [Fact]
    public void The_dirty_rectangle_is_the_box_of_the_changed_texels_and_grows_until_cleared()
    {
        using var scene = new PaintScene();
        var plane = scene.Add("Plane", MeshPrimitives.Plane(1f, 1f), 128, 128);
        var texture = plane.Texture!.Texture;
        texture.ClearDirty();
        // Stands for a copy that is up to date at the moment of clearing.
        var uploaded = texture.Version;
        var start = (byte[])texture.Pixels.Clone();

        plane.PaintSphere(new Vector3(-0.2f, 0, 0.1f), 0.07f);
        Assert.Equal(ChangedBox(start, texture), texture.DirtyRect);
        var afterFirst = texture.Version;

        plane.PaintSphere(new Vector3(0.25f, 0, -0.3f), 0.05f);
        // Measured against the first snapshot, so the box must span both strokes.
        var box = ChangedBox(start, texture);
        Assert.Equal(box, texture.DirtyRect);
        Assert.True(box.Width * box.Height < 128 * 128 / 2);

        Assert.True(texture.TryGetChangesSince(uploaded, out var rect));
        Assert.Equal(box, rect);
        // There is one rectangle for everything since the clear, so only a copy from that moment
        // or the current version gets an answer; the latter gets an empty rectangle.
        Assert.False(texture.TryGetChangesSince(afterFirst, out _), "a copy between the two strokes cannot catch up by the rectangle");
        Assert.True(texture.TryGetChangesSince(texture.Version, out rect));
        Assert.Equal(default, rect);

        texture.ClearDirty();
        var cleared = (byte[])texture.Pixels.Clone();
        plane.PaintSphere(new Vector3(0.4f, 0, 0.4f), 0.03f);
        Assert.Equal(ChangedBox(cleared, texture), texture.DirtyRect);
    }

    /// <summary>
    /// On a 64 by 16 texture, -5 to 5 is cut to 0 to 5, and 60 to 80 to 60 to 64, a width of 4. A
    /// rectangle fully outside or with zero width leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 10, 10, 0, 0, 5, 5)]
    [InlineData(60, 10, 20, 4, 60, 10, 4, 4)]
    [InlineData(70, 70, 5, 5, 0, 0, 0, 0)]
    [InlineData(3, 3, 0, 9, 0, 0, 0, 0)]
    public void A_marked_rectangle_is_clipped_to_the_texture(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var texture = new Texture2D(64, 16);
        texture.ClearDirty();
        var version = texture.Version;

        texture.MarkChanged(x, y, w, h);

        Assert.Equal((ex, ey, ew, eh), texture.DirtyRect);
        // The version rises by one only when something is left after clipping.
        Assert.Equal(ew > 0 ? version + 1 : version, texture.Version);
    }

    [Fact]
    public void A_whole_change_asks_for_a_whole_upload()
    {
        var texture = new Texture2D(16, 16);
        texture.ClearDirty();
        var version = texture.Version;
        texture.MarkChanged(2, 2, 3, 3);

        // Without arguments the whole texture counts as changed, which replaces the small
        // rectangle and makes TryGetChangesSince refuse.
        texture.MarkChanged();

        Assert.Equal((0, 0, 16, 16), texture.DirtyRect);
        Assert.False(texture.TryGetChangesSince(version, out _));
    }
}
