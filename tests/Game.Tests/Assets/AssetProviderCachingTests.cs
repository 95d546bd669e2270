/*
 * Pins down how the asset provider remembers loads. A first load stays pending until a frame is
 * stepped, while a remembered one is complete at once, so the tests read IsCompleted straight
 * after the call to tell the two apart. Build counts and object identity confirm whether the entry
 * was made again.
 */
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Game.Tests.Assets;

public class AssetProviderCachingTests
{
    [Fact]
    public void A_second_load_of_a_key_is_answered_from_memory_with_the_same_object()
    {
        using var game = new AssetHarness();
        game.Template("LoadingScreen");

        var first = game.Provider.LoadAssetAsync<SceneObject>("LoadingScreen");
        Assert.False(first.IsCompleted);
        game.Step();

        var second = game.Provider.LoadAssetAsync<SceneObject>("LoadingScreen");
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Same(first.Done(), second.Done());
        Assert.Equal(1, game.Builds("LoadingScreen"));
    }

    [Fact]
    public void One_release_frees_every_load_of_the_key_and_the_next_load_starts_afresh()
    {
        using var game = new AssetHarness();
        game.Template("LoadingScreen");

        var a = game.Provider.LoadAssetAsync<SceneObject>("LoadingScreen");
        // Asked for before any frame has passed, so both loads are in flight together and must end
        // with the same object.
        var b = game.Provider.LoadAssetAsync<SceneObject>("LoadingScreen");
        game.Step();
        Assert.Same(a.Done(), b.Done());

        game.Provider.Release("LoadingScreen");
        // A single release already dropped both loads. Releasing again, or releasing a key that
        // was never loaded, must do nothing.
        game.Provider.Release("LoadingScreen");
        game.Provider.Release("NeverLoaded");

        var again = game.Provider.LoadAssetAsync<SceneObject>("LoadingScreen");
        Assert.False(again.IsCompleted);
        game.Step();

        Assert.Equal(2, game.Builds("LoadingScreen"));
        Assert.NotSame(a.Done(), again.Done());
    }

    [Fact]
    public void A_load_by_reference_is_keyed_by_its_identifier_apart_from_a_load_by_path()
    {
        using var game = new AssetHarness();
        game.Template("Mixer");
        var reference = game.Catalogue.ReferenceTo("Mixer");

        game.Provider.LoadAssetAsync<SceneObject>(reference);
        game.Step();
        Assert.True(game.Provider.LoadAssetAsync<SceneObject>(reference).IsCompleted);

        // The same entry is already loaded by reference, yet the path is a separate key, so this
        // load has to wait for a frame of its own.
        var byPath = game.Provider.LoadAssetAsync<SceneObject>("Mixer");
        Assert.False(byPath.IsCompleted);
        game.Step();

        // Releases only the identifier's key: the next load by reference is pending again, while
        // the path still answers at once.
        game.Provider.Release(reference.AssetGuid);
        Assert.False(game.Provider.LoadAssetAsync<SceneObject>(reference).IsCompleted);
        Assert.True(game.Provider.LoadAssetAsync<SceneObject>("Mixer").IsCompleted);
    }

    [Fact]
    public void A_cached_asset_asked_for_as_another_type_gives_null_without_an_error()
    {
        using var game = new AssetHarness();
        game.Template("Player");
        game.Provider.LoadAssetAsync<SceneObject>("Player");
        game.Step();

        // The key is remembered as a SceneObject, so the mismatch shows up as a completed task
        // with a null result, not as a fault.
        var wrong = game.Provider.LoadAssetAsync<SpriteAtlas>("Player");

        Assert.True(wrong.IsCompletedSuccessfully);
        Assert.Null(wrong.Done());
    }
}
