using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// One frame's shapes, grouped and ordered for drawing, nearest first so hidden pixels fail
/// the depth test before they are shaded. Solid shapes go by bands of distance that double
/// outwards; in a band, those that share a <see cref="BatchKey"/> are one batch, batches go
/// by their nearest shape and instances near to far. Two-sided floors come after everything
/// that stands on them, one batch per key. Blended shapes follow, farthest first. The arrays are
/// made for every shape of the scene (<see cref="Reserve"/>), not for those in view, so turning
/// the camera to a fuller view allocates nothing; they grow only when the scene gains shapes.
/// </summary>
public sealed class DrawList
{
    private const int StartBatches = 256;

    private readonly Dictionary<BatchKey, int> _solidSlots = new(StartBatches);
    private DrawBatch[] _solid = new DrawBatch[StartBatches];
    private int _solidCount;
    private Item[] _items = new Item[256];
    private InstanceData[] _submitted = new InstanceData[256];
    private long[] _sortKeys = new long[256];
    private int[] _sortItems = new int[256];
    private long[] _batchKeys = new long[StartBatches];
    private int[] _batchOrder = new int[StartBatches];
    private int[] _batchRank = new int[StartBatches];
    private InstanceData[] _instances = new InstanceData[256];
    private DrawBatch[] _batches = new DrawBatch[StartBatches];
    private int _count;
    private int _batchCount;

    private struct Item
    {
        public int Slot;
        public BatchKey Key;
        public Mesh Mesh;
        public float Distance;
    }

    /// <summary>The batches in drawing order, after <see cref="Build"/>.</summary>
    public ReadOnlySpan<DrawBatch> Batches => _batches.AsSpan(0, _batchCount);

    /// <summary>Every instance in drawing order; a batch's are contiguous.</summary>
    public ReadOnlySpan<InstanceData> Instances => _instances.AsSpan(0, _count);

    public int Count => _count;

    public void Clear()
    {
        _solidSlots.Clear();
        _solidCount = 0;
        _count = 0;
        _batchCount = 0;
    }

    /// <summary>Room for a frame of this many shapes: every shape the scene has.</summary>
    public void Reserve(int shapes)
    {
        while (_items.Length < shapes)
        {
            Grow();
        }
    }

    /// <summary>Adds one shape; <paramref name="distance"/> is its distance squared from the eye.</summary>
    public void Add(in BatchKey key, Mesh mesh, bool blended, float distance, in InstanceData data)
    {
        if (_count == _items.Length)
        {
            Grow();
        }
        var slot = -1;
        if (!blended)
        {
            slot = SolidSlot(key, mesh);
            ref var batch = ref _solid[slot];
            batch.Distance = MathF.Min(batch.Distance, distance);
        }
        _items[_count] = new Item { Slot = slot, Key = key, Mesh = mesh, Distance = distance };
        _submitted[_count] = data;
        _count++;
    }

    /// <summary>Orders what was added since <see cref="Clear"/> into batches.</summary>
    public void Build()
    {
        RankSolidBatches();
        for (var i = 0; i < _count; i++)
        {
            var item = _items[i];
            var bits = (uint)BitConverter.SingleToInt32Bits(MathF.Max(0f, item.Distance));
            // Solid: by batch rank, then near to far. Blended: after all solid, far to near.
            _sortKeys[i] = item.Slot < 0 ? (1L << 62) | (uint.MaxValue - bits)
                : item.Key.TwoSided ? (1L << 61) | ((long)_batchRank[item.Slot] << 32) | bits
                : ((long)Band(bits) << 56) | ((long)_batchRank[item.Slot] << 32) | bits;
            _sortItems[i] = i;
        }
        _sortKeys.AsSpan(0, _count).Sort(_sortItems.AsSpan(0, _count));
        _batchCount = 0;
        for (var i = 0; i < _count; i++)
        {
            var item = _items[_sortItems[i]];
            _instances[i] = _submitted[_sortItems[i]];
            var blended = item.Slot < 0;
            if (_batchCount > 0 && _batches[_batchCount - 1].Blended == blended && _batches[_batchCount - 1].Key == item.Key)
            {
                _batches[_batchCount - 1].Count++;
                continue;
            }
            if (_batchCount == _batches.Length)
            {
                Array.Resize(ref _batches, _batchCount * 2);
            }
            _batches[_batchCount++] = new DrawBatch
            {
                Key = item.Key,
                Mesh = item.Mesh,
                First = i,
                Count = 1,
                Blended = blended,
                Distance = item.Distance,
            };
        }
    }

    // Distance bands that double outwards: drawn one after another, so what is near in one batch hides what is far in the next.
    private static int Band(uint distanceSquaredBits) => Math.Clamp((((int)(distanceSquaredBits >> 23) - 127) / 2) + 1, 0, 15);

    private int SolidSlot(in BatchKey key, Mesh mesh)
    {
        if (_solidSlots.TryGetValue(key, out var slot))
        {
            return slot;
        }
        if (_solidCount == _solid.Length)
        {
            Array.Resize(ref _solid, _solidCount * 2);
        }
        slot = _solidCount++;
        _solid[slot] = new DrawBatch { Key = key, Mesh = mesh, Distance = float.MaxValue };
        _solidSlots[key] = slot;
        return slot;
    }

    // Two-sided floors last, the rest by their nearest instance.
    private void RankSolidBatches()
    {
        if (_batchKeys.Length < _solidCount)
        {
            Array.Resize(ref _batchKeys, _solid.Length);
            Array.Resize(ref _batchOrder, _solid.Length);
            Array.Resize(ref _batchRank, _solid.Length);
        }
        for (var s = 0; s < _solidCount; s++)
        {
            var bits = (uint)BitConverter.SingleToInt32Bits(MathF.Max(0f, _solid[s].Distance));
            _batchKeys[s] = ((_solid[s].Key.TwoSided ? 1L : 0L) << 32) | bits;
            _batchOrder[s] = s;
        }
        _batchKeys.AsSpan(0, _solidCount).Sort(_batchOrder.AsSpan(0, _solidCount));
        for (var r = 0; r < _solidCount; r++)
        {
            _batchRank[_batchOrder[r]] = r;
        }
    }

    private void Grow()
    {
        var size = _items.Length * 2;
        Array.Resize(ref _items, size);
        Array.Resize(ref _submitted, size);
        Array.Resize(ref _sortKeys, size);
        Array.Resize(ref _sortItems, size);
        Array.Resize(ref _instances, size);
    }
}
