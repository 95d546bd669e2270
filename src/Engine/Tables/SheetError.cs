namespace Restorer.Engine.Tables;

/// <summary>One thing wrong in a sheet: where it is (sheet, row index and id, field) and what was wrong.</summary>
/// <param name="Row">The row's position in the sheet text, or null for an error of the whole sheet.</param>
/// <param name="RowId">The row's id when it could be read.</param>
/// <param name="Field">The column, "Arr[i]" or "Arr[i].Column" for an element, or null for the whole row.</param>
public sealed record SheetError(string Sheet, int? Row, string? RowId, string? Field, string Message)
{
    /// <summary>The file the sheet came from, when an importer names it.</summary>
    public string? Source { get; init; }

    public override string ToString()
    {
        var where = (Source is null ? "" : Source + ": ") + $"Sheet '{Sheet}'";
        if (Row is { } row) where += RowId is null ? $", row {row}" : $", row {row} (Id '{RowId}')";
        if (Field is not null) where += $", field '{Field}'";
        return where + ": " + Message;
    }
}
