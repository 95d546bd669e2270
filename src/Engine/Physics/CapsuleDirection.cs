namespace Restorer.Engine.Physics;

/// <summary>The local axis a capsule collider's height runs along.</summary>
public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
