/*
 * Hands out store cards from a pool and unhooks each card's buy button as it goes back, so that a
 * card lying in the pool raises no deals; the next Setup hooks the button again.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;

namespace Restorer.Economy.Store;

/// <summary>Makes the item cards of the store from the "InteriorCardView" template, pooled.</summary>
public sealed class InteriorCardViewFactory : PooledViewFactory<InteriorCardView>
{
    public InteriorCardViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
        : base(assetProvider, objectResolver, AssetKey.InteriorCardView, message => Log.Default.D(message),
            notFound: "No 'Interior Card View' found.",
            notFoundOnCreate: "No 'Interior Card View' prefab found during creation.",
            poolNotFound: "The 'Interior Card View' pool not found during release.",
            notLoaded: "No 'Interior Card View' template is loaded")
    {
    }

    /// <summary>
    /// StoreWindow uses the result without a null check, so a failure has to surface as an
    /// exception here.
    /// </summary>
    public InteriorCardView Create() => TakeOrThrow();

    protected override void OnReleasing(InteriorCardView view) => view.Release();
}
