namespace Restorer.Engine.Storage;

/// <summary>The in-memory map behind every preferences store; <see cref="Version"/> grows with each real change.</summary>
internal sealed class PreferenceValues
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public long Version { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var value)
            ? value switch
            {
                float number => number,
                int number => number,
                _ => defaultValue,
            }
            : defaultValue;

    /// <summary>The stored value as JSON text whatever its kind, or null when the key is missing.</summary>
    public string? GetJson(string key) =>
        _values.TryGetValue(key, out var value)
            ? value switch
            {
                RawJsonValue raw => raw.Json,
                float number => Newtonsoft.Json.JsonConvert.ToString(number),
                _ => Newtonsoft.Json.JsonConvert.ToString(value),
            }
            : null;

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var existing) && existing.Equals(value)) return;
        _values[key] = value;
        Version++;
    }

    public void Delete(string key)
    {
        if (_values.Remove(key)) Version++;
    }

    public void Clear()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        Version++;
    }

    /// <summary>Replaces the whole map with loaded values; <paramref name="markChanged"/> makes it due for writing.</summary>
    public void Load(IReadOnlyDictionary<string, object> values, bool markChanged)
    {
        _values.Clear();
        foreach (var (key, value) in values) _values[key] = value;
        if (markChanged) Version++;
    }

    /// <summary>An immutable copy, ordered by key so the file reads the same from write to write.</summary>
    public KeyValuePair<string, object>[] Snapshot()
    {
        var snapshot = _values.ToArray();
        Array.Sort(snapshot, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return snapshot;
    }
}
