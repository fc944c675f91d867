/*
 * Turns checked mesh data into raylib's flat native arrays and sends them to the GPU. TryUpload
 * runs Validate before it allocates anything, so a refused mesh leaves nothing to free, and the
 * later copying relies on those checks. An empty problem text means success.
 */
using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>Copies a <see cref="MeshData"/> into a GPU mesh.</summary>
public static unsafe class MeshUpload
{
    /// <summary>Meshes with 16-bit indices hold at most this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public static bool TryUpload(MeshData data, out Mesh mesh, out string problem)
    {
        mesh = default;
        problem = Validate(data);
        if (problem.Length > 0)
        {
            return false;
        }
        // The counts given here size the Alloc calls below, so they must be set first.
        mesh = new Mesh(data.Positions.Length, data.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (var i = 0; i < data.Positions.Length; i++)
        {
            var p = data.Positions[i];
            // Short or missing normals and texture coordinates are filled in, not refused: up for
            // the normal, zero for the coordinates.
            var n = i < data.Normals.Length ? data.Normals[i] : System.Numerics.Vector3.UnitY;
            var uv = i < data.Uvs.Length ? data.Uvs[i] : System.Numerics.Vector2.Zero;
            mesh.Vertices[(i * 3) + 0] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            mesh.Normals[(i * 3) + 0] = n.X;
            mesh.Normals[(i * 3) + 1] = n.Y;
            mesh.Normals[(i * 3) + 2] = n.Z;
            mesh.TexCoords[(i * 2) + 0] = uv.X;
            mesh.TexCoords[(i * 2) + 1] = uv.Y;
        }
        // Without colours the array stays null, which InstanceDrawer tests for to supply white
        // instead.
        if (data.Colors is { } colors)
        {
            mesh.AllocColors();
            for (var i = 0; i < data.Positions.Length; i++)
            {
                var c = i < colors.Length ? colors[i] : Rgba.White;
                mesh.Colors[(i * 4) + 0] = c.R;
                mesh.Colors[(i * 4) + 1] = c.G;
                mesh.Colors[(i * 4) + 2] = c.B;
                mesh.Colors[(i * 4) + 3] = c.A;
            }
        }
        for (var i = 0; i < data.Indices.Length; i++)
        {
            // The cast loses nothing: Validate keeps each index below the vertex count, so 65535
            // is the highest.
            mesh.Indices[i] = (ushort)data.Indices[i];
        }
        // False asks for static buffers, meant for vertices that will not change.
        Raylib.UploadMesh(ref mesh, false);
        return true;
    }

    /// <summary>
    /// Returns the first problem found, worded to follow the mesh's name or "it", or an empty text
    /// when the data can be uploaded.
    /// </summary>
    private static string Validate(MeshData data)
    {
        if (data.Positions.Length == 0 || data.Indices.Length < 3)
        {
            return "it has no triangles";
        }
        if (data.Positions.Length > MaxVertices)
        {
            return $"it has {data.Positions.Length} vertices, more than {MaxVertices}";
        }
        if (data.Indices.Length % 3 != 0)
        {
            return $"its {data.Indices.Length} indices are not whole triangles";
        }
        foreach (var index in data.Indices)
        {
            if (index < 0 || index >= data.Positions.Length)
            {
                return $"index {index} is outside its {data.Positions.Length} vertices";
            }
        }
        return "";
    }
}
