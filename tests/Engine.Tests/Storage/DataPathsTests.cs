/*
 * Checks how the data directories are resolved from the environment values and from the
 * constructor's arguments.
 */
using Restorer.Engine.Storage;

namespace Restorer.Engine.Tests.Storage;

public sealed class DataPathsTests
{
    /// <summary>
    /// An empty variable counts as unset, so both "" and null fall back to .local/share under the
    /// home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/u", "/xdg/data/restorer")]
    [InlineData("", "/home/u", "/home/u/.local/share/restorer")]
    [InlineData(null, "/home/u", "/home/u/.local/share/restorer")]
    public void Default_data_directory_follows_XDG_DATA_HOME(string? xdg, string home, string expected)
    {
        Assert.Equal(expected, DataPaths.ResolveDefaultDataDirectory(xdg, home));
    }

    [Fact]
    public void Construction_creates_the_persistent_folder_and_defaults_streaming_assets_next_to_the_executable()
    {
        using var folder = new TempFolder();
        var persistent = Path.Combine(folder.Path, "new", "data");

        var paths = new DataPaths(persistent);

        Assert.True(Directory.Exists(persistent));
        Assert.Equal(persistent, paths.PersistentDataPath);
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "assets"), paths.StreamingAssetsPath);
        // The folder exists by now, so this also shows that constructing over an existing one
        // works, with the explicit path replacing the default.
        Assert.Equal(folder.Path, new DataPaths(persistent, folder.Path).StreamingAssetsPath);
    }
}
