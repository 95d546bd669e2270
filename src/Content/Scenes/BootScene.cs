using Restorer.App.Boot;
using Restorer.Content.Config;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Scenes;

/// <summary>The boot scene: one object holding the root scope and the game configuration.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject("BootstrapScope")
            .With(new BootstrapScope { _gameConfig = GameConfigAsset.Create() });
    }
}
