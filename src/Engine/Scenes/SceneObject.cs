using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Restorer.Engine.Scenes;

/// <summary>
/// An object in a scene (or, with no scene, a template): a name, a transform, an active flag, a layer and
/// a list of components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private Scene? _scene;
    private bool _activeSelf = true;
    private int _layer;
    private bool _survive;
    private bool _destroyPending;

    internal SceneObject(string name) : this(name, new Transform())
    {
    }

    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
    }

    /// <summary>
    /// A detached object outside any scene (a template): its components get no lifecycle calls until a
    /// copy is made with <see cref="SceneManager.Instantiate"/>.
    /// </summary>
    public static SceneObject CreateTemplate(string name) => new(name);

    public string Name { get; set; }

    /// <summary>The scene this object belongs to; null for a template.</summary>
    public Scene? Scene => _scene;

    public Transform Transform { get; }

    /// <summary>This object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>Layer 0..31, used by cameras and physics masks.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must be 0..31.");
            _layer = value;
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from a deferred destroy request until it is carried out at the end of the frame.</summary>
    public bool IsDestroyPending => _destroyPending && !IsDestroyed;

    /// <summary>
    /// Whether this object's hierarchy survives scene loads; setting it moves the root to the persistent
    /// scene (clearing it moves the root back to the active scene).
    /// </summary>
    public bool SurviveSceneLoad
    {
        get
        {
            var root = Transform.Root.SceneObject;
            return root._survive || (root._scene != null && root._scene == root._scene.Manager.PersistentScene);
        }
        set
        {
            var root = Transform.Root.SceneObject;
            if (value)
            {
                if (Manager != null) Manager.DontDestroyOnLoad(root);
                else root._survive = true;
            }
            else
            {
                root._survive = false;
                Manager?.ReturnToActiveScene(root);
            }
        }
    }

    /// <summary>Components in the order they were added; the transform is always first.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    internal SceneManager? Manager => _scene?.Manager;
    internal bool Destroying { get; set; }

    internal bool SurviveFlag
    {
        get => _survive;
        set => _survive = value;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        SceneTree.Changed();
        Manager?.OnHierarchyChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a ready-made component (its fields already set); in a live scene it wakes at once.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        if (component is Transform) throw new InvalidOperationException($"'{Name}' already has a Transform.");
        if (component.Owner != null || component.IsDestroyed)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.Owner?.Name}'.");
        AttachRaw(component);
        Manager?.OnComponentChanged(component);
        return component;
    }

    /// <summary>Adds <paramref name="component"/> and returns this object, for chained building.</summary>
    public SceneObject With(Component component)
    {
        AddComponent(component);
        return this;
    }

    /// <summary>Adds a new <typeparamref name="T"/>, hands it out, and returns this object, for chained building.</summary>
    public SceneObject With<T>(out T component) where T : Component, new()
    {
        component = AddComponent<T>();
        return this;
    }

    /// <summary>Creates a child object (at a local position) and returns the child.</summary>
    public SceneObject Child(string name, Vector3? at = null)
    {
        var child = new SceneObject(name);
        child.Transform.LocalPosition = at ?? Vector3.Zero;
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>([MaybeNullWhen(false)] out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var component in _components)
            if (component is T match) result.Add(match);
        return result.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectInChildren(this, includeInactive, result);
        return result.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }

        return null;
    }

    public override string ToString() => Name;

    internal static void CollectInChildren<T>(SceneObject obj, bool includeInactive, List<T> result) where T : class
    {
        if (obj.IsDestroyed) return;
        foreach (var component in obj._components)
            if (component is T match) result.Add(match);
        foreach (var child in obj.Transform.ChildList)
            if (includeInactive || child.SceneObject._activeSelf) CollectInChildren(child.SceneObject, includeInactive, result);
    }

    private static T? FindInChildren<T>(SceneObject obj, bool includeInactive) where T : class
    {
        var own = obj.GetComponent<T>();
        if (own != null) return own;
        foreach (var child in obj.Transform.ChildList)
        {
            if (!includeInactive && !child.SceneObject._activeSelf) continue;
            var found = FindInChildren<T>(child.SceneObject, includeInactive);
            if (found != null) return found;
        }

        return null;
    }

    internal void AttachRaw(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        SceneTree.Changed();
    }

    internal void RemoveComponentRaw(Component component)
    {
        _components.Remove(component);
        SceneTree.Changed();
    }

    internal void CopyStateFrom(SceneObject source)
    {
        _activeSelf = source._activeSelf;
        _layer = source._layer;
        SceneTree.Changed();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in Transform.ChildList) child.SceneObject.SetSceneRecursive(scene);
    }

    internal void MarkDestroyPending() => _destroyPending = true;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _destroyPending = false;
        Destroying = false;
        SceneTree.Changed();
    }
}
