/*
 * Builds the scene object for an interior item from its prefab id. Build picks the item type, the
 * collider size and a drawing method, and passes them to Item, which does the work common to all
 * items: collider, drawing, merging and component. The drawing methods either call the room
 * furniture builders or assemble the piece from the shapes of a shared LocationKit. That kit and
 * the rug and art materials are created at first use and then shared by all items built later.
 */
using System.Numerics;
using Restorer.Content.Locations;
using Restorer.Content.Textures;
using Restorer.Economy.Interior;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Interior;

/// <summary>
/// The interior item templates. Each stands on its origin at the base of its one box collider, front towards
/// local -Z, with the item component on the root; the furniture builders of the rooms draw them.
/// </summary>
public static class InteriorItemTemplates
{
    // A kit only for its shared materials and shape helpers; its own room is never used.
    private static readonly Lazy<LocationKit> SharedKit = new(() => new LocationKit("InteriorItems", 1f, 1f, 1f, dust: 0f));
    /// <summary>
    /// Lazy, so the texture is painted when the first rug is drawn and then reused by later rugs.
    /// </summary>
    private static readonly Lazy<Material> RugMaterial = new(() => LocationKit.Lit("ItemRug", GeneratedTextures.Carpet(501, Color.White), 0f));
    private static readonly Lazy<Material> ArtMaterial = new(() => LocationKit.Lit("ItemArt", GeneratedTextures.View(502, new Color(0.85f, 0.55f, 0.35f), new Color(0.95f, 0.85f, 0.6f)), 0.1f));

    /// <summary>
    /// Reading this creates the shared kit the first time, so the drawing methods fetch it when
    /// they run and not when the class loads.
    /// </summary>
    private static LocationKit Kit => SharedKit.Value;

    private static readonly Color Walnut = new(0.5f, 0.34f, 0.22f);
    private static readonly Color Oak = new(0.78f, 0.58f, 0.4f);
    private static readonly Color Brass = new(0.78f, 0.64f, 0.32f);

    /// <summary>A new template of the item under <paramref name="prefabId"/>; a pre-placed copy also gets its instance id.</summary>
    public static SceneObject Build(string prefabId, string instanceId = "") => prefabId switch
    {
        InteriorContent.SofaPrefab => Item(prefabId, InteriorContent.Sofa, instanceId, new Vector3(1.8f, 0.8f, 0.9f),
            v => Furniture.Sofa(Kit, v, Vector3.Zero, 0, 1.8f, new Color(0.28f, 0.46f, 0.5f), Walnut)),
        InteriorContent.ArmchairPrefab => Item(prefabId, InteriorContent.Armchair, instanceId, new Vector3(0.86f, 0.86f, 0.82f), Armchair),
        InteriorContent.FloorLampPrefab => Item(prefabId, InteriorContent.FloorLamp, instanceId, new Vector3(0.4f, 1.65f, 0.4f),
            v => Furniture.FloorLamp(Kit, v, Vector3.Zero, new Color(0.98f, 0.9f, 0.72f), new Color(0.22f, 0.2f, 0.18f), lit: true)),
        InteriorContent.RugPrefab => Item(prefabId, InteriorContent.Rug, instanceId, new Vector3(1.8f, 0.01f, 1.2f),
            v => Furniture.Rug(Kit, v, Vector3.Zero, 0, 1.8f, 1.2f, RugMaterial.Value, new Color(0.7f, 0.3f, 0.22f), new Color(0.9f, 0.78f, 0.5f))),
        InteriorContent.PottedPlantPrefab => Item(prefabId, InteriorContent.PottedPlant, instanceId, new Vector3(0.54f, 1.08f, 0.54f),
            v => Furniture.Plant(Kit, v, Vector3.Zero, 1.2f, new Color(0.86f, 0.84f, 0.8f), 503, withered: false)),
        InteriorContent.ShelfPrefab => Item(prefabId, InteriorContent.Shelf, instanceId, new Vector3(0.8f, 1.5f, 0.32f), Shelf),
        InteriorContent.FramedPicturePrefab => Item(prefabId, InteriorContent.FramedPicture, instanceId, new Vector3(0.6f, 0.86f, 0.36f), FramedPicture),
        InteriorContent.SideTablePrefab => Item(prefabId, InteriorContent.SideTable, instanceId, new Vector3(0.52f, 0.56f, 0.52f), SideTable),
        InteriorContent.TelevisionPrefab => Item(prefabId, InteriorContent.Television, instanceId, new Vector3(1.1f, 1.2f, 0.42f), Television),
        _ => throw new ArgumentOutOfRangeException(nameof(prefabId), prefabId, "No interior item template has this key"),
    };

