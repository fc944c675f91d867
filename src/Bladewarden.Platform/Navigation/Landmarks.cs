using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bladewarden.Platform.Navigation;

/// <summary>
/// The walking distances from a few far-apart cells of a map's large areas (its landmarks) to
/// every cell and back, worked out when the map is built. A walk from a cell to a goal is never
/// shorter than d(landmark, goal) - d(landmark, cell), nor than d(cell, landmark) - d(goal,
/// landmark), so the search can tell, better than by the straight distance, how far round the
/// walls a cell still is: it looks at far fewer cells. Each landmark
/// is the cell farthest from those before; an area of a map without one yet is farthest of all,
/// so every large area gets its own. The arrays are kept for the next map when large enough.
/// </summary>
internal sealed class Landmarks
{
    /// <summary>Landmarks per map.</summary>
    public const int Count = 8;

    /// <summary>Areas smaller than this share of the walkable cells get no landmark (their searches are short anyway).</summary>
    private const int SmallShare = 16;

    // Far beyond any walk, yet finite, so that sums of two of them stay numbers.
    private const float Unreached = 1e30f;

    private readonly int[] _regionOf = new int[Count];
    private float[] _distance = [];
    private float[] _back = [];
    private float[] _nearest = [];
    private Entry[] _heap = [];
    private int _heapCount;
    private int _width;

    private struct Entry
    {
        public float Key;
        public int Cell;
    }

    /// <summary>Picks the landmarks of the map's large areas and works out their distances.</summary>
    public void Build(NavigationMap map, ReadOnlySpan<int> regionSizes)
    {
        var cells = map.CellCount;
        _width = map.Width;
        if (_nearest.Length < cells)
        {
            _distance = new float[cells * Count];
            _back = new float[cells * Count];
            _nearest = new float[cells];
            _heap = new Entry[cells * 2];
        }
        var smallest = Math.Max(64, map.WalkableCount / SmallShare);
        for (var cell = 0; cell < cells; cell++)
        {
            var region = map.RegionOf(cell);
            _nearest[cell] = region > 0 && regionSizes[region] >= smallest ? Unreached : -1f;
        }
        for (var l = 0; l < Count; l++)
        {
            var next = Farthest(cells, out var distance);
            if (next < 0)
            {
                _regionOf[l] = 0;
                continue;
            }
            if (distance >= Unreached)
            {
                // A new area: from any of its cells first, then from the cell farthest from that one.
                Flood(map, next, l);
                next = FarthestFrom(map, l, map.RegionOf(next));
            }
            Flood(map, next, l);
            Flood(map, next, l, back: true);
            _regionOf[l] = map.RegionOf(next);
            for (var cell = 0; cell < cells; cell++)
            {
                if (map.RegionOf(cell) == _regionOf[l])
                {
                    _nearest[cell] = MathF.Min(_nearest[cell], _distance[(cell * Count) + l]);
                }
            }
        }
    }

    /// <summary>
    /// Copies a goal's distances from each landmark of its area (first half) and to them (second
    /// half, negated); false when its area has none.
    /// </summary>
    public bool Aim(NavigationMap map, int goal, Span<float> goalDistances)
    {
        var region = map.RegionOf(goal);
        var any = false;
        for (var l = 0; l < Count; l++)
        {
            var mine = region > 0 && _regionOf[l] == region;
            goalDistances[l] = mine ? _distance[(goal * Count) + l] : -Unreached;
            goalDistances[Count + l] = mine ? -_back[(goal * Count) + l] : -Unreached;
            any |= mine;
        }
        return any;
    }

    /// <summary>The longest of the landmarks' lower bounds on the walk from a cell to the goal aimed at.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Bound(int cell, ReadOnlySpan<float> goal)
    {
        var from = _distance.AsSpan(cell * Count, Count);
        var to = _back.AsSpan(cell * Count, Count);
        var best = 0f;
        for (var l = 0; l < Count; l++)
        {
            // A landmark of another area counts nothing: its goal terms are far below any bound.
            best = MathF.Max(best, MathF.Max(goal[l] - from[l], goal[Count + l] + to[l]));
        }
        return best;
    }

    private int Farthest(int cells, out float distance)
    {
        var best = -1;
        distance = -1f;
        for (var cell = 0; cell < cells; cell++)
        {
            if (_nearest[cell] > distance)
            {
                distance = _nearest[cell];
                best = cell;
            }
        }
        return distance > 0f ? best : -1;
    }

    private int FarthestFrom(NavigationMap map, int landmark, int region)
    {
        var best = -1;
        var distance = -1f;
        for (var cell = 0; cell < map.CellCount; cell++)
        {
            var d = _distance[(cell * Count) + landmark];
            if (map.RegionOf(cell) == region && d > distance)
            {
                distance = d;
                best = cell;
            }
        }
        return best;
    }

    // Walking distances from one cell over the map's open moves (Dijkstra), into the landmark's
    // column; or, going back, the distances to it, over the moves that lead into each cell.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Flood(NavigationMap map, int from, int landmark, bool back = false)
    {
        var distance = back ? _back : _distance;
        for (var cell = 0; cell < map.CellCount; cell++)
        {
            distance[(cell * Count) + landmark] = Unreached;
        }
        _heapCount = 0;
        distance[(from * Count) + landmark] = 0f;
        Push(0f, from);
        while (_heapCount > 0)
        {
            var (reached, cell) = Pop();
            if (reached > distance[(cell * Count) + landmark])
            {
                continue;
            }
            for (var d = 0; d < 8; d++)
            {
                var offset = (NavigationMap.StepZ[d] * _width) + NavigationMap.StepX[d];
                var other = back ? cell - offset : cell + offset;
                var open = back
                    ? other >= 0 && other < map.CellCount && (map.MovesOf(other) & (1 << d)) != 0
                    : (map.MovesOf(cell) & (1 << d)) != 0;
                if (!open)
                {
                    continue;
                }
                var cost = reached + (d < 4 ? 1f : NavigationMap.DiagonalCost);
                ref var known = ref distance[(other * Count) + landmark];
                if (cost < known)
                {
                    known = cost;
                    Push(cost, other);
                }
            }
        }
    }

    private void Push(float key, int cell)
    {
        if (_heapCount == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heap[parent].Key <= key)
            {
                break;
            }
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = new Entry { Key = key, Cell = cell };
    }

    private (float Key, int Cell) Pop()
    {
        var top = _heap[0];
        var last = _heap[--_heapCount];
        var i = 0;
        while (true)
        {
            var left = (2 * i) + 1;
            if (left >= _heapCount)
            {
                break;
            }
            var best = left + 1 < _heapCount && _heap[left + 1].Key < _heap[left].Key ? left + 1 : left;
            if (last.Key <= _heap[best].Key)
            {
                break;
            }
            _heap[i] = _heap[best];
            i = best;
        }
        _heap[i] = last;
        return (top.Key, top.Cell);
    }
}
