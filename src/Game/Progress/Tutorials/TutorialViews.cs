using Restorer.Engine.Scenes;
using Restorer.Engine.UI;

namespace Restorer.Progress.Tutorials;

/// <summary>Small helpers the tutorial presenters share.</summary>
public static class TutorialViews
{
    /// <summary>Whether <paramref name="obj"/> is <paramref name="root"/> or lies under it.</summary>
    public static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    public static bool IsAlive(Component? component) => component != null && !component.IsDestroyed && !component.SceneObject.IsDestroyed;

    /// <summary>The scene manager of the running game, or none outside one.</summary>
    public static SceneManager? Scenes()
    {
        try
        {
            return SceneManager.Current;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Puts a pooled view back under its idle parent, switched off.</summary>
    public static void Park(RectTransform view, RectTransform container)
    {
        if (!IsAlive(view)) return;
        if (IsAlive(container)) view.SetParent(container.Transform, keepWorldPlacement: false);
        view.SceneObject.SetActive(false);
    }
}
