using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Store;

/// <summary>Makes the item cards of the store from the "InteriorCardView" template, pooled.</summary>
public sealed class InteriorCardViewFactory
{
    public const int DefaultCapacity = 3;
    private const int MaxSize = 10000;

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly List<InteriorCardView> _actives = new();
    private ObjectPool<InteriorCardView>? _pool;
    private InteriorCardView? _prefab;

    public InteriorCardViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    /// <summary>The cards handed out and not given back.</summary>
    public IReadOnlyList<InteriorCardView> Actives => _actives;

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(AssetKey.InteriorCardView);
        _prefab = template?.GetComponent<InteriorCardView>();
        if (_prefab == null) Log.Default.D("No 'Interior Card View' found.");
    }

    public InteriorCardView Create()
    {
        if (_prefab == null) Log.Default.D("No 'Interior Card View' prefab found during creation.");
        _pool ??= new ObjectPool<InteriorCardView>(CreateView, view => view.SceneObject.SetActive(true), view => view.SceneObject.SetActive(false),
            view =>
            {
                if (!view.SceneObject.IsDestroyed) view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
            }, collectionCheck: true, DefaultCapacity, MaxSize);
        var card = _pool.Get();
        _actives.Add(card);
        return card;
    }

    public void Release(InteriorCardView view)
    {
        if (_pool == null)
        {
            Log.Default.D("The 'Interior Card View' pool not found during release.");
            return;
        }

        view.Transform.SetParent(null, worldPositionStays: false);
        view.Release();
        _actives.Remove(view);
        _pool.Release(view);
    }

    private InteriorCardView CreateView()
        => _objectResolver.Instantiate(_prefab ?? throw new InvalidOperationException("No 'Interior Card View' template is loaded"));
}
