/*
 * Runs the repository over real preference files to check recovery when the whole envelope is
 * unusable. Each test writes prefs.json and perhaps prefs.json.bak with WriteFiles, then calls
 * Open, which loads them under a fixed clock and a captured log. The assertions follow the broken
 * value to its corrupt key, the backup's envelope into the loaded data, and the outcome into the
 * log. The files must be written before Open, and the preferences closed before Dispose deletes
 * the folder.
 */
using Restorer.Economy.Content;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;
using Restorer.Services.Save;

namespace Restorer.Game.Tests.Saving;

/// <summary>
/// A "PlayerData" entry the game cannot use is kept under its own key, and the copy in the preferences' backup is
/// loaded in its place, before the defaults written next could rotate that copy away.
/// </summary>
public sealed class BrokenEnvelopeRecoveryTests : IDisposable
{
    /// <summary>
    /// The ending is Now in UTC, cut to the second, so the two have to change together.
    /// </summary>
    private const string CorruptKey = "PlayerData.corrupt.envelope.20261230T070000Z";
    /// <summary>
    /// An envelope maps container names to JSON text, hence the nested escapes. The count of 7 is
    /// what proves that the data came from the backup.
    /// </summary>
    private const string BackupEnvelope = "{\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":7}\"}";
    private static readonly DateTime Now = new(2026, 12, 30, 7, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder and no
    /// files carry over.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "restorer-envelope-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();

    public BrokenEnvelopeRecoveryTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A usable entry is a JSON string whose text is an object. The first five values are not
    /// strings, the sixth is a string cut off inside its object, and the last is a string that
    /// holds an array.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "object", "{\"HouseUnlockData\":\"{}\"}" },
        { "array", "[1,2]" },
        { "boolean", "true" },
        { "number", "42" },
        { "null", "null" },
        { "unreadable text", "\"{\\\"HouseUnlockData\\\":\"" },
        { "text of an array", "\"[1]\"" },
    };

    /// <summary>
    /// The envelope is pasted in raw, so the caller decides its JSON type; a sound one must come
    /// already quoted and escaped. A null backup leaves the .bak file out.
    /// </summary>
    private void WriteFiles(string storedEnvelope, string? backup)
    {
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), "{\"PlayerData\":" + storedEnvelope + ",\"Settings_Music\":0.5}");
        if (backup != null) File.WriteAllText(Path.Combine(_folder, "prefs.json.bak"), backup);
    }

    /// <summary>
    /// The caller owns Prefs and must dispose it. The log is captured only during the load, and the
    /// tests read the repository straight afterwards, so loading must be finished when LoadData
    /// returns.
    /// </summary>
    private (FilePreferences Prefs, PreferencesDataRepository Repository) Open()
    {
        var prefs = new FilePreferences(_folder);
        var repository = new PreferencesDataRepository(prefs, () => Now);
        using (EngineLog.Capture(_log)) repository.LoadData();
        return (prefs, repository);
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_envelope_is_kept_and_the_backups_envelope_loads(string kind, string stored)
    {
        WriteFiles(stored, "{\"PlayerData\":" + Newtonsoft.Json.JsonConvert.ToString(BackupEnvelope) + "}");

        var (prefs, repository) = Open();
        using (prefs)
        {
            Assert.True(repository.TryGetData<HouseUnlockData>(out var house), kind);
            Assert.Equal(7, house!.CompletedQuestsCount);
            Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(CorruptKey) && e.Line.Contains("backup"));

            // The save that follows must not cost the broken value either.
            repository.SaveData();
            // The save has to be on disk before a second FilePreferences reads the folder below;
            // checking the first instance would only show what it holds in memory.
            Assert.True(prefs.FlushSync());
        }

        using var reopened = new FilePreferences(_folder);
        // Kept as it was stored: a text as that text, any other value as its JSON.
        var expected = Newtonsoft.Json.Linq.JToken.Parse(stored);
        // The stored string "[1]" is expected back without its quotes, as [1], while the bare
        // number 42 is expected as the text 42.
        var expectedKept = expected.Type == Newtonsoft.Json.Linq.JTokenType.String
            ? (string)expected!
            : expected.ToString(Newtonsoft.Json.Formatting.None);
        Assert.Equal(expectedKept, reopened.GetString(CorruptKey));
        Assert.Equal(BackupEnvelope, reopened.GetString("PlayerData"));
        Assert.Equal(0.5f, reopened.GetFloat("Settings_Music"));
    }

    /// <summary>
    /// Each case rules out the backup at a different step: no file, no entry, an entry of the wrong
    /// type, text that does not parse, and text that parses to null.
    /// </summary>
    [Theory]
    [InlineData("no backup file", null)]
    [InlineData("backup without the entry", "{\"Settings_Music\":0.2}")]
    [InlineData("backup entry not text", "{\"PlayerData\":{\"a\":1}}")]
    [InlineData("backup entry unreadable", "{\"PlayerData\":\"{oops\"}")]
    [InlineData("backup entry of nothing", "{\"PlayerData\":\"null\"}")]
    public void Without_a_usable_backup_copy_progress_starts_from_defaults_and_the_broken_value_is_still_kept(string kind, string? backup)
    {
        WriteFiles("{\"HouseUnlockData\":\"{}\"}", backup);

        var (prefs, repository) = Open();
        using (prefs)
        {
            // False tells the caller that no data exists, which is its cue to use defaults.
            Assert.False(repository.TryGetData<HouseUnlockData>(out _), kind);
            Assert.Equal("{\"HouseUnlockData\":\"{}\"}", prefs.GetString(CorruptKey));
            Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains(CorruptKey) && e.Line.Contains("defaults"));
        }
    }

    [Fact]
    public void A_sound_envelope_leaves_the_backup_unread_and_nothing_aside()
    {
        // The backup is broken on purpose. The main entry is sound, so the load must give 7 and
        // log nothing at Warning or above.
        WriteFiles(Newtonsoft.Json.JsonConvert.ToString(BackupEnvelope), "{\"PlayerData\":\"{oops\"}");

        var (prefs, repository) = Open();
        using (prefs)
        {
            Assert.True(repository.TryGetData<HouseUnlockData>(out var house));
            Assert.Equal(7, house!.CompletedQuestsCount);
            Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
        }
    }
}
