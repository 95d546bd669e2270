using Restorer.Engine.Scenes;

namespace Restorer.App.Common;

/// <summary>Switching scene objects on and off without re-running activation, and layer setting.</summary>
public static class SceneObjectExtension
{
    /// <summary>Switches the object on unless its own flag is already on.</summary>
    public static void On(this SceneObject sceneObject)
    {
        if (!sceneObject.ActiveSelf) sceneObject.SetActive(true);
    }

    /// <summary>Switches the object off unless its own flag is already off.</summary>
    public static void Off(this SceneObject sceneObject)
    {
        if (sceneObject.ActiveSelf) sceneObject.SetActive(false);
    }

    /// <summary>Sets the layer of the parent's object and of every descendant, depth first in child order.</summary>
    public static void SetLayerRecursively(this Transform parent, int layer)
    {
        parent.SceneObject.Layer = layer;
        for (var i = 0; i < parent.ChildCount; i++) parent.GetChild(i).SetLayerRecursively(layer);
    }

    public static T? FindObjectOfTypeInObjectContext<T>(this SceneObject sceneObject) where T : Component
        => AllOfType<T>(sceneObject).FirstOrDefault(c => c.SceneObject.Scene == sceneObject.Scene);

    public static List<T> FindObjectsOfTypeInObjectContext<T>(this SceneObject sceneObject) where T : Component
        => AllOfType<T>(sceneObject).Where(c => c.SceneObject.Scene == sceneObject.Scene).ToList();

    private static IEnumerable<T> AllOfType<T>(SceneObject sceneObject) where T : Component
        => sceneObject.Scene?.Manager.FindObjectsOfType<T>() ?? Array.Empty<T>();
}
