/*
 * Checks the authored content directly, without starting a game. One test samples the pixels of
 * each configured client portrait to see that it exists, is richly coloured and differs from the
 * others. The other gathers text tokens from the order configuration and the window templates and
 * looks each one up in the table of each available locale.
 */
using Restorer.UI.Widgets;
using Restorer.Content.Office;
using Restorer.Content.Orders;
using Restorer.Engine.Localization;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;
using Restorer.Services.Localization;

namespace Restorer.Game.Tests.Office;

/// <summary>The authored office content: every client has a real portrait, every label and order text is translated.</summary>
public sealed class OfficeContentTests
{
    [Fact]
    public void Every_configured_photo_is_a_portrait_of_its_own_in_the_orders_atlas()
    {
        var atlas = ClientPortraits.BuildAtlas();
        var configured = OrdersContent.Configuration()._photoContainer.Photos.SelectMany(p => p.IconIds).ToArray();
        // Holds one colour signature per portrait seen so far; adding one that is already there
        // fails the test.
        var looks = new HashSet<string>();

        foreach (var id in configured)
        {
            var sprite = atlas.GetSprite(id);
            Assert.True(sprite != null, $"no portrait '{id}'");
            var colours = new HashSet<(byte, byte, byte, byte)>();
            var texture = sprite!.Texture;
            // Samples every second pixel in both directions, a quarter of the picture, which is
            // enough to count colours.
            for (var y = 0; y < texture.Height; y += 2)
            for (var x = 0; x < texture.Width; x += 2)
                colours.Add(texture.GetPixel(x, y).ToBytes());
            Assert.True(colours.Count > 60, $"'{id}' has only {colours.Count} colours: a flat picture, not a portrait");
            // The signature is the 40 lowest colours in sorted order, so it does not depend on
            // where they occur in the picture. An id configured twice fails here too, as its
            // signature repeats.
            Assert.True(looks.Add(string.Join(",", colours.OrderBy(c => c).Take(40))), $"'{id}' looks like another portrait");
        }
    }

    [Fact]
    public async Task Every_office_label_and_order_text_reads_in_English_and_Russian()
    {
        // Named by hand; the other tokens are collected from the configuration and the templates
        // below.
        var tokens = new List<string> { "start", "continue", "free" };
        var configuration = OrdersContent.Configuration();
        tokens.AddRange(configuration.OrdersInfo.Select(c => c.Name));
        tokens.AddRange(configuration.Message.SelectMany(m => new[] { m.Theme, m.Message }));
        // Inactive labels are included, since a label hidden in the template can be shown later.
        foreach (var template in new[] { OrdersWindowTemplate.Build(), OrderDetailsWindowTemplate.Build(), OrderViewTemplate.Build(), QuestWindowTemplate.Build() })
            tokens.AddRange(template.GetComponentsInChildren<TranslatedText>(includeInactive: true).Select(l => l._token));
        var hud = SceneObject.CreateTemplate("Hud");
        foreach (var built in OfficeHudContent.Build(hud)) tokens.AddRange(built.GetComponentsInChildren<TranslatedText>(includeInactive: true).Select(l => l._token));

        var system = new LocalizationSystem(Path.Combine(DataPaths.DefaultStreamingAssetsPath, "localization"), "en");
        await system.InitializeAsync();
        // Goes by the locales the system reports, so a newly added one is checked without a change
        // here.
        foreach (var locale in system.AvailableLocales)
        {
            var table = await system.GetTableAsync(TableTranslator.LocalizationTableName, locale);
            // A text equal to its token counts as missing: "start" for the token "start" fails,
            // while "Start" passes.
            foreach (var token in tokens.Distinct())
                Assert.True(table.TryGetValue(token, out var text) && !string.IsNullOrWhiteSpace(text) && text != token,
                    $"\"{token}\" has no text in {locale.Code}");
        }
    }
}
