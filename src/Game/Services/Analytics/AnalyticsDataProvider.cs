using Restorer.Services.Save;

namespace Restorer.Services.Analytics;

/// <summary>Keeps the <see cref="AnalyticsData"/> in saved progress and hands it to the analytics service.</summary>
public sealed class AnalyticsDataProvider : BaseDataProvider<AnalyticsData>
{
    private readonly IAnalyticsService _analyticsService;

    public AnalyticsDataProvider(IDataRepository repository, ISaveService saveService, IAnalyticsService analyticsService)
        : base(repository, saveService)
    {
        _analyticsService = analyticsService;
    }

    public override void LoadData()
    {
        base.LoadData();
        Data ??= new AnalyticsData();
        _analyticsService.SetData(Data);
    }
}
