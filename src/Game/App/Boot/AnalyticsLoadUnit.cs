/*
 * Returns the task of the analytics service's Initialize directly, so a failure there stops the
 * boot sequence; the progress argument is not used.
 */
using Restorer.Services.Analytics;

namespace Restorer.App.Boot;

/// <summary>Boot step 4: analytics.</summary>
public sealed class AnalyticsLoadUnit
{
    private readonly IAnalyticsService _analyticsService;

    public AnalyticsLoadUnit(IAnalyticsService analyticsService)
    {
        _analyticsService = analyticsService;
    }

    public string DescriptionToken => "AnalyticsLoadUnit";

    public Task LoadAsync(IProgress<float>? progress = null) => _analyticsService.Initialize();
}
