/*
 * Starts the time service as a load step that finishes before the call returns.
 */
using Restorer.Services.Time;

namespace Restorer.App.Boot;

/// <summary>Boot group: the time service.</summary>
public sealed class TimeLoadUnit
{
    private readonly BaseTimeService _timeService;

    public TimeLoadUnit(BaseTimeService timeService)
    {
        _timeService = timeService;
    }

    public string DescriptionToken => "TimeLoadUnit";

    public Task LoadAsync(IProgress<float>? progress = null)
    {
        progress?.Report(0.75f);
        _timeService.Initialize();
        progress?.Report(1f);
        // Nothing here is awaited, so an exception from the service reaches the caller directly,
        // not through the task.
        return Task.CompletedTask;
    }
}
