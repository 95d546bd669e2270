using System.Diagnostics.CodeAnalysis;

namespace Restorer.Engine.Scenes;

/// <summary>A piece of behaviour or data attached to a <see cref="Scenes.SceneObject"/>.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _awoken;
    private bool _destroyed;
    private bool _destroyPending;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject
        => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object this component is attached to.</summary>
    public string Name => SceneObject.Name;

    /// <summary>True once the component has been removed or its object destroyed.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>True from a deferred destroy request until it is carried out at the end of the frame.</summary>
    public bool IsDestroyPending => _destroyPending && !_destroyed;

    internal SceneObject? Owner => _sceneObject;
    internal bool Awoken => _awoken;

    /// <summary>Called once, when the component first becomes active in a loaded scene.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Called when the component is destroyed, if it had been awoken.</summary>
    protected virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([MaybeNullWhen(false)] out T component) where T : class
        => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public override string ToString() => _sceneObject == null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void MarkDestroyPending() => _destroyPending = true;

    internal void MarkDestroyed()
    {
        _destroyed = true;
        _destroyPending = false;
        SceneTree.Changed();
    }

    internal void CallAwake()
    {
        _awoken = true;
        Awake();
    }

    internal void CallOnDestroy() => OnDestroy();

    /// <summary>A shallow copy with the engine's own state cleared, ready to attach to a clone.</summary>
    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = null;
        copy._awoken = false;
        copy._destroyed = false;
        copy._destroyPending = false;
        copy.ResetEngineState();
        return copy;
    }

    private protected virtual void ResetEngineState()
    {
    }
}
