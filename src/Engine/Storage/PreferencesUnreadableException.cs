namespace Restorer.Engine.Storage;

/// <summary>
/// The preferences file exists but the game may not read it (permissions, a failing disk). Unlike a file that was
/// read and does not parse, it is not broken, so nothing is set aside or overwritten and the game does not start.
/// </summary>
public sealed class PreferencesUnreadableException : IOException
{
    public PreferencesUnreadableException(string filePath, string reason, Exception inner)
        : base($"Cannot read the preferences file '{filePath}' ({reason.TrimEnd('.', ' ')}). Nothing was renamed or overwritten; " +
               "make sure the game may read and write it (its permissions, the disk) and start again.", inner)
    {
        FilePath = filePath;
    }

    /// <summary>The file that could not be read.</summary>
    public string FilePath { get; }
}
