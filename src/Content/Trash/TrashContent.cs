/*
 * Turns a list of spots into trash objects inside a location. AddAll passes each spot to Add,
 * which finds the location's TrashCache, works out the next id for that kind, builds the piece
 * through Part and appends it to the cache's list. That list is also the counter for the next id,
 * so the order of the spots decides which piece gets which number. DefaultSpots supplies the spots
 * for a location id, and an empty list for an id it doesn't know.
 */
using System.Numerics;
using Restorer.Engine.Physics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;
using Restorer.World.Trash;

namespace Restorer.Content.Trash;

/// <summary>
/// Puts trash pieces into a location template: each piece goes under the location's <see cref="TrashCache"/>,
/// is listed there, and gets the instance id "trash_&lt;kind&gt;_&lt;n&gt;", numbered per kind within the location.
/// </summary>
public static class TrashContent
{
    /// <summary>
    /// The three materials are made once and handed to each piece of their kind, so a change to one
    /// is meant for the whole kind.
    /// </summary>
    private static readonly Material Glass = Lit("TrashGlass", new Color(0.25f, 0.5f, 0.3f), 0.6f);
    private static readonly Material Cardboard = Lit("TrashCardboard", new Color(0.62f, 0.46f, 0.3f), 0.05f);
    private static readonly Material Newsprint = Lit("TrashPaper", new Color(0.9f, 0.89f, 0.84f), 0.02f);

    /// <summary>The instance id of the <paramref name="n"/>-th piece (from 1) of that kind in a location.</summary>
    public static string InstanceId(TrashKind kind, int n) => Prefix(kind) + n;

    /// <summary>Adds every spot in order and gives the new pieces.</summary>
    public static List<TrashComponent> AddAll(SceneObject locationRoot, IEnumerable<TrashSpot> spots)
        => spots.Select(s => Add(locationRoot, s.Kind, s.At, s.Yaw)).ToList();

    /// <summary>Adds one piece at <paramref name="at"/> (location space, resting on the floor there).</summary>
    public static TrashComponent Add(SceneObject locationRoot, TrashKind kind, Vector3 at, float yaw = 0f)
    {
        // Inactive objects are searched too, so a cache that is switched off is still found. The
        // check comes before anything is created, so a location without a cache is left unchanged.
        var cache = locationRoot.GetComponentInChildren<TrashCache>(includeInactive: true)
                    ?? throw new InvalidOperationException($"Location '{locationRoot.Name}' has no {nameof(TrashCache)}");
        // Counts the listed pieces of this kind and adds one: with trash_bottle_1 and trash_box_1
        // listed, the next bottle is number 2. The count matches the highest number as long as
        // pieces are only appended between calls.
        var n = cache.TrashOnScene.Count(t => t.InstanceId.StartsWith(Prefix(kind), StringComparison.Ordinal)) + 1;
        var id = InstanceId(kind, n);

        // The piece is placed under the cache's own object, so the position matches location space
        // only while that object sits unmoved and unturned in the location.
        var piece = cache.SceneObject.Child(id, at);
        piece.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var trash = new TrashComponent { _instanceId = id };
        // Must come before the parts are built, because Part reaches the piece through
        // trash.SceneObject.
        piece.With(trash);

        // A new TrashKind needs its own case here; without one its piece is still listed but has
        // no mesh or collider.
        switch (kind)
        {
            case TrashKind.Bottle:
                // The quarter turn about Z lays the bottle on its side, so it is raised by its
                // radius, 0.035, to touch the floor. The collider is slightly larger than the
                // mesh.
                Part(trash, "Bottle", MeshPrimitives.Cylinder(0.035f, 0.26f, 12), Glass, new Vector3(0, 0.035f, 0), new Vector3(0, 0, 90),
                    new CapsuleCollider { Radius = 0.04f, Height = 0.28f });
                break;
            case TrashKind.Box:
                // Raised by half its height of 0.2, so the bottom face rests on the floor.
                Part(trash, "Box", MeshPrimitives.Box(new Vector3(0.3f, 0.2f, 0.24f)), Cardboard, new Vector3(0, 0.1f, 0), Vector3.Zero,
                    new BoxCollider { Size = new Vector3(0.3f, 0.2f, 0.24f) });
                break;
            case TrashKind.Paper:
                // Two crumpled balls: picked up, they fly to the player one after the other.
                Part(trash, "Ball_1", MeshPrimitives.Sphere(0.05f, 8, 6), Newsprint, new Vector3(-0.04f, 0.05f, 0), new Vector3(20, 30, 10),
                    new SphereCollider { Radius = 0.06f });
                // Each ball is raised by its own radius, 0.05 and 0.04, and its collider is 0.01
                // wider than the mesh.
                Part(trash, "Ball_2", MeshPrimitives.Sphere(0.04f, 8, 6), Newsprint, new Vector3(0.06f, 0.04f, 0.03f), new Vector3(40, 0, 0),
                    new SphereCollider { Radius = 0.05f });
                break;
        }

        // Listing the piece is what moves the count on; skip it and the next piece of this kind
        // would get the same id.
        cache.TrashOnScene.Add(trash);
        return trash;
    }

