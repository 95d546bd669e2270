/*
 * Turns JSON text that the caller has already read into a StringTable or a list of Locale, without
 * touching the disk; the path serves only for messages. Tables are streamed token by token, which
 * lets repeated tokens be caught, while the locale list is loaded as a whole tree. Malformed JSON
 * and broken content rules both surface as InvalidDataException.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Restorer.Engine.Localization;

/// <summary>Reads the locale list and the string tables, naming the file, line and token of every fault.</summary>
internal static class LocalizationFiles
{
    public static StringTable ParseTable(string path, string tableName, string localeCode, string text)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            // Without this setting, a text that looks like an ISO date would arrive as a Date
            // token and fail the string check below.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            if (!Next(reader)) throw Fault(path, reader, "is empty; expected an object of token: text pairs");
            if (reader.TokenType != JsonToken.StartObject)
                throw Fault(path, reader, "must be an object of token: text pairs");
            // Each pass consumes one name and its value, so the reader stands on a property name
            // here. The loop also ends when the input runs out, which the check after it tells
            // apart from a proper close.
            while (Next(reader) && reader.TokenType != JsonToken.EndObject)
            {
                var token = (string)reader.Value!;
                if (!Next(reader) || reader.TokenType != JsonToken.String)
                    throw Fault(path, reader, $"the text of token \"{token}\" must be a string");
                if (!entries.TryAdd(token, (string)reader.Value!))
                    throw Fault(path, reader, $"token \"{token}\" appears twice");
            }

            if (reader.TokenType != JsonToken.EndObject) throw Fault(path, reader, "ends before its object closes");
            if (Next(reader)) throw Fault(path, reader, "has content after its object");
        }
        catch (JsonReaderException e)
        {
            throw new InvalidDataException(
                $"Localization table {path} is not valid JSON at line {e.LineNumber}, position {e.LinePosition}: {e.Message}", e);
        }

        return new StringTable(tableName, localeCode, entries);
    }

    public static IReadOnlyList<Locale> ParseLocales(string path, string text)
    {
        JToken root;
        try
        {
            root = JToken.Parse(text);
        }
        catch (JsonReaderException e)
        {
            throw new InvalidDataException(
                $"Locale list {path} is not valid JSON at line {e.LineNumber}, position {e.LinePosition}: {e.Message}", e);
        }

        if (root is not JArray array) throw new InvalidDataException($"Locale list {path} must be an array of {{\"code\", \"name\"}} entries");
        var locales = new List<Locale>();
        for (var i = 0; i < array.Count; i++)
        {
            var entry = array[i];
            var line = ((IJsonLineInfo)entry).LineNumber;
            var code = (entry as JObject)?["code"];
            // An entry that is not an object yields a null code and is rejected here, so the name
            // lookup below only meets objects.
            if (code is not { Type: JTokenType.String } || string.IsNullOrWhiteSpace((string?)code))
                throw new InvalidDataException($"Locale list {path}, entry {i} (line {line}): \"code\" must be a non-empty string");
            var name = entry["name"];
            if (name != null && name.Type != JTokenType.String)
                throw new InvalidDataException($"Locale list {path}, entry {i} (line {line}): \"name\" must be a string");
            // A missing name falls back to the code: {"code": "en"} gives Locale("en", "en"). An
            // explicit null was already refused above, as its type is not String.
            var locale = new Locale((string)code!, (string?)name ?? (string)code!);
            if (locales.Any(l => l.Code == locale.Code))
                throw new InvalidDataException($"Locale list {path}, entry {i} (line {line}): code \"{locale.Code}\" appears twice");
            locales.Add(locale);
        }

        // LocalizationSystem falls back to the first locale by index, so the list must never be
        // empty.
        if (locales.Count == 0) throw new InvalidDataException($"Locale list {path} lists no locales");
        return locales;
    }

    /// <summary>
    /// Advances to the next token that is not a comment; false means the input has ended.
    /// </summary>
    private static bool Next(JsonTextReader reader)
    {
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) return true;
        return false;
    }

    private static InvalidDataException Fault(string path, JsonTextReader reader, string problem)
        => new($"Localization table {path} (line {reader.LineNumber}, position {reader.LinePosition}): {problem}");
}
