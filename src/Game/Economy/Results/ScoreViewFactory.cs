using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Pooling;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Results;

/// <summary>Makes the quest rows of the results window from the "ScoreView" template, pooled.</summary>
public sealed class ScoreViewFactory
{
    public const int DefaultCapacity = 3;
    private const int MaxSize = 10000;

    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly List<ScoreView> _actives = new();
    private ObjectPool<ScoreView>? _pool;
    private ScoreView? _template;

    public ScoreViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    /// <summary>The rows handed out and not given back.</summary>
    public IReadOnlyList<ScoreView> Actives => _actives;

    public async Task WarmUpAsync()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(AssetKey.ScoreView);
        _template = template?.GetComponent<ScoreView>();
        Log.Default.D($"ScoreViewFactory.WarmUpAsync: {(_template == null ? "no row template" : "row template loaded")}");
        if (_template == null) Log.Default.E("No 'Score View' found.");
    }

    public ScoreView Create()
    {
        if (_template == null) Log.Default.E("No 'Score View' template was found to make a row from.");
        _pool ??= new ObjectPool<ScoreView>(CreateRow, row => row.SceneObject.SetActive(true), row => row.SceneObject.SetActive(false),
            row =>
            {
                if (!row.SceneObject.IsDestroyed) row.SceneObject.Scene?.Manager.Destroy(row.SceneObject);
            }, collectionCheck: true, DefaultCapacity, MaxSize);
        var view = _pool.Get();
        _actives.Add(view);
        return view;
    }

    public void Release(ScoreView view)
    {
        if (_pool == null)
        {
            Log.Default.E("The 'Score View' pool not found during release.");
            return;
        }

        view.Transform.SetParent(null, worldPositionStays: false);
        _actives.Remove(view);
        _pool.Release(view);
    }

    private ScoreView CreateRow()
        => _objectResolver.Instantiate(_template ?? throw new InvalidOperationException("No 'Score View' template is loaded"));
}
