namespace Restorer.Engine.Localization;

/// <summary>The texts of one named table in one locale, keyed by token.</summary>
public sealed class StringTable
{
    private readonly IReadOnlyDictionary<string, string> _entries;

    public StringTable(string name, string localeCode, IReadOnlyDictionary<string, string> entries)
    {
        Name = name;
        LocaleCode = localeCode;
        _entries = entries;
    }

    public string Name { get; }
    public string LocaleCode { get; }
    public int Count => _entries.Count;
    public IEnumerable<string> Tokens => _entries.Keys;

    /// <summary>The localised text of <paramref name="token"/>, matched exactly (ordinal, case-sensitive).</summary>
    public bool TryGetValue(string token, out string value)
    {
        if (_entries.TryGetValue(token, out var found))
        {
            value = found;
            return true;
        }

        value = string.Empty;
        return false;
    }
}
