/*
 * Builds the gameplay content with a new scope, then lists the house unlock trigger among the
 * objects that scope auto-injects.
 */
using Restorer.Engine.Scenes;
using Restorer.World.Gameplay;

namespace Restorer.Content.Scenes;

/// <summary>The office scene.</summary>
public static class ShelterScene
{
    public static void Build(Scene scene)
    {
        var scope = new ShelterScope();
        GameplaySceneContent.Build(scene, scope);
        scope._autoInjectGameObjects.Add(HouseUnlock.HouseUnlockContent.BuildTrigger(scene).SceneObject);
    }
}
