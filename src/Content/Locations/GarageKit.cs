/*
 * Builds the garage props from boxes and cylinders supplied by a LocationKit, and keeps no state
 * between calls. Each builder first makes a group or a wall anchor, then adds parts in that
 * object's local space, so one position and yaw move the whole prop. Local -Z is the front: the
 * drawer pull, the headlights and the pegboard tools lie on that side. The free-standing props end
 * with kit.Solid, sized to the prop, while Pegboard and RollerDoor return their anchor without
 * one. Pegboard and Shelving draw from the caller's Random, so the order of calls affects what
 * they produce.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>Garage pieces: a workbench with a pegboard, metal shelving, tins, tyres, a car and a roller door.</summary>
internal static class GarageKit
{
    /// <summary>
    /// Takes the floor point under the middle of the bench and builds upwards from it. The upper
    /// surface ends up exactly h = 0.9 above that point; the height is not returned, so a caller
    /// placing things on the bench must use the same number.
    /// </summary>
    public static SceneObject Workbench(LocationKit kit, SceneObject parent, Vector3 at, float yaw, float width, Color wood, Color steel)
    {
        var bench = kit.Group(parent, "Workbench", at, yaw);
        const float d = 0.7f, h = 0.9f;
        // A part's position is its centre, so a 0.06 thick top centred at h - 0.03 runs from 0.84
        // to 0.9. The legs are h - 0.06 high to end where the top begins.
        kit.Box(bench, "Top", new Vector3(width, 0.06f, d), new Vector3(0, h - 0.03f, 0), wood, kit.Wood);
        foreach (var x in new[] { -width / 2 + 0.05f, width / 2 - 0.05f })
        foreach (var z in new[] { -d / 2 + 0.05f, d / 2 - 0.05f })
            kit.Box(bench, "Leg", new Vector3(0.06f, h - 0.06f, 0.06f), new Vector3(x, (h - 0.06f) / 2, z), steel, kit.Gloss);
        kit.Box(bench, "Shelf", new Vector3(width - 0.16f, 0.03f, d - 0.1f), new Vector3(0, 0.2f, 0), wood, kit.Wood);
        // Centred at h - 0.12 = 0.78 and 0.12 high, the drawer ends at 0.84, flush with the
        // underside of the top. Its front is at z = -0.29, just where the pull begins.
        kit.Box(bench, "Drawer", new Vector3(0.5f, 0.12f, 0.45f), new Vector3(width / 2 - 0.4f, h - 0.12f, -d / 2 + 0.285f), steel, kit.Gloss);
        kit.Box(bench, "DrawerPull", new Vector3(0.14f, 0.02f, 0.02f), new Vector3(width / 2 - 0.4f, h - 0.12f, -d / 2 + 0.05f), new Color(0.1f, 0.1f, 0.1f), kit.Gloss);
        // The vice has its own group on the bench surface, so its parts count height from the
        // bench and not from the floor. The group sits 0.12 in from the front edge, which lets the
        // screw reach out past it.
        var vice = kit.Group(bench, "Vice", new Vector3(-width / 2 + 0.2f, h, -d / 2 + 0.12f));
        var iron = new Color(0.2f, 0.3f, 0.45f);
        kit.Box(vice, "Body", new Vector3(0.14f, 0.1f, 0.2f), new Vector3(0, 0.05f, 0), iron, kit.Gloss);
        kit.Box(vice, "Jaw", new Vector3(0.16f, 0.07f, 0.03f), new Vector3(0, 0.11f, -0.08f), iron, kit.Gloss);
        // Turning the cylinder 90 degrees about X lays its axis along Z, pointing out of the front
        // of the bench.
        kit.Cylinder(vice, "Screw", 0.012f, 0.2f, new Vector3(0, 0.06f, -0.16f), steel, kit.Gloss, new Vector3(90, 0, 0), segments: 8);
        kit.ContactShadow(bench, new Vector3(0, 0.002f, 0), width + 0.2f, d + 0.2f);
        return kit.Solid(bench, new Vector3(width, h, d));
    }

    /// <summary>A pegboard on a wall with outlines of tools hanging on it.</summary>
    public static SceneObject Pegboard(LocationKit kit, SceneObject parent, Wall wall, float along, float y, float width, Random random)
    {
        // The anchor lies on the wall plane with -Z towards the room. The board therefore fills z
        // from 0 to -0.015, and the tools, 0.025 thick and centred at -0.0275, start exactly on
        // its face.
        var board = kit.OnWall(parent, "Pegboard", wall, along, y);
        kit.Box(board, "Board", new Vector3(width, 0.7f, 0.015f), new Vector3(0, 0.35f, -0.0075f), new Color(0.72f, 0.6f, 0.42f), kit.Wood);
        var tools = new[] { new Color(0.75f, 0.15f, 0.1f), new Color(0.15f, 0.15f, 0.16f), new Color(0.85f, 0.65f, 0.1f), new Color(0.55f, 0.56f, 0.6f) };
        var x = -width / 2 + 0.12f;
        // Tools run from left to right with a margin of 0.12 at both ends, so a width of 0.24 or
        // less gives an empty board. Each pass takes three random values, which means that a
        // change of width also shifts what later users of the same Random receive.
        while (x < width / 2 - 0.12f)
        {
            var h = 0.15f + (float)random.NextDouble() * 0.2f;
            var colour = tools[random.Next(tools.Length)];
            // Handles hang down from a common line at 0.5, so differing lengths only move the
            // lower end: h = 0.3 is centred at 0.35 and ends at 0.2.
            kit.Box(board, "Handle", new Vector3(0.03f, h, 0.025f), new Vector3(x, 0.5f - h / 2, -0.0275f), colour, kit.Gloss);
            kit.Box(board, "Head", new Vector3(0.09f, 0.03f, 0.025f), new Vector3(x, 0.5f + 0.015f, -0.0275f), tools[3], kit.Gloss);
            // Steps of 0.12 to 0.18 always leave at least 0.03 between heads, which are 0.09 wide.
            x += 0.12f + (float)random.NextDouble() * 0.06f;
        }

        return board;
    }

    /// <summary>Steel shelving with tins and boxes; returns the shelf heights.</summary>
    public static SceneObject Shelving(LocationKit kit, SceneObject parent, Vector3 at, float yaw, float width, float height, Color steel, Random random, bool messy)
    {
        // The object handed back is the rack itself; the shelf heights are worked out below and
        // stay local.
        var rack = kit.Group(parent, "Shelving", at, yaw);
        const float d = 0.45f;
        foreach (var x in new[] { -width / 2 + 0.02f, width / 2 - 0.02f })
        foreach (var z in new[] { -d / 2 + 0.02f, d / 2 - 0.02f })
            kit.Box(rack, "Upright", new Vector3(0.035f, height, 0.035f), new Vector3(x, height / 2, z), steel, kit.Gloss);
        var tins = new[] { new Color(0.7f, 0.15f, 0.12f), new Color(0.2f, 0.35f, 0.6f), new Color(0.8f, 0.72f, 0.3f), new Color(0.3f, 0.5f, 0.3f), new Color(0.6f, 0.6f, 0.6f) };
        var card = new Color(0.62f, 0.47f, 0.3f);
        for (var level = 0; level < 4; level++)
        {
            // Spreads four boards evenly from 0.1 above the floor to 0.1 below the top. A height
            // of 2.0 gives 0.1, 0.7, 1.3 and 1.9.
            var y = 0.1f + level * (height - 0.2f) / 3f;
            kit.Box(rack, "Board", new Vector3(width - 0.075f, 0.025f, d - 0.01f), new Vector3(0, y, 0), steel * new Color(0.85f, 0.85f, 0.85f), kit.Gloss);
            // On racks taller than 1.8 the top board is built but left empty; lower racks get
            // stock on all four.
            if (level == 3 && height > 1.8f) continue;
            var top = y + 0.0125f;
            // Here x is the left edge of the next item, not its centre, hence the added half width
            // or radius when a part is placed.
            var x = -width / 2 + 0.1f;
            while (x < width / 2 - 0.15f)
            {
                if (random.NextDouble() < 0.35)
                {
                    var bw = 0.25f + (float)random.NextDouble() * 0.12f;
                    // The loop only ensures a little over 0.15 of room, but a box can be 0.37
                    // wide, so it needs its own test. A box that does not fit ends the row, even
                    // where a tin would still go in.
                    if (x + bw > width / 2 - 0.05f) break;
                    var bh = 0.15f + (float)random.NextDouble() * 0.12f;
                    // The extra 0.001 keeps the underside of the box off the board's surface. A
                    // messy rack turns boxes up to 6 degrees either way; the tidy case skips that
                    // random draw, so the flag also changes the items that follow.
                    kit.Box(rack, "Box", new Vector3(bw, bh, 0.3f), new Vector3(x + bw / 2, top + bh / 2 + 0.001f, 0), card * new Color(0.9f + (float)random.NextDouble() * 0.2f, 1f, 1f), kit.Paint, new Vector3(0, messy ? ((float)random.NextDouble() - 0.5f) * 12f : 0f, 0));
                    x += bw + 0.03f;
                }
                else
                {
                    var r = 0.05f + (float)random.NextDouble() * 0.03f;
                    var th = 0.1f + (float)random.NextDouble() * 0.1f;
                    kit.Cylinder(rack, "Tin", r, th, new Vector3(x + r, top + th / 2 + 0.001f, ((float)random.NextDouble() - 0.5f) * 0.1f), tins[random.Next(tins.Length)], kit.Gloss, segments: 14);
                    x += 2 * r + 0.03f;
                }
            }
        }

        kit.ContactShadow(rack, new Vector3(0, 0.002f, 0), width + 0.15f, d + 0.2f);
        return kit.Solid(rack, new Vector3(width, height, d));
    }

    /// <summary>A tyre lying flat (<paramref name="upright"/> false) or standing on its tread.</summary>
    public static SceneObject Tyre(LocationKit kit, SceneObject parent, Vector3 at, float yaw, bool upright)
    {
        var tyre = kit.Group(parent, "Tyre", at, yaw);
        var rubber = new Color(0.09f, 0.09f, 0.1f);
        const float r = 0.31f, w = 0.2f;
        // The cylinder's axis is vertical by default. Standing the tyre up turns the axis to X and
        // raises the centre from half the width to the full radius, so that it still touches the
        // floor.
        var euler = upright ? new Vector3(0, 0, 90) : Vector3.Zero;
        var centre = upright ? new Vector3(0, r, 0) : new Vector3(0, w / 2, 0);
        kit.Cylinder(tyre, "Tread", r, w, centre, rubber, kit.Paint, euler, segments: 24);
        // Places the 0.004 thick hub disc 0.001 beyond the tyre's face, so it shows 0.003 proud. A
        // flat tyre gets only the upper disc, as the other face is turned to the floor.
        var hubOffset = upright ? new Vector3(w / 2 + 0.001f, 0, 0) : new Vector3(0, w / 2 + 0.001f, 0);
        kit.Cylinder(tyre, "Hub", r * 0.55f, 0.004f, centre + hubOffset, new Color(0.5f, 0.5f, 0.52f), kit.Gloss, euler, segments: 20);
        if (upright) kit.Cylinder(tyre, "Hub", r * 0.55f, 0.004f, centre - hubOffset, new Color(0.5f, 0.5f, 0.52f), kit.Gloss, euler, segments: 20);
        return kit.Solid(tyre, upright ? new Vector3(w, 2 * r, 2 * r) : new Vector3(2 * r, w, 2 * r));
    }

    /// <summary>A small hatchback from blocks: body, cabin with dark glass, wheels, lights and bumpers.</summary>
    public static SceneObject Car(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color paint)
    {
        var car = kit.Group(parent, "Car", at, yaw);
        const float length = 3.7f, width = 1.65f;
        var glass = new Color(0.12f, 0.16f, 0.2f);
        var chrome = new Color(0.6f, 0.6f, 0.62f);
        kit.Box(car, "Body", new Vector3(width, 0.55f, length), new Vector3(0, 0.55f, 0), paint, kit.Gloss);
        // The cabin starts at 0.82 while the body ends at 0.825; the small overlap closes the seam
        // between them.
        kit.Box(car, "Cabin", new Vector3(width - 0.12f, 0.5f, 2.0f), new Vector3(0, 1.07f, 0.25f), paint, kit.Gloss);
        kit.Box(car, "Windscreen", new Vector3(width - 0.2f, 0.52f, 0.02f), new Vector3(0, 1.04f, -0.82f), glass, kit.Gloss, new Vector3(35, 0, 0));
        kit.Box(car, "RearScreen", new Vector3(width - 0.22f, 0.4f, 0.02f), new Vector3(0, 1.09f, 1.251f), glass, kit.Gloss);
        foreach (var side in new[] { -1f, 1f })
        {
            // Half the cabin width plus half the pane's thickness puts the inner face of the glass
            // right on the cabin side. A change to the cabin's 0.12 inset must be repeated here
            // and in the second solid.
            kit.Box(car, "SideWindow", new Vector3(0.01f, 0.34f, 1.75f), new Vector3(side * ((width - 0.12f) / 2 + 0.005f), 1.1f, 0.22f), glass, kit.Gloss);
            kit.Box(car, "Headlight", new Vector3(0.32f, 0.12f, 0.01f), new Vector3(side * 0.56f, 0.68f, -length / 2 - 0.005f), new Color(1f, 0.97f, 0.85f), kit.Glow);
            kit.Box(car, "TailLight", new Vector3(0.28f, 0.12f, 0.01f), new Vector3(side * 0.58f, 0.68f, length / 2 + 0.005f), new Color(0.7f, 0.08f, 0.06f), kit.Gloss);
            kit.Box(car, "Mirror", new Vector3(0.14f, 0.08f, 0.06f), new Vector3(side * (width / 2 + 0.06f), 0.92f, -0.55f), paint, kit.Gloss);
            foreach (var z in new[] { -1.2f, 1.2f })
            {
                kit.Cylinder(car, "Wheel", 0.31f, 0.2f, new Vector3(side * (width / 2 - 0.08f), 0.31f, z), new Color(0.08f, 0.08f, 0.09f), kit.Paint, new Vector3(0, 0, 90), segments: 20);
                // The wheel's outer face is at width / 2 + 0.02, so a 0.004 thick rim centred
                // 0.002 further out sits exactly on it.
                kit.Cylinder(car, "Rim", 0.17f, 0.004f, new Vector3(side * (width / 2 + 0.022f), 0.31f, z), chrome, kit.Gloss, new Vector3(0, 0, 90), segments: 16);
            }
        }

        kit.Box(car, "BumperFront", new Vector3(width + 0.04f, 0.12f, 0.08f), new Vector3(0, 0.36f, -length / 2 - 0.02f), new Color(0.15f, 0.15f, 0.16f), kit.Paint);
        kit.Box(car, "BumperRear", new Vector3(width + 0.04f, 0.12f, 0.08f), new Vector3(0, 0.36f, length / 2 + 0.02f), new Color(0.15f, 0.15f, 0.16f), kit.Paint);
        kit.Box(car, "Plate", new Vector3(0.5f, 0.11f, 0.005f), new Vector3(0, 0.5f, -length / 2 - 0.0025f), new Color(0.95f, 0.95f, 0.9f), kit.Paint);
        kit.ContactShadow(car, new Vector3(0, 0.002f, 0), width + 0.5f, length + 0.5f);
        // Two solids follow the stepped outline, one up to the body's top at 0.825 and one for the
        // cabin. A single box of full height would also fill the space above the bonnet.
        kit.Solid(car, new Vector3(width, 0.825f, length + 0.08f));
        return kit.Solid(car, new Vector3(width - 0.12f, 0.5f, 2.0f), new Vector3(0, 1.07f, 0.25f));
    }

    /// <summary>A closed roller door filling an opening: ribbed slats in a frame, a bottom rail and a handle.</summary>
    public static SceneObject RollerDoor(LocationKit kit, Opening o, Color slats, Color frame)
    {
        // The door is built from the floor up to o.Top, so the opening must start at floor level.
        var door = kit.OnWall(kit.Static, "RollerDoor", o.Wall, o.Center, 0);
        var h = o.Top;
        const float slat = 0.1f;
        // Rounding up covers a height that is no multiple of 0.1, and the last slat is cut to fit:
        // 2.25 gives 23 slats, the last 0.05 high.
        var count = (int)MathF.Ceiling(h / slat);
        for (var i = 0; i < count; i++)
        {
            var y = i * slat;
            var sh = Math.Min(slat, h - y);
            var tone = i % 2 == 0 ? 1f : 0.93f;
            // Each slat is 0.004 short, leaving thin gaps through which the dark backing shows as
            // ribs.
            kit.Box(door, "Slat", new Vector3(o.Width, sh - 0.004f, 0.03f), new Vector3(0, y + sh / 2, 0.05f), slats * new Color(tone, tone, tone), kit.Gloss);
        }

        kit.Box(door, "Backing", new Vector3(o.Width, h, 0.01f), new Vector3(0, h / 2, 0.075f), new Color(0.1f, 0.1f, 0.1f), kit.Paint);
        kit.Box(door, "BottomRail", new Vector3(o.Width, 0.05f, 0.05f), new Vector3(0, 0.025f, 0.02f), frame, kit.Gloss);
        kit.Box(door, "Handle", new Vector3(0.2f, 0.03f, 0.04f), new Vector3(0, 0.5f, 0.015f), frame, kit.Gloss);
        // Guides stand outside the opening on the room side of the wall. The header is 0.16 wider
        // than the opening to cover both.
        kit.Box(door, "GuideLeft", new Vector3(0.08f, h, 0.05f), new Vector3(-o.Width / 2 - 0.04f, h / 2, -0.025f), frame, kit.Gloss);
        kit.Box(door, "GuideRight", new Vector3(0.08f, h, 0.05f), new Vector3(o.Width / 2 + 0.04f, h / 2, -0.025f), frame, kit.Gloss);
        kit.Box(door, "Header", new Vector3(o.Width + 0.16f, 0.3f, 0.3f), new Vector3(0, h + 0.15f, -0.15f), frame, kit.Gloss);
        return door;
    }
}
