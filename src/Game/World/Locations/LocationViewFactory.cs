using Restorer.App.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;

namespace Restorer.World.Locations;

/// <summary>
/// Loads location templates once per gameplay scene, instantiates and injects their views, and destroys
/// the views and releases the templates when the scene ends.
/// </summary>
public sealed class LocationViewFactory
{
    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly Dictionary<string, LocationView> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<SceneObject?>> _prefetched = new(StringComparer.Ordinal);
    private readonly Dictionary<Location, LocationView> _views = new();

    public LocationViewFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    /// <summary>A new view of the location; null when this model already has one.</summary>
    public async Task<LocationView?> CreateViewAsync(Location location)
    {
        if (_views.ContainsKey(location)) return null;

        if (!_prefabs.TryGetValue(location.AddressKey, out var template))
        {
            var load = _prefetched.Remove(location.AddressKey, out var started)
                ? started
                : _assetProvider.LoadAssetAsync<SceneObject>(location.AddressKey);
            var loaded = await load;
            template = loaded?.GetComponent<LocationView>()
                       ?? throw new InvalidOperationException($"The template '{location.AddressKey}' of location '{location.Id}' has no {nameof(LocationView)}");
            _prefabs[location.AddressKey] = template;
        }

        var view = Instantiate(template);
        _views[location] = view;
        return view;
    }

    /// <summary>
    /// Starts loading the template of that address, so it is built while the scene's other content loads; the view
    /// made later takes this load. A failure shows where the view is made, as without the head start.
    /// </summary>
    public void Prefetch(string addressKey)
    {
        if (_prefabs.ContainsKey(addressKey) || _prefetched.ContainsKey(addressKey)) return;
        var load = _assetProvider.LoadAssetAsync<SceneObject>(addressKey);
        // Observed here too, so a template that fails in a scene that ends before its view is made is not left unobserved.
        _ = load.ContinueWith(static t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
        _prefetched[addressKey] = load;
    }

    /// <summary>Destroys the location's view; its template stays loaded.</summary>
    public void DestroyView(Location location)
    {
        if (_views.Remove(location, out var view)) Destroy(view);
    }

    /// <summary>Destroys every view still alive and releases every loaded template.</summary>
    public void CleanUp()
    {
        foreach (var view in _views.Values) Destroy(view);
        _views.Clear();

        foreach (var key in _prefabs.Keys) _assetProvider.Release(key);
        _prefabs.Clear();
        foreach (var key in _prefetched.Keys) _assetProvider.Release(key);
        _prefetched.Clear();
    }

    private LocationView Instantiate(LocationView template) => _objectResolver.Instantiate(template);

    private static void Destroy(LocationView view)
    {
        if (view.IsDestroyed || view.SceneObject.IsDestroyed) return;
        view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
    }
}
