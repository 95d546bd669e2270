/*
 * Answers preference calls from a PreferenceValues map held by the instance, so values are gone
 * once it is. The getters and setters forward to that map, which settles missing keys and type
 * mismatches. Members that would write to disk do nothing, so callers can keep the same frame and
 * quit sequence.
 */
namespace Restorer.Engine.Storage;

/// <summary>Preferences kept in memory only, for tests and hosts without a data folder.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceValues _values = new();

    public bool HasKey(string key) => _values.HasKey(key);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
    public void SetString(string key, string value) => _values.Set(key, value);
    public string? GetJson(string key) => _values.GetJson(key);

    /// <summary>
    /// There is no previous copy to look in, so the lookup fails whatever the key.
    /// </summary>
    public bool TryGetBackupString(string key, out string value)
    {
        value = "";
        return false;
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _values.Set(key, value);
    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => _values.Set(key, value);
    public void DeleteKey(string key) => _values.Delete(key);
    public void DeleteAll() => _values.Clear();
    public void Save() { }
    public void EndFrame() { }
    /// <summary>
    /// Nothing is ever pending, and false would mean changes were lost.
    /// </summary>
    public bool FlushSync() => true;
    public void Dispose() { }
}
