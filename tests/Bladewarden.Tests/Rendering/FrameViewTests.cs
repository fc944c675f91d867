/*
 * Checks what FrameView derives from a camera and a window size: the mesh detail for a shape's
 * size on screen, the frustum, the aspect, and the far limit set by a quality's draw distance. The
 * cameras stand at the origin and look along -Z, so a shape at z = -10 is 10 units ahead.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;

namespace Bladewarden.Tests.Rendering;

public class FrameViewTests
{
    /// <summary>
    /// The detail rows fit a radius measured in pixels: radius 1 spans about 62, 0.5 about 31, 0.2
    /// about 12 and 0.1 about 6. The Tiny limit moves with the coarse limit, since 31 pixels is
    /// Coarse at 48 but Tiny at 160.
    /// </summary>
    private static FrameView View(float coarseBelowPixels)
    {
        var camera = new Engine().CreateObject("Camera").AddBehaviour<CameraView>(c => c.FieldOfView = 60f);
        camera.Object.LookAt(-Vector3.UnitZ);
        return FrameView.Of(camera, 1280, 720, coarseBelowPixels);
    }

    // At 60 degrees and 720 pixels high, 10 units away one unit spans about 62 pixels.
    [Theory]
    [InlineData(48f, 1f, MeshDetail.Fine)]
    [InlineData(48f, 0.5f, MeshDetail.Coarse)]
    [InlineData(48f, 0.2f, MeshDetail.Coarse)]
    [InlineData(48f, 0.1f, MeshDetail.Tiny)]
    [InlineData(160f, 1f, MeshDetail.Coarse)]
    [InlineData(160f, 0.5f, MeshDetail.Tiny)]
    public void Shapes_get_fewer_triangles_the_fewer_pixels_they_span(float coarseBelowPixels, float radius, MeshDetail detail) =>
        Assert.Equal(detail, View(coarseBelowPixels).DetailOf(new Vector3(0f, 0f, -10f), radius));

    [Fact]
    public void The_view_knows_what_it_sees()
    {
        var view = View(48f);
        Assert.True(view.Frustum.Intersects(new Vector3(0f, 0f, -10f), 0.1f));
        Assert.False(view.Frustum.Intersects(new Vector3(0f, 0f, 10f), 0.1f));
        Assert.Equal(16f / 9f, view.Aspect, 4);
        // The field of view is vertical, so half of 60 degrees is pi / 6.
        Assert.Equal(MathF.Tan(MathF.PI / 6f), view.TanHalfFov, 4);
    }

    [Theory]
    [InlineData("low", 40f, true)]
    [InlineData("low", 80f, false)]
    [InlineData("medium", 80f, true)]
    [InlineData("high", 300f, true)]
    public void The_quality_s_draw_distance_leaves_the_farthest_shapes_out(string quality, float distance, bool seen)
    {
        var level = quality == "low" ? RenderQuality.Low : quality == "medium" ? RenderQuality.Medium : RenderQuality.High;
        var camera = new Engine().CreateObject("Camera").AddBehaviour<CameraView>(c => c.FieldOfView = 60f);
        camera.Object.LookAt(-Vector3.UnitZ);
        var view = FrameView.Of(camera, camera.Object.Position, camera.Object.Forward, camera.Object.Up, 1280, 720, level.CoarseBelowPixels, level.DrawDistance);
        // The sphere's radius of 0.5 counts too: at distance 80 it begins at 79.5, which must
        // already lie beyond the low quality's limit.
        Assert.Equal(seen, view.Frustum.Intersects(new Vector3(0f, 0f, -distance), 0.5f));
        // A draw distance may shorten the camera's own far clip but not extend it.
        Assert.True(view.Far <= camera.FarClip);
    }
}
