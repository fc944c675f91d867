using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Presentation;

/// <summary>Where a point falls in a camera's picture: across and up as shares of the half-picture (−1 to 1 on screen), and its depth in front.</summary>
public static class CameraSight
{
    /// <summary>The point in the picture of a camera at <paramref name="eye"/> turned by <paramref name="rotation"/>: (across, up, depth).</summary>
    public static Vector3 InView(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, Vector3 point)
    {
        var local = Vector3.Transform(point - eye, Quaternion.Inverse(rotation));
        var depth = -local.Z;
        var tanUp = MathF.Tan(fieldOfView * 0.5f * Orientation.Deg2Rad);
        var tanAcross = tanUp * aspect;
        if (depth <= 1e-4f)
        {
            // Behind: only the side it lies to counts.
            return new Vector3(local.X >= 0f ? 2f : -2f, 0f, depth);
        }
        return new Vector3(local.X / (depth * tanAcross), local.Y / (depth * tanUp), depth);
    }

    /// <summary>True when the point lies in front of the camera and inside the picture.</summary>
    public static bool Sees(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, Vector3 point)
    {
        var v = InView(eye, rotation, fieldOfView, aspect, point);
        return v.Z > 0f && MathF.Abs(v.X) <= 1f && MathF.Abs(v.Y) <= 1f;
    }
}
