/*
 * Plants broken, missing or leftover files in a temporary folder, then opens the store and checks
 * what it loads, what it sets aside and what it logs. A main file that cannot be parsed is renamed
 * with a corrupt suffix and the backup is loaded; if that fails too, the store starts empty.
 * Unreadable content must survive somewhere on disk, including through later writes. The log is
 * captured for the whole life of each test, so messages from the constructor are seen as well.
 */
using System.Text;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

public sealed class PreferencesRecoveryTests : IDisposable
{
    /// <summary>
    /// Holds a string and a float, so a test can tell that the whole backup was loaded and with its
    /// types.
    /// </summary>
    private const string GoodBackup = "{\"PlayerData\":\"from backup\",\"Settings_Music\":0.5}";

    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();
    private readonly IDisposable _capture;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with an empty log and an empty
    /// folder.
    /// </summary>
    public PreferencesRecoveryTests() => _capture = EngineLog.Capture(_log);

    public void Dispose()
    {
        _capture.Dispose();
        _folder.Dispose();
    }

    private string FilePath => _folder.File("prefs.json");
    private string BackupPath => _folder.File("prefs.json.bak");

    /// <summary>
    /// Some of these are valid JSON whose root is not an object (array, bare string, null), and
    /// must be refused all the same. In the UTF-8 case 0xC3 announces a two-byte character but 0x28
    /// cannot continue it; a lenient decoder would substitute a replacement character and the rest
    /// would parse as an object, so the decoding has to be strict.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "garbage", Encoding.UTF8.GetBytes("this is not json") },
        { "truncated", Encoding.UTF8.GetBytes("{\"PlayerData\":\"half a sa") },
        { "array", Encoding.UTF8.GetBytes("[1,2]") },
        { "bare string", Encoding.UTF8.GetBytes("\"x\"") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "empty", Array.Empty<byte>() },
        { "trailing content", Encoding.UTF8.GetBytes("{\"a\":1} {\"b\":2}") },
        { "invalid utf-8", new byte[] { (byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}' } },
        { "zeros", new byte[64] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_set_aside_and_the_backup_loads(string kind, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        File.WriteAllText(BackupPath, GoodBackup);

        using var prefs = new FilePreferences(_folder.Path);

        Assert.Equal("from backup", prefs.GetString("PlayerData"));
        Assert.Equal(0.5f, prefs.GetFloat("Settings_Music"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.Matches(@"prefs\.json\.corrupt-\d{8}T\d{9}Z$", aside);
        // The file is kept byte for byte, so whatever can be salvaged from it by hand is still
        // there.
        Assert.Equal(content, File.ReadAllBytes(aside));
        // Loading alone does not write the restored values back, so the main path stays empty
        // until the first write.
        Assert.False(File.Exists(FilePath), kind);
        Assert.Contains(_log.Entries, e => e.Level >= LogLevel.Warning && e.Line.Contains(aside) && e.Line.Contains(BackupPath));
    }

    [Fact]
    public async Task Progress_restored_from_the_backup_is_written_back_without_losing_the_backup()
    {
        File.WriteAllText(FilePath, "{broken");
        File.WriteAllText(BackupPath, GoodBackup);

        using (var prefs = new FilePreferences(_folder.Path))
        {
            // No value was set, yet this writes: content restored from the backup counts as a
            // pending change.
            prefs.EndFrame();
            await prefs.WhenIdle();
            Assert.Contains("from backup", File.ReadAllText(FilePath));
            // The broken file was moved away at load, so there was no main file to turn into the
            // new backup, and the good one stays as it was.
            Assert.Equal(GoodBackup, File.ReadAllText(BackupPath));
        }

        using var reopened = new FilePreferences(_folder.Path);
        Assert.Equal("from backup", reopened.GetString("PlayerData"));
        // Still one file: the main file written above is readable, so reopening sets nothing more
        // aside.
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void When_the_backup_is_unreadable_too_the_store_starts_empty_and_keeps_both()
    {
        File.WriteAllText(FilePath, "[1,2]");
        File.WriteAllText(BackupPath, "{\"PlayerData\":");

        using (var prefs = new FilePreferences(_folder.Path))
        {
            Assert.False(prefs.HasKey("PlayerData"));
            Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(FilePath) && e.Line.Contains(BackupPath));
            // The unreadable backup is left in its place at load; the surviving copy asserted at
            // the end is a separate file.
            Assert.Equal("{\"PlayerData\":", File.ReadAllText(BackupPath));

            // Later writes rotate the backup away, so its content must survive elsewhere.
            for (var i = 0; i < 3; i++)
            {
                prefs.SetInt("v", i);
                prefs.FlushSync();
            }
        }

        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        // The pattern includes ".bak", so this finds the copy of the backup and not the main file
        // set aside by the same load.
        var backupCopy = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.bak.corrupt-*"));
        Assert.Equal("{\"PlayerData\":", File.ReadAllText(backupCopy));
    }

    [Fact]
    public void An_unreadable_file_without_a_backup_starts_empty_and_is_kept_aside()
    {
        File.WriteAllText(FilePath, "\"x\"");

        using var prefs = new FilePreferences(_folder.Path);

        Assert.False(prefs.HasKey("x"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal("\"x\"", File.ReadAllText(aside));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(FilePath) && e.Line.Contains(aside));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_set_aside_like_a_broken_file()
    {
        // A folder cannot be read as a file, but it can be renamed like one, which is why the
        // search below looks for directories.
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(BackupPath, GoodBackup);

        using var prefs = new FilePreferences(_folder.Path);
        // Writes the restored values, which works only if the folder has already been moved out of
        // the way.
        prefs.FlushSync();

        Assert.Equal("from backup", prefs.GetString("PlayerData"));
        Assert.Single(Directory.GetDirectories(_folder.Path, "prefs.json.corrupt-*"));
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_missing_file_starts_empty_with_nothing_above_debug_in_the_log()
    {
        using var prefs = new FilePreferences(_folder.Path);

        Assert.False(prefs.HasKey("PlayerData"));
        // A first start is normal, so it must not raise a warning; a missing file beside an
        // existing backup does, as the next test shows.
        Assert.All(_log.Entries, e => Assert.Equal(LogLevel.Debug, e.Level));
        // Opening the store creates no file until there is something to write.
        Assert.Empty(_folder.Names());
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup()
    {
        File.WriteAllText(BackupPath, GoodBackup);

        using var prefs = new FilePreferences(_folder.Path);

        Assert.Equal("from backup", prefs.GetString("PlayerData"));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains(FilePath) && e.Line.Contains(BackupPath));
    }

    [Fact]
    public void A_temp_file_left_by_a_crash_is_ignored_and_replaced()
    {
        File.WriteAllText(FilePath, "{\"v\":1}");
        // The temp file carries a newer value but is cut short. Loading must give 1 from the main
        // file, not 2 and not an error.
        File.WriteAllText(FilePath + ".tmp", "{\"v\":2, \"half");

        using (var prefs = new FilePreferences(_folder.Path))
        {
            Assert.Equal(1, prefs.GetInt("v"));
            prefs.SetInt("v", 3);
        }

        // The write made by Dispose reuses the temp name and then moves the result into place, so
        // the stale file is gone and the earlier main file has become the backup.
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, _folder.Names());
        using var reopened = new FilePreferences(_folder.Path);
        Assert.Equal(3, reopened.GetInt("v"));
    }

    [Fact]
    public void Values_of_other_json_types_are_kept_unchanged_through_later_writes()
    {
        // The value of "big" lies beyond the int range but is still a number, so GetFloat can
        // return it. The boolean, object and null fit no typed getter and are reachable only
        // through GetJson.
        File.WriteAllText(FilePath, "{\"flag\":true,\"nested\":{\"a\":[1,\"x\"]},\"nothing\":null,\"n\":4,\"big\":12345678901}");

        using (var prefs = new FilePreferences(_folder.Path))
        {
            Assert.Equal(4, prefs.GetInt("n"));
            Assert.Equal(12345678901f, prefs.GetFloat("big"));
            Assert.Equal("d", prefs.GetString("nested", "d"));
            Assert.Equal("{\"a\":[1,\"x\"]}", prefs.GetJson("nested"));
            Assert.Equal("true", prefs.GetJson("flag"));
            Assert.Equal("null", prefs.GetJson("nothing"));
            Assert.Equal("4", prefs.GetJson("n"));
            Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("'flag'") && e.Line.Contains(FilePath));
            // One change makes the store write the whole file again, so the values it cannot type
            // must pass through the writer intact.
            prefs.SetInt("n", 5);
        }

        using var reopened = new FilePreferences(_folder.Path);
        Assert.Equal(5, reopened.GetInt("n"));
        Assert.Equal("{\"a\":[1,\"x\"]}", reopened.GetJson("nested"));
        Assert.Equal("true", reopened.GetJson("flag"));
        Assert.Equal("null", reopened.GetJson("nothing"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public async Task The_backup_as_it_was_at_load_stays_readable_after_writes_replace_it()
    {
        // The file is a valid object and loads normally, although PlayerData is not text. The
        // backup is therefore not used for loading, only remembered.
        File.WriteAllText(FilePath, "{\"PlayerData\":{\"not\":\"text\"}}");
        File.WriteAllText(BackupPath, "{\"PlayerData\":\"older progress\",\"n\":1}");

        using var prefs = new FilePreferences(_folder.Path);
        // The first write already replaces the old backup with the main file, so by the end its
        // text exists nowhere on disk. TryGetBackupString can answer only from what was read at
        // load.
        for (var i = 0; i < 3; i++)
        {
            prefs.SetInt("n", 10 + i);
            prefs.EndFrame();
            await prefs.WhenIdle();
        }

        Assert.DoesNotContain("older progress", File.ReadAllText(BackupPath));
        Assert.True(prefs.TryGetBackupString("PlayerData", out var fromBackup));
        Assert.Equal("older progress", fromBackup);
        // The backup does have "n", but as a number, and only strings are handed out.
        Assert.False(prefs.TryGetBackupString("n", out _));
        Assert.False(prefs.TryGetBackupString("absent", out _));
    }

    [Fact]
    public void Without_a_backup_there_is_no_backup_string()
    {
        File.WriteAllText(FilePath, "{\"PlayerData\":\"x\"}");

        using var prefs = new FilePreferences(_folder.Path);

        Assert.False(prefs.TryGetBackupString("PlayerData", out var value));
        // On failure the out value is an empty string, not null.
        Assert.Equal("", value);
    }
}
