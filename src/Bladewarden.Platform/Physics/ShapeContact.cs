/*
 * Tests two collider shapes for overlap and reports the push direction and depth. Find chooses a
 * routine by which of the two are boxes; a shape that is not a box is handled as a round solid, a
 * core segment from A to B thickened by Radius. Two round solids reduce to their nearest core
 * points, which Separate turns into a result, while two boxes go through a separating axis test.
 * No state is kept between calls.
 */
using System.Numerics;

namespace Bladewarden.Platform.Physics;

/// <summary>
/// Penetration between two solids: the direction that pushes the first out of the second
/// and how far it must go.
/// </summary>
internal static class ShapeContact
{
    /// <summary>
    /// Compared with lengths and with squared lengths; in the squared tests it cuts off at a length
    /// of about 0.001.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static bool Overlaps(in ColliderShape a, in ColliderShape b) =>
        a.BoundsOverlap(b) && Find(a, b, out _, out _);

    /// <summary>True when the solids overlap; <paramref name="normal"/> points from b toward a.</summary>
    public static bool Find(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        if (a.IsBox && b.IsBox)
        {
            return BoxBox(a, b, out normal, out depth);
        }
        if (b.IsBox)
        {
            return RoundBox(a, b, out normal, out depth);
        }
        if (a.IsBox)
        {
            // RoundBox wants the round shape first, so the arguments are swapped; its normal then
            // points from a toward b and must be turned round.
            var hit = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return RoundRound(a, b, out normal, out depth);
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Too short to divide by its squared length, so one end stands for the whole segment.
        if (len2 < Epsilon)
        {
            return a;
        }
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    private static bool RoundRound(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        ClosestBetweenSegments(a.A, a.B, b.A, b.B, out var p, out var q);
        return Separate(p - q, a.Radius + b.Radius, out normal, out depth);
    }

    /// <summary>
    /// Finds the core point nearest the box. Outside the box, its gap to the surface is weighed
    /// against the radius; inside there is no gap to take a direction from, so a face is chosen
    /// instead.
    /// </summary>
    private static bool RoundBox(in ColliderShape round, in ColliderShape box, out Vector3 normal, out float depth)
    {
        // Alternating projections between the segment and the box converge on the nearest pair.
        var p = ClosestOnSegment(round.A, round.B, box.Center);
        for (var i = 0; i < 4; i++)
        {
            p = ClosestOnSegment(round.A, round.B, box.ClosestPointInBox(p));
        }
        var local = box.ToLocal(p);
        var inside = MathF.Abs(local.X) <= box.HalfExtents.X
            && MathF.Abs(local.Y) <= box.HalfExtents.Y
            && MathF.Abs(local.Z) <= box.HalfExtents.Z;
        if (!inside)
        {
            return Separate(p - box.ClosestPointInBox(p), round.Radius, out normal, out depth);
        }
        // The core is inside the box: leave through the nearest face.
        var gap = box.HalfExtents - Vector3.Abs(local);
        Vector3 axisLocal;
        float pen;
        if (gap.X <= gap.Y && gap.X <= gap.Z)
        {
            // Sign is 0 on the middle plane, which would give a zero normal, so the positive face
            // is taken.
            axisLocal = new Vector3(MathF.Sign(local.X) is 0 ? 1 : MathF.Sign(local.X), 0, 0);
            pen = gap.X;
        }
        else if (gap.Y <= gap.Z)
        {
            axisLocal = new Vector3(0, MathF.Sign(local.Y) is 0 ? 1 : MathF.Sign(local.Y), 0);
            pen = gap.Y;
        }
        else
        {
            axisLocal = new Vector3(0, 0, MathF.Sign(local.Z) is 0 ? 1 : MathF.Sign(local.Z));
            pen = gap.Z;
        }
        normal = box.ToWorldDirection(axisLocal);
        // The core point must reach the face and then clear it by the radius: half extent 1, local
        // X 0.8 and radius 0.5 give 0.2 + 0.5 = 0.7.
        depth = pen + round.Radius;
        return true;
    }

    private static bool Separate(Vector3 delta, float reach, out Vector3 normal, out float depth)
    {
        var dist2 = delta.LengthSquared();
        // Exact touching is no overlap. Comparing squares spares the square root for separated
        // pairs.
        if (dist2 >= reach * reach)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        var dist = MathF.Sqrt(dist2);
        // Coinciding points give no direction, so up is used rather than a division by zero.
        normal = dist > Epsilon ? delta / dist : Vector3.UnitY;
        depth = reach - dist;
        return depth > 0f;
    }

    /// <summary>
    /// Tries the three face axes of each box, then the nine cross products of their edges; one axis
    /// without overlap proves the boxes apart. The smallest overlap so far is carried in normal and
    /// depth, so they hold only partial results when this returns false.
    /// </summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        var between = a.Center - b.Center;
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, axesA[i], between, ref normal, ref depth) || !TryAxis(a, b, axesB[i], between, ref normal, ref depth))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Parallel edges have a near-zero cross product that cannot be normalized. The
                // rest need unit length, or their overlaps could not be compared as depths.
                if (axis.LengthSquared() > Epsilon && !TryAxis(a, b, Vector3.Normalize(axis), between, ref normal, ref depth))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static bool TryAxis(in ColliderShape a, in ColliderShape b, Vector3 axis, Vector3 between, ref Vector3 normal, ref float depth)
    {
        // Reaches of 1 and 1 with centers 1.5 apart along the axis overlap by 0.5.
        var overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(Vector3.Dot(between, axis));
        if (overlap <= 0f)
        {
            return false;
        }
        if (overlap < depth)
        {
            depth = overlap;
            normal = Vector3.Dot(between, axis) >= 0f ? axis : -axis;
        }
        return true;
    }

    private static float Reach(in ColliderShape box, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X)
        + (MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y)
        + (MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z);

    /// <summary>
    /// Minimizes the distance between p1 + d1 * s and p2 + d2 * t with both parameters held in 0 to
    /// 1. A segment of almost no length is treated as a point, which avoids dividing by its squared
    /// length.
    /// </summary>
    private static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // A denominator near zero means parallel segments, where many pairs are equally
                // near; s = 0 picks one and t follows from it.
                s = denom > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    // Clamping t moves the point on the second segment, so s must be solved again
                    // for that end.
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }
}
