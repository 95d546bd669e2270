using Restorer.Engine.Scenes;

namespace Restorer.App.Cheats;

/// <summary>A set of reference objects testers switch on and off from the cheat panel; they start shown.</summary>
public sealed class VisualTest : Behaviour
{
    public List<SceneObject> Visuals = new();

    private bool _isEnabled = true;

    public bool IsEnabled => _isEnabled;

    public void Switch()
    {
        _isEnabled = !_isEnabled;
        foreach (var visual in Visuals)
            visual?.SetActive(_isEnabled);
    }
}
