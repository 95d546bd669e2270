/*
 * Covers loads that go wrong or are overtaken by a release. In each case the provider must not
 * remember the key, so the next load starts over and needs a frame of its own. The harness's build
 * counts show how often the entry was really made.
 */
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Assets;

public class AssetProviderFailureTests
{
    [Fact]
    public void A_failed_load_reaches_the_caller_is_not_cached_and_the_next_load_retries()
    {
        using var game = new AssetHarness();
        game.Template("Player", failFirst: 1);

        var failed = game.Provider.LoadAssetAsync<SceneObject>("Player");
        game.Step();
        Assert.Equal("build of Player broke", failed.Exception!.InnerException!.Message);

        var retry = game.Provider.LoadAssetAsync<SceneObject>("Player");
        Assert.False(retry.IsCompleted);
        game.Step();
        Assert.Equal("Player", retry.Done()!.Name);

        // The failed load must have let go of the entry, or the release below would leave it loaded.
        game.Provider.Release("Player");
        game.Provider.LoadAssetAsync<SceneObject>("Player");
        game.Step();
        // Three builds in all: the one that threw, the successful retry, and the one after the
        // release.
        Assert.Equal(3, game.Builds("Player"));
    }

    [Fact]
    public void A_missing_key_fails_every_load_naming_the_key()
    {
        using var game = new AssetHarness();

        var first = game.Provider.LoadAssetAsync<SceneObject>("HintView");
        game.Step();
        // Asked for again after the first failure, to show that the error is neither swallowed nor
        // replaced by a remembered empty answer.
        var second = game.Provider.LoadAssetAsync<SceneObject>("HintView");
        game.Step();

        Assert.Contains("'HintView'", first.Exception!.InnerException!.Message);
        Assert.Contains("'HintView'", second.Exception!.InnerException!.Message);
    }

    [Fact]
    public void A_release_while_a_load_is_in_flight_keeps_the_key_released()
    {
        using var game = new AssetHarness();
        game.Template("LoadingScreen");

        var inFlight = game.Provider.LoadAssetAsync<SceneObject>("LoadingScreen");
        // Released before the frame that finishes the load. The caller still receives its object,
        // but the late arrival must not put the key back in memory, so the next load builds a
        // second one.
        game.Provider.Release("LoadingScreen");
        game.Step();
        Assert.True(inFlight.IsCompletedSuccessfully);

        var next = game.Provider.LoadAssetAsync<SceneObject>("LoadingScreen");
        Assert.False(next.IsCompleted);
        game.Step();

        Assert.Equal(2, game.Builds("LoadingScreen"));
        Assert.NotSame(inFlight.Done(), next.Done());
    }
}
