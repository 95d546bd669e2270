using Restorer.Economy.Interior;
using Restorer.Engine.Scenes;
using Restorer.World.Cleaning;
using Restorer.World.Locations;
using Restorer.World.Splats;
using Restorer.World.Trash;

namespace Restorer.Content.Templates;

/// <summary>An empty room: the location view and its four scene caches.</summary>
public static class LocationTemplate
{
    public static SceneObject Build(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        var caches = root.Child("Caches");
        caches.With<InteriorItemCache>(out var items).With<SplatsCache>(out var splats)
            .With<TrashCache>(out var trash).With<CleanableWindowsCache>(out var windows);
        root.With(new LocationView
        {
            _interiorItemCache = items,
            _splatsCache = splats,
            _trashCache = trash,
            _cleanableWindowsCache = windows,
        });
        return root;
    }
}
