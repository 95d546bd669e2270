using Restorer.Engine.Audio;
using Restorer.Engine.Injection;
using Restorer.Services.Pause;

namespace Restorer.Services.Audio;

/// <summary>Holds all sound output of the engine while the <see cref="PauseType.Audio"/> pause kind is on.</summary>
public sealed class AudioPauseHandler : IInitializable, IDisposable
{
    private readonly IPauseService _pauseService;
    private readonly AudioSystem _audioSystem;

    public AudioPauseHandler(IPauseService pauseService, AudioSystem audioSystem)
    {
        _pauseService = pauseService;
        _audioSystem = audioSystem;
    }

    public void Initialize()
    {
        _pauseService.OnPause += OnPause;
        _pauseService.OnContinue += OnContinue;
    }

    public void Dispose()
    {
        _pauseService.OnPause -= OnPause;
        _pauseService.OnContinue -= OnContinue;
    }

    private void OnPause(PauseType type)
    {
        if ((type & PauseType.Audio) != 0) _audioSystem.Paused = true;
    }

    private void OnContinue(PauseType type)
    {
        if ((type & PauseType.Audio) != 0) _audioSystem.Paused = false;
    }
}
