using System.Numerics;

namespace Restorer.Engine.Rendering;

/// <summary>Six world-space planes whose normals point into a camera's view volume.</summary>
public readonly struct Frustum
{
    private readonly Plane _near, _far, _left, _right, _bottom, _top;

    private Frustum(Plane near, Plane far, Plane left, Plane right, Plane bottom, Plane top)
    {
        _near = near;
        _far = far;
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
    }

    /// <summary>The volume of a perspective camera at <paramref name="position"/> looking along rotated +Z.</summary>
    public static Frustum FromPerspective(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var tanY = MathF.Tan(verticalFovDegrees * (MathF.PI / 360f));
        var tanX = tanY * aspect;
        return new Frustum(
            Through(position + forward * near, forward),
            Through(position + forward * far, -forward),
            Through(position, Vector3.Normalize(right + forward * tanX)),
            Through(position, Vector3.Normalize(-right + forward * tanX)),
            Through(position, Vector3.Normalize(up + forward * tanY)),
            Through(position, Vector3.Normalize(-up + forward * tanY)));
    }

    /// <summary>False only when the box lies wholly outside one of the planes (so it may keep a few boxes that are just outside).</summary>
    public bool Intersects(Bounds bounds)
        => Inside(_near, bounds) && Inside(_far, bounds) && Inside(_left, bounds) && Inside(_right, bounds)
           && Inside(_bottom, bounds) && Inside(_top, bounds);

    private static bool Inside(Plane plane, Bounds bounds)
    {
        var n = plane.Normal;
        var reach = MathF.Abs(n.X) * bounds.Extents.X + MathF.Abs(n.Y) * bounds.Extents.Y + MathF.Abs(n.Z) * bounds.Extents.Z;
        return Vector3.Dot(n, bounds.Center) + plane.D + reach >= 0f;
    }

    private static Plane Through(Vector3 point, Vector3 inwardNormal) => new(inwardNormal, -Vector3.Dot(inwardNormal, point));
}
