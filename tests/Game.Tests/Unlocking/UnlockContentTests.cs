/*
 * Checks the shipped balance file, HUD and window templates against each other instead of using
 * made-up rows. Balance loads the default file and Content reads its content sheet, failing on any
 * read error before a test looks at a row. The first two tests compare the HUD listeners and the
 * quest lists with those rows, and the last gathers the label tokens of the store and house
 * templates and looks each one up in every available locale.
 */
using Newtonsoft.Json.Linq;
using Restorer.Content.Store;
using Restorer.Economy.Content;
using Restorer.Engine.Localization;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Engine.Tables;
using Restorer.Services.Localization;
using Restorer.UI.Widgets;

namespace Restorer.Game.Tests.Unlocking;

/// <summary>The authored unlocks: the HUD buttons follow real content rows, and no order needs the store before it can open.</summary>
public sealed class UnlockContentTests
{
    /// <summary>
    /// Sheets are stored as JSON text inside string properties, so callers cast the property to
    /// string and parse it a second time.
    /// </summary>
    private static JObject Balance() => JObject.Parse(File.ReadAllText(Path.Combine(DataPaths.DefaultStreamingAssetsPath, "Balance_default.json")));

    private static ContentSheet Content()
    {
        var errors = new List<SheetError>();
        var sheet = SheetReader.Read<ContentSheet>("content", (string)Balance()["content"]!, errors.Add)!;
        Assert.Empty(errors);
        return sheet;
    }

    [Fact]
    public void The_hud_buttons_follow_rows_of_the_content_sheet_and_the_orders_board_is_open_from_the_start()
    {
        var sheet = Content();
        var hud = SceneObject.CreateTemplate("Hud");
        // The returned objects are not needed; ToList enumerates the result to its end, so a
        // lazily written Build would still do all its work on the shared hud before the store part
        // is built.
        Restorer.Content.Office.OfficeHudContent.Build(hud).ToList();
        var listeners = StoreHudContent.Build(hud).SelectMany(o => o.GetComponentsInChildren<UIContentListener>(includeInactive: true)).ToArray();
        // The comparison is ordered: the store button's listener must come before the orders
        // button's, and an additional listener fails the test too.
        Assert.Equal(new[] { StoreHudContent.StoreButtonContent, StoreHudContent.OrdersButtonContent }, listeners.Select(l => l._contentId));
        foreach (var listener in listeners) Assert.True(sheet.Contains(listener._contentId), listener._contentId);
        Assert.True(sheet[StoreHudContent.OrdersButtonContent].ManualUnlock);

        var store = sheet[StoreHudContent.StoreButtonContent];
        Assert.False(store.ManualUnlock);
        Assert.Equal(UnlockType.QuestCompleted, store.UnlockType);
        Assert.NotNull(ContentSheet.Row.ReadQuestCondition(store.UnlockDataJSON, out _));
    }

    [Fact]
    public void No_important_purchase_quest_sits_where_the_store_button_cannot_have_unlocked()
    {
        var store = Content()[StoreHudContent.StoreButtonContent];
        // The quest kind is taken from the store's own unlock condition, so the check follows the
        // sheet when that condition changes.
        var unlockKind = ContentSheet.Row.ReadQuestCondition(store.UnlockDataJSON, out _)!.Type.ToString();
        var quests = JArray.Parse((string)Balance()["quest"]!);
        // Without this, an empty quest sheet would skip the loop and pass.
        Assert.NotEmpty(quests);
        foreach (var location in quests)
        {
            var rows = location["Arr"]!.ToArray();
            // The nullable casts turn a missing Type or IsImportant into null, which equals
            // neither value, so a purchase quest without IsImportant counts as not important and
            // does not make its location need the store.
            var needsStore = rows.Any(q => (string?)q["Type"] == "PurchaseInterior" && (bool?)q["IsImportant"] == true);
            if (!needsStore) continue;
            // Every location can be reached with the store still locked, so one that needs a purchase must unlock it itself.
            Assert.True(rows.Any(q => (string?)q["Type"] == unlockKind && (bool?)q["IsImportant"] == true),
                $"'{location["Id"]}' has an important purchase quest but no important {unlockKind} quest to unlock the store first");
        }
    }

    [Fact]
    public async Task Every_store_and_house_label_reads_in_English_and_Russian()
    {
        var tokens = new List<string>();
        foreach (var config in StoreContent.Tabs().Configs) tokens.Add(config.NameToken);
        var templates = new[]
        {
            StoreWindowTemplate.Build(), ItemDetailsWindowTemplate.Build(), InteriorCardViewTemplate.Build(), StoreTabViewTemplate.Build(),
            StoreHudContent.BuildStoreButton(SceneObject.CreateTemplate("Hud")).SceneObject,
        }.Concat(ExtraTemplates());
        // Inactive children are included so that labels hidden when the template is built are
        // checked as well.
        foreach (var template in templates)
            tokens.AddRange(template.GetComponentsInChildren<TranslatedText>(includeInactive: true).Select(l => l._token));
        Assert.NotEmpty(tokens);

        var system = new LocalizationSystem(Path.Combine(DataPaths.DefaultStreamingAssetsPath, "localization"), "en");
        await system.InitializeAsync();
        foreach (var locale in system.AvailableLocales)
        {
            var table = await system.GetTableAsync(TableTranslator.LocalizationTableName, locale);
            // A token fails when it is missing, blank or translated to itself, since text equal to
            // its token would show the raw key to the player.
            foreach (var token in tokens.Distinct())
                Assert.True(table.TryGetValue(token, out var text) && !string.IsNullOrWhiteSpace(text) && text != token,
                    $"\"{token}\" has no text in {locale.Code}");
        }
    }

    private static IEnumerable<SceneObject> ExtraTemplates() => new[] { Restorer.Content.HouseUnlock.HouseUnlockWindowTemplate.Build() };
}
