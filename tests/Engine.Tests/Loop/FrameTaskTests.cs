/*
 * Checks GameTask's delays, frame waits, WhenAll and Forget against a runtime that moves only when
 * the test steps it. No real time passes for the delays; only the test that leaves for a pool
 * thread has to sleep.
 */
using Restorer.Engine.Tasks;

namespace Restorer.Engine.Tests.Loop;

public class FrameTaskTests
{
    [Fact]
    public void Scaled_delay_stands_still_at_time_scale_zero_while_unscaled_delay_runs()
    {
        using var game = new RuntimeFixture();
        var scaled = GameTask.Delay(0.25f);
        var unscaled = GameTask.Delay(0.25f, unscaled: true);
        game.Runtime.Clock.TimeScale = 0f;

        // Three steps of 0.1 s give 0.3 s of unscaled time, past the 0.25 s delay, while scaled
        // time gains 0.
        game.Step(3);
        Assert.False(scaled.IsCompleted);
        Assert.True(unscaled.IsCompleted);

        game.Runtime.Clock.TimeScale = 1f;
        game.Step(3);
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void Next_frame_and_await_continuations_resume_on_the_main_thread_in_a_later_frame()
    {
        using var game = new RuntimeFixture();
        var mainThread = Environment.CurrentManagedThreadId;
        var frames = new List<long>();
        int? resumedOn = null;

        async Task Run()
        {
            frames.Add(game.Runtime.Clock.FrameCount);
            await GameTask.NextFrame();
            frames.Add(game.Runtime.Clock.FrameCount);
            await Task.Run(() => Thread.Sleep(5));
            resumedOn = Environment.CurrentManagedThreadId;
        }

        // Bind comes before Run because an await captures the synchronization context that is
        // current when it suspends.
        game.Runtime.Bind();
        var task = Run();
        game.Step();
        // The sleep gives the pool thread time to finish and each step lets waiting continuations
        // run. The limit of 200 rounds turns a hang into a failed assert.
        for (var i = 0; i < 200 && !task.IsCompleted; i++)
        {
            Thread.Sleep(2);
            game.Step();
        }

        Assert.True(task.IsCompleted);
        // Run adds 0 synchronously, before any step, and NextFrame resumes it during the first
        // step, at frame 1.
        Assert.Equal(new long[] { 0, 1 }, frames);
        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public void WhenAll_fails_as_soon_as_one_task_fails()
    {
        using var game = new RuntimeFixture();
        var never = new TaskCompletionSource();
        var failing = new TaskCompletionSource();
        // The first task never completes, so a WhenAll that waited for both, as Task.WhenAll does,
        // would never fault.
        var all = GameTask.WhenAll(never.Task, failing.Task);

        failing.SetException(new InvalidOperationException("boom"));

        Assert.True(all.IsFaulted);
        // A task wraps its failure in an AggregateException, hence the inner one is read.
        Assert.Equal("boom", all.Exception!.InnerException!.Message);
    }

    [Fact]
    public void Forget_logs_a_failure_instead_of_losing_it()
    {
        using var game = new RuntimeFixture();
        Task.FromException(new InvalidOperationException("lost work")).Forget();
        Assert.Contains(game.Log.Lines, l => l.Contains("lost work"));
    }
}
