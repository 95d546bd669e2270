using Restorer.App.Boot;
using Restorer.App.Common;
using Restorer.Economy.Experience;
using Restorer.Economy.Orders;
using Restorer.Economy.Resources;
using Restorer.Economy.Screenshots;
using Restorer.Engine.Tasks;
using Restorer.Progress.Quests;
using Restorer.Services.Analytics;
using Restorer.World.Modes;

namespace Restorer.Economy.Results;

/// <summary>
/// Scores and pays the current order exactly once: important quests in full, optional quests by their done share
/// (full credit when there are none), speed points of the preset's applying row with the smallest minutes,
/// clamped to the speed weight; the reward is chosen by the preset's threshold.
/// </summary>
public sealed class ResultService
{
    private const string ResultSource = "ResultWindow";

    private readonly ModeFacade _mode;
    private readonly OrdersService _orders;
    private readonly ScreenshotService _screenshots;
    private readonly ResultsConfiguration _configuration;
    private readonly QuestService _questsService;
    private readonly OrdersConfiguration _ordersConfiguration;
    private readonly ResourcesService _resources;
    private readonly ExperienceService _experience;
    private readonly IAnalyticsService _analytics;

    public ResultService(ModeFacade mode, OrdersService orders, ScreenshotService screenshots, ResultsConfiguration configuration,
        QuestService questsService, OrdersConfiguration ordersConfiguration, ResourcesService resources,
        ExperienceService experience, IAnalyticsService analytics)
    {
        _mode = mode;
        _orders = orders;
        _screenshots = screenshots;
        _configuration = configuration;
        _questsService = questsService;
        _ordersConfiguration = ordersConfiguration;
        _resources = resources;
        _experience = experience;
        _analytics = analytics;
    }

    /// <summary>Total score in percent, 0 to 100, of this scene's scoring.</summary>
    public float TotalScore { get; private set; }

    public int SoftReward { get; private set; }

    public int XpReward { get; private set; }

    /// <summary>The level before the experience was paid, for the results window to animate from.</summary>
    public int LevelBeforePayment { get; private set; }

    /// <summary>The level bar's fill before the experience was paid.</summary>
    public float NormalizedExpDeltaBeforePayment { get; private set; }

    /// <summary>True once the current order has been completed, scored and paid in this scene.</summary>
    public bool IsScored { get; private set; }

    /// <summary>
    /// While the current order is Active, in one go: stops its clock, completes it, scores it and pays the reward,
    /// so a save holds all of it or none. Later calls change nothing and leave the kept values; true only for the
    /// call that scored.
    /// </summary>
    public bool CalculateScore()
    {
        if (IsScored) return false;
        var order = _orders.CurrentOrder;
        if (order == null || order.Data.Status != OrderStatus.Active)
        {
            Log.Default.W($"ResultService: no active order to score ({(order == null ? "no current order" : $"order '{order.Data.Id}' is {order.Data.Status}")})");
            return false;
        }

        // Scored before anything changes: a failure here leaves the order Active and unpaid, not half done.
        var totalScore = CalculateTotalScore(CalculateActualScore(), CalculateMaxScore());

        _orders.SetTimerState(false);
        _orders.CompleteOrder();
        IsScored = true;
        LevelBeforePayment = _experience.Level;
        NormalizedExpDeltaBeforePayment = _experience.NormalizedExpDelta;

        var data = order.Data;
        TotalScore = totalScore;

        var preset = FindPreset(data.Difficult);
        if (preset != null)
        {
            _analytics.SendOrderResult(data.Id, TotalScore, preset.MaxSoft, preset.MaxXp);
            var reached = TotalScore >= preset.Result.Threshold;
            var soft = reached ? preset.MaxSoft : preset.MinSoft;
            var experience = reached ? preset.MaxXp : preset.MinXp;

            _resources.AddResource(ResourceType.Soft, soft);
            _analytics.SendResourceAdded(ResourceType.Soft, soft, _resources.GetResource(ResourceType.Soft)?.Value ?? 0f, ResultSource);
            _experience.AddExperience(experience);
            SoftReward = soft;
            XpReward = experience;
        }
        else
        {
            Log.Default.W($"ResultService: no difficulty preset for {data.Difficult}; order '{data.Id}' is completed without a reward");
        }

        _analytics.SendOrderCompleted(data.Id, data.LocationId, data.CompletionPeriod);
        Log.Default.D($"ResultService.CalculateScore: order '{data.Id}' scored {TotalScore}, paid {SoftReward} soft and {XpReward} experience");
        return true;
    }

    /// <summary>The points earned by the current order.</summary>
    public float CalculateActualScore()
    {
        var order = _orders.CurrentOrder ?? throw new InvalidOperationException("There is no current order to score");
        var mandatory = _configuration.MandatoryWeight * 100f;
        var optional = OptionalProgress() * 100f * _configuration.OptionalWeight;
        var preset = FindPreset(order.Data.Difficult);
        var speed = preset == null ? 0f : (float)preset.GetProgressByTimeInMinutes(order.Data.CompletionPeriod / 60f);
        return mandatory + optional + Math.Min(Math.Max(speed, 0f), Math.Max(_configuration.SpeedWeight * 100f, 0f));
    }

    /// <summary>The points possible.</summary>
    public float CalculateMaxScore()
        => _configuration.MandatoryWeight * 100f + _configuration.OptionalWeight * 100f + _configuration.SpeedWeight * 100f;

    /// <summary>Asks for the "after" photo of the current order.</summary>
    public async Task MakeResultPhoto() => await _screenshots.TakeScreenshot(ScreenshotType.After);

    /// <summary>Clears the current order and starts the switch to the office.</summary>
    public void ReturnToOffice()
    {
        _orders.SelectOrder(null);
        _mode.SetLocationId(GameConst.ShelterLocation);
        _mode.SwitchAsync(ModeType.Shelter).Forget();
    }

    private static float CalculateTotalScore(float actual, float max)
    {
        if (!(max > 0f))
        {
            Log.Default.E($"ResultService: the maximum score is {max}; check the result weights. The score is 0");
            return 0f;
        }

        return actual / max * 100f;
    }

    // No optional quests leaves nothing to miss: full credit.
    private float OptionalProgress()
    {
        var progress = _questsService.GetOptionalProgress();
        return float.IsNaN(progress) ? 1f : Math.Clamp(progress, 0f, 1f);
    }

    private DifficultPreset? FindPreset(DifficultType type) => _ordersConfiguration.GetDifficultByType(type);
}
