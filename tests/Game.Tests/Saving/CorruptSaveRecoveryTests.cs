/*
 * Checks how the repository limits the damage when stored save text is bad, using in-memory
 * preferences and a fixed clock. Damage to one container costs only that container, while damage
 * to the envelope costs all of them; in both cases the bad text is copied to a time-stamped
 * corrupt key and logged. Load stores the text, builds a new repository over the shared
 * preferences and loads it, so a test can call it repeatedly and find earlier corrupt keys still
 * there.
 */
using Restorer.Economy.Content;
using Restorer.Engine.Logging;
using Restorer.Engine.Storage;
using Restorer.Services.Save;

namespace Restorer.Game.Tests.Saving;

public class CorruptSaveRecoveryTests
{
    private static readonly DateTime Now = new(2026, 12, 30, 7, 0, 0, DateTimeKind.Utc);
    private readonly MemoryPreferences _preferences = new();
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// The simple type name is the key in the envelope, so this class is stored under "Note".
    /// </summary>
    public sealed class Note
    {
        public string Text = "";
    }

    private PreferencesDataRepository Load(string stored)
    {
        _preferences.SetString("PlayerData", stored);
        var repository = new PreferencesDataRepository(_preferences, () => Now);
        using (EngineLog.Capture(_log)) repository.LoadData();
        return repository;
    }

    [Fact]
    public void A_container_that_cannot_be_read_is_set_aside_and_the_others_survive()
    {
        // The envelope and both texts are valid JSON; only the word "many" cannot become a count,
        // so the failure belongs to one container.
        var repository = Load("{\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":\\\"many\\\"}\",\"Note\":\"{\\\"Text\\\":\\\"kept\\\"}\"}");

        bool found;
        HouseUnlockData? house;
        // The capture inside Load has ended, so a new one is needed for what TryGetData logs while
        // it converts the container.
        using (EngineLog.Capture(_log)) found = repository.TryGetData(out house);

        Assert.False(found);
        Assert.Null(house);
        Assert.True(repository.TryGetData<Note>(out var note));
        Assert.Equal("kept", note!.Text);
        Assert.Equal("{\"CompletedQuestsCount\":\"many\"}", _preferences.GetString("PlayerData.corrupt.HouseUnlockData.20261230T070000Z"));
        Assert.Contains(_log.Lines, l => l.Contains("HouseUnlockData") && l.Contains("PlayerData.corrupt.HouseUnlockData.20261230T070000Z"));

        // The next save writes the feature's fresh default over the bad text, never the other containers.
        repository.SetData(new HouseUnlockData());
        repository.SaveData();
        // Looks for the text with one level of escaping, as it stands inside the envelope.
        Assert.Contains("\\\"Text\\\":\\\"kept\\\"", _preferences.GetString("PlayerData"));
    }

    [Fact]
    public void A_member_that_is_not_text_is_set_aside_and_treated_as_absent()
    {
        // The value is an object where text is expected. TryGetData runs without a capture here,
        // so the log line must come from the load.
        var repository = Load("{\"HouseUnlockData\":{\"CompletedQuestsCount\":4},\"Note\":\"{}\"}");

        Assert.False(repository.TryGetData<HouseUnlockData>(out _));
        Assert.True(repository.TryGetData<Note>(out _));
        Assert.Equal("{\"CompletedQuestsCount\":4}", _preferences.GetString("PlayerData.corrupt.HouseUnlockData.20261230T070000Z"));
        Assert.Contains(_log.Lines, l => l.Contains("HouseUnlockData"));
    }

    /// <summary>
    /// The cases are an object without its closing brace, plain words, an array, and a valid object
    /// with text after it. The last shows that parsing must reach the end of the input.
    /// </summary>
    [Theory]
    [InlineData("{\"HouseUnlockData\":\"{}\"")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"a\":\"1\"} trailing")]
    public void An_envelope_that_is_not_an_object_is_kept_whole_and_the_game_starts_from_defaults(string stored)
    {
        var repository = Load(stored);

        Assert.False(repository.TryGetData<HouseUnlockData>(out _));
        Assert.Equal(stored, _preferences.GetString("PlayerData.corrupt.envelope.20261230T070000Z"));
        Assert.Contains(_log.Lines, l => l.Contains("PlayerData.corrupt.envelope.20261230T070000Z"));
    }

    [Fact]
    public void A_second_backup_in_the_same_second_never_overwrites_the_first()
    {
        // Both loads see the same fixed time and so want the same key; the second must move on to
        // the suffix -1.
        Load("broken one");
        Load("broken two");

        Assert.Equal("broken one", _preferences.GetString("PlayerData.corrupt.envelope.20261230T070000Z"));
        Assert.Equal("broken two", _preferences.GetString("PlayerData.corrupt.envelope.20261230T070000Z-1"));
    }
}
