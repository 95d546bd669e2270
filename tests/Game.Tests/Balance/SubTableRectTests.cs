/*
 * Checks how a sub-table is found on a page of cells and how its rows are turned into JSON text. A
 * start tag marks the upper left corner and an end tag the lower right, and the data lies strictly
 * between them in both directions. The cases build small pages by hand and compare the row and
 * column numbers the rectangle yields.
 */
using Restorer.Services.Balance;

namespace Restorer.Game.Tests.Balance;

public sealed class SubTableRectTests
{
    /// <summary>
    /// Makes blank rows of six cells and then sets the given ones. Each row gets its own array, so
    /// a text lands in one row only.
    /// </summary>
    private static IReadOnlyList<IReadOnlyList<string>> Page(int rows, params (int Row, int Col, string Text)[] cells)
    {
        var page = Enumerable.Range(0, rows).Select(_ => Enumerable.Repeat("", 6).ToArray()).ToArray();
        foreach (var (row, col, text) in cells) page[row][col] = text;
        return page;
    }

    /// <summary>
    /// With start at row 2, column 1 and end at row 6, column 4, the data is rows 3 to 5 and
    /// columns 2 to 3. An end tag on or above the start row leaves no rows, so the frame is invalid
    /// although its columns can still be listed.
    /// </summary>
    public static TheoryData<string, IReadOnlyList<IReadOnlyList<string>>, int[], int[], bool> Cases() => new()
    {
        { "framed", Page(8, (2, 1, "start.t"), (6, 4, "end.t")), new[] { 3, 4, 5 }, new[] { 2, 3 }, true },
        { "no end tag", Page(8, (2, 1, "start.t")), Array.Empty<int>(), Array.Empty<int>(), false },
        { "end tag in row 0", Page(8, (0, 4, "end.t"), (2, 1, "start.t")), Array.Empty<int>(), new[] { 2, 3 }, false },
        { "both tags on one row", Page(8, (2, 1, "start.t"), (2, 4, "end.t")), Array.Empty<int>(), new[] { 2, 3 }, false },
        { "a later tag wins", Page(8, (0, 0, "start.t"), (2, 1, "start.t"), (4, 3, "end.t"), (6, 4, "end.t")), new[] { 3, 4, 5 }, new[] { 2, 3 }, true },
        { "another table's tags", Page(8, (2, 1, "start.other"), (6, 4, "end.other")), Array.Empty<int>(), Array.Empty<int>(), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_tags_frame_the_data_cells_diagonally(string _, IReadOnlyList<IReadOnlyList<string>> page, int[] rows, int[] cols, bool valid)
    {
        var rect = ConfigSubTableHelper.GetSubTableRect(page, "t");

        Assert.Equal(valid, rect.IsValid());
        if (valid) Assert.Equal(rows, rect.IterateRow());
        // Columns are compared whenever both tags were found, even in an invalid frame. With a tag
        // missing there is no range to compare.
        if (rect.StartTagColNum >= 0 && rect.EndTagColNum >= 0) Assert.Equal(cols, rect.IterateCol());
    }

    [Fact]
    public void Factories_give_compact_json_in_row_order()
    {
        var data = new List<Dictionary<string, string>> { new() { ["Id"] = "a" }, new() { ["Id"] = "b" } };

        // The list form calls the factory once per row and writes an array, while the self form
        // hands it all rows at once, so two rows give 2.
        Assert.Equal("[\"a\",\"b\"]", ConfigSubTableHelper.FromFactoryAsList(data, r => r["Id"]));
        Assert.Equal("2", ConfigSubTableHelper.FromFactoryAsSelf(data, rows => rows.Count));
    }
}
