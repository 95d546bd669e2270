using Restorer.Engine.Audio;
using Restorer.Services.Pause;

namespace Restorer.Services.Audio;

/// <summary>Holds all sound output of the engine while the <see cref="PauseType.Audio"/> pause kind is on.</summary>
public sealed class AudioPauseHandler : PauseKindHandler
{
    private readonly AudioSystem _audioSystem;

    public AudioPauseHandler(IPauseService pauseService, AudioSystem audioSystem) : base(pauseService) => _audioSystem = audioSystem;

    protected override void OnPause(PauseType type)
    {
        if ((type & PauseType.Audio) != 0) _audioSystem.Paused = true;
    }

    protected override void OnContinue(PauseType type)
    {
        if ((type & PauseType.Audio) != 0) _audioSystem.Paused = false;
    }
}
