/*
 * Splits a comma-separated list into names with optional parameters, walking the text once from
 * left to right. Parse leaves the values as strings until a caller asks for them through Float or
 * Bool, and AllowOnly rejects parameter names the caller does not list. Malformed input ends in a
 * FormatException.
 */
using System.Globalization;

namespace Restorer.Engine.Input;

/// <summary>Parses "name(a=1,b=2),other" as used by processors, interactions and composite parameters.</summary>
internal sealed record NamedValueList(string Name, IReadOnlyDictionary<string, string> Parameters)
{
    public static IReadOnlyList<NamedValueList> Parse(string? text)
    {
        var result = new List<NamedValueList>();
        // Null or blank text gives an empty list, not an error.
        if (string.IsNullOrWhiteSpace(text)) return result;
        var position = 0;
        while (position < text.Length)
        {
            var open = text.IndexOf('(', position);
            var comma = text.IndexOf(',', position);
            string name;
            var parameters = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // A parenthesis belongs to this name only when it comes before the next comma: in
            // "a,b(x=1)" the first pass finds the comma at 1 and the parenthesis at 3, so "a" has
            // no parameters.
            if (open >= 0 && (comma < 0 || open < comma))
            {
                name = text[position..open].Trim();
                var close = text.IndexOf(')', open);
                if (close < 0) throw new FormatException($"'{text}' has an unclosed parenthesis");
                foreach (var pair in text[(open + 1)..close].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    var equals = pair.IndexOf('=');
                    // Index 0 means an empty name, as in "=1", and is rejected like a missing
                    // sign; an empty value, as in "a=", passes.
                    if (equals <= 0) throw new FormatException($"parameter '{pair}' of '{name}' is not name=value");
                    // Names ignore case, and a repeated one overwrites the earlier value.
                    parameters[pair[..equals].Trim()] = pair[(equals + 1)..].Trim();
                }

                position = close + 1;
                while (position < text.Length && char.IsWhiteSpace(text[position])) position++;
                if (position < text.Length && text[position] != ',') throw new FormatException($"unexpected text after '{name}(...)' in '{text}'");
                // Steps over the comma, or past the end of the text, which ends the loop.
                position++;
            }
            else
            {
                var end = comma < 0 ? text.Length : comma;
                name = text[position..end].Trim();
                position = end + 1;
            }

            if (name.Length == 0) throw new FormatException($"'{text}' has an empty name");
            result.Add(new NamedValueList(name, parameters));
        }

        return result;
    }

    /// <summary>Reads a float parameter, or <paramref name="fallback"/> when absent; fails on unknown parameters or bad numbers.</summary>
    public float Float(string parameter, float fallback)
    {
        if (!Parameters.TryGetValue(parameter, out var text)) return fallback;
        // The invariant culture reads "0.5" the same under any regional setting; IsFinite turns
        // away NaN and infinity.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
        throw new FormatException($"parameter '{parameter}' of '{Name}' is not a number: '{text}'");
    }

    public bool Bool(string parameter, bool fallback)
    {
        if (!Parameters.TryGetValue(parameter, out var text)) return fallback;
        if (bool.TryParse(text, out var value)) return value;
        if (text is "0" or "1") return text == "1";
        throw new FormatException($"parameter '{parameter}' of '{Name}' is not true or false: '{text}'");
    }

    /// <summary>
    /// With no names given, any parameter at all is an error.
    /// </summary>
    public void AllowOnly(params string[] names)
    {
        foreach (var key in Parameters.Keys)
        {
            if (!names.Contains(key, StringComparer.OrdinalIgnoreCase))
                throw new FormatException($"'{Name}' has no parameter '{key}'" + (names.Length == 0 ? "" : $" (it takes {string.Join(", ", names)})"));
        }
    }
}
