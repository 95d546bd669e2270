/*
 * Checks how anchors, pivots, offsets and scales turn into rects, first as plain calculations and
 * then through whole canvases that are drawn. The canvas tests compare recorded draw commands,
 * which are in screen pixels, with the element's Rect, which is in layout units. The y axis points
 * down, so an anchor of (0, 0) is the parent's top-left corner.
 */
using System.Numerics;
using Restorer.Engine.Scenes;
using Restorer.Engine.UI;
using static Restorer.Engine.Tests.UI.UiFixture;

namespace Restorer.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Lies away from the origin and is not square, so a calculation that forgets the parent's
    /// position or swaps the axes gives a wrong rect.
    /// </summary>
    private static readonly Rect Parent = new(100f, 50f, 400f, 200f);

    /// <summary>
    /// The pivot lands at the anchor plus the offset: the bottom-right case ends at (500 - 10, 250
    /// - 5) and starts 40 x 20 before that, at (450, 225). SizeDelta is added to the span between
    /// the anchors, so -20 on a 400 wide parent gives 380. The band starts at 50 + 0.75 * 200 =
    /// 200.
    /// </summary>
    public static TheoryData<string, RectTransform, Rect> Layouts => new()
    {
        { "centred point anchor", RectTransform.At(new(0.5f, 0.5f), Vector2.Zero, new(40f, 20f)), new Rect(280f, 140f, 40f, 20f) },
        { "top-left pivot at the top-left anchor", RectTransform.At(Vector2.Zero, new(10f, 5f), new(40f, 20f), Vector2.Zero), new Rect(110f, 55f, 40f, 20f) },
        { "bottom-right pivot at the bottom-right anchor", RectTransform.At(Vector2.One, new(-10f, -5f), new(40f, 20f), Vector2.One), new Rect(450f, 225f, 40f, 20f) },
        { "stretched to the parent", RectTransform.Stretch(), Parent },
        {
            "stretched with a margin of 10",
            new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-20f, -20f) },
            new Rect(110f, 60f, 380f, 180f)
        },
        {
            "horizontal band at the bottom quarter, 30 tall, pivot at its top",
            new RectTransform { AnchorMin = new(0f, 0.75f), AnchorMax = new(1f, 0.75f), SizeDelta = new(0f, 30f), Pivot = new(0.5f, 0f) },
            new Rect(100f, 200f, 400f, 30f)
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rect_follows_anchors_pivot_and_offsets(string because, RectTransform rect, Rect expected)
    {
        AssertRect(expected, rect.CalculateRect(Parent), because);
    }

    /// <summary>
    /// The reference is 1920 x 1080. At 2560 x 1080 the width asks for 4/3 and the height for 1;
    /// the even blend is their geometric mean, the square root of 4/3 or about 1.1547, not the
    /// plain average of 1.1667.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1280, 720, 1f, 2f / 3f)]
    [InlineData(2560, 1080, 0f, 4f / 3f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(2560, 1080, 0.5f, 1.1547005f)]
    public void Scaler_matches_width_height_or_a_blend(int width, int height, float match, float expected)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ScaleFactorFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void Scaled_canvas_lays_out_in_reference_units_and_draws_in_pixels()
    {
        var (root, canvas) = CanvasRoot(match: 0.5f);
        // The bar's centre is 100 above the middle of the bottom edge, at (960, 980), so its
        // corner is at (510, 965) in layout units. At 1280 x 720 both axes scale by 2/3, which
        // turns these into the drawn pixels.
        var bar = root.Child("Bar").With(RectTransform.At(new(0.5f, 1f), new(0f, -100f), new(900f, 30f)));
        bar.Panel("Fill", 1f);

        var drawn = Draw(canvas, 1280, 720);

        var scale = 2f / 3f;
        AssertRect(new Rect((960f - 450f) * scale, (1080f - 115f) * scale, 900f * scale, 30f * scale), drawn.Commands.Single().Rect);
        AssertRect(new Rect(510f, 965f, 900f, 30f), bar.GetComponent<RectTransform>()!.Rect);
        AssertRect(drawn.Commands.Single().Rect, bar.GetComponent<RectTransform>()!.ScreenRect);
    }

    [Fact]
    public void Local_scale_shrinks_the_element_and_its_children_about_its_pivot()
    {
        var (root, canvas) = CanvasRoot();
        // The window is centred on (960, 540), and half scale about that point makes it 200 x 100
        // from (860, 490). The child keeps to the window's corner and is halved with it, from 100
        // x 50 to 50 x 25.
        var window = root.Child("Window")
            .With(new RectTransform { SizeDelta = new(400f, 200f), LocalScale = new(0.5f, 0.5f) })
            .With(new Image());
        window.Box("Corner", 0f, 0f, 100f, 50f).With(new Image());

        var drawn = Draw(canvas);

        AssertRect(new Rect(860f, 490f, 200f, 100f), drawn.Commands[0].Rect);
        AssertRect(new Rect(860f, 490f, 50f, 25f), drawn.Commands[1].Rect);
    }

    [Fact]
    public void Objects_without_a_rect_are_looked_through()
    {
        var (root, canvas) = CanvasRoot();
        var panel = root.Box("Panel", 100f, 100f, 300f, 300f);
        // This object has no RectTransform, so the label must be placed against Panel instead: 100
        // + 10 and 100 + 20. Panel has no image, which leaves the label's command as the only one.
        var group = panel.Child("Plain group");
        var label = group.Box("Label", 10f, 20f, 50f, 50f).With(new Image());

        var drawn = Draw(canvas);

        AssertRect(new Rect(110f, 120f, 50f, 50f), drawn.Commands.Single().Rect);
        AssertRect(new Rect(110f, 120f, 50f, 50f), label.GetComponent<RectTransform>()!.Rect);
    }
}
