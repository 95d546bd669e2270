using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Store;

/// <summary>Makes the tab buttons of the store from the "InteriorItemsTabView" template, pooled.</summary>
public sealed class StoreTabViewFactory
{
    public const int DefaultCapacity = 3;
    private const int MaxSize = 10000;

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly List<StoreTabView> _actives = new();
    private ObjectPool<StoreTabView>? _pool;
    private StoreTabView? _prefab;

    public StoreTabViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    /// <summary>The tabs handed out and not given back.</summary>
    public IReadOnlyList<StoreTabView> Actives => _actives;

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(AssetKey.InteriorItemsTabView);
        _prefab = template?.GetComponent<StoreTabView>();
        if (_prefab == null) Log.Default.D("No 'Store Tab View' found.");
    }

    public StoreTabView Create()
    {
        if (_prefab == null) Log.Default.D("No 'Store Tab View' prefab found during creation.");
        _pool ??= new ObjectPool<StoreTabView>(CreateView, view => view.SceneObject.SetActive(true), view => view.SceneObject.SetActive(false),
            view =>
            {
                if (!view.SceneObject.IsDestroyed) view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
            }, collectionCheck: true, DefaultCapacity, MaxSize);
        var tab = _pool.Get();
        _actives.Add(tab);
        return tab;
    }

    public void Release(StoreTabView view)
    {
        if (_pool == null)
        {
            Log.Default.D("The 'Store Tab View' pool not found during release.");
            return;
        }

        view.Transform.SetParent(null, worldPositionStays: false);
        _actives.Remove(view);
        _pool.Release(view);
    }

    private StoreTabView CreateView()
        => _objectResolver.Instantiate(_prefab ?? throw new InvalidOperationException("No 'Store Tab View' template is loaded"));
}
