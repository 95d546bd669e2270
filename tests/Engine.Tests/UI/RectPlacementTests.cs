/*
 * Builds small canvases, changes one element and compares its placement or the recorded draw
 * commands with positions worked out by hand. Comparisons that pass through scaling or rotation
 * allow a small distance, because float rounding keeps them from being exact.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Engine.Tests.UI;

/// <summary>Where a rect lands on screen when moved there, re-parented with its placement kept, turned, or used to cut a dimmer.</summary>
public sealed class RectPlacementTests
{
    [Fact]
    public void Reparenting_keeps_the_screen_placement_and_setting_the_position_moves_the_pivot_there()
    {
        var (root, canvas) = UiFixture.CanvasRoot(match: 0.5f);
        var a = root.Box("A", 100, 100, 400, 300);
        var b = root.Box("B", 900, 500, 300, 300);
        // Double scale makes the re-parenting hard: to look the same under B, the item must offset
        // both the new parent's scale and its different position. The canvas adds its own 2/3
        // scale at 1280 x 720.
        b.GetComponent<RectTransform>()!.LocalScale = new Vector2(2f, 2f);
        var item = a.Box("Item", 50, 60, 80, 40);
        UiFixture.Draw(canvas, 1280, 720);
        var rect = item.GetComponent<RectTransform>()!;
        var before = rect.WorldRect;

        rect.SetParent(b.Transform, keepWorldPlacement: true);
        UiFixture.AssertRect(before, rect.WorldRect, "kept under a scaled parent");

        // Here the position is given in screen pixels and names the pivot, not the top-left
        // corner, so reading it back must return the same point.
        rect.Position = new Vector2(640, 360);
        Assert.InRange(Vector2.Distance(new Vector2(640, 360), rect.Position), 0f, 0.01f);
    }

    [Fact]
    public void A_turned_rect_turns_its_graphics_and_childrens_about_its_pivot()
    {
        var (root, canvas) = UiFixture.CanvasRoot();
        var parent = root.Child("Turned").With(RectTransform.At(Vector2.Zero, new Vector2(500, 500), new Vector2(100, 100))).With(new Image());
        parent.GetComponent<RectTransform>()!.Rotation = 90f;
        parent.Child("Child").With(RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(100, 0), new Vector2(20, 20))).With(new Image());

        var commands = UiFixture.Draw(canvas).Commands.Where(c => c.Kind == UiDrawKind.Rect).ToList();
        Assert.Equal(2, commands.Count);
        // A Rotation of 90 turns counter-clockwise, while the draw commands carry the opposite
        // sign. Their rects are stored unturned: the parent's is still the 100 x 100 box around
        // (500, 500).
        Assert.All(commands, c => Assert.Equal(-90f, c.Degrees));
        UiFixture.AssertRect(new Rect(450, 450, 100, 100), commands[0].Rect, "about its own centre");
        // A quarter turn counter-clockwise carries the child from the right of the pivot to above it (y down).
        Assert.InRange(Vector2.Distance(new Vector2(500, 400), commands[1].Rect.Center), 0f, 0.01f);
    }

    [Fact]
    public void A_cutout_fill_leaves_its_holes_uncovered()
    {
        var (root, canvas) = UiFixture.CanvasRoot();
        var hole = root.Box("Hole", 800, 400, 200, 100);
        var dimmer = new CutoutImage { Color = new Color(0, 0, 0, 0.5f), Holes = new[] { hole.GetComponent<RectTransform>()! } };
        root.Child("Dim").With(RectTransform.Stretch()).With(dimmer);

        var fills = UiFixture.Draw(canvas).Commands.Where(c => c.Kind == UiDrawKind.Rect).ToList();
        Assert.False(dimmer.RaycastTarget);
        // (900, 450) is the centre of the hole. The area check covers the rest: 2,073,600 - 20,000
        // = 2,053,600, where overlapping pieces would raise the sum and gaps would lower it.
        Assert.DoesNotContain(fills, f => f.Rect.Contains(new Vector2(900, 450)));
        Assert.Equal(1920f * 1080f - 200f * 100f, fills.Sum(f => f.Rect.Width * f.Rect.Height), 1f);
    }
}
