using System.Numerics;

namespace Bladewarden.Platform.Navigation;

/// <summary>
/// A* over a map's cells with the octile distance, then string pulling: corners are kept
/// only where a straight walk to a later cell is blocked. Each cell's search state sits in one
/// record, its open moves come from the map, and the open list keeps its estimates beside its
/// cells, so a step of the search touches little memory. Buffers are sized to the map once,
/// kept for the next map when they are large enough, and reused, so a search allocates nothing.
/// </summary>
internal sealed class PathFinder
{
    private readonly List<int> _cells = [];
    private readonly int[] _offsets = new int[8];
    private NavigationMap _map;
    private Node[] _nodes = [];
    private Entry[] _heap = [];
    private int _heapCount;
    private int _search;
    private int _goalX;
    private int _goalZ;

    // An open cell and its estimate, side by side in the open list.
    private struct Entry
    {
        public float Key;
        public int Cell;
    }

    // A cell's search state; its stamp says in which search it was seen (2 × search) or closed (one more).
    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Stamp;
        public int HeapIndex;
    }

    public PathFinder(NavigationMap map)
    {
        _map = map;
        Use(map);
    }

    public NavigationMap Map => _map;

    /// <summary>Cells taken off the open list by the last search.</summary>
    public int LastExpanded { get; set; }

    /// <summary>Searches the map given from now on; the buffers grow only when it is larger than any before.</summary>
    public void Use(NavigationMap map)
    {
        _map = map;
        if (_nodes.Length < map.Capacity)
        {
            _nodes = new Node[map.Capacity];
            _heap = new Entry[map.Capacity];
        }
    }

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
        var width = _map.Width;
        for (var d = 0; d < 8; d++)
        {
            _offsets[d] = (NavigationMap.StepZ[d] * width) + NavigationMap.StepX[d];
        }
        _search += 2;
        _heapCount = 0;
        LastExpanded = 0;
        _goalZ = goal / width;
        _goalX = goal - (_goalZ * width);
        var startZ = start / width;
        Open(start, 0f, -1, start - (startZ * width), startZ);
        while (_heapCount > 0)
        {
            var cell = Pop();
            ref var node = ref _nodes[cell];
            node.Stamp = _search + 1;
            LastExpanded++;
            if (cell == goal)
            {
                break;
            }
            var z = cell / width;
            var x = cell - (z * width);
            var reached = node.Cost;
            // The open moves in their order, lowest bit first.
            for (uint moves = _map.MovesOf(cell); moves != 0; moves &= moves - 1)
            {
                var d = BitOperations.TrailingZeroCount(moves);
                Relax(cell, cell + _offsets[d], reached + (d < 4 ? 1f : NavigationMap.DiagonalCost), x + NavigationMap.StepX[d], z + NavigationMap.StepZ[d]);
            }
        }
        _cells.Clear();
        for (var c = goal; c >= 0; c = _nodes[c].Parent)
        {
            _cells.Add(c);
        }
        _cells.Reverse();
    }

    private void Relax(int from, int to, float cost, int x, int z)
    {
        ref var next = ref _nodes[to];
        if (next.Stamp == _search + 1)
        {
            return;
        }
        if (next.Stamp != _search)
        {
            Open(to, cost, from, x, z);
        }
        else if (cost < next.Cost)
        {
            next.Cost = cost;
            next.Parent = from;
            Up(next.HeapIndex, new Entry { Key = cost + Heuristic(x, z), Cell = to });
        }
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

    private float Heuristic(int x, int z)
    {
        var dx = Math.Abs(x - _goalX);
        var dz = Math.Abs(z - _goalZ);
        // A hair over the true octile distance breaks ties toward the goal, so open ground is not flooded.
        return (Math.Max(dx, dz) + ((NavigationMap.DiagonalCost - 1f) * Math.Min(dx, dz))) * 1.001f;
    }

    private void Open(int cell, float cost, int parent, int x, int z)
    {
        ref var node = ref _nodes[cell];
        node.Stamp = _search;
        node.Cost = cost;
        node.Parent = parent;
        Up(_heapCount++, new Entry { Key = cost + Heuristic(x, z), Cell = cell });
    }

    private int Pop()
    {
        var top = _heap[0].Cell;
        _heapCount--;
        if (_heapCount > 0)
        {
            Down(0, _heap[_heapCount]);
        }
        return top;
    }

    // The binary heap's sifts, moving the others and writing the sifted entry once where it
    // stops: the same places the swapping sifts would give.
    private void Up(int i, Entry entry)
    {
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heap[parent].Key <= entry.Key)
            {
                break;
            }
            Place(i, _heap[parent]);
            i = parent;
        }
        Place(i, entry);
    }

    private void Down(int i, Entry entry)
    {
        while (true)
        {
            var left = (2 * i) + 1;
            if (left >= _heapCount)
            {
                break;
            }
            var best = left + 1 < _heapCount && _heap[left + 1].Key < _heap[left].Key ? left + 1 : left;
            if (entry.Key <= _heap[best].Key)
            {
                break;
            }
            Place(i, _heap[best]);
            i = best;
        }
        Place(i, entry);
    }

    private void Place(int i, Entry entry)
    {
        _heap[i] = entry;
        _nodes[entry.Cell].HeapIndex = i;
    }
}
