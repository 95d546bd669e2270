using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;

namespace Restorer.World.Tools;

/// <summary>Loads the tools-grid button template during the scene's warm-up and hands out buttons from a pool.</summary>
public sealed class ItemViewFactory : PooledViewFactory<ItemView>
{
    public ItemViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
        : base(assetProvider, objectResolver, AssetKey.ItemView, message => Log.Default.E(message),
            notFound: "No 'Item View' found.",
            notFoundOnCreate: "No 'Item View' prefab found during creation.",
            poolNotFound: "The 'Item View' pool not found during release.",
            notLoaded: "No 'Item View' template is loaded")
    {
    }

    /// <summary>A button from the pool, switched on; null, with the error logged, when no template was loaded.</summary>
    public ItemView? Create() => TakeOrNull();
}
