/*
 * Finds the point nearest the origin in the set of differences between points of core a and points
 * of core b; its length is the distance between the cores. Distance grows a simplex of up to four
 * such differences in w, with their source points in pa and pb and their weights in lambda, all
 * sharing one index. Each round adds a support point towards the origin, then Reduce finds the
 * closest point through the weight methods and drops the vertices that do not carry it. Combine
 * turns the surviving weights back into a point on each core.
 */
using System.Numerics;

namespace Restorer.Engine.Physics;

/// <summary>Closest points between two convex cores (Gilbert-Johnson-Keerthi), without allocating.</summary>
internal static class Gjk
{
    /// <summary>
    /// Bounds the loop when rounding prevents convergence; the last estimate is then returned.
    /// </summary>
    private const int MaxIterations = 64;

    /// <summary>Distance between the cores of <paramref name="a"/> and <paramref name="b"/> (radii ignored); 0 when they overlap.</summary>
    public static float Distance(in ConvexShape a, in ConvexShape b, out Vector3 pointA, out Vector3 pointB)
    {
        Span<Vector3> w = stackalloc Vector3[4];
        Span<Vector3> pa = stackalloc Vector3[4];
        Span<Vector3> pb = stackalloc Vector3[4];
        Span<float> lambda = stackalloc float[4];
        var count = 0;
        var v = a.Center - b.Center;
        // Coinciding centres give no direction to search in, so any fixed non-zero one will do.
        if (v.LengthSquared() < 1e-12f) v = Vector3.UnitX;
        var vv = float.MaxValue;

        for (var iteration = 0; iteration < MaxIterations; iteration++)
        {
            // The difference set's farthest point along -v is a's support along -v minus b's
            // support along v, hence the opposite signs.
            var sa = a.Support(-v);
            var sb = b.Support(v);
            var wk = sa - sb;
            if (count > 0)
            {
                // Stops when the new point is no nearer the origin along v than v itself: with v =
                // (2, 0, 0) and wk = (2, 3, 0), both terms are 4. Breaking before wk is stored
                // keeps the simplex and lambda in step with vv.
                if (vv - Vector3.Dot(v, wk) <= 1e-6f * vv + 1e-12f) break;
                var repeated = false;
                for (var i = 0; i < count; i++)
                    if (Vector3.DistanceSquared(w[i], wk) < 1e-14f) repeated = true;
                // Adding a vertex the simplex already holds would make it degenerate without
                // bringing it closer.
                if (repeated) break;
            }

            w[count] = wk;
            pa[count] = sa;
            pb[count] = sb;
            count++;
            // False means the tetrahedron encloses the origin, so the cores overlap. The point
            // reported for both is then the plain average of the four pa entries, a point within
            // core a rather than a measured contact.
            if (!Reduce(w, pa, pb, lambda, ref count, out var closest))
            {
                pointA = pointB = Combine(pa, lambda, count);
                return 0f;
            }

            var closestSq = closest.LengthSquared();
            if (closestSq < 1e-14f)
            {
                pointA = pointB = Combine(pa, lambda, count);
                return 0f;
            }

            // Reduce has already overwritten lambda, so v and vv must take the new result before
            // the stalled loop ends, or the points and the distance would disagree.
            var stalled = closestSq >= vv;
            v = closest;
            vv = closestSq;
            if (stalled) break;
        }

        pointA = Combine(pa, lambda, count);
        pointB = Combine(pb, lambda, count);
        return MathF.Sqrt(vv);
    }

