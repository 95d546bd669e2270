using Restorer.Engine.Scenes;

namespace Restorer.Engine.Audio;

/// <summary>The ears of the scene: spatial sounds fade with their distance to it and pan by its right-hand side.</summary>
public sealed class AudioListener : Behaviour
{
    private AudioSystem? _system;

    protected override void OnEnable()
    {
        _system = AudioSystem.Find(this);
        _system?.AddListener(this);
    }

    protected override void OnDisable()
    {
        _system?.RemoveListener(this);
        _system = null;
    }
}
