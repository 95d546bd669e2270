/*
 * Checks how struck-through and outlined graphics turn into draw commands. DrawLabel puts one text
 * on a fresh canvas and returns the recording with the text itself, so a test can compare what was
 * drawn with what was measured. Strikes are recognised as Rect commands and outlines by their red
 * colour, so the label is white and has no background that would add a Rect of its own.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.UI;

namespace Restorer.Engine.Tests.UI;

public class StruckAndOutlinedTextTests
{
    /// <summary>
    /// The default width of 1000 keeps the short labels on one line; pass a smaller one to force
    /// wrapping.
    /// </summary>
    private static (RecordingUiBackend Backend, Text Text) DrawLabel(string value, Outline? outline = null, float width = 1000f)
    {
        var (root, canvas) = UiFixture.CanvasRoot();
        var text = new Text { Font = UiFixture.Regular, Value = value, FontSize = 40f, Color = Color.White };
        var label = root.Box("Label", 0, 0, width, 200).With(text);
        if (outline != null) label.With(outline);
        return (UiFixture.Draw(canvas), text);
    }

    [Theory]
    [InlineData("<s>Pick up the trash</s>", "Pick up the trash", 1)]
    [InlineData("Wipe <s>three</s> stains", "Wipe three stains", 1)]
    [InlineData("Plain words", "Plain words", 0)]
    [InlineData("<s>Never closed", "Never closed", 1)]
    public void Struck_text_is_drawn_without_its_tags_with_a_line_through_the_struck_part(string value, string shown, int strikes)
    {
        var (backend, text) = DrawLabel(value);

        Assert.Equal(shown, string.Concat(backend.Commands.Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text)));
        // This looks at the text of every command, Rects included, so a command without text must
        // not carry null there.
        Assert.DoesNotContain(backend.Commands, c => c.Text.Contains('<'));
        var lines = backend.Commands.Where(c => c.Kind == UiDrawKind.Rect).ToArray();
        Assert.Equal(strikes, lines.Length);
        // Layout must measure the shown words only; counting the tags would make the preferred
        // width too large.
        Assert.Equal(UiFixture.Regular.MeasureWidth(shown, 40f), text.PreferredWidth, 2);
        if (strikes == 0) return;
        var glyphs = backend.Commands.Single(c => c.Kind == UiDrawKind.Text).Rect;
        Assert.InRange(lines[0].Rect.Y, glyphs.Y, glyphs.Bottom);
        Assert.True(lines[0].Rect.Width > 0f && lines[0].Rect.Right <= glyphs.Right + 0.01f);
    }

    [Fact]
    public void A_wrapped_struck_text_strikes_every_line()
    {
        var (backend, _) = DrawLabel("<s>Clean everything that is grimy in the kitchen</s>", width: 300f);

        var textLines = backend.Commands.Count(c => c.Kind == UiDrawKind.Text);
        Assert.True(textLines > 1);
        // Each wrapped line needs its own strike, so the counts must match whatever number of
        // lines the font yields.
        Assert.Equal(textLines, backend.Commands.Count(c => c.Kind == UiDrawKind.Rect));
    }

    [Fact]
    public void An_enabled_outline_draws_beneath_its_graphic_and_a_disabled_one_not_at_all()
    {
        var red = new Color(1f, 0f, 0f);
        var (outlined, _) = DrawLabel("Quest", new Outline { EffectColor = red });
        var kinds = outlined.Commands.Select(c => (c.Kind, c.Color == red)).ToArray();
        // A text outline is four red copies of the text, and the label in its own colour must come
        // last to stay on top.
        Assert.Equal(4, kinds.Count(k => k == (UiDrawKind.Text, true)));
        Assert.Equal((UiDrawKind.Text, false), kinds[^1]);

        var (plain, _) = DrawLabel("Quest", new Outline { EffectColor = red, Enabled = false });
        Assert.Single(plain.Commands);

        var (root, canvas) = UiFixture.CanvasRoot();
        root.Box("Row", 10, 10, 100, 50).With(new Image()).With(new Outline { EffectColor = red, EffectDistance = new Vector2(3f, 3f) });
        var frame = UiFixture.Draw(canvas).Commands;
        Assert.Equal(5, frame.Count);
        Assert.All(frame.Take(4), c => Assert.Equal(red, c.Color));
        // An image without a sprite gets four edge strips before its own fill. With a distance of
        // 3 the top one starts at 10 - 3 = 7 and is 100 + 2 * 3 = 106 wide and 3 high.
        UiFixture.AssertRect(new Rect(7, 7, 106, 3), frame[0].Rect, "top edge");

        // A sprite's outline is the sprite itself, grown and tinted, so a rounded panel keeps its corners.
        var (spriteRoot, spriteCanvas) = UiFixture.CanvasRoot();
        var sprite = new Sprite("panel", new Texture2D(8, 8));
        spriteRoot.Box("Row", 10, 10, 100, 50).With(new Image { Sprite = sprite }).With(new Outline { EffectColor = red, EffectDistance = new Vector2(3f, 3f) });
        var drawn = UiFixture.Draw(spriteCanvas).Commands;
        Assert.Equal(new[] { UiDrawKind.Texture, UiDrawKind.Texture }, drawn.Select(c => c.Kind));
        Assert.Equal(red, drawn[0].Color);
        // One enlarged copy replaces the four strips: 100 + 6 by 50 + 6, drawn before the sprite
        // itself.
        UiFixture.AssertRect(new Rect(7, 7, 106, 56), drawn[0].Rect, "grown sprite");
    }
}
