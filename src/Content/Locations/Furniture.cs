/*
 * Builds furniture from primitive shapes. A typical method opens a group on the floor or a wall,
 * adds parts in local metres with the front towards negative Z, lays a contact shadow just above
 * the floor and finishes with kit.Solid; lamps for desks or ceilings, rugs, pictures and notice
 * boards skip that last step. TableTop is the exception, a separate object to pair with a Table
 * built without its top. No state is kept here: variation comes from the Random passed to Books
 * and NoticeBoard, or from Plant's seed. Corners places the legs and feet.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>
/// Furniture from primitives. Each piece stands on the floor at its origin with its front towards local -Z,
/// so yaw 0 suits the back wall, -90 the left wall, 90 the right wall and 180 the front wall.
/// </summary>
internal static class Furniture
{
    /// <summary>
    /// The size is the full outer size, with Y as the height of the table's upper face.
    /// LocationLayers treats names ending in "Table" as surfaces for items, so the name decides how
    /// the table's collider is sorted. Without a top, the legs still stop 4 cm short, leaving room
    /// for TableTop.
    /// </summary>
    public static SceneObject Table(LocationKit kit, SceneObject parent, string name, Vector3 at, float yaw, Vector3 size, Color wood, bool withTop = true)
    {
        var table = kit.Group(parent, name, at, yaw);
        if (withTop) kit.Box(table, "Top", new Vector3(size.X, 0.04f, size.Z), new Vector3(0, size.Y - 0.02f, 0), wood, kit.Wood);
        var legHeight = size.Y - 0.04f;
        // Leg centres sit 6 cm in from the edges, so the top overhangs the 5 cm legs by 3.5 cm.
        foreach (var (x, z) in Corners(size.X / 2 - 0.06f, size.Z / 2 - 0.06f))
            kit.Box(table, "Leg", new Vector3(0.05f, legHeight, 0.05f), new Vector3(x, legHeight / 2, z), wood, kit.Wood);
        // The apron's upper edge meets the underside of the top, and its length reaches 5 mm into
        // the legs at both ends so that no gap shows.
        kit.Box(table, "ApronFront", new Vector3(size.X - 0.16f, 0.08f, 0.02f), new Vector3(0, legHeight - 0.04f, -size.Z / 2 + 0.06f), wood, kit.Wood);
        kit.Box(table, "ApronBack", new Vector3(size.X - 0.16f, 0.08f, 0.02f), new Vector3(0, legHeight - 0.04f, size.Z / 2 - 0.06f), wood, kit.Wood);
        // The shadow lies 2 mm above the floor to keep the two planes apart, and reaches 10 cm
        // past the table on each side.
        kit.ContactShadow(table, new Vector3(0, 0.002f, 0), size.X + 0.2f, size.Z + 0.2f);
        // One block of the full size stands for the table, so the space between the legs is solid
        // too.
        return kit.Solid(table, size);
    }

    /// <summary>The top of a table as its own single-renderer object, for a surface later made cleanable.</summary>
    public static SceneObject TableTop(LocationKit kit, string name, Vector3 tableAt, float yaw, Vector3 size, Color wood)
        => kit.Single(name, tableAt + new Vector3(0, size.Y - 0.02f, 0), yaw, kit.Wood,
            new Piece(Shapes.Box(new Vector3(size.X, 0.04f, size.Z), kit.Aged(wood)), Vector3.Zero));

    /// <summary>
    /// The drawers are on the positive X side and a single panel leg on the other. The width must
    /// be well over 0.52, because the modesty panel's length is the width minus that.
    /// LocationLayers matches the name "Desk" to make its top a surface.
    /// </summary>
    public static SceneObject Desk(LocationKit kit, SceneObject parent, Vector3 at, float yaw, float width, float depth, Color wood, Color metal)
    {
        var desk = kit.Group(parent, "Desk", at, yaw);
        const float h = 0.75f;
        kit.Box(desk, "Top", new Vector3(width, 0.035f, depth), new Vector3(0, h - 0.0175f, 0), wood, kit.Wood);
        // The pedestal is 0.42 wide, so its outer side ends 1 cm inside the desktop's edge.
        var pedestalX = width / 2 - 0.22f;
        kit.Box(desk, "Pedestal", new Vector3(0.42f, h - 0.04f, depth - 0.06f), new Vector3(pedestalX, (h - 0.04f) / 2, 0.01f), wood, kit.Wood);
        for (var i = 0; i < 3; i++)
        {
            // Drawer centres are 0.13, 0.35 and 0.57; with fronts 0.2 high this leaves 2 cm
            // between them.
            var y = 0.13f + i * 0.22f;
            kit.Box(desk, "Drawer", new Vector3(0.38f, 0.2f, 0.01f), new Vector3(pedestalX, y, -depth / 2 + 0.035f), wood * new Color(1.08f, 1.08f, 1.08f), kit.Wood);
            // Handles stop 1 cm behind the desktop's front edge, so they do not reach past it.
            kit.Box(desk, "Handle", new Vector3(0.12f, 0.015f, 0.02f), new Vector3(pedestalX, y + 0.05f, -depth / 2 + 0.02f), metal, kit.Gloss);
        }

        kit.Box(desk, "Leg", new Vector3(0.04f, h - 0.035f, depth - 0.1f), new Vector3(-width / 2 + 0.05f, (h - 0.035f) / 2, 0), metal, kit.Gloss);
        // Off-centre because the pedestal fills the other end: on a 1.4 m desk it runs from -0.64,
        // inside the leg, to 0.24, just short of the pedestal at 0.27.
        kit.Box(desk, "Modesty", new Vector3(width - 0.52f, 0.35f, 0.02f), new Vector3(-0.2f, h - 0.25f, depth / 2 - 0.06f), wood, kit.Wood);
        kit.ContactShadow(desk, new Vector3(0, 0.002f, 0), width + 0.25f, depth + 0.25f);
        return kit.Solid(desk, new Vector3(width, h, depth));
    }

    /// <summary>
    /// The seat's upper face is at 0.47 and the backrest is on the positive Z side, so whoever sits
    /// faces negative Z. The seat is 0.44 wide; FlatLocation relies on half of that when it lays a
    /// chair on its side.
    /// </summary>
    public static SceneObject Chair(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color frame, Color seat)
    {
        var chair = kit.Group(parent, "Chair", at, yaw);
        const float s = 0.44f;
        kit.Box(chair, "Seat", new Vector3(s, 0.04f, s), new Vector3(0, 0.45f, 0), seat, kit.Wood);
        foreach (var (x, z) in Corners(s / 2 - 0.03f, s / 2 - 0.03f))
            kit.Box(chair, "Leg", new Vector3(0.035f, 0.43f, 0.035f), new Vector3(x, 0.215f, z), frame, kit.Wood);
        // The back posts start at 0.47, on top of the seat and directly above the rear legs.
        foreach (var x in new[] { -s / 2 + 0.03f, s / 2 - 0.03f })
            kit.Box(chair, "Post", new Vector3(0.035f, 0.45f, 0.035f), new Vector3(x, 0.695f, s / 2 - 0.03f), frame, kit.Wood);
        kit.Box(chair, "Rail", new Vector3(s - 0.06f, 0.1f, 0.025f), new Vector3(0, 0.86f, s / 2 - 0.03f), frame, kit.Wood);
        kit.Box(chair, "Rail", new Vector3(s - 0.06f, 0.05f, 0.025f), new Vector3(0, 0.66f, s / 2 - 0.03f), frame, kit.Wood);
        kit.ContactShadow(chair, new Vector3(0, 0.003f, 0), 0.6f, 0.6f);
        return kit.Solid(chair, new Vector3(s, 0.9f, s));
    }

    /// <summary>
    /// Built from the floor up: casters, a five-armed base, a column from 0.08 to 0.44, then a seat
    /// whose underside is at 0.44. Moving the seat means changing the column, back and arms with
    /// it.
    /// </summary>
    public static SceneObject OfficeChair(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color fabric)
    {
        var chair = kit.Group(parent, "OfficeChair", at, yaw);
        var dark = new Color(0.12f, 0.12f, 0.13f);
        for (var i = 0; i < 5; i++)
        {
            // Five spokes share the circle at 72 degrees each. The value stays in degrees for the
            // part's rotation, while the next line converts it to radians for the sine and cosine.
            var a = i * 72f;
            var r = a * MathF.PI / 180f;
            // The spoke is 0.3 long and centred 0.15 out, so its inner end is at the column's
            // axis. Spoke 1, at 72 degrees, is centred at about x 0.143 and z 0.046.
            kit.Box(chair, "Spoke", new Vector3(0.04f, 0.03f, 0.3f), new Vector3(MathF.Sin(r) * 0.15f, 0.07f, MathF.Cos(r) * 0.15f), dark, kit.Gloss, new Vector3(0, a, 0));
            // Casters sit at 0.29, almost at the spoke's end, and clear the floor by 2 mm.
            kit.Sphere(chair, "Caster", 0.028f, new Vector3(MathF.Sin(r) * 0.29f, 0.03f, MathF.Cos(r) * 0.29f), dark, kit.Gloss, segments: 8);
        }

        kit.Cylinder(chair, "Column", 0.025f, 0.36f, new Vector3(0, 0.26f, 0), new Color(0.6f, 0.6f, 0.62f), kit.Gloss, segments: 10);
        kit.Box(chair, "Seat", new Vector3(0.48f, 0.08f, 0.46f), new Vector3(0, 0.48f, 0), fabric, kit.Fabric);
        kit.Box(chair, "Back", new Vector3(0.44f, 0.55f, 0.06f), new Vector3(0, 0.86f, 0.24f), fabric, kit.Fabric, new Vector3(8, 0, 0));
        kit.Box(chair, "Spine", new Vector3(0.05f, 0.3f, 0.03f), new Vector3(0, 0.6f, 0.25f), dark, kit.Gloss);
        foreach (var x in new[] { -0.25f, 0.25f })
        {
            kit.Box(chair, "ArmPost", new Vector3(0.03f, 0.18f, 0.03f), new Vector3(x, 0.6f, 0.02f), dark, kit.Gloss);
            kit.Box(chair, "Arm", new Vector3(0.06f, 0.03f, 0.26f), new Vector3(x, 0.7f, 0.0f), dark, kit.Gloss);
        }

        kit.ContactShadow(chair, new Vector3(0, 0.003f, 0), 0.7f, 0.7f);
        return kit.Solid(chair, new Vector3(0.6f, 1.12f, 0.6f));
    }

    /// <summary>Open shelving: sides, a back, boards; books are filled in by the caller or with <see cref="Books"/>.</summary>
    public static SceneObject Bookcase(LocationKit kit, SceneObject parent, Vector3 at, float yaw, float width, float height, float depth, int shelves, Color wood, out float[] boardTops)
    {
        var bookcase = kit.Group(parent, "Bookcase", at, yaw);
        const float t = 0.025f;
        kit.Box(bookcase, "SideLeft", new Vector3(t, height, depth), new Vector3(-width / 2 + t / 2, height / 2, 0), wood, kit.Wood);
        kit.Box(bookcase, "SideRight", new Vector3(t, height, depth), new Vector3(width / 2 - t / 2, height / 2, 0), wood, kit.Wood);
        // The back and the top fit between the two sides, hence twice the board thickness off
        // their width.
        kit.Box(bookcase, "Back", new Vector3(width - 2 * t, height - 0.02f, 0.01f), new Vector3(0, height / 2, depth / 2 - 0.005f), wood * new Color(0.8f, 0.8f, 0.8f), kit.Wood);
        kit.Box(bookcase, "Top", new Vector3(width - 2 * t, t, depth), new Vector3(0, height - t / 2, 0), wood, kit.Wood);
        // Filled from the bottom shelf up, with the upper face of each board in the bookcase's own
        // space, ready to pass to Books as its height. With zero shelves the array is empty and
        // only the outer case is built.
        boardTops = new float[shelves];
        // The 0.1 held back leaves room for the lowest board and the top. A height of 1.9 with
        // five shelves gives a step of 0.36 and board tops at 0.0725, 0.4325, 0.7925, 1.1525 and
        // 1.5125.
        var step = (height - 0.1f) / shelves;
        for (var i = 0; i < shelves; i++)
        {
            var y = 0.06f + i * step;
            // Boards are flush with the front and 12 mm shorter at the rear, which ends them 2 mm
            // before the back panel.
            kit.Box(bookcase, "Board", new Vector3(width - 2 * t, t, depth - 0.012f), new Vector3(0, y, -0.006f), wood, kit.Wood);
            boardTops[i] = y + t / 2;
        }

        kit.ContactShadow(bookcase, new Vector3(0, 0.002f, -0.02f), width + 0.15f, depth + 0.2f);
        return kit.Solid(bookcase, new Vector3(width, height, depth));
    }

    /// <summary>A row of books on a shelf from x0 to x1 (local to <paramref name="parent"/>); messy rows lean and leave gaps.</summary>
    public static void Books(LocationKit kit, SceneObject parent, float x0, float x1, float y, float z, float maxHeight, Random random, bool messy)
    {
        var colours = new[]
        {
            new Color(0.55f, 0.14f, 0.12f), new Color(0.14f, 0.32f, 0.2f), new Color(0.15f, 0.22f, 0.45f), new Color(0.75f, 0.6f, 0.22f),
            new Color(0.85f, 0.82f, 0.74f), new Color(0.35f, 0.22f, 0.3f), new Color(0.2f, 0.45f, 0.5f), new Color(0.6f, 0.35f, 0.18f),
        };
        // Left edge of the next book. All branches below either move it to the right or leave the
        // loop, so the row ends.
        var x = x0;
        // Stops when 3 cm or less remain, so a range that is empty or reversed adds no books.
        while (x < x1 - 0.03f)
        {
            // About one step in eight of a messy row leaves a gap of 5 to 15 cm. For tidy rows the
            // test stops at the flag and draws no number, so the two kinds use the Random
            // differently.
            if (messy && random.NextDouble() < 0.12)
            {
                x += 0.05f + (float)random.NextDouble() * 0.1f;
                continue;
            }

            var thickness = 0.025f + (float)random.NextDouble() * 0.025f;
            // Books are 18 to 28 cm tall, cut down to the space given. The limit must be positive,
            // since it becomes the box's height.
            var height = Math.Min(maxHeight, 0.18f + (float)random.NextDouble() * 0.1f);
            var depth = 0.15f + (float)random.NextDouble() * 0.05f;
            var colour = colours[random.Next(colours.Length)];
            // A quarter of the books in a messy row lean by 12 to 22 degrees; zero means upright
            // and selects the simpler branch.
            var lean = messy && random.NextDouble() < 0.25 ? 12f + (float)random.NextDouble() * 10f : 0f;
            if (lean > 0f)
            {
                // A leaning book needs the room its slant takes.
                var slant = height * MathF.Sin(lean * MathF.PI / 180f);
                // A 0.2 m book leaning 15 degrees needs about 0.052 for its slant plus its
                // thickness. If that passes x1 the row ends here, even where a thin upright book
                // might still fit.
                if (x + slant + thickness > x1) break;
                // The centre lies halfway across the slanted width, and the half height shrinks by
                // the cosine of the lean. The extra 4 mm lifts the tilted lower corner towards the
                // shelf's surface.
                kit.Box(parent, "Book", new Vector3(thickness, height, depth), new Vector3(x + slant / 2 + thickness / 2, y + height / 2 * MathF.Cos(lean * MathF.PI / 180f) + 0.004f, z), colour, kit.Paint, new Vector3(0, 0, -lean));
                x += slant + thickness + 0.004f;
            }
            else
            {
                kit.Box(parent, "Book", new Vector3(thickness, height, depth), new Vector3(x + thickness / 2, y + height / 2 + 0.001f, z), colour, kit.Paint);
                // A 2 mm gap keeps neighbouring covers from sharing a plane.
                x += thickness + 0.002f;
            }
        }
    }

    /// <summary>
    /// The given height is the middle of the board, so the standing surface is 1.25 cm higher.
    /// LocationLayers matches this group's name to make it a surface for items.
    /// </summary>
    public static SceneObject WallShelf(LocationKit kit, SceneObject parent, Wall wall, float along, float y, float width, Color wood, Color bracket)
    {
        var shelf = kit.OnWall(parent, "WallShelf", wall, along, y);
        kit.Box(shelf, "Board", new Vector3(width, 0.025f, 0.24f), new Vector3(0, 0, -0.12f), wood, kit.Wood);
        // Brackets are 12 cm in from the ends, so a width of 0.24 or less would make them meet or
        // swap sides.
        foreach (var x in new[] { -width / 2 + 0.12f, width / 2 - 0.12f })
            kit.Box(shelf, "Bracket", new Vector3(0.02f, 0.12f, 0.18f), new Vector3(x, -0.0725f, -0.09f), bracket, kit.Gloss);
        // Spans from the board's upper face at 0.0125 down to the brackets' lower end at -0.1325;
        // the height 0.145 and centre -0.06 come from those two.
        return kit.Solid(shelf, new Vector3(width, 0.145f, 0.24f), new Vector3(0, -0.06f, -0.12f));
    }

    /// <summary>
    /// The width includes two 15 cm arms, so seating takes the width minus 0.3. Heights stack from
    /// 10 cm feet to a base ending at 0.35, where the cushions start.
    /// </summary>
    public static SceneObject Sofa(LocationKit kit, SceneObject parent, Vector3 at, float yaw, float width, Color fabric, Color feet)
    {
        var sofa = kit.Group(parent, "Sofa", at, yaw);
        const float depth = 0.9f;
        kit.Box(sofa, "Base", new Vector3(width - 0.3f, 0.25f, depth - 0.15f), new Vector3(0, 0.225f, 0.04f), fabric * new Color(0.85f, 0.85f, 0.85f), kit.Fabric);
        kit.Box(sofa, "Back", new Vector3(width - 0.3f, 0.45f, 0.18f), new Vector3(0, 0.57f, depth / 2 - 0.09f), fabric, kit.Fabric);
        foreach (var x in new[] { -width / 2 + 0.075f, width / 2 - 0.075f })
            kit.Box(sofa, "Arm", new Vector3(0.15f, 0.6f, depth), new Vector3(x, 0.4f, 0), fabric, kit.Fabric);
        // Anything wider than 1.6 gets three seats; exactly 1.6 still gets two, 0.65 wide.
        var seats = width > 1.6f ? 3 : 2;
        var cushion = (width - 0.3f) / seats;
        for (var i = 0; i < seats; i++)
        {
            // Starts inside the left arm. A 1.9 m sofa has three cushions of 0.533, centred at
            // -0.533, 0 and 0.533.
            var x = -width / 2 + 0.15f + cushion * (i + 0.5f);
            kit.Box(sofa, "Cushion", new Vector3(cushion - 0.012f, 0.13f, depth - 0.22f), new Vector3(x, 0.415f, -0.06f), fabric, kit.Fabric);
            // Narrower than the seat cushion and tipped 8 degrees, so the row reads as separate
            // loose cushions.
            kit.Box(sofa, "BackCushion", new Vector3(cushion - 0.03f, 0.38f, 0.12f), new Vector3(x, 0.68f, depth / 2 - 0.23f), fabric, kit.Fabric, new Vector3(8, 0, 0));
        }

        foreach (var (x, z) in Corners(width / 2 - 0.08f, depth / 2 - 0.08f))
            kit.Box(sofa, "Foot", new Vector3(0.05f, 0.1f, 0.05f), new Vector3(x, 0.05f, z), feet, kit.Wood);
        kit.ContactShadow(sofa, new Vector3(0, 0.003f, 0), width + 0.25f, depth + 0.25f);
        return kit.Solid(sofa, new Vector3(width, 0.8f, depth));
    }

    /// <summary>
    /// The lit flag only swaps the shade's material for the glowing one; no light source is added
    /// here.
    /// </summary>
    public static SceneObject FloorLamp(LocationKit kit, SceneObject parent, Vector3 at, Color shade, Color metal, bool lit)
    {
        var lamp = kit.Group(parent, "FloorLamp", at);
        kit.Cylinder(lamp, "Base", 0.16f, 0.03f, new Vector3(0, 0.015f, 0), metal, kit.Gloss, segments: 20);
        // The stem runs from the base's top at 0.03 to 1.43, ending inside the shade, which starts
        // at 1.35.
        kit.Cylinder(lamp, "Stem", 0.012f, 1.4f, new Vector3(0, 0.73f, 0), metal, kit.Gloss, segments: 8);
        // The shade is closed, so a lit lamp shows it glowing rather than a bulb inside.
        kit.Cone(lamp, "Shade", 0.24f, 0.15f, 0.3f, new Vector3(0, 1.5f, 0), shade, lit ? kit.Glow : kit.Fabric, segments: 24);
        kit.ContactShadow(lamp, new Vector3(0, 0.003f, 0), 0.5f, 0.5f);
        return kit.Solid(lamp, new Vector3(0.4f, 1.65f, 0.4f));
    }

    /// <summary>
    /// The origin is the base's underside, so the caller passes the desk's height. There is no lit
    /// switch, and the bulb uses the glowing material in all cases.
    /// </summary>
    public static SceneObject DeskLamp(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color colour)
    {
        var lamp = kit.Group(parent, "DeskLamp", at, yaw);
        kit.Cylinder(lamp, "Base", 0.08f, 0.025f, new Vector3(0, 0.0125f, 0), colour, kit.Gloss, segments: 18);
        kit.Box(lamp, "Arm", new Vector3(0.02f, 0.36f, 0.02f), new Vector3(0, 0.19f, 0.04f), colour, kit.Gloss, new Vector3(-15, 0, 0));
        kit.Box(lamp, "Arm", new Vector3(0.02f, 0.28f, 0.02f), new Vector3(0, 0.4f, -0.02f), colour, kit.Gloss, new Vector3(50, 0, 0));
        kit.Cone(lamp, "Head", 0.07f, 0.03f, 0.12f, new Vector3(0, 0.43f, -0.14f), colour, kit.Gloss, segments: 16);
        // The bulb is centred on the head's lower rim at 0.37, so half of it shows beneath.
        kit.Sphere(lamp, "Bulb", 0.025f, new Vector3(0, 0.37f, -0.14f), new Color(1f, 0.95f, 0.8f), kit.Glow, segments: 8);
        return lamp;
    }

    /// <summary>
    /// The origin is the ceiling point and everything hangs below it: cord to -0.5, shade to -0.7,
    /// bulb centred on the shade's lower rim. At a 2.7 m ceiling the bulb is at 2.0.
    /// </summary>
    public static SceneObject PendantLight(LocationKit kit, SceneObject parent, Vector3 at, Color shade, bool lit)
    {
        var lamp = kit.Group(parent, "PendantLight", at);
        kit.Cylinder(lamp, "Cord", 0.006f, 0.5f, new Vector3(0, -0.25f, 0), new Color(0.15f, 0.15f, 0.15f), kit.Paint, segments: 6);
        kit.Cone(lamp, "Shade", 0.22f, 0.06f, 0.2f, new Vector3(0, -0.6f, 0), shade, kit.Gloss, segments: 24);
        // Unlit, the bulb changes both colour and material, so it looks like dull glass rather
        // than a dark glow.
        kit.Sphere(lamp, "Bulb", 0.05f, new Vector3(0, -0.7f, 0), lit ? new Color(1f, 0.95f, 0.8f) : new Color(0.75f, 0.74f, 0.7f), lit ? kit.Glow : kit.Gloss, segments: 10);
        return lamp;
    }

    /// <summary>
    /// Dimensions scale with the size, apart from the thickness of the soil. The plant owns a
    /// Random built from the seed, so equal arguments give equal leaves and the caller's sequence
    /// is left alone.
    /// </summary>
    public static SceneObject Plant(LocationKit kit, SceneObject parent, Vector3 at, float size, Color pot, int seed, bool withered)
    {
        var plant = kit.Group(parent, "Plant", at);
        var random = new Random(seed);
        var potHeight = 0.3f * size;
        kit.Cone(plant, "Pot", 0.12f * size, 0.16f * size, potHeight, new Vector3(0, potHeight / 2, 0), pot, kit.Gloss, segments: 20);
        kit.Cylinder(plant, "Soil", 0.15f * size, 0.01f, new Vector3(0, potHeight + 0.003f, 0), new Color(0.22f, 0.15f, 0.1f), kit.Paint, segments: 16);
        var leaf = withered ? new Color(0.45f, 0.38f, 0.2f) : new Color(0.22f, 0.46f, 0.2f);
        // Withering cuts the nine leaf clumps to four, and below also lowers, flattens and browns
        // them.
        var count = withered ? 4 : 9;
        for (var i = 0; i < count; i++)
        {
            // Clumps are spread evenly round the pot and then pushed on by up to 0.5 radians:
            // healthy ones are 40 degrees apart before the shift, withered ones 90.
            var angle = i * MathF.Tau / count + (float)random.NextDouble() * 0.5f;
            var reach = (0.08f + (float)random.NextDouble() * 0.1f) * size;
            // Withered leaves droop at a fixed 5 cm above the pot at size 1, healthy ones rise 15
            // to 55 cm. Only the healthy branch draws a number here, so one seed gives the two
            // states different layouts.
            var rise = withered ? potHeight + 0.05f * size : potHeight + (0.15f + (float)random.NextDouble() * 0.4f) * size;
            // Red and green vary separately by up to 15 percent either way, which shifts the hue
            // as well as the brightness.
            var shade = leaf * new Color(0.85f + (float)random.NextDouble() * 0.3f, 0.85f + (float)random.NextDouble() * 0.3f, 1f);
            var scale = withered ? new Vector3(1.3f, 0.35f, 0.8f) : new Vector3(1f, 1.25f, 0.8f);
            kit.Sphere(plant, "Leaves", 0.12f * size, new Vector3(MathF.Cos(angle) * reach, rise, MathF.Sin(angle) * reach), shade, kit.Paint, scale, segments: 10);
        }

        kit.ContactShadow(plant, new Vector3(0, 0.003f, 0), 0.45f * size, 0.45f * size);
        // The block is lower for a withered plant, to follow its sunken leaves.
        return kit.Solid(plant, new Vector3(0.45f * size, (withered ? 0.4f : 0.9f) * size, 0.45f * size));
    }

    /// <summary>A thin rug whose top sits at 8 mm; decals on it go above that.</summary>
    public static SceneObject Rug(LocationKit kit, SceneObject parent, Vector3 at, float yaw, float width, float depth, Material material, Color colour, Color border)
    {
        var rug = kit.Group(parent, "Rug", at, yaw);
        kit.Box(rug, "Border", new Vector3(width, 0.006f, depth), new Vector3(0, 0.003f, 0), border, material, tile: 0.4f);
        // The field is 2 mm higher than the border slab beneath it and 8 cm smaller on each side,
        // so the border shows as a band around it.
        kit.Box(rug, "Field", new Vector3(width - 0.16f, 0.008f, depth - 0.16f), new Vector3(0, 0.004f, 0), colour, material, tile: 0.4f);
        return rug;
    }

    /// <summary>A framed picture on a wall, optionally hanging crooked.</summary>
    public static SceneObject Picture(LocationKit kit, SceneObject parent, Wall wall, float along, float y, float width, float height, Material art, Color frame, float tilt = 0f)
    {
        // The given height is the picture's centre, and the group stands 1 mm off the wall to keep
        // the frame's back clear of it.
        var picture = kit.OnWall(parent, "Picture", wall, along, y, -0.001f);
        // Added to the rotation that OnWall set; assigning it instead would lose the turn towards
        // the room on walls that need one.
        if (tilt != 0f) picture.Transform.LocalEulerAngles += new Vector3(0, 0, tilt);
        kit.Box(picture, "FrameTop", new Vector3(width, 0.04f, 0.025f), new Vector3(0, height / 2 - 0.02f, -0.0125f), frame, kit.Gloss);
        kit.Box(picture, "FrameBottom", new Vector3(width, 0.04f, 0.025f), new Vector3(0, -height / 2 + 0.02f, -0.0125f), frame, kit.Gloss);
        // The sides are 8 cm shorter because the top and bottom bars, 4 cm each, already cover the
        // corners.
        kit.Box(picture, "FrameLeft", new Vector3(0.04f, height - 0.08f, 0.025f), new Vector3(-width / 2 + 0.02f, 0, -0.0125f), frame, kit.Gloss);
        kit.Box(picture, "FrameRight", new Vector3(0.04f, height - 0.08f, 0.025f), new Vector3(width / 2 - 0.02f, 0, -0.0125f), frame, kit.Gloss);
        // The canvas fills the opening and lies 17 mm behind the frame's front.
        kit.Part(picture, "Canvas", Shapes.Quad(width - 0.08f, height - 0.08f, kit.Aged(Color.White)), art, new Vector3(0, 0, -0.008f));
        return picture;
    }

    /// <summary>A cupboard with two doors and a top, free-standing.</summary>
    public static SceneObject Cabinet(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Vector3 size, Color body, Color handle)
    {
        // LocationLayers matches the name "Cabinet", which lets items stand on top.
        var cabinet = kit.Group(parent, "Cabinet", at, yaw);
        // The body rises from the 6 cm plinth to the full height and stops 2 cm short of the
        // front, where the doors go.
        kit.Box(cabinet, "Body", new Vector3(size.X, size.Y - 0.06f, size.Z - 0.02f), new Vector3(0, (size.Y - 0.06f) / 2 + 0.06f, 0.01f), body, kit.Wood);
        kit.Box(cabinet, "Plinth", new Vector3(size.X - 0.04f, 0.06f, size.Z - 0.08f), new Vector3(0, 0.03f, 0.03f), body * new Color(0.6f, 0.6f, 0.6f), kit.Paint);
        // Half the width less 8 mm. A 1.2 m cabinet gets doors 0.586 wide, centred at -0.3 and
        // 0.3, with 14 mm between them.
        var door = size.X / 2 - 0.008f;
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Box(cabinet, "Door", new Vector3(door - 0.006f, size.Y - 0.1f, 0.018f), new Vector3(side * (door / 2 + 0.004f), size.Y / 2 + 0.03f, -size.Z / 2 + 0.011f), body * new Color(1.05f, 1.05f, 1.05f), kit.Wood);
            // Both handles are 5 cm from the middle, next to the joint, and their height follows
            // the cabinet's.
            kit.Box(cabinet, "Handle", new Vector3(0.015f, 0.12f, 0.02f), new Vector3(side * 0.05f, size.Y * 0.62f, -size.Z / 2 - 0.008f), handle, kit.Gloss);
        }

        kit.ContactShadow(cabinet, new Vector3(0, 0.002f, 0), size.X + 0.15f, size.Z + 0.2f);
        return kit.Solid(cabinet, size);
    }

    /// <summary>
    /// Pins seven notes in two rows on a corked board centred at the given height. It makes four
    /// random draws per note, so the caller's sequence always moves on by 28.
    /// </summary>
    public static SceneObject NoticeBoard(LocationKit kit, SceneObject parent, Wall wall, float along, float y, float width, float height, Random random)
    {
        var board = kit.OnWall(parent, "NoticeBoard", wall, along, y);
        kit.Box(board, "Frame", new Vector3(width, height, 0.02f), new Vector3(0, 0, -0.01f), new Color(0.45f, 0.32f, 0.2f), kit.Wood);
        kit.Box(board, "Cork", new Vector3(width - 0.06f, height - 0.06f, 0.006f), new Vector3(0, 0, -0.023f), new Color(0.72f, 0.55f, 0.36f), kit.Fabric);
        var notes = new[] { new Color(0.95f, 0.94f, 0.9f), new Color(0.98f, 0.9f, 0.45f), new Color(0.6f, 0.82f, 0.95f), new Color(0.95f, 0.7f, 0.7f) };
        var pin = new[] { new Color(0.85f, 0.15f, 0.1f), new Color(0.1f, 0.45f, 0.8f), new Color(0.2f, 0.65f, 0.25f) };
        for (var i = 0; i < 7; i++)
        {
            var w = 0.1f + (float)random.NextDouble() * 0.1f;
            var h = 0.08f + (float)random.NextDouble() * 0.12f;
            // Divides the free width into four columns: column 0 puts the note's left edge 8 cm
            // inside the board and column 3 its right edge 8 cm inside the other end, whatever the
            // note's width.
            var x = -width / 2 + 0.08f + w / 2 + (i % 4) * (width - 0.16f - w) / 3f;
            // The first four notes form the upper row and the other three the lower. The rows are
            // 12 cm from the centre on a 0.6 m board, scale with its height, and vary by up to 2.5
            // cm.
            var yy = (i < 4 ? 0.12f : -0.12f) * height / 0.6f + ((float)random.NextDouble() - 0.5f) * 0.05f;
            // Later notes lie half a millimetre further out, so where two overlap the later one
            // covers the earlier.
            var z = -0.0275f - i * 0.0005f;
            kit.Box(board, "Note", new Vector3(w, h, 0.0015f), new Vector3(x, yy, z), notes[i % notes.Length], kit.Paint, new Vector3(0, 0, ((float)random.NextDouble() - 0.5f) * 10f));
            kit.Sphere(board, "Pin", 0.008f, new Vector3(x, yy + h / 2 - 0.015f, z - 0.006f), pin[i % pin.Length], kit.Gloss, segments: 6);
        }

        return board;
    }

    /// <summary>
    /// Hangs with its lower edge 15 cm above the floor and 3 cm of air between fins and wall.
    /// </summary>
    public static SceneObject Radiator(LocationKit kit, SceneObject parent, Wall wall, float along, float width, Color colour)
    {
        var radiator = kit.OnWall(parent, "Radiator", wall, along, 0.15f);
        // Truncates to whole fins: 1.0 m gives 16, and the leftover stays bare at the right end.
        // Below 0.06 m there are no fins, just the pipe.
        var fins = (int)(width / 0.06f);
        for (var i = 0; i < fins; i++)
            kit.Box(radiator, "Fin", new Vector3(0.045f, 0.55f, 0.08f), new Vector3(-width / 2 + 0.03f + i * 0.06f, 0.275f, -0.07f), colour, kit.Gloss);
        kit.Box(radiator, "Pipe", new Vector3(width, 0.03f, 0.03f), new Vector3(0, 0.05f, -0.07f), colour, kit.Gloss);
        return kit.Solid(radiator, new Vector3(width, 0.55f, 0.08f), new Vector3(0, 0.275f, -0.07f));
    }

    /// <summary>
    /// Takes distances from the centre, not full sizes, and returns the front pair first, then the
    /// back pair.
    /// </summary>
    private static (float X, float Z)[] Corners(float x, float z) => new[] { (-x, -z), (x, -z), (-x, z), (x, z) };
}
