using Restorer.Engine.Loop;
using Restorer.Services.Pause;

namespace Restorer.Services.Time;

/// <summary>Stops game time while the <see cref="PauseType.Time"/> pause holds, and restarts it after.</summary>
public sealed class TimePauseHandler : PauseKindHandler
{
    private readonly Clock _clock;

    public TimePauseHandler(IPauseService pauseService, Clock clock) : base(pauseService) => _clock = clock;

    protected override void OnPause(PauseType type)
    {
        if ((type & PauseType.Time) != 0) _clock.TimeScale = 0f;
    }

    protected override void OnContinue(PauseType type)
    {
        if ((type & PauseType.Time) != 0) _clock.TimeScale = 1f;
    }
}
