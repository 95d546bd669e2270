using Restorer.Engine.Scenes;

namespace Restorer.App.Common.Helpers;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroyOnAwake : Behaviour
{
    private bool _initialized;

    public bool IsInitialized => _initialized;

    /// <summary>Marks the object once; later calls do nothing.</summary>
    public void Init()
    {
        if (_initialized) return;
        SceneObject.SurviveSceneLoad = true;
        _initialized = true;
    }

    protected override void Awake() => Init();
}
