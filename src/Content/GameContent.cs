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
        runtime.Scenes.RegisterScene(SceneKey.Boot, Scenes.BootScene.Build);
    }
}
