/*
 * Times single path searches on a real level's map, outside the frame loop. Setup builds the
 * level, runs one frame and turns the map's walkable cells into a fixed list of start and end
 * points. Figures does all the measuring: it runs the list once untimed, then times the searches
 * and reports time, allocation and cells expanded. A level without a map gets no queries and a
 * single "none" figure.
 */
using System.Diagnostics;
using System.Numerics;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Platform.Navigation;
using Bladewarden.Platform.Services;

namespace Bladewarden.Benchmarks;

/// <summary>
/// Path searches on one level's walkable grid, as built by the level: random pairs of points
/// that can reach each other, and every pair of the points nearest the grid's corners and edge
/// middles (the longest walks). Each search is timed as the least of a few runs, so the figures
/// are the searches' own cost, not the machine's hiccups: the worst, the 99th percentile, and
/// the bytes a search allocates.
/// </summary>
public sealed class PathSearchBench : IBenchScenario
{
    public const int RandomQueries = 600;
    public const int Runs = 3;

    private readonly int _number;
    private readonly bool _story;
    private readonly List<(Vector3 From, Vector3 To)> _queries = [];
    private readonly List<Vector3> _corners = [];
    private BenchLevel? _level;
    private NavigationSystem _navigation = null!;

    public PathSearchBench(int number, bool story)
    {
        _number = number;
        _story = story;
    }

    /// <summary>One search benchmark per level of the table, normal then story.</summary>
    public static IEnumerable<Func<IBenchScenario>> EveryLevel()
    {
        var table = LevelTable.Load();
        for (var n = 1; n <= table.Normal.Count; n++)
        {
            // The factory runs later than this loop step, and a for loop has one variable for all
            // its steps. Without the copy, factories called after the loop would all see the final
            // n, one past the last level.
            var number = n;
            yield return () => new PathSearchBench(number, story: false);
        }
        for (var n = 1; n <= table.Story.Count; n++)
        {
            var number = n;
            yield return () => new PathSearchBench(number, story: true);
        }
    }

    public string Name => (_story ? "path_story" : "path_level") + Percentiles.Whole(_number);

    public bool MeasuresFrames => false;

    public bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public void Setup()
    {
        _level = new BenchLevel(_number, _story);
        _level.Run(1);
        _navigation = _level.Engine.System<NavigationSystem>();
        // Without a map the query list stays empty, and Figures makes the same test before using
        // it.
        if (_navigation.Map is { } map)
        {
            AddQueries(map);
        }
    }

    public void RunFrame()
    {
    }

    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        if (_navigation.Map is not { } map)
        {
            yield return new("grid", "none");
            yield break;
        }
        foreach (var (from, to) in _queries)
        {
            // An untimed pass, so that first-call costs such as compiling the search and growing
            // _corners fall outside the measurements.
            _navigation.ComputePath(from, to, _corners);
        }
        // Created before the allocation reading below, so the array itself is not charged to the
        // searches.
        var times = new double[_queries.Count];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var expanded = 0L;
        for (var q = 0; q < _queries.Count; q++)
        {
            var best = double.MaxValue;
            for (var run = 0; run < Runs; run++)
            {
                var start = Stopwatch.GetTimestamp();
                _navigation.ComputePath(_queries[q].From, _queries[q].To, _corners);
                // Keeping the least drops runs that were interrupted: 0.9, 0.4 and 0.5 ms count as
                // 0.4.
                best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            times[q] = best;
            // Added once per query, after its last run, so this total is divided by the queries
            // alone, while the bytes are divided by queries times Runs.
            expanded += _navigation.LastSearchExpanded;
        }
        // Read before the first figure is yielded, which keeps the formatting of the results out
        // of the count.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        yield return new("cells", Percentiles.Whole(map.CellCount));
        yield return new("walkable", Percentiles.Whole(map.WalkableCount));
        yield return new("queries", Percentiles.Whole(_queries.Count));
        // A fraction of 1.0 picks the last of the sorted times, the maximum.
        yield return new("worst_ms", Percentiles.Ms(Percentiles.Of(times, 1.0)));
        yield return new("p99_ms", Percentiles.Ms(Percentiles.Of(times, 0.99)));
        yield return new("p50_ms", Percentiles.Ms(Percentiles.Of(times, 0.5)));
        yield return new("alloc_bytes_per_query", Percentiles.Decimal(bytes / (double)Math.Max(1, _queries.Count * Runs)));
        yield return new("expanded_per_query", Percentiles.Decimal(expanded / (double)Math.Max(1, _queries.Count)));
    }

    public void Dispose() => _level?.Dispose();

    private void AddQueries(NavigationMap map)
    {
        var walkable = new List<int>();
        for (var cell = 0; cell < map.CellCount; cell++)
        {
            if (map.IsWalkable(cell))
            {
                walkable.Add(cell);
            }
        }
        if (walkable.Count == 0)
        {
            return;
        }
        // The fixed seed gives the same pairs on each run over the same map, so figures can be
        // compared between runs.
        var random = new SeededRandom(25);
        // Pairs from different regions are thrown away and drawn again. The loop can still finish
        // on a map split into many regions, because a and b may be the same cell.
        while (_queries.Count < RandomQueries)
        {
            var a = walkable[random.Range(0, walkable.Count)];
            var b = walkable[random.Range(0, walkable.Count)];
            if (map.RegionOf(a) == map.RegionOf(b))
            {
                _queries.Add((map.CellCenter(a), map.CellCenter(b)));
            }
        }
        var far = FarCells(map, walkable);
        foreach (var a in far)
        {
            foreach (var b in far)
            {
                // Both directions of a pair are kept, as a search may cost more one way than the
                // other. Eight distinct cells in one region add 8 x 7 = 56 queries to the 600.
                if (a != b && map.RegionOf(a) == map.RegionOf(b))
                {
                    _queries.Add((map.CellCenter(a), map.CellCenter(b)));
                }
            }
        }
    }

    // The walkable cells nearest the grid's four corners and four edge middles.
    private static List<int> FarCells(NavigationMap map, List<int> walkable)
    {
        // The last column and row, not the counts: a width of 100 gives w = 99 and a middle of 49.
        var w = map.Width - 1;
        var d = map.Depth - 1;
        (int X, int Z)[] marks = [(0, 0), (w, 0), (0, d), (w, d), (w / 2, 0), (w / 2, d), (0, d / 2), (w, d / 2)];
        var far = new List<int>();
        foreach (var (mx, mz) in marks)
        {
            // Needs a list that is not empty, which AddQueries makes sure of by returning early.
            var best = walkable[0];
            var bestDistance = long.MaxValue;
            foreach (var cell in walkable)
            {
                // Cells are numbered row by row along X: with a width of 100, cell 205 lies at x =
                // 5, z = 2. The long type keeps the squares below from overflowing on a large
                // grid.
                long dx = (cell % map.Width) - mx;
                long dz = (cell / map.Width) - mz;
                // The strict comparison lets the first cell win a tie, which is the lowest number
                // because the list was filled in ascending order.
                if ((dx * dx) + (dz * dz) < bestDistance)
                {
                    bestDistance = (dx * dx) + (dz * dz);
                    best = cell;
                }
            }
            // Two marks can share a nearest cell on a small or narrow walkable area; adding it
            // twice would repeat queries.
            if (!far.Contains(best))
            {
                far.Add(best);
            }
        }
        return far;
    }
}
