using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>
/// An orbit camera: the look axes turn it round its target and the wheel zooms, within the
/// limits of its <see cref="OrbitSettings"/>, after all other work of the frame. Its smoothing
/// factors are shares per frame, as designed. It sits behind the target along its own rotation.
/// </summary>
public sealed class CameraMove : Behaviour
{
    /// <summary>The content's name of the zoom axis.</summary>
    public const string ZoomAxis = "Mouse ScrollWheel";

    private float _orbitX;
    private float _orbitY;
    private float _orbitDistance;

    public SceneObject? Target { get; set; }

    public OrbitSettings Settings { get; set; } = new();

    /// <summary>The yaw reached, degrees.</summary>
    public float Yaw => _orbitX;

    /// <summary>The pitch reached, degrees.</summary>
    public float Pitch => _orbitY;

    /// <summary>The smoothed distance.</summary>
    public float OrbitDistance => _orbitDistance;

    protected override void OnEnabled()
    {
        _orbitDistance = Settings.Distance;
        var euler = Orientation.ToEulerDegrees(Object.Rotation);
        _orbitX = -Signed(euler.Y);
        _orbitY = -Signed(euler.X);
    }

    protected override void OnLateFrame()
    {
        if (Target is null)
        {
            return;
        }
        var s = Settings;
        var input = Engine.Input;
        _orbitX += input.GetAxis(ControllerInputs.LookX) * s.HorizontalSpeed;
        _orbitY -= input.GetAxis(ControllerInputs.LookY) * s.VerticalSpeed;
        s.Distance -= input.GetAxis(ZoomAxis) * s.DistanceSpeed;
        _orbitY = Math.Clamp(_orbitY, s.MinVerticalAngle, s.MaxVerticalAngle);
        _orbitX = Math.Clamp(_orbitX, s.MinHorizontalAngle, s.MaxHorizontalAngle);
        s.Distance = Math.Clamp(s.Distance, s.MinDistance, s.MaxDistance);
        _orbitDistance += (s.Distance - _orbitDistance) * Math.Clamp(s.DistanceDamping, 0f, 1f);
        // Pitch up looks down from above, yaw to the right turns the view to the right.
        var goal = Orientation.FromEulerDegrees(-_orbitY, -_orbitX, 0f);
        Object.Rotation = Orientation.SlerpClamped(Object.Rotation, goal, s.OrbitDamping * 2f);
        Object.Position = Target.Position + Vector3.Transform(new Vector3(0f, 0f, _orbitDistance), Object.Rotation);
    }

    // Angles read back from a rotation come as 0..360; 340 is -20 for the limits.
    private static float Signed(float degrees) => degrees >= 180f ? degrees - 360f : degrees;
}
