/*
 * Finds a path in two stages: Search fills _cells with a chain of neighbouring cells, and Find
 * then keeps only the cells where the line has to turn. Regions and a direct line are tried first,
 * so many queries need no search. The working arrays are sized once for the map and reused, with
 * _search marking which entries belong to the current query. An instance therefore handles one
 * query at a time.
 */
using System.Numerics;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Tests.Navigation;

/// <summary>
/// The path search as it was before it was made faster, kept to check the fast one against:
/// A* over the cells with the octile distance (a hair over it), neighbours worked out each time
/// from the map's heights, a binary heap with swapping sifts; then the same string pulling.
/// Read only through the map's public face.
/// </summary>
internal sealed class ReferencePathSearch
{
    /// <summary>
    /// The order matters: entries 0 to 3 are the sides +X, -X, +Z and -Z, and the diagonals follow.
    /// Neighbours relies on the sides being worked out first and refers to them by these indices.
    /// </summary>
    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly NavigationMap _map;
    private readonly float[] _cost;
    private readonly float[] _estimate;
    private readonly int[] _parent;
    /// <summary>
    /// Holds the number of the last search that opened the cell. Comparing it with _search spares
    /// clearing the arrays; numbering starts at 1, so the initial zeros match no search.
    /// </summary>
    private readonly int[] _seen;
    private readonly int[] _closed;
    /// <summary>
    /// Where the cell sits in _heap, so that a cell whose cost falls can be moved without looking
    /// for it. Meaningful only while the cell is in the heap.
    /// </summary>
    private readonly int[] _heapIndex;
    /// <summary>
    /// One slot per cell is enough, because a cell is opened at most once in a search.
    /// </summary>
    private readonly int[] _heap;
    private readonly List<int> _cells = [];
    private int _heapCount;
    private int _search;

    public ReferencePathSearch(NavigationMap map)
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

    /// <summary>Start, turning points and end between two cell centres, or false when they do not connect.</summary>
    public bool Find(int startCell, int endCell, List<Vector3> corners)
    {
        corners.Clear();
        var start = _map.CellCenter(startCell);
        var end = _map.CellCenter(endCell);
        // Region 0 is refused, and so are cells of different regions. Search depends on this, as
        // it walks back from the goal without checking that the goal was reached.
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
        corners.Add(start);
        var anchor = start;
        // A cell becomes a corner when the one after it can't be seen from the anchor. With cells
        // c0 to c4, if c0 sees c2 but not c3, then c2 is added and the view to c4 is tested from
        // c2.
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
        return true;
    }

    /// <summary>
    /// Compares the heights of the two centres, so the step limit holds for going down as well as
    /// up.
    /// </summary>
    private bool Passable(int from, int to) =>
        _map.IsWalkable(to) && MathF.Abs(_map.CellCenter(to).Y - _map.CellCenter(from).Y) <= _map.Settings.MaxStep;

    /// <summary>
    /// Fills both spans in step and returns how many entries count; the rest keep old values.
    /// Callers must provide room for eight.
    /// </summary>
    private int Neighbours(int cell, Span<int> cells, Span<float> costs)
    {
        // Cells are numbered row by row: at a width of 10, cell 23 has x 3 and z 2.
        var x = cell % _map.Width;
        var z = cell / _map.Width;
        var count = 0;
        // Remembers which sides are passable for the diagonals. A diagonal inside the map has both
        // its sides inside too, so the entries it reads have been set.
        Span<bool> open = stackalloc bool[4];
        for (var d = 0; d < 8; d++)
        {
            var nx = x + StepX[d];
            var nz = z + StepZ[d];
            if (nx < 0 || nz < 0 || nx >= _map.Width || nz >= _map.Depth)
            {
                continue;
            }
            var next = (nz * _map.Width) + nx;
            if (d < 4)
            {
                open[d] = Passable(cell, next);
                if (open[d])
                {
                    cells[count] = next;
                    costs[count++] = 1f;
                }
                continue;
            }
            // Picks the two sides that flank the diagonal: a step of +X and -Z looks at entries 0
            // and 3.
            var sideX = StepX[d] > 0 ? 0 : 1;
            var sideZ = StepZ[d] > 0 ? 2 : 3;
            // Both flanking sides must be open, otherwise the path would cut across a blocked
            // corner.
            if (open[sideX] && open[sideZ] && Passable(cell, next))
            {
                cells[count] = next;
                costs[count++] = NavigationMap.DiagonalCost;
            }
        }
        return count;
    }

    private void Search(int start, int goal)
    {
        _search++;
        _heapCount = 0;
        // The parent -1 marks the start and ends the walk back below.
        Open(start, 0f, -1, goal);
        Span<int> next = stackalloc int[8];
        Span<float> steps = stackalloc float[8];
        while (_heapCount > 0)
        {
            var cell = Pop();
            _closed[cell] = _search;
            if (cell == goal)
            {
                break;
            }
            var n = Neighbours(cell, next, steps);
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
                    // The cost has only fallen, so the cell can only need to move towards the
                    // root.
                    Up(_heapIndex[to]);
                }
            }
        }
        _cells.Clear();
        // Follows the parents from goal to start, which gives the cells backwards, hence the
        // reversal.
        for (var c = goal; c >= 0; c = _parent[c])
        {
            _cells.Add(c);
        }
        _cells.Reverse();
    }

    /// <summary>
    /// Takes the diagonal steps first and the rest straight: 5 by 2 cells gives 5 + 2 ×
    /// (DiagonalCost - 1), then a thousandth more. That excess favours cells nearer the goal among
    /// near-equal routes, and can cost about a thousandth in path length.
    /// </summary>
    private float Heuristic(int from, int to)
    {
        var dx = Math.Abs((from % _map.Width) - (to % _map.Width));
        var dz = Math.Abs((from / _map.Width) - (to / _map.Width));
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

    /// <summary>
    /// Needs a heap that isn't empty. The last entry moves to the root and sinks; when it was the
    /// only one, it replaces itself and Down returns at once.
    /// </summary>
    private int Pop()
    {
        var top = _heap[0];
        _heap[0] = _heap[--_heapCount];
        _heapIndex[_heap[0]] = 0;
        Down(0);
        return top;
    }

    /// <summary>
    /// The parent of slot i is (i - 1) / 2, so slot 6 is checked against slot 2. Equal estimates
    /// stay where they are.
    /// </summary>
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
            // Takes the smaller child, and the left one on a tie or when there is no right child.
            // Swapping with the larger would break the heap order.
            var best = left + 1 < _heapCount && _estimate[_heap[left + 1]] < _estimate[_heap[left]] ? left + 1 : left;
            if (_estimate[_heap[i]] <= _estimate[_heap[best]])
            {
                return;
            }
            Swap(i, best);
            i = best;
        }
    }

    /// <summary>
    /// Keeps _heapIndex in step with _heap; moving entries without it would send a later Up to the
    /// wrong slot.
    /// </summary>
    private void Swap(int a, int b)
    {
        (_heap[a], _heap[b]) = (_heap[b], _heap[a]);
        _heapIndex[_heap[a]] = a;
        _heapIndex[_heap[b]] = b;
    }
}
