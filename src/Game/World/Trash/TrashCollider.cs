using Restorer.Engine.Physics;
using Restorer.Engine.Scenes;

namespace Restorer.World.Trash;

/// <summary>One physical part of a trash piece; the trash finder's rays hit it and reach the piece through <see cref="Trash"/>.</summary>
public sealed class TrashCollider : Behaviour
{
    public Collider _collider = null!;
    private TrashComponent? _trash;

    public TrashComponent? Trash => _trash;

    public Collider Collider => _collider;

    public void Setup(TrashComponent trash) => _trash = trash;

    protected override void OnEnable()
    {
        if (_collider != null && !_collider.Enabled) _collider.Enabled = true;
    }

    public void DisableCollider()
    {
        if (_collider != null) _collider.Enabled = false;
    }
}
