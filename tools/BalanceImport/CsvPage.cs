/*
 * Splits CSV text into rows of fields in one pass over the characters. Inside quotes everything
 * but a quote is copied as it is; outside them commas end fields and line breaks end rows. Rows
 * may differ in length, so readers must check a column index against each row.
 */
using System.Text;

namespace Restorer.Tools.BalanceImport;

/// <summary>A spreadsheet page exported as CSV (comma separated, fields in double quotes may hold commas, quotes and line breaks).</summary>
public static class CsvPage
{
    public static List<IReadOnlyList<string>> Parse(string text)
    {
        var rows = new List<IReadOnlyList<string>>();
        var row = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        // Remembers that the field opened with a quote, which an empty buffer cannot show for a
        // field written as "".
        var fieldStarted = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                // A doubled quote stands for one: "a""b" gives a"b. The index moves past the
                // second quote so that it does not close the field.
                if (c != '"') field.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"') field.Append(text[++i]);
                else quoted = false;
                continue;
            }

            switch (c)
            {
                case '"' when field.Length == 0 && !fieldStarted:
                    quoted = true;
                    fieldStarted = true;
                    break;
                case ',':
                    row.Add(field.ToString());
                    field.Clear();
                    fieldStarted = false;
                    break;
                // Skipped because the line feed that follows ends the row; otherwise a CRLF would
                // add an empty row.
                case '\r' when i + 1 < text.Length && text[i + 1] == '\n':
                    break;
                case '\r' or '\n':
                    row.Add(field.ToString());
                    rows.Add(row);
                    row = new List<string>();
                    field.Clear();
                    fieldStarted = false;
                    break;
                default:
                    field.Append(c);
                    break;
            }
        }

        if (quoted) throw new FormatException($"line {rows.Count + 1}: a quoted field is not closed");
        // Keeps a last row that has no line break, while text ending in a break gains no extra
        // row.
        if (field.Length > 0 || row.Count > 0 || fieldStarted)
        {
            row.Add(field.ToString());
            rows.Add(row);
        }

        return rows;
    }
}
