/*
 * Checks the interior content as a whole: the item configuration against templates, icons and
 * translations, and the furnished locations against the layer and placement rules. Location
 * assembles a location from its template, view, cleanables, trash, splats and furniture, and most
 * tests inspect that hierarchy directly. The overlap test needs physics, so it instantiates the
 * location in a running GameRuntime and steps it before querying.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using Restorer.App.Boot;
using Restorer.Content.Cleaning;
using Restorer.Content.Interior;
using Restorer.Content.Locations;
using Restorer.Content.Splats;
using Restorer.Content.Templates;
using Restorer.Content.Trash;
using Restorer.Economy.Interior;
using Restorer.Engine.Assets;
using Restorer.Engine.Loop;
using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;
using Restorer.Engine.Storage;

namespace Restorer.Game.Tests.Content;

public sealed class InteriorContentTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// The ids come from the configuration, so a newly configured location is covered by the
    /// theories without a change here.
    /// </summary>
    public static TheoryData<string> LocationIds => new(LocationsContent.Configs().Select(c => c.Id));

    // A location as the game builds it.
    private static SceneObject Location(string locationId)
    {
        // Single fails on an unknown or repeated id, so the literal ids used in tests must exist
        // in the configuration.
        var config = LocationsContent.Configs().Single(c => c.Id == locationId);
        var root = LocationTemplate.WithView(LocationsContent.Templates[config.AddressKey]());
        CleanablesContent.Apply(root);
        TrashContent.AddAll(root, TrashContent.DefaultSpots(locationId));
        SplatsContent.AddAll(root, SplatsContent.DefaultSpots(locationId));
        InteriorContent.Furnish(root, locationId);
        return root;
    }

    [Fact]
    public void Every_configured_item_has_a_template_under_the_items_label_an_icon_a_price_a_button_and_both_languages_name_it()
    {
        var configuration = InteriorContent.Configuration();
        // The runtime serves here only for its asset catalogue, and in-memory preferences keep the
        // test from writing stored ones.
        using var runtime = new GameRuntime(new DataPaths(Path.GetTempPath(), Path.GetTempPath()), new MemoryPreferences());
        var catalogue = runtime.Assets;
        InteriorContent.Register(catalogue);
        var atlas = ItemIcons.BuildAtlas();
        var tables = new[] { "en", "ru" }.Select(l => JObject.Parse(File.ReadAllText(Path.Combine(Assets, "localization", $"LocalizationTable.{l}.json")))).ToArray();

        // The sequences are compared in order, so the first item of each type must appear as
        // furniture, then decor, then appliances.
        Assert.Equal(new[] { InteriorItemType.Furniture, InteriorItemType.Decor, InteriorItemType.Appliances },
            configuration.Items.Select(c => c.InteriorType).Distinct());
        // Equal counts before and after Distinct mean that no type name is used twice; the next
        // line does the same for button ids.
        Assert.Equal(configuration.Items.Count, configuration.Items.Select(c => c.Type.Name).Distinct().Count());
        Assert.Equal(configuration.Items.Count, configuration.Items.Select(c => c.ButtonId).Distinct().Count());
        Assert.Equal(AssetKey.ItemsIconsAtlas, atlas.Name);
        foreach (var config in configuration.Items)
        {
            // Exactly one catalogue entry may carry the prefab id; a missing or doubled
            // registration fails here.
            var location = Assert.Single(catalogue.Locations, l => l.PrimaryKey == config.PrefabId);
            Assert.Contains(AssetLabel.Items, location.Labels);
            Assert.NotNull(atlas.GetSprite(config.SpriteId));
            Assert.True(config.Price > 0, config.Type.Name);
            Assert.False(string.IsNullOrWhiteSpace(config.ButtonId));
            foreach (var table in tables)
            {
                Assert.False(string.IsNullOrWhiteSpace((string?)table[config.NameToken]), config.NameToken);
                // Each item needs two entries per language: its name token and its type name in
                // lower case.
                Assert.False(string.IsNullOrWhiteSpace((string?)table[config.Type.Name.ToLowerInvariant()]), config.Type.Name.ToLowerInvariant());
            }
        }

        // The quest text is a format string, so a translation that loses the placeholder would no
        // longer name the item.
        Assert.All(tables, t => Assert.Contains("{0}", (string?)t["quest_PurchaseInterior"]));
        Assert.Contains(catalogue.Locations, l => l.PrimaryKey == AssetKey.ItemsIconsAtlas && l.Labels.Contains(AssetLabel.Atlas));
    }

    [Fact]
    public void Every_template_stands_on_its_origin_at_the_base_of_its_one_solid_collider_with_its_type_and_renderers()
    {
        foreach (var config in InteriorContent.Configuration().Items)
        {
            var template = InteriorItemTemplates.Build(config.PrefabId);
            var item = template.GetComponent<BaseInteriorItemComponent>();

            Assert.NotNull(item);
            Assert.Equal(config.Type, item!.InstanceItemType);
            var box = Assert.IsType<BoxCollider>(item.Collider);
            // The collider must sit on the template's root, not on a child.
            Assert.Same(template, box.SceneObject);
            Assert.False(box.IsTrigger);
            // A centre at half the height puts the underside at the origin: a box 2 high has its
            // centre at 1 and spans 0 to 2. An item placed at floor height then stands on the
            // floor.
            Assert.Equal(box.Size.Y / 2, box.Center.Y, 4);
            Assert.Equal((0f, 0f), (box.Center.X, box.Center.Z));
            Assert.Single(template.GetComponentsInChildren<Collider>(), c => c.Enabled);
            Assert.NotEmpty(item.Renderers);
            // The component's list must match a fresh search, in order, so a renderer added to a
            // template without being listed is caught.
            Assert.Equal(template.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(), item.Renderers);
        }
    }

    [Theory]
    [MemberData(nameof(LocationIds))]
    public void Every_location_has_pre_placed_items_of_configured_types_with_instance_ids_unique_within_it_standing_in_the_room(string locationId)
    {
        var root = Location(locationId);
        var items = root.GetComponentInChildren<InteriorItemCache>(true)!.ItemsOnScene;
        var configuration = InteriorContent.Configuration();

        Assert.NotEmpty(items);
        // The cache must hold what a search of the hierarchy finds, inactive items included and in
        // the same order.
        Assert.Equal(items, root.GetComponentsInChildren<BaseInteriorItemComponent>(true));
        // Ids are compared ordinally, so two that differ only in case count as different.
        Assert.Equal(items.Count, items.Select(i => i.InstanceId).Distinct(StringComparer.Ordinal).Count());
        Assert.All(items, i => Assert.False(string.IsNullOrWhiteSpace(i.InstanceId)));
        Assert.All(items, i => Assert.NotNull(configuration.GetConfigByType(i.InstanceItemType.Name)));
        var floor = root.Transform.Find("Collision/Floor")!.SceneObject.GetComponent<BoxCollider>()!;
        foreach (var item in items)
        {
            var at = item.Transform.Position;
            Assert.Equal(0f, at.Y, 3);
            // The item's origin must stay half a unit inside the floor's edge: on a floor 6 wide,
            // X may run from -2.5 to 2.5. The bounds use the floor's size alone, so they take the
            // room to be centred on zero.
            Assert.InRange(MathF.Abs(at.X), 0f, floor.Size.X / 2 - 0.5f);
            Assert.InRange(MathF.Abs(at.Z), 0f, floor.Size.Z / 2 - 0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(LocationIds))]
    public void No_pre_placed_item_overlaps_a_wall_fixed_furniture_or_anything_on_the_default_layer_as_it_stands_or_turned_straight(string locationId)
    {
        using var runtime = new GameRuntime(new DataPaths(Path.GetTempPath(), Path.GetTempPath()), new MemoryPreferences());
        runtime.Scenes.RegisterScene("location", _ => { });
        _ = runtime.Scenes.LoadSceneAsync("location");
        // The load is not awaited; this step must run before Instantiate so that there is a scene
        // to put the location in.
        runtime.Step(0.1f);
        var live = runtime.Scenes.Instantiate(Location(locationId));
        // Another step runs between placing the location and querying it, so the physics world can
        // take in the new colliders.
        runtime.Step(0.1f);
        var hits = new Collider[16];
        // Default is a layer number and has to be shifted into a bit, whereas BlockingMask is
        // already a mask.
        const int mask = (1 << GameLayers.Default) | GameLayers.BlockingMask;

        foreach (var item in live.GetComponentsInChildren<BaseInteriorItemComponent>())
        {
            var box = (BoxCollider)item.Collider!;
            // Only the height of the box centre is added, since the template test holds its X and
            // Z at zero.
            var centre = item.Transform.Position + new Vector3(0, box.Center.Y, 0);
            // The box is tested as placed and again with no rotation, so a piece set at an angle
            // must also have room when straightened.
            foreach (var rotation in new[] { item.Transform.Rotation, Quaternion.Identity })
            {
                var count = runtime.PhysicsWorld.OverlapBox(centre, box.Size / 2, rotation, mask, hits);
                // The hits array is reused between queries, so only the first count entries belong
                // to this one. The item's own collider always lies in the box and is left out.
                var others = hits.Take(count).Where(c => c.SceneObject != item.SceneObject).Select(c => c.SceneObject.Transform.Parent?.SceneObject.Name + "/" + c.SceneObject.Name);
                Assert.True(!others.Any(), $"{locationId} {item.InstanceId} overlaps {string.Join(", ", others)}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(LocationIds))]
    public void The_floor_and_furniture_tops_are_surfaces_walls_and_fixed_pieces_block_and_nothing_else_moves_layer(string locationId)
    {
        var root = Location(locationId);
        // Fixed pieces are the colliders under Static; the room shell is the direct children of
        // Collision. The test sorts each collider into one of these groups or the rest.
        var fixedColliders = root.Transform.Find("Static")!.SceneObject.GetComponentsInChildren<Collider>(true);
        var room = root.Transform.Find("Collision")!;

        Assert.Equal(GameLayers.Arrangeable, room.Find("Floor")!.SceneObject.Layer);
        Assert.All(room.Children.Where(c => c.SceneObject.Name != "Floor"), c => Assert.Equal(GameLayers.Blocking, c.SceneObject.Layer));
        Assert.All(fixedColliders, c => Assert.Contains(c.SceneObject.Layer, new[] { GameLayers.Arrangeable, GameLayers.Blocking }));
        // The line above would also pass if all fixed pieces were surfaces, so at least one must
        // block.
        Assert.Contains(fixedColliders, c => c.SceneObject.Layer == GameLayers.Blocking);
        // What remains are colliders that are neither fixed furniture nor room shell, such as
        // those on loose items; they must stay on the default layer.
        var others = root.GetComponentsInChildren<Collider>(true).Except(fixedColliders)
            .Where(c => c.SceneObject.Transform.Parent != room);
        Assert.All(others, c => Assert.Equal(GameLayers.Default, c.SceneObject.Layer));
        // Renderers must stay on the default layer, so a layer may be changed only on objects that
        // carry a collider without a mesh renderer.
        Assert.All(root.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true), r => Assert.Equal(GameLayers.Default, r.SceneObject.Layer));
    }

    [Fact]
    public void Tables_desks_and_worktops_are_surfaces_and_sofas_are_not()
    {
        // Pieces with a usable top are expected on the surface layer, while seats and tall pieces
        // only block.
        var office = Location(GameConst.ShelterLocation);
        var kitchen = Location("kitchen");

        Assert.Equal(GameLayers.Arrangeable, Layer(office, "Desk"));
        Assert.Equal(GameLayers.Arrangeable, Layer(office, "CoffeeTable"));
        Assert.Equal(GameLayers.Blocking, Layer(office, "Sofa"));
        Assert.Equal(GameLayers.Blocking, Layer(office, "Bookcase"));
        Assert.Equal(GameLayers.Arrangeable, Layer(kitchen, "BaseUnits"));
        Assert.Equal(GameLayers.Blocking, Layer(kitchen, "Fridge"));
    }

    [Fact]
    public void The_layers_are_neither_the_ignore_raycast_nor_the_held_tool_layer()
    {
        // Sharing a number with either layer would mix surfaces or obstacles with objects that are
        // treated differently, so the four uses must stay apart.
        Assert.DoesNotContain(Physics.IgnoreRaycastLayer, new[] { GameLayers.Arrangeable, GameLayers.Blocking });
        Assert.DoesNotContain(Restorer.Content.Player.CameraRig.HeldToolLayer, new[] { GameLayers.Arrangeable, GameLayers.Blocking });
        Assert.NotEqual(GameLayers.Arrangeable, GameLayers.Blocking);
    }

    /// <summary>
    /// Looks a piece up by the name of the collider's parent, not of the collider's own object, and
    /// reports the first match. An unknown piece name makes First throw, so a renamed piece fails
    /// the test.
    /// </summary>
    private static int Layer(SceneObject root, string piece)
        => root.Transform.Find("Static")!.SceneObject.GetComponentsInChildren<Collider>(true)
            .First(c => c.SceneObject.Transform.Parent!.SceneObject.Name == piece).SceneObject.Layer;
}
