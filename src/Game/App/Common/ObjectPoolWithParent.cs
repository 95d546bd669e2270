/*
 * Pools scene components by wrapping an engine pool with callbacks that switch objects on and off
 * and keep idle ones under one parent. Get and Release pass through to that pool, which calls back
 * into the private methods here, and those call the caller's own actions. The parent is either
 * supplied by the caller or created in the active scene, and only a created one is removed by
 * Destroy.
 */
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.App.Common;

/// <summary>A pool of scene components whose idle objects wait, switched off, under one parent.</summary>
public sealed class ObjectPoolWithParent<T> where T : Component
{
    private readonly Func<T> _createFunc;
    private readonly Action<T>? _actionOnGet;
    private readonly Action<T>? _actionOnRelease;
    private readonly Action<T>? _actionOnDestroy;
    private readonly ObjectPool<T> _pool;
    private readonly Transform _parent;
    private readonly bool _parentIsTemporary;

    /// <summary>
    /// Creates the parent at once, so a scene must already be loaded; otherwise this throws.
    /// </summary>
    public ObjectPoolWithParent(string parentName, Func<T> createFunc, Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null, Action<T>? actionOnDestroy = null, int defaultCapacity = 10, int maxSize = 100)
        : this(SceneManager.Current.ActiveScene?.CreateObject(parentName).Transform
               ?? throw new InvalidOperationException($"No scene is loaded to hold the pool '{parentName}'"),
            true, createFunc, actionOnGet, actionOnRelease, actionOnDestroy, defaultCapacity, maxSize)
    {
    }

    public ObjectPoolWithParent(Transform parent, Func<T> createFunc, Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null, Action<T>? actionOnDestroy = null, int defaultCapacity = 10, int maxSize = 100)
        : this(parent, false, createFunc, actionOnGet, actionOnRelease, actionOnDestroy, defaultCapacity, maxSize)
    {
    }

    private ObjectPoolWithParent(Transform parent, bool parentIsTemporary, Func<T> createFunc, Action<T>? actionOnGet,
        Action<T>? actionOnRelease, Action<T>? actionOnDestroy, int defaultCapacity, int maxSize)
    {
        _parent = parent;
        _parentIsTemporary = parentIsTemporary;
        _createFunc = createFunc;
        _actionOnGet = actionOnGet;
        _actionOnRelease = actionOnRelease;
        _actionOnDestroy = actionOnDestroy;
        // The pool gets the private wrappers, not the caller's actions, so activation and
        // parenting happen on every path.
        _pool = new ObjectPool<T>(Create, OnGet, OnRelease, OnDestroy, true, defaultCapacity, maxSize);
    }

    public Transform Parent => _parent;

    public T Get() => _pool.Get();

    public void Release(T obj) => _pool.Release(obj);

    /// <summary>Takes <paramref name="count"/> objects and returns them all, so at least min(count, max size) wait idle.</summary>
    public void PreloadObjects(int count)
    {
        // All objects are taken before any is returned; releasing each straight away would hand
        // the same one out again, and a count of 3 could leave a single object. A negative count
        // takes nothing.
        var taken = new List<T>(Math.Max(0, count));
        for (var i = 0; i < count; i++) taken.Add(Get());
        foreach (var obj in taken) Release(obj);
    }

    public void Clear() => _pool.Clear();

    /// <summary>Clears the pool and, when the pool made its parent, destroys the parent too.</summary>
    public void Destroy()
    {
        Clear();
        // A parent passed in by the caller is left alone, as is one that is already destroyed.
        if (_parentIsTemporary && !_parent.SceneObject.IsDestroyed) _parent.SceneObject.Scene?.Manager.Destroy(_parent.SceneObject);
    }

    private T Create()
    {
        var obj = _createFunc();
        if (obj.Transform.Parent != _parent) obj.Transform.SetParent(_parent, false);
        return obj;
    }

    private void OnGet(T obj)
    {
        // Switched on first, so the caller's action works on an active object.
        obj.SceneObject.SetActive(true);
        _actionOnGet?.Invoke(obj);
    }

    private void OnRelease(T obj)
    {
        // The caller's action runs while the object is still active and under its current parent.
        _actionOnRelease?.Invoke(obj);
        obj.SceneObject.SetActive(false);
        // Brings the object back if its user attached it elsewhere while it was out.
        if (obj.Transform.Parent != _parent) obj.Transform.SetParent(_parent, false);
    }

    private void OnDestroy(T obj)
    {
        _actionOnDestroy?.Invoke(obj);
        // The object may already be gone, for example destroyed by the caller's action just above,
        // so it is destroyed only if still alive.
        if (!obj.IsDestroyed && !obj.SceneObject.IsDestroyed) obj.SceneObject.Scene?.Manager.Destroy(obj.SceneObject);
    }
}
