/*
 * Checks how a failure spreads over the requests sharing one loading screen, whether it starts in
 * a running unit or in the load of the screen's template. Each test drives a LoadingFixture by
 * hand: it queues requests, finishes or fails their units, and then calls Step, because results
 * reach the request tasks only while frames run. A failure takes down its own request and those
 * waiting behind it, and a later request must still work.
 */
namespace Restorer.Game.Tests.Loading;

public class LoadingFailureTests
{
    [Fact]
    public void A_failing_unit_fails_its_request_and_those_waiting_then_the_screen_takes_new_requests()
    {
        using var f = new LoadingFixture();
        var (broken, waiting, skipped) = (f.Unit("broken"), f.Unit("waiting"), f.Unit("skipped"));
        var first = f.Request(broken, skipped);
        f.Step();
        var second = f.Request(waiting);
        var error = new InvalidOperationException("disk gone");

        broken.Fail(error);
        f.Step();

        // A faulted task wraps its error in an AggregateException, so the original sits in
        // InnerException. Same, not Equal, shows that both requests carry the very instance given
        // to Fail.
        Assert.Same(error, first.Exception!.InnerException);
        Assert.Same(error, second.Exception!.InnerException);
        Assert.False(skipped.Started);
        Assert.False(waiting.Started);
        Assert.False(f.Service.Screen!.IsLoading);
        Assert.Single(f.Exceptions, line => line.StartsWith("[LOADING] : ") && line.Contains("disk gone"));

        var later = f.Unit("later");
        var again = f.Request(later);
        f.Step();
        Assert.True(later.Started);
        later.Finish();
        f.Step();
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Single(f.LiveScreens);
    }

    [Fact]
    public void A_failing_pending_request_fails_the_ones_behind_it_but_not_the_one_before()
    {
        using var f = new LoadingFixture();
        var (first, second, third) = (f.Unit("first"), f.Unit("second"), f.Unit("third"));
        var requests = new[] { f.Request(first), f.Request(second), f.Request(third) };
        f.Step();
        first.Finish();
        f.Step();

        second.Fail(new TimeoutException("slow"));
        f.Step();

        Assert.True(requests[0].IsCompletedSuccessfully);
        Assert.IsType<TimeoutException>(requests[1].Exception!.InnerException);
        Assert.IsType<TimeoutException>(requests[2].Exception!.InnerException);
        Assert.False(third.Started);
    }

    [Fact]
    public void A_template_that_fails_to_load_fails_every_waiting_request_and_the_next_request_tries_again()
    {
        using var f = new LoadingFixture();
        // The local keeps hold of the source after the property is cleared below. While it is
        // pending, both requests pile up behind a single load.
        var hold = f.Assets.Hold = new TaskCompletionSource();
        f.Assets.FailNext = new KeyNotFoundException("LoadingScreen");
        var requests = new[] { f.Request(f.Unit("one")), f.Request(f.Unit("two")) };
        f.Step();
        f.Assets.Hold = null;
        hold.SetResult();
        f.Step();

        Assert.All(requests, r => Assert.IsType<KeyNotFoundException>(r.Exception!.InnerException));
        Assert.Empty(f.LiveScreens);
        Assert.Contains(f.Exceptions, line => line.StartsWith("[LOADING] : "));

        var unit = f.Unit("retry");
        f.Request(unit);
        f.Step();
        Assert.True(unit.Started);
        // One load failed for both requests and one served the retry. CountingAssets clears
        // FailNext as it throws, so the second load succeeds.
        Assert.Equal(2, f.Assets.Loads);
    }
}
