namespace Restorer.Engine.UI;

/// <summary>
/// A label's text with its strike-through tags taken out: the plain characters to lay out and the ranges
/// of them that "&lt;s&gt;" and "&lt;/s&gt;" enclose. An unclosed tag strikes to the end; a stray close tag is dropped.
/// </summary>
internal sealed class StruckText
{
    private const string Open = "<s>";
    private const string Close = "</s>";

    private StruckText(string plain, (int Start, int End)[] ranges)
    {
        Plain = plain;
        Ranges = ranges;
    }

    public string Plain { get; }

    /// <summary>Struck ranges of <see cref="Plain"/>, start inclusive, end exclusive, in order.</summary>
    public (int Start, int End)[] Ranges { get; }

    public static StruckText Parse(string value)
    {
        if (!value.Contains(Open, StringComparison.Ordinal) && !value.Contains(Close, StringComparison.Ordinal))
            return new StruckText(value, Array.Empty<(int, int)>());

        var plain = new System.Text.StringBuilder(value.Length);
        var ranges = new List<(int, int)>();
        var start = -1;
        for (var i = 0; i < value.Length;)
        {
            if (string.CompareOrdinal(value, i, Open, 0, Open.Length) == 0)
            {
                if (start < 0) start = plain.Length;
                i += Open.Length;
            }
            else if (string.CompareOrdinal(value, i, Close, 0, Close.Length) == 0)
            {
                if (start >= 0 && plain.Length > start) ranges.Add((start, plain.Length));
                start = -1;
                i += Close.Length;
            }
            else
            {
                plain.Append(value[i]);
                i++;
            }
        }

        if (start >= 0 && plain.Length > start) ranges.Add((start, plain.Length));
        return new StruckText(plain.ToString(), ranges.ToArray());
    }
}
