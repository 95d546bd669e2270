/*
 * Pins down the order of the boot steps and what a failure at each stage leaves behind. Every test
 * starts the flow on a BootFixture and inspects the recorded calls, the log and the state of
 * LoadingRequest right after Start, which works because the doubles complete at once.
 * LoadingRequest covers the loading stages only, while HasFailed also covers the entry into the
 * game that follows. The last two tests raise the quitting event to check when progress may be
 * saved.
 */
namespace Restorer.Game.Tests.Boot;

public class BootOrderTests
{
    [Fact]
    public void With_everything_completing_at_once_the_whole_boot_and_the_entry_run_within_start()
    {
        using var boot = new BootFixture();

        boot.Flow.Start();

        // The full list is compared, so an added, dropped or moved step fails here. Balance and
        // input come first, stored data is loaded before analytics starts, and the mode is entered
        // last.
        Assert.Equal(new[]
        {
            "balance.Load", "input.LoadDocument",
            "language.Initialize", "translator.DetectLanguage", "translator.Initialize",
            "repository.LoadData",
            "analytics.Initialize",
            "time.Initialize", "downloader.InitializeAsync", "audio.Initialize", "audio.LocalWarmUp",
            "mode.Initialize", "analytics.SendSessionStart", "mode.EnterAsync(Shelter)",
        }, boot.Calls);
        Assert.True(boot.Flow.LoadingRequest.IsCompletedSuccessfully);
        Assert.Equal(60, boot.Clock.TargetFrameRate);
        Assert.Equal(0.02f, boot.Clock.FixedDeltaTime);
        Assert.True(boot.Application.ScreenNeverSleeps);
    }

    [Fact]
    public void A_download_size_above_zero_updates_the_content()
    {
        // Any size above 0 will do. With the default of 0 the full call list above has no content
        // update.
        using var boot = new BootFixture { DownloadSizeMb = 0.5f };
        boot.Flow.Start();
        Assert.Contains("downloader.UpdateContentAsync", boot.Calls);
    }

    [Fact]
    public void A_failing_balance_load_stops_the_boot_with_one_error_line_and_enters_nothing()
    {
        using var boot = new BootFixture { FailAt = "balance.Load" };

        boot.Flow.Start();

        // Not even the input document is read, so the balance load is awaited before the next step
        // begins.
        Assert.Equal(new[] { "balance.Load" }, boot.Calls);
        Assert.True(boot.Flow.LoadingRequest.IsFaulted);
        // Single proves the failure is reported once and not again by an outer handler. Only the
        // start of the line is compared, because more text follows the line break.
        var line = Assert.Single(boot.Log.Lines, l => l.Contains("Bootstrap failed: "));
        Assert.StartsWith(": Bootstrap failed: balance.Load broke\n", line);
        Assert.Contains(boot.Log.Entries, e => e.Line == line && e.Level == Restorer.Engine.Logging.LogLevel.Error);
    }

    [Fact]
    public void A_broken_input_document_is_read_once_in_the_first_unit_and_fails_the_boot_with_one_line()
    {
        using var boot = new BootFixture { FailAt = "input.LoadDocument" };

        boot.Flow.Start();

        // The balance load has already succeeded, so both names appear, but nothing from the
        // language stage does.
        Assert.Equal(new[] { "balance.Load", "input.LoadDocument" }, boot.Calls);
        Assert.True(boot.Flow.HasFailed);
        var line = Assert.Single(boot.Log.Lines, l => l.Contains("Bootstrap failed: "));
        Assert.StartsWith(": Bootstrap failed: input.LoadDocument broke\n", line);
    }

    [Fact]
    public void A_failing_entry_into_the_office_counts_as_a_failed_boot_with_one_line()
    {
        using var boot = new BootFixture { FailAt = "mode.EnterAsync(Shelter)" };

        boot.Flow.Start();

        // Loading itself went well, so the request is not faulted. Code that waits on the request
        // alone would miss this failure and has to look at HasFailed too.
        Assert.True(boot.Flow.LoadingRequest.IsCompletedSuccessfully);
        Assert.True(boot.Flow.HasFailed);
        var line = Assert.Single(boot.Log.Lines, l => l.Contains("Bootstrap failed: "));
        Assert.StartsWith(": Bootstrap failed: entering the game: mode.EnterAsync(Shelter) broke\n", line);
    }

    [Fact]
    public void A_failing_unit_of_the_parallel_group_fails_the_boot_before_the_entry()
    {
        // Time shares its stage with the downloader and audio. Which of those still ran is left
        // open, and only the steps after the group must be absent.
        using var boot = new BootFixture { FailAt = "time.Initialize" };
        boot.Flow.Start();

        Assert.True(boot.Flow.LoadingRequest.IsFaulted);
        Assert.DoesNotContain("mode.Initialize", boot.Calls);
        Assert.DoesNotContain("analytics.SendSessionStart", boot.Calls);
    }

    [Fact]
    public async Task The_boot_request_can_be_awaited_again_without_entering_twice()
    {
        using var boot = new BootFixture();
        boot.Flow.Start();
        await boot.Flow.LoadingRequest;
        // A second await must only hand back the finished result. If it ran the continuation
        // again, the entry would be recorded twice.
        await boot.Flow.LoadingRequest;
        Assert.Single(boot.Calls, c => c == "mode.EnterAsync(Shelter)");
    }

    [Fact]
    public void Quitting_after_a_failed_boot_writes_nothing_over_the_stored_progress()
    {
        using var boot = new BootFixture { FailAt = "repository.LoadData" };
        // Stored before Start, since the boot reads it once. The outer object maps a data name to
        // a text that is itself JSON, hence the doubled escapes.
        boot.Preferences.SetString("PlayerData", "{\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":7}\"}");

        boot.Flow.Start();
        // Nothing was loaded, so saving now would replace the stored count of 7 with empty
        // progress. The quit handler must therefore skip the save.
        boot.Application.RaiseQuitting();

        Assert.DoesNotContain("repository.SaveData", boot.Calls);
        Assert.Equal("{\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":7}\"}", boot.Preferences.GetString("PlayerData"));
    }

    /// <summary>
    /// Counterpart to the failed boot: once loading has succeeded, quitting does save. The count of
    /// 7 passes through the provider and comes back as exactly the same text, so the round trip
    /// loses nothing.
    /// </summary>
    [Fact]
    public void Quitting_after_a_good_boot_writes_the_loaded_progress_back()
    {
        using var boot = new BootFixture();
        boot.Preferences.SetString("PlayerData", "{\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":7}\"}");

        boot.Flow.Start();
        boot.Application.RaiseQuitting();

        Assert.Contains("repository.SaveData", boot.Calls);
        Assert.Equal(7, boot.HouseProvider.Data!.CompletedQuestsCount);
        Assert.Equal("{\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":7}\"}", boot.Preferences.GetString("PlayerData"));
    }
}
