namespace Restorer.Services.Balance;

/// <summary>
/// The data cells of a sub-table framed by its tags, counted from 0: the start tag sits one row above and one
/// column left of the first data cell, the end tag one row below the last data row and one column right of
/// the last data column. A field is -1 when its tag was not found.
/// </summary>
public readonly struct SubTableRect
{
    public readonly int StartTagRowNum;
    public readonly int StartTagColNum;
    public readonly int EndTagRowNum;
    public readonly int EndTagColNum;

    public SubTableRect(int startTagRowNum, int startTagColNum, int endTagRowNum, int endTagColNum)
    {
        StartTagRowNum = startTagRowNum;
        StartTagColNum = startTagColNum;
        EndTagRowNum = endTagRowNum;
        EndTagColNum = endTagColNum;
    }

    public bool IsValid() => StartTagRowNum != -1 && StartTagColNum != -1 && EndTagRowNum != -1 && EndTagColNum != -1;

    /// <summary>The data rows, both ends included.</summary>
    public IEnumerable<int> IterateRow()
    {
        for (var row = StartTagRowNum; row <= EndTagRowNum; row++) yield return row;
    }

    /// <summary>The data columns; the end tag's column is left out.</summary>
    public IEnumerable<int> IterateCol()
    {
        for (var col = StartTagColNum; col < EndTagColNum; col++) yield return col;
    }

    public override string ToString() => $"rows {StartTagRowNum}..{EndTagRowNum}, columns {StartTagColNum}..<{EndTagColNum}";
}
