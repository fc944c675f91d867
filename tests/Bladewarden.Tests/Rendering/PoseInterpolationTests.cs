/*
 * Checks that PoseInterpolation blends between the poses stored by Capture and the objects'
 * present ones. The order matters: Capture first, then move the object, then set Blend and ask
 * WorldOf or View. Blend 0 gives the captured pose and 1 the present one.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Rendering;

namespace Bladewarden.Tests.Rendering;

public class PoseInterpolationTests
{
    private readonly Engine _engine = new();
    private readonly PoseInterpolation _poses = new();

    /// <summary>
    /// Capture is handed the RenderRegistry and not the objects, so the shape carries a MeshVisual
    /// to be a drawn one.
    /// </summary>
    private SceneObject Shape(string name)
    {
        var obj = _engine.CreateObject(name);
        obj.AddBehaviour<MeshVisual>();
        return obj;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_shape_is_drawn_between_its_pose_before_the_last_step_and_its_pose_now(float blend, float x)
    {
        var box = Shape("box");
        _poses.Capture(_engine.System<RenderRegistry>());
        box.Position = new Vector3(1f, 0f, 0f);
        _poses.Blend = blend;
        Assert.Equal(new Vector3(x, 0f, 0f), _poses.WorldOf(box).Translation);
    }

    [Fact]
    public void What_leapt_or_was_not_there_before_the_step_is_drawn_where_it_stands()
    {
        var jumper = Shape("jumper");
        _poses.Capture(_engine.System<RenderRegistry>());
        // Just over LeapMetres, the move counts as a leap, and blending it would draw the shape at
        // places it never passed through.
        jumper.Position = new Vector3(0f, 0f, PoseInterpolation.LeapMetres + 0.1f);
        // Created after Capture, this shape has no earlier pose to blend from.
        var newcomer = Shape("newcomer");
        newcomer.Position = new Vector3(3f, 0f, 0f);
        _poses.Blend = 0.5f;
        Assert.Equal(jumper.Position, _poses.WorldOf(jumper).Translation);
        Assert.Equal(newcomer.Position, _poses.WorldOf(newcomer).Translation);
    }

    [Fact]
    public void The_main_camera_turns_smoothly_between_the_two_steps()
    {
        var camera = _engine.CreateObject("camera");
        camera.AddBehaviour<CameraView>();
        _poses.Capture(_engine.System<RenderRegistry>());
        camera.Rotation = Quaternion.CreateFromYawPitchRoll(0.2f, 0f, 0f);
        _poses.Blend = 0.5f;
        _poses.View(camera, out var eye, out var forward, out var up);
        Assert.Equal(Vector3.Zero, eye);
        // Forward at yaw a is (-sin a, 0, -cos a), so this Atan2 gives the yaw back: half of 0.2
        // is 0.1.
        Assert.Equal(0.1f, MathF.Atan2(-forward.X, -forward.Z), 3);
        Assert.Equal(1f, up.Y, 3);
    }
}
