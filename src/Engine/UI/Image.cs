/*
 * Draws the element and its outline through one routine, DrawTinted, which differs between the two
 * only in the rectangle and colour it is given. That routine maps the layout rectangle to the
 * screen, then either hands a bordered sliced sprite to DrawSliced or applies aspect fitting and
 * filling, in that order, before one backend call. A sliced image whose sprite is missing or has
 * no border takes the second path and is simply stretched.
 */
using Restorer.Engine.Rendering;

namespace Restorer.Engine.UI;

/// <summary>Draws a sprite, or a plain rectangle of <see cref="Graphic.Color"/> when it has none.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The share of the rectangle drawn from its left edge, 0..1, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Math.Clamp lets NaN through, so NaN is turned into an empty fill first.
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred inside the rectangle (not for sliced images).</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(IUiBackend backend, Rect layoutRect, UiMapping mapping, float alpha) => DrawTinted(backend, layoutRect, mapping, TintWith(alpha));

    /// <summary>A sprite's outline follows its shape: the same sprite, grown by the distance, in the outline's colour.</summary>
    internal override void DrawOutline(IUiBackend backend, Rect layoutRect, UiMapping mapping, float alpha, Outline outline)
    {
        // With no sprite there is no shape to follow, so the base class draws a four-sided frame.
        if (Sprite == null)
        {
            base.DrawOutline(backend, layoutRect, mapping, alpha, outline);
            return;
        }

        // The distance is in layout units and is added before mapping, so it scales with the
        // canvas. Absolute values make negative distances grow the shape too: 100 by 40 with a
        // distance of (2, -2) becomes 104 by 44.
        var d = new System.Numerics.Vector2(MathF.Abs(outline.EffectDistance.X), MathF.Abs(outline.EffectDistance.Y));
        var grown = new Rect(layoutRect.X - d.X, layoutRect.Y - d.Y, layoutRect.Width + 2f * d.X, layoutRect.Height + 2f * d.Y);
        DrawTinted(backend, grown, mapping, outline.EffectColor with { A = outline.EffectColor.A * alpha });
    }

    private void DrawTinted(IUiBackend backend, Rect layoutRect, UiMapping mapping, Color tint)
    {
        if (tint.A <= 0f) return;
        var destination = mapping.Apply(layoutRect);
        if (Type == ImageType.Sliced && Sprite is { } sliced && HasBorder(sliced))
        {
            DrawSliced(backend, sliced, destination, mapping, tint);
            return;
        }

        // Fitting comes before filling, so FillAmount is a share of the fitted picture and not of
        // the whole rectangle. Requiring positive sprite sizes keeps the aspect ratio finite and
        // above zero.
        if (PreserveAspect && Sprite is { Width: > 0, Height: > 0 } fitted) destination = Fit(destination, fitted);
        var source = Sprite == null ? default : new Rect(Sprite.X, Sprite.Y, Sprite.Width, Sprite.Height);
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            destination = destination with { Width = destination.Width * _fillAmount };
            // Cropping the source by the same share reveals the sprite instead of squeezing it: at
            // 0.25, a 64-pixel-wide sprite over 200 pixels draws its left 16 pixels over 50.
            source = source with { Width = source.Width * _fillAmount };
        }

        if (destination.Width <= 0f || destination.Height <= 0f) return;
        if (Sprite == null) backend.FillRect(destination, tint);
        else backend.DrawTexture(Sprite.Texture, source, destination, tint);
    }

    private static bool HasBorder(Sprite sprite)
        => sprite.Border.Left > 0 || sprite.Border.Top > 0 || sprite.Border.Right > 0 || sprite.Border.Bottom > 0;

    /// <summary>
    /// Shrinks one side and centres the result. For a 200 by 100 sprite, a 300 by 100 area is too
    /// wide and becomes 200 wide, moved right by 50; a 100 by 100 area becomes 50 high, moved down
    /// by 25.
    /// </summary>
    private static Rect Fit(Rect area, Sprite sprite)
    {
        var aspect = (float)sprite.Width / sprite.Height;
        if (area.Width / area.Height > aspect)
        {
            var width = area.Height * aspect;
            return area with { X = area.X + (area.Width - width) / 2f, Width = width };
        }

        var height = area.Width / aspect;
        return area with { Y = area.Y + (area.Height - height) / 2f, Height = height };
    }

    private static void DrawSliced(IUiBackend backend, Sprite sprite, Rect destination, UiMapping mapping, Color tint)
    {
        var (left, top, right, bottom) = sprite.Border;
        // Border widths are sprite pixels, taken as layout units on screen: a border of 10 at
        // scale 2 covers 20 screen pixels.
        var dl = left * mapping.Scale.X;
        var dr = right * mapping.Scale.X;
        var dt = top * mapping.Scale.Y;
        var db = bottom * mapping.Scale.Y;
        // Borders wider than the rectangle shrink together rather than overlap.
        if (dl + dr > destination.Width && dl + dr > 0f)
        {
            // Both sides shrink by one factor, keeping their ratio: 30 and 10 in a width of 20
            // become 15 and 5, leaving no middle.
            var k = destination.Width / (dl + dr);
            dl *= k;
            dr *= k;
        }

        if (dt + db > destination.Height && dt + db > 0f)
        {
            var k = destination.Height / (dt + db);
            dt *= k;
            db *= k;
        }

        // Four cuts along each axis bound three columns and three rows. Source and destination
        // cuts share indexes, so patch (row, column) of the sprite lands on the same patch of the
        // target.
        Span<float> sx = stackalloc float[] { sprite.X, sprite.X + left, sprite.X + sprite.Width - right, sprite.X + sprite.Width };
        Span<float> sy = stackalloc float[] { sprite.Y, sprite.Y + top, sprite.Y + sprite.Height - bottom, sprite.Y + sprite.Height };
        Span<float> dx = stackalloc float[] { destination.X, destination.X + dl, destination.Right - dr, destination.Right };
        Span<float> dy = stackalloc float[] { destination.Y, destination.Y + dt, destination.Bottom - db, destination.Bottom };
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var target = new Rect(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
            var source = new Rect(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
            // Zero-width borders and collapsed middles give empty patches, and source borders that
            // overlap give negative ones; none of these reach the backend.
            if (target.Width <= 0f || target.Height <= 0f || source.Width <= 0f || source.Height <= 0f) continue;
            backend.DrawTexture(sprite.Texture, source, target, tint);
        }
    }
}
