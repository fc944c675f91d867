/*
 * Collects visuals with a squared distance each and sorts them in descending order, so that nearer
 * ones blend over farther ones. A frame goes Clear, Add for each visual, SortFarToNear, then reads
 * by index up to Count.
 */
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Rendering;

/// <summary>See-through visuals of a frame, sorted far to near without allocating.</summary>
public sealed class TransparentQueue
{
    private static readonly IComparer<Entry> FarFirst = Comparer<Entry>.Create(static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared));
    private Entry[] _entries = new Entry[64];

    private struct Entry
    {
        public MeshVisual Visual;
        public float DistanceSquared;
    }

    public int Count { get; private set; }

    public MeshVisual this[int index] => _entries[index].Visual;

    public void Clear()
    {
        // Resets the used slots so the array, kept for reuse, holds no references to old visuals.
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }

    public void Add(MeshVisual visual, float distanceSquared)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, Count * 2);
        }
        _entries[Count++] = new Entry { Visual = visual, DistanceSquared = distanceSquared };
    }

    public void SortFarToNear() => Array.Sort(_entries, 0, Count, FarFirst);
}
