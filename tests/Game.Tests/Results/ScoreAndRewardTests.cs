/*
 * Tests how a finished order becomes a score, a reward and a report. ScoringHarness supplies real
 * orders and quests with a small preset; a test finishes some quests, sets CompletionPeriod in
 * seconds and calls CalculateScore. The score adds up important, optional and speed shares, and
 * the preset's threshold then picks the lower or the upper reward. Further tests cover repeated,
 * failing and unconfigured scoring, the way home, and the speed table by itself.
 */
using Restorer.Economy.Orders;
using Restorer.Economy.Results;
using Restorer.Engine.Logging;

namespace Restorer.Game.Tests.Results;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests never overlap with
/// others that join the same collection.
/// </summary>
[Collection(Restorer.Game.Tests.Balance.BalanceTablesCollection.Name)]
public sealed class ScoreAndRewardTests
{
    /// <summary>
    /// The expected scores follow from shares of 65 for important, 25 for optional and at most 10
    /// for speed. Half the optional quests give 65 + 12.5 = 77.5. At 7 minutes the 10-minute row
    /// adds 5, so 70 meets the threshold and pays the upper reward. At 15 minutes the 20-minute row
    /// is worth 25 but counts as 10, giving 75.
    /// </summary>
    public static TheoryData<string, bool, bool, float, float, int, int> Cases() => new()
    {
        // name, box done, splats done, play minutes, total score, soft paid, experience paid
        { "all optional done, too slow for speed points", true, true, 30f, 90f, 50, 30 },
        { "no optional done, too slow", false, false, 30f, 65f, 10, 5 },
        { "half the optional quests", true, false, 30f, 77.5f, 50, 30 },
        { "fastest band: the applying row with the smallest minutes", false, false, 4f, 75f, 50, 30 },
        { "middle band lands exactly on the threshold", false, false, 7f, 70f, 50, 30 },
        { "a row worth more than the speed weight counts only the weight", false, false, 15f, 75f, 50, 30 },
        { "the band's own minutes still apply", false, false, 10f, 70f, 50, 30 },
        { "everything at full speed is 100, never more", true, true, 1f, 100f, 50, 30 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_score_weighs_important_optional_and_speed_and_the_threshold_chooses_the_reward(
        string _, bool box, bool splats, float minutes, float score, int soft, int experience)
    {
        using var h = new ScoringHarness();
        h.FinishImportant();
        h.FinishOptional(box, splats);
        // The period is held in seconds, while the cases and the speed rows use minutes.
        h.Order.Data.CompletionPeriod = minutes * 60f;

        Assert.True(h.Service.CalculateScore());

        Assert.Equal(score, h.Service.TotalScore, 3);
        Assert.Equal((soft, experience), (h.Service.SoftReward, h.Service.XpReward));
        Assert.Equal(100f + soft, h.Soft);
        // Experience starts at 0 and neither reward reaches the next level, so CurrentExp equals
        // what was paid.
        Assert.Equal(experience, h.Experience.CurrentExp);
    }

    [Fact]
    public void A_location_without_optional_quests_gets_full_optional_credit()
    {
        using var h = new ScoringHarness("garage");
        // This one paper completes garage's only quest. At 3600 seconds, 60 minutes, no speed row
        // applies, so the score is 65 + 25 = 90.
        h.World.Trash.GetById(h.Order.Data.Id + "_trash_paper_1")!.PickUp();
        h.Order.Data.CompletionPeriod = 3600f;

        h.Service.CalculateScore();

        Assert.Equal(90f, h.Service.TotalScore, 3);
        Assert.Equal(50, h.Service.SoftReward);
    }

    [Fact]
    public void Scoring_completes_the_order_stops_its_clock_pays_and_reports_in_one_call()
    {
        using var h = new ScoringHarness();
        h.FinishImportant();
        h.Order.Data.CompletionPeriod = 1800f;
        var id = h.Order.Data.Id;
        // Drops what the setup reported, so the exact list below holds only what the one call
        // sends.
        h.World.Analytics.Sent.Clear();

        h.Service.CalculateScore();

        Assert.Equal(OrderStatus.Completed, h.Order.Data.Status);
        Assert.False(h.World.Orders.IsTimerOn);
        // The order of the events is part of the check. In the resource event, 10 is the amount
        // added and 110 the balance after it, because a score of 65 is under the threshold of 70.
        Assert.Equal(new[]
        {
            $"orderResult({id}, 65, 50, 30)",
            "resourceAdded(Soft, 10, 110, ResultWindow)",
            $"orderCompleted({id}, flat, 1800)",
        }, h.World.Analytics.Sent);
    }

    [Fact]
    public void Scoring_twice_or_again_in_the_next_scene_pays_once_and_keeps_the_values_from_before_the_payment()
    {
        // Starts 20 short of the next level, so the reward of 30 crosses it: 200 + 30 - 220 leaves
        // 10 at level 2. The values from before the payment stay at level 1 and 200/220.
        using var h = new ScoringHarness(experience: new() { IsInitialized = true, Level = 1, CurrentExp = 200, TargetExp = 220 });
        h.FinishImportant();
        h.FinishOptional(box: true, splats: true);
        h.Order.Data.CompletionPeriod = 1800f;

        Assert.True(h.Service.CalculateScore());
        Assert.False(h.Service.CalculateScore());

        Assert.Equal((90f, 50, 30), (h.Service.TotalScore, h.Service.SoftReward, h.Service.XpReward));
        Assert.Equal((1, 200f / 220f), (h.Service.LevelBeforePayment, h.Service.NormalizedExpDeltaBeforePayment));
        Assert.Equal((2, 10), (h.Experience.Level, h.Experience.CurrentExp));
        Assert.Equal(150f, h.Soft);

        // The new scene has a fresh result service that remembers no scoring; only the order's
        // completed status now prevents a second payment.
        h.StartScene();
        Assert.False(h.Service.CalculateScore());
        Assert.Equal(150f, h.Soft);
        Assert.Equal(10, h.Experience.CurrentExp);
        Assert.Contains(h.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("no active order to score"));
    }

    [Fact]
    public void A_scoring_that_fails_leaves_the_order_active_and_unpaid()
    {
        using var h = new ScoringHarness();
        h.FinishImportant();
        // Takes the quests away so that scoring throws. The checks below require the failure to
        // come before the status, the clock or the balance changes.
        h.World.Quests.CleanUp();

        Assert.Throws<InvalidOperationException>(() => h.Service.CalculateScore());

        Assert.Equal(OrderStatus.Active, h.Order.Data.Status);
        Assert.True(h.World.Orders.IsTimerOn);
        Assert.Equal(100f, h.Soft);
        Assert.False(h.Service.IsScored);
    }

    [Fact]
    public void Without_a_preset_for_the_difficulty_the_order_is_completed_and_reported_but_nothing_is_paid()
    {
        // The harness only has a preset for Normal, so Hard finds none.
        using var h = new ScoringHarness(difficulty: DifficultType.Hard);
        h.FinishImportant();
        h.World.Analytics.Sent.Clear();

        Assert.True(h.Service.CalculateScore());

        Assert.Equal(OrderStatus.Completed, h.Order.Data.Status);
        Assert.Equal((0, 0), (h.Service.SoftReward, h.Service.XpReward));
        Assert.Equal(100f, h.Soft);
        Assert.Single(h.World.Analytics.Sent, s => s.StartsWith("orderCompleted", StringComparison.Ordinal));
        Assert.DoesNotContain(h.World.Analytics.Sent, s => s.StartsWith("orderResult", StringComparison.Ordinal));
    }

    [Fact]
    public void A_non_positive_maximum_score_gives_zero_with_an_error_and_the_lower_reward()
    {
        // With all weights at zero the maximum is 0 and there is nothing to divide by. The score
        // becomes 0, which is under 70 and so pays the lower 10 soft.
        using var h = new ScoringHarness(results: new ResultsConfiguration { _mandatoryWeight = 0f, _optionalWeight = 0f, _speedWeight = 0f });
        h.FinishImportant();

        h.Service.CalculateScore();

        Assert.Equal(0f, h.Service.TotalScore);
        Assert.Equal(10, h.Service.SoftReward);
        Assert.Contains(h.World.Log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("maximum score is 0"));
    }

    [Fact]
    public void Returning_to_the_office_clears_the_current_order_and_heads_for_the_office_in_home_mode()
    {
        using var h = new ScoringHarness();
        var mode = h.Mode;
        mode.Initialize();
        // Points the mode at the order's location first, so that ending at "Shelter" can only come
        // from ReturnToOffice.
        mode.SetLocationId("flat");
        h.FinishImportant();
        h.Service.CalculateScore();

        h.Service.ReturnToOffice();

        Assert.Null(h.World.Orders.CurrentOrder);
        Assert.Equal(("Shelter", Restorer.World.Modes.ModeType.Shelter), (mode.LastLocationId, mode.ModeType));
    }

    [Theory]
    [InlineData(0f, 10)]
    [InlineData(5f, 10)]
    [InlineData(5.01f, 5)]
    [InlineData(20f, 25)]
    [InlineData(20.5f, 0)]
    public void The_speed_table_gives_the_applying_row_with_the_smallest_minutes_whatever_the_row_order(float minutes, int points)
    {
        // The rows are out of order on purpose. A row applies up to and including its minutes: 5
        // still earns 10, 5.01 falls to the 10-minute row and earns 5, and 20.5 is past the last
        // row and earns 0. A preset without rows gives 0 for any time.
        var preset = new DifficultPreset
        {
            _timeSetups = { new() { Minutes = 20, Reward = 25 }, new() { Minutes = 5, Reward = 10 }, new() { Minutes = 10, Reward = 5 } },
        };

        Assert.Equal(points, preset.GetProgressByTimeInMinutes(minutes));
        Assert.Equal(0, new DifficultPreset().GetProgressByTimeInMinutes(minutes));
    }
}
