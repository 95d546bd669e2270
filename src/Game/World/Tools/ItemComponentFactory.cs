using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;

namespace Restorer.World.Tools;

/// <summary>Preloads the held-tool templates labelled "Items" and makes the tool the player holds.</summary>
public sealed class ItemComponentFactory
{
    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _objectResolver;
    private readonly Dictionary<string, BaseItemComponent> _prefabs = new();

    public ItemComponentFactory(IAssetProvider assetProvider, IObjectResolver objectResolver)
    {
        _assetProvider = assetProvider;
        _objectResolver = objectResolver;
    }

    public async Task WarmUpAsync()
    {
        var locations = await _assetProvider.GetResourceLocations(AssetLabel.Items, MergeMode.Union, null);
        var results = await _assetProvider.WarmUp<SceneObject>(locations);
        for (var i = 0; i < results.Length && i < locations.Count; i++)
        {
            // Interior item templates share the label; another factory takes those.
            if (results[i]?.GetComponent<BaseItemComponent>() is { } component)
                _prefabs[locations[i].PrimaryKey] = component;
        }
    }

    /// <summary>A new held tool from the template under <paramref name="id"/>; null when it is missing or of another kind.</summary>
    public T? CreateItem<T>(string id) where T : BaseItemComponent
    {
        if (!_prefabs.TryGetValue(id, out var prefab))
        {
            Log.Default.E("The item prefab with key " + id + " does not exist during creation.");
            return null;
        }

        return _objectResolver.Instantiate(prefab) as T;
    }

    public void Release(BaseItemComponent component)
    {
        var sceneObject = component.SceneObject;
        if (!sceneObject.IsDestroyed) sceneObject.Scene?.Manager.Destroy(sceneObject);
    }
}
