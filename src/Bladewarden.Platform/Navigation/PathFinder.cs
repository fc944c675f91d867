using System.Numerics;

namespace Bladewarden.Platform.Navigation;

/// <summary>
/// A* over a map's cells with the octile distance, then string pulling: corners are kept
/// only where a straight walk to a later cell is blocked. Buffers are sized to the map once
/// and reused, so a search allocates nothing.
/// </summary>
internal sealed class PathFinder
{
    private readonly NavigationMap _map;
    private readonly float[] _cost;
    private readonly float[] _estimate;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly int[] _heapIndex;
    private readonly int[] _heap;
    private readonly List<int> _cells = [];
    private int _heapCount;
    private int _search;

    public PathFinder(NavigationMap map)
    {
        _map = map;
        var n = map.CellCount;
        _cost = new float[n];
        _estimate = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _heapIndex = new int[n];
        _heap = new int[n];
    }

    public NavigationMap Map => _map;

    /// <summary>Cells taken off the open list by the last search.</summary>
    public int LastExpanded { get; set; }

    /// <summary>Fills <paramref name="corners"/> with start, turning points and end; false when no path exists.</summary>
    public bool Find(Vector3 start, int startCell, Vector3 end, int endCell, List<Vector3> corners)
    {
        corners.Clear();
        if (_map.RegionOf(startCell) == 0 || _map.RegionOf(startCell) != _map.RegionOf(endCell))
        {
            return false;
        }
        if (_map.StraightWalkable(start, end))
        {
            corners.Add(start);
            corners.Add(end);
            return true;
        }
        Search(startCell, endCell);
        Pull(start, end, corners);
        return true;
    }

    private void Search(int start, int goal)
    {
        _search++;
        _heapCount = 0;
        LastExpanded = 0;
        Open(start, 0f, -1, goal);
        Span<int> next = stackalloc int[8];
        Span<float> steps = stackalloc float[8];
        while (_heapCount > 0)
        {
            var cell = Pop();
            _closed[cell] = _search;
            LastExpanded++;
            if (cell == goal)
            {
                break;
            }
            var n = _map.Neighbours(cell, next, steps);
            for (var i = 0; i < n; i++)
            {
                var to = next[i];
                if (_closed[to] == _search)
                {
                    continue;
                }
                var cost = _cost[cell] + steps[i];
                if (_seen[to] != _search)
                {
                    Open(to, cost, cell, goal);
                }
                else if (cost < _cost[to])
                {
                    _cost[to] = cost;
                    _parent[to] = cell;
                    _estimate[to] = cost + Heuristic(to, goal);
                    Up(_heapIndex[to]);
                }
            }
        }
        _cells.Clear();
        for (var c = goal; c >= 0; c = _parent[c])
        {
            _cells.Add(c);
        }
        _cells.Reverse();
    }

    private void Pull(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Add(start);
        var anchor = start;
        for (var i = 1; i < _cells.Count - 1; i++)
        {
            var ahead = i + 1 == _cells.Count - 1 ? end : _map.CellCenter(_cells[i + 1]);
            if (!_map.StraightWalkable(anchor, ahead))
            {
                anchor = _map.CellCenter(_cells[i]);
                corners.Add(anchor);
            }
        }
        corners.Add(end);
    }

    private float Heuristic(int from, int to)
    {
        var dx = Math.Abs((from % _map.Width) - (to % _map.Width));
        var dz = Math.Abs((from / _map.Width) - (to / _map.Width));
        // A hair over the true octile distance breaks ties toward the goal, so open ground is not flooded.
        return (Math.Max(dx, dz) + ((NavigationMap.DiagonalCost - 1f) * Math.Min(dx, dz))) * 1.001f;
    }

    private void Open(int cell, float cost, int parent, int goal)
    {
        _seen[cell] = _search;
        _cost[cell] = cost;
        _parent[cell] = parent;
        _estimate[cell] = cost + Heuristic(cell, goal);
        _heap[_heapCount] = cell;
        _heapIndex[cell] = _heapCount;
        Up(_heapCount++);
    }

    private int Pop()
    {
        var top = _heap[0];
        _heap[0] = _heap[--_heapCount];
        _heapIndex[_heap[0]] = 0;
        Down(0);
        return top;
    }

    private void Up(int i)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_estimate[_heap[parent]] <= _estimate[_heap[i]])
            {
                return;
            }
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            var left = (2 * i) + 1;
            if (left >= _heapCount)
            {
                return;
            }
            var best = left + 1 < _heapCount && _estimate[_heap[left + 1]] < _estimate[_heap[left]] ? left + 1 : left;
            if (_estimate[_heap[i]] <= _estimate[_heap[best]])
            {
                return;
            }
            Swap(i, best);
            i = best;
        }
    }

    private void Swap(int a, int b)
    {
        (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
        _heapIndex[_heap[a]] = a;
        _heapIndex[_heap[b]] = b;
    }
}
