using Restorer.Engine.Scenes;

namespace Restorer.World.Cleaning;

/// <summary>The cleanable objects of a location, listed by its template.</summary>
public sealed class CleanableWindowsCache : Behaviour
{
    public List<Cleaning> _windowsOnScene = new();

    public List<Cleaning> WindowsOnScene => _windowsOnScene;
}
