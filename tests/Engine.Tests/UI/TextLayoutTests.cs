/*
 * Pins font metrics and the text layout built on them. The first tests fix raw font units and the
 * scale to pixels; the later ones compute expected widths and positions with the same font
 * methods, so they hold only as long as those first tests do. Layout is observed either through
 * the Text properties or through the commands recorded when its canvas is drawn.
 */
using Restorer.Engine.UI;
using static Restorer.Engine.Tests.UI.UiFixture;

namespace Restorer.Engine.Tests.UI;

public class TextLayoutTests
{
    // Advance widths and vertical metrics of DejaVu Sans in font units (2048 per em).
    [Theory]
    [InlineData(' ', 651)]
    [InlineData('0', 1303)]
    [InlineData('9', 1303)]
    [InlineData('A', 1401)]
    [InlineData('a', 1255)]
    [InlineData('i', 569)]
    [InlineData('m', 1995)]
    [InlineData('W', 2025)]
    public void Regular_font_reads_known_advance_widths(char character, int advance)
    {
        Assert.Equal(advance, Regular.AdvanceUnits(character));
    }

    [Fact]
    public void Vertical_metrics_set_the_pixel_scale()
    {
        var font = Regular;
        Assert.Equal(2048, font.UnitsPerEm);
        Assert.Equal(1901, font.Ascender);
        Assert.Equal(-483, font.Descender);
        // The size covers ascender to descender, not the em: 1901 + 483 = 2384 units, so at 48
        // those units span 48 pixels, and the line gap comes on top.
        Assert.Equal(1f / 2384f * 48f, font.Scale(48f), 6);
        Assert.Equal(48f, font.LineHeight(48f) - font.LineGap * font.Scale(48f), 3);
    }

    [Fact]
    public void Width_of_a_string_is_the_sum_of_its_advances()
    {
        var font = Regular;
        // The advances add up to 4610 units, about 61.9 pixels at size 32, with no kerning between
        // pairs.
        var expected = (1401 + 1255 + 651 + 1303) * font.Scale(32f);

        Assert.Equal(expected, font.MeasureWidth("Aa 0", 32f), 3);
    }

    [Fact]
    public void Cyrillic_has_glyphs_and_an_unknown_character_falls_back_to_the_missing_glyph()
    {
        var font = Regular;
        Assert.NotEqual(0, font.GlyphIndex('Ж'));
        // Glyph 0 is the font's missing glyph; it still has an advance, so unknown characters take
        // up room in a line.
        Assert.Equal(0, font.GlyphIndex(0xE000));
        Assert.True(font.AdvanceUnits(0xE000) > 0);
    }

    [Fact]
    public void Loading_a_font_twice_gives_the_same_font_and_broken_data_names_it()
    {
        // Same compares references, so a second load must return the cached object and not an
        // equal one.
        Assert.Same(Font.Load(FontPath("DejaVuSans.ttf")), Regular);
        var bytes = File.ReadAllBytes(FontPath("DejaVuSans.ttf"))[..200];

        var error = Assert.Throws<InvalidDataException>(() => Font.FromBytes(bytes, "cut.ttf"));
        Assert.Contains("cut.ttf", error.Message);
    }

    [Fact]
    public void Preferred_width_is_the_longest_line()
    {
        var font = Regular;
        var text = new Text { Font = font, FontSize = 20f, Value = "aaa\nAAAA\nmm" };

        Assert.Equal(font.MeasureWidth("AAAA", 20f), text.PreferredWidth, 3);
    }

    [Fact]
    public void Wrapped_text_breaks_between_words_and_aligns_each_line()
    {
        var font = Regular;
        var (root, canvas) = CanvasRoot();
        // One pixel of slack lets two words fit while the third must wrap. The space at the break
        // belongs to neither line.
        var width = font.MeasureWidth("aaa aaa", 20f) + 1f;
        var label = new Text { Font = font, FontSize = 20f, Value = "aaa aaa aaa", Alignment = TextAnchor.UpperRight };
        root.Box("Label", 100f, 10f, width, 200f).With(label);

        var lines = Draw(canvas).Commands;

        Assert.Equal(new[] { "aaa aaa", "aaa" }, lines.Select(c => c.Text));
        Assert.Equal(100f + width - font.MeasureWidth("aaa", 20f), lines[1].Position.X, 3);
        Assert.Equal(10f + font.LineHeight(20f), lines[1].Position.Y, 3);
        Assert.Equal(2 * font.LineHeight(20f), label.PreferredHeight, 3);
    }

    [Fact]
    public void Centred_text_sits_in_the_middle_of_its_rect_in_screen_pixels()
    {
        var font = Regular;
        // Matching on width against the 1920 reference gives a scale of 0.5 on a 960 screen.
        // Positions are worked out in canvas units and then halved, and size 40 is drawn as 20.
        var (root, canvas) = CanvasRoot(match: 0f);
        root.Box("Label", 0f, 0f, 1000f, 100f).With(new Text { Font = font, FontSize = 40f, Value = "Aa", Alignment = TextAnchor.MiddleCenter });

        var line = Draw(canvas, 960, 540).Commands.Single();

        Assert.Equal(20f, line.Size, 3);
        Assert.Equal((500f - font.MeasureWidth("Aa", 40f) / 2f) / 2f, line.Position.X, 3);
        Assert.Equal((50f - font.LineHeight(40f) / 2f) / 2f, line.Position.Y, 3);
    }

    [Theory]
    [InlineData(1000f, 100f, 60f)]
    [InlineData(20f, 1000f, 10f)]
    public void Auto_size_keeps_to_the_bounds(float width, float height, float expected)
    {
        var text = new Text { Font = Regular, Value = "Loading", AutoSize = true, MinSize = 10f, MaxSize = 60f, Wrap = false };
        var (root, _) = CanvasRoot();
        root.Box("Label", 0f, 0f, width, height).With(text);

        Assert.Equal(expected, text.ResolvedFontSize);
    }

    [Fact]
    public void Auto_size_picks_the_largest_whole_size_that_fits()
    {
        var font = Regular;
        // Half a pixel of slack is less than the step to size 34 adds, so 33 is the last whole
        // size that fits.
        var width = font.MeasureWidth("Loading", 33f) + 0.5f;
        var text = new Text { Font = font, Value = "Loading", AutoSize = true, MinSize = 10f, MaxSize = 60f, Wrap = false };
        var (root, canvas) = CanvasRoot();
        root.Box("Label", 0f, 0f, width, 500f).With(text);

        Assert.Equal(33f, text.ResolvedFontSize);
        Assert.Equal(33f, Draw(canvas).Commands.Single().Size);
    }
}
