/*
 * Hands out the store's category tabs from a pool, with the template key and the log messages
 * fixed in the constructor.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;

namespace Restorer.Economy.Store;

/// <summary>Makes the tab buttons of the store from the "InteriorItemsTabView" template, pooled.</summary>
public sealed class StoreTabViewFactory : PooledViewFactory<StoreTabView>
{
    public StoreTabViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
        : base(assetProvider, objectResolver, AssetKey.InteriorItemsTabView, message => Log.Default.D(message),
            notFound: "No 'Store Tab View' found.",
            notFoundOnCreate: "No 'Store Tab View' prefab found during creation.",
            poolNotFound: "The 'Store Tab View' pool not found during release.",
            notLoaded: "No 'Store Tab View' template is loaded")
    {
    }

    /// <summary>
    /// The tab comes without a category or caption, and may have served before, so the caller must
    /// run Setup and then Select or Unselect.
    /// </summary>
    public StoreTabView Create() => TakeOrThrow();
}
