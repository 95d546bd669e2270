using Newtonsoft.Json.Linq;
using Restorer.Services.Balance;

namespace Restorer.Tools.BalanceImport;

/// <summary>
/// Turns a tagged sub-table into a sheet text. The sub-table's first row names the columns; a row with an Id
/// starts a sheet row, and columns named "Arr.Field" fill one element of that row's "Arr" list, so a following
/// row without an Id adds another element. An empty cell, or one reading "null", is left out, so its column
/// keeps the row's default.
/// </summary>
public static class SubTableImport
{
    public const string ElementPrefix = "Arr.";

    /// <summary>The rows of the sub-table as maps of column name to cell text; throws when the sub-table is not framed.</summary>
    public static List<Dictionary<string, string>> ReadRows(IReadOnlyList<IReadOnlyList<string>> page, string subTableName)
    {
        var rect = ConfigSubTableHelper.GetSubTableRect(page, subTableName);
        if (!rect.IsValid() || rect.EndTagRowNum < rect.StartTagRowNum || rect.EndTagColNum <= rect.StartTagColNum)
            throw new FormatException(
                $"sub-table '{subTableName}' is not framed by '{ConfigSubTableHelper.StartTag(subTableName)}' above-left and " +
                $"'{ConfigSubTableHelper.EndTag(subTableName)}' below-right of its cells ({rect})");

        string Cell(int row, int col) => col < page[row].Count ? page[row][col].Trim() : "";
        var columns = rect.IterateCol().Select(col => (col, name: Cell(rect.StartTagRowNum, col))).Where(c => c.name.Length > 0).ToList();
        var rows = new List<Dictionary<string, string>>();
        foreach (var row in rect.IterateRow().Skip(1))
        {
            var cells = new Dictionary<string, string>(StringComparer.Ordinal) { ["#line"] = (row + 1).ToString() };
            foreach (var (col, name) in columns) cells[name] = Cell(row, col);
            if (columns.All(c => cells[c.name].Length == 0)) continue;
            rows.Add(cells);
        }

        return rows;
    }

    /// <summary>The sheet text of the rows: a compact JSON array of row objects.</summary>
    public static string ToSheetJson(List<Dictionary<string, string>> rows) =>
        ConfigSubTableHelper.FromFactoryAsSelf(rows, BuildRows);

    private static JArray BuildRows(List<Dictionary<string, string>> rows)
    {
        var sheet = new JArray();
        JObject? current = null;
        foreach (var cells in rows)
        {
            var id = cells.GetValueOrDefault(nameof(Engine.Tables.SheetRow.Id), "");
            if (id.Length > 0)
            {
                current = new JObject();
                sheet.Add(current);
                foreach (var (name, text) in cells)
                {
                    if (name.StartsWith('#') || name.StartsWith(ElementPrefix, StringComparison.Ordinal) || IsEmpty(text)) continue;
                    current[name] = text;
                }
            }
            else if (current == null)
                throw new FormatException($"line {cells["#line"]}: a row without an Id comes before any row with one");

            var element = new JObject();
            foreach (var (name, text) in cells)
            {
                if (name.StartsWith(ElementPrefix, StringComparison.Ordinal) && !IsEmpty(text)) element[name[ElementPrefix.Length..]] = text;
            }

            if (element.HasValues)
            {
                if (current["Arr"] is not JArray elements) current["Arr"] = elements = new JArray();
                elements.Add(element);
            }
            else if (id.Length == 0)
                throw new FormatException($"line {cells["#line"]}: a row without an Id has no element cells");
        }

        return sheet;
    }

    private static bool IsEmpty(string text) => text.Length == 0 || text == ParseConst.NullCell;
}
