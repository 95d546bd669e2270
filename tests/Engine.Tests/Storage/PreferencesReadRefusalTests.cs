using Restorer.Engine.Logging;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

/// <summary>
/// A file the game may not read is not a broken file: the store refuses to start and every file stays where it is.
/// The refusal is stood in for, since root (the usual CI user) reads through any permission.
/// </summary>
public sealed class PreferencesReadRefusalTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string FilePath => _folder.File("prefs.json");
    private string BackupPath => _folder.File("prefs.json.bak");

    public static TheoryData<string, string?, string, string> Cases => new()
    {
        // refused file, main content (null: absent), backup content, what is refused
        { "prefs.json", "{\"PlayerData\":\"mine\"}", "{\"PlayerData\":\"older\"}", "a readable backup does not stand in for it" },
        { "prefs.json.bak", null, "{\"PlayerData\":\"older\"}", "the main file is missing" },
        { "prefs.json.bak", "{broken", "{\"PlayerData\":\"older\"}", "the main file is broken" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unreadable_file_stops_the_store_naming_the_file_and_the_reason_and_nothing_moves(
        string refused, string? main, string backup, string situation)
    {
        if (main != null) File.WriteAllText(FilePath, main);
        File.WriteAllText(BackupPath, backup);
        var before = Snapshot();
        var refusedPath = _folder.File(refused);
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);

        var e = Assert.Throws<PreferencesUnreadableException>(() => new FilePreferences(_folder.Path, "prefs.json", path =>
            path == refusedPath ? throw new UnauthorizedAccessException("Access to the path is denied.") : File.ReadAllBytes(path)));

        Assert.Equal(refusedPath, e.FilePath);
        Assert.Contains(refusedPath, e.Message);
        Assert.Contains("Access to the path is denied", e.Message);
        Assert.Equal(before, Snapshot());
        Assert.True(log.Entries.All(l => l.Level < LogLevel.Error), situation);
    }

    [Fact]
    public void A_read_error_of_the_disk_is_a_refusal_too()
    {
        File.WriteAllText(FilePath, "{}");

        Assert.Throws<PreferencesUnreadableException>(() =>
            new FilePreferences(_folder.Path, "prefs.json", _ => throw new IOException("Input/output error")));
        Assert.Equal(new[] { "prefs.json" }, _folder.Names());
    }

    private string[] Snapshot() => _folder.Names().Select(n => n + "=" + File.ReadAllText(_folder.File(n))).ToArray();
}
