using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Restorer.Engine.Tables;

/// <summary>
/// Reads a sheet text (a JSON array of row objects) into a typed sheet. Members are matched to columns by name;
/// enumerations read from their names or numbers. Every bad cell is reported and skipped; a row without a
/// readable Id, or with the Id of an earlier row, is left out.
/// </summary>
public static class SheetReader
{
    public static TSheet? Read<TSheet>(string sheetName, string? json, Action<SheetError> report) where TSheet : class, ISheet, new() =>
        (TSheet?)Read(typeof(TSheet), sheetName, json, report);

    /// <summary>Null when the text holds no sheet: empty, JSON null, malformed, or not an array (the last two are reported).</summary>
    public static ISheet? Read(Type sheetType, string sheetName, string? json, Action<SheetError> report)
    {
        var rows = RowReader.For(RowTypeOf(sheetType));
        if (string.IsNullOrWhiteSpace(json)) return null;

        JToken root;
        try
        {
            root = Parse(json);
        }
        catch (JsonReaderException e)
        {
            report(new SheetError(sheetName, null, null, null, "malformed JSON: " + e.Message));
            return null;
        }

        if (root.Type == JTokenType.Null) return null;
        if (root is not JArray array)
        {
            report(new SheetError(sheetName, null, null, null, "the sheet text is not a JSON array of rows"));
            return null;
        }

        var sheet = (ISheet)Activator.CreateInstance(sheetType)!;
        sheet.Name = sheetName;
        rows.Fill(sheet, array, report);
        return sheet;
    }

    private static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        var root = JToken.ReadFrom(reader);
        // Reading on makes the reader refuse text after the sheet instead of silently dropping it.
        while (reader.Read())
        {
        }

        return root;
    }

    private static Type RowTypeOf(Type sheetType)
    {
        if (sheetType.IsAbstract || sheetType.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{sheetType.Name} cannot be created: a sheet type needs a public parameterless constructor");
        for (var t = sheetType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Sheet<>)) return t.GetGenericArguments()[0];
        }

        throw new ArgumentException($"{sheetType.Name} is not a sheet of rows");
    }
}