    /// <summary>
    /// Common path for all items. The size gives the collider's width, height and depth and is not
    /// measured from the drawing, so a change to a model's dimensions needs the matching change in
    /// Build.
    /// </summary>
    private static SceneObject Item(string prefabId, string type, string instanceId, Vector3 size, Action<SceneObject> draw)
    {
        var root = SceneObject.CreateTemplate(prefabId);
        // Raising the centre by half the height puts the box's underside at the origin: the sofa,
        // 0.8 high, is centred at 0.4 and spans 0 to 0.8.
        root.With(new BoxCollider { Center = new Vector3(0, size.Y / 2, 0), Size = size });
        // Drawn from many small parts, then baked into one mesh per material so an item costs a few draws; the
        // parts go, and with them the boxes the room builders give each piece: an item has one, on its root.
        var model = root.Child("Model");
        // Everything is drawn under Model, so that one detach can remove all the parts afterwards.
        draw(model);
        // Must come after the drawing and before Model is detached: the merger is given the root,
        // and once Model has left the tree its parts can no longer be reached from there.
        MeshMerger.MergeStatic(root);
        model.Transform.SetParent(null);
        // The type is kept next to the instance id, so two armchairs share a type and differ by
        // id.
        var item = new BaseInteriorItemComponent { _instanceId = instanceId, _instanceItemType = new ItemType(type) };
        root.With(item);
        // Called once the loose parts are gone and the component is attached, so whatever it
        // gathers comes from the finished tree.
        item.CacheComponents();
        return root;
    }

    /// <summary>
    /// Drawn facing -Z: the back stands at positive z and the seat cushion reaches forward. The
    /// heights stack without gaps: legs 0 to 0.1, base 0.1 to 0.32, cushion 0.32 to 0.45.
    /// </summary>
    private static void Armchair(SceneObject v)
    {
        var kit = Kit;
        var fabric = new Color(0.6f, 0.34f, 0.26f);
        // The product scales each channel, so red goes from 0.6 to 0.492 and the frame looks
        // darker than the cushions in the same hue.
        var darker = fabric * new Color(0.82f, 0.82f, 0.82f);
        var chair = kit.Group(v, "Armchair", Vector3.Zero);
        kit.Box(chair, "Base", new Vector3(0.58f, 0.22f, 0.66f), new Vector3(0, 0.21f, 0.04f), darker, kit.Fabric);
        kit.Box(chair, "Back", new Vector3(0.6f, 0.56f, 0.14f), new Vector3(0, 0.56f, 0.34f), darker, kit.Fabric, new Vector3(-8, 0, 0));
        // The 90 degree turn lays the cylinder across the chair, where its length of 0.6 matches
        // the width of the back. It sits at z 0.37, behind the back's centre at 0.34, to follow
        // the tilt.
        kit.Cylinder(chair, "BackRoll", 0.075f, 0.6f, new Vector3(0, 0.83f, 0.37f), fabric, kit.Fabric, new Vector3(0, 0, 90), segments: 14);
        // The arms mirror each other about x = 0. Their inner faces are at 0.355 - 0.065 = 0.29,
        // which leaves 0.01 on each side of the cushion's half width of 0.28.
        foreach (var x in new[] { -0.355f, 0.355f })
        {
            kit.Box(chair, "Arm", new Vector3(0.13f, 0.42f, 0.76f), new Vector3(x, 0.31f, 0.01f), darker, kit.Fabric);
            // A rolled arm: a padded cylinder along the top with a round front.
            kit.Cylinder(chair, "ArmRoll", 0.08f, 0.74f, new Vector3(x, 0.55f, 0.02f), fabric, kit.Fabric, new Vector3(90, 0, 0), segments: 14);
        }

        kit.Box(chair, "Cushion", new Vector3(0.56f, 0.13f, 0.58f), new Vector3(0, 0.385f, -0.05f), fabric, kit.Fabric);
        kit.Box(chair, "BackCushion", new Vector3(0.52f, 0.4f, 0.12f), new Vector3(0, 0.62f, 0.24f), fabric, kit.Fabric, new Vector3(-12, 0, 0));
        foreach (var (x, z) in new[] { (-0.33f, -0.3f), (0.33f, -0.3f), (-0.33f, 0.33f), (0.33f, 0.33f) })
            kit.Cone(chair, "Leg", 0.025f, 0.016f, 0.1f, new Vector3(x, 0.05f, z), Walnut, kit.Wood, segments: 8);
        // Lifted 0.003 off the floor, because two surfaces in the same plane would flicker.
        kit.ContactShadow(chair, new Vector3(0, 0.003f, 0), 1.0f, 0.95f);
    }

