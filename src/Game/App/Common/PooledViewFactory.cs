using Restorer.App.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.App.Common;

/// <summary>
/// Loads one view template by asset key during the scene's warm-up and hands out instances from a pool made on first
/// use: a new one is the template instantiated through the resolver, a taken one is switched on, a returned one is
/// detached and switched off. Derived factories keep their own public surface and wording.
/// </summary>
public abstract class PooledViewFactory<T> where T : Component
{
    public const int DefaultCapacity = 3;
    public const int MaxPoolSize = 10000;

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly string _assetKey;
    private readonly Action<string> _log;
    private readonly string _notFound;
    private readonly string _notFoundOnCreate;
    private readonly string _poolNotFound;
    private readonly string _notLoaded;
    private readonly List<T> _actives = new();
    private ObjectPool<T>? _pool;

    /// <param name="log">Where the factory's complaints go (error or debug, as the view deserves).</param>
    /// <param name="notFound">Logged when the warm-up finds no template.</param>
    /// <param name="notFoundOnCreate">Logged when a view is asked for without a template.</param>
    /// <param name="poolNotFound">Logged when a view is given back before any was handed out.</param>
    /// <param name="notLoaded">The message of the exception thrown when the pool has to make a view without a template.</param>
    protected PooledViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver, string assetKey,
        Action<string> log, string notFound, string notFoundOnCreate, string poolNotFound, string notLoaded)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
        _assetKey = assetKey;
        _log = log;
        _notFound = notFound;
        _notFoundOnCreate = notFoundOnCreate;
        _poolNotFound = poolNotFound;
        _notLoaded = notLoaded;
    }

    /// <summary>The views handed out and not yet given back.</summary>
    public IReadOnlyList<T> Actives => _actives;

    /// <summary>The loaded template; null before the warm-up or when the asset has no such view.</summary>
    protected virtual T? Template { get; set; }

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(_assetKey);
        Template = template?.GetComponent<T>();
        OnWarmedUp();
        if (Template == null) _log(_notFound);
    }

    public void Release(T view)
    {
        if (_pool == null)
        {
            _log(_poolNotFound);
            return;
        }

        view.Transform.SetParent(null, worldPositionStays: false);
        OnReleasing(view);
        _actives.Remove(view);
        _pool.Release(view);
    }

    /// <summary>A view from the pool; null, with the complaint logged, when no template was loaded.</summary>
    protected T? TakeOrNull()
    {
        if (Template == null)
        {
            _log(_notFoundOnCreate);
            return null;
        }

        return Take();
    }

    /// <summary>A view from the pool; without a template the complaint is logged and making a new one throws.</summary>
    protected T TakeOrThrow()
    {
        if (Template == null) _log(_notFoundOnCreate);
        return Take();
    }

    /// <summary>Runs after the template is looked up, before a missing one is reported.</summary>
    protected virtual void OnWarmedUp()
    {
    }

    /// <summary>Runs on a given-back view once it is detached, before it goes back into the pool.</summary>
    protected virtual void OnReleasing(T view)
    {
    }

    protected virtual void OnTake(T view) => view.SceneObject.On();

    protected virtual void OnReturn(T view) => view.SceneObject.Off();

    private T Take()
    {
        _pool ??= new ObjectPool<T>(Make, OnTake, OnReturn, OnDestroy, collectionCheck: true, DefaultCapacity, MaxPoolSize);
        var view = _pool.Get();
        _actives.Add(view);
        return view;
    }

    private T Make() => _objectResolver.Instantiate(Template ?? throw new InvalidOperationException(_notLoaded));

    private static void OnDestroy(T view)
    {
        if (!view.SceneObject.IsDestroyed) view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
    }
}
