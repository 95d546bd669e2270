/*
 * Checks the tutorial rows in the shipped balance file against the content they refer to. The
 * first test builds the window and HUD templates, gathers their button ids into one set for the
 * office and one for the order, and looks up the ids each row names. The second collects the
 * message tokens of the steps and looks them up in the English and Russian tables. No game is
 * started, so a renamed button or a missing text shows up here without a replay.
 */
using Newtonsoft.Json.Linq;
using Restorer.Content.Office;
using Restorer.Content.Orders;
using Restorer.Content.Settings;
using Restorer.Content.Tutorials;
using Restorer.Engine.Scenes;
using Restorer.UI.Buttons;

namespace Restorer.Game.Tests.Tutorials;

/// <summary>The shipped tutorial rows name only buttons that the scene where each row runs can show.</summary>
public sealed class FirstRunTutorialContentTests
{
    // The office act runs on a new save's first scene; every later act runs inside the order.
    private static readonly string[] OfficeRows = { "first_office", "first_back" };

    [Fact]
    public void Every_button_id_a_step_condition_or_trigger_names_exists_in_the_scene_of_its_row()
    {
        var rows = ShippedRows();
        // Makes sure the sheet was really read; with no rows the loop below would find nothing
        // missing and pass.
        Assert.Contains(rows, r => (string?)r["Id"] == "first_office");
        var hud = ButtonIds(HudRoot());
        // Order cards get their button ids at run time as prefix plus number, counted from 1 to
        // OrdersPerDay, so they are generated here instead of read from a template.
        var orders = OrdersContent.Configuration();
        var office = hud.Concat(ButtonIds(OrdersWindowTemplate.Build())).Concat(ButtonIds(OrderDetailsWindowTemplate.Build()))
            .Concat(Enumerable.Range(1, orders.OrdersPerDay).Select(n => orders.DetailsButtonIdPrefix + n)).ToHashSet();
        // In the order: the HUD with its tools and result button, the tutorial windows, the store with its cards, the results.
        var order = hud.Concat(ButtonIds(TutorialWindowTemplates.BuildLook())).Concat(ButtonIds(TutorialWindowTemplates.BuildMovement()))
            .Concat(ButtonIds(Restorer.Content.Store.StoreWindowTemplate.Build())).Concat(ButtonIds(Restorer.Content.Store.ItemDetailsWindowTemplate.Build()))
            .Concat(Restorer.Content.Interior.InteriorContent.Configuration()._items.Select(i => i.ButtonId))
            .Concat(Restorer.Content.Tools.ToolsContent.Configuration()._tools.Select(t => t.ButtonId))
            .Concat(ButtonIds(Restorer.Content.Results.ResultsWindowTemplate.Build()))
            .Append(Restorer.Content.Results.ResultsContent.ResultButtonId).ToHashSet();

        // Misses are collected so that one failure lists them together.
        var missing = new List<string>();
        foreach (var row in rows)
        {
            var id = (string)row["Id"]!;
            // A row not named in OfficeRows is checked against the order's buttons, so a new row
            // that runs in the office has to be added to that array.
            var scene = OfficeRows.Contains(id) ? office : order;
            // A button trigger listens where its click happens: the order is started from the office, and the way
            // back is taken from the results inside the order.
            if ((string?)row["TriggerType"] == "Button" && (string?)JObject.Parse((string)row["TriggerJSON"]!)["ButtonId"] is { } trigger
                && !office.Contains(trigger) && !order.Contains(trigger))
                missing.Add($"{id}: trigger {trigger}");
            foreach (var named in NamedButtons(row))
                if (!scene.Contains(named)) missing.Add($"{id}: {named}");
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void The_first_run_rows_load_as_runnable_and_their_texts_exist_in_both_languages()
    {
        var rows = ShippedRows();
        // Steps without StepJSON or without a MessageToken show no text and are left out.
        var tokens = rows.SelectMany(r => r["Arr"]!).Select(e => (string?)e["StepJSON"]).Where(j => j != null)
            .Select(j => JObject.Parse(j!)).Select(o => (string?)o["MessageToken"]).Where(t => t != null).ToList();
        // Assert.All passes on an empty list, so this guards the language checks below.
        Assert.NotEmpty(tokens);
        foreach (var language in new[] { "en", "ru" })
        {
            var table = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "localization", $"LocalizationTable.{language}.json")));
            // A key absent from the table reads as null and fails just like a blank text.
            Assert.All(tokens, t => Assert.False(string.IsNullOrWhiteSpace((string?)table[t!]), $"{language}: {t}"));
        }
    }

    /// <summary>
    /// The "tutorial" entry is a string that itself holds a JSON array, so it is parsed a second
    /// time.
    /// </summary>
    private static List<JObject> ShippedRows()
    {
        var balance = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Balance_default.json")));
        return JArray.Parse((string)balance["tutorial"]!).Cast<JObject>().ToList();
    }

    /// <summary>
    /// A step can name buttons in three places: the ButtonId of its StepJSON, the ConditionJSON
    /// array when it completes on a button, and the AllowedButtons array. Each is JSON text inside
    /// a string and needs its own parse. An id named in several places is returned several times.
    /// </summary>
    private static IEnumerable<string> NamedButtons(JObject row)
    {
        foreach (var elem in row["Arr"]!)
        {
            if ((string?)elem["StepJSON"] is { } step && JObject.Parse(step)["ButtonId"] is { } button) yield return (string)button!;
            // ConditionJSON is read as a list of ids only under this condition; other conditions
            // are not searched for buttons.
            if ((string?)elem["CompleteCondition"] == "Button")
                foreach (var id in JArray.Parse((string)elem["ConditionJSON"]!)) yield return (string)id!;
            if ((string?)elem["AllowedButtons"] is { } allowed)
                foreach (var id in JArray.Parse(allowed)) yield return (string)id!;
        }
    }

    private static SceneObject HudRoot()
    {
        var root = SceneObject.CreateTemplate("Hud");
        // Build hands back a sequence, and the empty loop walks it to the end so that any building
        // done during enumeration takes place. The values themselves are not needed.
        foreach (var _ in OfficeHudContent.Build(root)) { }
        SettingsContent.BuildHudButton(root);
        Restorer.Content.Store.StoreHudContent.BuildStoreButton(root);
        return root;
    }

    /// <summary>
    /// Templates may hold inactive parts, so those are searched too. Buttons with an empty id
    /// cannot be named by a row and are dropped.
    /// </summary>
    private static IEnumerable<string> ButtonIds(SceneObject root)
        => root.GetComponentsInChildren<BaseButton>(includeInactive: true).Select(b => b.Id).Where(id => id.Length > 0);
}
