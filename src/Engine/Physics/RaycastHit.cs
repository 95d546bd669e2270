using System.Numerics;
using Restorer.Engine.Scenes;

namespace Restorer.Engine.Physics;

/// <summary>What a ray or a cast met; the default value is the empty hit (no collider).</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Vector3 point, Vector3 normal, float distance, Collider? collider, Vector2 textureCoord = default, int triangleIndex = -1)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
        TextureCoord = textureCoord;
        TriangleIndex = triangleIndex;
    }

    /// <summary>World point of contact on the collider's surface.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit surface normal at the contact, facing the query.</summary>
    public Vector3 Normal { get; }

    /// <summary>How far the ray (or the cast shape) travelled to the contact.</summary>
    public float Distance { get; }

    /// <summary>The collider met; null for the empty hit.</summary>
    public Collider? Collider { get; }

    /// <summary>Texture coordinate interpolated over the hit triangle of a mesh collider; zero for other shapes.</summary>
    public Vector2 TextureCoord { get; }

    /// <summary>Index of the hit triangle of a mesh collider, or -1.</summary>
    public int TriangleIndex { get; }

    public Transform? Transform => Collider?.Transform;
}
