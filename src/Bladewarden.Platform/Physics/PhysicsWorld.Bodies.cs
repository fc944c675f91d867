/*
 * Turns forces, gravity and drag into velocity for each non-kinematic body, then moves it and
 * pushes it out of solids. StepBodies hands the move to AdvanceCharacter when an active
 * CharacterMover sits on the body, otherwise to Advance, which repeats per slice: move, refresh
 * shapes, resolve contacts, touch triggers. Contact tests read the cached Shape of a collider, so
 * a position change in Advance or Push is followed by RefreshBody before the next test.
 */
using System.Numerics;

namespace Bladewarden.Platform.Physics;

// Integration of bodies and their contacts with everything solid.
public sealed partial class PhysicsWorld
{
    private const int MaxSubsteps = 32;
    private const int ResolvePasses = 2;

    private void StepBodies(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            // Clearing the force keeps it from piling up and acting all at once when the body is
            // simulated again.
            if (body.IsKinematic || !body.IsActiveAndEnabled)
            {
                body.ClearForce();
                continue;
            }
            var v = body.Velocity;
            if (body.UseGravity)
            {
                v += Gravity * dt;
            }
            v += body.PendingForce / body.Mass * dt;
            body.ClearForce();
            // Dividing can't reverse the velocity, however large Drag * dt gets; Drag 2 with dt
            // 0.5 halves it.
            if (body.Drag > 0f)
            {
                v /= 1f + (body.Drag * dt);
            }
            body.Velocity = v;
            var mover = body.GetBehaviour<CharacterMover>();
            if (mover is { IsActiveAndEnabled: true })
            {
                AdvanceCharacter(body, mover, dt);
            }
            else
            {
                Advance(body, v * dt);
            }
        }
    }

    // A pushed character moves as it walks: sliding along walls and standing on the ground.
    private static void AdvanceCharacter(PhysicsBody body, CharacterMover mover, float dt)
    {
        var v = body.Velocity;
        var motion = mover.Move(v * dt);
        body.IsGrounded = mover.IsGrounded;
        body.GroundNormal = mover.GroundNormal;
        // Without this, gravity would add up in v.Y for as long as the character stands.
        if (mover.IsGrounded && v.Y < 0f)
        {
            v.Y = 0f;
        }
        if (mover.HitWall)
        {
            v.X = motion.X / dt;
            v.Z = motion.Z / dt;
        }
        body.Velocity = v;
    }

    // Moves in slices no longer than half the body's thinnest solid, so it cannot pass
    // through a wall or skip a trigger in one step.
    private void Advance(PhysicsBody body, Vector3 displacement)
    {
        body.IsGrounded = false;
        // A sphere of radius 0.25 is 0.5 thick, so a move of 1 gives 1 / 0.25 = 4 slices. A body
        // at rest still gets one, which resolves overlaps caused by others.
        var slices = Math.Clamp((int)MathF.Ceiling(displacement.Length() / (0.5f * Thinnest(body))), 1, MaxSubsteps);
        var slice = displacement / slices;
        for (var s = 0; s < slices; s++)
        {
            body.Object.Position += slice;
            RefreshBody(body);
            for (var pass = 0; pass < ResolvePasses; pass++)
            {
                if (!ResolveBody(body))
                {
                    break;
                }
            }
            TouchTriggersOf(body);
        }
    }

    /// <summary>
    /// Returns whether anything was pushed, so Advance can stop early. The list near is shared by
    /// the whole world, so nothing inside the inner loop may call CollectNear; Push only refiles
    /// shapes.
    /// </summary>
    private bool ResolveBody(PhysicsBody body)
    {
        var moved = false;
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var own = body.Colliders[i];
            if (own.IsTrigger)
            {
                continue;
            }
            var near = CollectNear(own.Shape);
            for (var j = 0; j < near.Count; j++)
            {
                var other = near[j];
                if (other.IsTrigger || other.Body == body || !other.Participates || body.IsOwnedPart(other)
                    || !ShapeContact.Find(own.Shape, other.Shape, out var normal, out var depth))
                {
                    continue;
                }
                Push(body, other, normal, depth);
                moved = true;
            }
        }
        return moved;
    }

    /// <summary>
    /// The normal points from other towards body. Two movable bodies split the depth by the
    /// opposite mass: with masses 1 and 3 and depth 0.4, body moves 0.3 and other 0.1. Against
    /// static or kinematic solids body moves the full depth.
    /// </summary>
    private void Push(PhysicsBody body, Collider other, Vector3 normal, float depth)
    {
        var otherBody = other.Body;
        var share = 1f;
        if (otherBody is not null && !otherBody.IsKinematic)
        {
            share = otherBody.Mass / (body.Mass + otherBody.Mass);
            otherBody.Object.Position -= normal * (depth * (1f - share));
            otherBody.Velocity = WithoutInto(otherBody.Velocity, -normal);
            RefreshBody(otherBody);
        }
        body.Object.Position += normal * (depth * share);
        body.Velocity = WithoutInto(body.Velocity, normal);
        RefreshBody(body);
        if (normal.Y >= GroundNormalY)
        {
            body.IsGrounded = true;
            body.GroundNormal = normal;
        }
    }

    /// <summary>
    /// Expects a unit normal. Velocity (3, -4, 0) against normal (0, 1, 0) gives into = -4 and
    /// becomes (3, 0, 0); a velocity leaving the surface stays as it is.
    /// </summary>
    private static Vector3 WithoutInto(Vector3 velocity, Vector3 normal)
    {
        var into = Vector3.Dot(velocity, normal);
        return into < 0f ? velocity - (normal * into) : velocity;
    }

    private void RefreshBody(PhysicsBody body)
    {
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            Refresh(body.Colliders[i]);
        }
    }

    private static float Thinnest(PhysicsBody body)
    {
        var thinnest = float.PositiveInfinity;
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            ref readonly var s = ref body.Colliders[i].Shape;
            var size = s.IsBox ? MathF.Min(s.HalfExtents.X, MathF.Min(s.HalfExtents.Y, s.HalfExtents.Z)) * 2f : s.Radius * 2f;
            thinnest = MathF.Min(thinnest, size);
        }
        // A body without colliders counts as 1 thick; the 0.02 floor keeps Advance from dividing
        // by zero.
        return float.IsPositiveInfinity(thinnest) ? 1f : MathF.Max(thinnest, 0.02f);
    }
}
