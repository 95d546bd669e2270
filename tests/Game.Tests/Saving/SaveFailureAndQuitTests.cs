/*
 * Checks what the save service does when a write throws and when the application quits. Each test
 * drives a SaveServiceFixture: it sets FailSave to make the repository throw, clears it to let
 * saving recover, and steps time with Run. Failed writes are not counted in Saves, so the counts
 * show successful saves only. The quit tests raise the quitting event before Initialize, after it,
 * and during a save pause.
 */
using Restorer.Services.Pause;

namespace Restorer.Game.Tests.Saving;

public class SaveFailureAndQuitTests
{
    [Fact]
    public void A_failing_timed_save_is_logged_once_with_its_stack_retried_and_saving_goes_on()
    {
        using var game = new SaveServiceFixture();
        game.Service.Initialize();
        game.Repository.FailSave = new IOException("disk full");

        // Sixteen ticks of 0.25 s. The save falls due on the 13th, so the remaining ticks must not
        // log the same failure again.
        game.Run(4f);
        Assert.Single(game.Log.Lines, l => l.Contains("disk full"));
        Assert.Contains(game.Log.Lines, l => l.Contains("disk full") && l.Contains(" at "));

        game.Repository.FailSave = null;
        // One tick is far less than the 3 s delay, so a save here can only be the retry.
        game.Run(0.25f);
        Assert.Equal(1, game.Repository.Saves);
        Assert.Contains(game.Log.Lines, l => l.Contains("Saving works again"));
    }

    [Fact]
    public async Task A_failing_save_and_sync_releases_the_slot_so_the_next_one_runs()
    {
        using var game = new SaveServiceFixture();
        game.Service.Initialize();
        game.Repository.FailSave = new IOException("disk full");

        await Assert.ThrowsAsync<IOException>(() => game.Service.SaveAndSync());
        Assert.False(game.Service.IsSaveLocked);

        game.Repository.FailSave = null;
        var next = game.Service.SaveAndSync();
        // The repository answers at once, so a call not yet completed would be waiting for a slot
        // that the failed one kept. Awaiting it then brings out any exception.
        Assert.True(next.IsCompleted);
        await next;
        Assert.Equal(1, game.Repository.Saves);
    }

    [Fact]
    public void An_automatic_save_and_sync_that_fails_is_retried_on_the_next_frame()
    {
        using var game = new SaveServiceFixture();
        game.Service.Initialize();
        // Stops just short of the 30 s sync delay. The next half second carries the clock to 30.25
        // with writes failing, and the single tick after that must give one more save and the only
        // sync.
        game.Run(29.75f);
        var saves = game.Repository.Saves;
        game.Repository.FailSave = new IOException("disk full");
        game.Run(0.5f);
        game.Repository.FailSave = null;
        game.Run(0.25f);

        Assert.Equal(1, game.Repository.Syncs);
        Assert.Equal(saves + 1, game.Repository.Saves);
    }

    [Fact]
    public void Quitting_saves_once_after_initialise()
    {
        using var game = new SaveServiceFixture();
        game.Service.Initialize();
        game.Quit();
        Assert.Equal(1, game.Repository.Saves);
    }

    [Fact]
    public void Quitting_before_initialise_completed_writes_nothing()
    {
        using var game = new SaveServiceFixture();
        game.Quit();
        Assert.Equal(0, game.Repository.Saves);
        // Providers are not asked for data either, so unloaded state cannot replace the stored
        // progress.
        Assert.Empty(game.Provider.Calls);
    }

    [Fact]
    public void Quitting_while_saving_is_paused_writes_nothing()
    {
        using var game = new SaveServiceFixture();
        game.Service.Initialize();
        game.Pause.Pause(PauseType.Save);
        // A save pause holds back the quit save as well as the timed ones.
        game.Quit();
        Assert.Equal(0, game.Repository.Saves);
    }
}
