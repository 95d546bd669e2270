using Restorer.Content.Locations;
using Restorer.Economy.Interior;
using Restorer.Engine.Scenes;
using Restorer.World.Cleaning;
using Restorer.World.Locations;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Content.Templates;

/// <summary>Turns an authored room into a location: its view on the root and the four scene caches on their children.</summary>
public static class LocationTemplate
{
    /// <summary>An empty room with its view and caches, for tests and tools.</summary>
    public static SceneObject Build(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        foreach (var cache in LocationsContent.CacheNames) root.Child(cache);
        return WithView(root);
    }

    public static SceneObject WithView(SceneObject root)
    {
        var items = Cache(root, LocationsContent.CacheNames[0]).AddComponent<InteriorItemCache>();
        var splats = Cache(root, LocationsContent.CacheNames[1]).AddComponent<SplatsCache>();
        var trash = Cache(root, LocationsContent.CacheNames[2]).AddComponent<TrashCache>();
        var windows = Cache(root, LocationsContent.CacheNames[3]).AddComponent<CleanableWindowsCache>();
        root.With(new LocationView
        {
            _interiorItemCache = items,
            _splatsCache = splats,
            _trashCache = trash,
            _cleanableWindowsCache = windows,
        });
        return root;
    }

    private static SceneObject Cache(SceneObject root, string name)
        => root.Transform.Find(name)?.SceneObject
           ?? throw new InvalidOperationException($"Location '{root.Name}' has no '{name}' child");
}
