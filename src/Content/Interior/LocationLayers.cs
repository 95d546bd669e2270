using Restorer.App.Boot;
using Restorer.Content.Locations;
using Restorer.Engine.Scenes;

namespace Restorer.Content.Interior;

/// <summary>
/// Sorts a room's colliders: the floor and the tops of tables, desks, cabinets, shelves and benches are surfaces
/// an item may stand on; walls, ceiling and every other fixed piece block an item. Only the collider objects
/// change layer, so what the cameras draw is untouched; trash, splats, cleanable surfaces and items keep theirs.
/// </summary>
public static class LocationLayers
{
    private static readonly HashSet<string> Surfaces = new(StringComparer.Ordinal)
    {
        "Desk", "Cabinet", "WallShelf", "Workbench", "BaseUnits",
    };

    public static void Apply(SceneObject locationRoot)
    {
        if (locationRoot.Transform.Find("Collision") is { } room)
            foreach (var wall in room.Children)
                wall.SceneObject.Layer = wall.SceneObject.Name == "Floor" ? GameLayers.Arrangeable : GameLayers.Blocking;

        if (locationRoot.Transform.Find(LocationKit.StaticName) is { } fixedPieces) Sort(fixedPieces);
    }

    private static void Sort(Transform node)
    {
        foreach (var child in node.Children)
        {
            if (child.SceneObject.Name == "Collider")
                child.SceneObject.Layer = IsSurface(node.SceneObject.Name) ? GameLayers.Arrangeable : GameLayers.Blocking;
            else
                Sort(child);
        }
    }

    private static bool IsSurface(string piece) => Surfaces.Contains(piece) || piece.EndsWith("Table", StringComparison.Ordinal);
}
