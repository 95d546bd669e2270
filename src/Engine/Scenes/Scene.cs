namespace Restorer.Engine.Scenes;

/// <summary>A loaded set of root objects, built by the code registered under its name.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, SceneManager manager)
    {
        Name = name;
        Manager = manager;
    }

    public string Name { get; }

    public SceneManager Manager { get; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal List<SceneObject> Roots => _roots;

    /// <summary>True from the moment its builder starts until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Creates a root object in this scene; outside a build it wakes at once.</summary>
    public SceneObject CreateObject(string name)
    {
        if (!IsLoaded) throw new InvalidOperationException($"Cannot create '{name}': scene '{Name}' is not loaded.");
        var obj = new SceneObject(name);
        AddRoot(obj);
        Manager.OnHierarchyChanged(obj);
        return obj;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject obj)
    {
        obj.SetSceneRecursive(this);
        _roots.Add(obj);
        SceneTree.Changed();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        SceneTree.Changed();
    }

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        SceneTree.Changed();
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void ClearRoots()
    {
        _roots.Clear();
        SceneTree.Changed();
    }
}
