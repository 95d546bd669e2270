/*
 * Defines the interior items and derives from one table both their store configuration and their
 * asset registrations. A new row in Items reaches Configuration and Register without further
 * change, but its prefab id also needs a case in InteriorItemTemplates.Build and its type an icon
 * in ItemIcons. Furnish sets up a location: it sorts the layers, then passes the location's
 * default spots to AddAll. AddAll turns each spot's type into a prefab id through the
 * configuration, builds the item and lists its component in the location's InteriorItemCache.
 */
using Restorer.Content.Textures;
using System.Numerics;
using Restorer.App.Boot;
using Restorer.Economy.Interior;
using Restorer.Engine.Assets;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Interior;

/// <summary>
/// The interior items: their configuration, their templates under the label "Items" keyed by prefab id, their
/// icons, and the items pre-placed in each location.
/// </summary>
public static class InteriorContent
{
    /// <summary>
    /// These type names also serve as sprite ids and, in lower case, as the ends of the name tokens
    /// and buy button ids: "FloorLamp" gives "item_floorlamp" and "store_buy_floorlamp". Renaming
    /// one therefore means renaming its icon, token and button too.
    /// </summary>
    public const string Sofa = "Sofa";
    public const string Armchair = "Armchair";
    public const string FloorLamp = "FloorLamp";
    public const string Rug = "Rug";
    public const string PottedPlant = "PottedPlant";
    public const string Shelf = "Shelf";
    public const string FramedPicture = "FramedPicture";
    public const string SideTable = "SideTable";
    public const string Television = "Television";

    /// <summary>
    /// Prefab ids are the template keys in the asset catalogue and the cases
    /// InteriorItemTemplates.Build switches on; an id without a case makes Build throw.
    /// </summary>
    public const string SofaPrefab = "Item_Sofa";
    public const string ArmchairPrefab = "Item_Armchair";
    public const string FloorLampPrefab = "Item_FloorLamp";
    public const string RugPrefab = "Item_Rug";
    public const string PottedPlantPrefab = "Item_PottedPlant";
    public const string ShelfPrefab = "Item_Shelf";
    public const string FramedPicturePrefab = "Item_FramedPicture";
    public const string SideTablePrefab = "Item_SideTable";
    public const string TelevisionPrefab = "Item_Television";

    /// <summary>
    /// Row order is the order of the items in the configuration.
    /// </summary>
    private static readonly (string Type, InteriorItemType Kind, string Prefab, float Price)[] Items =
    {
        (Sofa, InteriorItemType.Furniture, SofaPrefab, 450),
        (Armchair, InteriorItemType.Furniture, ArmchairPrefab, 220),
        (Shelf, InteriorItemType.Furniture, ShelfPrefab, 180),
        (SideTable, InteriorItemType.Furniture, SideTablePrefab, 90),
        (Rug, InteriorItemType.Decor, RugPrefab, 120),
        (PottedPlant, InteriorItemType.Decor, PottedPlantPrefab, 60),
        (FramedPicture, InteriorItemType.Decor, FramedPicturePrefab, 75),
        (FloorLamp, InteriorItemType.Appliances, FloorLampPrefab, 110),
        (Television, InteriorItemType.Appliances, TelevisionPrefab, 380),
    };

    /// <summary>Localisation token of an item's name.</summary>
    public static string NameToken(string type) => "item_" + type.ToLowerInvariant();

    public static InteriorItemsConfiguration Configuration()
    {
        // A new object on each call, so adding to one result leaves the others as they were.
        var configuration = new InteriorItemsConfiguration();
        foreach (var (type, kind, prefab, price) in Items)
            configuration._items.Add(new InteriorItemConfig
            {
                _type = new ItemType(type),
                _interiorType = kind,
                _prefabId = prefab,
                _spriteId = type,
                _nameToken = NameToken(type),
                _buttonId = "store_buy_" + type.ToLowerInvariant(),
                _price = price,
                _showInStore = true,
            });
        return configuration;
    }

