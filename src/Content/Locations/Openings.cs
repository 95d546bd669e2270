using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Tools;

namespace Restorer.Content.Locations;

/// <summary>What fills the holes of a room: windows with frame, glass and a view, and doors with their frames.</summary>
internal static class Openings
{
    /// <summary>
    /// The frame, sill and view are static; the pane is its own object "Window_<paramref name="index"/>" under
    /// the root, with a "Dirt" overlay on its room side when the place is neglected.
    /// </summary>
    public static SceneObject Window(LocationKit kit, Opening o, int index, Material view, Color frameColour, bool dirty)
    {
        var t = LocationKit.WallThickness;
        var height = o.Top - o.Bottom;
        var frame = kit.OnWall(kit.Static, $"WindowFrame_{index}", o.Wall, o.Center, o.Bottom);
        const float bar = 0.05f, depth = 0.06f;
        kit.Box(frame, "Left", new Vector3(bar, height, depth), new Vector3(-o.Width / 2 + bar / 2, height / 2, t / 2), frameColour, kit.Gloss);
        kit.Box(frame, "Right", new Vector3(bar, height, depth), new Vector3(o.Width / 2 - bar / 2, height / 2, t / 2), frameColour, kit.Gloss);
        kit.Box(frame, "Bottom", new Vector3(o.Width - 2 * bar, bar, depth), new Vector3(0, bar / 2, t / 2), frameColour, kit.Gloss);
        kit.Box(frame, "Top", new Vector3(o.Width - 2 * bar, bar, depth), new Vector3(0, height - bar / 2, t / 2), frameColour, kit.Gloss);
        // The glazing bar stands outside the glass, so it never hides the pane's dirt from the room.
        kit.Box(frame, "Mullion", new Vector3(0.04f, height - 2 * bar, 0.024f), new Vector3(0, height / 2, t / 2 + 0.018f), frameColour, kit.Gloss);
        kit.Box(frame, "Sill", new Vector3(o.Width + 0.12f, 0.03f, 0.17f), new Vector3(0, 0.015f, -0.035f), frameColour, kit.Gloss);
        kit.Part(frame, "View", Shapes.Quad(o.Width + 3.5f, height + 2.4f, Color.White), view, new Vector3(0, height / 2, t + 0.8f));

        var pane = kit.Root.Child($"Window_{index}", kit.WallPoint(o.Wall, o.Center, o.Bottom + height / 2, t / 2));
        pane.Transform.LocalEulerAngles = LocationKit.WallEuler(o.Wall);
        // The glass itself is clean: a neglected pane's dirt lies on it (the overlay, or the cleanable's layers).
        var glass = kit.Glass;
        var size = new Vector2(o.Width - 2 * bar, height - 2 * bar);
        pane.With(new MeshFilter(Shapes.Box(new Vector3(size.X, size.Y, 0.008f), Color.White))).With(new MeshRenderer(glass));
        if (dirty)
            kit.Part(pane, "Dirt", Shapes.Quad(size.X, size.Y, Color.White), kit.Grime, new Vector3(0, 0, -0.007f));
        return pane;
    }

    /// <summary>
    /// A closed panelled door in its opening. The architrave is static; the leaf, its panels and lever handle hang
    /// on a "Hinge" at the leaf's edge away from the handle, under a separate "Door" object that swings it into the room.
    /// </summary>
    public static SceneObject Door(LocationKit kit, Opening o, Color leafColour, Color frameColour)
    {
        var w = o.Width;
        var h = o.Top;
        var frame = kit.OnWall(kit.Static, "DoorFrame", o.Wall, o.Center, 0);
        kit.Box(frame, "FrameLeft", new Vector3(0.07f, h, 0.016f), new Vector3(-w / 2 - 0.035f, h / 2, -0.008f), frameColour, kit.Paint);
        kit.Box(frame, "FrameRight", new Vector3(0.07f, h, 0.016f), new Vector3(w / 2 + 0.035f, h / 2, -0.008f), frameColour, kit.Paint);
        kit.Box(frame, "FrameTop", new Vector3(w + 0.14f, 0.07f, 0.016f), new Vector3(0, h + 0.035f, -0.008f), frameColour, kit.Paint);

        // The leaf moves, so it stays out of the static merge; baked into one mesh per material it still costs two draws.
        var door = kit.OnWall(kit.Root, "Door", o.Wall, o.Center, 0);
        var pivot = new Vector3(-w / 2 + 0.005f, 0, 0.01f);
        var hinge = kit.Group(door, "Hinge", pivot);
        var panel = leafColour * new Color(0.9f, 0.9f, 0.9f);
        var leaf = kit.Part(hinge, "Leaf", Shapes.Combine("DoorLeaf",
            new Piece(Shapes.Box(new Vector3(w - 0.01f, h - 0.005f, 0.04f), kit.Aged(leafColour)), new Vector3(0, (h - 0.005f) / 2, 0.03f) - pivot),
            new Piece(Shapes.Box(new Vector3(w - 0.24f, 0.75f, 0.008f), kit.Aged(panel)), new Vector3(0, 0.55f, 0.0075f) - pivot),
            new Piece(Shapes.Box(new Vector3(w - 0.24f, 0.85f, 0.008f), kit.Aged(panel)), new Vector3(0, 1.45f, 0.0075f) - pivot)), kit.Paint, Vector3.Zero);
        var metal = kit.Aged(new Color(0.75f, 0.72f, 0.65f));
        kit.Part(hinge, "Handle", Shapes.Combine("DoorHandle",
            new Piece(Shapes.Box(new Vector3(0.05f, 0.16f, 0.012f), metal), new Vector3(w / 2 - 0.09f, 1.0f, 0.004f) - pivot),
            new Piece(Shapes.Box(new Vector3(0.13f, 0.022f, 0.022f), metal), new Vector3(w / 2 - 0.14f, 1.03f, -0.045f) - pivot),
            new Piece(Shapes.Box(new Vector3(0.022f, 0.022f, 0.05f), metal), new Vector3(w / 2 - 0.09f, 1.03f, -0.02f) - pivot)), kit.Gloss, Vector3.Zero);
        // The aiming ray finds the door through the leaf, which swings with it; the box stands a little proud of
        // the wall on the room side, since the wall's own collider spans the opening.
        leaf.With(new BoxCollider { Center = new Vector3(-pivot.X, (h - 0.005f) / 2, -0.03f), Size = new Vector3(w - 0.01f, h - 0.005f, 0.16f) });
        return door.With(new Door { _target = hinge.Transform });
    }
}
