/*
 * Checks which shapes ShadowCasters turns into blobs on a square ground mask centred on a focus
 * point, and where the blobs land. Gather must run first: it fills the blobs and also sets the
 * area that Covers tests against. The light points straight down, so a blob lies directly under
 * its shape.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;

namespace Bladewarden.Tests.Rendering;

public class ShadowCastersTests
{
    private const int Mask = 512;

    // Above the ground looking down the -Z street, focus just ahead; the sun straight overhead.
    private static readonly Frustum View = Frustum.From(
        Matrix4x4.CreateLookAt(new Vector3(0f, 3f, 0f), new Vector3(0f, 2f, -10f), Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 200f));

    private static readonly Vector3 Focus = new(0f, 0f, -10f);

    private readonly Engine _engine = new();
    private readonly ShadowCasters _casters = new();

    private MeshVisual Shape(Vector3 at, Vector3 size, MeshShape shape = MeshShape.Box)
    {
        var visual = _engine.CreateObject("Shape").AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = shape;
            v.Size = size;
        });
        visual.Object.Position = at;
        return visual;
    }

    private int Gather()
    {
        _casters.Gather(_engine.System<RenderRegistry>(), View, ground: 0f, Focus, -Vector3.UnitY, Mask);
        return _casters.Count;
    }

    [Fact]
    public void A_small_shape_on_the_ground_leaves_a_blob_under_it()
    {
        Shape(new Vector3(2f, 0.5f, -10f), Vector3.One);
        Assert.Equal(1, Gather());
        var blob = _casters[0];
        // Mask pixels per world unit. The focus sits at the mask's centre, pixel 256, so a shape 2
        // units to its right lands 2 * perUnit further along X, while its Z equals the focus's and
        // leaves Y at 256.
        var perUnit = Mask / ShadowCasters.AreaSize;
        Assert.Equal((2f + (ShadowCasters.AreaSize / 2f)) * perUnit, blob.X, 2);
        Assert.Equal(Mask / 2f, blob.Y, 2);
        Assert.True(blob.Level > 200);
    }

    [Theory]
    [InlineData("wide")]
    [InlineData("floor")]
    [InlineData("unlit")]
    [InlineData("no shadow")]
    [InlineData("high up")]
    [InlineData("behind the camera")]
    [InlineData("outside the mask")]
    public void Shapes_that_cannot_or_need_not_cast_leave_no_blob(string which)
    {
        // Each case departs from a shape that would cast, so that one rule decides. At height 6
        // the shape is still in view, about 22 degrees above the view axis, so its height rules it
        // out. At z = 8 it is 18 from the focus, within the masked ground but behind the eye. At z
        // = -60 it is in view but 50 from the focus. The default arm serves "outside the mask",
        // and any new name without its own arm would land there too.
        _ = which switch
        {
            "wide" => Shape(new Vector3(0f, 0.5f, -10f), new Vector3(14f, 1f, 1f)),
            "floor" => Shape(new Vector3(0f, 0f, -10f), Vector3.One, MeshShape.Plane),
            "unlit" => Unlit(Shape(new Vector3(0f, 0.5f, -10f), Vector3.One)),
            "no shadow" => NoShadow(Shape(new Vector3(0f, 0.5f, -10f), Vector3.One)),
            "high up" => Shape(new Vector3(0f, 6f, -10f), Vector3.One),
            "behind the camera" => Shape(new Vector3(0f, 0.5f, 8f), Vector3.One),
            _ => Shape(new Vector3(0f, 0.5f, -60f), Vector3.One),
        };
        Assert.Equal(0, Gather());
    }

    [Theory]
    [InlineData(0f, -10f, 1f, true)]
    [InlineData(23f, -10f, 1.5f, true)]
    [InlineData(26f, -10f, 1f, false)]
    [InlineData(0f, 20f, 1f, false)]
    public void Only_shapes_over_the_masked_ground_take_shadows(float x, float z, float radius, bool covered)
    {
        // No shapes are needed; this call only places the masked area around the focus. Distances
        // count from there, so z = 20 is 30 away.
        Gather();
        Assert.Equal(covered, _casters.Covers(new Vector3(x, 0f, z), radius));
    }

    private static MeshVisual Unlit(MeshVisual visual)
    {
        visual.Material.Unlit = true;
        return visual;
    }

    private static MeshVisual NoShadow(MeshVisual visual)
    {
        visual.CastsShadow = false;
        return visual;
    }
}
