/*
 * Describes a convex shape as a core plus a radius, so distance code can work on the core alone
 * and account for the rounding separately. The static factories set Kind and the fields that kind
 * uses, leaving the rest zero; Center, Support and Bounds switch on Kind to know which fields to
 * read. Gjk.Distance sees a shape only through Center, for its first direction, and Support.
 */
using System.Numerics;
using Restorer.Engine.Rendering;

namespace Restorer.Engine.Physics;

internal enum ShapeKind
{
    Point,
    Segment,
    Triangle,
    Box,
}

/// <summary>A convex core (point, segment, triangle or oriented box) in world space, grown by a radius.</summary>
internal struct ConvexShape
{
    public ShapeKind Kind;
    public Vector3 A;
    public Vector3 B;
    public Vector3 C;

    /// <summary>Box half axes: each a unit axis times its half extent.</summary>
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;

    /// <summary>
    /// Bounds adds this on each side, while Support leaves it out; Triangle and Box leave it at 0.
    /// </summary>
    public float Radius;

    public static ConvexShape Point(Vector3 p, float radius) => new() { Kind = ShapeKind.Point, A = p, Radius = radius };

    public static ConvexShape Segment(Vector3 a, Vector3 b, float radius) => new() { Kind = ShapeKind.Segment, A = a, B = b, Radius = radius };

    public static ConvexShape Triangle(Vector3 a, Vector3 b, Vector3 c) => new() { Kind = ShapeKind.Triangle, A = a, B = b, C = c };

    public static ConvexShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) => new()
    {
        Kind = ShapeKind.Box,
        A = center,
        AxisX = Vector3.Transform(Vector3.UnitX, rotation) * MathF.Abs(halfExtents.X),
        AxisY = Vector3.Transform(Vector3.UnitY, rotation) * MathF.Abs(halfExtents.Y),
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation) * MathF.Abs(halfExtents.Z),
    };

    /// <summary>A capsule of total <paramref name="height"/> along <paramref name="axis"/> (a unit vector); a sphere when the height is within the caps.</summary>
    public static ConvexShape Capsule(Vector3 center, Vector3 axis, float radius, float height)
    {
        // The height includes both caps, so the core is what remains after taking a radius off
        // each end: height 2 and radius 0.5 give half = 0.5, a segment of length 1. With that
        // radius a height of 1 or less leaves no segment, and the shape becomes a sphere of the
        // full radius.
        var half = MathF.Max(0f, height * 0.5f - radius);
        return half <= 0f ? Point(center, radius) : Segment(center - axis * half, center + axis * half, radius);
    }

    public readonly Vector3 Center => Kind switch
    {
        ShapeKind.Segment => (A + B) * 0.5f,
        ShapeKind.Triangle => (A + B + C) / 3f,
        _ => A,
    };

    /// <summary>The core's farthest point along <paramref name="d"/> (the radius is not included).</summary>
    public readonly Vector3 Support(Vector3 d)
    {
        // Only signs and comparisons of dot products matter here, so d need not be a unit vector.
        // On a tie one of the tied vertices is returned, which is still a farthest point.
        switch (Kind)
        {
            case ShapeKind.Segment:
                return Vector3.Dot(B - A, d) > 0f ? B : A;
            case ShapeKind.Triangle:
            {
                var da = Vector3.Dot(A, d);
                var db = Vector3.Dot(B, d);
                var dc = Vector3.Dot(C, d);
                return da >= db ? (da >= dc ? A : C) : (db >= dc ? B : C);
            }
            case ShapeKind.Box:
                // Each half axis takes the sign that points along d, which picks a corner:
                // unrotated half extents (1, 2, 3) with d = (1, -1, 0) give A + (1, -2, 3).
                return A + (Vector3.Dot(AxisX, d) >= 0f ? AxisX : -AxisX)
                         + (Vector3.Dot(AxisY, d) >= 0f ? AxisY : -AxisY)
                         + (Vector3.Dot(AxisZ, d) >= 0f ? AxisZ : -AxisZ);
            default:
                return A;
        }
    }

    public readonly ConvexShape Moved(Vector3 offset)
    {
        // The struct copy leaves the caller's shape unchanged. The half axes are directions, so an
        // offset must not touch them.
        var copy = this;
        copy.A += offset;
        copy.B += offset;
        copy.C += offset;
        return copy;
    }

    /// <summary>World box around the core and its radius.</summary>
    public readonly Bounds Bounds
    {
        get
        {
            Vector3 min, max;
            switch (Kind)
            {
                case ShapeKind.Segment:
                    min = Vector3.Min(A, B);
                    max = Vector3.Max(A, B);
                    break;
                case ShapeKind.Triangle:
                    min = Vector3.Min(A, Vector3.Min(B, C));
                    max = Vector3.Max(A, Vector3.Max(B, C));
                    break;
                case ShapeKind.Box:
                {
                    // Summing the absolute half axes gives the tightest aligned box: half extents
                    // of 1 on X and Y, turned 45 degrees about Z, reach about 1.41 on both.
                    var e = Vector3.Abs(AxisX) + Vector3.Abs(AxisY) + Vector3.Abs(AxisZ);
                    min = A - e;
                    max = A + e;
                    break;
                }
                default:
                    min = max = A;
                    break;
            }

            var r = new Vector3(Radius);
            return Bounds.FromMinMax(min - r, max + r);
        }
    }
}
