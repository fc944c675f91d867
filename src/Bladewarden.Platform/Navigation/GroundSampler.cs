/*
 * Decides whether an agent can stand at a horizontal position and at what height. Sample casts a
 * ray down through the map's vertical range, takes the first static hit in the list, and accepts
 * it if the slope is gentle enough and HasRoom finds no static collider in the agent's space. The
 * result lists are reused between calls, so one instance cannot serve two samples at once.
 */
using System.Numerics;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Navigation;

/// <summary>Finds a cell's ground by a ray from above and checks the agent fits standing there.</summary>
internal sealed class GroundSampler
{
    private readonly PhysicsWorld _world;
    private readonly NavigationMapSettings _settings;
    private readonly float _minNormalY;
    private readonly List<RayHit> _hits = [];
    private readonly List<Collider> _overlaps = [];

    public GroundSampler(PhysicsWorld world, NavigationMapSettings settings)
    {
        _world = world;
        _settings = settings;
        // A unit normal's Y is the cosine of the slope, so a limit of 60 degrees accepts normals
        // with Y of 0.5 or more.
        _minNormalY = MathF.Cos(settings.MaxSlopeDegrees * MathF.PI / 180f);
    }

    public bool Sample(Vector3 xz, out float height)
    {
        height = 0f;
        var top = new Vector3(xz.X, _settings.Max.Y, xz.Z);
        _world.RaycastAll(top, -Vector3.UnitY, _settings.Max.Y - _settings.Min.Y, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            if (!hit.Collider.IsStatic)
            {
                continue;
            }
            // The height is set before the checks, so it can be non-zero on a false result; a
            // rejected hit ends the search, with no try at ground further down.
            height = hit.Point.Y;
            return hit.Normal.Y >= _minNormalY && HasRoom(hit.Point);
        }
        return false;
    }

    private bool HasRoom(Vector3 ground)
    {
        var r = _settings.AgentRadius;
        // The capsule starts MaxStep above the ground so that low obstacles do not block. With
        // radius 0.5, step 0.4 and height 2, the centres lie at 0.9 and 1.5, covering 0.4 to 2;
        // the Max below keeps the upper centre from dropping under the lower for short agents.
        var low = ground + new Vector3(0f, _settings.MaxStep + r, 0f);
        var high = ground + new Vector3(0f, MathF.Max(_settings.AgentHeight - r, _settings.MaxStep + r), 0f);
        _world.OverlapCapsule(low, high, r, _overlaps);
        for (var i = 0; i < _overlaps.Count; i++)
        {
            if (_overlaps[i].IsStatic)
            {
                return false;
            }
        }
        return true;
    }
}
