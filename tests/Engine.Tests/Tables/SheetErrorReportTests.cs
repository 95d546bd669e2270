/*
 * Checks how faults in a sheet's JSON text become SheetError entries, and which rows and elements
 * survive them. Each test passes text through Read, which hands back the sheet, or null, beside
 * the errors in the order they were raised. Bad cells, rows and elements are reported while
 * reading goes on, whereas text that is not a JSON array of rows gives one error and no sheet. A
 * column type the reader cannot fill throws instead, and the nested Odd types exist to trigger
 * that.
 */
using Restorer.Engine.Tables;
using static Restorer.Engine.Tests.Tables.Sheets;

namespace Restorer.Engine.Tests.Tables;

public sealed class SheetErrorReportTests
{
    /// <summary>
    /// A blank Id counts as missing, and an entry that is not an object still takes up a row
    /// number, so the row after the 7 is reported as row 6.
    /// </summary>
    [Fact]
    public void Every_bad_cell_of_a_sheet_is_reported_with_its_row_and_field_not_just_the_first()
    {
        var (sheet, errors) = Read<ItemSheet>(J("""
            [
              {'Id':'ok','Count':1},
              {'Id':'bad','Count':'many','Colour':'Green','Flag':true},
              {'Count':3},
              {'Id':'   ','Count':4},
              {'Id':'ok','Count':5},
              7,
              {'Id':'last','Weight':'heavy'}
            ]
            """));

        Assert.Equal(new[]
        {
            "Sheet 'items', row 1 (Id 'bad'), field 'Count': malformed number 'many'",
            "Sheet 'items', row 1 (Id 'bad'), field 'Colour': 'Green' is not a Colour",
            "Sheet 'items', row 2, field 'Id': missing Id",
            "Sheet 'items', row 3, field 'Id': missing Id",
            "Sheet 'items', row 4 (Id 'ok'), field 'Id': duplicate Id, row 0 has it already",
            "Sheet 'items', row 5: 7 is not a row object",
            "Sheet 'items', row 6 (Id 'last'), field 'Weight': malformed number 'heavy'",
        }, errors.Select(e => e.ToString()));
        // A malformed cell does not cost its row, so 'bad' and 'last' stay. Rows 2 to 5 drop out
        // because they lack an Id, repeat one or are not objects.
        Assert.Equal(new[] { "ok", "bad", "last" }, sheet!.Select(r => r.Id));
    }

    [Fact]
    public void A_duplicate_id_keeps_the_first_row_and_names_both()
    {
        var (sheet, errors) = Read<ItemSheet>(J("[{'Id':'a','Count':1},{'Id':'b'},{'Id':'a','Count':2}]"));

        var error = Assert.Single(errors);
        Assert.Equal((2, "a", "Id"), (error.Row, error.RowId, error.Field));
        Assert.Contains("row 0", error.Message);
        Assert.Equal(1, sheet!["a"].Count);
        Assert.Equal(new[] { 0, 1 }, sheet.Select(r => r.Index));
    }

    [Fact]
    public void Element_cells_are_reported_under_their_position_in_Arr()
    {
        var (sheet, errors) = Read<StepsSheet>(J("""
            [{'Id':'intro','Arr':[{'Order':1},'oops',{'Order':'two','Colour':'Pink'},{'Order':3,'Colour':'Red'}]},
             {'Id':'flat','Arr':{'Order':1}}]
            """), "steps");

        Assert.Equal(new[]
        {
            "Sheet 'steps', row 0 (Id 'intro'), field 'Arr[1]': 'oops' is not an element object",
            "Sheet 'steps', row 0 (Id 'intro'), field 'Arr[2].Order': malformed number 'two'",
            "Sheet 'steps', row 0 (Id 'intro'), field 'Arr[2].Colour': 'Pink' is not a Colour",
            "Sheet 'steps', row 1 (Id 'flat'), field 'Arr': {\"Order\":1} is not an array of elements",
        }, errors.Select(e => e.ToString()));
        var intro = sheet!["intro"];
        // The 'oops' entry is dropped and later ones move up, so the element at source position 2
        // gets Index 1, while its errors above still say Arr[2]. Its malformed Order leaves the
        // default 0.
        Assert.Equal(new[] { (0, 1), (1, 0), (2, 3) }, intro.Arr.Select(e => (e.Index, e.Order)));
        Assert.Equal(Colour.Red, intro.Arr[2].Colour);
        // An Arr that is not an array costs only the elements: the row itself is kept with an
        // empty Arr.
        Assert.Empty(sheet["flat"].Arr);
    }

    [Theory]
    [InlineData("[{'Id':'a'", "malformed JSON: ")]
    [InlineData("[] []", "malformed JSON: Additional text")]
    [InlineData("{'Id':'a'}", "the sheet text is not a JSON array of rows")]
    [InlineData("'[]'", "the sheet text is not a JSON array of rows")]
    public void A_sheet_text_that_cannot_be_read_gives_no_sheet_and_one_sheet_error(string json, string messageStart)
    {
        var (sheet, errors) = Read<ItemSheet>(J(json));

        Assert.Null(sheet);
        var error = Assert.Single(errors);
        // Row, RowId and Field are null because the fault belongs to the whole text and not to one
        // cell.
        Assert.Equal(("items", null, null, null), (error.Sheet, error.Row, error.RowId, error.Field));
        Assert.StartsWith(messageStart, error.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    public void An_empty_sheet_text_gives_no_sheet_without_an_error(string json)
    {
        var (sheet, errors) = Read<ItemSheet>(json);

        Assert.Null(sheet);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_row_or_element_type_with_a_column_the_reader_cannot_fill_is_refused_at_once()
    {
        // The text holds no rows, so the exception must come from checking the column types and
        // not from converting a cell.
        Assert.Contains("OddRow.When", Assert.Throws<InvalidOperationException>(() => Read<OddSheet>("[]")).Message);
        Assert.Contains("OddElem.Tags", Assert.Throws<InvalidOperationException>(() => Read<OddElemSheet>("[]")).Message);
    }

    public sealed class OddRow : SheetRow
    {
        public DateTime When { get; set; }
    }

    public sealed class OddSheet : Sheet<OddRow>;

    public sealed class OddElem : SheetRowElem
    {
        public List<string> Tags { get; set; } = new();
    }

    public sealed class OddElemRow : SheetRowArray<OddElem>;

    public sealed class OddElemSheet : Sheet<OddElemRow>;
}
