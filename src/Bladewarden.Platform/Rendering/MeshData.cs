using System.Numerics;

namespace Bladewarden.Platform.Rendering;

/// <summary>A mesh built from vertices (triangles, counter-clockwise front faces).</summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    /// <summary>Optional per-vertex colours multiplied with the material's.</summary>
    public Rgba[]? Colors { get; init; }
}
