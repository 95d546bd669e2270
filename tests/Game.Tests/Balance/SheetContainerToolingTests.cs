/*
 * Exercises the tooling side of sheet containers: baking through custom importers, grouping
 * properties into sub-sheets, and the checks in SheetExt. The private types are small doubles that
 * record what the container does to them. A bake clears the old sheets, runs the importers in
 * turn, links rows across sheets, post-loads them and ends with an editor or runtime step, and the
 * tests read that order from the recorded lists.
 */
using Restorer.Engine.Logging;
using Restorer.Engine.Tables;
using Restorer.Progress.Tutorials;
using Restorer.Services.Balance;

namespace Restorer.Game.Tests.Balance;

public sealed class SheetContainerToolingTests
{
    private sealed class LinkedRow : SheetRow
    {
        /// <summary>
        /// Static, so that all rows write into one list and their relative order can be checked. It
        /// has to be cleared before a bake for the same reason.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Other { get; set; } = "";
        public bool Found { get; private set; }

        /// <summary>
        /// Sheets are looked up by row type, not by property name. Found stays false both when the
        /// tutorial sheet is absent and when it has no row with the Id in Other.
        /// </summary>
        public override void MapReferences(IReadOnlyDictionary<Type, ISheet> sheetsByRowType)
        {
            Calls.Add("map " + Id);
            Found = sheetsByRowType.TryGetValue(typeof(TutorialRow), out var tutorials) && ((TutorialSheet)tutorials).Contains(Other);
        }

        public override void PostLoad(SheetConvertingContext context) => Calls.Add("post " + Id);
    }

    private sealed class LinkedSheet : Sheet<LinkedRow>
    {
    }

    private sealed class Tooling : CustomSheetContainer
    {
        public Tooling() : base(new BalanceTableLogger())
        {
        }

        [SubSheet("main")] public LinkedSheet? links { get; set; }
        [SubSheet("main")] public TutorialSheet? tutorials { get; set; }
        /// <summary>
        /// Declared under 'extra', which OverrideSubSheetName turns into 'main', so this property
        /// ends up in the same group as the other two.
        /// </summary>
        [SubSheet("extra")] public TutorialSheet? more { get; set; }
        public List<string> Steps { get; } = new();

        protected override void PostLoadRuntime() => Steps.Add("runtime");
        protected override void PostLoadEditor() => Steps.Add("editor");
        protected override string OverrideSubSheetName(string from) => from == "extra" ? "main" : from;
    }

    /// <summary>
    /// Wraps a delegate as an importer and returns a finished task, so importers run one after the
    /// other without real waiting.
    /// </summary>
    private sealed class Importer : ISheetImporter
    {
        private readonly Func<SheetConvertingContext, bool> _import;
        public Importer(Func<SheetConvertingContext, bool> import) => _import = import;
        public Task<bool> Import(SheetConvertingContext context) => Task.FromResult(_import(context));
    }

    [Fact]
    public async Task A_custom_bake_clears_imports_links_every_sheet_before_post_loading_and_runs_the_editor_step_outside_the_game()
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);
        LinkedRow.Calls.Clear();
        // The importer below does not set this sheet, so finding it null afterwards proves the
        // bake cleared it.
        var container = new Tooling { more = new TutorialSheet() };
        // Outside the game the bake must end with the editor step and leave out the runtime one.
        SheetExt.IsPlaying = false;

        var baked = await container.BakeCustom(new[]
        {
            new Importer(c =>
            {
                container.links = (LinkedSheet?)c.ReadSheet(typeof(LinkedSheet), "links", "[{'Id':'a','Other':'t1'},{'Id':'b','Other':'zz'}]".Replace('\'', '"'));
                container.tutorials = (TutorialSheet?)c.ReadSheet(typeof(TutorialSheet), "tutorials", "[{\"Id\":\"t1\"}]");
                return true;
            }),
        });

        Assert.True(baked);
        Assert.Null(container.more);
        // Both rows are mapped before either is post-loaded, so post-load code can rely on links
        // in other rows. Row a points at 't1', which exists, and b at 'zz', which does not.
        Assert.Equal(new[] { "map a", "map b", "post a", "post b" }, LinkedRow.Calls);
        Assert.Equal((true, false), (container.links!["a"].Found, container.links["b"].Found));
        Assert.Equal(new[] { "editor" }, container.Steps);
        // The count is 3 although only 'more' held a sheet, so it counts the sheet properties and
        // not the values removed.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Line.EndsWith("Prop cleared: 3"));
    }

    [Fact]
    public async Task A_custom_bake_stops_at_the_first_failing_importer()
    {
        var container = new Tooling();
        var later = 0;

        // The second importer would raise the counter if it ran. A count of 0 with no recorded
        // steps shows that a failure skips both the later importers and the post-load.
        var baked = await container.BakeCustom(new[] { new Importer(_ => false), new Importer(_ => ++later > 0) });

        Assert.False(baked);
        Assert.Equal(0, later);
        Assert.Empty(container.Steps);
    }

    [Fact]
    public void Sub_sheets_list_their_properties_under_the_overridden_name()
    {
        var subSheets = new Tooling().GetSubSheets();

        Assert.Equal(new[] { "main" }, subSheets.Keys);
        Assert.Equal(new[] { "links", "tutorials", "more" }, subSheets["main"]);
    }

    /// <summary>
    /// Each case runs both checks, which share one message, so a single blank among key, atlas and
    /// sprite is enough. Null, empty and whitespace all count as blank.
    /// </summary>
    [Theory]
    [InlineData(null, "x", "x", true)]
    [InlineData("   ", "x", "x", true)]
    [InlineData("key", "", "x", true)]
    [InlineData("key", "atlas", " ", true)]
    [InlineData("key", "atlas", "icon", false)]
    public void Blank_asset_and_sprite_names_are_logged(string? key, string? atlas, string? sprite, bool logged)
    {
        var log = new MemoryLogSink();
        using var capture = EngineLog.Capture(log);

        SheetExt.CheckAsset(key);
        SheetExt.CheckSprite(atlas, sprite);

        Assert.Equal(logged, log.Entries.Any(e => e.Level == LogLevel.Error && e.Line.EndsWith("Asset key is null or whitespace")));
    }

    /// <summary>
    /// Validation takes two conditions: enabled alone gives false, enabled with IsPlaying false
    /// gives true, and disabling it gives false again.
    /// </summary>
    [Fact]
    public void Validation_is_needed_only_outside_the_game_and_while_enabled()
    {
        try
        {
            SheetExt.EnableValidation();
            Assert.False(SheetExt.IsValidationNeeded);
            SheetExt.IsPlaying = false;
            Assert.True(SheetExt.IsValidationNeeded);
            SheetExt.DisableValidation();
            Assert.False(SheetExt.IsValidationNeeded);
        }
        finally
        {
            SheetExt.DisableValidation();
        }
    }
}
