namespace Bladewarden.Platform.Physics;

/// <summary>The cells of the broad-phase grid a collider was filed under.</summary>
internal readonly record struct GridRange(int MinX, int MinZ, int MaxX, int MaxZ, bool Large, bool Filed)
{
    public int CellCount => (MaxX - MinX + 1) * (MaxZ - MinZ + 1);
}
