/*
 * Turns collider bounds into rectangles of X/Z cells and keeps one chain entry per covered cell,
 * so a query walks just the buckets its own cells hash to. File records the rectangle in the
 * collider's Cells, and Unfile retraces it to take the same entries out again. Both queries share
 * the collider's Stamp, so each query needs a stamp that its candidates do not already carry.
 * Height plays no part in the filing; CollectInBounds compares it afterwards, while
 * CollectAlongRay leaves it to its caller.
 */
using System.Numerics;

namespace Bladewarden.Platform.Physics;

/// <summary>
/// Colliders filed by the horizontal grid cells their bounds cover, hashed into a fixed
/// table of buckets. Very large colliders (ground, long walls) sit in one list that every
/// query reads. Queries hand out each collider once, using a per-query stamp. A bucket is a
/// chain of entries in shared arrays, kept in filing order; entries are reused as colliders
/// move, so filing allocates nothing once the arrays have room for the level.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const int BucketCount = 4096;
    private const int LargeCellCount = 256;
    private const int MaxQueryCells = 4096;
    private const int MaxRayCells = 8192;
    private const int StartEntries = 4096;

    private readonly int[] _head = new int[BucketCount];
    private readonly int[] _tail = new int[BucketCount];
    private readonly List<Collider> _large = [];
    private readonly float _cellSize;
    private readonly float _inverseCell;
    /// <summary>
    /// Parallel to _next: index e holds a collider here and the index of its chain's following
    /// entry there, with -1 ending the chain.
    /// </summary>
    private Collider?[] _entry = new Collider?[StartEntries];
    private int[] _next = new int[StartEntries];
    /// <summary>
    /// Head of the list of released entries, linked through _next as the chains are; -1 when there
    /// are none.
    /// </summary>
    private int _free = -1;
    private int _used;

    public BroadPhaseGrid(float cellSize)
    {
        _cellSize = cellSize;
        _inverseCell = 1f / cellSize;
        Array.Fill(_head, -1);
        Array.Fill(_tail, -1);
    }

    public void File(Collider c)
    {
        var range = RangeOf(c.Shape.Min, c.Shape.Max);
        // A move within the same cells needs no refiling, because entries refer to the collider
        // and the box query reads its current Shape.
        if (c.Cells.Filed && c.Cells.MinX == range.MinX && c.Cells.MinZ == range.MinZ
            && c.Cells.MaxX == range.MaxX && c.Cells.MaxZ == range.MaxZ)
        {
            return;
        }
        Unfile(c);
        // A range of 16 by 16 cells (256) is still filed by cell; 16 by 17 (272) goes to the
        // shared list.
        var large = range.CellCount > LargeCellCount;
        c.Cells = range with { Large = large, Filed = true };
        if (large)
        {
            _large.Add(c);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                Append(Hash(x, z), c);
            }
        }
    }

    public void Unfile(Collider c)
    {
        var range = c.Cells;
        if (!range.Filed)
        {
            return;
        }
        c.Cells = default;
        if (range.Large)
        {
            _large.Remove(c);
            return;
        }
        // Must cover the cells File covered. Two of them may share a bucket, which then holds the
        // collider twice; one removal per cell takes out both.
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                Remove(Hash(x, z), c);
            }
        }
    }

    /// <summary>Adds colliders whose bounds meet the box; false when the box is too big for the grid.</summary>
    public bool CollectInBounds(Vector3 min, Vector3 max, int stamp, List<Collider> into)
    {
        var range = RangeOf(min, max);
        // Refused before anything is stamped or added, so on false the caller's list is unchanged
        // and the candidates must be found another way.
        if (range.CellCount > MaxQueryCells)
        {
            return false;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                for (var e = _head[Hash(x, z)]; e >= 0; e = _next[e])
                {
                    AddIfMeets(_entry[e]!, min, max, stamp, into);
                }
            }
        }
        for (var i = 0; i < _large.Count; i++)
        {
            AddIfMeets(_large[i], min, max, stamp, into);
        }
        return true;
    }

    /// <summary>Adds colliders filed under the cells a ray crosses, in the order it crosses them.</summary>
    public void CollectAlongRay(Vector3 origin, Vector3 dir, float maxDistance, int stamp, List<Collider> into)
    {
        var cx = Cell(origin.X);
        var cz = Cell(origin.Z);
        var end = origin + (dir * maxDistance);
        var ex = Cell(end.X);
        var ez = Cell(end.Z);
        var stepX = Math.Sign(dir.X);
        var stepZ = Math.Sign(dir.Z);
        // Distances along the ray, in lengths of dir, to the next cell border on each axis; an
        // axis the ray does not move along gets infinity and is never stepped.
        var tMaxX = Boundary(origin.X, dir.X, cx, stepX);
        var tMaxZ = Boundary(origin.Z, dir.Z, cz, stepZ);
        var tDeltaX = stepX == 0 ? float.PositiveInfinity : _cellSize / MathF.Abs(dir.X);
        var tDeltaZ = stepZ == 0 ? float.PositiveInfinity : _cellSize / MathF.Abs(dir.Z);
        for (var visited = 0; visited < MaxRayCells; visited++)
        {
            for (var e = _head[Hash(cx, cz)]; e >= 0; e = _next[e])
            {
                // No bounds test here: a collider can come from another cell hashed to the same
                // bucket, so results are candidates only.
                AddUnseen(_entry[e]!, stamp, into);
            }
            if (cx == ex && cz == ez)
            {
                break;
            }
            // Crosses whichever border is nearer; on a tie Z goes first and X follows in the next
            // round.
            if (tMaxX < tMaxZ)
            {
                if (tMaxX > maxDistance)
                {
                    break;
                }
                cx += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                if (tMaxZ > maxDistance)
                {
                    break;
                }
                cz += stepZ;
                tMaxZ += tDeltaZ;
            }
        }
        for (var i = 0; i < _large.Count; i++)
        {
            AddUnseen(_large[i], stamp, into);
        }
    }

    private float Boundary(float o, float d, int cell, int step)
    {
        if (step == 0)
        {
            return float.PositiveInfinity;
        }
        // With cells of 2, origin 3 lies in cell 1: going up at 0.5 the border is 4, going down at
        // -0.5 it is 2, and both give a distance of 2.
        var edge = (cell + (step > 0 ? 1 : 0)) * _cellSize;
        return (edge - o) / d;
    }

    private static void AddIfMeets(Collider c, Vector3 min, Vector3 max, int stamp, List<Collider> into)
    {
        if (c.Stamp == stamp)
        {
            return;
        }
        ref readonly var s = ref c.Shape;
        if (s.Min.X <= max.X && s.Max.X >= min.X && s.Min.Y <= max.Y && s.Max.Y >= min.Y
            && s.Min.Z <= max.Z && s.Max.Z >= min.Z)
        {
            c.Stamp = stamp;
            into.Add(c);
        }
    }

    private static void AddUnseen(Collider c, int stamp, List<Collider> into)
    {
        if (c.Stamp != stamp)
        {
            c.Stamp = stamp;
            into.Add(c);
        }
    }

    // At the end of the bucket's chain, so a bucket keeps its colliders in filing order.
    private void Append(int bucket, Collider c)
    {
        var e = TakeEntry();
        _entry[e] = c;
        _next[e] = -1;
        if (_tail[bucket] < 0)
        {
            _head[bucket] = e;
        }
        else
        {
            _next[_tail[bucket]] = e;
        }
        _tail[bucket] = e;
    }

    private void Remove(int bucket, Collider c)
    {
        var previous = -1;
        for (var e = _head[bucket]; e >= 0; previous = e, e = _next[e])
        {
            if (_entry[e] != c)
            {
                continue;
            }
            if (previous < 0)
            {
                _head[bucket] = _next[e];
            }
            else
            {
                _next[previous] = _next[e];
            }
            if (_tail[bucket] == e)
            {
                _tail[bucket] = previous;
            }
            // Drops the reference so a released entry does not keep the collider alive, then puts
            // the entry at the front of the free list.
            _entry[e] = null;
            _next[e] = _free;
            _free = e;
            return;
        }
    }

    private int TakeEntry()
    {
        if (_free >= 0)
        {
            var e = _free;
            _free = _next[e];
            return e;
        }
        // Both arrays double together, since one index serves both; existing indices stay valid.
        if (_used == _entry.Length)
        {
            Array.Resize(ref _entry, _entry.Length * 2);
            Array.Resize(ref _next, _next.Length * 2);
        }
        return _used++;
    }

    private GridRange RangeOf(Vector3 min, Vector3 max) =>
        new(Cell(min.X), Cell(min.Z), Cell(max.X), Cell(max.Z), false, false);

    /// <summary>
    /// Floor rather than a plain cast keeps cells even across zero: -0.25 becomes -1, not 0. The
    /// clamp keeps far coordinates within int range.
    /// </summary>
    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _inverseCell, -1e6f, 1e6f));

    /// <summary>
    /// The mask gives 0 to 4095 even for negative products, which holds only while BucketCount is a
    /// power of two.
    /// </summary>
    private static int Hash(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);
}
