using Restorer.App.Boot;
using Restorer.Engine.Loop;

namespace Restorer.Content;

/// <summary>Registers the game's authored scenes with a runtime.</summary>
public static class GameContent
{
    /// <summary>The scene a host loads first.</summary>
    public const string BootScene = SceneKey.Boot;

    public static void Install(GameRuntime runtime)
    {
        var assets = runtime.Assets;
        assets.AddScene(SceneKey.Boot, Scenes.BootScene.Build);
        assets.AddScene(SceneKey.Shelter, Scenes.ShelterScene.Build);
        assets.AddScene(SceneKey.Core, Scenes.CoreScene.Build);
        UI.UiContent.Register(assets);
        assets.AddTemplate(AssetKey.UI.LoadingScreen, Templates.LoadingScreenTemplate.Build);
        Audio.AudioContent.Register(assets);
        foreach (var (key, build) in Locations.LocationsContent.Templates)
            assets.AddTemplate(key, () => Templates.LocationTemplate.WithView(build()));
    }
}
