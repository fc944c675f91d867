using System.Numerics;
using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>How one frame sees the scene from its camera: eye, axes, clip range, the view's planes, level of detail.</summary>
public readonly struct FrameView
{
    public Vector3 Eye { get; init; }

    public Vector3 Forward { get; init; }

    public Vector3 Right { get; init; }

    public Vector3 Up { get; init; }

    public float Near { get; init; }

    public float Far { get; init; }

    /// <summary>Tangent of half the vertical field of view.</summary>
    public float TanHalfFov { get; init; }

    /// <summary>Width over height.</summary>
    public float Aspect { get; init; }

    public Frustum Frustum { get; init; }

    public Camera3D Camera { get; init; }

    /// <summary>Radius over distance below which a shape is small enough on screen for its coarse mesh.</summary>
    public float CoarseRatio { get; init; }

    /// <summary>The view of a camera where it stands into a window of this size; shapes spanning fewer than <paramref name="coarseBelowPixels"/> pixels get fewer triangles.</summary>
    public static FrameView Of(CameraView camera, int width, int height, float coarseBelowPixels) =>
        Of(camera, camera.Object.Position, camera.Object.Forward, camera.Object.Up, width, height, coarseBelowPixels);

    /// <summary>The same, seeing no farther than <paramref name="drawDistance"/> (the quality's) even when the camera would.</summary>
    public static FrameView Of(CameraView camera, Vector3 eye, Vector3 forward, Vector3 up, int width, int height, float coarseBelowPixels, float drawDistance)
    {
        var near = MathF.Max(0.01f, camera.NearClip);
        return Of(camera, eye, forward, up, width, height, coarseBelowPixels, MathF.Max(near + 0.1f, MathF.Min(camera.FarClip, drawDistance)), near);
    }

    /// <summary>The same from a given eye and axes (a pose between two simulation steps).</summary>
    public static FrameView Of(CameraView camera, Vector3 eye, Vector3 forward, Vector3 up, int width, int height, float coarseBelowPixels) =>
        Of(camera, eye, forward, up, width, height, coarseBelowPixels, float.PositiveInfinity);

    private static FrameView Of(CameraView camera, Vector3 eye, Vector3 forward, Vector3 up, int width, int height, float coarseBelowPixels, float far, float near)
    {
        var fov = Math.Clamp(camera.FieldOfView, 1f, 170f);
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, up);
        var aspect = height > 0 ? (float)width / height : 1f;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov * MathF.PI / 180f, aspect, near, far);
        Matrix4x4.Invert(view, out var cameraWorld);
        return new FrameView
        {
            Eye = eye,
            Forward = forward,
            Right = Vector3.Normalize(new Vector3(cameraWorld.M11, cameraWorld.M12, cameraWorld.M13)),
            Up = Vector3.Normalize(new Vector3(cameraWorld.M21, cameraWorld.M22, cameraWorld.M23)),
            Near = near,
            Far = far,
            TanHalfFov = MathF.Tan(fov * MathF.PI / 360f),
            Aspect = aspect,
            Frustum = Frustum.From(view * projection),
            Camera = new Camera3D(eye, eye + forward, up, fov, CameraProjection.Perspective),
            CoarseRatio = coarseBelowPixels * MathF.Tan(fov * MathF.PI / 360f) / MathF.Max(1f, height * 0.5f),
        };
    }

    /// <summary>Fewer triangles for a shape the smaller it is on screen: coarse below the frame's size, tiny below a quarter of it.</summary>
    public MeshDetail DetailOf(Vector3 centre, float radius)
    {
        var coarse = CoarseRatio * Vector3.Distance(centre, Eye);
        return radius >= coarse ? MeshDetail.Fine : radius >= coarse * 0.25f ? MeshDetail.Coarse : MeshDetail.Tiny;
    }

    /// <summary>Where the camera looks at the ground, not too far ahead, so the shadow mask covers what is seen up close.</summary>
    public Vector3 ShadowFocus(float ground)
    {
        var ahead = Forward.Y < -0.05f ? Math.Clamp((Eye.Y - ground) / -Forward.Y, 0f, ShadowCasters.AreaSize * 0.4f) : ShadowCasters.AreaSize * 0.3f;
        return Eye + (Forward * ahead);
    }
}
