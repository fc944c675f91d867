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
/// so every large area gets its own. Only the cells of large areas have a place in the arrays
/// (their slots), and the arrays are kept for the next map when large enough.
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
    private int[] _slotOf = [];
    private int[] _cellOf = [];
    private float[] _distance = [];
    private float[] _back = [];
    private float[] _nearest = [];
    private Entry[] _heap = [];
    private int _slots;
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
        _width = map.Width;
        TakeSlots(map, regionSizes);
        for (var s = 0; s < _slots; s++)
        {
            _nearest[s] = Unreached;
        }
        for (var l = 0; l < Count; l++)
        {
            var next = Farthest(out var distance);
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
            for (var s = 0; s < _slots; s++)
            {
                if (map.RegionOf(_cellOf[s]) == _regionOf[l])
                {
                    _nearest[s] = MathF.Min(_nearest[s], _distance[(s * Count) + l]);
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
        var slot = _slotOf[goal];
        var any = false;
        for (var l = 0; l < Count; l++)
        {
            var mine = slot >= 0 && region > 0 && _regionOf[l] == region;
            goalDistances[l] = mine ? _distance[(slot * Count) + l] : -Unreached;
            goalDistances[Count + l] = mine ? -_back[(slot * Count) + l] : -Unreached;
            any |= mine;
        }
        return any;
    }

    /// <summary>The longest of the landmarks' lower bounds on the walk from a cell to the goal aimed at.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Bound(int cell, ReadOnlySpan<float> goal)
    {
        var slot = _slotOf[cell];
        if (slot < 0)
        {
            return 0f;
        }
        var from = _distance.AsSpan(slot * Count, Count);
        var to = _back.AsSpan(slot * Count, Count);
        var best = 0f;
        for (var l = 0; l < Count; l++)
        {
            // A landmark of another area counts nothing: its goal terms are far below any bound.
            best = MathF.Max(best, MathF.Max(goal[l] - from[l], goal[Count + l] + to[l]));
        }
        return best;
    }

    // A slot for every cell of a large area, in cell order; the arrays grow only for a map with more.
    private void TakeSlots(NavigationMap map, ReadOnlySpan<int> regionSizes)
    {
        var cells = map.CellCount;
        if (_slotOf.Length < cells)
        {
            _slotOf = new int[cells];
        }
        var smallest = Math.Max(64, map.WalkableCount / SmallShare);
        _slots = 0;
        for (var cell = 0; cell < cells; cell++)
        {
            var region = map.RegionOf(cell);
            var large = region > 0 && regionSizes[region] >= smallest;
            _slotOf[cell] = large ? _slots : -1;
            _slots += large ? 1 : 0;
        }
        if (_nearest.Length < _slots)
        {
            _cellOf = new int[_slots];
            _nearest = new float[_slots];
            _distance = new float[_slots * Count];
            _back = new float[_slots * Count];
            _heap = new Entry[_slots * 2];
        }
        for (var cell = 0; cell < cells; cell++)
        {
            if (_slotOf[cell] >= 0)
            {
                _cellOf[_slotOf[cell]] = cell;
            }
        }
    }

    private int Farthest(out float distance)
    {
        var best = -1;
        distance = -1f;
        for (var s = 0; s < _slots; s++)
        {
            if (_nearest[s] > distance)
            {
                distance = _nearest[s];
                best = _cellOf[s];
            }
        }
        return distance > 0f ? best : -1;
    }

    private int FarthestFrom(NavigationMap map, int landmark, int region)
    {
        var best = -1;
        var distance = -1f;
        for (var s = 0; s < _slots; s++)
        {
            var d = _distance[(s * Count) + landmark];
            if (map.RegionOf(_cellOf[s]) == region && d > distance)
            {
                distance = d;
                best = _cellOf[s];
            }
        }
        return best;
    }

    // Walking distances from one cell over the map's open moves (Dijkstra), into the landmark's
    // column; or, going back, the distances to it, over the moves that lead into each cell. Every
    // cell it reaches is of the landmark's area, so it has a slot.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Flood(NavigationMap map, int from, int landmark, bool back = false)
    {
        var distance = back ? _back : _distance;
        for (var s = 0; s < _slots; s++)
        {
            distance[(s * Count) + landmark] = Unreached;
        }
        _heapCount = 0;
        distance[(_slotOf[from] * Count) + landmark] = 0f;
        Push(0f, from);
        while (_heapCount > 0)
        {
            var (reached, cell) = Pop();
            if (reached > distance[(_slotOf[cell] * Count) + landmark])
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
                ref var known = ref distance[(_slotOf[other] * Count) + landmark];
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
