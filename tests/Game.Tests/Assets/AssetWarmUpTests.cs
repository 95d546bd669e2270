/*
 * Checks loading in bulk, by label and by reference. A label is first looked up to get locations,
 * which takes a frame, and the locations are then warmed up together in another. Results follow
 * the order of the input. Warming up by location leaves no key for the provider to release, while
 * warming up by reference remembers each identifier.
 */
using Restorer.Engine.Assets;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Assets;

public class AssetWarmUpTests
{
    [Fact]
    public void Warm_up_gives_assets_in_the_order_of_the_given_locations_and_tracks_no_key()
    {
        using var game = new AssetHarness();
        game.Template("Shop", 0, "Windows");
        game.Template("Hud", 0, "Windows");
        game.Template("Settings", 0, "Windows");

        var lookup = game.Provider.GetResourceLocations("Windows", MergeMode.Union, typeof(SceneObject));
        game.Step();
        // Reversed from the order of registration, so a result that followed the catalogue instead
        // of the input would fail the check.
        var locations = lookup.Done().Reverse().ToArray();
        Assert.Equal(new[] { "Settings", "Hud", "Shop" }, locations.Select(l => l.PrimaryKey));

        var warm = game.Provider.WarmUp<SceneObject>(locations);
        game.Step();
        Assert.Equal(new[] { "Settings", "Hud", "Shop" }, warm.Done().Select(o => o.Name));

        // No key was tracked, so this release finds nothing to drop. The asset stays loaded, and
        // the load that follows does not build it a second time.
        game.Provider.Release("Hud");
        game.Provider.LoadAssetAsync<SceneObject>("Hud");
        game.Step();
        Assert.Equal(1, game.Builds("Hud"));
    }

    [Fact]
    public void Nothing_to_warm_up_gives_empty_answers_at_once_or_in_the_next_frame()
    {
        using var game = new AssetHarness();
        game.Template("Hud", 0, "Windows");

        // An empty list completes without a frame, whereas the lookup of an unused label below
        // needs one before it gives its empty answer.
        var warm = game.Provider.WarmUp<SceneObject>(Array.Empty<ResourceLocation>());
        Assert.True(warm.IsCompletedSuccessfully);
        Assert.Empty(warm.Done());

        var lookup = game.Provider.GetResourceLocations("Items", MergeMode.Union, null);
        game.Step();
        Assert.Empty(lookup.Done());
    }

    [Fact]
    public void A_warm_up_fails_as_a_whole_when_one_load_fails()
    {
        using var game = new AssetHarness();
        game.Template("Good", 0, "Items");
        // Its first build throws. The other entry builds normally, yet the whole warm-up must fail
        // with this error.
        game.Template("Broken", 1, "Items");

        var lookup = game.Provider.GetResourceLocations("Items", MergeMode.Union, null);
        game.Step();
        var warm = game.Provider.WarmUp<SceneObject>(lookup.Done());
        game.Step();

        Assert.Equal("build of Broken broke", warm.Exception!.InnerException!.Message);
    }

    [Fact]
    public void Warm_up_by_references_caches_each_under_its_identifier()
    {
        using var game = new AssetHarness();
        game.Template("MusicData");
        game.Template("EffectsData");
        var references = new[] { game.Catalogue.ReferenceTo("EffectsData"), game.Catalogue.ReferenceTo("MusicData") };

        var warm = game.Provider.WarmUp<SceneObject>(references);
        game.Step();

        Assert.Equal(new[] { "EffectsData", "MusicData" }, warm.Done().Select(o => o.Name));
        // Complete without a step, which shows the warm-up stored the asset under the reference's
        // identifier.
        var cached = game.Provider.LoadAssetAsync<SceneObject>(references[1]);
        Assert.True(cached.IsCompletedSuccessfully);
        Assert.Same(warm.Done()[1], cached.Done());
    }
}
