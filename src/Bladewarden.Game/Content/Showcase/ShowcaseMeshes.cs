/*
 * Computes a closed solid of twelve flat triangles from a ring of six points and two tips. Crystal
 * walks round the ring, and its local Face appends each triangle to the four lists that become the
 * mesh.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>A mesh built from vertices: a faceted crystal (two six-sided pyramids base to base).</summary>
public static class ShowcaseMeshes
{
    public static MeshData Crystal()
    {
        const int sides = 6;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var tip = new Vector3(0f, 0.5f, 0f);
        var bottom = new Vector3(0f, -0.5f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a = Ring(i, sides);
            var b = Ring(i + 1, sides);
            Face(tip, a, b);
            // The ring points are swapped here so that the cross product in Face points outwards
            // for the lower half too.
            Face(bottom, b, a);
        }
        return new MeshData([.. positions], [.. normals], [.. uvs], [.. indices]);

        void Face(Vector3 p0, Vector3 p1, Vector3 p2)
        {
            var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
            foreach (var p in (ReadOnlySpan<Vector3>)[p0, p1, p2])
            {
                // The index is read before the position is added. Corners are not shared between
                // faces, giving 36 vertices, because each face needs its own normal.
                indices.Add(positions.Count);
                positions.Add(p);
                normals.Add(n);
                uvs.Add(new Vector2(p.X + 0.5f, 0.5f - p.Y));
            }
        }
    }

    private static Vector3 Ring(int i, int sides)
    {
        // For i equal to sides the angle is a full turn, so the last face closes on the first
        // point.
        var a = 2f * MathF.PI * i / sides;
        return new Vector3(MathF.Cos(a) * 0.5f, 0f, -MathF.Sin(a) * 0.5f);
    }
}
