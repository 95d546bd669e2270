/*
 * Forwards template loads and releases to the asset provider under the same key, keeping no cache
 * or count, so releasing is left to the caller.
 */
using Restorer.App.Assets;
using Restorer.Engine.Scenes;

namespace Restorer.UI.Widgets;

/// <summary>Loads and releases user-interface templates by asset key.</summary>
public sealed class UIFactory
{
    private readonly IAssetProvider _assetProvider;

    public UIFactory(IAssetProvider assetProvider)
    {
        _assetProvider = assetProvider;
    }

    public Task<SceneObject?> LoadAsync(string key) => _assetProvider.LoadAssetAsync<SceneObject>(key);

    public void Release(string key) => _assetProvider.Release(key);
}
