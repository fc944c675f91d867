/*
 * Tests a straight walk by stepping through the grid from one cell border to the next, checking
 * Passable at each crossing, until the goal cell is reached or a step is blocked.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bladewarden.Platform.Navigation;

// Straight walks across the grid, used to shortcut paths.
public sealed partial class NavigationMap
{
    /// <summary>
    /// True when a straight walk from one point to another crosses only walkable cells,
    /// each reachable from the one before (no cliffs, no cut corners).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool StraightWalkable(Vector3 from, Vector3 to)
    {
        var cell = CellAt(from);
        var goal = CellAt(to);
        // CellAt gives -1 outside the map, which IsWalkable rejects; Passable checks only the cell
        // entered, so the start needs its own test.
        if (!IsWalkable(cell) || !IsWalkable(goal))
        {
            return false;
        }
        var size = Settings.CellSize;
        var ox = (from.X - Settings.Min.X) / size;
        var oz = (from.Z - Settings.Min.Z) / size;
        var dx = ((to.X - Settings.Min.X) / size) - ox;
        var dz = ((to.Z - Settings.Min.Z) / size) - oz;
        var x = cell % Width;
        var z = cell / Width;
        var gx = goal % Width;
        var gz = goal / Width;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        // Share of the line walked at the next border: from ox 2.25 with dx 4 it is 0.75 / 4 =
        // 0.1875, then 0.25 more per cell.
        var tMaxX = stepX == 0 ? float.PositiveInfinity : (MathF.Floor(ox) + (stepX > 0 ? 1f : 0f) - ox) / dx;
        var tMaxZ = stepZ == 0 ? float.PositiveInfinity : (MathF.Floor(oz) + (stepZ > 0 ? 1f : 0f) - oz) / dz;
        var tDeltaX = stepX == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dx);
        var tDeltaZ = stepZ == 0 ? float.PositiveInfinity : 1f / MathF.Abs(dz);
        // Two steps to spare; the bound ends the loop if rounding makes it miss the goal.
        var limit = Math.Abs(gx - x) + Math.Abs(gz - z) + 2;
        for (var i = 0; i < limit && (x != gx || z != gz); i++)
        {
            // A tie steps along Z first, so moves are always sideways, never diagonal.
            if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            // Must come before Passable, which indexes the arrays unchecked.
            if (x < 0 || z < 0 || x >= Width || z >= Depth)
            {
                return false;
            }
            var next = (z * Width) + x;
            if (!Passable(cell, next))
            {
                return false;
            }
            cell = next;
        }
        return cell == goal;
    }
}
