using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Helpers;

/// <summary>
/// A trigger that reports when the first object enters it and when the last one has left. Each object counts
/// once however many of its colliders are inside; an object destroyed inside leaves the count.
/// </summary>
public class ColliderDetector : Behaviour, ITriggerListener
{
    private readonly HashSet<SceneObject> _objects = new();

    public event Action? OnFirstUnit;
    public event Action? OnZeroUnit;

    public int Count
    {
        get
        {
            Prune();
            return _objects.Count;
        }
    }

    public void OnTriggerEnter(Collider other) => Enter(other.SceneObject);

    public void OnTriggerExit(Collider other) => Exit(other.SceneObject);

    public virtual void Enter(SceneObject other)
    {
        Prune();
        if (other.IsDestroyed || !_objects.Add(other)) return;
        if (_objects.Count == 1) OnFirstUnit?.Invoke();
    }

    public virtual void Exit(SceneObject other)
    {
        if (!_objects.Remove(other)) return;
        Prune();
        if (_objects.Count == 0) OnZeroUnit?.Invoke();
    }

    protected override void Update() => Prune();

    // A destroyed object never sends its exit, so it leaves here; the last one leaving ends the occupation.
    private void Prune()
    {
        if (_objects.RemoveWhere(o => o.IsDestroyed || o.IsDestroyPending) > 0 && _objects.Count == 0) OnZeroUnit?.Invoke();
    }
}
