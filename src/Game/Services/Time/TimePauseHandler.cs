using Restorer.Engine.Injection;
using Restorer.Engine.Loop;
using Restorer.Services.Pause;

namespace Restorer.Services.Time;

/// <summary>Stops game time while the <see cref="PauseType.Time"/> pause holds, and restarts it after.</summary>
public sealed class TimePauseHandler : IInitializable, IDisposable
{
    private readonly IPauseService _pauseService;
    private readonly Clock _clock;

    public TimePauseHandler(IPauseService pauseService, Clock clock)
    {
        _pauseService = pauseService;
        _clock = clock;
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
        if ((type & PauseType.Time) != 0) _clock.TimeScale = 0f;
    }

    private void OnContinue(PauseType type)
    {
        if ((type & PauseType.Time) != 0) _clock.TimeScale = 1f;
    }
}
