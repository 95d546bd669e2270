using Restorer.Engine.Injection;
using Restorer.Engine.Scenes;

namespace Restorer.Services.Audio;

/// <summary>A scene component that plays a sound at its target's position, by default when it is switched on.</summary>
public abstract class AudioLauncher : Behaviour
{
    public bool _playOnEnable = true;
    public Transform? _target;

    protected IAudioService? AudioService { get; private set; }

    [Inject]
    public void Construct(IAudioService audioService) => AudioService = audioService;

    public abstract void Play();

    protected override void OnEnable()
    {
        if (_playOnEnable) Play();
    }
}
