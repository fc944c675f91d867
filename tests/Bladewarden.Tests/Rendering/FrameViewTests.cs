using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;

namespace Bladewarden.Tests.Rendering;

public class FrameViewTests
{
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
        Assert.Equal(MathF.Tan(MathF.PI / 6f), view.TanHalfFov, 4);
    }
}
