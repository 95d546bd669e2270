namespace Restorer.Engine.Storage;

/// <summary>Where the game keeps what it writes (persistent data) and where its shipped data files are (streaming assets).</summary>
public sealed class DataPaths
{
    /// <summary>Uses <paramref name="persistentDataPath"/>, creating it; streaming assets default to the "assets" folder next to the executable.</summary>
    public DataPaths(string persistentDataPath, string? streamingAssetsPath = null)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        StreamingAssetsPath = Path.GetFullPath(streamingAssetsPath ?? DefaultStreamingAssetsPath);
        Directory.CreateDirectory(PersistentDataPath);
    }

    /// <summary>The user's data folder: preferences, screenshots, logs, analytics.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The read-only data files shipped with the game.</summary>
    public string StreamingAssetsPath { get; }

    public static string DefaultStreamingAssetsPath => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>"$XDG_DATA_HOME/restorer", or "~/.local/share/restorer" when XDG_DATA_HOME is unset or empty.</summary>
    public static string ResolveDefaultDataDirectory() =>
        ResolveDefaultDataDirectory(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string ResolveDefaultDataDirectory(string? xdgDataHome, string home) =>
        string.IsNullOrEmpty(xdgDataHome)
            ? Path.Combine(home, ".local", "share", "restorer")
            : Path.Combine(xdgDataHome, "restorer");
}
