/*
 * Gives the pooled base factory the card template's asset key, an error logger and its message
 * texts. OrdersWindow takes one card per listed order through Create and hands each back through
 * Release before it draws the list again.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;

namespace Restorer.Economy.Orders;

/// <summary>Makes the order cards of the orders window from the "OrderView" template, pooled.</summary>
public sealed class OrderViewFactory : PooledViewFactory<OrderView>
{
    public OrderViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
        : base(assetProvider, objectResolver, AssetKey.OrderView, message => Log.Default.E(message),
            notFound: "No 'Order View' found.",
            notFoundOnCreate: "No 'Order View' template was found to make a card from.",
            poolNotFound: "The 'Order View' pool not found during release.",
            notLoaded: "No 'Order View' template is loaded")
    {
    }

    public OrderView Create() => TakeOrThrow();
}
