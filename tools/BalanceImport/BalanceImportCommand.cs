/*
 * Runs one import from parsed options to exit code. Run handles help and the argument count, then
 * holds SheetExt.IsPlaying at false while Import works. Import parses the CSV page, cuts out the
 * sub-table, turns it into sheet text and hands that to BalanceFileUpdate.Write, reporting both
 * returned problems and expected exceptions as code 1.
 */
using Restorer.Services.Balance;

namespace Restorer.Tools.BalanceImport;

/// <summary>The command line of the import program: 0 when the sheet was written, 1 when nothing was, 2 for bad options.</summary>
public static class BalanceImportCommand
{
    public const string Usage = "usage: BalanceImport CSV SUBTABLE SHEET [BALANCE_FILE]\n" +
                                "  imports the sub-table framed by 'start.SUBTABLE' and 'end.SUBTABLE' of the CSV page into the sheet SHEET\n" +
                                "  of the balance file (default: " + ParseConst.JSONPath + "/" + BalanceConst.FileName + ".json)";

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Help is tested before the argument count, so "-h" alone gives 0 and not the bad-options
        // code 2.
        if (args.Contains("-h") || args.Contains("--help"))
        {
            output.WriteLine(Usage);
            return 0;
        }

        if (args.Length is < 3 or > 4)
        {
            error.WriteLine(Usage);
            return 2;
        }

        // The flag is shared static state, so the finally block puts the caller's value back even
        // when the import throws.
        var wasPlaying = SheetExt.IsPlaying;
        SheetExt.IsPlaying = false;
        try
        {
            return Import(args, output, error);
        }
        finally
        {
            SheetExt.IsPlaying = wasPlaying;
        }
    }

    private static int Import(string[] args, TextWriter output, TextWriter error)
    {
        var (csvPath, subTable, sheetName) = (args[0], args[1], args[2]);
        var balancePath = args.Length == 4 ? args[3] : Path.Combine(ParseConst.JSONPath, BalanceConst.FileName + ".json");
        try
        {
            var rows = SubTableImport.ReadRows(CsvPage.Parse(File.ReadAllText(csvPath)), subTable);
            var problems = BalanceFileUpdate.Write(balancePath, sheetName, SubTableImport.ToSheetJson(rows));
            foreach (var problem in problems) error.WriteLine(problem);
            if (problems.Count > 0)
            {
                error.WriteLine($"{balancePath} was not changed");
                return 1;
            }

            // The count is of sub-table lines, not sheet rows: a row with an Id followed by two
            // element rows without one reports 3 lines.
            output.WriteLine($"{sheetName}: {rows.Count} lines of '{subTable}' written to {balancePath}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            error.WriteLine($"{csvPath}: {e.Message}");
            error.WriteLine($"{balancePath} was not changed");
            return 1;
        }
    }
}
