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
            var loaded = await _assetProvider.LoadAssetAsync<SceneObject>(location.AddressKey);
            template = loaded?.GetComponent<LocationView>()
                       ?? throw new InvalidOperationException($"The template '{location.AddressKey}' of location '{location.Id}' has no {nameof(LocationView)}");
            _prefabs[location.AddressKey] = template;
        }

        var view = Instantiate(template);
        _views[location] = view;
        return view;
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
    }

    private LocationView Instantiate(LocationView template) => _objectResolver.Instantiate(template);

    private static void Destroy(LocationView view)
    {
        if (view.IsDestroyed || view.SceneObject.IsDestroyed) return;
        view.SceneObject.Scene?.Manager.Destroy(view.SceneObject);
    }
}
