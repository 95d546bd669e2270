using System.Numerics;

namespace Restorer.Engine.UI;

/// <summary>
/// A label in a TrueType font. Lines break at line feeds and, with <see cref="Wrap"/>, between words; with
/// <see cref="AutoSize"/> the largest whole size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits
/// the rectangle is used. Text between "&lt;s&gt;" and "&lt;/s&gt;" is drawn struck through; the tags themselves never show.
/// </summary>
public sealed class Text : Graphic
{
    private LayoutKey? _key;
    private TextLayout? _layout;
    private LayoutKey? _measuredKey;
    private TextLayout? _measured;
    private StruckText? _struck;

    public Font? Font { get; set; }

    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Pixel height from ascender to descender, in layout units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines between words to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public bool AutoSize { get; set; }
    public float MinSize { get; set; } = 10f;
    public float MaxSize { get; set; } = 60f;

    /// <summary>The characters laid out: <see cref="Value"/> without its strike-through tags.</summary>
    public string DisplayedText => Struck.Plain;

    /// <summary>Width of the longest line at <see cref="FontSize"/>, unwrapped.</summary>
    public float PreferredWidth => Font == null ? 0f : Measured(null).Width;

    /// <summary>Height of all lines at <see cref="FontSize"/>, wrapped to the current rectangle's width when <see cref="Wrap"/> is on.</summary>
    public float PreferredHeight
        => Font == null ? 0f : Measured(Wrap ? CurrentRect().Width : null).Height;

    /// <summary>The size the text is drawn at in its current rectangle (differs from <see cref="FontSize"/> when auto-sized).</summary>
    public float ResolvedFontSize => Font == null ? FontSize : LayoutFor(CurrentRect()).Size;

    internal override void Draw(IUiBackend backend, Rect layoutRect, UiMapping mapping, float alpha)
    {
        if (Font == null || Value.Length == 0) return;
        var tint = TintWith(alpha);
        if (tint.A <= 0f) return;
        DrawLines(backend, layoutRect, mapping, tint, Vector2.Zero);
    }

    internal override void DrawOutline(IUiBackend backend, Rect layoutRect, UiMapping mapping, float alpha, Outline outline)
    {
        if (Font == null || Value.Length == 0) return;
        var color = outline.EffectColor with { A = outline.EffectColor.A * alpha };
        if (color.A <= 0f) return;
        var d = new Vector2(outline.EffectDistance.X * mapping.Scale.X, outline.EffectDistance.Y * mapping.Scale.Y);
        DrawLines(backend, layoutRect, mapping, color, new Vector2(d.X, d.Y));
        DrawLines(backend, layoutRect, mapping, color, new Vector2(-d.X, d.Y));
        DrawLines(backend, layoutRect, mapping, color, new Vector2(d.X, -d.Y));
        DrawLines(backend, layoutRect, mapping, color, new Vector2(-d.X, -d.Y));
    }

    private void DrawLines(IUiBackend backend, Rect layoutRect, UiMapping mapping, Engine.Rendering.Color tint, Vector2 offset)
    {
        var layout = LayoutFor(layoutRect);
        var struck = Struck;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => layoutRect.Y,
            1 => layoutRect.Y + (layoutRect.Height - layout.Height) / 2f,
            _ => layoutRect.Bottom - layout.Height,
        };
        var pixelSize = layout.Size * mapping.Scale.Y;
        var cursor = 0;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            var left = column switch
            {
                0 => layoutRect.X,
                1 => layoutRect.X + (layoutRect.Width - layout.Widths[i]) / 2f,
                _ => layoutRect.Right - layout.Widths[i],
            };
            var position = mapping.Apply(new Vector2(left, top + i * layout.LineHeight)) + offset;
            backend.DrawText(Font!, pixelSize, line, position, tint);
            if (struck.Ranges.Length == 0) continue;

            // Every laid-out line is an exact piece of the plain text, so its struck parts follow from its offset.
            var start = struck.Plain.IndexOf(line, cursor, StringComparison.Ordinal);
            if (start < 0) continue;
            cursor = start + line.Length;
            DrawStrikes(backend, struck, line, start, position, pixelSize, layout.LineHeight * mapping.Scale.Y, tint);
        }
    }

    private void DrawStrikes(IUiBackend backend, StruckText struck, string line, int lineStart, Vector2 position, float pixelSize,
        float lineHeight, Engine.Rendering.Color tint)
    {
        var thickness = MathF.Max(1f, MathF.Round(pixelSize / 14f));
        var y = position.Y + lineHeight * 0.52f - thickness / 2f;
        foreach (var (rangeStart, rangeEnd) in struck.Ranges)
        {
            var from = Math.Max(rangeStart, lineStart) - lineStart;
            var to = Math.Min(rangeEnd, lineStart + line.Length) - lineStart;
            if (to <= from) continue;
            var x0 = Font!.MeasureWidth(line[..from], pixelSize);
            var x1 = Font.MeasureWidth(line[..to], pixelSize);
            backend.FillRect(new Rect(position.X + x0, y, x1 - x0, thickness), tint);
        }
    }

    private StruckText Struck
    {
        get
        {
            if (_struck == null || !ReferenceEquals(_struckSource, Value))
            {
                _struck = StruckText.Parse(Value);
                _struckSource = Value;
            }

            return _struck;
        }
    }

    private string? _struckSource;

    private Rect CurrentRect() => RectTransform?.Rect ?? default;

    private TextLayout LayoutFor(Rect rect)
    {
        var key = new LayoutKey(Font!, Value, FontSize, Wrap, AutoSize, MinSize, MaxSize, rect.Width, rect.Height);
        if (_layout != null && key == _key) return _layout;
        _key = key;
        _layout = AutoSize ? BestFit(Font!, rect) : TextLayout.Build(Font!, DisplayedText, FontSize, Wrap ? rect.Width : null);
        return _layout;
    }

    // Sizing a row to its labels asks for the same measure again and again (a hint shown each time it is aimed at).
    private TextLayout Measured(float? maxWidth)
    {
        var key = new LayoutKey(Font!, Value, FontSize, maxWidth != null, false, 0f, 0f, maxWidth ?? 0f, 0f);
        if (_measured != null && key == _measuredKey) return _measured;
        _measuredKey = key;
        _measured = TextLayout.Build(Font!, DisplayedText, FontSize, maxWidth);
        return _measured;
    }

    private TextLayout BestFit(Font font, Rect rect)
    {
        const float slack = 0.01f;
        var smallest = MathF.Max(1f, MathF.Ceiling(MinSize));
        for (var size = MathF.Floor(MaxSize); size >= smallest; size--)
        {
            var layout = TextLayout.Build(font, DisplayedText, size, Wrap ? rect.Width : null);
            if (layout.Height <= rect.Height + slack && layout.Width <= rect.Width + slack) return layout;
        }

        return TextLayout.Build(font, DisplayedText, MathF.Max(1f, MinSize), Wrap ? rect.Width : null);
    }

    // A struct, so checking the cached layout on every draw allocates nothing.
    private readonly record struct LayoutKey(Font Font, string Value, float FontSize, bool Wrap, bool AutoSize, float MinSize, float MaxSize, float Width, float Height);
}
