using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Restorer.Engine.Logging;

namespace Restorer.Engine.Storage;

/// <summary>
/// The preferences file: one JSON object of key to value, strings as JSON strings, ints as JSON integers,
/// floats as JSON numbers in shortest round-trip form (NaN and infinities as bare symbols); a value of any
/// other JSON kind is kept as its text (<see cref="RawJsonValue"/>).
/// </summary>
internal static class PreferencesFormat
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // A lone surrogate cannot be encoded; writing U+FFFD in its place beats a write that fails every frame.
    private static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, object>> values)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text))
        {
            writer.Formatting = Formatting.Indented;
            // Symbols keep NaN and infinities floats on the way back in, where quoted strings would not.
            writer.FloatFormatHandling = FloatFormatHandling.Symbol;
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case string s: writer.WriteValue(s); break;
                    case int i: writer.WriteValue(i); break;
                    case float f: writer.WriteValue(f); break;
                    case RawJsonValue raw: writer.WriteRawValue(raw.Json); break;
                    default: throw new InvalidOperationException($"Unsupported preference value type {value.GetType()} for '{key}'.");
                }
            }
            writer.WriteEndObject();
        }
        return LenientUtf8.GetBytes(text.ToString());
    }

    /// <summary>Reads a whole file's bytes; throws <see cref="InvalidDataException"/> saying why it is unreadable.</summary>
    public static Dictionary<string, object> Parse(byte[] bytes, string filePath)
    {
        JObject root;
        try
        {
            using var text = new StreamReader(new MemoryStream(bytes), StrictUtf8, detectEncodingFromByteOrderMarks: true);
            using var reader = new JsonTextReader(text)
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
            };
            var token = JToken.ReadFrom(reader);
            if (token is not JObject obj) throw new InvalidDataException($"the top level is {DescribeType(token.Type)}, not an object");
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment) throw new InvalidDataException("there is more content after the object");
            }
            root = obj;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException("it is not valid UTF-8", e);
        }

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var property in root.Properties())
        {
            var value = property.Value;
            switch (value.Type)
            {
                case JTokenType.String:
                    values[property.Name] = (string)value!;
                    break;
                case JTokenType.Integer:
                    var whole = (double)value;
                    values[property.Name] = whole is >= int.MinValue and <= int.MaxValue ? (object)(int)(long)value : (float)whole;
                    break;
                case JTokenType.Float:
                    values[property.Name] = (float)(double)value;
                    break;
                default:
                    // Dropping it would let the next write erase whatever it held.
                    values[property.Name] = new RawJsonValue(value.ToString(Formatting.None));
                    EngineLog.Write(LogLevel.Warning, "[STORAGE] ",
                        $"Preferences file '{filePath}': key '{property.Name}' holds {DescribeType(value.Type)}, which is not a string or number; kept it unchanged.");
                    break;
            }
        }
        return values;
    }

    private static string DescribeType(JTokenType type) => type switch
    {
        JTokenType.Array => "an array",
        JTokenType.Integer => "an integer",
        JTokenType.Object => "an object",
        _ => "a " + type.ToString().ToLowerInvariant(),
    };
}
