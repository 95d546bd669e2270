/*
 * Checks sprite lookup after atlases and single sprites have been warmed up by label. A shared
 * setup builds overlapping names on purpose, so the tests can see which source wins. Lookups are
 * synchronous and read only what warm-up has brought in; a miss gives null. Later warm-ups that
 * find nothing or fail must leave the earlier sprites usable.
 */
using Restorer.App.Assets;
using Restorer.Engine.Rendering;

namespace Restorer.Game.Tests.Assets;

public class SpriteProviderTests
{
    /// <summary>
    /// Returns the harness along with the provider because the caller has to dispose it, which each
    /// test does through its using line.
    /// </summary>
    private static (AssetHarness Game, SpriteProvider Sprites) WarmedUp()
    {
        var game = new AssetHarness();
        game.Atlas("MainIconsAtlas", "Atlas", "coin", "star");
        // Repeats \"coin\" from the first atlas, so a lookup without an atlas name has to choose
        // between two.
        game.Atlas("ItemIconsAtlas", "Atlas", "coin", "mop");
        // Shares its name with an atlas sprite but is 8 wide instead of 2, so the width tells
        // which one was returned.
        game.Catalogue.AddSprite("star", () => new Sprite("star", new Texture2D(8, 8)), "SingleSprites");
        var sprites = new SpriteProvider(game.Provider);
        var atlases = sprites.WarmUpAtlasesAsync("Atlas");
        var singles = sprites.WarmUpSingleSpritesAsync("SingleSprites");
        // One frame for the label lookups and one for the loads that follow from them.
        game.Step(2);
        Assert.True(atlases.IsCompletedSuccessfully);
        Assert.True(singles.IsCompletedSuccessfully);
        return (game, sprites);
    }

    [Fact]
    public void Atlas_sprites_are_found_by_the_atlas_address_and_misses_give_null()
    {
        var (game, sprites) = WarmedUp();
        using var _ = game;

        Assert.Equal("mop", sprites.GetSprite("ItemIconsAtlas", "mop")!.Name);
        Assert.Null(sprites.GetSprite("ItemIconsAtlas", "star"));
        Assert.Null(sprites.GetSprite("OrdersIconsAtlas", "mop"));
        // A null atlas address is an error, unlike an unknown one, and unlike a null name given to
        // GetSingleSprite, which returns null.
        Assert.Throws<ArgumentNullException>(() => sprites.GetSprite(null!, "mop"));
    }

    [Fact]
    public void A_single_sprite_wins_over_atlases_and_the_first_added_atlas_wins_over_later_ones()
    {
        var (game, sprites) = WarmedUp();
        using var _ = game;

        Assert.Equal(8, sprites.GetSingleSprite("star")!.Width);
        Assert.Same(sprites.GetSprite("MainIconsAtlas", "coin"), sprites.GetSingleSprite("coin"));
        Assert.Null(sprites.GetSingleSprite("ghost"));
        Assert.Null(sprites.GetSingleSprite(null!));
    }

    [Fact]
    public void Get_sprites_keeps_one_slot_per_name_even_for_an_unknown_atlas()
    {
        var (game, sprites) = WarmedUp();
        using var _ = game;

        var known = sprites.GetSprites("MainIconsAtlas", new List<string> { "star", "ghost", "coin" });
        var unknown = sprites.GetSprites("NoSuchAtlas", new List<string> { "star", "coin" });

        // Results line up with the requested names by index, so a miss keeps its place as null
        // instead of shortening the list.
        Assert.Equal(new[] { "star", null, "coin" }, known.Select(s => s?.Name));
        Assert.Equal(new Sprite?[] { null, null }, unknown);
    }

    [Fact]
    public void A_label_with_nothing_or_a_failing_warm_up_leaves_earlier_sprites_in_place()
    {
        var (game, sprites) = WarmedUp();
        using var _ = game;
        game.Catalogue.AddAtlas("BrokenAtlas", () => throw new InvalidOperationException("atlas broke"), "Broken");

        var empty = sprites.WarmUpAtlasesAsync("NoSuchLabel");
        var broken = sprites.WarmUpAtlasesAsync("Broken");
        game.Step(2);

        Assert.True(empty.IsCompletedSuccessfully);
        Assert.Equal("atlas broke", broken.Exception!.InnerException!.Message);
        Assert.NotNull(sprites.GetSprite("MainIconsAtlas", "star"));
        // No single sprite has this name, so the answer comes from an atlas, showing that the
        // fallback survived the failed warm-up too.
        Assert.NotNull(sprites.GetSingleSprite("mop"));
    }
}
