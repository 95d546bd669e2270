using Restorer.Engine.Injection;

namespace Restorer.Services.Pause;

/// <summary>Follows the pause service's pause and continue events for the kinds one subsystem cares about.</summary>
public abstract class PauseKindHandler : IInitializable, IDisposable
{
    private readonly IPauseService _pauseService;

    protected PauseKindHandler(IPauseService pauseService) => _pauseService = pauseService;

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

    protected abstract void OnPause(PauseType type);

    protected abstract void OnContinue(PauseType type);
}
