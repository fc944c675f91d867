namespace Bladewarden.Platform.Navigation;

// Neighbours of a cell and the connected regions they form.
public sealed partial class NavigationMap
{
    public const float DiagonalCost = 1.41421356f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    /// <summary>Writes the passable neighbours of a cell and their step costs (in cells); returns how many.</summary>
    internal int Neighbours(int cell, Span<int> cells, Span<float> costs)
    {
        var x = cell % Width;
        var z = cell / Width;
        var count = 0;
        Span<bool> open = stackalloc bool[4];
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
                open[d] = Passable(cell, next);
                if (open[d])
                {
                    cells[count] = next;
                    costs[count++] = 1f;
                }
                continue;
            }
            // Diagonals only where both sides are open, so paths never cut an obstacle's corner.
            var sideX = StepX[d] > 0 ? 0 : 1;
            var sideZ = StepZ[d] > 0 ? 2 : 3;
            if (open[sideX] && open[sideZ] && Passable(cell, next))
            {
                cells[count] = next;
                costs[count++] = DiagonalCost;
            }
        }
        return count;
    }

    private void FindRegions()
    {
        Array.Clear(_region);
        var queue = new int[_walkable.Length];
        Span<int> cells = stackalloc int[8];
        Span<float> costs = stackalloc float[8];
        var regions = 0;
        var walkable = 0;
        for (var seed = 0; seed < _walkable.Length; seed++)
        {
            if (!_walkable[seed] || _region[seed] != 0)
            {
                continue;
            }
            regions++;
            var head = 0;
            var tail = 0;
            queue[tail++] = seed;
            _region[seed] = regions;
            while (head < tail)
            {
                var cell = queue[head++];
                walkable++;
                var n = Neighbours(cell, cells, costs);
                for (var i = 0; i < n; i++)
                {
                    if (_region[cells[i]] == 0)
                    {
                        _region[cells[i]] = regions;
                        queue[tail++] = cells[i];
                    }
                }
            }
        }
        RegionCount = regions;
        WalkableCount = walkable;
    }
}
