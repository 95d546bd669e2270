/*
 * Checks how AssetCatalogue finds entries by label, key, reference, sprite name and scene, and how
 * it answers duplicate keys and start-up calls. The label tests share Labelled, whose order of
 * registration is the order their results must follow. Answers are read only after the harness has
 * stepped.
 */
using Restorer.Engine.Assets;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Tests.Assets;

public class CatalogueLookupTests
{
    /// <summary>
    /// Hud alone has both labels, which tells a union from an intersection. Icons has none and must
    /// stay out of label results, while Items is an atlas among the Ui templates and so tests
    /// filtering by type.
    /// </summary>
    private static CatalogueHarness Labelled()
    {
        var game = new CatalogueHarness();
        // The 0 is failFirst, passed only so that the labels can follow by position.
        game.Template("Hud", 0, "Windows", "Ui");
        game.Atlas("Icons");
        game.Template("Shop", 0, "Windows");
        game.Template("Player", 0, "Ui");
        game.Catalogue.AddAtlas("Items", () => new SpriteAtlas("Items", []), "Ui");
        return game;
    }

    /// <summary>
    /// For Ui and Windows a union lists Hud once, and Shop comes before Player although Ui was
    /// asked first. UseFirst passes over Nothing, which matches no entry, and stops at Windows, so
    /// Player and Items are missing. Shop is a key, not a label, and selects its own entry.
    /// Lower-case windows gives an empty list, since matching respects case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Windows" }, MergeMode.Union, null, new[] { "Hud", "Shop" })]
    [InlineData(new[] { "Ui", "Windows" }, MergeMode.Union, null, new[] { "Hud", "Shop", "Player", "Items" })]
    [InlineData(new[] { "Ui", "Windows" }, MergeMode.Intersection, null, new[] { "Hud" })]
    [InlineData(new[] { "Nothing", "Windows", "Ui" }, MergeMode.UseFirst, null, new[] { "Hud", "Shop" })]
    [InlineData(new[] { "Ui" }, MergeMode.Union, typeof(SpriteAtlas), new[] { "Items" })]
    [InlineData(new[] { "Shop" }, MergeMode.Union, null, new[] { "Shop" })]
    [InlineData(new[] { "windows" }, MergeMode.Union, null, new string[0])]
    public void Location_lookups_follow_catalogue_order_merge_mode_and_type(string[] keys, MergeMode mode, Type? type, string[] expected)
    {
        using var game = Labelled();

        var handle = game.Catalogue.LoadResourceLocationsAsync(keys, mode, type);
        Assert.False(handle.IsDone);
        game.Step();

        Assert.Equal(expected, handle.Result!.Select(l => l.PrimaryKey));
    }

    [Fact]
    public void A_label_load_gives_every_selected_asset_in_catalogue_order_and_holds_them_all()
    {
        using var game = Labelled();

        var handle = game.Catalogue.LoadAssetsAsync<SceneObject>(new[] { "Ui", "Windows" }, MergeMode.Union);
        game.Step();
        // Items also has the Ui label, but as a SpriteAtlas it is left out of a SceneObject load
        // instead of failing it.
        Assert.Equal(new[] { "Hud", "Shop", "Player" }, handle.Result!.Select(o => o.Name));

        var single = game.Catalogue.LoadAssetAsync<SceneObject>("Shop");
        game.Step();
        Assert.Same(handle.Result![1], single.Result);

        // Player was held only through the label handle, so its second build below shows that
        // releasing that handle lets go of its assets.
        handle.Release();
        single.Release();
        game.Catalogue.LoadAssetAsync<SceneObject>("Player");
        game.Step();
        Assert.Equal(2, game.Builds("Player"));
    }

    [Fact]
    public void A_reference_carries_a_stable_identifier_and_loads_its_runtime_key()
    {
        using var game = Labelled();
        var reference = game.Catalogue.ReferenceTo("Player");

        // The second catalogue has another builder under the same key, so equal identifiers show
        // that they depend on neither the catalogue instance nor the builder.
        var other = new AssetCatalogue(game.Runtime.Scenes, game.Runtime.Paths);
        other.AddTemplate("Player", () => SceneObject.CreateTemplate("Other"));

        Assert.Equal("Player", reference.RuntimeKey);
        Assert.Equal(reference.AssetGuid, other.ReferenceTo("Player").AssetGuid);
        Assert.NotEqual(reference.AssetGuid, game.Catalogue.ReferenceTo("Shop").AssetGuid);

        var handle = game.Catalogue.LoadAssetAsync<SceneObject>(reference);
        game.Step();
        Assert.Equal("Player", handle.Result!.Name);
    }

    [Fact]
    public void A_sprite_loads_by_atlas_and_name()
    {
        using var game = new CatalogueHarness();
        game.Atlas("Icons", "coin", "star");

        var star = game.Catalogue.LoadSpriteAsync("Icons", "star");
        game.Step();

        Assert.Equal("star", star.Result!.Name);
    }

    [Fact]
    public void A_key_can_be_added_once_only()
    {
        using var game = new CatalogueHarness();
        game.Template("Hud");

        // Keys are shared by all kinds of entry tried here: Hud is a template, yet it blocks an
        // atlas and a scene of that name.
        var error = Assert.Throws<InvalidOperationException>(() => game.Catalogue.AddAtlas("Hud", () => new SpriteAtlas("Hud", [])));
        Assert.Contains("'Hud'", error.Message);
        Assert.Throws<InvalidOperationException>(() => game.Catalogue.AddScene("Hud", _ => { }));
    }

    [Fact]
    public void A_scene_entry_opens_through_the_scene_manager_and_an_unknown_scene_names_its_key()
    {
        using var game = new CatalogueHarness();
        game.Catalogue.AddScene("Office", scene => scene.CreateObject("Desk"));
        game.Template("NotAScene");

        var open = game.Catalogue.LoadSceneAsync("Office");
        var missing = game.Catalogue.LoadSceneAsync("Cellar");
        var template = game.Catalogue.LoadSceneAsync("NotAScene");
        // Only the good load is awaited, but the two bad ones must also have ended by then, as
        // Exception is null on an unfinished task.
        game.StepUntil(open);

        Assert.True(open.IsCompletedSuccessfully);
        Assert.Equal("Office", game.Runtime.Scenes.ActiveScene!.Name);
        // Task.Exception is an AggregateException, so the message naming the key sits in its
        // InnerException.
        Assert.Contains("'Cellar'", missing.Exception!.InnerException!.Message);
        Assert.Contains("'NotAScene'", template.Exception!.InnerException!.Message);
    }

    [Fact]
    public void Initialise_and_download_size_answer_in_a_later_frame_with_nothing_to_download()
    {
        using var game = new CatalogueHarness();

        var init = game.Catalogue.InitializeAsync();
        var size = game.Catalogue.GetDownloadSizeAsync("remote");
        Assert.False(init.IsCompleted);
        Assert.False(size.IsCompleted);
        game.Step();

        Assert.True(game.Catalogue.IsInitialized);
        // No entry called remote was registered, and the answer is still 0, not a failure.
        Assert.Equal(0L, size.Done());
    }
}
