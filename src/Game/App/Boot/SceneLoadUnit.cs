using Restorer.App.Loading;
using Restorer.Engine.Scenes;

namespace Restorer.App.Boot;

/// <summary>Loads a gameplay scene, replacing every open scene; the new scene's scope is built before it completes.</summary>
public sealed class SceneLoadUnit : ILoadUnit
{
    private readonly string _sceneName;
    private readonly SceneManager _scenes;

    public SceneLoadUnit(string sceneName, SceneManager scenes)
    {
        _sceneName = sceneName;
        _scenes = scenes;
    }

    public string DescriptionToken => "SceneLoadUnit";

    public async Task LoadAsync(IProgress<float>? progress = null)
    {
        progress?.Report(0.85f);
        await _scenes.LoadSceneAsync(_sceneName);
        progress?.Report(1f);
    }
}