    /// <summary>The authored trash of each location; the quest sheet names some of these pieces by id.</summary>
    public static IReadOnlyList<TrashSpot> DefaultSpots(string locationId) => locationId switch
    {
        "Shelter" => new TrashSpot[]
        {
            new(TrashKind.Paper, new Vector3(0.8f, 0, -0.6f), 15),
            new(TrashKind.Box, new Vector3(-1.6f, 0, 1.2f), -10),
        },
        "flat" => new TrashSpot[]
        {
            new(TrashKind.Bottle, new Vector3(0.3f, 0, 0.1f), 30),
            new(TrashKind.Bottle, new Vector3(-1.5f, 0, 1.1f), 110),
            new(TrashKind.Box, new Vector3(2.2f, 0, -0.3f), 12),
            new(TrashKind.Paper, new Vector3(0.1f, 0, -1.2f)),
            new(TrashKind.Paper, new Vector3(1.6f, 0, 1.4f), 80),
        },
        "kitchen" => new TrashSpot[]
        {
            new(TrashKind.Bottle, new Vector3(-0.9f, 0, 0.4f), 60),
            new(TrashKind.Box, new Vector3(1.1f, 0, -0.8f), -20),
            new(TrashKind.Box, new Vector3(1.4f, 0, 0.9f), 35),
            new(TrashKind.Paper, new Vector3(0.2f, 0, 0.7f), 10),
        },
        "garage" => new TrashSpot[]
        {
            new(TrashKind.Bottle, new Vector3(-1.8f, 0, -1.0f), 5),
            new(TrashKind.Bottle, new Vector3(-1.5f, 0, -1.3f), 140),
            new(TrashKind.Bottle, new Vector3(2.0f, 0, 1.6f), 75),
            new(TrashKind.Box, new Vector3(0.6f, 0, 2.0f)),
            new(TrashKind.Box, new Vector3(-2.2f, 0, 1.5f), 45),
            new(TrashKind.Paper, new Vector3(0.9f, 0, -0.4f), 200),
        },
        _ => Array.Empty<TrashSpot>(),
    };

    /// <summary>
    /// The enum name is part of the id, so renaming a TrashKind member changes the ids of its
    /// pieces. Lowercasing is culture-invariant, which keeps ids the same on every machine.
    /// </summary>
    private static string Prefix(TrashKind kind) => $"trash_{kind.ToString().ToLowerInvariant()}_";

    /// <summary>
    /// Adds one visible, collidable child to the piece. The collider goes on the child and is also
    /// wrapped in a TrashCollider, which is listed on the piece so that a piece of several parts
    /// knows them all.
    /// </summary>
    private static void Part(TrashComponent trash, string name, Mesh mesh, Material material, Vector3 at, Vector3 euler, Collider collider)
    {
        var part = trash.SceneObject.Child(name, at);
        part.Transform.LocalEulerAngles = euler;
        part.With(new MeshFilter(mesh)).With(new MeshRenderer(material)).With(collider);
        var trashCollider = new TrashCollider { _collider = collider };
        part.With(trashCollider);
        trash._colliders.Add(trashCollider);
    }

    private static Material Lit(string name, Color color, float glossiness)
    {
        var material = new Material(Shader.Lit, name) { Color = color };
        material.SetFloat("_Glossiness", glossiness);
        return material;
    }
}
