using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Navigation;

/// <summary>
/// Walks its object along paths on the level's navigation map: accelerates to
/// <see cref="Speed"/>, brakes to stop <see cref="StoppingDistance"/> short of the end,
/// turns toward where it goes and keeps clear of other agents. It moves through the
/// object's <see cref="CharacterMover"/> when it has one. Paths that need a search are
/// computed by the navigation system within a per-frame budget (<see cref="PathPending"/>).
/// </summary>
public sealed partial class NavigationAgent : Behaviour
{
    private readonly List<Vector3> _corners = new(64);
    private NavigationSystem? _system;
    private int _next;

    /// <summary>Top speed in units per second; 0 holds the agent where it is.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared, for speeding up and braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }

    /// <summary>Used to keep agents apart.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>When off, the agent plans and steers but leaves the object's position alone.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>When off, the agent leaves the object's rotation alone.</summary>
    public bool UpdateRotation { get; set; } = true;

    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>A path search for the current destination is waiting for its turn.</summary>
    public bool PathPending { get; private set; }

    public bool HasPath => _corners.Count > 0;

    /// <summary>Start, turning points and end of the current path.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>
    /// Distance left along the path; the straight distance while a search is pending;
    /// 0 without a path or once arrived.
    /// </summary>
    public float RemainingDistance => PathPending ? Vector3.Distance(Object.Position, Destination) : PathRemaining(Object.Position);

    /// <summary>
    /// Heads for a point. False (and the current path kept) when the point is off the map
    /// or cannot be reached from where the agent stands.
    /// </summary>
    public bool SetDestination(Vector3 point)
    {
        var system = System();
        if (!system.TryResolve(Object.Position, point, out var start, out var end))
        {
            return false;
        }
        Destination = end;
        var map = system.Map;
        if (map is null || map.StraightWalkable(start, end))
        {
            SetStraightPath(start, end);
            return true;
        }
        // Only the end moved and the last leg is still clear: keep the rest of the path.
        if (!PathPending && _corners.Count >= 2 && _next < _corners.Count
            && map.StraightWalkable(_next == _corners.Count - 1 ? start : _corners[^2], end))
        {
            _corners[^1] = end;
            return true;
        }
        if (!PathPending)
        {
            PathPending = true;
            system.Request(this);
        }
        return true;
    }

    /// <summary>Drops the path; the agent brakes and stands.</summary>
    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        PathPending = false;
    }

    /// <summary>Whether a path from where the agent stands to the point exists (no search: connected areas).</summary>
    public bool CanComputePath(Vector3 point) => System().TryResolve(Object.Position, point, out _, out _);

    /// <summary>Computes a path now into <paramref name="corners"/>, without changing the agent's own.</summary>
    public bool ComputePath(Vector3 point, List<Vector3> corners) => System().ComputePath(Object.Position, point, corners);

    /// <summary>Moves the agent at once, without walking, and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Velocity = Vector3.Zero;
        var mover = GetBehaviour<CharacterMover>();
        if (mover is not null)
        {
            mover.Teleport(position);
        }
        else
        {
            Object.Position = position;
        }
    }

    internal void ReceivePath(List<Vector3> found, bool ok)
    {
        PathPending = false;
        if (!ok)
        {
            return;
        }
        _corners.Clear();
        _corners.AddRange(found);
        _next = 1;
    }

    protected internal override void OnEnabled() => System().Add(this);

    protected internal override void OnDisabled()
    {
        _system?.Remove(this);
        PathPending = false;
        Velocity = Vector3.Zero;
    }

    private NavigationSystem System() => _system ??= Engine.System<NavigationSystem>();

    private void SetStraightPath(Vector3 start, Vector3 end)
    {
        _corners.Clear();
        _corners.Add(start);
        _corners.Add(end);
        _next = 1;
        PathPending = false;
    }

    private float PathRemaining(Vector3 position)
    {
        if (_next >= _corners.Count)
        {
            return 0f;
        }
        var total = FlatDistance(position, _corners[_next]);
        for (var i = _next; i < _corners.Count - 1; i++)
        {
            total += FlatDistance(_corners[i], _corners[i + 1]);
        }
        return total;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
