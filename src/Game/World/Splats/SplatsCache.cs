using Restorer.Engine.Scenes;

namespace Restorer.World.Splats;

/// <summary>The splats of a location, listed by its template.</summary>
public sealed class SplatsCache : Behaviour
{
    public List<SplatSurface> _splatsOnScene = new();

    public List<SplatSurface> SplatsOnScene => _splatsOnScene;
}
