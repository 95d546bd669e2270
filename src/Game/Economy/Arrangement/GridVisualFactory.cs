using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;

namespace Restorer.Economy.Arrangement;

/// <summary>Loads the grid visual template during the scene's warm-up and hands out grid visuals from a pool.</summary>
public sealed class GridVisualFactory : PooledViewFactory<GridVisual>
{
    public GridVisualFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
        : base(assetProvider, objectResolver, AssetKey.GridVisual, message => Log.Default.E(message),
            notFound: "No 'Grid Visual' found.",
            notFoundOnCreate: "No 'Grid Visual' prefab found during creation.",
            poolNotFound: "The 'Grid Visual' pool not found during release.",
            notLoaded: "No 'Grid Visual' template is loaded")
    {
    }

    // Null without a template: carrying goes on without the grid.
    /// <summary>A grid visual from the pool, switched on; null, with the error logged, when no template was loaded.</summary>
    public GridVisual? Create() => TakeOrNull();

    protected override void OnReturn(GridVisual visual)
    {
        visual.SetFollowTarget(null);
        base.OnReturn(visual);
    }
}
