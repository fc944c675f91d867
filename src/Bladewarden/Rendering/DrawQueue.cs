using Bladewarden.Platform.Rendering;

namespace Bladewarden.Rendering;

/// <summary>Visuals of a frame with their distance from the eye, sorted without allocating.</summary>
public sealed class DrawQueue
{
    private static readonly Comparison<Entry> FarFirst = static (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    private static readonly Comparison<Entry> NearFirst = static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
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

    /// <summary>For blending: what is behind is drawn first.</summary>
    public void SortFarToNear() => _entries.AsSpan(0, Count).Sort(FarFirst);

    /// <summary>For solid surfaces: hidden pixels then fail the depth test before they are shaded.</summary>
    public void SortNearToFar() => _entries.AsSpan(0, Count).Sort(NearFirst);
}
