/*
 * Checks the small HUD pieces: crosshair, hold bar, safe area with its borders, screen fitter and
 * label sizing. The crosshair and the bar come ready from the fixture's HUD, while the other tests
 * build their widgets by hand under the UI root. Widgets that react over time or to a changed
 * value are read only after a step.
 */
using System.Numerics;
using Restorer.Engine.UI;
using Restorer.UI.Widgets;

namespace Restorer.Game.Tests.UI;

public class HudWidgetTests : IDisposable
{
    private readonly UiGameFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_crosshair_comes_back_only_when_the_last_hide_reason_goes()
    {
        var crosshair = _ui.Hud.CrosshairProvider;
        var image = crosshair._rectTransform.SceneObject;
        crosshair.AddHideReason();
        crosshair.AddHideReason();
        // Reasons are counted and not merged: two added and one removed leaves one, so the image
        // stays hidden.
        crosshair.RemoveHideReason();
        Assert.False(image.ActiveSelf);

        crosshair.RemoveHideReason();
        Assert.True(image.ActiveSelf);
        Assert.Equal(Vector3.Zero, crosshair.GetAnchoredPosition());
    }

    [Fact]
    public void The_hold_bar_fills_over_its_duration_then_hides_with_the_fill_reset()
    {
        var bar = _ui.Hud.HoldingInteractionBar;
        var fill = bar._image;
        _ui.Step();
        Assert.False(fill.SceneObject.ActiveSelf);

        bar.Play(2f);
        _ui.StepSeconds(1f);
        Assert.True(fill.SceneObject.ActiveSelf);
        // One second of two gives a fill near 0.5; the margin absorbs the rounding to whole
        // frames.
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);

        // The total is now 2.1 seconds, just past the duration.
        _ui.StepSeconds(1.1f);
        Assert.False(fill.SceneObject.ActiveSelf);
        Assert.Equal(0f, fill.FillAmount);
    }

    [Fact]
    public void Stopping_the_hold_bar_mid_fill_hides_it_at_once_and_it_stays_hidden()
    {
        var bar = _ui.Hud.HoldingInteractionBar;
        bar.Play(2f);
        _ui.StepSeconds(0.5f);

        bar.Stop();
        Assert.False(bar._image.SceneObject.ActiveSelf);
        Assert.Equal(0f, bar._image.FillAmount);
        // Long enough for the cancelled fill to have run out, so a bar that was still playing
        // would be noticed.
        _ui.StepSeconds(2f);
        Assert.False(bar._image.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_top_notch_gives_one_border_and_a_new_safe_area_rebuilds_them()
    {
        var screen = new UiScreen(1000, 500);
        // The third inset is the top one: 40 of 500 pixels is 0.08 of the height. It moves the
        // lower anchor, since y grows downwards from the top edge.
        screen.SetInsets(new RectOffset(0, 0, 40, 0));
        var area = _ui.Root.Child("Area").With(RectTransform.Stretch());
        var safe = new SafeAreaUI { _rectTransform = area.GetComponent<RectTransform>()! };
        var borders = new SafeAreaBordersUI { _container = _ui.Root, _safeAreaUI = safe };
        // The area receives its screen before it is attached, so the insets are known once the
        // components start running.
        safe.Construct(screen);
        area.With(safe).With(borders);

        Assert.Equal(new Vector2(0f, 0.08f), safe.RectTransform.AnchorMin);
        Assert.Equal(Vector2.One, safe.RectTransform.AnchorMax);
        var top = Assert.Single(borders.Borders);
        Assert.Equal("SafeBorder", top.Name);
        // The border reaches across the full width and ends at 0.08, exactly where the safe area
        // begins.
        Assert.Equal(new Vector2(1f, 0.08f), top.GetComponent<RectTransform>()!.AnchorMax);

        // Left and right insets replace the top one, so two borders are due and the old border is
        // destroyed, not reused.
        screen.SetInsets(new RectOffset(50, 50, 0, 0));
        _ui.Step();
        Assert.Equal(2, borders.Borders.Count);
        Assert.True(top.IsDestroyed);
    }

    [Fact]
    public void The_fitter_pulls_an_element_back_inside_the_screen_edge_by_its_offset()
    {
        var canvas = _ui.Root.Child("Canvas").With(new Canvas());
        // The right edge starts at 1825 + 100 = 1925. Fitting moves the panel 20 to the left, to
        // 1805, and leaves y alone.
        var rect = RectTransform.At(Vector2.Zero, new Vector2(1825, 500), new Vector2(100, 100), pivot: Vector2.Zero);
        canvas.Child("Panel").With(rect);
        var fitter = new ScreenFitter { _target = rect };
        canvas.With(fitter);

        fitter.Fit();

        Assert.Equal(new Vector2(1805, 500), rect.AnchoredPosition);
    }

    [Fact]
    public void Label_sizes_follow_the_text_length_ranges_and_keep_the_last_size_outside_them()
    {
        // 9 characters fall in the range 0 to 10 and give size 40; 12 fall in 11 to 20 and give
        // 30.
        var text = new Text { Value = new string('a', 9) };
        var sizer = new AutoSizeFont
        {
            _text = text,
            _sizeDataList = new List<TextSizeData> { new(0, 10, 40f), new(11, 20, 30f) },
        };
        _ui.Root.Child("Label").With(RectTransform.Stretch()).With(text).With(sizer);
        _ui.Step();
        Assert.Equal(40f, text.FontSize);

        text.Value = new string('a', 12);
        _ui.Step();
        Assert.Equal(30f, text.FontSize);

        // 25 characters match no range, so the size of 30 from the previous text stays.
        text.Value = new string('a', 25);
        _ui.Step();
        Assert.Equal(30f, text.FontSize);
    }
}
