using Restorer.App.Assets;
using Restorer.App.Common;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;
using Restorer.Engine.Tasks;
using Restorer.Services.Localization;

namespace Restorer.App.Loading;

/// <summary>
/// Owns the one loading screen: creates it from its template on the first request, runs requests on it strictly
/// in arrival order, and fades, destroys and releases it on <see cref="Hide"/>. A failing unit fails its own
/// request and every request waiting behind it, and leaves the screen idle.
/// </summary>
public sealed class LoadingScreenService
{
    /// <summary>The asset key of the screen's template.</summary>
    public const string LoadingScreenKey = "LoadingScreen";

    private readonly IAssetProvider _assetProvider;
    private readonly ITranslator _translator;
    private readonly IObjectResolver _resolver;
    private readonly List<(Queue<ILoadUnit> Units, TaskCompletionSource Source)> _pool = new(1);

    private LoadingScreen? _prefab;
    private LoadingScreen? _loadingScreen;
    private bool _creating;
    private Task? _hiding;

    public LoadingScreenService(IAssetProvider assetProvider, ITranslator translator, IObjectResolver resolver)
    {
        _assetProvider = assetProvider;
        _translator = translator;
        _resolver = resolver;
    }

    /// <summary>The live screen, if one has been created and not yet hidden.</summary>
    public LoadingScreen? Screen => _loadingScreen;

    /// <summary>Loads the screen's template.</summary>
    public async Task WarmUp()
    {
        var template = await _assetProvider.LoadAssetAsync<SceneObject>(LoadingScreenKey)
                       ?? throw new InvalidOperationException($"Asset '{LoadingScreenKey}' is not an object template");
        _prefab = template.GetComponent<LoadingScreen>()
                  ?? throw new InvalidOperationException($"Template '{LoadingScreenKey}' has no {nameof(LoadingScreen)} at its root");
    }

    public Task Load(ILoadUnit loadUnit) => Load(new Queue<ILoadUnit>(new[] { loadUnit }));

    /// <summary>Runs the queue behind the screen; completes when that queue has been run.</summary>
    public Task Load(Queue<ILoadUnit> loadUnits)
    {
        if (IsReady && !_loadingScreen!.IsLoading && _pool.Count == 0) return RunOnScreen(loadUnits);

        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        PoolUnits(loadUnits, source);
        if (!IsReady) EnsureScreen();
        return source.Task;
    }

    /// <summary>Fades the screen out, then destroys it and releases its template; the next request builds a new one.</summary>
    public Task Hide()
    {
        if (_hiding != null) return _hiding;
        if (_loadingScreen == null || _loadingScreen.IsDestroyed) return Task.CompletedTask;
        var hiding = HideScreen(_loadingScreen);
        if (!hiding.IsCompleted) _hiding = hiding;
        return hiding;
    }

    private bool IsReady => _loadingScreen is { IsDestroyed: false } && _hiding == null;

    private void PoolUnits(Queue<ILoadUnit> loadUnits, TaskCompletionSource completionSource)
        => _pool.Add((loadUnits, completionSource));

    private void EnsureScreen()
    {
        if (_creating) return;
        _creating = true;
        CreateScreen().Forget();
    }

    // Requests that arrive meanwhile wait in the pool, so the one screen is made once and they keep their order.
    private async Task CreateScreen()
    {
        try
        {
            if (_hiding is { } hiding)
            {
                try
                {
                    await hiding;
                }
                catch (Exception)
                {
                    // The caller of Hide hears of its failure; the old screen is gone either way.
                }
            }

            await WarmUp();
            var screen = _resolver.Instantiate(_prefab!);
            screen.Setup(_translator);
            screen.OnComplete += OnLoadingComplete;
            screen.SceneObject.SurviveSceneLoad = true;
            _loadingScreen = screen;
        }
        catch (Exception exception)
        {
            Log.Loading.E(exception);
            FailPending(exception);
            return;
        }
        finally
        {
            _creating = false;
        }

        StartNext();
    }

    private void OnLoadingComplete() => StartNext();

    private void StartNext()
    {
        if (_pool.Count == 0 || !IsReady || _loadingScreen!.IsLoading) return;
        var (units, source) = _pool[0];
        _pool.RemoveAt(0);
        RunPending(units, source).Forget();
    }

    private async Task RunPending(Queue<ILoadUnit> units, TaskCompletionSource source)
    {
        try
        {
            await RunOnScreen(units);
            source.TrySetResult();
        }
        catch (Exception exception)
        {
            source.TrySetException(exception);
        }
    }

    private async Task RunOnScreen(Queue<ILoadUnit> units)
    {
        try
        {
            await _loadingScreen!.Load(units);
        }
        catch (Exception exception)
        {
            Log.Loading.E(exception);
            FailPending(exception);
            throw;
        }
    }

    private void FailPending(Exception exception)
    {
        var pending = _pool.ToArray();
        _pool.Clear();
        foreach (var (_, source) in pending) source.TrySetException(exception);
    }

    private async Task HideScreen(LoadingScreen screen)
    {
        screen.OnComplete -= OnLoadingComplete;
        try
        {
            await screen.Hide();
        }
        finally
        {
            if (!screen.IsDestroyed) screen.SceneObject.Scene?.Manager.Destroy(screen.SceneObject);
            _loadingScreen = null;
            _prefab = null;
            _assetProvider.Release(LoadingScreenKey);
            _hiding = null;
            if (_pool.Count > 0) EnsureScreen();
        }
    }
}
