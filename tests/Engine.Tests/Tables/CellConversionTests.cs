/*
 * Feeds one-row sheets to the reader and checks how each JSON cell becomes the type of its column.
 * Read returns the sheet together with a list of errors: a good cell must give its value and no
 * error, a bad one exactly one error and an untouched default. Cells are written as JSON fragments
 * with single quotes around strings.
 */
using static Restorer.Engine.Tests.Tables.Sheets;

namespace Restorer.Engine.Tests.Tables;

public sealed class CellConversionTests
{
    /// <summary>
    /// Conversion is lenient where nothing is lost: a number may arrive as text, 3.0 is a whole
    /// number, and an enumeration is accepted by name in any case or by number. Text takes numbers
    /// and booleans as they are written.
    /// </summary>
    public static TheoryData<string, string, object?> GoodCells => new()
    {
        { "Text", "'abc'", "abc" },
        { "Text", "null", null },
        { "Text", "12", "12" },
        { "Text", "true", "true" },
        { "Count", "42", 42 },
        { "Count", "-7", -7 },
        { "Count", "'15'", 15 },
        { "Count", "3.0", 3 },
        { "Weight", "1.5", 1.5f },
        { "Weight", "2", 2f },
        { "Weight", "'0.25'", 0.25f },
        { "Flag", "true", true },
        { "Flag", "'False'", false },
        { "Colour", "'Blue'", Colour.Blue },
        { "Colour", "'blue'", Colour.Blue },
        { "Colour", "2", Colour.Blue },
        { "Colour", "'2'", Colour.Blue },
    };

    [Theory]
    [MemberData(nameof(GoodCells))]
    public void A_cell_converts_to_its_column_type(string column, string cell, object? expected)
    {
        // Doubled braces are literal in an interpolated string, so Count and 42 give
        // [{'Id':'a','Count':42}].
        var (sheet, errors) = Read<ItemSheet>(J($"[{{'Id':'a','{column}':{cell}}}]"));

        Assert.Empty(errors);
        var row = sheet!["a"];
        Assert.Equal(expected, typeof(ItemRow).GetProperty(column)!.GetValue(row));
    }

    /// <summary>
    /// The limits differ by column: 3000000000 exceeds the int maximum of 2147483647, and 1e60
    /// exceeds the largest float, about 3.4e38. For Colour, 4294967297 is 2^32 + 1 and would wrap
    /// round to 1, which is Red, if it were cut to 32 bits. Colour also refuses 1.0, although Count
    /// accepts 3.0.
    /// </summary>
    [Theory]
    [InlineData("Count", "'x1'", "malformed number 'x1'")]
    [InlineData("Count", "true", "malformed number true")]
    [InlineData("Count", "null", "malformed number null")]
    [InlineData("Count", "2.5", "2.5 is not a whole number")]
    [InlineData("Count", "3000000000", "3000000000 is out of range")]
    [InlineData("Count", "'3000000000'", "'3000000000' is out of range")]
    [InlineData("Weight", "'fast'", "malformed number 'fast'")]
    [InlineData("Weight", "1e60", "1E+60 is out of range")]
    [InlineData("Flag", "'yes'", "'yes' is not true or false")]
    [InlineData("Flag", "1", "1 is not true or false")]
    [InlineData("Text", "{'a':1}", "{\"a\":1} is not text")]
    [InlineData("Colour", "'Green'", "'Green' is not a Colour")]
    [InlineData("Colour", "7", "7 is not a Colour")]
    [InlineData("Colour", "'7'", "'7' is not a Colour")]
    [InlineData("Colour", "4294967297", "4294967297 is not a Colour")]
    [InlineData("Colour", "1.0", "1.0 is not a Colour")]
    public void A_bad_cell_is_reported_and_its_column_keeps_its_default(string column, string cell, string message)
    {
        var (sheet, errors) = Read<ItemSheet>(J($"[{{'Id':'a','{column}':{cell}}}]"));

        var error = Assert.Single(errors);
        Assert.Equal(new Restorer.Engine.Tables.SheetError("items", 0, "a", column, message), error);
        // The row itself is kept despite the error. A new ItemRow supplies the expected value, so
        // the test holds whatever default the column has.
        var fresh = new ItemRow();
        var property = typeof(ItemRow).GetProperty(column)!;
        Assert.Equal(property.GetValue(fresh), property.GetValue(sheet!["a"]));
    }

    [Fact]
    public void An_enumeration_by_name_reads_the_same_as_by_number()
    {
        var (sheet, errors) = Read<ItemSheet>(J("[{'Id':'byName','Colour':'Red'},{'Id':'byNumber','Colour':1}]"));

        Assert.Empty(errors);
        Assert.Equal(Colour.Red, sheet!["byName"].Colour);
        Assert.Equal(sheet["byName"].Colour, sheet["byNumber"].Colour);
    }

    [Fact]
    public void Members_match_columns_ignoring_case_and_unknown_members_are_ignored()
    {
        // The lower-case names must still fill Id and Count, and Future, which has no column, is
        // skipped with its nested content and without an error.
        var (sheet, errors) = Read<ItemSheet>(J("[{'id':'a','count':3,'Future':{'x':[1]}}]"));

        Assert.Empty(errors);
        Assert.Equal(3, sheet!["a"].Count);
    }

    [Fact]
    public void Text_that_looks_like_a_date_stays_as_written()
    {
        // A JSON reader that recognises dates would turn this into a date and give it back in
        // another format.
        var (sheet, _) = Read<ItemSheet>(J("[{'Id':'a','Text':'2024-01-02T03:04:05Z'}]"));

        Assert.Equal("2024-01-02T03:04:05Z", sheet!["a"].Text);
    }
}
