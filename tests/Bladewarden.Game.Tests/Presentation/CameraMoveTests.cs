/*
 * Drives the orbit camera with scripted look and zoom input and checks its limits on pitch,
 * distance and yaw. Orbit builds a target and a camera in the headless scene, and Look feeds one
 * frame of input. The tests compare the camera's own numbers with where its object really stands
 * or points, so a limit kept only in the numbers would be noticed.
 */
using System.Numerics;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Presentation;

public sealed class CameraMoveTests
{
    private readonly PresentationScene _scene = new();

    private CameraMove Orbit(OrbitSettings? settings = null)
    {
        var target = _scene.Engine.CreateObject("Target");
        target.Position = new Vector3(0f, 1f, 0f);
        var camera = _scene.Engine.CreateObject("OrbitCamera");
        return camera.AddBehaviour<CameraMove>(c =>
        {
            c.Target = target;
            c.Settings = settings ?? new OrbitSettings();
        });
    }

    /// <summary>
    /// Holds the three axes for just one frame and then sets them back to 0. Without the reset,
    /// later frames would go on adding the same input, and sums such as 34 × 2.5 = 85 would no
    /// longer hold.
    /// </summary>
    private void Look(float x, float y, float wheel)
    {
        var input = _scene.Engine.Input;
        input.SetTouchAxis(ControllerInputs.LookX, x);
        input.SetTouchAxis(ControllerInputs.LookY, y);
        input.SetTouchAxis(CameraMove.ZoomAxis, wheel);
        _scene.Frames(1);
        input.SetTouchAxis(ControllerInputs.LookX, 0f);
        input.SetTouchAxis(ControllerInputs.LookY, 0f);
        input.SetTouchAxis(CameraMove.ZoomAxis, 0f);
    }

    [Fact]
    public void A_pitch_that_would_reach_85_degrees_stops_at_80()
    {
        var orbit = Orbit();
        _scene.Frames(1);

        // 34 units of downward look at 2.5 degrees each: 85 degrees.
        Look(0f, -34f, 0f);

        Assert.Equal(80f, orbit.Pitch, 0.001f);
        _scene.Frames(2);
        // The object's X angle has the opposite sign to Pitch and is read in the range up to 360:
        // a pitch of 80 shows as 280, and -280 + 360 = 80.
        Assert.Equal(80f, -Orientation.ToEulerDegrees(orbit.Object.Rotation).X + 360f, 0.5f);
    }

    [Fact]
    public void A_zoom_that_would_reach_60_stops_at_50()
    {
        var orbit = Orbit();
        _scene.Frames(1);

        Look(0f, 0f, -5f);

        Assert.Equal(50f, orbit.Settings.Distance, 0.001f);
        Assert.Equal(50f, orbit.OrbitDistance, 0.001f);
        Assert.Equal(50f, Vector3.Distance(orbit.Object.Position, orbit.Target!.Position), 0.01f);
    }

    /// <summary>
    /// The two looks differ in size and direction, 40 and -15, so they could not cancel out if yaw
    /// were let through.
    /// </summary>
    [Fact]
    public void With_both_horizontal_limits_at_0_the_camera_never_yaws()
    {
        var orbit = Orbit();
        _scene.Frames(1);

        Look(40f, 0f, 0f);
        Look(-15f, 0f, 0f);

        Assert.Equal(0f, orbit.Yaw);
        var forward = orbit.Object.Forward;
        Assert.True(MathF.Abs(forward.X) < 1e-4f, $"looking along {forward}");
    }

    [Fact]
    public void Within_its_limits_the_camera_yaws_right_with_the_look_to_the_right()
    {
        var orbit = Orbit(new OrbitSettings { MinHorizontalAngle = -90f, MaxHorizontalAngle = 90f });
        _scene.Frames(1);

        Look(6f, 0f, 0f);
        _scene.Frames(2);

        // Six units of look give 30 degrees, which is 5 degrees a unit and well inside the limit
        // of 90. The forward X is then about sin 30 = 0.5, hence the check against 0.4.
        Assert.Equal(30f, orbit.Yaw, 0.001f);
        Assert.True(orbit.Object.Forward.X > 0.4f, $"looking along {orbit.Object.Forward}");
    }

    [Fact]
    public void Enabling_again_reads_the_angles_back_from_where_the_camera_points()
    {
        // The minimum is lowered to -20 so that the pitch read back is allowed by the limits. An X
        // rotation of +20 reads as a pitch of -20, and no frame runs between enabling and the
        // check, so enabling itself must do the reading.
        var orbit = Orbit(new OrbitSettings { MinVerticalAngle = -20f });
        orbit.Object.Rotation = Orientation.FromEulerDegrees(20f, 0f, 0f);
        orbit.Enabled = false;
        orbit.Enabled = true;

        Assert.Equal(-20f, orbit.Pitch, 0.01f);
    }
}
