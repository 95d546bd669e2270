/*
 * Converts one JSON cell into a string, int, float, bool or enum value. For picks the converter
 * for a property type, and ColumnSet keeps it and calls it for each matching cell. A converter
 * returns null on success and otherwise the reason, which the caller reports. Numbers held as text
 * are parsed with the invariant culture, so a sheet reads the same on every machine.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Restorer.Engine.Tables;

/// <summary>Turns one cell into a column's value; gives the reason when it cannot.</summary>
internal delegate string? CellConverter(JToken cell, out object? value);

/// <summary>The cell conversions for the column types a row may declare.</summary>
internal static class CellConverters
{
    /// <summary>
    /// Types are matched exactly, so int? or long gives null, on which ColumnSet throws. The enum
    /// lambda captures the type because the delegate has no parameter for it.
    /// </summary>
    public static CellConverter? For(Type type)
    {
        if (type == typeof(string)) return ToText;
        if (type == typeof(int)) return ToInt;
        if (type == typeof(float)) return ToFloat;
        if (type == typeof(bool)) return ToBool;
        if (type.IsEnum) return (JToken cell, out object? value) => ToEnum(type, cell, out value);
        return null;
    }

    /// <summary>
    /// A JSON null succeeds with a null value, which clears a string column; the other converters
    /// refuse it. Numbers and booleans become their JSON text, so a numeric Id of 12 reads as "12".
    /// </summary>
    public static string? ToText(JToken cell, out object? value)
    {
        value = null;
        switch (cell.Type)
        {
            case JTokenType.Null:
                return null;
            case JTokenType.String:
                value = TextOf(cell);
                return null;
            case JTokenType.Integer or JTokenType.Float or JTokenType.Boolean:
                value = cell.ToString(Formatting.None);
                return null;
            default:
                return $"{Show(cell)} is not text";
        }
    }

    private static string? ToInt(JToken cell, out object? value)
    {
        value = null;
        long whole;
        switch (cell.Type)
        {
            // Json.NET holds an integer too big for a long as another type, which falls to the
            // next case and is reported instead of overflowing.
            case JTokenType.Integer when ((JValue)cell).Value is long l:
                whole = l;
                break;
            case JTokenType.Integer:
                return $"{Show(cell)} is out of range";
            case JTokenType.Float:
                var d = (double)cell;
                // 3.0 passes as 3 and 3.5 is refused. NaN fails here too, since it equals nothing;
                // infinities pass and are stopped by the range check, which must come before the
                // cast.
                if (Math.Floor(d) != d) return $"{Show(cell)} is not a whole number";
                if (d is < int.MinValue or > int.MaxValue) return $"{Show(cell)} is out of range";
                whole = (long)d;
                break;
            case JTokenType.String when long.TryParse(TextOf(cell).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed):
                whole = parsed;
                break;
            default:
                return $"malformed number {Show(cell)}";
        }

        // 3000000000 fits a long but not an int, and the cast below would wrap it silently.
        if (whole is < int.MinValue or > int.MaxValue) return $"{Show(cell)} is out of range";
        value = (int)whole;
        return null;
    }

    private static string? ToFloat(JToken cell, out object? value)
    {
        value = null;
        double number;
        switch (cell.Type)
        {
            case JTokenType.Integer or JTokenType.Float:
                number = (double)cell;
                break;
            case JTokenType.String when double.TryParse(TextOf(cell).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed):
                number = parsed;
                break;
            default:
                return $"malformed number {Show(cell)}";
        }

        // A finite 1e39 would turn into infinity as a float, so it is refused; a cell that is
        // itself NaN or infinite passes.
        if (double.IsFinite(number) && !float.IsFinite((float)number)) return $"{Show(cell)} is out of range";
        value = (float)number;
        return null;
    }

    private static string? ToBool(JToken cell, out object? value)
    {
        value = null;
        switch (cell.Type)
        {
            case JTokenType.Boolean:
                value = (bool)cell;
                return null;
            case JTokenType.String when bool.TryParse(TextOf(cell).Trim(), out var parsed):
                value = parsed;
                return null;
            default:
                return $"{Show(cell)} is not true or false";
        }
    }

    private static string? ToEnum(Type type, JToken cell, out object? value)
    {
        value = null;
        // Null marks a cell that is not text. Text such as "2" is tried as a number first and only
        // then as a name.
        var text = cell.Type == JTokenType.String ? TextOf(cell).Trim() : null;
        long number;
        if (cell.Type == JTokenType.Integer && ((JValue)cell).Value is long l) number = l;
        else if (text != null && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed)) number = parsed;
        else if (text != null) return ByName(type, text, cell, out value);
        else return $"{Show(cell)} is not a {type.Name}";

        // ToObject cuts the number to the enum's underlying type: 257 becomes 1 in a byte enum,
        // which the comparison catches. IsDefined then refuses undeclared numbers, including flag
        // combinations without a name of their own.
        var candidate = Enum.ToObject(type, number);
        if (Convert.ToInt64(candidate, CultureInfo.InvariantCulture) != number || !Enum.IsDefined(type, candidate))
            return $"{Show(cell)} is not a {type.Name}";
        value = candidate;
        return null;
    }

    private static string? ByName(Type type, string text, JToken cell, out object? value)
    {
        var names = Enum.GetNames(type);
        // An exact match wins, so names differing only in case can still be told apart. Comparing
        // whole names refuses lists such as "A, B", which Enum.Parse alone would accept.
        var name = names.FirstOrDefault(n => string.Equals(n, text, StringComparison.Ordinal))
                   ?? names.SingleOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        value = name == null ? null : Enum.Parse(type, name);
        return name == null ? $"{Show(cell)} is not a {type.Name}" : null;
    }

    private static string TextOf(JToken cell) => cell.Type == JTokenType.String ? cell.ToString() : "";

    /// <summary>A cell as a message shows it: text in single quotes, anything else as compact JSON, cut when long.</summary>
    public static string Show(JToken cell)
    {
        var shown = cell.Type == JTokenType.String ? "'" + TextOf(cell) + "'" : cell.ToString(Formatting.None);
        // 57 characters plus three dots keep a cut text at the limit of 60.
        return shown.Length <= 60 ? shown : shown[..57] + "...";
    }
}
