using System.Numerics;

namespace Restorer.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    internal override ConvexShape WorldShape()
        => ConvexShape.Box(Transform.TransformPoint(Center), Size * 0.5f * Vector3.Abs(Transform.LossyScale), Transform.Rotation);
}
