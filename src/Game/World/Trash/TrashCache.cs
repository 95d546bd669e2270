using Restorer.Engine.Scenes;

namespace Restorer.World.Trash;

/// <summary>The trash pieces of a location, listed by its template.</summary>
public sealed class TrashCache : Behaviour
{
    public List<TrashComponent> _trashOnScene = new();

    public List<TrashComponent> TrashOnScene => _trashOnScene;
}
