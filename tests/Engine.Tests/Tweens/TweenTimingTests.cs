/*
 * Pins down when tweens read their start, write values and fire callbacks, using small fixed
 * updates whose results can be worked out by hand. Engine.Update takes the scaled delta first and
 * the unscaled one second; TweenRig.Step passes the same value for both, so tests that need the
 * two clocks to differ call Update directly. Most timings use a linear ease so that the value
 * mirrors the elapsed share of the duration.
 */
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

public class TweenTimingTests
{
    [Fact]
    public void A_tween_reads_its_start_when_it_starts_and_lands_exactly_on_the_end()
    {
        using var rig = new TweenRig();
        var box = new Box { Value = 2f };
        var tween = box.To(12f, 1f).SetEase(Ease.Linear);
        // Changed after the tween is made but before its first update. The start must be 4, which
        // gives 4 + 8 * 0.5 = 8 halfway; a start read at creation would give 7.
        box.Value = 4f;

        rig.Step(5);
        Assert.Equal(8f, box.Value, 3);
        Assert.Equal(4f, tween.StartValue);

        rig.Step(5);
        // Compared without a tolerance: the last update must write the end value itself, not a sum
        // of rounded steps.
        Assert.Equal(12f, box.Value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var rig = new TweenRig();
        var scaled = new Box();
        var unscaled = new Box();
        scaled.To(1f, 1f).SetEase(Ease.Linear);
        unscaled.To(1f, 1f).SetEase(Ease.Linear).SetUnscaledTime();

        for (var i = 0; i < 4; i++) rig.Engine.Update(0f, 0.1f);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.4f, unscaled.Value, 3);

        // The scaled tween gets its first 0.5 s here, while the unscaled one goes from 0.4 to 0.5
        // s, so both meet at 0.5.
        rig.Engine.Update(0.5f, 0.1f);
        Assert.Equal(0.5f, scaled.Value, 3);
        Assert.Equal(0.5f, unscaled.Value, 3);
    }

    [Fact]
    public void The_start_delay_holds_the_value_and_the_start_callback_until_it_has_passed()
    {
        using var rig = new TweenRig();
        var box = new Box { Value = 5f };
        var started = 0;
        // From(0f) replaces the start but must not be written during the delay. The box stays at 5
        // through 0.4 s, jumps to 0 when the delay ends at 0.5 s, and reaches 7.5 half a second
        // later.
        box.To(15f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++).From(0f);

        rig.Step(4);
        Assert.Equal(5f, box.Value);
        Assert.Equal(0, started);

        rig.Step(1);
        Assert.Equal(1, started);
        Assert.Equal(0f, box.Value, 3);

        rig.Step(5);
        Assert.Equal(7.5f, box.Value, 3);
        Assert.Equal(1, started);
    }

    [Fact]
    public void The_end_delay_holds_the_end_value_before_completing()
    {
        using var rig = new TweenRig();
        var box = new Box();
        var completed = false;
        var tween = box.To(1f, 0.5f).SetEndDelay(0.3f).OnComplete(() => completed = true);

        // The value arrives at 0.5 s, but completion waits for the full 0.5 + 0.3 = 0.8 s, which
        // takes three more steps.
        rig.Step(5);
        Assert.Equal(1f, box.Value);
        Assert.False(completed);
        Assert.Equal(0.8f, tween.FullDuration, 5);

        rig.Step(3);
        Assert.True(completed);
    }

    [Fact]
    public void A_zero_duration_tween_completes_on_the_next_update_even_at_time_scale_zero()
    {
        using var rig = new TweenRig();
        var box = new Box();
        var completed = 0;
        // Making the tween writes nothing. One update of zero length is enough to write the end,
        // complete it once and drop it from the active count.
        box.To(3f, 0f).OnComplete(() => completed++);
        Assert.Equal(0f, box.Value);

        rig.Engine.Update(0f, 0f);

        Assert.Equal(3f, box.Value);
        Assert.Equal(1, completed);
        Assert.Equal(0, rig.Engine.ActiveCount);
    }

    [Fact]
    public void A_tween_made_during_an_update_starts_moving_in_the_next_one()
    {
        using var rig = new TweenRig();
        var first = new Box();
        var second = new Box();
        // The second tween is born inside the first one's completion callback. It must not use up
        // the 0.1 s of that same update, so it reads 0 now and 0.1 after the next step.
        first.To(1f, 0.1f).OnComplete(() => second.To(1f, 1f).SetEase(Ease.Linear));

        rig.Step(1);
        Assert.Equal(1f, first.Value);
        Assert.Equal(0f, second.Value);

        rig.Step(1);
        Assert.Equal(0.1f, second.Value, 4);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        using var rig = new TweenRig();
        var calls = 0;
        Tween.DelayedCall(0.25f, () => calls++, unscaledTime: true);

        // The scaled delta stays 0, so only unscaled time counts: 0.2 s is too early, 0.3 s passes
        // the delay, and the update to 0.4 s shows that the call does not repeat.
        rig.Engine.Update(0f, 0.2f);
        Assert.Equal(0, calls);
        rig.Engine.Update(0f, 0.1f);
        rig.Engine.Update(0f, 0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_custom_curve_replaces_the_ease()
    {
        using var rig = new TweenRig();
        var box = new Box();
        // Halfway, the curve gives 0.5 cubed = 0.125, and a range of 10 turns that into 1.25.
        box.To(10f, 1f).SetEase(t => t * t * t);

        rig.Step(5);
        Assert.Equal(1.25f, box.Value, 3);
    }

    [Fact]
    public void Settings_give_start_end_ease_cycles_delays_and_time_kind()
    {
        using var rig = new TweenRig();
        var box = new Box { Value = 9f };
        var settings = new TweenSettings<float>
        {
            StartValue = 2f, EndValue = 4f, Duration = 1f, Ease = Ease.Linear, Cycles = 2,
            CycleMode = CycleMode.Yoyo, StartDelay = 0.5f, EndDelay = 0.25f, UnscaledTime = true,
        };
        var tween = Tween.To(() => box.Value, v => box.Value = v, settings);

        // Both delays count once and the duration once per cycle: 0.5 + 2 * 1 + 0.25 = 2.75. After
        // 1 s the tween is 0.5 s into its first cycle, at 2 + 2 * 0.5 = 3; the box's own 9 plays
        // no part.
        Assert.Equal(2.75f, tween.FullDuration, 5);
        for (var i = 0; i < 10; i++) rig.Engine.Update(0f, 0.1f);
        Assert.Equal(3f, box.Value, 3);

        // StartFromCurrent overrides the StartValue of 2 with the box's present 3. With the start
        // delay removed, an update of zero length already reads it.
        var fromCurrent = Tween.To(() => box.Value, v => box.Value = v, settings with { StartFromCurrent = true, Cycles = 1, StartDelay = 0f });
        rig.Engine.Update(0f, 0f);
        Assert.Equal(3f, fromCurrent.StartValue, 3);
    }
}
