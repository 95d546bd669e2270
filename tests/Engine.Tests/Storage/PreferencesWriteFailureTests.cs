/*
 * Blocks the store's writes and checks that the failure stays out of the caller's way: it is
 * logged, the values remain in memory, and a later frame tries again. Background failures are
 * observed through WhenIdle and the captured log, and FlushSync reports its own through its return
 * value.
 */
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

/// <summary>
/// A folder sitting where the writer needs a file blocks the write even for root, unlike permissions.
/// </summary>
public sealed class PreferencesWriteFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The first name stops the temp file from being created, the second stops the finished file
    /// from being moved into place.
    /// </summary>
    public static TheoryData<string> Obstacles => new() { "prefs.json.tmp", "prefs.json" };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public async Task A_failed_write_is_logged_once_and_retried_until_it_succeeds(string obstacle)
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        using var prefs = new FilePreferences(_folder.Path);
        var blocker = _folder.File(obstacle);
        // Created after the store is opened, because a folder found at prefs.json during loading
        // would be set aside and block nothing.
        Directory.CreateDirectory(blocker);

        prefs.SetString("PlayerData", "progress");
        // The value is set once, before the loop, so later frames try again only because the
        // failed change is still pending. Five failed frames must give one error in the log, not
        // five.
        for (var frame = 0; frame < 5; frame++)
        {
            prefs.EndFrame();
            await prefs.WhenIdle();
        }

        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Line).ToArray();
        var error = Assert.Single(errors);
        Assert.Contains(prefs.FilePath, error);

        Directory.Delete(blocker);
        prefs.EndFrame();
        await prefs.WhenIdle();

        using var reopened = new FilePreferences(_folder.Path);
        Assert.Equal("progress", reopened.GetString("PlayerData"));
    }

    [Fact]
    public void A_failed_FlushSync_is_logged_and_reported_without_throwing()
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        Directory.CreateDirectory(_folder.File("prefs.json.tmp"));
        var prefs = new FilePreferences(_folder.Path);
        prefs.SetInt("v", 1);

        Assert.False(prefs.FlushSync());
        // The change is still unwritten, so Dispose meets the same obstacle and must not throw
        // either.
        prefs.Dispose();

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(prefs.FilePath));
        Directory.Delete(_folder.File("prefs.json.tmp"));
        using var fresh = new FilePreferences(_folder.Path);
        fresh.SetInt("v", 2);
        Assert.True(fresh.FlushSync());
        // With nothing left to write, a flush still counts as a success.
        Assert.True(fresh.FlushSync());
    }

    [Fact]
    public async Task A_data_folder_replaced_by_a_file_fails_softly()
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        var dataDir = _folder.File("data");
        using var prefs = new FilePreferences(dataDir);
        // This delete is not recursive and works only while the folder is empty, which holds
        // because opening the store writes nothing.
        Directory.Delete(dataDir);
        File.WriteAllText(dataDir, "not a folder");

        prefs.SetInt("v", 1);
        prefs.EndFrame();
        await prefs.WhenIdle();

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(prefs.FilePath));
        Assert.Equal(1, prefs.GetInt("v"));
    }
}
