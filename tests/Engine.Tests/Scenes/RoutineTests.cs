/*
 * Checks how routines started on a behaviour advance, wait and end. The enumerator helpers at the
 * bottom log their progress next to the host's hooks, so one log shows both what ran and where in
 * the frame it ran. A test starts them on the host built by Host, steps frames, and filters the
 * log with Done or Routine when the hook entries do not matter. Frames last a quarter of a second
 * by default, which is what the timing tests count in.
 */
using System.Collections;
using Restorer.Engine.Logging;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Scenes;

public class RoutineTests
{
    [Fact]
    public void First_step_runs_inside_StartRoutine_and_each_null_waits_one_frame_after_the_updates()
    {
        using var h = new SceneHarness();
        var host = Host(h);
        // Drops the Awake and OnEnable of loading. The host has not started yet, so its Start
        // still turns up in the first frame and is filtered out there.
        h.Calls.Take();

        var routine = host.StartRoutine(Steps(h.Calls, "r", 2));
        Assert.Equal(new[] { "r0" }, h.Calls.Take());

        h.Frame();
        // The routine resumes between the two update phases: after Update, before LateUpdate.
        Assert.Equal(new[] { "Update H", "r1", "LateUpdate H" }, h.Calls.Take().Where(c => !c.StartsWith("Start")));
        Assert.True(routine.IsRunning);
        h.Frame();
        Assert.Equal(new[] { "Update H", "r2", "LateUpdate H" }, h.Calls.Take());
        // The step that logs r2 also reaches the end of the enumerator, so the routine counts as
        // finished in that same frame.
        Assert.False(routine.IsRunning);
        h.Frame();
        Assert.DoesNotContain("r3", h.Calls.Take());
    }

    [Fact]
    public void WaitForSeconds_follows_the_scaled_clock_and_stands_still_at_time_scale_zero()
    {
        using var h = new SceneHarness();
        var host = Host(h);
        host.StartRoutine(Wait(h.Calls, "scaled", new WaitForSeconds(1f)));
        host.StartRoutine(Wait(h.Calls, "real", new WaitForSecondsRealtime(1f)));
        h.Calls.Take();

        h.Clock.TimeScale = 0f;
        // Four frames of 0.25 s make one real second, while scaled time gains nothing.
        h.Frames(4);
        Assert.Equal(new[] { "real done" }, Done(h.Calls.Take()));

        // Five more real seconds pass without releasing the scaled wait.
        h.Frames(20);
        Assert.Empty(Done(h.Calls.Take()));

        h.Clock.TimeScale = 1f;
        // Three frames bring scaled time to 0.75 s; the fourth reaches 1 s and releases the wait.
        // Quarters are exact in binary, so no rounding shifts the frame.
        h.Frames(3);
        Assert.Empty(Done(h.Calls.Take()));
        h.Frame();
        Assert.Equal(new[] { "scaled done" }, Done(h.Calls.Take()));
    }

