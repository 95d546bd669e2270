using Restorer.App.Boot;
using Restorer.Engine.Loop;

namespace Restorer.Content;

/// <summary>Registers the game's authored scenes with a runtime.</summary>
public static class GameContent
{
    /// <summary>The scene a host loads first.</summary>
    public const string BootScene = SceneKey.Boot;

    /// <summary>Activates analytics and registers the content; hosts call it before loading the first scene.</summary>
    public static void Install(GameRuntime runtime)
    {
        Restorer.Services.Analytics.AnalyticsConfig.ActivateFromSettings(runtime.Analytics, runtime.Paths.StreamingAssetsPath);
        var assets = runtime.Assets;
        assets.AddScene(SceneKey.Boot, Scenes.BootScene.Build);
        assets.AddScene(SceneKey.Shelter, Scenes.ShelterScene.Build);
        assets.AddScene(SceneKey.Core, Scenes.CoreScene.Build);
        UI.UiContent.Register(assets);
        assets.AddTemplate(AssetKey.UI.LoadingScreen, Templates.LoadingScreenTemplate.Build);
        Audio.AudioContent.Register(assets);
        Player.PlayerContent.Register(assets);
        Settings.SettingsContent.Register(assets);
        Hints.HintsContent.Register(assets);
        Interior.InteriorContent.Register(assets);
        Office.OfficeContent.Register(assets);
        Tutorials.TutorialWindowTemplates.Register(assets);
        Tools.ToolsContent.Register(assets);
        Arrangement.ArrangementContent.Register(assets);
        Results.ResultsContent.Register(assets);
        Store.StoreContent.Register(assets);
        HouseUnlock.HouseUnlockContent.Register(assets);
        foreach (var config in Locations.LocationsContent.Configs())
        {
            var build = Locations.LocationsContent.Templates[config.AddressKey];
            // A room takes a few hundred milliseconds to build; a worker builds it while the loading screen keeps drawing.
            // Templates live in no scene, so their building touches nothing a frame reads.
            assets.AddAsync(config.AddressKey, () => Task.Run(() => BuildLocation(config.Id, build)));
        }
    }

    /// <summary>A room becomes a location: its view and caches, then the objects the player works on.</summary>
    public static Engine.Scenes.SceneObject BuildLocation(string locationId, Func<Engine.Scenes.SceneObject> build)
    {
        var root = Templates.LocationTemplate.WithView(build());
        RemoveStandIns(root);
        Cleaning.CleanablesContent.Apply(root);
        Trash.TrashContent.AddAll(root, Trash.TrashContent.DefaultSpots(locationId));
        Splats.SplatsContent.AddAll(root, Splats.SplatsContent.DefaultSpots(locationId));
        Interior.InteriorContent.Furnish(root, locationId);
        Screenshots.ScreenshotsContent.AddPhotoCamera(root, locationId);
        return root;
    }

    /// <summary>
    /// The room's own drawn rubbish and stains only stand in for the pieces the player works on; the trash and splats
    /// added to the location replace them, or they would stay behind once everything is picked up and wiped.
    /// </summary>
    private static void RemoveStandIns(Engine.Scenes.SceneObject root)
    {
        var standIns = root.Transform.Children
            .Where(t => t.SceneObject.Name.StartsWith("Trash_", StringComparison.Ordinal) || t.SceneObject.Name.StartsWith("Splat_", StringComparison.Ordinal))
            .ToList();
        foreach (var standIn in standIns) standIn.SetParent(null, worldPositionStays: false);
    }
}
