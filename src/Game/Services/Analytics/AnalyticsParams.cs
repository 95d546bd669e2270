using System.Globalization;
using System.Text;
using Restorer.Engine.Analytics;

namespace Restorer.Services.Analytics;

/// <summary>
/// Builds the compact JSON object of one event's parameters, members in the order they are added. Strings
/// are escaped and non-finite numbers written as null, so the text is always valid JSON.
/// </summary>
public sealed class AnalyticsParams
{
    private readonly StringBuilder _text = new("{");

    public AnalyticsParams Add(string name, string? value)
    {
        Name(name).Append('"').Append(JsonText.Escape(value)).Append('"');
        return this;
    }

    public AnalyticsParams Add(string name, int value)
    {
        Name(name).Append(value.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>General numeric form, up to seven significant digits.</summary>
    public AnalyticsParams Add(string name, float value) => Number(name, value, "G7");

    /// <summary>Fixed form with exactly one digit after the point.</summary>
    public AnalyticsParams AddOneDecimal(string name, float value) => Number(name, value, "F1");

    public AnalyticsParams Add(string name, bool value)
    {
        Name(name).Append(value ? "true" : "false");
        return this;
    }

    /// <summary>The member's name, in quotation marks.</summary>
    public AnalyticsParams AddEnum<T>(string name, T value) where T : struct, Enum => Add(name, value.ToString());

    /// <summary>Whole seconds since 1970-01-01 00:00 universal time.</summary>
    public AnalyticsParams Add(string name, DateTime value)
    {
        var utc = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : value;
        var seconds = (long)Math.Floor((utc - DateTime.UnixEpoch).TotalSeconds);
        Name(name).Append(seconds.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    public override string ToString() => _text + "}";

    private AnalyticsParams Number(string name, float value, string format)
    {
        Name(name).Append(float.IsFinite(value) ? value.ToString(format, CultureInfo.InvariantCulture) : "null");
        return this;
    }

    private StringBuilder Name(string name)
    {
        if (_text.Length > 1) _text.Append(',');
        return _text.Append('"').Append(JsonText.Escape(name)).Append("\":");
    }
}