    private static void Shelf(SceneObject v)
    {
        var kit = Kit;
        // A fixed seed makes the books come out the same on each build. Both Books calls draw from
        // this one generator, so swapping them or adding another before them changes the
        // arrangement.
        var random = new Random(504);
        // The boards array gives the heights on which the contents are placed; the code below
        // reads entries 0 to 3.
        var shelf = Furniture.Bookcase(kit, v, Vector3.Zero, 0, 0.8f, 1.5f, 0.32f, 4, Oak, out var boards);
        // The space offered to the books is the distance to the next board less 0.04, which keeps
        // their tops clear of it.
        Furniture.Books(kit, shelf, -0.36f, 0.2f, boards[0], -0.02f, boards[1] - boards[0] - 0.04f, random, messy: false);
        Furniture.Books(kit, shelf, -0.1f, 0.36f, boards[2], -0.02f, boards[3] - boards[2] - 0.04f, random, messy: false);
        // Things standing on a board are centred half their height above it: 0.1 for this vase of
        // 0.2, and 0.08 for the box of 0.16.
        kit.Cylinder(shelf, "Vase", 0.06f, 0.2f, new Vector3(-0.22f, boards[1] + 0.1f, -0.02f), new Color(0.3f, 0.45f, 0.65f), kit.Gloss, segments: 14);
        kit.Box(shelf, "Box", new Vector3(0.22f, 0.16f, 0.22f), new Vector3(0.2f, boards[1] + 0.08f, -0.02f), new Color(0.85f, 0.8f, 0.7f), kit.Paint);
        // Rests on top of the bookcase: its height of 1.5 plus the ball's radius. The 1.5 is
        // repeated in the Bookcase call and in the collider size, so all three change together.
        kit.Sphere(shelf, "Ornament", 0.07f, new Vector3(0.1f, 1.5f + 0.07f, 0), Brass, kit.Gloss, segments: 12);
    }

    private static void FramedPicture(SceneObject v)
    {
        var kit = Kit;
        var easel = kit.Group(v, "Easel", Vector3.Zero);
        // Three legs, the back one splayed; the frame leans on the front two.
        kit.Box(easel, "Leg", new Vector3(0.03f, 0.86f, 0.03f), new Vector3(-0.2f, 0.42f, -0.04f), Walnut, kit.Wood, new Vector3(-8, 0, 6));
        // Mirrors the first leg: same tilt about x, opposite roll about z.
        kit.Box(easel, "Leg", new Vector3(0.03f, 0.86f, 0.03f), new Vector3(0.2f, 0.42f, -0.04f), Walnut, kit.Wood, new Vector3(-8, 0, -6));
        kit.Box(easel, "Leg", new Vector3(0.03f, 0.84f, 0.03f), new Vector3(0, 0.4f, 0.1f), Walnut, kit.Wood, new Vector3(16, 0, 0));
        kit.Box(easel, "Ledge", new Vector3(0.56f, 0.03f, 0.06f), new Vector3(0, 0.3f, -0.08f), Walnut, kit.Wood);
        // Grouping the picture's parts lets one rotation tilt them together, by the same -8
        // degrees as the front legs, while they are laid out below as if upright.
        var picture = kit.Group(easel, "Picture", new Vector3(0, 0.56f, -0.07f));
        picture.Transform.LocalEulerAngles = new Vector3(-8, 0, 0);
        // The outer size of the frame; rails, backing and canvas are all derived from it.
        const float w = 0.54f, h = 0.5f;
        var frame = new Color(0.2f, 0.15f, 0.1f);
        kit.Box(picture, "FrameTop", new Vector3(w, 0.04f, 0.03f), new Vector3(0, h / 2 - 0.02f, 0), frame, kit.Gloss);
        kit.Box(picture, "FrameBottom", new Vector3(w, 0.04f, 0.03f), new Vector3(0, -h / 2 + 0.02f, 0), frame, kit.Gloss);
        // The side rails fit between the top and bottom ones: 0.5 less two rails of 0.04 is 0.42,
        // so they meet at the corners without overlapping.
        kit.Box(picture, "FrameLeft", new Vector3(0.04f, h - 0.08f, 0.03f), new Vector3(-w / 2 + 0.02f, 0, 0), frame, kit.Gloss);
        kit.Box(picture, "FrameRight", new Vector3(0.04f, h - 0.08f, 0.03f), new Vector3(w / 2 - 0.02f, 0, 0), frame, kit.Gloss);
        // Reaches 0.01 under the frame on each side, so no gap shows at the edge of the canvas.
        kit.Box(picture, "Backing", new Vector3(w - 0.06f, h - 0.06f, 0.01f), new Vector3(0, 0, 0.008f), frame, kit.Paint);
        // The canvas fills the 0.46 by 0.42 opening. At z -0.006 it lies in front of the backing,
        // which starts at 0.003, and behind the frame's front face at -0.015.
        kit.Part(picture, "Canvas", Shapes.Quad(w - 0.08f, h - 0.08f, Color.White), ArtMaterial.Value, new Vector3(0, 0, -0.006f));
        kit.ContactShadow(easel, new Vector3(0, 0.003f, 0), 0.6f, 0.4f);
    }

