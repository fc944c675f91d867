using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Navigation;

/// <summary>
/// The level's navigation map and its agents. Each frame, after the behaviours' per-frame
/// work (where destinations are set), it runs the waiting path searches up to
/// <see cref="MaxSearchesPerFrame"/>, then moves every agent.
/// Without a map, paths are straight lines and every point counts as reachable.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly List<NavigationAgent> _agents = [];
    private readonly Queue<NavigationAgent> _requests = new(64);
    private readonly List<Vector3> _found = new(64);
    private readonly AgentGrid _neighbours = new(2f);
    private NavigationMap? _map;
    private NavigationMap? _retired;
    private PathFinder? _finder;

    /// <summary>
    /// The map searched; a map built by <see cref="BuildMap"/> takes over the arrays of the one
    /// before (kept when its scene went), and the search keeps its buffers, so a second level's
    /// build allocates no navigation arrays.
    /// </summary>
    public NavigationMap? Map
    {
        get => _map;
        set
        {
            _map = value;
            if (value is null)
            {
                return;
            }
            if (_finder is null)
            {
                _finder = new PathFinder(value);
            }
            else
            {
                _finder.Use(value);
            }
        }
    }

    /// <summary>Searches run per frame at most; the rest wait (their agents keep their old path).</summary>
    public int MaxSearchesPerFrame { get; set; } = 8;

    public int AgentCount => _agents.Count;

    public int PendingSearches => _requests.Count;

    /// <summary>Searches run in the last frame.</summary>
    public int SearchesLastFrame { get; private set; }

    /// <summary>Cells the last full search looked at; 0 when it was refused or a straight line sufficed.</summary>
    public int LastSearchExpanded => _map is null ? 0 : _finder?.LastExpanded ?? 0;

    /// <summary>Builds the map from the static solids of the engine's physics world and uses it.</summary>
    public NavigationMap BuildMap(NavigationMapSettings settings)
    {
        var map = NavigationMap.Build(Engine.System<PhysicsWorld>(), settings, _map ?? _retired);
        _retired = null;
        Map = map;
        return map;
    }

    /// <summary>Start and end of a path between two points, each placed on the map; false when unreachable.</summary>
    public bool TryResolve(Vector3 from, Vector3 to, out Vector3 start, out Vector3 end)
    {
        start = from;
        end = to;
        if (_map is null)
        {
            return true;
        }
        if (!_map.TrySnap(from, out var a) || !_map.TrySnap(to, out var b) || _map.RegionOf(a) != _map.RegionOf(b))
        {
            return false;
        }
        start = Place(from, a);
        end = Place(to, b);
        return true;
    }

    /// <summary>A full path search now; <paramref name="corners"/> gets start, turning points and end.</summary>
    public bool ComputePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (_finder is not null && _map is not null)
        {
            _finder.LastExpanded = 0;
        }
        if (!TryResolve(from, to, out var start, out var end))
        {
            return false;
        }
        if (_finder is null || _map is null)
        {
            corners.Add(start);
            corners.Add(end);
            return true;
        }
        return _finder.Find(start, _map.CellAt(start), end, _map.CellAt(end), corners);
    }

    internal void Add(NavigationAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
        }
    }

    internal void Remove(NavigationAgent agent) => _agents.Remove(agent);

    internal void Request(NavigationAgent agent) => _requests.Enqueue(agent);

    protected internal override void FrameStep(float dt)
    {
        RunSearches();
        _neighbours.Fill(_agents);
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            agent.Step(dt, _neighbours.Separation(i));
        }
    }

    protected internal override void SceneUnloading()
    {
        _requests.Clear();
        _retired = _map ?? _retired;
        Map = null;
    }

    private void RunSearches()
    {
        SearchesLastFrame = 0;
        while (_requests.Count > 0 && SearchesLastFrame < MaxSearchesPerFrame)
        {
            var agent = _requests.Dequeue();
            if (!agent.PathPending || !agent.IsActiveAndEnabled)
            {
                continue;
            }
            SearchesLastFrame++;
            var ok = ComputePath(agent.Object.Position, agent.Destination, _found);
            agent.ReceivePath(_found, ok);
        }
    }

    // A point on a walkable cell stays where it is; one beside the map moves to its cell's centre.
    private Vector3 Place(Vector3 p, int cell)
    {
        var map = _map!;
        return map.CellAt(p) == cell ? p with { Y = map.HeightOf(cell) } : map.CellCenter(cell);
    }
}