    private static Vector3 Combine(ReadOnlySpan<Vector3> points, ReadOnlySpan<float> lambda, int count)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < count; i++) sum += points[i] * lambda[i];
        return sum;
    }

    /// <summary>Closest point of the simplex to the origin; keeps only the vertices that carry it. False when the origin is inside.</summary>
    private static bool Reduce(Span<Vector3> w, Span<Vector3> pa, Span<Vector3> pb, Span<float> lambda, ref int count, out Vector3 closest)
    {
        Span<float> weights = stackalloc float[4];
        weights.Clear();
        switch (count)
        {
            case 1:
                weights[0] = 1f;
                break;
            case 2:
                SegmentWeights(w[0], w[1], out weights[0], out weights[1]);
                break;
            case 3:
                TriangleWeights(w[0], w[1], w[2], out weights[0], out weights[1], out weights[2]);
                break;
            default:
                if (!TetrahedronWeights(w, weights))
                {
                    for (var i = 0; i < 4; i++) lambda[i] = 0.25f;
                    closest = Vector3.Zero;
                    return false;
                }

                break;
        }

        var kept = 0;
        closest = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            // Compacts in place, which works because kept never passes i. A tetrahedron that
            // returns weights uses one face, so at most three vertices stay and the next support
            // point fits the four slots.
            if (weights[i] <= 0f) continue;
            closest += w[i] * weights[i];
            w[kept] = w[i];
            pa[kept] = pa[i];
            pb[kept] = pb[i];
            lambda[kept] = weights[i];
            kept++;
        }

        count = kept;
        return true;
    }

    private static void SegmentWeights(Vector3 a, Vector3 b, out float wa, out float wb)
    {
        var ab = b - a;
        var denominator = ab.LengthSquared();
        // Projects the origin onto the line: a = (-1, 1, 0) and b = (3, 1, 0) give t = 4 / 16 =
        // 0.25, the point (0, 1, 0). Coincident ends give t = 0, and so a, instead of a division
        // by zero.
        var t = denominator < 1e-14f ? 0f : -Vector3.Dot(a, ab) / denominator;
        if (t <= 0f)
        {
            wa = 1f;
            wb = 0f;
        }
        else if (t >= 1f)
        {
            wa = 0f;
            wb = 1f;
        }
        else
        {
            wa = 1f - t;
            wb = t;
        }
    }

    /// <summary>Barycentric weights of the point of triangle abc closest to the origin (Voronoi regions).</summary>
    private static void TriangleWeights(Vector3 a, Vector3 b, Vector3 c, out float wa, out float wb, out float wc)
    {
        var ab = b - a;
        var ac = c - a;
        // The values d1 to d6 are the dots of ab and ac with the vector to the origin from a, then
        // b, then c. Their signs tell which corner or edge region the origin falls in.
        var d1 = -Vector3.Dot(ab, a);
        var d2 = -Vector3.Dot(ac, a);
        wa = wb = wc = 0f;
        if (d1 <= 0f && d2 <= 0f)
        {
            wa = 1f;
            return;
        }

        var d3 = -Vector3.Dot(ab, b);
        var d4 = -Vector3.Dot(ac, b);
        if (d3 >= 0f && d4 <= d3)
        {
            wb = 1f;
            return;
        }

        // This is c's weight before scaling; zero or less puts the origin's projection on or
        // beyond edge ab, and the signs of d1 and d3 place it between the ends. The vb and va
        // tests do the same for ac and bc.
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            var t = d1 / MathF.Max(d1 - d3, 1e-20f);
            wa = 1f - t;
            wb = t;
            return;
        }

        var d5 = -Vector3.Dot(ab, c);
        var d6 = -Vector3.Dot(ac, c);
        if (d6 >= 0f && d5 <= d6)
        {
            wc = 1f;
            return;
        }

        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            var t = d2 / MathF.Max(d2 - d6, 1e-20f);
            wa = 1f - t;
            wc = t;
            return;
        }

        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            var t = (d4 - d3) / MathF.Max(d4 - d3 + (d5 - d6), 1e-20f);
            wb = 1f - t;
            wc = t;
            return;
        }

        var sum = va + vb + vc;
        // The sum is the squared length of the cross product of ab and ac, so it nears zero for
        // collinear corners, where dividing by it would give useless weights.
        if (sum <= 1e-20f)
        {
            DegenerateTriangle(a, b, c, out wa, out wb, out wc);
            return;
        }

        wb = vb / sum;
        wc = vc / sum;
        wa = 1f - wb - wc;
    }

    /// <summary>A flat triangle: the best of its three edges.</summary>
    private static void DegenerateTriangle(Vector3 a, Vector3 b, Vector3 c, out float wa, out float wb, out float wc)
    {
        SegmentWeights(a, b, out var ab0, out var ab1);
        SegmentWeights(a, c, out var ac0, out var ac1);
        SegmentWeights(b, c, out var bc0, out var bc1);
        var dab = (a * ab0 + b * ab1).LengthSquared();
        var dac = (a * ac0 + c * ac1).LengthSquared();
        var dbc = (b * bc0 + c * bc1).LengthSquared();
        // Compares the squared distance from the origin to each edge's closest point; ties go to
        // ab, then ac.
        if (dab <= dac && dab <= dbc)
        {
            wa = ab0;
            wb = ab1;
            wc = 0f;
        }
        else if (dac <= dbc)
        {
            wa = ac0;
            wb = 0f;
            wc = ac1;
        }
        else
        {
            wa = 0f;
            wb = bc0;
            wc = bc1;
        }
    }

    private static bool TetrahedronWeights(ReadOnlySpan<Vector3> w, Span<float> weights)
    {
        var best = float.MaxValue;
        var found = false;
        for (var face = 0; face < 4; face++)
        {
            // A face is numbered by the vertex it leaves out: face 0 uses 1, 2, 3 and face 3 uses
            // 0, 1, 2.
            int i = (face + 1) & 3, j = (face + 2) & 3, k = (face + 3) & 3;
            var normal = Vector3.Cross(w[j] - w[i], w[k] - w[i]);
            var originSide = -Vector3.Dot(normal, w[i]);
            var oppositeSide = Vector3.Dot(normal, w[face] - w[i]);
            var flat = MathF.Abs(oppositeSide) < 1e-12f;
            // Matching signs put the origin on the same side as the left-out vertex, so this face
            // does not separate it from the inside. A flat tetrahedron has no inside, so its faces
            // are tried regardless.
            if (!flat && originSide * oppositeSide >= 0f) continue;

            TriangleWeights(w[i], w[j], w[k], out var wi, out var wj, out var wk);
            var point = w[i] * wi + w[j] * wj + w[k] * wk;
            var distance = point.LengthSquared();
            if (distance >= best) continue;
            best = distance;
            found = true;
            // An earlier face may have weighted the vertex this one leaves out.
            weights.Clear();
            weights[i] = wi;
            weights[j] = wj;
            weights[k] = wk;
        }

        return found;
    }
}
