/*
 * Covers the controls on a single tween, namely Stop, Complete, Pause, Play and Restart, and how
 * awaiting, failing callbacks and StopAll behave. Each test but the last creates tweens under a
 * TweenRig, whose plain Step advances 0.1 s, so three steps bring a linear one-second tween to 10
 * to the value 3. Callback lists record which events ran and in what order. Completion and kill
 * are separate events: stopping raises only the kill, while completing raises both.
 */
using Restorer.Engine.Tweens;

namespace Restorer.Engine.Tests.Tweens;

public class TweenControlTests
{
    [Fact]
    public void Stop_leaves_the_value_where_it_is_and_never_runs_the_completion_callback()
    {
        using var rig = new TweenRig();
        var box = new Box();
        var calls = new List<string>();
        var tween = box.To(10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));
        var task = tween.AsTask();

        rig.Step(3);
        tween.Stop();
        // The second call must do nothing, as the single "kill" entry below shows.
        tween.Stop();
        rig.Step(10);

        Assert.Equal(3f, box.Value, 3);
        Assert.Equal(new[] { "kill" }, calls);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        // Stopping releases the awaiter without an exception or a cancellation.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(0, rig.Engine.ActiveCount);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_completion_then_kill_once()
    {
        using var rig = new TweenRig();
        var box = new Box();
        var calls = new List<string>();
        var tween = box.To(10f, 1f).SetDelay(5f).SetCycles(3, CycleMode.Yoyo)
            .OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete")).OnKill(() => calls.Add("kill"));

        // Called before any update and during the delay, so Complete must also raise the start
        // callback. The third yoyo cycle runs forward, which is why the value ends on 10 and not
        // 0.
        tween.Complete();
        tween.Complete();
        rig.Step();

        Assert.Equal(10f, box.Value);
        Assert.Equal(new[] { "start", "complete", "kill" }, calls);
        Assert.True(tween.IsComplete);
        Assert.True(tween.AsTask().IsCompletedSuccessfully);
    }

    [Fact]
    public void Completing_an_infinite_tween_ends_its_current_cycle()
    {
        using var rig = new TweenRig();
        var box = new Box();
        var tween = box.To(10f, 1f).From(0f).SetEase(Ease.Linear).SetCycles(-1);
        // 2.3 s is inside the third cycle, with the value near 3. An endless tween has no last
        // cycle, so Complete goes to the end of the current one.
        rig.Step(23);

        tween.Complete();

        Assert.Equal(10f, box.Value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_it()
    {
        using var rig = new TweenRig();
        var box = new Box();
        var tween = box.To(10f, 1f).SetEase(Ease.Linear);

        rig.Step(2);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        // Time passed while paused is not caught up later: the three steps after Play take the
        // value only from 2 to 5.
        rig.Step(5);
        Assert.Equal(2f, box.Value, 3);

        tween.Play();
        rig.Step(3);
        Assert.Equal(5f, box.Value, 3);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_value_and_the_delay_and_plays_again()
    {
        using var rig = new TweenRig();
        var box = new Box { Value = 1f };
        var tween = box.To(11f, 1f).SetEase(Ease.Linear).SetDelay(0.2f);
        // 0.7 s is 0.2 s of delay and half of the tween, so the value is 6 before the restart.
        rig.Step(7);
        tween.Pause();

        tween.Restart();

        // The start value is back at once, without waiting for an update.
        Assert.Equal(1f, box.Value);
        Assert.True(tween.IsPlaying);
        // These two steps only use up the delay again, so the value has to stay at 1.
        rig.Step(2);
        Assert.Equal(1f, box.Value, 3);
        rig.Step(5);
        Assert.Equal(6f, box.Value, 3);
    }

    [Fact]
    public async Task Awaiting_a_tween_resumes_after_it_completes()
    {
        using var rig = new TweenRig();
        var box = new Box();
        var tween = box.To(1f, 0.3f);
        // Runs as far as the await before returning, so the tween is being awaited before the
        // first step.
        var task = Run();

        rig.Step(2);
        Assert.False(task.IsCompleted);
        rig.Step(1);
        // The time limit turns an awaiter that is never resumed into a failure instead of a hang.
        // The result shows that IsComplete was already true on resuming.
        Assert.True(await task.WaitAsync(TimeSpan.FromSeconds(5)));
        return;

        async Task<bool> Run()
        {
            await tween;
            return tween.IsComplete;
        }
    }

    [Fact]
    public void A_task_asked_for_after_the_end_is_already_complete()
    {
        using var rig = new TweenRig();
        var tween = new Box().To(1f, 0.1f);
        rig.Step();
        Assert.True(tween.AsTask().IsCompletedSuccessfully);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_other_tweens_keep_running()
    {
        using var rig = new TweenRig();
        var broken = new Box();
        var healthy = new Box();
        // A tween whose setter throws is taken out of play, and the error goes to the log instead
        // of out of the update.
        var brokenTween = Tween.To(() => broken.Value, _ => throw new InvalidOperationException("setter broke"), 1f, 1f);
        broken.To(1f, 1f).OnUpdate(() => throw new InvalidOperationException("callback broke"));
        healthy.To(1f, 0.5f).SetEase(Ease.Linear);

        rig.Step(5);

        // healthy was created after both failing tweens, so it shows that their exceptions do not
        // cut the update short.
        Assert.Equal(1f, healthy.Value);
        Assert.False(brokenTween.IsActive);
        Assert.Contains(rig.Log.Entries, e => e.Line.Contains("setter broke"));
        Assert.Contains(rig.Log.Entries, e => e.Line.Contains("callback broke"));
    }

    [Fact]
    public void StopAll_stops_every_tween_and_releases_its_awaiters()
    {
        using var rig = new TweenRig();
        var completed = 0;
        // ToArray creates the tweens now; left lazy, the query would not have made them before the
        // step and StopAll.
        var tasks = Enumerable.Range(0, 3).Select(_ => new Box().To(1f, 1f).OnComplete(() => completed++).AsTask()).ToArray();
        rig.Step();

        rig.Engine.StopAll();

        Assert.All(tasks, t => Assert.True(t.IsCompletedSuccessfully));
        Assert.Equal(0, completed);
        Assert.Equal(0, rig.Engine.ActiveCount);
    }

    [Fact]
    public void Creating_a_tween_without_a_bound_engine_says_so()
    {
        Exception? error = null;
        // The new thread creates no TweenRig, so no engine is bound for it. Record.Exception
        // catches the error there, because an unhandled one on a raw thread would end the process.
        var thread = new Thread(() => error = Record.Exception(() => Tween.To(() => 0f, _ => { }, 1f, 1f)));
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("No tween engine", error!.Message);
    }
}
