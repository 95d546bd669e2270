/*
 * Checks the order in which queued requests run and in which their callers resume. The tests start
 * several requests, finish the units one at a time with a Step after each, and compare the
 * fixture's Events list with the expected sequence. The three cases are a screen that is already
 * up, a template still loading, and a request made from inside a scene load.
 */
using Restorer.App.Boot;
using Restorer.App.Loading;

namespace Restorer.Game.Tests.Loading;

public class LoadingQueueOrderTests
{
    [Fact]
    public void Requests_on_a_busy_screen_run_in_arrival_order_each_caller_resuming_after_its_own_queue()
    {
        using var f = new LoadingFixture();
        // This first unit brings the screen up, so the requests below meet a ready screen and no
        // template load affects their order. Its events are cleared for the same reason.
        var warm = f.Unit("warm");
        var warmRequest = f.Request(warm);
        f.Step();
        warm.Finish();
        f.Step();
        Assert.True(warmRequest.IsCompletedSuccessfully);
        f.Events.Clear();

        var (one, two, three) = (f.Unit("one"), f.Unit("two"), f.Unit("three"));
        var requests = new[] { f.Request(one), f.Request(two), f.Request(three) };
        f.Step();
        Assert.Equal(new[] { "start one" }, f.Events);

        one.Finish();
        f.Step();
        two.Finish();
        f.Step();
        three.Finish();
        f.Step();

        Assert.All(requests, r => Assert.True(r.IsCompletedSuccessfully));
        // "start two" comes before "resume one": the screen moves on to the next queue before the
        // previous caller's continuation runs. Code after an awaited request therefore cannot
        // assume that the screen is idle.
        Assert.Equal(new[] { "start one", "start two", "resume one", "start three", "resume two", "resume three" }, f.Events);
        Assert.Single(f.LiveScreens);
    }

    [Fact]
    public void Requests_made_while_the_template_loads_share_one_screen_and_keep_their_order()
    {
        using var f = new LoadingFixture();
        f.Assets.Hold = new TaskCompletionSource();
        var (one, two, three) = (f.Unit("one"), f.Unit("two"), f.Unit("three"));

        var requests = new[] { f.Request(one), f.Request(two) };
        f.Step();
        // The third request comes a frame later than the others but still before the template
        // arrives, so it must join the same load.
        requests = requests.Append(f.Request(three)).ToArray();
        f.Assets.Hold.SetResult();
        f.Step();

        Assert.Equal(1, f.Assets.Loads);
        Assert.Single(f.LiveScreens);
        Assert.Equal(new[] { "start one" }, f.Events);
        one.Finish();
        f.Step();
        two.Finish();
        f.Step();
        three.Finish();
        f.Step();
        Assert.All(requests, r => Assert.True(r.IsCompletedSuccessfully));
        // Only the starts are compared here; the resume events between them are filtered out.
        Assert.Equal(new[] { "start one", "start two", "start three" }, f.Events.Where(e => e.StartsWith("start")));
    }

    [Fact]
    public void A_gameplay_unit_requested_while_the_scene_loads_waits_for_the_scene_unit()
    {
        using var f = new LoadingFixture();
        var gameplay = f.Unit("gameplay", "ShelterLoading");
        Task? gameplayRequest = null;
        var sceneBuilt = false;
        f.Runtime.Assets.AddScene("Next", _ =>
        {
            sceneBuilt = true;
            // The request is made while SceneLoadUnit is still running, so it has to wait its turn
            // instead of starting inside the scene build.
            gameplayRequest = f.Request(gameplay);
        });

        var sceneRequest = f.Request(new SceneLoadUnit("Next", f.Runtime.Assets));
        f.Step(2);

        Assert.True(sceneBuilt);
        Assert.True(gameplay.Started);
        // The scene unit is not a ManualUnit, so it adds no start event and its caller is labelled
        // with the description token.
        Assert.Equal(new[] { "start gameplay", "resume SceneLoadUnit" }, f.Events);
        Assert.Equal("«ShelterLoading»", f.Service.Screen!._loadingInfo.Value);
        Assert.False(gameplayRequest!.IsCompleted);
        Assert.True(sceneRequest.IsCompletedSuccessfully);

        gameplay.Finish();
        f.Step();
        Assert.True(gameplayRequest.IsCompletedSuccessfully);
        Assert.Single(f.LiveScreens);
    }
}
