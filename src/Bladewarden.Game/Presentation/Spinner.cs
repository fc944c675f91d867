using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>Turns its object constantly about its own axes, <see cref="DegreesPerSecond"/> on each.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void OnFrame()
    {
        var d = DegreesPerSecond * Time.Delta;
        Object.LocalRotation = Quaternion.Normalize(Object.LocalRotation * Orientation.FromEulerDegrees(d.X, d.Y, d.Z));
    }
}
