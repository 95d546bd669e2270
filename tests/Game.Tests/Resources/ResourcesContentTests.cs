/*
 * Checks the game's resource configuration against the real hint atlas: Soft must exist with a
 * start above zero, each configured sprite name must resolve to a sprite, and each type in
 * PresentInGame must have a configuration behind it.
 */
using Restorer.Content.Config;
using Restorer.Content.Hints;
using Restorer.Economy.Resources;

namespace Restorer.Game.Tests.Resources;

public sealed class ResourcesContentTests
{
    [Fact]
    public void Soft_is_configured_with_a_positive_start_its_icon_is_in_the_main_atlas_and_the_hud_shows_only_configured_types()
    {
        var configuration = GameConfigAsset.Create().ResourcesConfiguration;
        var atlas = HintIcons.BuildAtlas();

        var soft = configuration.GetConfigByType(ResourceType.Soft);
        Assert.NotNull(soft);
        Assert.True(soft.DefaultValue > 0f);
        Assert.All(configuration.Configs, c => Assert.NotNull(atlas.GetSprite(c.SpriteName)));
        Assert.All(configuration.PresentInGame, t => Assert.NotNull(configuration.GetConfigByType(t)));
    }
}
