using Restorer.Engine.Scenes;

namespace Restorer.Economy.Interior;

/// <summary>The interior items placed in a location by its authors, listed by its template.</summary>
public sealed class InteriorItemCache : Behaviour
{
    public List<BaseInteriorItemComponent> _items = new();

    public List<BaseInteriorItemComponent> ItemsOnScene => _items;
}
