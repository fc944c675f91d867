/*
 * Checks the generated capsule geometrically, from its vertex and index arrays alone: its extents
 * for several heights, then winding, normals and index range for one of height 2.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Tests.Rendering;

public class PrimitiveMeshesTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void A_capsule_spans_its_height_and_a_unit_width(float height)
    {
        var mesh = PrimitiveMeshes.Capsule(height);
        Assert.Equal(height / 2f, mesh.Positions.Max(p => p.Y), 3);
        Assert.Equal(-height / 2f, mesh.Positions.Min(p => p.Y), 3);
        // The radius stays 0.5 at each height, so at height 1 the two caps meet and the shape is a
        // sphere.
        Assert.Equal(0.5f, mesh.Positions.Max(p => new Vector2(p.X, p.Z).Length()), 3);
    }

    [Fact]
    public void Capsule_triangles_face_outwards_and_normals_are_unit_length()
    {
        var mesh = PrimitiveMeshes.Capsule(2f);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with practically no area has no direction to test.
            if (face.LengthSquared() < 1e-10f)
            {
                continue;
            }
            var centre = (a + b + c) / 3f;
            // The nearest point on the capsule's inner segment, which for height 2 and radius 0.5
            // runs from -0.5 to 0.5. A centre at y 0.9 is measured from 0.5, so caps and sides
            // share one outward test.
            var axis = new Vector3(0f, Math.Clamp(centre.Y, -0.5f, 0.5f), 0f);
            Assert.True(Vector3.Dot(face, centre - axis) > 0f, $"triangle {i / 3} faces inwards");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.Indices, index => Assert.InRange(index, 0, mesh.Positions.Length - 1));
    }
}
