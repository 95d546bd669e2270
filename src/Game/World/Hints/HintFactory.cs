using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;

namespace Restorer.World.Hints;

/// <summary>Loads the hint view template during the scene's warm-up and hands out views from a pool.</summary>
public sealed class HintFactory : PooledViewFactory<HintView>
{
    public HintFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
        : base(assetProvider, objectResolver, AssetKey.HintView, message => Log.Default.E(message),
            notFound: "No hint view found.",
            notFoundOnCreate: "No hint view prefab found during creation.",
            poolNotFound: "The hints pool not found during release.",
            notLoaded: "No hint view template is loaded")
    {
    }

    /// <summary>A view from the pool, switched on; null, with the error logged, when no template was loaded.</summary>
    public HintView? CreateHint() => TakeOrNull();
}
