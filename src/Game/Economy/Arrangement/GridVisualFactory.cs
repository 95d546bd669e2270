using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Arrangement;

/// <summary>Loads the grid visual template during the scene's warm-up and hands out grid visuals from a pool.</summary>
public sealed class GridVisualFactory
{
    public const int DefaultCapacity = 3;
    public const int MaxPoolSize = 10000;

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly List<GridVisual> _actives = new();
    private ObjectPool<GridVisual>? _pool;
    private GridVisual? _prefab;

    public GridVisualFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    /// <summary>The grid visuals handed out and not yet returned.</summary>
    public IReadOnlyList<GridVisual> Actives => _actives;

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(AssetKey.GridVisual);
        _prefab = template?.GetComponent<GridVisual>();
        if (_prefab == null) Log.Default.E("No 'Grid Visual' found.");
    }

    /// <summary>A grid visual from the pool, switched on; null, with the error logged, when no template was loaded.</summary>
    public GridVisual? Create()
    {
        if (_prefab == null)
        {
            // Nothing to instantiate: carrying goes on without the grid.
            Log.Default.E("No 'Grid Visual' prefab found during creation.");
            return null;
        }

        _pool ??= new ObjectPool<GridVisual>(Make, OnTake, OnReturn, OnDestroy, collectionCheck: true, DefaultCapacity, MaxPoolSize);
        var visual = _pool.Get();
        _actives.Add(visual);
        return visual;
    }

    public void Release(GridVisual visual)
    {
        if (_pool == null)
        {
            Log.Default.E("The 'Grid Visual' pool not found during release.");
            return;
        }

        visual.Transform.SetParent(null, false);
        _actives.Remove(visual);
        _pool.Release(visual);
    }

    private GridVisual Make() => _objectResolver.Instantiate(_prefab!);

    private static void OnTake(GridVisual visual) => visual.SceneObject.On();

    private static void OnReturn(GridVisual visual)
    {
        visual.SetFollowTarget(null);
        visual.SceneObject.Off();
    }

    private static void OnDestroy(GridVisual visual)
    {
        if (!visual.SceneObject.IsDestroyed) visual.SceneObject.Scene?.Manager.Destroy(visual.SceneObject);
    }
}
