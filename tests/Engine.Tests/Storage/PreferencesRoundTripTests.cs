/*
 * Checks that values survive being written to the JSON file and loaded by a new store. Most tests
 * go through WriteAndReopen, which applies one check to the live store and again to a reopened
 * one, so both must give the same answer. The remaining tests look at the file's JSON types, its
 * name and the creation of its folder.
 */
using Newtonsoft.Json.Linq;
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

public sealed class PreferencesRoundTripTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Besides escapes and non-ASCII text, this holds strings that a loader might reinterpret: JSON
    /// inside a string must not be unpacked, and the timestamp must not become a date, which
    /// Json.NET does by default.
    /// </summary>
    public static TheoryData<string> Strings => new()
    {
        "",
        "plain",
        "say \"hi\"",
        @"C:\path\with\backslashes\",
        "tab\tnewline\nreturn\rnul\0bell\u0007",
        "Привет, мир",
        "emoji \U0001F9F9 and accents éü",
        "{\"nested\":\"json\",\"n\":[1,2]}",
        "2020-01-01T00:00:00Z",
        "</script>'",
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void Strings_read_back_exactly_after_reopening(string value)
    {
        WriteAndReopen(p => p.SetString("PlayerData", value), reopened =>
            Assert.Equal(value, reopened.GetString("PlayerData", "missing")));
    }

    [Fact]
    public void A_lone_surrogate_does_not_block_the_write_and_reads_back_as_a_replacement_character()
    {
        // The check is empty because it would run on the live store too, while the replacement
        // character is expected only from the file.
        WriteAndReopen(p => p.SetString("PlayerData", "cut \uD83E here"), _ => { });
        using var reopened = new FilePreferences(_folder.Path);
        Assert.Equal("cut \uFFFD here", reopened.GetString("PlayerData"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_read_back_exactly_after_reopening(int value)
    {
        // The fallback 12345 is none of the tested values, so a lost key cannot pass as a correct
        // read.
        WriteAndReopen(p => p.SetInt("count", value), reopened =>
            Assert.Equal(value, reopened.GetInt("count", 12345)));
    }

    /// <summary>
    /// NaN and the infinities have no standard JSON number form, yet they must come back as floats.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 1f, 0.1f, 1e-7f, 1f / 3f, -2.5e12f, float.MaxValue, float.MinValue, float.Epsilon,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_read_back_bit_for_bit_after_reopening(float value)
    {
        // Bits are compared because -0f equals 0f as a float, so an ordinary comparison would miss
        // a lost sign.
        WriteAndReopen(p => p.SetFloat("Settings_Music", value), reopened =>
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("Settings_Music", 42f))));
    }

    [Fact]
    public void File_is_one_object_with_each_value_in_its_json_type()
    {
        using (var prefs = new FilePreferences(_folder.Path))
        {
            prefs.SetString("s", "7");
            prefs.SetInt("i", 7);
            prefs.SetFloat("f", 7f);
            prefs.SetFloat("g", 0.1f);
        }

        var root = JObject.Parse(File.ReadAllText(_folder.File("prefs.json")));
        Assert.Equal(JTokenType.String, root["s"]!.Type);
        Assert.Equal(JTokenType.Integer, root["i"]!.Type);
        // Requires a whole float to be written with a fraction or exponent, such as 7.0; a plain 7
        // would parse as an Integer and lose its type on reload.
        Assert.Equal(JTokenType.Float, root["f"]!.Type);
        // JSON numbers are parsed as doubles, so the value is narrowed back to float before
        // comparing.
        Assert.Equal(0.1f, (float)(double)root["g"]!);
        // Only the four keys are stored, with no version or type entries beside them.
        Assert.Equal(4, root.Count);
    }

    [Fact]
    public void Deletions_persist_and_other_keys_survive()
    {
        WriteAndReopen(p =>
        {
            p.SetInt("keep", 1);
            p.SetInt("drop", 2);
            p.DeleteKey("drop");
            p.DeleteKey("never-there");
        }, reopened =>
        {
            Assert.True(reopened.HasKey("keep"));
            Assert.False(reopened.HasKey("drop"));
        });

        // Opens the same folder again, so "keep" from the first round is there for DeleteAll to
        // remove.
        WriteAndReopen(p => p.DeleteAll(), reopened => Assert.False(reopened.HasKey("keep")));
    }

    [Fact]
    public void A_custom_file_name_is_used_inside_the_data_folder()
    {
        using (var prefs = new FilePreferences(_folder.Path, "settings.json"))
        {
            Assert.Equal(_folder.File("settings.json"), prefs.FilePath);
            prefs.SetInt("a", 1);
        }
        Assert.True(File.Exists(_folder.File("settings.json")));
        Assert.False(File.Exists(_folder.File("prefs.json")));
    }

    [Fact]
    public void The_data_folder_is_created_when_missing()
    {
        var nested = Path.Combine(_folder.Path, "a", "b");
        using (var prefs = new FilePreferences(nested)) prefs.SetInt("a", 1);
        using var reopened = new FilePreferences(nested);
        Assert.Equal(1, reopened.GetInt("a"));
    }

    /// <summary>
    /// Runs the change and the check on one store, closes it so that the changes are written, then
    /// repeats the check on a new store that has only the file to go by. The folder is not cleared,
    /// so a second call in the same test builds on the first.
    /// </summary>
    private void WriteAndReopen(Action<IPreferences> change, Action<IPreferences> check)
    {
        using (var prefs = new FilePreferences(_folder.Path))
        {
            change(prefs);
            check(prefs);
        }
        using var reopened = new FilePreferences(_folder.Path);
        check(reopened);
    }
}