    public static void Register(AssetCatalogue assets)
    {
        // The loop variable is new on each pass, so each lambda keeps its own prefab id and not
        // the last one.
        foreach (var (_, _, prefab, _) in Items) assets.AddTemplate(prefab, () => InteriorItemTemplates.Build(prefab), AssetLabel.Items);
        assets.AddPaintedAtlas(AssetKey.ItemsIconsAtlas, ItemIcons.BuildAtlas, AssetLabel.Atlas);
    }

    /// <summary>The items standing in a location when it is first entered; instance ids are unique per location.</summary>
    public static IReadOnlyList<InteriorSpot> DefaultSpots(string locationId) => locationId switch
    {
        GameConst.ShelterLocation => new InteriorSpot[]
        {
            new(Armchair, "armchair_1", new Vector3(-0.55f, 0, -1.45f), 0),
            new(SideTable, "side_table_1", new Vector3(0.15f, 0, -1.75f), 0),
            new(PottedPlant, "plant_1", new Vector3(-2.3f, 0, -0.85f), 0),
        },
        "flat" => new InteriorSpot[]
        {
            new(Armchair, "armchair_1", new Vector3(2.15f, 0, 0.55f), 0),
            new(SideTable, "side_table_1", new Vector3(-2.3f, 0, 0.2f), 0),
            new(Shelf, "shelf_1", new Vector3(-1.25f, 0, -2.05f), 180),
        },
        "kitchen" => new InteriorSpot[]
        {
            new(PottedPlant, "plant_1", new Vector3(-2.28f, 0, 1.2f), 0),
            new(SideTable, "side_table_1", new Vector3(-2.15f, 0, 0.45f), 0),
        },
        "garage" => new InteriorSpot[]
        {
            new(FloorLamp, "floor_lamp_1", new Vector3(2.85f, 0, 0.5f), 0),
            new(SideTable, "side_table_1", new Vector3(2.75f, 0, -0.45f), 0),
        },
        _ => Array.Empty<InteriorSpot>(),
    };

    /// <summary>Puts the location's pre-placed items under its item cache and sorts its colliders onto their layers.</summary>
    public static void Furnish(SceneObject locationRoot, string locationId)
    {
        // Runs before AddAll, so this pass sees only what the location already holds and not the
        // items placed on the next line.
        LocationLayers.Apply(locationRoot);
        AddAll(locationRoot, DefaultSpots(locationId));
    }

    /// <summary>Adds every spot in order, listed in the location's item cache, and gives the new items.</summary>
    public static List<BaseInteriorItemComponent> AddAll(SceneObject locationRoot, IEnumerable<InteriorSpot> spots)
    {
        // The search includes inactive objects, so a location that is still switched off can be
        // furnished. Without a cache it throws before any item is built.
        var cache = locationRoot.GetComponentInChildren<InteriorItemCache>(includeInactive: true)
                    ?? throw new InvalidOperationException($"Location '{locationRoot.Name}' has no {nameof(InteriorItemCache)}");
        var added = new List<BaseInteriorItemComponent>();
        foreach (var spot in spots)
        {
            // An unknown type stops the loop here; the items of earlier spots are by then already
            // in the scene and in the cache.
            var prefab = Configuration().GetConfigByType(spot.Type)?.PrefabId
                         ?? throw new InvalidOperationException($"No interior item of type '{spot.Type}' is configured");
            // Built directly and not through the asset catalogue, because the instance id has to
            // be passed in.
            var item = InteriorItemTemplates.Build(prefab, spot.InstanceId);
            item.Name = spot.InstanceId;
            // With worldPositionStays off and the local values set next, a spot's position and yaw
            // count from the cache's transform.
            item.Transform.SetParent(cache.Transform, worldPositionStays: false);
            item.Transform.LocalPosition = spot.At;
            // Yaw is in degrees. Items face local -Z, so the 180 of the flat's shelf turns its
            // front towards +Z.
            item.Transform.LocalEulerAngles = new Vector3(0, spot.Yaw, 0);
            // Cannot be null as long as InteriorItemTemplates.Item puts the component on the root
            // it returns.
            var component = item.GetComponent<BaseInteriorItemComponent>()!;
            // The cache gathers the items of the whole location, while the returned list holds
            // only those of this call.
            cache.ItemsOnScene.Add(component);
            added.Add(component);
        }

        return added;
    }
}
