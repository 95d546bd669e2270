/*
 * Turns the JSON objects of a sheet into TRow instances and adds them to it. For supplies a cached
 * reader per row type, so reflection over the properties is not repeated for each sheet. Fill
 * reads the Id first, then the plain columns through ColumnSet, then any elements through
 * ElementsReader. Problems go to the report callback and the loop carries on with the next row.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;

namespace Restorer.Engine.Tables;

/// <summary>Reads the row objects of a sheet text into a sheet of one row type.</summary>
internal abstract class RowReader
{
    private static readonly ConcurrentDictionary<Type, RowReader> Cache = new();

    /// <summary>
    /// Threads racing on a new type may each build a reader, but all get the one that was stored.
    /// </summary>
    public static RowReader For(Type rowType) => Cache.GetOrAdd(rowType, t => Create<RowReader>(typeof(RowReader<>), t));

    /// <summary>Makes the closed generic reader, letting a mistake in a row type surface as itself.</summary>
    internal static T Create<T>(Type openReader, Type argument)
    {
        try
        {
            return (T)Activator.CreateInstance(openReader.MakeGenericType(argument))!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Reflection wraps a constructor's exception; this rethrows the inner one with its
            // stack trace, such as ColumnSet's complaint about a column type. The throw below is
            // never reached and only satisfies the compiler.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    public abstract void Fill(ISheet sheet, JArray rows, Action<SheetError> report);
}

internal sealed class RowReader<TRow> : RowReader where TRow : SheetRow, new()
{
    /// <summary>
    /// Id and Arr are left out because ReadId and the elements reader handle them, and a list type
    /// has no cell converter.
    /// </summary>
    private readonly ColumnSet _columns = new(typeof(TRow), nameof(SheetRow.Id), "Arr");
    private readonly ElementsReader? _elements = ElementsReader.For(typeof(TRow));

    public override void Fill(ISheet sheet, JArray rows, Action<SheetError> report)
    {
        var typed = (Sheet<TRow>)sheet;
        var firstAt = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            var at = i;
            if (rows[i] is not JObject cells)
            {
                report(new SheetError(sheet.Name, at, null, null, $"{CellConverters.Show(rows[i])} is not a row object"));
                continue;
            }

            var id = ReadId(cells, out var idError);
            if (id == null)
            {
                report(new SheetError(sheet.Name, at, null, nameof(SheetRow.Id), idError!));
                continue;
            }

            var row = new TRow { Id = id };
            void ReportField(string field, string message) => report(new SheetError(sheet.Name, at, id, field, message));
            _columns.Fill(row, cells, "", ReportField);
            _elements?.Fill(row, cells, ReportField);

            // The row is already filled here, so a duplicate's bad cells are reported as well.
            // With the same Id at rows 2 and 5, row 2 stays and the message for row 5 names it.
            // Ids differing in case count as different.
            if (firstAt.TryGetValue(id, out var first))
                report(new SheetError(sheet.Name, at, id, nameof(SheetRow.Id), $"duplicate Id, row {first} has it already"));
            else if (typed.TryAdd(row))
                firstAt.Add(id, at);
        }
    }

    private static string? ReadId(JObject cells, out string? error)
    {
        var cell = cells.GetValue(nameof(SheetRow.Id), StringComparison.OrdinalIgnoreCase);
        object? value = null;
        error = cell == null ? "missing Id" : CellConverters.ToText(cell, out value);
        // ToText accepts a JSON null, so null and blank Ids are turned away here. An accepted Id
        // keeps its surrounding spaces.
        if (error == null && string.IsNullOrWhiteSpace(value as string)) error = "missing Id";
        return error == null ? (string)value! : null;
    }
}
