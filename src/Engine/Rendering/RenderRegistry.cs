using System.Runtime.CompilerServices;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Rendering;

/// <summary>The renderers, cameras and lights of one scene manager that are enabled right now; they join on enable and leave on disable.</summary>
internal sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<SceneManager, RenderRegistry> _registries = new();

    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<Light> Lights = new();

    public static RenderRegistry For(SceneManager manager) => _registries.GetValue(manager, _ => new RenderRegistry());

    public void Add(MeshRenderer renderer)
    {
        if (renderer.RegistryIndex >= 0) return;
        renderer.RegistryIndex = Renderers.Count;
        Renderers.Add(renderer);
    }

    public void Remove(MeshRenderer renderer)
    {
        var index = renderer.RegistryIndex;
        if (index < 0 || index >= Renderers.Count || Renderers[index] != renderer) return;
        var last = Renderers[^1];
        Renderers[index] = last;
        last.RegistryIndex = index;
        Renderers.RemoveAt(Renderers.Count - 1);
        renderer.RegistryIndex = -1;
    }

    /// <summary>The enabled camera marked main, else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
                if (camera.IsMain) return camera;
            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }
}
