namespace Bladewarden.Rendering;

/// <summary>How many triangles a shape is drawn with, by how big it is on screen.</summary>
public enum MeshDetail
{
    Fine,
    Coarse,

    /// <summary>A few pixels across: the fewest triangles that still read as the shape.</summary>
    Tiny,
}
