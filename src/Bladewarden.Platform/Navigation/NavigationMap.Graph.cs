namespace Bladewarden.Platform.Navigation;

// Neighbours of a cell and the connected regions they form.
public sealed partial class NavigationMap
{
    public const float DiagonalCost = 1.41421356f;

    /// <summary>The eight moves: the four sides first, then the diagonals.</summary>
    internal static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];

    internal static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    /// <summary>The moves open from a cell, one bit per move of <see cref="StepX"/>/<see cref="StepZ"/>.</summary>
    internal byte MovesOf(int cell) => _moves[cell];

    /// <summary>Writes the passable neighbours of a cell and their step costs (in cells); returns how many.</summary>
    internal int Neighbours(int cell, Span<int> cells, Span<float> costs)
    {
        var moves = _moves[cell];
        var count = 0;
        for (var d = 0; d < 8; d++)
        {
            if ((moves & (1 << d)) != 0)
            {
                cells[count] = cell + (StepZ[d] * Width) + StepX[d];
                costs[count++] = d < 4 ? 1f : DiagonalCost;
            }
        }
        return count;
    }

    // Each cell's open moves, worked out once: a side when the neighbour is passable, a diagonal
    // only where both sides are open too, so paths never cut an obstacle's corner.
    private void FindMoves()
    {
        for (var z = 0; z < Depth; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = (z * Width) + x;
                _moves[cell] = _walkable[cell] ? MovesAt(cell, x, z) : (byte)0;
            }
        }
    }

    private byte MovesAt(int cell, int x, int z)
    {
        var moves = 0;
        for (var d = 0; d < 8; d++)
        {
            var nx = x + StepX[d];
            var nz = z + StepZ[d];
            if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth)
            {
                continue;
            }
            var next = (nz * Width) + nx;
            if (d < 4)
            {
                moves |= Passable(cell, next) ? 1 << d : 0;
                continue;
            }
            var sideX = StepX[d] > 0 ? 0 : 1;
            var sideZ = StepZ[d] > 0 ? 2 : 3;
            if ((moves & (1 << sideX)) != 0 && (moves & (1 << sideZ)) != 0 && Passable(cell, next))
            {
                moves |= 1 << d;
            }
        }
        return (byte)moves;
    }

    private void FindRegions()
    {
        var cells = CellCount;
        Array.Clear(_region, 0, cells);
        Span<int> next = stackalloc int[8];
        Span<float> costs = stackalloc float[8];
        var regions = 0;
        var walkable = 0;
        for (var seed = 0; seed < cells; seed++)
        {
            if (!_walkable[seed] || _region[seed] != 0)
            {
                continue;
            }
            regions++;
            var head = 0;
            var tail = 0;
            _queue[tail++] = seed;
            _region[seed] = regions;
            while (head < tail)
            {
                var cell = _queue[head++];
                walkable++;
                var n = Neighbours(cell, next, costs);
                for (var i = 0; i < n; i++)
                {
                    if (_region[next[i]] == 0)
                    {
                        _region[next[i]] = regions;
                        _queue[tail++] = next[i];
                    }
                }
            }
            if (regions >= _regionSizes.Length)
            {
                Array.Resize(ref _regionSizes, _regionSizes.Length * 2);
            }
            _regionSizes[regions] = tail;
        }
        RegionCount = regions;
        WalkableCount = walkable;
    }
}
