using System.Numerics;

namespace Bladewarden.Platform.Physics;

/// <summary>
/// Colliders filed by the horizontal grid cells their bounds cover, hashed into a fixed
/// table of buckets. Very large colliders (ground, long walls) sit in one list that every
/// query reads. Queries hand out each collider once, using a per-query stamp.
/// </summary>
internal sealed class BroadPhaseGrid
{
    private const int BucketCount = 4096;
    private const int LargeCellCount = 256;
    private const int MaxQueryCells = 4096;
    private const int MaxRayCells = 8192;

    private readonly List<Collider>?[] _buckets = new List<Collider>?[BucketCount];
    private readonly List<Collider> _large = [];
    private readonly float _cellSize;
    private readonly float _inverseCell;

    public BroadPhaseGrid(float cellSize)
    {
        _cellSize = cellSize;
        _inverseCell = 1f / cellSize;
    }

    public void File(Collider c)
    {
        var range = RangeOf(c.Shape.Min, c.Shape.Max);
        if (c.Cells.Filed && c.Cells.MinX == range.MinX && c.Cells.MinZ == range.MinZ
            && c.Cells.MaxX == range.MaxX && c.Cells.MaxZ == range.MaxZ)
        {
            return;
        }
        Unfile(c);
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
                (_buckets[Hash(x, z)] ??= []).Add(c);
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
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                _buckets[Hash(x, z)]!.Remove(c);
            }
        }
    }

    /// <summary>Adds colliders whose bounds meet the box; false when the box is too big for the grid.</summary>
    public bool CollectInBounds(Vector3 min, Vector3 max, int stamp, List<Collider> into)
    {
        var range = RangeOf(min, max);
        if (range.CellCount > MaxQueryCells)
        {
            return false;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                var bucket = _buckets[Hash(x, z)];
                if (bucket is not null)
                {
                    AddBucket(bucket, min, max, stamp, into);
                }
            }
        }
        AddBucket(_large, min, max, stamp, into);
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
        var tMaxX = Boundary(origin.X, dir.X, cx, stepX);
        var tMaxZ = Boundary(origin.Z, dir.Z, cz, stepZ);
        var tDeltaX = stepX == 0 ? float.PositiveInfinity : _cellSize / MathF.Abs(dir.X);
        var tDeltaZ = stepZ == 0 ? float.PositiveInfinity : _cellSize / MathF.Abs(dir.Z);
        for (var visited = 0; visited < MaxRayCells; visited++)
        {
            var bucket = _buckets[Hash(cx, cz)];
            if (bucket is not null)
            {
                AddUnseen(bucket, stamp, into);
            }
            if (cx == ex && cz == ez)
            {
                break;
            }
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
        AddUnseen(_large, stamp, into);
    }

    private float Boundary(float o, float d, int cell, int step)
    {
        if (step == 0)
        {
            return float.PositiveInfinity;
        }
        var edge = (cell + (step > 0 ? 1 : 0)) * _cellSize;
        return (edge - o) / d;
    }

    private static void AddBucket(List<Collider> bucket, Vector3 min, Vector3 max, int stamp, List<Collider> into)
    {
        for (var i = 0; i < bucket.Count; i++)
        {
            var c = bucket[i];
            if (c.Stamp == stamp)
            {
                continue;
            }
            ref readonly var s = ref c.Shape;
            if (s.Min.X <= max.X && s.Max.X >= min.X && s.Min.Y <= max.Y && s.Max.Y >= min.Y
                && s.Min.Z <= max.Z && s.Max.Z >= min.Z)
            {
                c.Stamp = stamp;
                into.Add(c);
            }
        }
    }

    private static void AddUnseen(List<Collider> bucket, int stamp, List<Collider> into)
    {
        for (var i = 0; i < bucket.Count; i++)
        {
            var c = bucket[i];
            if (c.Stamp != stamp)
            {
                c.Stamp = stamp;
                into.Add(c);
            }
        }
    }

    private GridRange RangeOf(Vector3 min, Vector3 max) =>
        new(Cell(min.X), Cell(min.Z), Cell(max.X), Cell(max.Z), false, false);

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _inverseCell, -1e6f, 1e6f));

    private static int Hash(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);
}
