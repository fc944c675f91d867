/*
 * Checks Frustum.Intersects with spheres ahead of, behind, beside, above and beyond a 60-degree
 * view along -Z.
 */
using System.Numerics;
using Bladewarden.Rendering;

namespace Bladewarden.Tests.Rendering;

public class FrustumTests
{
    private static readonly Frustum View = Frustum.From(
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 100f));

    /// <summary>
    /// At depth 10 the view is about 10.3 wide to each side. A centre at x = 40 lies some 21 units
    /// outside the side plane, so radius 0.5 misses and radius 40 reaches in.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f, 0.5f, true)]
    [InlineData(0f, 0f, 10f, 0.5f, false)]
    [InlineData(40f, 0f, -10f, 0.5f, false)]
    [InlineData(40f, 0f, -10f, 40f, true)]
    [InlineData(0f, 0f, -150f, 1f, false)]
    [InlineData(0f, 30f, -10f, 1f, false)]
    public void Spheres_outside_the_view_are_culled(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), radius));
}
