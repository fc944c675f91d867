using System.Numerics;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Navigation;

/// <summary>
/// A level's walkable ground as a grid of cells, each with its ground height, the moves it
/// allows to its neighbours, and the connected region it belongs to, so that "can this point
/// be reached" is one comparison. Neighbours (eight ways, no corner cutting) connect when both
/// are walkable and their heights differ by at most the step height. A map built over an old
/// one takes the old one's arrays when they are large enough, so levels after the first build
/// theirs without allocating.
/// </summary>
public sealed partial class NavigationMap
{
    private const int MaxCells = 4_000_000;

    private bool[] _walkable = [];
    private float[] _height = [];
    private int[] _region = [];
    private byte[] _moves = [];
    private int[] _queue = [];
    private int[] _regionSizes = new int[64];

    private NavigationMap(NavigationMapSettings settings) => Settings = settings;

    public NavigationMapSettings Settings { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public int CellCount => Width * Depth;

    /// <summary>Walking distances from the large areas' landmarks, for the path search to aim with.</summary>
    internal Landmarks Landmarks { get; } = new();

    /// <summary>Cells the map's arrays have room for (at least <see cref="CellCount"/>).</summary>
    public int Capacity => _walkable.Length;

    public float CellSize => Settings.CellSize;

    public int WalkableCount { get; private set; }

    /// <summary>Number of separate connected areas.</summary>
    public int RegionCount { get; private set; }

    /// <summary>Samples the static solids of a physics world: ground from above, then room for the agent.</summary>
    public static NavigationMap Build(PhysicsWorld world, NavigationMapSettings settings) => Build(world, settings, reuse: null);

    /// <summary>
    /// As <see cref="Build(PhysicsWorld, NavigationMapSettings)"/>, into <paramref name="reuse"/>
    /// (a map no longer in use) when its arrays are large enough; it is then the map returned.
    /// </summary>
    public static NavigationMap Build(PhysicsWorld world, NavigationMapSettings settings, NavigationMap? reuse)
    {
        var cell = settings.CellSize > 0.01f ? settings.CellSize : 0.5f;
        settings = settings with { Min = Vector3.Min(settings.Min, settings.Max), Max = Vector3.Max(settings.Min, settings.Max) };
        var size = settings.Max - settings.Min;
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f))
        {
            throw new ArgumentException($"navigation map box {settings.Min} .. {settings.Max} is empty; give it width, height and depth", nameof(settings));
        }
        var width = Math.Max(1, (int)MathF.Ceiling(size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Z / cell));
        if ((long)width * depth > MaxCells)
        {
            throw new ArgumentException($"navigation map of {width}x{depth} cells is too large; use a larger cell size or a smaller box", nameof(settings));
        }
        var map = reuse ?? new NavigationMap(settings);
        map.Resize(settings with { CellSize = cell }, width, depth);
        var sampler = new GroundSampler(world, map.Settings);
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (z * width) + x;
                map._walkable[i] = sampler.Sample(map.CellCenterXZ(x, z), out map._height[i]);
            }
        }
        map.FindMoves();
        map.FindRegions();
        map.Landmarks.Build(map, map._regionSizes.AsSpan(0, map.RegionCount + 1));
        return map;
    }

    // New arrays only when the old ones are too small.
    private void Resize(NavigationMapSettings settings, int width, int depth)
    {
        Settings = settings;
        Width = width;
        Depth = depth;
        var cells = width * depth;
        if (_walkable.Length < cells)
        {
            _walkable = new bool[cells];
            _height = new float[cells];
            _region = new int[cells];
            _moves = new byte[cells];
            _queue = new int[cells];
        }
        Array.Clear(_walkable, 0, cells);
        Array.Clear(_height, 0, cells);
    }

    /// <summary>The cell's centre on the ground.</summary>
    public Vector3 CellCenter(int cell) => CellCenterXZ(cell % Width, cell / Width) with { Y = _height[cell] };

    public bool IsWalkable(int cell) => cell >= 0 && cell < CellCount && _walkable[cell];

    /// <summary>0 for cells that are not walkable, else the connected area's number.</summary>
    public int RegionOf(int cell) => IsWalkable(cell) ? _region[cell] : 0;

    /// <summary>The cell under a point, or -1 outside the map.</summary>
    public int CellAt(Vector3 p)
    {
        var x = (int)MathF.Floor((p.X - Settings.Min.X) / Settings.CellSize);
        var z = (int)MathF.Floor((p.Z - Settings.Min.Z) / Settings.CellSize);
        return x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : (z * Width) + x;
    }

    /// <summary>Ground height of the walkable cell under a point.</summary>
    public bool TryGetGround(Vector3 p, out float height)
    {
        var cell = CellAt(p);
        height = IsWalkable(cell) ? _height[cell] : 0f;
        return IsWalkable(cell);
    }

    /// <summary>
    /// The walkable cell that stands for a point: its own cell, or the nearest walkable one
    /// within the snap distance; the point must lie near that cell's ground.
    /// </summary>
    public bool TrySnap(Vector3 p, out int cell)
    {
        cell = CellAt(p);
        if (IsWalkable(cell) && NearGround(cell, p))
        {
            return true;
        }
        var reach = (int)MathF.Ceiling(Settings.SnapDistance / Settings.CellSize);
        var px = (int)MathF.Floor((p.X - Settings.Min.X) / Settings.CellSize);
        var pz = (int)MathF.Floor((p.Z - Settings.Min.Z) / Settings.CellSize);
        var best = -1;
        var bestDistance = Settings.SnapDistance * Settings.SnapDistance;
        for (var z = pz - reach; z <= pz + reach; z++)
        {
            for (var x = px - reach; x <= px + reach; x++)
            {
                if (x < 0 || z < 0 || x >= Width || z >= Depth)
                {
                    continue;
                }
                var candidate = (z * Width) + x;
                if (!_walkable[candidate] || !NearGround(candidate, p))
                {
                    continue;
                }
                var c = CellCenterXZ(x, z);
                var d = ((c.X - p.X) * (c.X - p.X)) + ((c.Z - p.Z) * (c.Z - p.Z));
                if (d <= bestDistance)
                {
                    bestDistance = d;
                    best = candidate;
                }
            }
        }
        cell = best;
        return best >= 0;
    }

    /// <summary>True when the two points lie on one connected walkable area.</summary>
    public bool Connected(Vector3 a, Vector3 b) =>
        TrySnap(a, out var ca) && TrySnap(b, out var cb) && _region[ca] == _region[cb];

    internal float HeightOf(int cell) => _height[cell];

    internal bool Passable(int from, int to) =>
        _walkable[to] && MathF.Abs(_height[to] - _height[from]) <= Settings.MaxStep;

    private bool NearGround(int cell, Vector3 p) => MathF.Abs(p.Y - _height[cell]) <= Settings.VerticalTolerance;

    private Vector3 CellCenterXZ(int x, int z) =>
        new(Settings.Min.X + ((x + 0.5f) * Settings.CellSize), 0f, Settings.Min.Z + ((z + 0.5f) * Settings.CellSize));
}
