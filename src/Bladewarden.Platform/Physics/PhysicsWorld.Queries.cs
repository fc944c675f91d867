using System.Numerics;

namespace Bladewarden.Platform.Physics;

// Ray casts and overlap queries. Triggers are left out unless asked for; colliders whose
// object is being destroyed this frame are left out always.
public sealed partial class PhysicsWorld
{
    private const float LongestRay = 10000f;

    private readonly List<Collider> _rayCandidates = new(64);
    private readonly List<RayHit> _nearest = new(16);

    /// <summary>
    /// Every collider the ray enters within <paramref name="maxDistance"/>, nearest first
    /// (ties keep the order found). The list is cleared first; returns the number of hits.
    /// A ray starting inside a collider does not report it.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RayHit> hits, bool includeTriggers = false)
    {
        hits.Clear();
        if (!PrepareRay(ref direction, ref maxDistance))
        {
            return 0;
        }
        _rayCandidates.Clear();
        _grid.CollectAlongRay(origin, direction, maxDistance, ++_stamp, _rayCandidates);
        for (var i = 0; i < _rayCandidates.Count; i++)
        {
            var c = _rayCandidates[i];
            if ((includeTriggers || !c.IsTrigger) && c.Participates
                && ShapeRay.Cast(c.Shape, origin, direction, maxDistance, out var distance, out var normal))
            {
                InsertSorted(hits, new RayHit(origin + (direction * distance), normal, distance, c));
            }
        }
        return hits.Count;
    }

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, bool includeTriggers = false)
    {
        var found = RaycastAll(origin, direction, maxDistance, _nearest, includeTriggers) > 0;
        hit = found ? _nearest[0] : default;
        return found;
    }

    /// <summary>Colliders overlapping a sphere; the list is cleared first.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = false) =>
        Overlap(ColliderShape.Sphere(center, MathF.Max(0f, radius)), results, includeTriggers);

    /// <summary>Colliders overlapping an oriented box given by its half extents; the list is cleared first.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, bool includeTriggers = false) =>
        Overlap(ColliderShape.Box(center, rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity, Vector3.Max(halfExtents, Vector3.Zero)), results, includeTriggers);

    /// <summary>Colliders overlapping a capsule between two core points; the list is cleared first.</summary>
    public int OverlapCapsule(Vector3 a, Vector3 b, float radius, List<Collider> results, bool includeTriggers = false) =>
        Overlap(ColliderShape.Capsule(a, b, MathF.Max(0f, radius)), results, includeTriggers);

    private int Overlap(in ColliderShape shape, List<Collider> results, bool includeTriggers)
    {
        results.Clear();
        var near = CollectNear(shape);
        for (var i = 0; i < near.Count; i++)
        {
            var c = near[i];
            if ((includeTriggers || !c.IsTrigger) && c.Participates && ShapeContact.Overlaps(shape, c.Shape))
            {
                results.Add(c);
            }
        }
        return results.Count;
    }

    private static bool PrepareRay(ref Vector3 direction, ref float maxDistance)
    {
        var length = direction.Length();
        if (!(length > 1e-8f) || !float.IsFinite(length) || !(maxDistance > 0f))
        {
            return false;
        }
        direction /= length;
        maxDistance = MathF.Min(maxDistance, LongestRay);
        return true;
    }

    private static void InsertSorted(List<RayHit> hits, RayHit hit)
    {
        var at = hits.Count;
        while (at > 0 && hits[at - 1].Distance > hit.Distance)
        {
            at--;
        }
        hits.Insert(at, hit);
    }
}