    [Fact]
    public void A_yielded_enumerator_runs_nested_to_completion_before_the_outer_one_goes_on()
    {
        using var h = new SceneHarness();
        var host = Host(h);
        h.Calls.Take();

        host.StartRoutine(Outer(h.Calls));
        // The nested enumerator takes its first step inside StartRoutine too, with no frame lost
        // on entering it.
        Assert.Equal(new[] { "outer start", "inner0" }, h.Calls.Take());
        h.Frame();
        Assert.Equal(new[] { "inner1" }, Routine(h.Calls.Take()));
        h.Frame();
        // The outer routine goes on in the frame in which the inner one ends, without an extra
        // frame between them.
        Assert.Equal(new[] { "inner2", "outer end" }, Routine(h.Calls.Take()));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_ends_when_its_behaviour_stops_running(string how)
    {
        using var h = new SceneHarness();
        var host = Host(h);
        // A hundred waits are far more than the frames stepped here, so the routine can only end
        // because of the action under test.
        var routine = host.StartRoutine(Steps(h.Calls, "r", 100));
        h.Frame();

        switch (how)
        {
            case "disable": host.Enabled = false; break;
            case "deactivate parent": host.Transform.Parent!.SceneObject.SetActive(false); break;
            case "destroy": h.Manager.Destroy(host); break;
            case "stop": host.StopRoutine(routine); break;
        }

        h.Frame();
        h.Calls.Take();
        // Whatever was switched off is switched on again, to prove that the routine is ended for
        // good and not just paused. A destroyed host is left alone.
        if (how != "destroy") host.Enabled = true;
        if (how == "deactivate parent") host.Transform.Parent!.SceneObject.SetActive(true);
        h.Frames(3);

        Assert.False(routine.IsRunning);
        Assert.Empty(Routine(h.Calls.Take()));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_while_others_go_on()
    {
        using var h = new SceneHarness();
        var host = Host(h);
        // Its first step only yields, so the exception comes out of a frame and not out of
        // StartRoutine. Being started first, it would hold up the healthy routine if it were not
        // contained.
        var failing = host.StartRoutine(Failing());
        var healthy = host.StartRoutine(Steps(h.Calls, "ok", 3));

        h.Frames(3);

        Assert.False(failing.IsRunning);
        Assert.Contains(h.Exceptions, line => line.Contains("routine broke"));
        Assert.Contains("ok3", h.Calls.Entries);
        Assert.False(healthy.IsRunning);
    }

    [Fact]
    public void A_yielded_task_holds_the_routine_until_it_completes()
    {
        using var h = new SceneHarness();
        var host = Host(h);
        var pending = new TaskCompletionSource();
        host.StartRoutine(Wait(h.Calls, "task", pending.Task));
        h.Frames(3);
        Assert.Empty(Done(h.Calls.Take()));

        // Completing the task does not resume the routine by itself; the next frame notices it.
        pending.SetResult();
        h.Frame();
        Assert.Equal(new[] { "task done" }, Done(h.Calls.Take()));
    }

    [Fact]
    public void A_routine_waiting_on_a_failed_task_logs_the_failure_and_does_not_carry_on()
    {
        using var h = new SceneHarness();
        var host = Host(h);
        var pending = new TaskCompletionSource();
        var routine = host.StartRoutine(Wait(h.Calls, "task", pending.Task));

        pending.SetException(new IOException("download broke"));
        h.Frames(2);

        Assert.False(routine.IsRunning);
        Assert.Empty(Done(h.Calls.Take()));
        Assert.Contains(h.Exceptions, line => line.Contains("download broke"));
    }

    [Fact]
    public void A_yielded_routine_is_waited_for()
    {
        using var h = new SceneHarness();
        var host = Host(h);
        var first = host.StartRoutine(Steps(h.Calls, "first", 2));
        // "first" logs first0 at once, first1 in frame one and first2 in frame two, where it ends
        // and releases "second" in the same frame.
        host.StartRoutine(Wait(h.Calls, "second", first));

        h.Frame();
        // Reads Entries instead of Take so the log keeps growing and the positions can be compared
        // at the end.
        Assert.Empty(Done(h.Calls.Entries));
        h.Frame();
        Assert.Contains("second done", h.Calls.Entries);
        Assert.True(h.Calls.Entries.IndexOf("first2") < h.Calls.Entries.IndexOf("second done"));
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_behaviour_is_refused_with_a_warning()
    {
        using var h = new SceneHarness();
        var host = Host(h);
        host.Enabled = false;

        var routine = host.StartRoutine(Steps(h.Calls, "r", 1));

        // A refused start still returns a routine object, already not running, and not even the
        // first step is executed.
        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("r0", h.Calls.Entries);
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("Routine not started"));
    }

    /// <summary>
    /// Puts the host under a parent so that a test can deactivate it from above. The builder runs
    /// within Load, so the variable is set by the time it is returned.
    /// </summary>
    private static Recorder Host(SceneHarness h)
    {
        Recorder host = null!;
        h.Load("main", s => host = (Recorder)s.CreateObject("Parent").Child("H").AddComponent(h.Rec("H")));
        return host;
    }

    private static IEnumerable<string> Done(IEnumerable<string> calls) => calls.Where(c => c.EndsWith(" done"));

    /// <summary>
    /// Leaves the routines' own entries by dropping those that begin like a hook. Awake is not
    /// filtered, so callers take the log once after loading; a routine label must not begin with
    /// one of these prefixes.
    /// </summary>
    private static IEnumerable<string> Routine(IEnumerable<string> calls)
        => calls.Where(c => !c.StartsWith("Update") && !c.StartsWith("LateUpdate") && !c.StartsWith("Start") && !c.StartsWith("On"));

    /// <summary>
    /// Logs waits + 1 entries with a one-frame wait between them: for 2 it logs 0, yields, logs 1,
    /// yields, logs 2 and ends. The check before the yield avoids a trailing wait, which would keep
    /// the routine running one frame longer.
    /// </summary>
    private static IEnumerator Steps(CallLog calls, string name, int waits)
    {
        for (var i = 0; i <= waits; i++)
        {
            calls.Add(name + i);
            if (i < waits) yield return null;
        }
    }

    /// <summary>
    /// Logs nothing until the yielded object lets it go on, so a "done" entry marks the exact frame
    /// of release.
    /// </summary>
    private static IEnumerator Wait(CallLog calls, string name, object wait)
    {
        yield return wait;
        calls.Add(name + " done");
    }

    private static IEnumerator Outer(CallLog calls)
    {
        calls.Add("outer start");
        yield return Steps(calls, "inner", 2);
        calls.Add("outer end");
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }
}
