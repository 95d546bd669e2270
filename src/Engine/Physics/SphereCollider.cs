using System.Numerics;

namespace Restorer.Engine.Physics;

/// <summary>A sphere around <see cref="Center"/> (local space), its radius grown by the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    internal override ConvexShape WorldShape()
        => ConvexShape.Point(Transform.TransformPoint(Center), Radius * MaxAbs(Transform.LossyScale));
}
