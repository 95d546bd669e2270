/*
 * Writes the frame rate, physics step and sleep setting straight to the clock and the application,
 * finishing before LoadAsync returns its completed task.
 */
using Restorer.Engine.Loop;

namespace Restorer.App.Boot;

/// <summary>Boot group: frame rate, physics step and screen sleep.</summary>
public sealed class ApplicationDataLoadUnit
{
    public const int TargetFramerate = 60;
    public const int TargetPhysicsFramerate = 50;

    private readonly Clock _clock;
    private readonly IApplication _application;

    public ApplicationDataLoadUnit(Clock clock, IApplication application)
    {
        _clock = clock;
        _application = application;
    }

    public string DescriptionToken => "ApplicationDataLoadUnit";

    public Task LoadAsync(IProgress<float>? progress = null)
    {
        progress?.Report(0.7f);
        _clock.TargetFrameRate = TargetFramerate;
        _application.ScreenNeverSleeps = true;
        // The clock takes a step length, not a rate: 1 / 50 gives 0.02 seconds.
        _clock.FixedDeltaTime = 1f / TargetPhysicsFramerate;
        progress?.Report(1f);
        return Task.CompletedTask;
    }
}
