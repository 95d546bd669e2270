/*
 * Covers sequences: placing tweens and callbacks on a shared timeline, then cycling, easing,
 * pausing and stopping them as one. Tests build a sequence under a TweenRig, move time forward
 * with At, rig.Step or Engine.Update, and read the Box values that the tweens write. A plain
 * rig.Step() advances 0.1 s. Once a tween is nested, its sequence drives it, and a sequence takes
 * additions only until it has started.
 */
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// Moves the engine to an absolute time by passing the difference from now as both the scaled
    /// and the unscaled delta. Calls must use rising times, with now starting at 0.
    /// </summary>
    private static void At(TweenRig rig, ref float now, float time)
    {
        rig.Engine.Update(time - now, time - now);
        now = time;
    }

    [Fact]
    public void Append_chains_and_each_tween_starts_when_the_one_before_has_ended()
    {
        using var rig = new TweenRig();
        var a = new Box();
        // The -1 differs from From(0f), so the check at 0.5 s shows that the From value is not
        // written before b starts.
        var b = new Box { Value = -1f };
        var calls = new List<string>();
        var sequence = Tween.Sequence()
            .Append(a.To(10f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("a done")))
            .Append(b.To(4f, 0.5f).From(0f).SetEase(Ease.Linear).OnStart(() => calls.Add("b start")))
            .OnComplete(() => calls.Add("sequence done"));
        var now = 0f;

        Assert.Equal(1.5f, sequence.Duration);
        At(rig, ref now, 0.5f);
        Assert.Equal((5f, -1f), (a.Value, b.Value));
        // This one update crosses the border at 1 s: a must land on 10 exactly, and b is already
        // 0.25 s into its 0.5 s, at 2.
        At(rig, ref now, 1.25f);
        Assert.Equal(10f, a.Value);
        Assert.Equal(2f, b.Value, 3);
        At(rig, ref now, 1.5f);
        Assert.Equal(4f, b.Value);
        Assert.Equal(new[] { "a done", "b start", "sequence done" }, calls);
    }

    [Fact]
    public void Join_and_insert_place_tweens_side_by_side()
    {
        using var rig = new TweenRig();
        var a = new Box();
        var b = new Box();
        var c = new Box();
        // Join starts b together with a, and Insert puts c at 0.75 s. So c runs until 1.75 s, past
        // the end of a, and sets the duration.
        var sequence = Tween.Sequence()
            .Append(a.To(10f, 1f).SetEase(Ease.Linear))
            .Join(b.To(4f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.75f, c.To(1f, 1f).SetEase(Ease.Linear));
        var now = 0f;

        At(rig, ref now, 0.25f);
        Assert.Equal((2.5f, 2f, 0f), (a.Value, b.Value, c.Value));
        At(rig, ref now, 1f);
        Assert.Equal(0.25f, c.Value, 3);
        Assert.Equal(1.75f, sequence.Duration);
    }

    [Fact]
    public void Chained_tweens_of_one_value_take_over_where_the_last_ended_even_when_a_frame_skips_one()
    {
        using var rig = new TweenRig();
        var y = new Box();
        Tween.Sequence()
            .Append(y.To(5f, 1f).SetEase(Ease.Linear))
            .Append(y.To(0f, 1f).SetEase(Ease.Linear));

        // A single update jumps over the end of the first tween. The second must still start from
        // 5, not from the 0 last seen, and halfway down it reads 2.5.
        rig.Engine.Update(1.5f, 0f);
        Assert.Equal(2.5f, y.Value, 3);
        rig.Engine.Update(0.5f, 0f);
        Assert.Equal(0f, y.Value);
    }

    [Fact]
    public void A_nested_sequence_with_its_own_delay_plays_forward_then_back_in_a_yoyo_parent()
    {
        using var rig = new TweenRig();
        var a = new Box();
        var completions = 0;
        var inner = Tween.Sequence().SetDelay(0.5f).Append(a.To(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++));
        // One cycle is 1 s of interval, 0.5 s of inner delay and 1 s of tween, so 2.5 s. Duration
        // covers one cycle, not both.
        var outer = Tween.Sequence().AppendInterval(1f).Append(inner).SetCycles(2, CycleMode.Yoyo);
        var now = 0f;

        Assert.Equal(2.5f, outer.Duration);
        At(rig, ref now, 1.4f);
        Assert.Equal(0f, a.Value);
        At(rig, ref now, 2f);
        Assert.Equal(5f, a.Value, 3);
        At(rig, ref now, 2.5f);
        Assert.Equal(10f, a.Value);
        // Half a second into the backward cycle mirrors 2 s on the forward one, so a is at 5
        // again.
        At(rig, ref now, 3f);
        Assert.Equal(5f, a.Value, 3);
        At(rig, ref now, 5f);
        Assert.Equal(0f, a.Value);
        Assert.True(outer.IsComplete);
        // The inner tween completes on the way forward only; playing it backward does not raise
        // the callback again.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_restarting_sequence_replays_its_tweens_and_callbacks_every_cycle()
    {
        using var rig = new TweenRig();
        var a = new Box();
        var calls = 0;
        Tween.Sequence()
            .Append(a.To(10f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetCycles(3);
        var now = 0f;

        // 1.5 s is halfway through the second cycle: a has restarted from 0 and the callback has
        // run once, at the end of the first.
        At(rig, ref now, 1.5f);
        Assert.Equal(5f, a.Value, 3);
        Assert.Equal(1, calls);
        At(rig, ref now, 2.2f);
        Assert.Equal(2f, a.Value, 3);
        At(rig, ref now, 3f);
        Assert.Equal(10f, a.Value);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void The_sequence_ease_reshapes_the_time_of_everything_in_it()
    {
        using var rig = new TweenRig();
        var a = new Box();
        Tween.Sequence().Append(a.To(8f, 1f).SetEase(Ease.Linear)).SetEase(Ease.InQuad);

        // Half of the time eased by InQuad is 0.5^2 = 0.25, so the linear tween inside gives 8 *
        // 0.25 = 2.
        rig.Step(5);
        Assert.Equal(2f, a.Value, 3);
    }

    [Fact]
    public void Stopping_a_sequence_completes_nothing_but_releases_every_awaiter()
    {
        using var rig = new TweenRig();
        var completed = new List<string>();
        var first = new Box().To(1f, 1f).OnComplete(() => completed.Add("first"));
        var second = new Box().To(1f, 1f).OnComplete(() => completed.Add("second"));
        var sequence = Tween.Sequence().Append(first).Append(second).OnComplete(() => completed.Add("sequence"));
        var secondTask = second.AsTask();
        var sequenceTask = sequence.AsTask();

        // 1.5 s in, first has completed and second is halfway when the sequence is stopped.
        rig.Step(15);
        sequence.Stop();
        rig.Step(10);

        Assert.Equal(new[] { "first" }, completed);
        // A released task ends successfully even though its tween did not complete, so code that
        // awaits one must look at IsComplete to tell the two apart.
        Assert.True(secondTask.IsCompletedSuccessfully);
        Assert.True(sequenceTask.IsCompletedSuccessfully);
        Assert.False(second.IsComplete);
        Assert.False(sequence.IsComplete);
    }

    [Fact]
    public void An_empty_sequence_completes_on_the_next_update()
    {
        using var rig = new TweenRig();
        var completed = false;
        Tween.Sequence().OnComplete(() => completed = true);

        // A zero time step is enough, since there is nothing to play.
        rig.Engine.Update(0f, 0f);

        Assert.True(completed);
    }

    [Fact]
    public void Callbacks_at_a_time_run_when_the_sequence_passes_it()
    {
        using var rig = new TweenRig();
        var calls = new List<float>();
        var sequence = Tween.Sequence().AppendInterval(1f);
        // Added in reverse order of time, yet the callback at 0 runs first. Its -1 marks it apart
        // from the elapsed time the other one records.
        sequence.InsertCallback(0.3f, () => calls.Add(sequence.Elapsed)).InsertCallback(0f, () => calls.Add(-1f));

        rig.Step(2);
        Assert.Equal(new[] { -1f }, calls);
        rig.Step(2);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_sequence_refuses_what_it_cannot_play()
    {
        // The setup gives one tween that has already run, one that already belongs to a sequence
        // and one sequence that has started. Steps come between them so that nested itself is
        // never started.
        using var rig = new TweenRig();
        var running = new Box().To(1f, 1f);
        rig.Step();
        var nested = new Box().To(1f, 1f);
        Tween.Sequence().Append(nested);
        var started = Tween.Sequence().AppendInterval(1f);
        rig.Step();

        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(nested));
        // An endless tween has no end for the sequence to continue from.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(new Box().To(1f, 1f).SetCycles(-1)));
        Assert.Throws<InvalidOperationException>(() => started.Append(new Box().To(1f, 1f)));
        // A nested tween can no longer be stopped or changed by itself; that has to go through its
        // sequence.
        Assert.Throws<InvalidOperationException>(() => nested.Stop());
        Assert.Throws<InvalidOperationException>(() => nested.SetDelay(1f));
    }

    [Fact]
    public void Nested_tweens_are_driven_by_their_sequence_only()
    {
        using var rig = new TweenRig();
        var a = new Box();
        var sequence = Tween.Sequence().Append(a.To(10f, 1f).SetEase(Ease.Linear).SetUnscaledTime());

        // Scaled time stands still while unscaled time moves. The sequence runs on scaled time, so
        // the tween's own SetUnscaledTime has no effect inside it.
        rig.Engine.Update(0f, 0.5f);
        Assert.Equal(0f, a.Value);
        // Only the sequence counts as active, not the tween within it.
        Assert.Equal(1, rig.Engine.ActiveCount);

        sequence.Pause();
        rig.Engine.Update(0.5f, 0.5f);
        Assert.Equal(0f, a.Value);
        sequence.Play();
        rig.Engine.Update(0.5f, 0.5f);
        Assert.Equal(5f, a.Value, 3);
    }
}
