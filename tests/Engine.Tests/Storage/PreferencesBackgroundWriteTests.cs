/*
 * Checks when the file-backed store touches the disk. Changes stay in memory until EndFrame or
 * Save queues a background write, which WhenIdle lets a test await; FlushSync and Dispose finish
 * the writing before they return. The tests read the JSON file directly, so they see what is on
 * disk and not what the store remembers.
 */
using Newtonsoft.Json.Linq;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

public sealed class PreferencesBackgroundWriteTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.File("prefs.json");
    private string BackupPath => _folder.File("prefs.json.bak");

    [Fact]
    public async Task A_change_reaches_the_file_at_the_end_of_its_frame_and_not_before()
    {
        using var prefs = new FilePreferences(_folder.Path);

        prefs.SetString("PlayerData", "{\"level\":3}");
        // Nothing has been queued, so this returns without a write; a store that wrote on each Set
        // call would have created the file by now.
        await prefs.WhenIdle();
        Assert.False(File.Exists(FilePath));

        prefs.EndFrame();
        await prefs.WhenIdle();
        Assert.Equal("{\"level\":3}", (string?)ReadFile()["PlayerData"]);
    }

    [Fact]
    public async Task Save_writes_like_the_end_of_a_frame()
    {
        using var prefs = new FilePreferences(_folder.Path);
        prefs.SetInt("a", 1);
        prefs.Save();
        await prefs.WhenIdle();
        Assert.Equal(1, (int)ReadFile()["a"]!);
    }

    [Fact]
    public async Task Many_changes_over_many_frames_end_with_the_latest_values_on_disk()
    {
        using var prefs = new FilePreferences(_folder.Path);
        // A large value keeps each write busy long enough for later frames to queue behind it.
        var bulk = new string('x', 2_000_000);

        for (var frame = 0; frame < 200; frame++)
        {
            prefs.SetInt("frame", frame);
            prefs.SetString("PlayerData", bulk + frame);
            if (frame % 7 == 0) prefs.SetFloat("key" + frame, frame);
            // Removes the key set three frames earlier: frame 10 drops key7, frame 24 drops key21,
            // and so on. Odd multiples of 7 go and even ones stay, so key189 (27 x 7) is deleted
            // at frame 192 while key196 (28 x 7) survives.
            if (frame % 14 == 10) prefs.DeleteKey("key" + (frame - 3));
            prefs.EndFrame();
        }
        await prefs.WhenIdle();

        var file = ReadFile();
        Assert.Equal(199, (int)file["frame"]!);
        Assert.Equal(bulk + 199, (string?)file["PlayerData"]);
        Assert.Equal(196f, (float)file["key196"]!);
        Assert.Null(file["key189"]);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public async Task Each_write_keeps_the_previous_file_as_the_backup()
    {
        using var prefs = new FilePreferences(_folder.Path);
        prefs.SetInt("v", 1);
        prefs.EndFrame();
        await prefs.WhenIdle();
        var first = File.ReadAllBytes(FilePath);

        prefs.SetInt("v", 2);
        prefs.EndFrame();
        await prefs.WhenIdle();
        // Compared byte for byte, because the backup must be the earlier file itself and not a
        // fresh serialization of it.
        Assert.Equal(first, File.ReadAllBytes(BackupPath));

        prefs.SetInt("v", 3);
        prefs.EndFrame();
        await prefs.WhenIdle();
        // Only one generation is kept: after the third write the backup holds 2, and the 1 is
        // gone.
        Assert.Equal(2, (int)JObject.Parse(File.ReadAllText(BackupPath))["v"]!);
        Assert.Equal(3, (int)ReadFile()["v"]!);
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, _folder.Names());
    }

    [Fact]
    public async Task Frames_without_changes_write_nothing()
    {
        using var prefs = new FilePreferences(_folder.Path);
        prefs.SetInt("v", 1);
        prefs.EndFrame();
        await prefs.WhenIdle();
        // With the file gone, any further write would show itself by creating it again.
        File.Delete(FilePath);

        // Setting the value a key already has does not count as a change, so neither of the next
        // frames has anything to write.
        prefs.SetInt("v", 1);
        prefs.EndFrame();
        prefs.EndFrame();
        await prefs.WhenIdle();

        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void FlushSync_waits_for_the_write_in_flight_and_writes_later_changes_itself()
    {
        using var prefs = new FilePreferences(_folder.Path);
        prefs.SetString("PlayerData", new string('y', 4_000_000));
        prefs.EndFrame();
        // Set after the frame ended, so it is not part of the queued write and reaches the disk
        // only if FlushSync writes it as well. The four million characters give that first write
        // time to be still running.
        prefs.SetInt("late", 9);

        prefs.FlushSync();

        // Checked without awaiting, since no background work may remain once FlushSync has
        // returned.
        Assert.True(prefs.WhenIdle().IsCompleted);
        var file = ReadFile();
        Assert.Equal(9, (int)file["late"]!);
        Assert.Equal(4_000_000, ((string?)file["PlayerData"])!.Length);
    }

    [Fact]
    public void Dispose_flushes_and_later_changes_are_ignored_with_a_warning()
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        var prefs = new FilePreferences(_folder.Path);
        prefs.SetInt("v", 1);
        // No frame was ended, so the file read below exists only because Dispose writes pending
        // changes.
        prefs.Dispose();
        Assert.Equal(1, (int)ReadFile()["v"]!);

        // From here each call must do nothing and not throw, including the second Dispose. The
        // value 1 has to survive both in memory and on disk.
        prefs.SetInt("v", 2);
        prefs.DeleteAll();
        prefs.EndFrame();
        prefs.FlushSync();
        prefs.Dispose();

        Assert.Equal(1, prefs.GetInt("v"));
        Assert.Equal(1, (int)ReadFile()["v"]!);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("'v'") && e.Line.Contains(FilePath));
    }

    private JObject ReadFile() => JObject.Parse(File.ReadAllText(FilePath));
}
