using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Orders;

/// <summary>Makes the order cards of the orders window from the "OrderView" template, pooled.</summary>
public sealed class OrderViewFactory
{
    public const int DefaultCapacity = 3;
    private const int MaxSize = 10000;

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly List<OrderView> _actives = new();
    private ObjectPool<OrderView>? _pool;
    private OrderView? _template;

    public OrderViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    /// <summary>The cards handed out and not given back.</summary>
    public IReadOnlyList<OrderView> Actives => _actives;

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(AssetKey.OrderView);
        _template = template?.GetComponent<OrderView>();
        if (_template == null) Log.Default.E("No 'Order View' found.");
    }

    public OrderView Create()
    {
        if (_template == null) Log.Default.E("No 'Order View' template was found to make a card from.");
        _pool ??= new ObjectPool<OrderView>(CreateCard, card => card.SceneObject.SetActive(true), card => card.SceneObject.SetActive(false),
            card =>
            {
                if (!card.SceneObject.IsDestroyed) card.SceneObject.Scene?.Manager.Destroy(card.SceneObject);
            }, collectionCheck: true, DefaultCapacity, MaxSize);
        var view = _pool.Get();
        _actives.Add(view);
        return view;
    }

    public void Release(OrderView view)
    {
        if (_pool == null)
        {
            Log.Default.E("The 'Order View' pool not found during release.");
            return;
        }

        view.Transform.SetParent(null, worldPositionStays: false);
        _actives.Remove(view);
        _pool.Release(view);
    }

    private OrderView CreateCard()
        => _objectResolver.Instantiate(_template ?? throw new InvalidOperationException("No 'Order View' template is loaded"));
}
