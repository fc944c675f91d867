/*
 * Measures path finding under constant demand on a randomly furnished map. Setup places the
 * obstacles, builds the map from them, fills a pool of walkable points and starts the agents on
 * the first of these. RunFrame hands out destinations and reachability tests before stepping the
 * engine, then adds up the searches that step made. Roamers and tests draw targets from the pool
 * through one shared cursor, so no random points are drawn while frames run.
 */
using System.Globalization;
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Benchmarks;

/// <summary>
/// A 120 x 120 level with walls and pillars, 200 agents: half chase a moving player (new
/// destination every frame, as the enemy brain does), half roam to new points every few
/// seconds; plus ten reachability tests per frame, as the walk-back search makes.
/// </summary>
public sealed class NavigationBench : HeadlessBench
{
    public const int AgentCount = 200;
    private const float Half = 60f;
    private const int PointPool = 1024;
    private const float Frame = 1f / 60f;

    private readonly List<NavigationAgent> _agents = [];
    private readonly Vector3[] _points = new Vector3[PointPool];
    private NavigationSystem _navigation = null!;
    private NavigationMap _map = null!;
    private int _nextPoint;
    private long _frames;
    private long _searches;
    private long _reachable;

    public override string Name => "navigation";

    public override void Setup()
    {
        var random = Engine.Random;
        LevelGeometry.AddGround(Engine, Vector3.Zero, Half * 2f, Half * 2f);
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3(random.Range(-Half + 5, Half - 5), 1.5f, random.Range(-Half + 5, Half - 5));
            LevelGeometry.AddBox(Engine, "Wall", at, new Vector3(random.Range(4f, 14f), 3f, 0.5f), yawDegrees: random.Range(0f, 180f));
        }
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector3(random.Range(-Half + 2, Half - 2), 1.5f, random.Range(-Half + 2, Half - 2));
            LevelGeometry.AddBox(Engine, "Pillar", at, new Vector3(1.2f, 3f, 1.2f));
        }
        _navigation = Engine.System<NavigationSystem>();
        // The order matters: the obstacles are placed before the map is built, and WalkablePoint
        // below needs _map to be set.
        _map = _navigation.BuildMap(new NavigationMapSettings
        {
            Min = new Vector3(-Half, -2f, -Half),
            Max = new Vector3(Half, 8f, Half),
        });
        for (var i = 0; i < PointPool; i++)
        {
            _points[i] = WalkablePoint();
        }
        for (var i = 0; i < AgentCount; i++)
        {
            var obj = Engine.CreateObject("Agent");
            // Taking the start from the pool by agent index requires AgentCount to stay at or
            // below PointPool.
            obj.Position = _points[i];
            var agent = obj.AddBehaviour<NavigationAgent>();
            // Even agents halt 1.5 units short of the player they chase, odd ones go right up to
            // their point. The parity must match the split in RunFrame.
            agent.StoppingDistance = i % 2 == 0 ? 1.5f : 0f;
            _agents.Add(agent);
        }
    }

    public override void RunFrame()
    {
        _frames++;
        var t = _frames * Frame;
        // The target swings at most 40 units from the centre on each axis, well inside the 60 of
        // Half. The two rates differ, so it weaves rather than circles, and repeats after about 63
        // seconds.
        var player = new Vector3(MathF.Cos(t * 0.2f) * 40f, 0f, MathF.Sin(t * 0.3f) * 40f);
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            if (i % 2 == 0)
            {
                agent.SetDestination(player);
            }
            else if (agent.RemainingDistance < 0.2f || (_frames + i) % 30 == 0)
            {
                // A roamer turns to a new point on arrival, and in any case once in 30 frames.
                // Adding i spreads these turns out: agent 1 is due at frame 29, agent 3 at frame
                // 27.
                agent.SetDestination(NextPoint());
            }
        }
        for (var i = 0; i < 10; i++)
        {
            _reachable += _agents[i].CanComputePath(NextPoint()) ? 1 : 0;
        }
        Engine.RunFrame(Frame);
        // Read after the engine's step, so that the searches caused by this frame's destinations
        // can be counted.
        _searches += _navigation.SearchesLastFrame;
    }

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        yield return new("agents", _navigation.AgentCount.ToString(CultureInfo.InvariantCulture));
        yield return new("cells", _map.CellCount.ToString(CultureInfo.InvariantCulture));
        yield return new("regions", _map.RegionCount.ToString(CultureInfo.InvariantCulture));
        yield return new("searches_per_frame", (_searches / (double)Math.Max(1, _frames)).ToString("0.00", CultureInfo.InvariantCulture));
        yield return new("pending", _navigation.PendingSearches.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The mask wraps the cursor without a division, which works only while PointPool is a power of
    /// two: 1024 &amp; 1023 is 0 again.
    /// </summary>
    private Vector3 NextPoint() => _points[_nextPoint++ & (PointPool - 1)];

    /// <summary>
    /// Draws random points, kept one unit inside the border, until the map finds ground under one.
    /// After 1,000 misses it gives the origin, so a map with little ground cannot hang the setup.
    /// </summary>
    private Vector3 WalkablePoint()
    {
        var random = Engine.Random;
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var p = new Vector3(random.Range(-Half + 1, Half - 1), 0f, random.Range(-Half + 1, Half - 1));
            if (_map.TryGetGround(p, out _))
            {
                return p;
            }
        }
        return Vector3.Zero;
    }
}
