using System.Runtime.CompilerServices;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Cameras;

/// <summary>The enabled virtual cameras of one scene manager, with the order they were switched on or re-prioritised.</summary>
internal sealed class CameraRegistry
{
    private static readonly ConditionalWeakTable<SceneManager, CameraRegistry> _registries = new();

    private readonly List<VirtualCamera> _cameras = new();
    private long _stamp;

    public static CameraRegistry For(SceneManager manager) => _registries.GetValue(manager, _ => new CameraRegistry());

    public IReadOnlyList<VirtualCamera> Cameras => _cameras;

    public void Add(VirtualCamera camera)
    {
        Stamp(camera);
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    /// <summary>Marks the camera as the latest one switched on or given a new priority.</summary>
    public void Stamp(VirtualCamera camera) => camera.ActivationStamp = ++_stamp;

    public void Remove(VirtualCamera camera) => _cameras.Remove(camera);

    /// <summary>The highest priority; on a tie, the one switched on or given a new priority last.</summary>
    public VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        foreach (var camera in _cameras)
        {
            if (best == null || camera.Priority > best.Priority
                || (camera.Priority == best.Priority && camera.ActivationStamp > best.ActivationStamp))
                best = camera;
        }

        return best;
    }
}
