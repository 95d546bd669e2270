/*
 * Builds kitchen and electronic props from boxes, cylinders and flat quads. Nearly all the methods
 * open a group at the caller's position and yaw, or against a wall, then add parts in local
 * metres, with offsets worked out so that neighbouring faces meet. Large pieces finish with
 * kit.Solid, while small ones meant for a worktop or desk, such as Sink and Laptop, return the
 * bare group. HobTop instead returns loose pieces for the caller to mount, and Papers adds sheets
 * straight to the parent. Nothing is stored between calls; Papers also advances the Random it is
 * given.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>Kitchen units, appliances and electronics, front towards local -Z like <see cref="Furniture"/>.</summary>
internal static class Appliances
{
    /// <summary>
    /// Stove and Sink build on this height too, so a change moves the units, the cooker and the
    /// sink's rim and tap together.
    /// </summary>
    public const float CounterHeight = 0.9f;
    /// <summary>
    /// BaseUnits adds 2 cm to this for its worktop, while Stove uses it unchanged for its hob and
    /// its solid block.
    /// </summary>
    public const float CounterDepth = 0.62f;

    // Where a hob's four rings sit and how big they are, from its centre.
    private static readonly (float X, float Z, float R)[] Rings = { (-0.14f, -0.12f, 0.09f), (0.14f, -0.12f, 0.07f), (-0.14f, 0.14f, 0.07f), (0.14f, 0.14f, 0.09f) };

    /// <summary>A run of base units with doors, handles, a plinth and a worktop; returns the worktop's top height.</summary>
    public static SceneObject BaseUnits(LocationKit kit, SceneObject parent, Vector3 at, float yaw, float width, Color fronts, Color worktop, Material worktopMaterial)
    {
        // LocationLayers compares this exact name when it sorts colliders, so a renamed run would
        // no longer count as a surface for items.
        var run = kit.Group(parent, "BaseUnits", at, yaw);
        const float d = CounterDepth;
        var carcass = fronts * new Color(0.8f, 0.8f, 0.8f);
        // The plinth is 10 cm shallower than the run and shifted back 5 cm, which keeps its rear
        // flush and leaves a 10 cm toe recess in front.
        kit.Box(run, "Plinth", new Vector3(width, 0.1f, d - 0.1f), new Vector3(0, 0.05f, 0.05f), new Color(0.2f, 0.2f, 0.2f), kit.Paint);
        // Heights stack without gaps: plinth 0 to 0.1, carcass 0.1 to 0.86, worktop 0.86 to 0.9.
        // The 0.14 taken off is the plinth plus the worktop.
        kit.Box(run, "Carcass", new Vector3(width, CounterHeight - 0.14f, d - 0.04f), new Vector3(0, 0.1f + (CounterHeight - 0.14f) / 2, 0.02f), carcass, kit.Paint);
        kit.Box(run, "Worktop", new Vector3(width, 0.04f, d + 0.02f), new Vector3(0, CounterHeight - 0.02f, 0), worktop, worktopMaterial, tile: 0.6f);
        // Doors are as near to 0.5 m as a whole number allows: a 1.2 m run gives 2.4, rounds to 2
        // and gets two 0.6 m doors. Runs under 0.25 m round to zero, so the minimum of one also
        // prevents a division by zero below.
        var doors = Math.Max(1, (int)MathF.Round(width / 0.5f));
        var w = width / doors;
        for (var i = 0; i < doors; i++)
        {
            // Centre of door i counted from the left end; a 2 m run has four doors centred at
            // -0.75, -0.25, 0.25 and 0.75.
            var x = -width / 2 + w * (i + 0.5f);
            // The door's back touches the carcass front at z -0.27, and 6 mm off its width leaves
            // a visible joint between neighbours.
            kit.Box(run, "Door", new Vector3(w - 0.006f, CounterHeight - 0.16f, 0.018f), new Vector3(x, 0.1f + (CounterHeight - 0.14f) / 2, -d / 2 + 0.031f), fronts, kit.Paint);
            // The handle ends at z -0.308, just inside the worktop's front edge at -0.32, so it
            // stays under the overhang.
            kit.Box(run, "Handle", new Vector3(0.14f, 0.014f, 0.02f), new Vector3(x, CounterHeight - 0.12f, -d / 2 + 0.012f), new Color(0.7f, 0.7f, 0.72f), kit.Gloss);
        }

        // The block takes the worktop's depth, not the carcass's, so its top matches the visible
        // worktop up to the front edge.
        return kit.Solid(run, new Vector3(width, CounterHeight, d + 0.02f));
    }

    /// <summary>
    /// The group's origin lies on the wall at the bottom of the units, so parts extend upwards and
    /// towards negative Z, into the room. The door count follows the same rounding as BaseUnits.
    /// </summary>
    public static SceneObject WallUnits(LocationKit kit, SceneObject parent, Wall wall, float along, float bottom, float width, Color fronts)
    {
        var run = kit.OnWall(parent, "WallUnits", wall, along, bottom);
        const float d = 0.34f, h = 0.7f;
        kit.Box(run, "Carcass", new Vector3(width, h, d - 0.02f), new Vector3(0, h / 2, -(d - 0.02f) / 2), fronts * new Color(0.8f, 0.8f, 0.8f), kit.Paint);
        var doors = Math.Max(1, (int)MathF.Round(width / 0.5f));
        var w = width / doors;
        for (var i = 0; i < doors; i++)
        {
            var x = -width / 2 + w * (i + 0.5f);
            kit.Box(run, "Door", new Vector3(w - 0.006f, h - 0.01f, 0.018f), new Vector3(x, h / 2, -d + 0.011f), fronts, kit.Paint);
            // Even doors carry the handle near their right edge and odd doors near their left, so
            // doors 0 and 1 meet as a pair with handles side by side. A last unpaired door has its
            // handle on the right.
            kit.Box(run, "Handle", new Vector3(0.014f, 0.12f, 0.02f), new Vector3(x + (i % 2 == 0 ? 1 : -1) * (w / 2 - 0.06f), 0.1f, -d - 0.008f), new Color(0.7f, 0.7f, 0.72f), kit.Gloss);
        }

        // This block needs its own centre because the units hang in front of the origin rather
        // than standing around it; the handles stick out beyond it.
        return kit.Solid(run, new Vector3(width, h, d), new Vector3(0, h / 2, -d / 2));
    }

    /// <summary>
    /// Stands on the floor with the freezer below and the taller door above. The freezer front
    /// spans 0.03 to 0.63 and the door 0.66 to 1.83, which leaves a 3 cm joint.
    /// </summary>
    public static SceneObject Fridge(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color body)
    {
        var fridge = kit.Group(parent, "Fridge", at, yaw);
        const float w = 0.6f, h = 1.85f, d = 0.64f;
        // The body starts 2 cm off the floor and stops 4 cm short of the front, where the two door
        // slabs fill the rest of the depth.
        kit.Box(fridge, "Body", new Vector3(w, h - 0.02f, d - 0.04f), new Vector3(0, (h - 0.02f) / 2 + 0.02f, 0.02f), body * new Color(0.85f, 0.85f, 0.85f), kit.Gloss);
        kit.Box(fridge, "Freezer", new Vector3(w - 0.006f, 0.6f, 0.04f), new Vector3(0, 0.33f, -d / 2 + 0.02f), body, kit.Gloss);
        kit.Box(fridge, "Door", new Vector3(w - 0.006f, h - 0.68f, 0.04f), new Vector3(0, 0.66f + (h - 0.68f) / 2, -d / 2 + 0.02f), body, kit.Gloss);
        var handle = new Color(0.55f, 0.56f, 0.58f);
        kit.Box(fridge, "Handle", new Vector3(0.025f, 0.3f, 0.03f), new Vector3(w / 2 - 0.06f, 0.45f, -d / 2 - 0.015f), handle, kit.Gloss);
        kit.Box(fridge, "Handle", new Vector3(0.025f, 0.45f, 0.03f), new Vector3(w / 2 - 0.06f, 1.0f, -d / 2 - 0.015f), handle, kit.Gloss);
        kit.ContactShadow(fridge, new Vector3(0, 0.002f, 0), w + 0.2f, d + 0.2f);
        return kit.Solid(fridge, new Vector3(w, h, d));
    }

    /// <summary>A free-standing cooker that lines up with the worktop: oven door with a window, hob, four rings unless the hob's top comes separately (<see cref="HobTop"/>), knobs.</summary>
    public static SceneObject Stove(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color body, bool withRings = true)
    {
        var stove = kit.Group(parent, "Stove", at, yaw);
        const float w = 0.6f, d = CounterDepth, h = CounterHeight;
        kit.Box(stove, "Body", new Vector3(w, h - 0.02f, d - 0.04f), new Vector3(0, (h - 0.02f) / 2, 0.02f), body, kit.Gloss);
        // The hob covers the top 2 cm, 0.88 to 0.9, and the full depth, so its surface is level
        // with a worktop beside it.
        kit.Box(stove, "Hob", new Vector3(w, 0.02f, d), new Vector3(0, h - 0.01f, 0), new Color(0.08f, 0.08f, 0.09f), kit.Gloss);
        if (withRings)
            foreach (var (x, z, r) in Rings)
                kit.Cylinder(stove, "Ring", r, 0.01f, new Vector3(x, h + 0.005f, z), new Color(0.2f, 0.2f, 0.21f), kit.Gloss, segments: 20);
        // The door spans heights 0.13 to 0.63, which leaves room above it for the knobs at 0.76.
        kit.Box(stove, "OvenDoor", new Vector3(w - 0.04f, 0.5f, 0.03f), new Vector3(0, 0.38f, -d / 2 + 0.025f), body, kit.Gloss);
        // A 4 mm slab laid on the door's front face at z -0.3; set any further back it would sink
        // into the door and vanish.
        kit.Box(stove, "OvenWindow", new Vector3(w - 0.16f, 0.26f, 0.004f), new Vector3(0, 0.38f, -d / 2 + 0.008f), new Color(0.06f, 0.06f, 0.07f), kit.Gloss);
        kit.Box(stove, "OvenHandle", new Vector3(w - 0.12f, 0.025f, 0.03f), new Vector3(0, 0.59f, -d / 2 - 0.005f), new Color(0.7f, 0.7f, 0.72f), kit.Gloss);
        // Turning the cylinder 90 degrees about X points its axis out of the front. The four knobs
        // sit 12 cm apart, from -0.18 to 0.18.
        for (var i = 0; i < 4; i++)
            kit.Cylinder(stove, "Knob", 0.02f, 0.025f, new Vector3(-0.18f + i * 0.12f, 0.76f, -d / 2 + 0.0275f), new Color(0.15f, 0.15f, 0.15f), kit.Gloss, new Vector3(90, 0, 0), segments: 10);
        return kit.Solid(stove, new Vector3(w, h, d));
    }

    /// <summary>A glass-ceramic hob top, its four rings drawn in flush 1 mm above the glass, centred on its object.</summary>
    public static Piece[] HobTop(LocationKit kit, float width, float depth)
    {
        // The glass is centred on the origin and 6 mm thick, so the object must be placed 3 mm
        // above the surface it should rest on.
        var pieces = new List<Piece> { new(Shapes.Box(new Vector3(width, 0.006f, depth), new Color(0.07f, 0.07f, 0.08f)), Vector3.Zero) };
        foreach (var (x, z, r) in Rings)
        {
            pieces.Add(new Piece(Shapes.Cylinder(r, 0.001f, kit.Aged(new Color(0.3f, 0.3f, 0.32f)), 28), new Vector3(x, 0.0035f, z)));
            // A dark disc 12 mm smaller covers the middle of the lighter one, leaving only a thin
            // ring in view. Its top is at 4.2 mm against 4 mm, and that 0.2 mm keeps the two faces
            // from flickering.
            pieces.Add(new Piece(Shapes.Cylinder(r - 0.012f, 0.0012f, new Color(0.09f, 0.09f, 0.1f), 28), new Vector3(x, 0.0036f, z)));
        }

        return pieces.ToArray();
    }

    /// <summary>A steel sink sitting on a worktop of height <see cref="CounterHeight"/>, with a mixer tap behind it.</summary>
    public static SceneObject Sink(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color water)
    {
        // The same position and yaw as the units below puts the sink on their worktop, since the
        // heights already include CounterHeight.
        var sink = kit.Group(parent, "Sink", at, yaw);
        var steel = new Color(0.72f, 0.73f, 0.75f);
        const float top = CounterHeight;
        kit.Box(sink, "RimFront", new Vector3(0.62f, 0.012f, 0.04f), new Vector3(0, top + 0.006f, -0.2f), steel, kit.Gloss);
        kit.Box(sink, "RimBack", new Vector3(0.62f, 0.012f, 0.04f), new Vector3(0, top + 0.006f, 0.2f), steel, kit.Gloss);
        // The side rims are 0.36 long, exactly the gap between front and back rims, so the corners
        // do not overlap.
        kit.Box(sink, "RimLeft", new Vector3(0.04f, 0.012f, 0.36f), new Vector3(-0.29f, top + 0.006f, 0), steel, kit.Gloss);
        kit.Box(sink, "RimRight", new Vector3(0.04f, 0.012f, 0.36f), new Vector3(0.29f, top + 0.006f, 0), steel, kit.Gloss);
        // No hole is cut in the worktop: a flat 4 mm plate in the water colour fills the opening,
        // its top 8 mm below the rim.
        kit.Box(sink, "Basin", new Vector3(0.54f, 0.004f, 0.36f), new Vector3(0, top + 0.002f, 0), water, kit.Gloss);
        kit.Cylinder(sink, "TapBase", 0.025f, 0.06f, new Vector3(0, top + 0.03f, 0.26f), steel, kit.Gloss, segments: 12);
        kit.Cylinder(sink, "TapColumn", 0.014f, 0.25f, new Vector3(0, top + 0.185f, 0.26f), steel, kit.Gloss, segments: 10);
        // The spout runs from the column at z 0.26 forward to 0.07, which ends it over the basin.
        kit.Box(sink, "Spout", new Vector3(0.024f, 0.024f, 0.2f), new Vector3(0, top + 0.3f, 0.17f), steel, kit.Gloss);
        kit.Box(sink, "Lever", new Vector3(0.02f, 0.02f, 0.09f), new Vector3(0, top + 0.12f, 0.3f), steel, kit.Gloss, new Vector3(-25, 0, 0));
        return sink;
    }

    /// <summary>
    /// The origin is at the bottom of the foot, so the caller passes the height of the furniture it
    /// stands on.
    /// </summary>
    public static SceneObject Television(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color screen)
    {
        var tv = kit.Group(parent, "Television", at, yaw);
        var black = new Color(0.07f, 0.07f, 0.08f);
        kit.Box(tv, "Bezel", new Vector3(1.1f, 0.65f, 0.05f), new Vector3(0, 0.42f, 0.05f), black, kit.Gloss);
        // The screen is a flat quad half a millimetre in front of the bezel's face at z 0.025;
        // level with it, the two would flicker.
        kit.Part(tv, "Screen", Shapes.Quad(1.06f, 0.61f, kit.Aged(screen)), kit.Glow, new Vector3(0, 0.42f, 0.0245f));
        kit.Box(tv, "Neck", new Vector3(0.06f, 0.1f, 0.04f), new Vector3(0, 0.05f, 0.06f), black, kit.Gloss);
        kit.Box(tv, "Foot", new Vector3(0.35f, 0.015f, 0.2f), new Vector3(0, 0.0075f, 0.06f), black, kit.Gloss);
        // The height 0.745 is the bezel's top edge, and the depth and Z offset are the foot's.
        return kit.Solid(tv, new Vector3(1.1f, 0.745f, 0.2f), new Vector3(0, 0.3725f, 0.06f));
    }

    /// <summary>
    /// Includes a keyboard and mouse about 25 cm in front of the screen, so the desk needs some 32
    /// cm clear on the negative Z side of the origin.
    /// </summary>
    public static SceneObject Monitor(LocationKit kit, SceneObject parent, Vector3 at, float yaw, Color screen)
    {
        var monitor = kit.Group(parent, "Monitor", at, yaw);
        var body = new Color(0.13f, 0.13f, 0.14f);
        kit.Box(monitor, "Bezel", new Vector3(0.56f, 0.34f, 0.03f), new Vector3(0, 0.3f, 0.02f), body, kit.Gloss);
        kit.Part(monitor, "Screen", Shapes.Quad(0.53f, 0.3f, screen), kit.Glow, new Vector3(0, 0.3f, 0.0045f));
        kit.Box(monitor, "Stand", new Vector3(0.05f, 0.15f, 0.03f), new Vector3(0, 0.075f, 0.06f), body, kit.Gloss);
        kit.Box(monitor, "Foot", new Vector3(0.22f, 0.012f, 0.16f), new Vector3(0, 0.006f, 0.04f), body, kit.Gloss);
        kit.Box(monitor, "Keyboard", new Vector3(0.42f, 0.018f, 0.14f), new Vector3(0, 0.009f, -0.25f), new Color(0.85f, 0.85f, 0.83f), kit.Gloss);
        kit.Box(monitor, "Mouse", new Vector3(0.06f, 0.025f, 0.1f), new Vector3(0.32f, 0.0125f, -0.24f), new Color(0.85f, 0.85f, 0.83f), kit.Gloss);
        return monitor;
    }

    /// <summary>
    /// The origin is the centre of the base on the desk surface, and the screen faces negative Z.
    /// </summary>
    public static SceneObject Laptop(LocationKit kit, SceneObject parent, Vector3 at, float yaw)
    {
        var laptop = kit.Group(parent, "Laptop", at, yaw);
        var shell = new Color(0.62f, 0.63f, 0.66f);
        kit.Box(laptop, "Base", new Vector3(0.34f, 0.016f, 0.23f), new Vector3(0, 0.008f, 0), shell, kit.Gloss);
        kit.Box(laptop, "Keys", new Vector3(0.28f, 0.002f, 0.1f), new Vector3(0, 0.017f, 0.02f), new Color(0.15f, 0.15f, 0.16f), kit.Paint);
        // The lid has its own group at the rear top edge of the base, so the rotation below turns
        // it about the hinge and keeps it attached.
        var lid = kit.Group(laptop, "Lid", new Vector3(0, 0.016f, 0.115f));
        lid.Transform.LocalEulerAngles = new Vector3(15, 0, 0);
        kit.Box(lid, "Back", new Vector3(0.34f, 0.22f, 0.008f), new Vector3(0, 0.11f, 0.004f), shell, kit.Gloss);
        kit.Part(lid, "Screen", Shapes.Quad(0.31f, 0.19f, new Color(0.55f, 0.75f, 0.9f)), kit.Glow, new Vector3(0, 0.115f, -0.0005f));
        return laptop;
    }

    /// <summary>
    /// The cup stands on the drip tray, 0.02 to 0.1, with the head starting at 0.27 above it;
    /// changing one of these heights means changing the others.
    /// </summary>
    public static SceneObject CoffeeMachine(LocationKit kit, SceneObject parent, Vector3 at, float yaw)
    {
        var machine = kit.Group(parent, "CoffeeMachine", at, yaw);
        var body = new Color(0.18f, 0.18f, 0.2f);
        kit.Box(machine, "Body", new Vector3(0.22f, 0.34f, 0.3f), new Vector3(0, 0.17f, 0.03f), body, kit.Gloss);
        kit.Box(machine, "Head", new Vector3(0.22f, 0.06f, 0.1f), new Vector3(0, 0.3f, -0.16f), body, kit.Gloss);
        kit.Box(machine, "Drip", new Vector3(0.18f, 0.02f, 0.1f), new Vector3(0, 0.01f, -0.16f), new Color(0.6f, 0.6f, 0.62f), kit.Gloss);
        kit.Cylinder(machine, "Cup", 0.035f, 0.08f, new Vector3(0, 0.06f, -0.16f), new Color(0.95f, 0.94f, 0.9f), kit.Gloss, segments: 14);
        kit.Box(machine, "Light", new Vector3(0.02f, 0.02f, 0.004f), new Vector3(0.07f, 0.25f, -0.122f), new Color(0.3f, 1f, 0.4f), kit.Glow);
        return machine;
    }

    /// <summary>Loose sheets lying on a surface at height <paramref name="y"/>, fanned a little.</summary>
    public static void Papers(LocationKit kit, SceneObject parent, Vector3 at, int count, Random random, float spread = 0.05f)
    {
        for (var i = 0; i < count; i++)
        {
            // X and Z stray by up to the spread in either direction. Sheets are 0.8 mm thick but
            // rise by 1.5 mm, so overlapping ones never share a plane.
            var offset = new Vector3(((float)random.NextDouble() - 0.5f) * spread * 2, i * 0.0015f + 0.00075f, ((float)random.NextDouble() - 0.5f) * spread * 2);
            var tone = 0.9f + (float)random.NextDouble() * 0.08f;
            // The turn is at most 20 degrees either way. With four random draws per sheet,
            // changing the count also alters whatever the caller draws next.
            kit.Box(parent, "Paper", new Vector3(0.21f, 0.0008f, 0.297f), at + offset, new Color(tone, tone, tone * 0.97f), kit.Paint, new Vector3(0, ((float)random.NextDouble() - 0.5f) * 40f, 0));
        }
    }
}
