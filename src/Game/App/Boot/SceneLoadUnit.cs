using Restorer.App.Loading;
using Restorer.Engine.Assets;

namespace Restorer.App.Boot;

/// <summary>Loads a gameplay scene, replacing every open scene; the new scene's scope is built before it completes.</summary>
public sealed class SceneLoadUnit : ILoadUnit
{
    private readonly string _sceneName;
    private readonly AssetCatalogue _assets;

    public SceneLoadUnit(string sceneName, AssetCatalogue assets)
    {
        _sceneName = sceneName;
        _assets = assets;
    }

    public string DescriptionToken => "SceneLoadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        progress?.Report(0.85f);
        await _assets.LoadSceneAsync(_sceneName);
        progress?.Report(1f);
    }
}
