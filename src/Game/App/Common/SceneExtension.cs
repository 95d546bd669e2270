using Restorer.Engine.Scenes;

namespace Restorer.App.Common;

/// <summary>Whole-scene passes over components.</summary>
public static class SceneExtension
{
    /// <summary>Calls <see cref="IEditorUpdatable.InvokeUpdate"/> on every active component of the scene, root by root.</summary>
    public static void UpdateAllSceneHasher(this Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
            foreach (var component in root.GetComponentsInChildren<Component>())
                if (component is IEditorUpdatable updatable)
                    updatable.InvokeUpdate();
    }
}
