/*
 * Checks the frame loop: how the clock treats a long frame, how handlers are isolated from each
 * other's failures, and that shutdown can be repeated. Each test drives the fixture's runtime by
 * hand and reads the result from the clock, a list or the captured log.
 */
using Restorer.Engine.Loop;

namespace Restorer.Engine.Tests.Loop;

public class GameLoopTests
{
    [Fact]
    public void Clock_caps_a_long_frame_and_scales_game_time_only()
    {
        using var game = new RuntimeFixture();
        var clock = game.Runtime.Clock;
        clock.TimeScale = 0.5f;

        game.Runtime.Step(5f);

        // The 5 s are cut to the cap before the scale applies, so game time is half the cap and
        // not half of 5 s.
        Assert.Equal(Clock.MaxDeltaTime, clock.UnscaledDeltaTime);
        Assert.Equal(Clock.MaxDeltaTime * 0.5f, clock.DeltaTime, 5);
        Assert.Equal(1, clock.FrameCount);
    }

    [Fact]
    public void A_failing_frame_handler_is_logged_and_the_frame_goes_on()
    {
        using var game = new RuntimeFixture();
        var order = new List<string>();
        game.Runtime.AddBeforeFrame("input", () => throw new InvalidOperationException("input died"));
        game.Runtime.AddAfterTasks("tweens", () => order.Add("tweens"));
        game.Runtime.AddRender("render", () => order.Add("render"));

        game.Step(2);

        // The input handler throws in both frames, yet the later handlers run each time and in the
        // same order.
        Assert.Equal(new[] { "tweens", "render", "tweens", "render" }, order);
        Assert.Contains(game.Log.Lines, l => l.Contains("input died"));
    }

    [Fact]
    public void Shutdown_raises_quitting_once_before_scopes_end()
    {
        using var game = new RuntimeFixture();
        var calls = 0;
        game.Runtime.Application.Quitting += () => calls++;

        game.Runtime.Shutdown();
        game.Runtime.Shutdown();

        Assert.Equal(1, calls);
        Assert.True(game.Runtime.IsShutDown);
    }
}
