using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>A run of instances drawn in one call: <see cref="Count"/> instances from <see cref="First"/>.</summary>
public struct DrawBatch
{
    public BatchKey Key;
    public Mesh Mesh;
    public int First;
    public int Count;

    /// <summary>Blended over what is behind it, without writing depth.</summary>
    public bool Blended;

    /// <summary>Distance squared from the eye of its nearest instance (solid) or of its one instance (blended).</summary>
    public float Distance;
}
