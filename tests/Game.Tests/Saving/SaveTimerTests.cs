/*
 * Checks when the save service writes, using the fixture's delays of 3 s for a save, 30 s for a
 * save and sync, and 5 s for the manual cooldown. Tests step time with Run in quarter seconds and
 * compare the repository's counts on either side of a limit. They also cover what holds saving
 * back: a missing Initialize, stopped time, a save pause, and auto-save being off.
 */
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Saving;

public class SaveTimerTests
{
    [Fact]
    public void Saves_every_three_seconds_and_saves_and_syncs_after_thirty()
    {
        using var game = new SaveServiceFixture();
        game.Service.Initialize();

        // Exactly 3 s is not enough; the save comes on the following tick.
        game.Run(3f);
        Assert.Equal(0, game.Repository.Saves);

        game.Run(0.25f);
        Assert.Equal(1, game.Repository.Saves);

        game.Run(27f);
        // The clock stands at 30.25 s. A save and sync counts as a save too, so the 10 are nine
        // plain saves and that one.
        Assert.Equal((10, 1), (game.Repository.Saves, game.Repository.Syncs));
        Assert.Equal(new[] { "load", "update", "save" }, game.Provider.Calls.Take(3));

        // The sync restarted both timers: the next plain save is three seconds after it.
        game.Run(2.75f);
        Assert.Equal(10, game.Repository.Saves);
        game.Run(0.5f);
        Assert.Equal(11, game.Repository.Saves);
    }

    [Fact]
    public void Nothing_runs_before_initialise_or_while_time_stands_still()
    {
        using var game = new SaveServiceFixture();
        game.Run(10f);
        Assert.Equal(0, game.Repository.Saves);

        game.Service.Initialize();
        game.Clock.TimeScale = 0f;
        // Long enough to pass both delays if the clock moved, but with a time scale of 0 it does
        // not.
        game.Run(40f);
        Assert.Equal(0, game.Repository.Saves);
    }

    [Fact]
    public void A_save_pause_held_twice_and_released_once_keeps_saving_stopped()
    {
        using var game = new SaveServiceFixture();
        game.Service.Initialize();
        game.Pause.Pause(PauseType.Save);
        game.Pause.Pause(PauseType.Save);
        // Pauses are counted: two taken and one released leave one in force.
        game.Pause.Continue(PauseType.Save);

        game.Run(40f);
        Assert.Equal(0, game.Repository.Saves);
        Assert.True(game.Service.IsSaveDisabled);

        game.Pause.Continue(PauseType.Save);
        // A single tick cannot reach 3 s by itself. The save is already overdue from the paused
        // time and runs as soon as the last pause is released.
        game.Run(0.25f);
        Assert.Equal(1, game.Repository.Saves);
    }

    [Fact]
    public async Task Manual_save_while_paused_writes_nothing_but_starts_the_cooldown()
    {
        using var game = new SaveServiceFixture(autoSave: false);
        game.Service.Initialize();
        game.Pause.Pause(PauseType.Save);

        await game.Service.ManualSave();

        Assert.Equal(0, game.Repository.Saves);
        Assert.True(game.Service.IsManualSaveTimerActiveRx.CurrentValue);
        // The full ManualSaveDelay, since no tick has run yet.
        Assert.Equal(5f, game.Service.ManualSaveTimerRx.CurrentValue);
    }

    [Fact]
    public async Task With_auto_save_off_the_manual_cooldown_still_counts_down()
    {
        using var game = new SaveServiceFixture(autoSave: false);
        game.Service.Initialize();
        await game.Service.ManualSave();
        Assert.Equal((1, 1), (game.Repository.Saves, game.Repository.Syncs));

        game.Run(4f);
        Assert.True(game.Service.IsManualSaveTimerActiveRx.CurrentValue);
        // The total is now 5.25 s. The timer must stop at 0 and not go on to -0.25, and one save
        // in all shows that no timed save ran.
        game.Run(1.25f);
        Assert.False(game.Service.IsManualSaveTimerActiveRx.CurrentValue);
        Assert.Equal(0f, game.Service.ManualSaveTimerRx.CurrentValue);
        Assert.Equal(1, game.Repository.Saves);
    }

    [Fact]
    public void A_provider_registered_after_initialise_is_not_loaded_but_is_saved()
    {
        using var game = new SaveServiceFixture();
        game.Service.Initialize();
        var late = new SaveServiceFixture.RecordingProvider();
        game.Service.RegisterProvider(late);

        game.Run(3.25f);

        // Loading happens only during Initialize, so "load" is missing here. A late provider has
        // to get its stored data some other way before the first save asks it for values.
        Assert.Equal(new[] { "update", "save" }, late.Calls);
    }
}
