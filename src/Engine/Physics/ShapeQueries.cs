/*
 * Holds the geometry tests beneath the colliders, the mesh tree and the physics world. Cheap box
 * tests (SweptBounds, Intersects, RayHitsBounds) discard distant pairs first, and the exact tests
 * decide the rest. Rays use closed formulas where the shape has one and otherwise become the sweep
 * of a point. Sweep and Overlaps both rest on Gjk.Distance between the cores of two shapes, with
 * the radii accounted for separately. There is no shared state, so a result depends only on the
 * arguments.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Physics;

/// <summary>Rays and sweeps against one convex shape. Rays starting inside a solid shape do not hit it.</summary>
internal static class ShapeQueries
{
    /// <summary>How close two shapes must come to count as touching.</summary>
    public const float ContactTolerance = 1e-4f;

    /// <summary>How close a sweep comes before it counts as a hit.</summary>
    public const float SweepSlop = 2e-3f;

    /// <summary>
    /// Limits the work of one sweep; a sweep that has not settled by then reports no hit.
    /// </summary>
    private const int MaxAdvancementSteps = 48;

    /// <summary>
    /// Expects a unit direction, as the sphere and capsule formulas depend on it.
    /// </summary>
    public static bool Raycast(in ConvexShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Point:
                return RaySphere(origin, direction, maxDistance, shape.A, shape.Radius, out distance, out normal);
            case ShapeKind.Box when shape.Radius == 0f:
                return RayBox(origin, direction, maxDistance, shape, out distance, out normal);
            case ShapeKind.Triangle when shape.Radius == 0f:
                return RayTriangle(origin, direction, maxDistance, shape.A, shape.B, shape.C, out distance, out _, out _, out normal);
            case ShapeKind.Segment:
                return RayCapsule(origin, direction, maxDistance, shape.A, shape.B, shape.Radius, out distance, out normal);
            default:
                // A box or triangle with a radius has rounded edges, which the sharp formulas
                // cannot describe, so a point of zero radius is swept against it.
                return Sweep(ConvexShape.Point(origin, 0f), direction, maxDistance, shape, 0f, false, out distance, out normal, out _);
        }
    }

    /// <summary>
    /// Solves for the ray's first crossing of the sphere, with a unit direction making the squared
    /// term 1. From (0,0,-5) along +z at a unit sphere on the origin: c = 24, b = -5, discriminant
    /// 1, so t = 5 - 1 = 4.
    /// </summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, float maxDistance, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        // Zero or less means the ray starts inside or on the sphere.
        if (c <= 0f) return false;
        var b = Vector3.Dot(m, direction);
        // The start is outside, so pointing away from the centre rules out a hit.
        if (b > 0f) return false;
        var discriminant = b * b - c;
        if (discriminant < 0f) return false;
        var t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance) return false;
        distance = MathF.Max(t, 0f);
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    /// <summary>
    /// Treats the capsule as an open cylinder with a sphere at each end and keeps the nearest of
    /// the three hits.
    /// </summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, float maxDistance, Vector3 a, Vector3 b, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var axis = b - a;
        var length = axis.Length();
        // With coinciding ends there is no axis to normalize, and the shape is just a sphere.
        if (length < 1e-9f) return RaySphere(origin, direction, maxDistance, a, radius, out distance, out normal);
        axis /= length;
        var rel = origin - a;
        var along = Vector3.Dot(rel, axis);
        // Offset from the nearest point of the segment; within the radius, the ray starts inside
        // the capsule.
        var radial = rel - axis * Math.Clamp(along, 0f, length);
        if (radial.LengthSquared() <= radius * radius) return false;

        var best = float.MaxValue;
        // Removing the part along the axis turns the cylinder into a circle seen end-on. What
        // remains is shorter than a unit vector unless the ray is perpendicular, hence the
        // division by qa.
        var d = direction - axis * Vector3.Dot(direction, axis);
        var m = rel - axis * along;
        var qa = d.LengthSquared();
        // A ray parallel to the axis cannot cross the side, so only the end spheres can be hit.
        if (qa > 1e-12f)
        {
            var qb = Vector3.Dot(m, d);
            var qc = m.LengthSquared() - radius * radius;
            var discriminant = qb * qb - qa * qc;
            if (discriminant >= 0f)
            {
                var t = (-qb - MathF.Sqrt(discriminant)) / qa;
                // Height of the hit along the axis; outside 0 to length the cylinder has ended and
                // the end spheres decide.
                var h = along + Vector3.Dot(direction, axis) * t;
                if (t >= 0f && h >= 0f && h <= length)
                {
                    best = t;
                    normal = Vector3.Normalize(m + d * t);
                }
            }
        }

        if (RaySphere(origin, direction, maxDistance, a, radius, out var ta, out var na) && ta < best)
        {
            best = ta;
            normal = na;
        }

        if (RaySphere(origin, direction, maxDistance, b, radius, out var tb, out var nb) && tb < best)
        {
            best = tb;
            normal = nb;
        }

        if (best > maxDistance) return false;
        distance = best;
        return true;
    }

    /// <summary>
    /// Clips the ray against the three pairs of parallel faces; it hits if it enters the last pair
    /// before leaving any. With half extent 1, a ray from x = -5 along +x enters at 4, leaves at 6
    /// and gets the normal -x.
    /// </summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, float maxDistance, in ConvexShape box, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Span<Vector3> axes = stackalloc Vector3[3] { box.AxisX, box.AxisY, box.AxisZ };
        var tMin = 0f;
        var tMax = maxDistance;
        var enterAxis = -1;
        var enterSign = 0f;
        var inside = true;
        var local = origin - box.A;
        for (var i = 0; i < 3; i++)
        {
            // The box axes carry their half extents as their lengths.
            var extent = axes[i].Length();
            var axis = extent > 0f ? axes[i] / extent : Vector3.Zero;
            var o = Vector3.Dot(local, axis);
            var d = Vector3.Dot(direction, axis);
            if (MathF.Abs(o) > extent) inside = false;
            // Running parallel to this pair of faces, the ray either misses outright or is not
            // limited by it, and dividing by d would be meaningless.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (MathF.Abs(o) > extent) return false;
                continue;
            }

            var t1 = (-extent - o) / d;
            var t2 = (extent - o) / d;
            // The ray enters through the negative face unless it runs against the axis, in which
            // case the swap below picks the positive one.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            // The latest entry decides the face that is hit, and so the normal.
            if (t1 > tMin)
            {
                tMin = t1;
                enterAxis = i;
                enterSign = sign;
            }

            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }

        if (inside || enterAxis < 0) return false;
        distance = tMin;
        normal = Vector3.Normalize(axes[enterAxis]) * enterSign;
        return true;
    }

    /// <summary>Two-sided ray against a triangle; the normal faces the ray's origin, u and v weigh corners b and c.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 direction, float maxDistance, Vector3 a, Vector3 b, Vector3 c,
        out float distance, out float u, out float v, out Vector3 normal)
    {
        // Solves for the distance and the two corner weights together. For corners (0,0,0),
        // (1,0,0), (0,1,0) and a ray from (0.25,0.25,-2) along +z, the determinant is -1, u = v =
        // 0.25 and the distance is 2. After false, the outputs may hold partial values.
        distance = u = v = 0f;
        normal = default;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        // Near zero the ray runs in the triangle's plane or the triangle has no area. The sign is
        // ignored, which makes both sides count.
        if (MathF.Abs(determinant) < 1e-14f) return false;
        var inverse = 1f / determinant;
        var s = origin - a;
        u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, ab);
        v = Vector3.Dot(direction, q) * inverse;
        // Together with the test on u this keeps the point inside all three edges.
        if (v < 0f || u + v > 1f) return false;
        var t = Vector3.Dot(ac, q) * inverse;
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        var n = Vector3.Cross(ab, ac);
        var length = n.Length();
        if (length < 1e-20f) return false;
        n /= length;
        normal = Vector3.Dot(n, direction) > 0f ? -n : n;
        return true;
    }

    /// <summary>
    /// Moves <paramref name="moving"/> along <paramref name="direction"/> until it comes within <paramref name="gap"/> of
    /// <paramref name="target"/> (conservative advancement). Shapes already touching or overlapping at the start count only
    /// with <paramref name="hitAtStart"/>, and only when the move heads into them; shapes whose cores overlap are passed through.
    /// </summary>
    public static bool Sweep(in ConvexShape moving, Vector3 direction, float maxDistance, in ConvexShape target, float gap, bool hitAtStart,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        // For two spheres of radius 0.5, 5 apart and closing head-on, the separation is 4, so the
        // first step goes to 3.999. The remaining 0.001 is within SweepSlop and the hit is
        // reported at 4.
        distance = 0f;
        normal = default;
        point = default;
        var t = 0f;
        var radii = moving.Radius + target.Radius + gap;
        var shape = moving;
        var toward = Vector3.Zero;
        for (var step = 0; step < MaxAdvancementSteps; step++)
        {
            var d = Gjk.Distance(shape, target, out var pa, out var pb);
            // Cores this close give no usable direction between them, so the one from the previous
            // step is used; at the start there is none yet.
            if (d < 1e-6f)
            {
                if (t == 0f) return false;
                distance = t;
                normal = -toward;
                point = pb - toward * target.Radius;
                return true;
            }

            toward = (pb - pa) / d;
            var separation = d - radii;
            // How much the gap shrinks per unit moved: 1 head-on, 0 when sliding past.
            var closing = Vector3.Dot(direction, toward);
            if (separation <= SweepSlop)
            {
                if (t == 0f && (!hitAtStart || closing <= 0f)) return false;
                // Stopping a little short keeps the closest points far enough apart for a clean normal; the distance is
                // carried on to the surface along the move.
                distance = closing > 0.1f ? MathF.Min(t + MathF.Max(separation, 0f) / closing, maxDistance) : t;
                normal = -toward;
                // Steps back from the target's core to its rounded surface.
                point = pb - toward * target.Radius;
                return true;
            }

            // Both shapes are convex, so a move that does not close the gap along the nearest
            // direction cannot bring them together later.
            if (closing <= 1e-6f) return false;
            // Convexity means contact cannot come sooner than this step. Aiming half a slop short
            // of contact lands inside the tolerance band instead of creeping up to it.
            t += (separation - SweepSlop * 0.5f) / closing;
            if (t > maxDistance) return false;
            // Moved from the starting shape by the total distance, so rounding errors do not add
            // up over the steps.
            shape = moving.Moved(direction * t);
        }

        return false;
    }

    /// <summary>Whether the shapes (with their radii) overlap or touch.</summary>
    public static bool Overlaps(in ConvexShape a, in ConvexShape b)
        => Gjk.Distance(a, b, out _, out _) <= a.Radius + b.Radius + ContactTolerance;

    /// <summary>World box swept by <paramref name="shape"/> over a move.</summary>
    public static Bounds SweptBounds(in ConvexShape shape, Vector3 direction, float distance)
    {
        // The shape moves straight without turning, so a box around its first and last positions
        // covers the path. A diagonal move leaves empty corners, so this serves only as a first
        // filter.
        var start = shape.Bounds;
        var end = new Bounds(start.Center + direction * distance, start.Extents);
        return start.Encapsulate(end);
    }

    /// <summary>
    /// Touching counts: centres 3 apart on an axis with extents 1 and 2 still intersect there.
    /// </summary>
    public static bool Intersects(in Bounds a, in Bounds b)
    {
        var d = Vector3.Abs(a.Center - b.Center);
        var e = a.Extents + b.Extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    /// <summary>Whether a ray can reach the box within the distance.</summary>
    public static bool RayHitsBounds(Vector3 origin, Vector3 direction, float maxDistance, in Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        // Starting at zero lets a ray that begins inside the box pass. Direction need not be a
        // unit vector, as long as maxDistance is measured in its lengths; MeshTree relies on this.
        var tMin = 0f;
        var tMax = maxDistance;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[i] || o > max[i]) return false;
                continue;
            }

            var t1 = (min[i] - o) / d;
            var t2 = (max[i] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            // The ray has left one pair of faces before entering another, so it passes the box by.
            if (tMin > tMax) return false;
        }

        return true;
    }
}
