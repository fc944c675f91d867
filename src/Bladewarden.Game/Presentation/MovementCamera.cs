using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>A camera that circles the point where its target stood at start, about the world's up axis, 20 degrees a second at speed 1.</summary>
public sealed class MovementCamera : Behaviour
{
    private const float DegreesPerSecond = 20f;

    private Vector3 _point;

    public SceneObject? Target { get; set; }

    public float SpeedMove { get; set; } = 1f;

    protected override void OnStarted() => _point = Target?.Position ?? Object.Position;

    protected override void OnFrame()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.Delta * DegreesPerSecond * SpeedMove * Orientation.Deg2Rad);
        Object.Position = _point + Vector3.Transform(Object.Position - _point, turn);
        Object.Rotation = Quaternion.Normalize(turn * Object.Rotation);
    }
}
