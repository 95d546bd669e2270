/*
 * Checks the quest data in the balance and localization files against the content that code builds
 * for the locations. Rows reads the quest sheet and Room assembles a location's objects without
 * running a scene, so ids written in the sheet can be compared with ids listed in the room's
 * caches. The first test proves that trash and splat ids can serve as lookup keys, and the second
 * builds on that when it resolves the objects named by quests. The last test checks that the
 * tokens shown to the player have texts in both languages.
 */
using Newtonsoft.Json.Linq;
using Restorer.Content.Interior;
using Restorer.Content.Locations;
using Restorer.Economy.Interior;
using Restorer.Content.Splats;
using Restorer.Content.Templates;
using Restorer.Content.Trash;
using Restorer.Engine.Scenes;
using Restorer.Progress.Quests;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Game.Tests.Quests;

public sealed class QuestContentTests
{
    /// <summary>
    /// Compared with the sheet's row ids by exact spelling and case, so a location added to the
    /// sheet must be added here too, and to the InlineData of the first test.
    /// </summary>
    private static readonly string[] LocationIds = { "Shelter", "flat", "kitchen", "garage" };
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// The cache children are created before the content, because the tests read trash, splats and
    /// items back through those caches and not from the spot lists.
    /// </summary>
    private static SceneObject Room(string locationId)
    {
        var root = SceneObject.CreateTemplate(locationId);
        foreach (var cache in LocationsContent.CacheNames) root.Child(cache);
        LocationTemplate.WithView(root);
        TrashContent.AddAll(root, TrashContent.DefaultSpots(locationId));
        SplatsContent.AddAll(root, SplatsContent.DefaultSpots(locationId));
        InteriorContent.AddAll(root, InteriorContent.DefaultSpots(locationId));
        return root;
    }

    /// <summary>
    /// The balance file holds the sheet as a string inside JSON, so it is parsed twice: once to
    /// reach the "quest" property and once to turn its text into rows.
    /// </summary>
    private static QuestRow[] Rows()
    {
        var sheet = (string)JObject.Parse(File.ReadAllText(Path.Combine(Assets, "Balance_default.json")))["quest"]!;
        return Newtonsoft.Json.JsonConvert.DeserializeObject<QuestRow[]>(sheet)!;
    }

    [Theory]
    [InlineData("Shelter")]
    [InlineData("flat")]
    [InlineData("kitchen")]
    [InlineData("garage")]
    public void Every_piece_and_splat_has_an_instance_id_unique_within_its_location_and_is_listed_in_its_cache(string locationId)
    {
        var root = Room(locationId);
        var trash = root.GetComponentInChildren<TrashCache>(true)!.TrashOnScene;
        var splats = root.GetComponentInChildren<SplatsCache>(true)!.SplatsOnScene;

        Assert.NotEmpty(trash);
        Assert.NotEmpty(splats);
        // Trash and splat ids go into one list, so a piece and a splat that share an id fail just
        // as two pieces would.
        var ids = trash.Select(t => t.InstanceId).Concat(splats.Select(s => s.InstanceId)).ToList();
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        Assert.All(ids, id => Assert.DoesNotContain(' ', id));
        // Assert.Equal compares sequences in order: the cache must list the same components as a
        // search of the hierarchy, inactive ones included, and in the same order.
        Assert.Equal(trash, root.GetComponentsInChildren<TrashComponent>(true));
        Assert.All(trash, t => Assert.NotEmpty(t.Colliders));
        Assert.All(splats, s => Assert.NotNull(s._collider));
    }

    [Fact]
    public void Every_location_has_important_and_optional_quests_whose_parameters_parse_and_whose_named_objects_exist()
    {
        var rows = Rows();
        // Both sides are sorted, so the row order is free, but a missing, extra or duplicate
        // location fails.
        Assert.Equal(LocationIds.OrderBy(i => i), rows.Select(r => r.Id).OrderBy(i => i));

        foreach (var row in rows)
        {
            var configs = row.ConvertToGameReadyConfigs().Configs;
            // Conversion leaves out an element whose parameters cannot be read, so equal counts
            // prove that none was dropped.
            Assert.Equal(row.Arr.Count, configs.Length);
            Assert.Contains(configs, c => c.IsImportant);
            Assert.Contains(configs, c => !c.IsImportant);
            Assert.Equal(configs.Length, configs.Select(c => c.Id).Distinct().Count());

            var room = Room(row.Id);
            var trash = room.GetComponentInChildren<TrashCache>(true)!.TrashOnScene.Select(t => t.InstanceId).ToHashSet();
            var splats = room.GetComponentInChildren<SplatsCache>(true)!.SplatsOnScene.Select(s => s.InstanceId).ToHashSet();
            var items = room.GetComponentInChildren<InteriorItemCache>(true)!.ItemsOnScene.Select(i => i.InstanceId).ToHashSet();
            // A purchase quest names an item type from the configuration, not an instance standing
            // in the room.
            var types = InteriorContent.Configuration().Items.Select(c => c.Type.Name).ToHashSet();
            foreach (var config in configs)
            {
                // A type pattern does not match null, so a config without parameters ends in the
                // default branch and fails there.
                switch (config.Params)
                {
                    case RemoveTrashParams p: Assert.All(p.Ids, id => Assert.Contains(id, trash)); break;
                    case RemoveSplatParams p: Assert.All(p.Ids, id => Assert.Contains(id, splats)); break;
                    case CleanObjectParams p: Assert.True(p.All, $"{row.Id} quest {config.Id}"); break;
                    case PlaceInteriorParams p: Assert.All(p.Ids, id => Assert.Contains(id, items)); break;
                    case PurchaseInteriorParams p: Assert.Contains(p.Id, types); break;
                    default: Assert.Fail($"{row.Id} quest {config.Id} is of a kind not built yet"); break;
                }
            }
        }

        var kinds = rows.SelectMany(r => r.Arr).Select(e => e.Type).Distinct().ToArray();
        // The expected kinds stand in enum order to match the sort; the sheet must use each of
        // them at least once and no other.
        Assert.Equal(new[] { QuestType.RemoveTrash, QuestType.RemoveSplat, QuestType.CleanObject, QuestType.PlaceInterior, QuestType.PurchaseInterior },
            kinds.OrderBy(k => k));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_quest_client_and_message_token_has_a_text(string locale)
    {
        var table = JObject.Parse(File.ReadAllText(Path.Combine(Assets, "localization", $"LocalizationTable.{locale}.json")));
        var configuration = Restorer.Content.Orders.OrdersContent.Configuration();
        // An empty token falls back to the quest type, as in "quest_RemoveTrash", so those generic
        // keys need texts as well.
        var tokens = Rows().SelectMany(r => r.Arr).Select(e => e.LocalizationToken.Length > 0 ? e.LocalizationToken : "quest_" + e.Type)
            .Concat(configuration.OrdersInfo.Select(c => c.Name))
            .Concat(configuration.Message.SelectMany(m => new[] { m.Theme, m.Message }));

        // A missing key yields null, which fails the same check as a blank text.
        Assert.All(tokens, token => Assert.False(string.IsNullOrWhiteSpace((string?)table[token]), $"'{token}' has no {locale} text"));
    }
}
