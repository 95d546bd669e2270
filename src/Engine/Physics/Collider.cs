using System.Numerics;
using Restorer.Engine.Rendering;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Physics;

/// <summary>
/// A shape the physics queries can meet, on its object's layer. It takes part while it is enabled and its object
/// active in a loaded scene; a trigger is met by queries (unless they ignore triggers) but never blocks a character.
/// </summary>
public abstract class Collider : Behaviour
{
    private PhysicsWorld? _world;

    /// <summary>A trigger reports overlaps instead of blocking movement.</summary>
    public bool IsTrigger;

    internal int WorldIndex { get; set; } = -1;

    /// <summary>The layer of this collider's object, matched against query masks.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The world this collider is registered with while enabled; null otherwise.</summary>
    public PhysicsWorld? World => _world;

    /// <summary>World-space box around the collider.</summary>
    public Bounds Bounds => ComputeBounds();

    /// <summary>The shape in world space (convex colliders only).</summary>
    internal abstract ConvexShape WorldShape();

    internal virtual Bounds ComputeBounds() => WorldShape().Bounds;

    internal virtual bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        var shape = WorldShape();
        if (!ShapeQueries.Raycast(shape, origin, direction, maxDistance, out var distance, out var normal))
        {
            hit = default;
            return false;
        }

        hit = new RaycastHit(origin + direction * distance, normal, distance, this);
        return true;
    }

    internal virtual bool Sweep(in ConvexShape moving, Vector3 direction, float maxDistance, bool hitAtStart, out RaycastHit hit)
    {
        var shape = WorldShape();
        if (!ShapeQueries.Sweep(moving, direction, maxDistance, shape, 0f, hitAtStart, out var distance, out var normal, out var point))
        {
            hit = default;
            return false;
        }

        hit = new RaycastHit(point, normal, distance, this);
        return true;
    }

    internal virtual bool Overlaps(in ConvexShape shape) => ShapeQueries.Overlaps(WorldShape(), shape);

    protected override void OnEnable()
    {
        _world = PhysicsWorld.For(SceneObject.Scene!.Manager);
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    private protected override void ResetEngineState()
    {
        base.ResetEngineState();
        _world = null;
        WorldIndex = -1;
    }

    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
