/*
 * Feeds damaged saved records and an invalid configuration to the experience service through
 * ExperienceHarness, which initialises it, and checks that level and target come out at one or
 * more and that the problem is logged. The last test validates the configuration the game ships
 * with.
 */
using Restorer.Economy.Experience;
using Restorer.Engine.Logging;

namespace Restorer.Game.Tests.Experience;

public sealed class BrokenExperienceTests
{
    /// <summary>
    /// Worked from the default curve, where level 1 needs 220 and level 2 needs 456. Level 0
    /// becomes 1, and 500 - 220 leaves 280 at level 2. The target of -7 becomes 456, and 460 - 456
    /// leaves 4 at level 3.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> SavedRecords() => new()
    {
        // name, saved level, saved current, saved target, level after adding 0, current after adding 0
        { "level 0 with target 0", 0, 500, 0, 2, 280 },
        { "negative level", -3, 10, 50, 1, 10 },
        { "target 0 at level 3", 3, 100, 0, 3, 100 },
        { "negative target", 2, 460, -7, 3, 4 },
    };

    [Theory]
    [MemberData(nameof(SavedRecords))]
    public void A_saved_level_below_one_or_a_target_of_zero_or_less_is_mended_and_the_level_up_loop_ends(
        string _, int level, int current, int target, int levelAfter, int currentAfter)
    {
        using var h = new ExperienceHarness(new ExperienceData { IsInitialized = true, Level = level, CurrentExp = current, TargetExp = target });

        Assert.True(h.Service.Level >= 1);
        Assert.Equal(h.Service.CalculateTargetExp(h.Service.Level), h.Service.TargetExp);
        // Adding 0 brings no experience of its own, so a level gained here is paid for by what the
        // record already held.
        h.Service.AddExperience(0);

        Assert.Equal((levelAfter, currentAfter), (h.Service.Level, h.Service.CurrentExp));
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("ExperienceService"));
    }

    [Fact]
    public void A_broken_configuration_is_named_field_by_field_and_the_smallest_valid_values_keep_every_target_at_one_or_more()
    {
        var configuration = new ExperienceConfiguration { _startLevel = 0, _baseValue = 0, _multiplier = -1f, _targetExpLimit = 0f };
        using var h = new ExperienceHarness(configuration: configuration);

        var errors = h.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Line).ToArray();
        Assert.Equal(4, errors.Length);
        Assert.All(new[] { "_startLevel", "_baseValue", "_multiplier", "_targetExpLimit" }, f => Assert.Contains(errors, l => l.Contains(f)));
        Assert.Equal((1, 0, 1), h.State);

        // With a target of 1 at each level, 5 points buy five levels: 1 becomes 6 with nothing
        // left over.
        h.Service.AddExperience(5);

        Assert.Equal((6, 0, 1), h.State);
    }

    [Fact]
    public void The_authored_configuration_is_valid()
    {
        Assert.Empty(Restorer.Content.Config.GameConfigAsset.Create().ExperienceConfiguration.Validate());
    }
}
