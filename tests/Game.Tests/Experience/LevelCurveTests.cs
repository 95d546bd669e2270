/*
 * Pins the default level curve and how AddExperience spends points along it. ExperienceHarness
 * supplies an initialised service with default configuration, and its State and event counters are
 * compared with worked numbers. Experience is held per level: reaching a target subtracts it and
 * carries the remainder on.
 */
using Restorer.Economy.Experience;

namespace Restorer.Game.Tests.Experience;

public sealed class LevelCurveTests
{
    /// <summary>
    /// The rows for 205 and 206 pin the edge of the cap: 99703 is still below the limit, and the
    /// next level is already held at 100000.
    /// </summary>
    [Theory]
    [InlineData(1, 220)]
    [InlineData(2, 456)]
    [InlineData(3, 703)]
    [InlineData(4, 960)]
    [InlineData(5, 1223)]
    [InlineData(10, 2632)]
    [InlineData(100, 40000)]
    [InlineData(200, 96568)]
    [InlineData(205, 99703)]
    [InlineData(206, 100000)]
    [InlineData(500, 100000)]
    public void The_default_curve_gives_each_level_its_target_and_caps_it_from_level_206(int level, int target)
    {
        using var h = new ExperienceHarness();

        Assert.Equal(target, h.Service.CalculateTargetExp(level));
    }

    [Fact]
    public void A_new_player_starts_at_level_one_with_nothing_of_220_and_the_record_is_marked()
    {
        using var h = new ExperienceHarness(initialize: false);
        var initialised = 0;
        // Subscribed before Initialize, which is why the harness is told not to call it.
        h.Service.OnInitialized += () => initialised++;

        h.Service.Initialize();

        Assert.Equal((1, 0, 220), h.State);
        Assert.True(h.Provider.Data!.IsInitialized);
        Assert.True(h.Service.IsInitialized);
        Assert.Equal(1, initialised);
        Assert.Equal(0f, h.Service.NormalizedExpDelta);
    }

    [Fact]
    public void A_saved_record_is_left_as_it_is()
    {
        // The target 999 is not the curve's value (level 5 already needs 1223), so a recalculation
        // on load would show up here.
        using var h = new ExperienceHarness(new ExperienceData { IsInitialized = true, Level = 7, CurrentExp = 55, TargetExp = 999 });

        Assert.Equal((7, 55, 999), h.State);
    }

    /// <summary>
    /// A gain of 700 pays 220 and then 456, leaving 24 at level 3. 219 is one short of the first
    /// level, and 220 lands exactly on it, which counts as reached.
    /// </summary>
    [Theory]
    [InlineData(700, 3, 24, 1)]
    [InlineData(220, 2, 0, 1)]
    [InlineData(219, 1, 219, 0)]
    [InlineData(220 + 456 + 703, 4, 0, 1)]
    public void A_gain_applies_every_level_it_reaches_and_raises_each_event_once(int gain, int level, int current, int levelEvents)
    {
        using var h = new ExperienceHarness();

        h.Service.AddExperience(gain);

        Assert.Equal((level, current, h.Service.CalculateTargetExp(level)), h.State);
        Assert.Equal(1, h.ExpChanged);
        // One gain raises the level event once, even when it crosses several levels.
        Assert.Equal(levelEvents, h.LevelChanged);
    }

    [Fact]
    public void At_the_cap_every_level_needs_100000()
    {
        using var h = new ExperienceHarness(new ExperienceData { IsInitialized = true, Level = 210, CurrentExp = 0, TargetExp = 100000 });

        // Two levels at 100000 each are paid from 250000, taking 210 to 212 with 50000 left, half
        // of the next target.
        h.Service.AddExperience(250000);

        Assert.Equal((212, 50000, 100000), h.State);
        Assert.Equal(0.5f, h.Service.NormalizedExpDelta);
    }
}
