using System.Numerics;

namespace Restorer.Engine.UI;

/// <summary>
/// A label in a TrueType font. Lines break at line feeds and, with <see cref="Wrap"/>, between words; with
/// <see cref="AutoSize"/> the largest whole size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits
/// the rectangle is used.
/// </summary>
public sealed class Text : Graphic
{
    private LayoutKey? _key;
    private TextLayout? _layout;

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

    /// <summary>Width of the longest line at <see cref="FontSize"/>, unwrapped.</summary>
    public float PreferredWidth => Font == null ? 0f : TextLayout.Build(Font, Value, FontSize, null).Width;

    /// <summary>Height of all lines at <see cref="FontSize"/>, wrapped to the current rectangle's width when <see cref="Wrap"/> is on.</summary>
    public float PreferredHeight
        => Font == null ? 0f : TextLayout.Build(Font, Value, FontSize, Wrap ? CurrentRect().Width : null).Height;

    /// <summary>The size the text is drawn at in its current rectangle (differs from <see cref="FontSize"/> when auto-sized).</summary>
    public float ResolvedFontSize => Font == null ? FontSize : LayoutFor(CurrentRect()).Size;

    internal override void Draw(IUiBackend backend, Rect layoutRect, UiMapping mapping, float alpha)
    {
        if (Font == null || Value.Length == 0) return;
        var tint = TintWith(alpha);
        if (tint.A <= 0f) return;
        var layout = LayoutFor(layoutRect);
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => layoutRect.Y,
            1 => layoutRect.Y + (layoutRect.Height - layout.Height) / 2f,
            _ => layoutRect.Bottom - layout.Height,
        };
        var pixelSize = layout.Size * mapping.Scale.Y;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            var left = column switch
            {
                0 => layoutRect.X,
                1 => layoutRect.X + (layoutRect.Width - layout.Widths[i]) / 2f,
                _ => layoutRect.Right - layout.Widths[i],
            };
            var position = mapping.Apply(new Vector2(left, top + i * layout.LineHeight));
            backend.DrawText(Font, pixelSize, layout.Lines[i], position, tint);
        }
    }

    private Rect CurrentRect() => RectTransform?.Rect ?? default;

    private TextLayout LayoutFor(Rect rect)
    {
        var key = new LayoutKey(Font!, Value, FontSize, Wrap, AutoSize, MinSize, MaxSize, rect.Width, rect.Height);
        if (_layout != null && key == _key) return _layout;
        _key = key;
        _layout = AutoSize ? BestFit(Font!, rect) : TextLayout.Build(Font!, Value, FontSize, Wrap ? rect.Width : null);
        return _layout;
    }

    private TextLayout BestFit(Font font, Rect rect)
    {
        const float slack = 0.01f;
        var smallest = MathF.Max(1f, MathF.Ceiling(MinSize));
        for (var size = MathF.Floor(MaxSize); size >= smallest; size--)
        {
            var layout = TextLayout.Build(font, Value, size, Wrap ? rect.Width : null);
            if (layout.Height <= rect.Height + slack && layout.Width <= rect.Width + slack) return layout;
        }

        return TextLayout.Build(font, Value, MathF.Max(1f, MinSize), Wrap ? rect.Width : null);
    }

    private sealed record LayoutKey(Font Font, string Value, float FontSize, bool Wrap, bool AutoSize, float MinSize, float MaxSize, float Width, float Height);
}
