/*
 * Fills a row's Arr list from the JSON array in its "Arr" member. For finds the element type in
 * the row's base classes and gives null for rows without elements. Fill then creates one TElem per
 * element object and has a ColumnSet set its properties, passing problems to the callback.
 */
using Newtonsoft.Json.Linq;

namespace Restorer.Engine.Tables;

/// <summary>Reads the "Arr" member of a row that holds elements.</summary>
internal abstract class ElementsReader
{
    public static ElementsReader? For(Type rowType)
    {
        // The generic base that names the element type may sit several levels above the row type.
        for (var t = rowType; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SheetRowArray<>))
                return RowReader.Create<ElementsReader>(typeof(ElementsReader<>), t.GetGenericArguments()[0]);
        }

        return null;
    }

    public abstract void Fill(SheetRow row, JObject cells, Action<string, string> reportField);
}

internal sealed class ElementsReader<TElem> : ElementsReader where TElem : SheetRowElem, new()
{
    private readonly ColumnSet _columns = new(typeof(TElem));

    public override void Fill(SheetRow row, JObject cells, Action<string, string> reportField)
    {
        var elements = ((SheetRowArray<TElem>)row).Arr;
        var cell = cells.GetValue("Arr", StringComparison.OrdinalIgnoreCase);
        if (cell == null || cell.Type == JTokenType.Null) return;
        if (cell is not JArray array)
        {
            reportField("Arr", $"{CellConverters.Show(cell)} is not an array of elements");
            return;
        }

        for (var j = 0; j < array.Count; j++)
        {
            if (array[j] is not JObject elementCells)
            {
                reportField($"Arr[{j}]", $"{CellConverters.Show(array[j])} is not an element object");
                continue;
            }

            // Index counts the elements kept, while messages use the position in the sheet: if
            // Arr[0] is refused, Arr[1] becomes the first element with Index 0.
            var element = new TElem { Index = elements.Count };
            _columns.Fill(element, elementCells, $"Arr[{j}].", reportField);
            elements.Add(element);
        }
    }
}
