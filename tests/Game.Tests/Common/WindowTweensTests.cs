/*
 * Checks the window opening and closing animations by stepping a tween engine by hand.
 * WindowTweens takes no engine as an argument, so each test calls Bind before it starts a tween,
 * then advances time with Run or a direct Update and reads the transforms, colours and callbacks.
 * A zero-length Update is used to apply start values without moving time on.
 */
using System.Numerics;
using Restorer.App.Common;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tweens;
using Restorer.Engine.UI;

namespace Restorer.Game.Tests.Common;

public class WindowTweensTests
{
    private readonly TweenEngine _tweens = new();

    private void Bind() => TweenEngine.Bind(_tweens);

    /// <summary>
    /// Advances in whole steps, so the time covered is rounded up: Run(0.3f) makes five steps of
    /// 0.0625, or 0.3125 seconds. The small tolerance prevents an extra step when the time is an
    /// exact multiple. The loop counts unscaled time, so it still ends when scaledDt is zero.
    /// </summary>
    private void Run(float seconds, float scaledDt = 0.0625f, float unscaledDt = 0.0625f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += unscaledDt) _tweens.Update(scaledDt, unscaledDt);
    }

    private static RectTransform Panel(string name, Vector2? position = null, Vector2? size = null)
    {
        var rect = new RectTransform { AnchoredPosition = position ?? Vector2.Zero, SizeDelta = size ?? new Vector2(100f, 100f) };
        SceneObject.CreateTemplate(name).With(rect);
        return rect;
    }

    [Theory]
    [InlineData(true, 0.3f, 1f)]
    [InlineData(false, 1f, 0.3f)]
    public void Scale_tweens_take_every_target_from_the_start_factor_to_the_end_factor_then_call_back_once(
        bool opening, float startK, float endK)
    {
        Bind();
        var targets = new[] { Panel("A"), Panel("B") };
        // The odd scale shows that the tween starts from the given factor and not from the scale
        // the target happens to have.
        targets[1].LocalScale = new Vector2(7f);
        var calls = 0;
        if (opening) WindowTweens.OpenScaleTween(targets, false, () => calls++, startK, endK);
        else WindowTweens.CloseScaleTween(targets, false, () => calls++, startK, endK);

        _tweens.Update(0f, 0f);
        Assert.All(targets, t => Assert.Equal(new Vector2(startK), t.LocalScale));

        Run(0.3f);
        // 0.3125 seconds have passed here and 0.375 after the next run, so the animation must end
        // between the two.
        Assert.Equal(0, calls);
        Run(0.05f);
        Assert.Equal(1, calls);
        Assert.All(targets, t => Assert.Equal(new Vector2(endK), t.LocalScale));
        // Running on well past the end shows that the callback is not repeated.
        Run(1f);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_unscaled_flag_decides_whether_a_paused_game_time_holds_the_animation(bool unscaledTime, bool finishes)
    {
        Bind();
        var done = false;
        WindowTweens.OpenScaleTween(new[] { Panel("A") }, unscaledTime, () => done = true, 0.3f, 1f);

        // Scaled time stands still while one second of unscaled time passes, as in a paused game.
        Run(1f, scaledDt: 0f);

        Assert.Equal(finishes, done);
    }

    [Fact]
    public void Open_scale_overshoots_before_settling()
    {
        Bind();
        var target = Panel("A");
        var peak = 0f;
        WindowTweens.OpenScaleTween(new[] { target }, false, null, 0.3f, 1f);
        // Steps of 0.01 are fine enough to catch the peak, which the default step of 0.0625 could
        // jump over; 35 of them cover 0.35 seconds.
        for (var i = 0; i < 35; i++)
        {
            _tweens.Update(0.01f, 0.01f);
            peak = MathF.Max(peak, target.LocalScale.X);
        }

        Assert.True(peak > 1.02f, $"peak {peak}");
        Assert.Equal(1f, target.LocalScale.X);
    }

    [Fact]
    public void An_empty_collection_still_calls_back_when_its_empty_sequence_completes()
    {
        Bind();
        var calls = 0;
        WindowTweens.OpenScaleTween(Array.Empty<RectTransform>(), false, () => calls++, 0.3f, 1f);
        WindowTweens.OpenFadeTween(Array.Empty<Graphic>(), false, () => calls++, 0.35f, 0f);
        WindowTweens.OpenScaleGroupTween(Array.Empty<ScaleGroup>(), false, () => calls++);
        // The callbacks must wait for the engine's update, even when there is nothing to animate.
        // A zero-length update is then enough.
        Assert.Equal(0, calls);

        _tweens.Update(0f, 0f);

        Assert.Equal(3, calls);
    }

    /// <summary>
    /// The start is the panel's position (10, 20) shifted by its own size (200, 80): FromTop gives
    /// 20 - 80 = -60, FromBottom 20 + 80 = 100, FromLeft 10 - 200 = -190 and FromRight 10 + 200 =
    /// 210. The other axis keeps its value.
    /// </summary>
    [Theory]
    [InlineData(VerticalAnimationType.FromTop, 10f, -60f)]
    [InlineData(VerticalAnimationType.FromBottom, 10f, 100f)]
    [InlineData(VerticalAnimationType.FromLeft, -190f, 20f)]
    [InlineData(VerticalAnimationType.FromRight, 210f, 20f)]
    public void A_slide_starts_one_panel_size_off_to_its_side_and_always_ends_at_the_origin(
        VerticalAnimationType type, float startX, float startY)
    {
        Bind();
        var panel = Panel("Panel", position: new Vector2(10f, 20f), size: new Vector2(200f, 80f));
        var done = false;
        WindowTweens.OpenPositionTween(panel, true, () => done = true, type);

        _tweens.Update(0f, 0f);
        Assert.Equal(new Vector2(startX, startY), panel.AnchoredPosition);

        Run(0.35f);
        Assert.True(done);
        // The slide ends at zero, not at the position (10, 20) the panel had before.
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }

    [Fact]
    public void Fades_run_every_graphic_after_the_delay_and_the_canvas_group_form_alike()
    {
        Bind();
        var image = new Image { Color = new Color(1f, 0f, 0f, 0.6f) };
        SceneObject.CreateTemplate("Image").With(image);
        var group = new CanvasGroup();
        SceneObject.CreateTemplate("Group").With(group);
        var calls = new List<string>();
        WindowTweens.OpenFadeTween(new Graphic[] { image }, false, () => calls.Add("graphics"), duration: 0.5f, delay: 0.25f);
        WindowTweens.CloseFadeTween(group, false, () => calls.Add("group"), duration: 0.5f, delay: 0.25f);

        // Three steps make 0.1875 seconds, still inside the delay of 0.25, so both alphas must be
        // untouched.
        Run(0.15f);
        Assert.Equal(0.6f, image.Color.A);
        Assert.Equal(1f, group.Alpha);

        // Ten more steps bring the total to 0.8125 seconds, past delay plus duration, 0.75. The
        // image's red, green and blue must survive the fade.
        Run(0.6f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), image.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new[] { "graphics", "group" }, calls);
    }

    [Fact]
    public void Scale_groups_show_every_element_at_zero_at_once_and_grow_each_group_after_its_delay()
    {
        Bind();
        var first = new ScaleGroup { Delay = 0f, Duration = 0.25f, Ease = Ease.Linear, Elements = { Panel("A"), Panel("B") } };
        var second = new ScaleGroup { Delay = 0.375f, Duration = 0.25f, Ease = Ease.Linear, Elements = { Panel("C") } };
        var done = false;
        WindowTweens.OpenScaleGroupTween(new[] { first, second }, false, () => done = true);

        // No update has run yet, so the zero scale must be set by the call itself; otherwise
        // delayed elements would show at full size until their turn.
        Assert.All(first.Elements.Concat(second.Elements), e => Assert.Equal(Vector2.Zero, e.LocalScale));

        // Steps of 0.0625 and these durations are exact in binary, so the scales can be compared
        // without a tolerance. After 0.125 of 0.25 seconds a linear tween is at one half.
        Run(0.125f);
        Assert.Equal(new Vector2(0.5f), first.Elements[0].LocalScale);
        Assert.Equal(Vector2.Zero, second.Elements[0].LocalScale);

        // At 0.5 seconds the first group is done and the second has run 0.125 seconds since its
        // delay of 0.375, again one half.
        Run(0.375f);
        Assert.Equal(Vector2.One, first.Elements[1].LocalScale);
        Assert.Equal(new Vector2(0.5f), second.Elements[0].LocalScale);
        Assert.False(done);

        // The total of 0.625 seconds is the second group's delay plus its duration, which is when
        // the whole sequence completes.
        Run(0.125f);
        Assert.True(done);
        Assert.Equal(Vector2.One, second.Elements[0].LocalScale);
    }
}
