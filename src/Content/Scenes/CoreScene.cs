/*
 * Builds the shared gameplay scene around a CoreScope, which receives the scene's references.
 */
using Restorer.Engine.Scenes;
using Restorer.World.Gameplay;

namespace Restorer.Content.Scenes;

/// <summary>The order scene.</summary>
public static class CoreScene
{
    public static void Build(Scene scene) => GameplaySceneContent.Build(scene, new CoreScope());
}
