/*
 * Builds a capsule as a grid of vertices: rows of height, ring radius and normal run from the top
 * pole to the bottom pole, each row is swept around the Y axis, and neighbouring rows are joined
 * by triangles. The arrays and indices all rely on that row-by-row order.
 */
using System.Numerics;

namespace Bladewarden.Platform.Rendering;

/// <summary>Meshes for the built-in shapes that the drawing library has no generator for.</summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// A capsule of radius 0.5 around the Y axis, <paramref name="height"/> tall in all
    /// (at least 1, the two half spheres touching), centred on the origin.
    /// </summary>
    public static MeshData Capsule(float height, int slices = 20, int capRings = 6)
    {
        const float radius = 0.5f;
        // Half the straight section: height 2 gives 0.5, and anything up to 1 gives 0, leaving a
        // sphere.
        var half = MathF.Max(0f, (height * 0.5f) - radius);
        var rows = new List<(float Y, float Ring, float NormalY, float NormalRing)>();
        for (var r = 0; r <= capRings; r++)
        {
            var a = MathF.PI * 0.5f * (1f - ((float)r / capRings));
            rows.Add((half + (MathF.Sin(a) * radius), MathF.Cos(a) * radius, MathF.Sin(a), MathF.Cos(a)));
        }
        // The equator is repeated at -half, so the band between the two equator rows forms the
        // straight wall.
        for (var r = 0; r <= capRings; r++)
        {
            var a = -MathF.PI * 0.5f * r / capRings;
            rows.Add((-half + (MathF.Sin(a) * radius), MathF.Cos(a) * radius, MathF.Sin(a), MathF.Cos(a)));
        }
        // The extra column repeats the first position with u = 1, so the texture does not run
        // backwards across the seam.
        var columns = slices + 1;
        var positions = new Vector3[rows.Count * columns];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var total = (half * 2f) + (radius * 2f);
        for (var r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            for (var s = 0; s < columns; s++)
            {
                var around = 2f * MathF.PI * s / slices;
                var (sin, cos) = MathF.SinCos(around);
                var i = (r * columns) + s;
                positions[i] = new Vector3(cos * row.Ring, row.Y, -sin * row.Ring);
                normals[i] = Vector3.Normalize(new Vector3(cos * row.NormalRing, row.NormalY, -sin * row.NormalRing));
                // v runs from 0 at the top pole to 1 at the bottom.
                uvs[i] = new Vector2((float)s / slices, 0.5f - (row.Y / total));
            }
        }
        var indices = new int[(rows.Count - 1) * slices * 6];
        var k = 0;
        for (var r = 0; r < rows.Count - 1; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = (r * columns) + s;
                var b = a + columns;
                // Counter-clockwise seen from outside; swapping the order would turn the faces
                // inward.
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = a + 1;
                indices[k++] = a + 1;
                indices[k++] = b;
                indices[k++] = b + 1;
            }
        }
        return new MeshData(positions, normals, uvs, indices);
    }
}
