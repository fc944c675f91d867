/*
 * Advances the agent by one frame along _corners. Step takes a wanted velocity from Steer, adds
 * the separation push, limits the change by Acceleration, then lets Apply move the object and Turn
 * rotate it. Frames are tied together by Velocity and by _next, the corner being walked to.
 * Setting _next to the corner count marks arrival: Steer then returns zero and the agent brakes.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Navigation;

// One frame of walking: follow the corners, brake for the end, keep apart, move, turn.
public sealed partial class NavigationAgent
{
    private const float CornerReach = 0.1f;
    private const float SeparationGain = 2f;

    private CharacterMover? _mover;
    private bool _moverLooked;

    internal void Step(float dt, Vector3 separation)
    {
        if (dt <= 0f)
        {
            return;
        }
        var position = Object.Position;
        var desired = Steer(position);
        desired += separation * (SeparationGain * MathF.Max(Speed, 1f));
        var change = desired - Velocity;
        var maxChange = Acceleration * dt;
        // At Acceleration 8 and dt 0.02 the velocity changes by at most 0.16 per frame, separation
        // included.
        Velocity = change.Length() <= maxChange ? desired : Velocity + (Vector3.Normalize(change) * maxChange);
        var motion = Velocity * dt;
        if (_next == _corners.Count - 1 && StoppingDistance <= 0f)
        {
            // Land exactly on the end instead of circling it.
            var toEnd = Flat(_corners[^1] - position);
            if (motion.Length() >= toEnd.Length())
            {
                motion = toEnd;
                Velocity = Vector3.Zero;
                // Past the last index PathRemaining gives 0 and this landing step no longer runs.
                _next = _corners.Count;
            }
        }
        if (UpdatePosition)
        {
            Apply(position, motion, dt);
        }
        if (UpdateRotation)
        {
            Turn(dt);
        }
    }

    private Vector3 Steer(Vector3 position)
    {
        // The last corner is never skipped here; only the stopping distance or the landing in Step
        // ends the path.
        while (_next < _corners.Count - 1 && Flat(_corners[_next] - position).Length() <= CornerReach)
        {
            _next++;
        }
        if (_next >= _corners.Count || Speed <= 0f)
        {
            return Vector3.Zero;
        }
        var left = PathRemaining(position) - StoppingDistance;
        if (left <= 1e-3f)
        {
            // Without a stopping distance _next stays on the last corner, so that Step can still
            // land on it exactly.
            if (StoppingDistance > 0f)
            {
                _next = _corners.Count;
            }
            return Vector3.Zero;
        }
        var toCorner = Flat(_corners[_next] - position);
        var length = toCorner.Length();
        if (length < 1e-5f)
        {
            return Vector3.Zero;
        }
        // The highest speed that can still brake to zero in the distance left, v = sqrt(2as): at
        // Acceleration 8, 0.25 units left allow 2 units per second.
        var speed = MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * left));
        return toCorner / length * speed;
    }

    private void Apply(Vector3 position, Vector3 motion, float dt)
    {
        // Looked up once; a null result is remembered too.
        if (!_moverLooked)
        {
            _moverLooked = true;
            _mover = GetBehaviour<CharacterMover>();
        }
        if (_mover is not null && _mover.IsActiveAndEnabled)
        {
            _mover.Move(motion + new Vector3(0f, -2f * dt, 0f));
            return;
        }
        var map = _system!.Map;
        var target = position + motion;
        if (map is null)
        {
            Object.Position = target;
            return;
        }
        // Off the walkable cells, keep whichever axis of the motion stays on them.
        if (!map.TryGetGround(target, out var ground))
        {
            target = position + new Vector3(motion.X, 0f, 0f);
            if (!map.TryGetGround(target, out ground))
            {
                target = position + new Vector3(0f, 0f, motion.Z);
                if (!map.TryGetGround(target, out ground))
                {
                    return;
                }
            }
        }
        Object.Position = target with { Y = ground };
    }

    private void Turn(float dt)
    {
        var flat = Flat(Velocity);
        // Below 0.05 units per second (0.05 squared is 0.0025) the present heading is kept.
        if (flat.LengthSquared() < 0.0025f)
        {
            return;
        }
        var wanted = Orientation.Look(flat);
        var current = Object.Rotation;
        // Abs because q and -q are the same rotation; Min because rounding above 1 would make Acos
        // return NaN.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(current, wanted)));
        var angle = 2f * MathF.Acos(dot) * Orientation.Rad2Deg;
        var stepDegrees = AngularSpeed * dt;
        Object.Rotation = angle <= stepDegrees ? wanted : Quaternion.Slerp(current, wanted, stepDegrees / angle);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
