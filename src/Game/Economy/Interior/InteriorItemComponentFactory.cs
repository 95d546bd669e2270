/*
 * Warm-up loads the scene objects labelled for items and keeps the interior item component of each
 * under its asset's primary key. CreateItem looks a template up by that key and has the resolver
 * instantiate its scene object, while Release destroys an item's object through its scene's
 * manager. WarmUpAsync has to finish first, since until then the map lacks templates and
 * CreateItem logs an error and returns null.
 */
using Restorer.App.Assets;
using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Engine.Assets;
using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Interior;

/// <summary>Loads the interior item templates (label "Items") during the warm-up and makes items from them.</summary>
public sealed class InteriorItemComponentFactory
{
    private readonly IAssetProvider _assetProvider;
    private readonly IObjectResolver _resolver;
    /// <summary>
    /// Keys compare ordinally, so a config's PrefabId must match the primary key exactly, case
    /// included.
    /// </summary>
    private readonly Dictionary<string, BaseInteriorItemComponent> _prefabs = new(StringComparer.Ordinal);

    public InteriorItemComponentFactory(IAssetProvider assetProvider, IObjectResolver resolver)
    {
        _assetProvider = assetProvider;
        _resolver = resolver;
    }

    public async Task WarmUpAsync()
    {
        var locations = await _assetProvider.GetResourceLocations(AssetLabel.Items, MergeMode.Union, typeof(SceneObject));
        var templates = await _assetProvider.WarmUp<SceneObject>(locations);
        // Locations and templates are paired by index, which gives each template its key; a null
        // template or one without the component is skipped, and a repeated key keeps the later
        // one.
        for (var i = 0; i < locations.Count; i++)
            if (templates[i]?.GetComponent<BaseInteriorItemComponent>() is { } component)
                _prefabs[locations[i].PrimaryKey] = component;
        Log.Default.D($"InteriorItemComponentFactory.WarmUpAsync: {_prefabs.Count} item templates");
    }

    /// <summary>A new injected item from the template under <paramref name="primaryKey"/>; null, logged, when there is none.</summary>
    public T? CreateItem<T>(string primaryKey) where T : BaseInteriorItemComponent
    {
        if (!_prefabs.TryGetValue(primaryKey, out var prefab))
        {
            Log.Default.E("The interior item prefab with key " + primaryKey + " does not exist during creation.");
            return null;
        }

        var copy = _resolver.Instantiate(prefab.SceneObject);
        return copy.GetComponent<T>();
    }

    public BaseInteriorItemComponent? CreateItem(string primaryKey) => CreateItem<BaseInteriorItemComponent>(primaryKey);

    /// <summary>Destroys the item's scene object when it still exists.</summary>
    public void Release(BaseInteriorItemComponent item)
    {
        var sceneObject = item.SceneObject;
        // Leaving early here keeps a second Release from queuing another destroy.
        if (sceneObject.IsDestroyed || sceneObject.IsDestroyPending) return;
        sceneObject.Scene?.Manager.Destroy(sceneObject);
    }
}
