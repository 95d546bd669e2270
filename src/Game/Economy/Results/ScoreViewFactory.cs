using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;

namespace Restorer.Economy.Results;

/// <summary>Makes the quest rows of the results window from the "ScoreView" template, pooled.</summary>
public sealed class ScoreViewFactory : PooledViewFactory<ScoreView>
{
    // Held in a field of this type: the results flow's tests take the template away to make a step fail.
    private ScoreView? _template;

    public ScoreViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
        : base(assetProvider, objectResolver, AssetKey.ScoreView, message => Log.Default.E(message),
            notFound: "No 'Score View' found.",
            notFoundOnCreate: "No 'Score View' template was found to make a row from.",
            poolNotFound: "The 'Score View' pool not found during release.",
            notLoaded: "No 'Score View' template is loaded")
    {
    }

    public ScoreView Create() => TakeOrThrow();

    protected override ScoreView? Template
    {
        get => _template;
        set => _template = value;
    }

    protected override void OnWarmedUp()
        => Log.Default.D($"ScoreViewFactory.WarmUpAsync: {(Template == null ? "no row template" : "row template loaded")}");
}
