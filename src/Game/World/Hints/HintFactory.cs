using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.World.Hints;

/// <summary>Loads the hint view template during the scene's warm-up and hands out views from a pool.</summary>
public sealed class HintFactory
{
    public const int DefaultCapacity = 3;
    public const int MaxPoolSize = 10000;

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly List<HintView> _actives = new();
    private ObjectPool<HintView>? _pool;
    private HintView? _prefab;

    public HintFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(AssetKey.HintView);
        _prefab = template?.GetComponent<HintView>();
        if (_prefab == null) Log.Default.E("No hint view found.");
    }

    /// <summary>A view from the pool, switched on; null, with the error logged, when no template was loaded.</summary>
    public HintView? CreateHint()
    {
        if (_prefab == null)
        {
            Log.Default.E("No hint view prefab found during creation.");
            return null;
        }

        _pool ??= new ObjectPool<HintView>(Create, OnTake, OnReturn, OnDestroy, collectionCheck: true, DefaultCapacity, MaxPoolSize);
        var view = _pool.Get();
        _actives.Add(view);
        return view;
    }

    public void Release(HintView view)
    {
        if (_pool == null)
        {
            Log.Default.E("The hints pool not found during release.");
            return;
        }

        view.Transform.SetParent(null, false);
        _actives.Remove(view);
        _pool.Release(view);
    }

    private HintView Create() => _objectResolver.Instantiate(_prefab!);

    private static void OnTake(HintView view) => view.SceneObject.On();

    private static void OnReturn(HintView view) => view.SceneObject.Off();

    private static void OnDestroy(HintView view)
    {
        if (!view.SceneObject.IsDestroyed) view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
    }
}
