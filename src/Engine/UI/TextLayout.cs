/*
 * Splits text into lines and measures each one at a single font size. Build is the only way in,
 * since the constructor is private: it cuts the text into paragraphs and, given a maximum width,
 * fills each line with as many words as fit. Lines and Widths run in parallel, so one index
 * describes the same line in both.
 */
namespace Restorer.Engine.UI;

/// <summary>Text broken into lines at one font size; immutable, so copies of a component may share it.</summary>
internal sealed class TextLayout
{
    private TextLayout(float size, string[] lines, float[] widths, float lineHeight)
    {
        Size = size;
        Lines = lines;
        Widths = widths;
        LineHeight = lineHeight;
    }

    public float Size { get; }
    public string[] Lines { get; }
    public float[] Widths { get; }
    public float LineHeight { get; }
    public float Height => Lines.Length * LineHeight;
    public float Width => Widths.Length == 0 ? 0f : Widths.Max();

    /// <summary>Breaks at line feeds and, when <paramref name="maxWidth"/> is given, between words; a word longer than a line keeps a line of its own.</summary>
    public static TextLayout Build(Font font, string text, float size, float? maxWidth)
    {
        var lines = new List<string>();
        var widths = new List<float>();
        var space = font.Advance(' ', size);
        // Empty text still splits into one empty paragraph, so the layout has one line and a
        // Height of one LineHeight.
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth is not { } limit)
            {
                lines.Add(paragraph);
                widths.Add(font.MeasureWidth(paragraph, size));
                continue;
            }

            var line = "";
            var lineWidth = 0f;
            var first = true;
            foreach (var word in paragraph.Split(' '))
            {
                var wordWidth = font.MeasureWidth(word, size);
                if (first)
                {
                    line = word;
                    lineWidth = wordWidth;
                    first = false;
                }
                else if (line.Length > 0 && lineWidth + space + wordWidth > limit)
                {
                    // With limit 100, space 5 and words 60, 30 and 20 wide, the first two fit at
                    // 95; the third would make 120, so it starts a new line.
                    lines.Add(line);
                    widths.Add(lineWidth);
                    line = word;
                    lineWidth = wordWidth;
                }
                else
                {
                    line += " " + word;
                    lineWidth += space + wordWidth;
                }
            }

            // The last line is still pending when the words run out.
            lines.Add(line);
            widths.Add(lineWidth);
        }

        return new TextLayout(size, lines.ToArray(), widths.ToArray(), font.LineHeight(size));
    }
}
