using Newtonsoft.Json;

namespace Restorer.Services.Balance;

/// <summary>Finds a tagged sub-table on a spreadsheet page and turns its rows into the JSON text of a sheet cell.</summary>
public static class ConfigSubTableHelper
{
    public static string StartTag(string name) => "start." + name;

    public static string EndTag(string name) => "end." + name;

    public static bool IsTagExistInRow(IReadOnlyList<string> row, string tag, out int colIndex)
    {
        colIndex = -1;
        for (var i = 0; i < row.Count; i++)
        {
            if (row[i] != tag) continue;
            colIndex = i;
            return true;
        }

        return false;
    }

    /// <summary>A later tag replaces an earlier one; a row holding both tags counts only as the start row.</summary>
    public static SubTableRect GetSubTableRect(IReadOnlyList<IReadOnlyList<string>> rows, string subTableName)
    {
        var (startRow, startCol, endRow, endCol) = (-1, -1, -1, -1);
        var start = StartTag(subTableName);
        var end = EndTag(subTableName);
        for (var i = 0; i < rows.Count; i++)
        {
            if (IsTagExistInRow(rows[i], start, out var col))
            {
                startRow = i + 1;
                startCol = col + 1;
            }
            else if (IsTagExistInRow(rows[i], end, out col))
            {
                endRow = i - 1;
                endCol = col;
            }
        }

        return new SubTableRect(startRow, startCol, endRow, endCol);
    }

    /// <summary>The compact JSON of every row turned by <paramref name="factory"/>, in row order.</summary>
    public static string FromFactoryAsList<T>(IEnumerable<Dictionary<string, string>> data, Func<Dictionary<string, string>, T> factory) =>
        JsonConvert.SerializeObject(data.Select(factory).ToList());

    /// <summary>The compact JSON of what <paramref name="factory"/> makes of all the rows at once.</summary>
    public static string FromFactoryAsSelf<T>(List<Dictionary<string, string>> data, Func<List<Dictionary<string, string>>, T> factory) =>
        JsonConvert.SerializeObject(factory(data));
}
