/*
 * Covers the bake of a TableContainer, from clearing its sheets through import to the post-load
 * step, along with its error list and logger templates. Shop is the container under test and
 * JsonImporter feeds it from a dictionary keyed by property name. Bake runs its importers in turn
 * and calls PostLoad only if they succeed. The sheets' own PostLoad counters then show what was
 * reached.
 */
using Restorer.Engine.Logging;
using Restorer.Engine.Tables;
using static Restorer.Engine.Tests.Tables.Sheets;

namespace Restorer.Engine.Tests.Tables;

public sealed class TableBakeTests
{
    private sealed class Shop : TableContainer
    {
        public Shop() : base(new TableLogger("[TABLES] "))
        {
        }

        /// <summary>
        /// The property name doubles as the sheet name in errors and as the key that JsonImporter
        /// looks up.
        /// </summary>
        public ItemSheet? items { get; set; }
        public StepsSheet? steps { get; set; }
        public string NotASheet { get; set; } = "kept";
        public int PostLoads { get; private set; }

        public override void PostLoad()
        {
            PostLoads++;
            base.PostLoad();
        }
    }

    /// <summary>
    /// Returns the given result whatever it has read, so a failed import can be staged without any
    /// bad text.
    /// </summary>
    private sealed class JsonImporter(Dictionary<string, string> texts, bool result = true) : ISheetImporter
    {
        public List<string> Seen { get; } = new();

        public Task<bool> Import(SheetConvertingContext context)
        {
            foreach (var property in context.Container.SheetProperties)
            {
                // Noted before the property is filled, so Seen shows the state the bake handed
                // over.
                Seen.Add(property.Name + "=" + (property.GetValue(context.Container) == null ? "empty" : "set"));
                // A property without a text is left as it was found, which after the bake's
                // clearing means null.
                if (texts.TryGetValue(property.Name, out var text))
                    property.SetValue(context.Container, context.ReadSheet(property.PropertyType, property.Name, text));
            }

            return Task.FromResult(result);
        }
    }

    [Fact]
    public void Sheet_properties_are_the_sheet_typed_ones_in_declaration_order()
    {
        Assert.Equal(new[] { "items", "steps" }, new Shop().SheetProperties.Select(p => p.Name));
    }

    [Fact]
    public async Task A_bake_clears_the_sheets_imports_them_and_post_loads_every_row_and_element()
    {
        // Both sheets start out set, so "empty" in Seen can only come from the bake clearing them.
        var shop = new Shop { items = new ItemSheet(), steps = new StepsSheet() };
        var importer = new JsonImporter(new()
        {
            ["items"] = J("[{'Id':'a'},{'Id':'b'}]"),
            ["steps"] = J("[{'Id':'s','Arr':[{'Order':1},{'Order':2}]}]"),
        });

        Assert.True(await shop.Bake(importer));

        Assert.Equal(new[] { "items=empty", "steps=empty" }, importer.Seen);
        Assert.Equal(1, shop.PostLoads);
        Assert.Equal("kept", shop.NotASheet);
        // A list with exactly one name proves both that each row was post-loaded once and that the
        // context carried this container.
        Assert.All(shop.items!, r => Assert.Equal(new[] { nameof(Shop) }, r.PostLoaded));
        Assert.All(shop.steps!["s"].Arr, e => Assert.Equal(1, e.PostLoads));
    }

    [Fact]
    public async Task A_failing_importer_stops_the_bake_before_the_post_load_step()
    {
        var shop = new Shop();
        var later = new JsonImporter(new());

        Assert.False(await shop.Bake(new JsonImporter(new(), result: false), later));

        Assert.Equal(0, shop.PostLoads);
        // The second importer never ran, so a failure also cuts off the importers after it.
        Assert.Empty(later.Seen);
    }

    [Fact]
    public async Task The_errors_of_every_sheet_of_a_bake_are_collected_and_logged_and_a_new_bake_starts_afresh()
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        var shop = new Shop();

        await shop.Bake(new JsonImporter(new()
        {
            ["items"] = J("[{'Id':'a','Count':'x'}]"),
            ["steps"] = J("[{'Arr':[]}]"),
        }));

        Assert.Equal(new[] { ("items", "Count"), ("steps", "Id") }, shop.Errors.Select(e => (e.Sheet, e.Field!)));
        // Each error is logged once, as the logger's prefix, then ": ", then the error's own text.
        Assert.Equal(shop.Errors.Select(e => "[TABLES] : " + e), log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Line));

        // Only items gets a text this time, so a null steps shows that the sheet from the first
        // bake was cleared and not carried over.
        await shop.Bake(new JsonImporter(new() { ["items"] = "[]" }));
        Assert.Empty(shop.Errors);
        Assert.Null(shop.steps);
    }

    [Fact]
    public void The_post_load_step_names_each_sheet_after_its_property()
    {
        // steps stays null here, so the post-load step also has to cope with a sheet that was not
        // imported.
        var shop = new Shop { items = new ItemSheet { Name = "old" } };

        shop.PostLoad();

        Assert.Equal("items", shop.items.Name);
    }

    /// <summary>
    /// Arguments are matched by position, not by name. A placeholder without an argument stays as
    /// written, and a surplus argument is ignored.
    /// </summary>
    [Theory]
    [InlineData("Failed to find sheet: {SheetName}", new object[] { "quest" }, "Failed to find sheet: quest")]
    [InlineData("{A} and {B}", new object[] { 1, "two" }, "1 and two")]
    [InlineData("{A} and {B}", new object[] { 1 }, "1 and {B}")]
    [InlineData("no holes", new object[] { 1 }, "no holes")]
    public void Logger_templates_fill_named_placeholders_in_order(string template, object[] args, string expected)
    {
        Assert.Equal(expected, TableLogger.Fill(template, args));
    }
}
