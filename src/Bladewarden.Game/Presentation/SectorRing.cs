using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// The flat ring a range indicator shows a sector of: its texture coordinate across runs round it
/// from 0 to 0.5 (so a shift of the texture by 0.5 − angle / 720 shows the first <c>angle</c>
/// degrees), and the picture for it, full in its upper half and clear in its lower.
/// </summary>
public static class SectorRing
{
    private const int Segments = 48;

    /// <summary>A ring of radius 0.5 (so a scale of twice the range gives the range), this wide, lying flat and seen from above.</summary>
    public static MeshData Mesh(float width)
    {
        var inner = 0.5f - width;
        var positions = new Vector3[(Segments + 1) * 2];
        var uvs = new Vector2[positions.Length];
        var normals = new Vector3[positions.Length];
        for (var i = 0; i <= Segments; i++)
        {
            var share = i / (float)Segments;
            var (sin, cos) = MathF.SinCos(share * MathF.Tau);
            positions[2 * i] = new Vector3(sin * inner, 0f, -cos * inner);
            positions[(2 * i) + 1] = new Vector3(sin * 0.5f, 0f, -cos * 0.5f);
            uvs[2 * i] = new Vector2(0f, share * 0.5f);
            uvs[(2 * i) + 1] = new Vector2(1f, share * 0.5f);
            normals[2 * i] = Vector3.UnitY;
            normals[(2 * i) + 1] = Vector3.UnitY;
        }
        var indices = new int[Segments * 6];
        for (var i = 0; i < Segments; i++)
        {
            var a = 2 * i;
            Face(indices, i * 6, positions, a, a + 1, a + 3);
            Face(indices, (i * 6) + 3, positions, a, a + 3, a + 2);
        }
        return new MeshData(positions, normals, uvs, indices);
    }

    /// <summary>The sector mask: the colour in the upper half, clear in the lower, a brighter rim across.</summary>
    public static ImageAsset Mask(Rgba color)
    {
        var image = new ImageAsset("SectorMask", 8, 64);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var rim = x is 0 or 7 ? 1f : 0.75f;
                image.SetPixel(x, y, y < image.Height / 2 ? Scaled(color, rim) : Rgba.Clear);
            }
        }
        image.MarkChanged();
        return image;
    }

    private static Rgba Scaled(Rgba c, float share) => new((byte)(c.R * share), (byte)(c.G * share), (byte)(c.B * share), c.A);

    // One triangle facing up, whichever way round its corners came.
    private static void Face(int[] indices, int at, Vector3[] p, int a, int b, int c)
    {
        var up = Vector3.Cross(p[b] - p[a], p[c] - p[a]).Y > 0f;
        indices[at] = a;
        indices[at + 1] = up ? b : c;
        indices[at + 2] = up ? c : b;
    }
}
