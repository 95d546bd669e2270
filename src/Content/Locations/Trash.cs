/*
 * Models rubbish as a few placed pieces that kit.Single turns into one object, named through
 * kit.Numbered. Pieces are laid out upright with the floor at height zero, and colours pass
 * through kit.Aged before they go into the vertices. Bottles and cups that lie down are built
 * upright too, then lifted and tipped over as whole objects.
 */
using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Locations;

/// <summary>
/// Rubbish left lying about. Each piece is one object under the root named "Trash_&lt;Kind&gt;_&lt;n&gt;" with a
/// single renderer, so later issues can pick it up; <paramref name="at"/> is where it rests on the floor.
/// </summary>
internal static class Trash
{
    private static readonly Color Cardboard = new(0.6f, 0.45f, 0.28f);

    /// <summary>
    /// The parts stack without gaps: body up to 0.2, shoulder to 0.26, neck to 0.32. The label is a
    /// sleeve 1.2 mm wider than the body, so the two surfaces do not coincide and flicker.
    /// </summary>
    public static SceneObject Bottle(LocationKit kit, Vector3 at, float yaw, bool lying, Color glass)
    {
        const float r = 0.035f;
        var colour = kit.Aged(glass);
        // A lying bottle turns about the centre of its base, which leaves its axis at the height
        // of the origin. Without the lift by its radius, half of it would be under the floor.
        var bottle = kit.Single(kit.Numbered("Trash_Bottle"), at + (lying ? new Vector3(0, r, 0) : Vector3.Zero), yaw, kit.Gloss,
            new Piece(Shapes.Cylinder(r, 0.2f, colour, 14), new Vector3(0, 0.1f, 0)),
            new Piece(Shapes.Cone(r, 0.013f, 0.06f, colour, 14), new Vector3(0, 0.23f, 0)),
            new Piece(Shapes.Cylinder(0.013f, 0.06f, colour, 10), new Vector3(0, 0.29f, 0)),
            new Piece(Shapes.Cylinder(r + 0.0012f, 0.07f, kit.Aged(new Color(0.9f, 0.85f, 0.7f)), 14), new Vector3(0, 0.1f, 0)));
        // Assigning the angles replaces all three, so the yaw has to be given again.
        if (lying) bottle.Transform.LocalEulerAngles = new Vector3(0, yaw, 90);
        return bottle;
    }

    public static SceneObject Can(LocationKit kit, Vector3 at, float yaw, bool crushed, Color print)
    {
        var colour = kit.Aged(print);
        var squash = crushed ? new Vector3(1.15f, 0.45f, 0.9f) : Vector3.One;
        // The squashed height places both pieces: a crushed can is 0.115 * 0.45, about 0.052 high,
        // so its body is centred near 0.026 and its lid sits near 0.054.
        var height = 0.115f * squash.Y;
        return kit.Single(kit.Numbered("Trash_Can"), at, yaw, kit.Gloss,
            new Piece(Shapes.Cylinder(0.033f, 0.115f, colour, 14), new Vector3(0, height / 2, 0), crushed ? new Vector3(0, 0, 8) : Vector3.Zero, squash),
            new Piece(Shapes.Cylinder(0.028f, 0.006f, kit.Aged(new Color(0.75f, 0.75f, 0.77f)), 12), new Vector3(0, height + 0.002f, 0), Scale: squash));
    }

    public static SceneObject Paper(LocationKit kit, Vector3 at, float yaw, int seed)
    {
        var random = new Random(seed);
        // The seed alone fixes the shape, with X from 0.9 to 1.3, Y from 0.75 to 1.05 and Z from
        // 0.9 to 1.2. Swapping or adding draws would reshape the paper for every existing seed.
        var scale = new Vector3(0.9f + (float)random.NextDouble() * 0.4f, 0.75f + (float)random.NextDouble() * 0.3f, 0.9f + (float)random.NextDouble() * 0.3f);
        return kit.Single(kit.Numbered("Trash_Paper"), at, yaw, kit.Paint,
            new Piece(Shapes.Sphere(0.045f, kit.Aged(new Color(0.92f, 0.91f, 0.86f)), 7, 5), new Vector3(0, 0.04f, 0), new Vector3(20, 30, 10), scale),
            new Piece(Shapes.Sphere(0.03f, kit.Aged(new Color(0.88f, 0.87f, 0.82f)), 6, 4), new Vector3(0.025f, 0.05f, 0.01f), new Vector3(40, 0, 0)));
    }

    /// <summary>
    /// The red print is a 2 mm slab from 0.04 to 0.042, resting on the box's top face.
    /// </summary>
    public static SceneObject PizzaBox(LocationKit kit, Vector3 at, float yaw)
        => kit.Single(kit.Numbered("Trash_PizzaBox"), at, yaw, kit.Paint,
            new Piece(Shapes.Box(new Vector3(0.34f, 0.04f, 0.34f), kit.Aged(Cardboard * new Color(1.2f, 1.2f, 1.2f))), new Vector3(0, 0.02f, 0)),
            new Piece(Shapes.Box(new Vector3(0.2f, 0.002f, 0.14f), kit.Aged(new Color(0.75f, 0.2f, 0.15f))), new Vector3(0, 0.041f, 0.03f)));

    /// <summary>
    /// These objects are named "Trash_Box", not after the method. The tape follows the size: on a
    /// box 0.3 high it spans 0.3 to 0.302, and it sticks out 1 mm at both ends.
    /// </summary>
    public static SceneObject Carton(LocationKit kit, Vector3 at, float yaw, Vector3 size)
        => kit.Single(kit.Numbered("Trash_Box"), at, yaw, kit.Paint,
            new Piece(Shapes.Box(size, kit.Aged(Cardboard)), new Vector3(0, size.Y / 2, 0)),
            new Piece(Shapes.Box(new Vector3(0.06f, 0.002f, size.Z + 0.002f), kit.Aged(new Color(0.8f, 0.7f, 0.45f))), new Vector3(0, size.Y + 0.001f, 0)));

    /// <summary>
    /// The flattened sphere reaches from -0.006 to 0.346, so it sinks slightly into the floor, and
    /// the knot starts inside it at 0.31.
    /// </summary>
    public static SceneObject Bag(LocationKit kit, Vector3 at, float yaw, Color plastic)
        => kit.Single(kit.Numbered("Trash_Bag"), at, yaw, kit.Gloss,
            new Piece(Shapes.Sphere(0.22f, kit.Aged(plastic), 14, 10), new Vector3(0, 0.17f, 0), Scale: new Vector3(1f, 0.8f, 0.9f)),
            new Piece(Shapes.Cone(0.06f, 0.02f, 0.12f, kit.Aged(plastic), 10), new Vector3(0, 0.37f, 0)));

    public static SceneObject Cup(LocationKit kit, Vector3 at, float yaw, bool lying)
    {
        // Lifted when lying because the cup tips about the centre of its base and would otherwise
        // cut through the floor.
        var cup = kit.Single(kit.Numbered("Trash_Cup"), at + (lying ? new Vector3(0, 0.04f, 0) : Vector3.Zero), yaw, kit.Paint,
            new Piece(Shapes.Cone(0.03f, 0.042f, 0.11f, kit.Aged(new Color(0.95f, 0.93f, 0.88f)), 14), new Vector3(0, 0.055f, 0)),
            new Piece(Shapes.Cylinder(0.043f, 0.008f, kit.Aged(new Color(0.7f, 0.2f, 0.15f)), 14), new Vector3(0, 0.114f, 0)));
        if (lying) cup.Transform.LocalEulerAngles = new Vector3(0, yaw, 80);
        return cup;
    }
}
