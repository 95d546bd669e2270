/*
 * Checks that failures in subscriptions and in the final save can be seen afterwards. The first
 * test uses the shared fixture; the shutdown tests build a GameRuntime on FilePreferences in a
 * temporary folder, because the fixture's memory preferences never touch the disk.
 */
using R3;
using Restorer.Engine.Logging;
using Restorer.Engine.Loop;
using Restorer.Engine.Storage;
using Restorer.Engine.Tests.Storage;

namespace Restorer.Engine.Tests.Loop;

/// <summary>Failures that used to vanish (into the console, or behind a clean-looking quit) reach the log and the host.</summary>
public sealed class FailuresReachTheLogTests
{
    [Fact]
    public void An_exception_inside_a_reactive_subscription_is_written_to_the_engine_log()
    {
        using var fixture = new RuntimeFixture();
        var value = new ReactiveProperty<int>(0);
        // A ReactiveProperty sends its current value on subscribing, so the handler must let 0
        // pass and throw only for 1.
        using var subscription = value.Subscribe(v =>
        {
            if (v == 1) throw new InvalidOperationException("subscriber broke");
        });

        // The assignment itself must not throw; the subscriber's exception goes to the log
        // instead.
        value.Value = 1;

        Assert.Contains(fixture.Log.Entries, e => e.Level == LogLevel.Exception && e.Line.Contains("subscriber broke"));
    }

    [Fact]
    public void A_shutdown_whose_preferences_cannot_be_written_reports_the_final_save_as_failed()
    {
        using var folder = new TempFolder();
        var log = new MemoryLogSink();
        // Capture starts before the runtime exists and, as usings end in reverse order, stops
        // after it is disposed.
        using var capture = EngineLog.Capture(log);
        // A folder where the temp file goes blocks the write even for root.
        Directory.CreateDirectory(folder.File("prefs.json.tmp"));
        using var runtime = new GameRuntime(new DataPaths(folder.Path, folder.Path), new FilePreferences(folder.Path));
        runtime.Preferences.SetString("PlayerData", "progress");

        // Shutdown returns normally even though the write fails, so a caller learns of it only
        // from FinalSaveFailed and the log.
        runtime.Shutdown();

        Assert.True(runtime.FinalSaveFailed);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("prefs.json"));
    }

    [Fact]
    public void A_shutdown_that_writes_its_preferences_reports_no_failure()
    {
        using var folder = new TempFolder();
        using var runtime = new GameRuntime(new DataPaths(folder.Path, folder.Path), new FilePreferences(folder.Path));
        runtime.Preferences.SetString("PlayerData", "progress");

        runtime.Shutdown();

        Assert.False(runtime.FinalSaveFailed);
        // Reads the file back, so the missing failure flag is matched by data that really reached
        // the disk.
        Assert.Contains("progress", File.ReadAllText(folder.File("prefs.json")));
    }
}
