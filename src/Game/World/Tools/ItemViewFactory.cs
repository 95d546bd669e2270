using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.World.Tools;

/// <summary>Loads the tools-grid button template during the scene's warm-up and hands out buttons from a pool.</summary>
public sealed class ItemViewFactory
{
    public const int DefaultCapacity = 3;
    public const int MaxPoolSize = 10000;

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly List<ItemView> _actives = new();
    private ObjectPool<ItemView>? _pool;
    private ItemView? _prefab;

    public ItemViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    /// <summary>Buttons handed out and not returned.</summary>
    public IReadOnlyList<ItemView> Actives => _actives;

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(AssetKey.ItemView);
        _prefab = template?.GetComponent<ItemView>();
        if (_prefab == null) Log.Default.E("No 'Item View' found.");
    }

    /// <summary>A button from the pool, switched on; null, with the error logged, when no template was loaded.</summary>
    public ItemView? Create()
    {
        if (_prefab == null)
        {
            Log.Default.E("No 'Item View' prefab found during creation.");
            return null;
        }

        _pool ??= new ObjectPool<ItemView>(CreateView, OnTake, OnReturn, OnDestroy, collectionCheck: true, DefaultCapacity, MaxPoolSize);
        var view = _pool.Get();
        _actives.Add(view);
        return view;
    }

    public void Release(ItemView view)
    {
        if (_pool == null)
        {
            Log.Default.E("The 'Item View' pool not found during release.");
            return;
        }

        view.Transform.SetParent(null, false);
        _actives.Remove(view);
        _pool.Release(view);
    }

    private ItemView CreateView() => _objectResolver.Instantiate(_prefab!);

    private static void OnTake(ItemView view) => view.SceneObject.On();

    private static void OnReturn(ItemView view) => view.SceneObject.Off();

    private static void OnDestroy(ItemView view)
    {
        if (!view.SceneObject.IsDestroyed) view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
    }
}
