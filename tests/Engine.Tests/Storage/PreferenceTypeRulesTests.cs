/*
 * Stores a string, an int and two floats, then asks for each through getters of the other types.
 * Open supplies the store under test in one of three ways, and the same assertions run on each, so
 * memory, a live file store and a reloaded one must agree.
 */
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

/// <summary>What each getter gives for each stored type, the same in memory and after a trip through the file.</summary>
public sealed class PreferenceTypeRulesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Stores => new() { "memory", "file", "file reopened" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Getters_convert_only_int_to_float_and_otherwise_give_the_default(string store)
    {
        using var prefs = Open(store, p =>
        {
            p.SetString("s", "3");
            p.SetInt("i", 3);
            p.SetFloat("f", 3.5f);
            p.SetFloat("whole", 2f);
        });

        Assert.Equal("3", prefs.GetString("s"));
        // The text "3" is not parsed as a number, so the caller's default of -1 comes back.
        Assert.Equal(-1, prefs.GetInt("s", -1));
        Assert.Equal(-1f, prefs.GetFloat("s", -1f));

        Assert.Equal(3, prefs.GetInt("i"));
        Assert.Equal(3f, prefs.GetFloat("i"));
        Assert.Equal("d", prefs.GetString("i", "d"));

        Assert.Equal(3.5f, prefs.GetFloat("f"));
        Assert.Equal(-1, prefs.GetInt("f", -1));
        Assert.Equal("d", prefs.GetString("f", "d"));

        // A whole float must stay a float: if 2f were saved as 2, the reopened store would see an
        // int and return 2 here instead of -1.
        Assert.Equal(-1, prefs.GetInt("whole", -1));

        Assert.False(prefs.HasKey("absent"));
        Assert.Equal("", prefs.GetString("absent"));
        Assert.Equal(0, prefs.GetInt("absent"));
        Assert.Equal(0f, prefs.GetFloat("absent"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Setting_a_key_again_replaces_its_value_and_type(string store)
    {
        using var prefs = Open(store, p =>
        {
            p.SetString("k", "text");
            p.SetInt("k", 5);
        });

        Assert.Equal(5, prefs.GetInt("k"));
        Assert.Equal("", prefs.GetString("k"));
    }

    /// <summary>
    /// Fills a store of the requested kind and hands it to the caller, who must dispose it.
    /// </summary>
    private IPreferences Open(string store, Action<IPreferences> fill)
    {
        if (store == "memory")
        {
            var memory = new MemoryPreferences();
            fill(memory);
            return memory;
        }

        var file = new FilePreferences(_folder.Path);
        fill(file);
        if (store == "file") return file;
        // Disposing writes the changes out, so the new store below has only the file to get its
        // values from.
        file.Dispose();
        return new FilePreferences(_folder.Path);
    }
}
