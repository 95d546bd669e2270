using System.Numerics;
using System.Runtime.CompilerServices;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Painting;

/// <summary>
/// The painting of one game: the paintables that are enabled now, ray and sphere queries over them, and the
/// end-of-frame pass (<see cref="EndFrame"/>) that raises the channel counters' updates.
/// </summary>
public sealed class PaintingSystem
{
    private static readonly ConditionalWeakTable<SceneManager, PaintingSystem> _systems = new();

    private readonly List<PaintableMesh> _paintables = new();
    private readonly List<ChannelCounter> _counters = new();
    private ChannelCounter[] _pass = new ChannelCounter[16];
    private long _lastFrame = -1;

    private PaintingSystem(SceneManager scenes) => Scenes = scenes;

    public SceneManager Scenes { get; }

    /// <summary>Paintables whose mesh and texture components are both enabled and active.</summary>
    public IReadOnlyList<PaintableMesh> Paintables => _paintables;

    /// <summary>The painting of <paramref name="manager"/>'s scenes.</summary>
    public static PaintingSystem For(SceneManager manager) => _systems.GetValue(manager, m => new PaintingSystem(m));

    /// <summary>The nearest enabled paintable surface along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out PaintHit hit)
    {
        hit = default;
        var found = false;
        foreach (var paintable in _paintables)
        {
            if (!paintable.IsPaintable) continue;
            if (!paintable.Raycast(origin, direction, maxDistance, out var candidate)) continue;
            hit = candidate;
            maxDistance = candidate.Distance;
            found = true;
        }

        return found;
    }

    /// <summary>Erases the texels of every enabled paintable within <paramref name="radius"/> of <paramref name="center"/>; returns how many changed.</summary>
    public int PaintSphere(Vector3 center, float radius)
    {
        var erased = 0;
        foreach (var paintable in _paintables)
            if (paintable.IsPaintable) erased += paintable.PaintSphere(center, radius);
        return erased;
    }

    /// <summary>Raises the updates of the counters due this frame; runs once a frame, after the late updates, and later calls in the same frame do nothing.</summary>
    public void EndFrame()
    {
        var frame = Scenes.Clock.FrameCount;
        if (frame == _lastFrame) return;
        _lastFrame = frame;
        // Handlers may switch counters on or off; walk a copy so none is skipped or visited twice.
        var count = _counters.Count;
        if (_pass.Length < count) _pass = new ChannelCounter[Math.Max(count, _pass.Length * 2)];
        _counters.CopyTo(_pass);
        for (var i = 0; i < count; i++)
        {
            var counter = _pass[i];
            _pass[i] = null!;
            if (counter.RegistryIndex >= 0) counter.EndFrame(frame);
        }
    }

    internal void Add(PaintableMesh paintable)
    {
        if (paintable.RegistryIndex >= 0) return;
        paintable.RegistryIndex = _paintables.Count;
        _paintables.Add(paintable);
    }

    internal void Remove(PaintableMesh paintable)
    {
        var index = paintable.RegistryIndex;
        if (index < 0 || index >= _paintables.Count || _paintables[index] != paintable) return;
        _paintables.RemoveAt(index);
        for (var i = index; i < _paintables.Count; i++) _paintables[i].RegistryIndex = i;
        paintable.RegistryIndex = -1;
    }

    internal void Add(ChannelCounter counter)
    {
        if (counter.RegistryIndex >= 0) return;
        counter.RegistryIndex = _counters.Count;
        _counters.Add(counter);
    }

    internal void Remove(ChannelCounter counter)
    {
        var index = counter.RegistryIndex;
        if (index < 0 || index >= _counters.Count || _counters[index] != counter) return;
        _counters.RemoveAt(index);
        for (var i = index; i < _counters.Count; i++) _counters[i].RegistryIndex = i;
        counter.RegistryIndex = -1;
    }
}
