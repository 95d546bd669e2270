namespace Restorer.World.Finders;

/// <summary>The aiming ray: which layers it can hit and how far it reaches.</summary>
public sealed class RaycastConfiguration
{
    public int _visibleLayers = ~0;
    public float _distance = 3f;

    public int VisibleLayers => _visibleLayers;
    public float Distance => _distance;
}
