using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bladewarden.Platform.Navigation;

/// <summary>
/// A* over a map's cells, aimed by the longer of the octile distance and the map's landmark
/// bounds (<see cref="Landmarks"/>), then string pulling: corners are kept only where a straight
/// walk to a later cell is blocked. Each cell's search state sits in one record, its open moves
/// come from the map, and the open list keeps its estimates beside its cells. Buffers are sized
/// to the map once, kept for the next map when they are large enough, and reused, so a search
/// allocates nothing.
/// </summary>
internal sealed class PathFinder
{
    // Room for a long walk round the walls from the start.
    private readonly List<int> _cells = new(1024);
    private readonly int[] _offsets = new int[8];
    private readonly float[] _goalDistances = new float[Landmarks.Count * 2];
    private NavigationMap _map;
    private Node[] _nodes = [];
    private Entry[] _heap = [];
    private int _heapCount;
    private int _search;
    private int _goalX;
    private int _goalZ;
    private bool _aimed;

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
        }
        // Each walkable cell is on the open list once at most.
        if (_heap.Length < map.WalkableCount)
        {
            _heap = new Entry[map.WalkableCount];
        }
    }

    /// <summary>Fills <paramref name="corners"/> with start, turning points and end; false when no path exists.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
        _aimed = _map.Landmarks.Aim(_map, goal, _goalDistances);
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
            Up(next.HeapIndex, new Entry { Key = cost + Heuristic(to, x, z), Cell = to });
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    // The longer of the octile distance and the landmarks' bound on the walk round the walls; a
    // hair of the straight distance on top breaks ties toward the goal as the crow flies, so open
    // ground is not flooded and of equally long walks the straighter one is kept.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Heuristic(int cell, int x, int z)
    {
        var dx = Math.Abs(x - _goalX);
        var dz = Math.Abs(z - _goalZ);
        var straight = Math.Max(dx, dz) + ((NavigationMap.DiagonalCost - 1f) * Math.Min(dx, dz));
        var around = _aimed ? _map.Landmarks.Bound(cell, _goalDistances) : 0f;
        return MathF.Max(straight, around) + (straight * 0.001f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Open(int cell, float cost, int parent, int x, int z)
    {
        ref var node = ref _nodes[cell];
        node.Stamp = _search;
        node.Cost = cost;
        node.Parent = parent;
        Up(_heapCount++, new Entry { Key = cost + Heuristic(cell, x, z), Cell = cell });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Place(int i, Entry entry)
    {
        _heap[i] = entry;
        _nodes[entry.Cell].HeapIndex = i;
    }
}
