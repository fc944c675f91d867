using System.Numerics;

namespace Bladewarden.Platform.Cutscenes;

/// <summary>Where a camera stands, the point it looks at and its field of view.</summary>
internal readonly record struct CameraShot(Vector3 Position, Vector3 LookAt, float FieldOfView)
{
    public static CameraShot Between(in CameraShot from, in CameraShot to, float t) => t >= 1f
        ? to
        : new CameraShot(Vector3.Lerp(from.Position, to.Position, t), Vector3.Lerp(from.LookAt, to.LookAt, t), from.FieldOfView + ((to.FieldOfView - from.FieldOfView) * t));
}
