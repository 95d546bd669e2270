/*
 * Turns a capsule described in the object's local space into a world-space ConvexShape, rebuilt
 * from the transform on each call, which the inherited raycast, sweep, overlap and bounds code
 * works on.
 */
using System.Numerics;

namespace Restorer.Engine.Physics;

/// <summary>A capsule of total <see cref="Height"/> (caps included) along <see cref="Direction"/>, around <see cref="Center"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;
    public float Height = 2f;
    public CapsuleDirection Direction = CapsuleDirection.Y;

    internal override ConvexShape WorldShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        // The larger cross scale drives the radius, because the shape holds one radius: scale (1,
        // 2, 3) along Y doubles the height and triples the radius.
        var (axis, along, across) = Direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        return ConvexShape.Capsule(Transform.TransformPoint(Center), Transform.TransformDirection(axis), Radius * across, Height * along);
    }
}
