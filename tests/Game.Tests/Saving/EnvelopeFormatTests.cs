/*
 * Fixes the exact text that the repository stores under "PlayerData", so that existing saves stay
 * readable. Tests set containers, save, and compare the raw preference string, or plant a string
 * first and load it. The envelope is a compact JSON object in which each container is itself JSON
 * held as a string, so quotes inside a container are escaped once more. Comparisons are on whole
 * strings, which makes key order, spacing and number format part of the contract.
 */
using Restorer.Economy.Content;
using Restorer.Engine.Storage;
using Restorer.Services.Save;

namespace Restorer.Game.Tests.Saving;

public class EnvelopeFormatTests
{
    /// <summary>
    /// Fields are written in the order declared here, so moving one changes the expected text
    /// below.
    /// </summary>
    public sealed class Note
    {
        public string Text = "";
        public float Value;
        public DateTime When;
    }

    private readonly MemoryPreferences _preferences = new();

    /// <summary>
    /// Every call gives a new repository with nothing loaded, over the same preferences.
    /// </summary>
    private PreferencesDataRepository Repository() => new(_preferences);

    [Fact]
    public void The_envelope_is_compact_with_each_container_as_escaped_text()
    {
        var repository = Repository();
        repository.SetData(new HouseUnlockData { CompletedQuestsCount = 3 });
        repository.SaveData();

        Assert.Equal("{\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":3}\"}", _preferences.GetString("PlayerData"));
    }

    [Fact]
    public void Container_text_uses_the_writer_defaults_for_numbers_dates_and_escapes()
    {
        var repository = Repository();
        repository.SetData(new Note
        {
            Text = "say \"hi\" \\ tab\t line\n \u0001 é",
            Value = 2f,
            When = new DateTime(2026, 12, 30, 6, 5, 4, 500, DateTimeKind.Utc),
        });
        repository.SaveData();

        // The float 2 is written as 2.0, 500 ms shrinks to .5, the UTC kind gives the Z, and é
        // stays as it is while the control character is escaped.
        const string inner = "{\"Text\":\"say \\\"hi\\\" \\\\ tab\\t line\\n \\u0001 é\",\"Value\":2.0,\"When\":\"2026-12-30T06:05:04.5Z\"}";
        // Quotes and escapes the inner text a second time, as the envelope does.
        var expected = "{\"Note\":" + Newtonsoft.Json.JsonConvert.ToString(inner) + "}";
        Assert.Equal(expected, _preferences.GetString("PlayerData"));

        var reloaded = new PreferencesDataRepository(_preferences);
        reloaded.LoadData();
        Assert.True(reloaded.TryGetData<Note>(out var note));
        Assert.Equal("say \"hi\" \\ tab\t line\n \u0001 é", note!.Text);
    }

    [Fact]
    public void Unknown_keys_are_kept_in_place_and_written_back_unchanged()
    {
        // No type here matches the first key. It must survive the save with its text untouched and
        // stay ahead of the key that is replaced.
        _preferences.SetString("PlayerData", "{\"FromANewerBuild\":\"{\\\"X\\\":1}\",\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":1}\"}");
        var repository = Repository();
        repository.LoadData();

        repository.SetData(new HouseUnlockData { CompletedQuestsCount = 2 });
        repository.SaveData();

        Assert.Equal("{\"FromANewerBuild\":\"{\\\"X\\\":1}\",\"HouseUnlockData\":\"{\\\"CompletedQuestsCount\\\":2}\"}", _preferences.GetString("PlayerData"));
    }

    /// <summary>
    /// A null argument means the key is not set at all, while "null" is stored text. Both must load
    /// without data, and a save then writes {} without inventing containers.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void Nothing_stored_or_a_null_envelope_loads_as_an_empty_map(string? stored)
    {
        if (stored != null) _preferences.SetString("PlayerData", stored);
        var repository = Repository();
        repository.LoadData();

        Assert.False(repository.TryGetData<HouseUnlockData>(out var data));
        Assert.Null(data);
        repository.SaveData();
        Assert.Equal("{}", _preferences.GetString("PlayerData"));
    }

    [Fact]
    public void A_stored_container_text_null_reads_as_present_but_missing()
    {
        _preferences.SetString("PlayerData", "{\"HouseUnlockData\":\"null\"}");
        var repository = Repository();
        repository.LoadData();

        // True with null data differs from an absent container, which returns false, so a caller
        // has to check the value as well as the result.
        Assert.True(repository.TryGetData<HouseUnlockData>(out var data));
        Assert.Null(data);
    }

    [Fact]
    public void Two_saves_without_changes_store_the_identical_text()
    {
        // Saving must not alter the held data: a second save with no change between has to give
        // the same text.
        var repository = Repository();
        repository.SetData(new HouseUnlockData());
        repository.SaveData();
        var first = _preferences.GetString("PlayerData");
        repository.SaveData();
        Assert.Equal(first, _preferences.GetString("PlayerData"));
    }
}
