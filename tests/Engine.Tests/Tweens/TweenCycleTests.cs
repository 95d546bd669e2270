/*
 * Checks how a tween's value repeats under each cycle mode, and how cycles interact with
 * completion, endless running and the start delay. The tests feed Engine.Update exact time steps
 * and compare the Box value with one worked out by hand.
 */
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

public class TweenCycleTests
{
    // A linear tween of 0 -> 10 over 1 s per cycle, read after each of the given elapsed times.
    [Theory]
    [InlineData(CycleMode.Restart, 3, new[] { 0.5f, 1.2f, 2.7f, 3.5f }, new[] { 5f, 2f, 7f, 10f })]
    [InlineData(CycleMode.Yoyo, 3, new[] { 0.5f, 1.2f, 2.7f, 3.5f }, new[] { 5f, 8f, 7f, 10f })]
    [InlineData(CycleMode.Yoyo, 2, new[] { 0.5f, 1.5f, 2.5f }, new[] { 5f, 5f, 0f })]
    [InlineData(CycleMode.Incremental, 3, new[] { 0.5f, 1.2f, 2.7f, 3.5f }, new[] { 5f, 12f, 27f, 30f })]
    public void Cycles_repeat_by_their_mode_and_end_on_the_last_cycle(CycleMode mode, int cycles, float[] times, float[] expected)
    {
        using var rig = new TweenRig();
        var box = new Box();
        var completed = 0;
        // At 1.2 s the second cycle is 0.2 in: Restart gives 2, Yoyo runs back to 8 and
        // Incremental builds on the first cycle to give 12. Past the end the value holds, so two
        // yoyo cycles finish at 0 and three incremental ones at 30.
        box.To(10f, 1f).From(0f).SetEase(Ease.Linear).SetCycles(cycles, mode).OnComplete(() => completed++);

        var now = 0f;
        for (var i = 0; i < times.Length; i++)
        {
            rig.Engine.Update(times[i] - now, 0f);
            now = times[i];
            Assert.Equal(expected[i], box.Value, 3);
        }

        Assert.Equal(1, completed);
    }

    [Fact]
    public void An_infinite_tween_never_completes_and_keeps_cycling()
    {
        using var rig = new TweenRig();
        var box = new Box();
        var tween = box.To(10f, 1f).From(0f).SetEase(Ease.Linear).SetCycles(-1, CycleMode.Yoyo);

        // 1003 steps of 0.25 s are 250.75 cycles. After an even 250 the next one runs forward, so
        // the value is 7.5.
        for (var i = 0; i < 1003; i++) rig.Engine.Update(0.25f, 0.25f);

        Assert.True(tween.IsActive);
        Assert.Equal(float.PositiveInfinity, tween.FullDuration);
        Assert.Equal(7.5f, box.Value, 3);
    }

    [Fact]
    public void The_start_delay_runs_once_not_before_every_cycle()
    {
        using var rig = new TweenRig();
        var box = new Box();
        box.To(10f, 1f).From(0f).SetEase(Ease.Linear).SetDelay(1f).SetCycles(2);

        rig.Engine.Update(1.5f, 0f);
        Assert.Equal(5f, box.Value, 3);
        // At 2.5 s, 1 s of delay and 1.5 cycles have passed, giving 5 again. A delay before each
        // cycle would still be waiting here.
        rig.Engine.Update(1f, 0f);
        Assert.Equal(5f, box.Value, 3);
    }
}
