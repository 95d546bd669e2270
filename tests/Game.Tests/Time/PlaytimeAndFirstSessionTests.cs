/*
 * Checks the day logic and playtime counting of the time service against a clock that moves only
 * when told. Each test builds its own TimeFixture; Restart ends the session, saves it unless told
 * otherwise, advances the clock and starts the next one. Step feeds frame times to the runtime and
 * leaves the UTC clock alone, so dates and playtime can be tested apart from each other.
 */
using Newtonsoft.Json.Linq;
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Time;

/// <summary>The first session of the day, the day differences and the playtime, on a manual UTC clock.</summary>
public sealed class PlaytimeAndFirstSessionTests
{
    private static readonly DateTime Noon = new(2031, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void First_start_is_the_first_session_and_stamps_the_save_time_at_once()
    {
        using var game = new TimeFixture(Noon);

        Assert.True(game.Time.IsInitialized);
        Assert.True(game.Time.IsFirstSessionToday);
        Assert.Equal(Noon, game.Data.SaveTime);
    }

    [Theory]
    [InlineData(2, false)]   // later the same day
    [InlineData(11.5, false)] // 23:30, still the same UTC date
    [InlineData(12.5, true)] // 00:30 next day
    [InlineData(60, true)]
    public void A_later_start_is_the_first_of_the_day_only_on_a_new_utc_date(double hoursLater, bool expected)
    {
        using var game = new TimeFixture(Noon);
        // A restart with no time away stores Noon as the save time, which gives the next start a
        // date to compare with.
        game.Restart();
        Assert.False(game.Time.IsFirstSessionToday);

        game.Restart(away: TimeSpan.FromHours(hoursLater));

        Assert.Equal(expected, game.Time.IsFirstSessionToday);
    }

    [Fact]
    public void Without_any_save_every_start_is_the_first_session_of_the_day()
    {
        using var game = new TimeFixture(Noon);
        // Only ten minutes pass on one date, but nothing is written, so each new session loads no
        // earlier save time and counts as the first.
        game.Restart(away: TimeSpan.FromMinutes(5), save: false);
        game.Restart(away: TimeSpan.FromMinutes(5), save: false);

        Assert.True(game.Time.IsFirstSessionToday);
    }

    [Fact]
    public void Day_differences_truncate_whole_days_and_count_calendar_days()
    {
        // Just before one in the morning the two counts part. FullDaysFrom drops the remainder, so
        // 47 hours give 1 and 23 hours give 0. DaysFrom compares dates, so 23:59 the evening
        // before, only one hour away, already gives 1.
        using var game = new TimeFixture(new DateTime(2031, 3, 11, 0, 59, 0, DateTimeKind.Utc));

        Assert.Equal(1, game.Time.FullDaysFrom(game.Utc.Now.AddHours(-47)));
        Assert.Equal(1, game.Time.FullDaysFrom(game.Utc.Now.AddHours(-25)));
        Assert.Equal(0, game.Time.FullDaysFrom(game.Utc.Now.AddHours(-23)));
        Assert.Equal(1, game.Time.DaysFrom(new DateTime(2031, 3, 10, 23, 59, 0, DateTimeKind.Utc)));
        Assert.Equal(1, game.Time.DaysFrom(new DateTime(2031, 3, 10, 23, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void Playtime_counts_unscaled_frames_also_while_the_time_pause_holds_game_time()
    {
        using var game = new TimeFixture(Noon);
        var pause = game.Scope.Resolve<IPauseService>();
        game.Step(10);
        var before = game.Time.TotalPlaytime;

        pause.Pause(PauseType.Time);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        game.Step(10);
        pause.Continue(PauseType.Time);

        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // Ten frames of 0.1 seconds add 1.0 even though the time scale was 0 while they ran.
        Assert.Equal(before + 1.0, game.Time.TotalPlaytime, 4);
    }

    [Fact]
    public void Playtime_still_grows_by_a_frame_after_two_to_the_nineteenth_seconds()
    {
        using var game = new TimeFixture(Noon);
        // At 524288 seconds neighbouring float values lie 0.0625 apart, so adding a frame of about
        // 0.0167 would round back to the same number. The total only grows if it is summed in
        // double precision.
        game.Data.TotalPlaytime = 1 << 19;

        game.Step(1, dt: 1f / 60f);

        Assert.True(game.Time.TotalPlaytime > 1 << 19);
        Assert.Equal((1 << 19) + 1.0 / 60.0, game.Time.TotalPlaytime, 5);
    }

    [Fact]
    public void A_save_stores_the_save_time_and_the_playtime_in_the_time_container()
    {
        using var game = new TimeFixture(Noon);
        game.Step(5);
        game.Utc.Advance(TimeSpan.FromMinutes(30));

        game.Save();

        var saved = JObject.Parse(game.Repository.Texts["TimeDataContainer"]);
        Assert.Equal(Noon.AddMinutes(30), (DateTime)saved["SaveTime"]!);
        // Five frames of 0.1 seconds make 0.5; the thirty minutes added to the clock change the
        // save time but not the playtime.
        Assert.Equal(0.5, (double)saved["TotalPlaytime"]!, 4);
        game.Restart();
        Assert.Equal(0.5, game.Time.TotalPlaytime, 4);
    }
}
