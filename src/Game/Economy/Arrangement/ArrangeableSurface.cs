using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;

namespace Restorer.Economy.Arrangement;

/// <summary>Marks a surface items may stand on; what counts for placement is the layer of its collider.</summary>
public sealed class ArrangeableSurface : Behaviour
{
    public Collider? _collider;
    public float _gizmosColliderOffset;

    public Collider? Collider => _collider;
}
