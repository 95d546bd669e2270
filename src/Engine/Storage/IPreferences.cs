namespace Restorer.Engine.Storage;

/// <summary>
/// Persistent key-value preferences holding strings, ints and floats. Called from the main thread only;
/// changes are written out at the end of the frame they were made in.
/// </summary>
public interface IPreferences : IDisposable
{
    bool HasKey(string key);

    /// <summary>The stored string, or <paramref name="defaultValue"/> when the key is missing or holds a number.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>
    /// The stored value as JSON text whatever its kind (a string comes back quoted), or null when the key is
    /// missing: lets a caller keep a value of a kind it did not expect instead of losing it.
    /// </summary>
    string? GetJson(string key);

    /// <summary>
    /// The string stored under <paramref name="key"/> in the previous copy of the preferences, as that copy was
    /// when this run started; false when there is no such copy or it holds no string there.
    /// </summary>
    bool TryGetBackupString(string key, out string value);

    /// <summary>The stored int, or <paramref name="defaultValue"/> when the key is missing or holds a string or float.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    /// <summary>The stored float (an int is widened), or <paramref name="defaultValue"/> when the key is missing or holds a string.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Asks for the changes to be written; the same happens at every frame's end anyway.</summary>
    void Save();

    /// <summary>Called by the game loop once at the end of every frame: hands pending changes to the writer.</summary>
    void EndFrame();

    /// <summary>
    /// Writes pending changes now on the calling thread, after waiting for any write in flight (used on quit).
    /// False when they could not be written (the reason is logged).
    /// </summary>
    bool FlushSync();
}