    /// <summary>
    /// The parts stack by height: foot 0 to 0.03, stem 0.03 to 0.53, top 0.53 to 0.56, coaster from
    /// 0.56. A change to one part's height moves the centres of those above it and the 0.56 in the
    /// collider size.
    /// </summary>
    private static void SideTable(SceneObject v)
    {
        var kit = Kit;
        var table = kit.Group(v, "SideTable", Vector3.Zero);
        kit.Cylinder(table, "Top", 0.26f, 0.03f, new Vector3(0, 0.545f, 0), Oak, kit.Wood, segments: 28);
        kit.Cylinder(table, "Stem", 0.025f, 0.5f, new Vector3(0, 0.28f, 0), Walnut, kit.Wood, segments: 10);
        kit.Cylinder(table, "Foot", 0.17f, 0.03f, new Vector3(0, 0.015f, 0), Walnut, kit.Wood, segments: 24);
        kit.Cylinder(table, "Coaster", 0.05f, 0.005f, new Vector3(0.1f, 0.5625f, -0.05f), Brass, kit.Gloss, segments: 12);
        kit.ContactShadow(table, new Vector3(0, 0.003f, 0), 0.6f, 0.6f);
    }

    private static void Television(SceneObject v)
    {
        var kit = Kit;
        var stand = kit.Group(v, "TvStand", Vector3.Zero);
        // Spans 0.07 to 0.45: it starts where the legs end, and its top is the height at which the
        // television is placed below.
        kit.Box(stand, "Body", new Vector3(1.0f, 0.38f, 0.4f), new Vector3(0, 0.26f, 0), Walnut, kit.Wood);
        kit.Box(stand, "Shelf", new Vector3(0.96f, 0.02f, 0.36f), new Vector3(0, 0.2f, -0.01f), Walnut * new Color(0.8f, 0.8f, 0.8f), kit.Wood);
        foreach (var x in new[] { -0.45f, 0.45f })
            kit.Box(stand, "Leg", new Vector3(0.04f, 0.07f, 0.04f), new Vector3(x, 0.035f, 0.15f), Brass, kit.Gloss);
        // Its underside, 0.24 - 0.03 = 0.21, rests on the upper face of the shelf at 0.2 + 0.01.
        kit.Box(stand, "Console", new Vector3(0.34f, 0.06f, 0.24f), new Vector3(-0.2f, 0.24f, -0.03f), new Color(0.15f, 0.15f, 0.17f), kit.Gloss);
        Appliances.Television(kit, stand, new Vector3(0, 0.45f, -0.02f), 0, new Color(0.25f, 0.42f, 0.6f));
        kit.ContactShadow(stand, new Vector3(0, 0.003f, 0), 1.15f, 0.55f);
    }
}
