using System.Globalization;

namespace Restorer.Engine.Localization;

/// <summary>What the device says about its user's language.</summary>
public static class SystemLocale
{
    private static readonly Dictionary<string, SystemLanguage> Languages = new(StringComparer.Ordinal)
    {
        ["ar"] = SystemLanguage.Arabic,
        ["zh"] = SystemLanguage.Chinese,
        ["en"] = SystemLanguage.English,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["hi"] = SystemLanguage.Hindi,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["pt"] = SystemLanguage.Portuguese,
        ["ru"] = SystemLanguage.Russian,
        ["es"] = SystemLanguage.Spanish,
        ["tr"] = SystemLanguage.Turkish,
    };

    /// <summary>
    /// The user interface culture's name, e.g. "ru-RU"; null when there is none. Under invariant
    /// globalisation the culture is always empty, so the POSIX locale variables are asked next.
    /// </summary>
    public static string? CultureName()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        if (!string.IsNullOrEmpty(name)) return name;
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value)) return value;
        }

        return null;
    }

    /// <summary>
    /// The lower-case two-letter language of a culture name ("ru-RU", "ru_RU.UTF-8", "en"); null for
    /// none, "C", "POSIX" and anything without a two-letter language.
    /// </summary>
    public static string? TwoLetterCode(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return null;
        var end = cultureName.IndexOfAny(new[] { '-', '_', '.', '@' });
        var language = (end < 0 ? cultureName : cultureName[..end]).Trim();
        if (language.Length != 2 || !char.IsAsciiLetter(language[0]) || !char.IsAsciiLetter(language[1])) return null;
        return language.ToLowerInvariant();
    }

    /// <summary>The language of a culture name.</summary>
    public static SystemLanguage Language(string? cultureName)
        => TwoLetterCode(cultureName) is { } code && Languages.TryGetValue(code, out var language)
            ? language
            : SystemLanguage.Unknown;

    /// <summary>The device's language.</summary>
    public static SystemLanguage Language() => Language(CultureName());
}
