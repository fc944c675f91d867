/*
 * Casts a ray against one collider shape and gives the entry distance and the surface normal
 * there. Cast rejects by world bounds first, then runs the exact test for the shape's kind and
 * checks its distance against the limit. Sphere, and through it the caps of Capsule, needs dir to
 * have unit length. Capsule also borrows ShapeContact.ClosestOnSegment for its inside test and its
 * normal.
 */
using System.Numerics;

namespace Bladewarden.Platform.Physics;

/// <summary>
/// Where a ray enters a solid. A ray that starts inside a solid does not hit it, so a
/// cast from inside a character never reports that character.
/// </summary>
internal static class ShapeRay
{
    public static bool Cast(in ColliderShape shape, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (!BoundsHit(shape, origin, dir, maxDistance))
        {
            return false;
        }
        var hit = shape.Kind switch
        {
            ShapeKind.Box => Box(shape, origin, dir, out distance, out normal),
            ShapeKind.Sphere => Sphere(shape.Center, shape.Radius, origin, dir, out distance, out normal),
            _ => Capsule(shape, origin, dir, out distance, out normal),
        };
        // The exact tests know no limit: with a limit of 10, a ray may meet the bounds at 9 and
        // the solid only at 11. That is a miss, though distance still holds 11.
        return hit && distance <= maxDistance;
    }

    /// <summary>Slab test against the solid's world bounds, a cheap reject before the exact test.</summary>
    public static bool BoundsHit(in ColliderShape shape, Vector3 origin, Vector3 dir, float maxDistance)
    {
        // The interval starts as the whole allowed ray, so bounds behind the origin or beyond the
        // limit leave it empty, while an origin inside the bounds passes.
        var tMin = 0f;
        var tMax = maxDistance;
        return Slab(origin.X, dir.X, shape.Min.X, shape.Max.X, ref tMin, ref tMax)
            && Slab(origin.Y, dir.Y, shape.Min.Y, shape.Max.Y, ref tMin, ref tMax)
            && Slab(origin.Z, dir.Z, shape.Min.Z, shape.Max.Z, ref tMin, ref tMax);
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        // A ray parallel to the slab never crosses its planes, so it passes only if it already
        // runs between them.
        if (MathF.Abs(d) < 1e-9f)
        {
            return o >= min && o <= max;
        }
        var inv = 1f / d;
        var t1 = (min - o) * inv;
        var t2 = (max - o) * inv;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }

    private static bool Box(in ColliderShape box, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        // A direction is only rotated into the box's axes, not shifted by its center. Distances
        // along the ray stay the same, so tNear needs no conversion back.
        var d = new Vector3(Vector3.Dot(dir, box.AxisX), Vector3.Dot(dir, box.AxisY), Vector3.Dot(dir, box.AxisZ));
        var h = box.HalfExtents;
        distance = 0f;
        normal = default;
        // The comparison is strict: an origin exactly on a face is not inside, and a ray heading
        // inward from there hits at distance 0.
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z)
        {
            return false;
        }
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        var enterAxis = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var di = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var hi = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            if (MathF.Abs(di) < 1e-9f)
            {
                if (MathF.Abs(oi) > hi)
                {
                    return false;
                }
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            // The ray is inside only once it has entered all the slabs, so the latest entry is the
            // hit and its axis names the face.
            if (t1 > tNear)
            {
                tNear = t1;
                enterAxis = axis;
            }
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar || tFar < 0f)
            {
                return false;
            }
        }
        // The entry lies behind the origin, as when a ray leaves from a face heading outward.
        if (tNear < 0f)
        {
            return false;
        }
        // The face that was entered looks back against the ray, hence the opposite sign.
        var sign = enterAxis switch
        {
            0 => -MathF.Sign(d.X),
            1 => -MathF.Sign(d.Y),
            _ => -MathF.Sign(d.Z),
        };
        normal = enterAxis switch
        {
            0 => box.AxisX * sign,
            1 => box.AxisY * sign,
            _ => box.AxisZ * sign,
        };
        distance = tNear;
        return true;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        var c = m.LengthSquared() - (radius * radius);
        // An origin on the surface counts as inside here, unlike in Box.
        if (c <= 0f)
        {
            return false;
        }
        var b = Vector3.Dot(m, dir);
        // The origin is outside and the ray points away from the center, so it cannot hit.
        if (b > 0f)
        {
            return false;
        }
        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return false;
        }
        // The smaller root is the entry. From x = -5 along +X toward a radius 1 sphere at zero, b
        // = -5, c = 24 and disc = 1, giving 4.
        distance = -b - MathF.Sqrt(disc);
        normal = Vector3.Normalize(origin + (dir * distance) - center);
        return true;
    }

    private static bool Capsule(in ColliderShape capsule, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var r = capsule.Radius;
        var inside = Vector3.DistanceSquared(ShapeContact.ClosestOnSegment(capsule.A, capsule.B, origin), origin) <= r * r;
        if (inside)
        {
            return false;
        }
        var best = float.PositiveInfinity;
        var axis = capsule.B - capsule.A;
        var len = axis.Length();
        if (len > 1e-6f)
        {
            // The side of the cylinder between the two caps.
            var n = axis / len;
            var m = origin - capsule.A;
            // Without their parts along the axis, ray and cylinder become a line and a circle.
            // dPerp can be shorter than 1, so qa stays in the formula; near zero, the ray runs
            // along the axis and only the caps can be hit.
            var dPerp = dir - (n * Vector3.Dot(dir, n));
            var mPerp = m - (n * Vector3.Dot(m, n));
            var qa = dPerp.LengthSquared();
            if (qa > 1e-9f)
            {
                var qb = Vector3.Dot(mPerp, dPerp);
                var qc = mPerp.LengthSquared() - (r * r);
                var disc = (qb * qb) - (qa * qc);
                if (disc >= 0f)
                {
                    var t = (-qb - MathF.Sqrt(disc)) / qa;
                    var along = Vector3.Dot(m + (dir * t), n);
                    // The cylinder is endless in this equation, so hits past either end are
                    // dropped and left to the caps.
                    if (t >= 0f && along >= 0f && along <= len)
                    {
                        best = t;
                    }
                }
            }
        }
        if (Sphere(capsule.A, r, origin, dir, out var ta, out _) && ta < best)
        {
            best = ta;
        }
        if (Sphere(capsule.B, r, origin, dir, out var tb, out _) && tb < best)
        {
            best = tb;
        }
        if (float.IsPositiveInfinity(best))
        {
            return false;
        }
        distance = best;
        var point = origin + (dir * best);
        // Measuring from the nearest core point gives the right normal for both side and caps.
        normal = Vector3.Normalize(point - ShapeContact.ClosestOnSegment(capsule.A, capsule.B, point));
        return true;
    }
}
