/*
 * Checks the draw commands an Image produces for its filled, aspect-preserving and sliced forms,
 * and how a Slider drives the fill of its image. The drawing tests go through DrawImage, which
 * records commands instead of rendering them, and then compare destination and source rects. The
 * slider tests read FillAmount directly, since that is the value a slider writes.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.UI;
using static Restorer.Engine.Tests.UI.UiFixture;

namespace Restorer.Engine.Tests.UI;

public class ImageDrawTests
{
    private static readonly Texture2D Sheet = new(64, 32, null, "sheet");

    /// <summary>
    /// The box sits at the origin of a fresh canvas, so expected rects can be written relative to
    /// the image itself. The default size of 200 x 100 is what the numbers in the tests build on.
    /// </summary>
    private static RecordingUiBackend DrawImage(Image image, float width = 200f, float height = 100f)
    {
        var (root, canvas) = CanvasRoot();
        root.Box("Image", 0f, 0f, width, height).With(image);
        return Draw(canvas);
    }

    /// <summary>
    /// The width is the fill share of 200, so 0.25 gives 50; 1.7 is held to a full bar.
    /// </summary>
    [Theory]
    [InlineData(1f, 200f)]
    [InlineData(0.25f, 50f)]
    [InlineData(1.7f, 200f)]
    public void Filled_plain_bar_covers_the_left_share_of_its_rect(float amount, float width)
    {
        var drawn = DrawImage(new Image { Type = ImageType.Filled, FillAmount = amount, Color = Color.White });

        var command = drawn.Commands.Single();
        Assert.Equal(UiDrawKind.Rect, command.Kind);
        AssertRect(new Rect(0f, 0f, width, 100f), command.Rect);
    }

    /// <summary>
    /// Zero, negative and NaN amounts all read back as 0, and no command is issued at all, not even
    /// one of zero width.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void Empty_bar_draws_nothing(float amount)
    {
        var image = new Image { Type = ImageType.Filled, FillAmount = amount };

        Assert.Empty(DrawImage(image).Commands);
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Filled_sprite_cuts_its_source_as_much_as_its_destination()
    {
        // The source is 40 wide at (8, 4) in the sheet. Half a fill takes 20 of it and 100 of the
        // 200 wide destination, so the picture is cut off rather than squeezed.
        var sprite = new Sprite("bar", Sheet, 8, 4, 40, 10);

        var command = DrawImage(new Image { Sprite = sprite, Type = ImageType.Filled, FillAmount = 0.5f, Color = new Color(1f, 1f, 1f, 0.5f) }).Commands.Single();

        Assert.Equal(UiDrawKind.Texture, command.Kind);
        Assert.Same(Sheet, command.Texture);
        AssertRect(new Rect(8f, 4f, 20f, 10f), command.Source);
        AssertRect(new Rect(0f, 0f, 100f, 100f), command.Rect);
        Assert.Equal(0.5f, command.Color.A);
    }

    [Fact]
    public void Preserved_aspect_centres_the_sprite_in_its_rect()
    {
        var sprite = new Sprite("square", Sheet, 0, 0, 32, 32);

        // The largest square that fits 200 x 100 is 100 x 100; the 100 left over is split into 50
        // on each side.
        var command = DrawImage(new Image { Sprite = sprite, PreserveAspect = true }).Commands.Single();

        AssertRect(new Rect(50f, 0f, 100f, 100f), command.Rect);
    }

    [Fact]
    public void Sliced_sprite_keeps_its_borders_and_stretches_the_middle()
    {
        var sprite = new Sprite("frame", Sheet, 0, 0, 30, 30) { Border = (10, 10, 10, 10) };

        var drawn = DrawImage(new Image { Sprite = sprite, Type = ImageType.Sliced });

        // The nine pieces come row by row: 0 is the top-left corner, 4 the middle and 8 the
        // bottom-right corner. The middle is 200 - 20 = 180 by 100 - 20 = 80, stretched from a 10
        // x 10 source.
        Assert.Equal(9, drawn.Commands.Count);
        AssertRect(new Rect(0f, 0f, 10f, 10f), drawn.Commands[0].Rect);
        AssertRect(new Rect(0f, 0f, 10f, 10f), drawn.Commands[0].Source);
        AssertRect(new Rect(10f, 10f, 180f, 80f), drawn.Commands[4].Rect);
        AssertRect(new Rect(10f, 10f, 10f, 10f), drawn.Commands[4].Source);
        AssertRect(new Rect(190f, 90f, 10f, 10f), drawn.Commands[8].Rect);
    }

    [Fact]
    public void Sliced_borders_shrink_together_when_the_rect_is_smaller_than_they_are()
    {
        var sprite = new Sprite("frame", Sheet, 0, 0, 30, 30) { Border = (10, 10, 10, 10) };

        // Left and right borders need 20 but only 10 is there, so each shrinks to 5. Nothing is
        // left for the middle column, and its three pieces are dropped: 2 columns * 3 rows = 6
        // commands.
        var drawn = DrawImage(new Image { Sprite = sprite, Type = ImageType.Sliced }, width: 10f, height: 100f);

        Assert.All(drawn.Commands, c => Assert.True(c.Rect.X >= 0f && c.Rect.Right <= 10.001f, $"{c.Rect} leaves the rect"));
        Assert.Equal(6, drawn.Commands.Count);
    }

    [Fact]
    public void Slider_value_drives_its_fill_and_clamps_to_its_range()
    {
        var fill = new Image { Type = ImageType.Filled };
        var slider = new Slider { MinValue = 0f, MaxValue = 2f, Fill = fill };

        // The fill is the position within the range, (0.5 - 0) / (2 - 0) = 0.25. Values outside
        // are clamped before they are stored, so 5 reads back as 2.
        slider.Value = 0.5f;
        Assert.Equal(0.25f, fill.FillAmount);

        slider.Value = 5f;
        Assert.Equal(2f, slider.Value);
        Assert.Equal(1f, fill.FillAmount);

        slider.Value = -1f;
        Assert.Equal(0f, fill.FillAmount);
    }

    [Fact]
    public void Instantiated_slider_drives_the_copy_of_its_fill_not_the_template()
    {
        using var harness = new Scenes.SceneHarness();
        harness.Load("ui", _ => { });
        var (root, _) = CanvasRoot();
        var fill = new Image { Type = ImageType.Filled, FillAmount = 0f };
        root.Child("Fill").With(RectTransform.Stretch()).With(fill);
        root.With(new Slider { Fill = fill });

        // The slider's Fill refers to an image inside the copied tree, so the copy must point to
        // its own child. Were the reference kept as it was, moving the copy would fill the
        // template.
        var copy = harness.Manager.Instantiate(root);
        copy.GetComponent<Slider>()!.Value = 0.75f;

        Assert.Equal(0f, fill.FillAmount);
        Assert.Equal(0.75f, copy.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.FillAmount);
        Assert.Equal(Vector2.Zero, copy.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!.SizeDelta);
    }
}
