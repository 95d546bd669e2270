/*
 * Checks that the configured tools agree with the rest of the game content. The first test
 * installs the content into a temporary runtime and loads each tool's template and icon through
 * it. The second looks up each tool name in the localization tables, and the third builds the
 * player template and compares its finders and the ray mask with the configuration. The tests
 * share one static configuration and only read it.
 */
using Restorer.App.Boot;
using Restorer.Content;
using Restorer.Content.Config;
using Restorer.Content.Player;
using Restorer.Engine.Localization;
using Restorer.Engine.Loop;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Services.Localization;
using Restorer.World.Finders;
using Restorer.World.Tools;

namespace Restorer.Game.Tests.Tools;

/// <summary>The authored tools resolve: templates, icons, texts, button ids, and the finders ask for configured tools.</summary>
public sealed class ToolsContentTests
{
    private static readonly ItemsConfiguration Tools = GameConfigAsset.Create().ItemsConfiguration;

    [Fact]
    public void Every_tool_has_an_items_template_with_an_item_component_an_icon_and_a_unique_button()
    {
        var dir = Path.Combine(Path.GetTempPath(), "restorer-tools-content-" + Guid.NewGuid().ToString("N"));
        var previousContext = SynchronizationContext.Current;
        // Declared before the runtime and therefore disposed after it, so the earlier
        // synchronization context comes back once the runtime has shut down.
        using var restore = new ContextRestore(previousContext);
        using var runtime = new GameRuntime(new DataPaths(dir, dir), new MemoryPreferences());
        GameContent.Install(runtime);
        var itemsLabelled = runtime.Assets.Locations.Where(l => l.Labels.Contains(AssetLabel.Items)).Select(l => l.PrimaryKey).ToHashSet();
        runtime.Bind();
        // Loading finishes over frames, so the runtime is stepped until the handle is done. The
        // limit of 20 frames keeps a load that never ends from looping forever.
        T Load<T>(string key) where T : class
        {
            var handle = runtime.Assets.LoadAssetAsync<T>(key);
            for (var i = 0; i < 20 && !handle.IsDone; i++) runtime.Step(0.02f);
            return (T)handle.Result!;
        }

        var atlas = Load<SpriteAtlas>(AssetKey.ItemsIconsAtlas);

        Assert.NotEmpty(Tools.Tools);
        Assert.All(Tools.Tools, tool =>
        {
            Assert.Equal(ItemPurposeType.Tools, tool.PurposeType);
            // The prefab must carry the items label as well as exist under its key.
            Assert.Contains(tool.PrefabId, itemsLabelled);
            var template = Load<SceneObject>(tool.PrefabId);
            var component = template.GetComponent<BaseItemComponent>();
            Assert.NotNull(component);
            Assert.NotNull(component!.Animation);
            Assert.NotNull(atlas.GetSprite(tool.SpriteId));
        });
        // Equal counts before and after Distinct mean that no two tools share a button id; the
        // next line does the same for type names.
        Assert.Equal(Tools.Tools.Count, Tools.Tools.Select(t => t.ButtonId).Distinct().Count());
        Assert.Equal(Tools.Tools.Count, Tools.Tools.Select(t => t.Type.Name).Distinct().Count());
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private sealed class ContextRestore(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }

    [Fact]
    public async Task Every_tool_name_is_translated_in_english_and_russian()
    {
        var system = new LocalizationSystem(Path.Combine(DataPaths.DefaultStreamingAssetsPath, "localization"), "en");
        await system.InitializeAsync();
        foreach (var locale in system.AvailableLocales)
        {
            var table = await system.GetTableAsync(TableTranslator.LocalizationTableName, locale);
            // A missing entry fails, and so does a text that merely repeats its token. The message
            // names the token and the locale.
            Assert.All(Tools.Tools, tool => Assert.True(table.TryGetValue(tool.NameToken, out var text) && text != tool.NameToken, tool.NameToken + " in " + locale.Code));
        }
    }

    [Fact]
    public void The_finders_on_the_player_ask_for_configured_tools_and_the_ray_skips_the_ignore_and_held_tool_layers()
    {
        var player = PlayerTemplate.Build();
        var handler = player.GetComponentInChildren<RaycastInteractionsHandler>(includeInactive: true)!;
        // The handler's list must match the finders found in the hierarchy, inactive ones included
        // and in the same order, so a finder added to the template but not to the handler fails
        // here.
        Assert.Equal(player.GetComponentsInChildren<BaseRaycastFinder>(includeInactive: true), handler.Finders);
        Assert.Equal(5, handler.Finders.Select(f => f.Type).Distinct().Count());
        foreach (var finder in handler.Finders)
        {
            // A finder kind without a case here yields null. The door finder is skipped below
            // because it is not tied to a tool; any other kind would fail when its name is read,
            // so a new finder needs its own case.
            var allowed = finder switch
            {
                TrashFinder f => f._allowedTool,
                SplatFinder f => f._allowedTool,
                InteriorItemFinder f => f._allowedTool,
                CleanableWindowFinder f => f._allowedTool,
                _ => null,
            };
            if (finder is DoorFinder) continue;
            Assert.NotNull(Tools.GetConfigByType(allowed!.Name));
        }

        var ray = GameConfigAsset.Create().RaycastConfiguration;
        // Each layer is one bit of the mask: layer 3, for example, is 1 << 3 = 8. A zero result
        // means the ray passes through that layer, a non-zero one that it can hit it. The plain 1
        // in the last check is layer 0.
        Assert.Equal(0, ray.VisibleLayers & (1 << Engine.Physics.Physics.IgnoreRaycastLayer));
        Assert.Equal(0, ray.VisibleLayers & (1 << World.Player.PlayerToolsComponent.HeldToolLayer));
        Assert.NotEqual(0, ray.VisibleLayers & (1 << GameLayers.Arrangeable));
        Assert.NotEqual(0, ray.VisibleLayers & 1);
    }
}
