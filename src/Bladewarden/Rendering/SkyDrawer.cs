using System.Numerics;
using Bladewarden.Platform.Rendering;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// The sky: a gradient from its top colour at the top of the view to the horizon colour two
/// thirds down, horizon below. Drawn after the solid shapes, just inside the far plane, so it
/// only colours the pixels nothing else covers.
/// </summary>
public static class SkyDrawer
{
    /// <summary>Share of the view's height the gradient spans from the top.</summary>
    public const float GradientShare = 2f / 3f;

    private const float Depth = 0.99f;

    /// <summary>Inside the 3D pass, after the solid shapes and before anything blended.</summary>
    public static void Draw(in FrameView view, Rgba top, Rgba horizon)
    {
        var distance = view.Far * Depth;
        var centre = view.Eye + (view.Forward * distance);
        var halfHeight = distance * view.TanHalfFov;
        var right = view.Right * (halfHeight * view.Aspect);
        var up = view.Up * halfHeight;
        // The gradient ends where the view is two thirds down: 1 - 2 * 2/3 of the half height.
        var split = up * (1f - (2f * GradientShare));
        Rlgl.Begin(DrawMode.Quads);
        Quad(centre + up, centre + split, right, top, horizon);
        Quad(centre + split, centre - up, right, horizon, horizon);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    private static void Quad(Vector3 upper, Vector3 lower, Vector3 right, Rgba upperColor, Rgba lowerColor)
    {
        Vertex(upper - right, upperColor);
        Vertex(lower - right, lowerColor);
        Vertex(lower + right, lowerColor);
        Vertex(upper + right, upperColor);
    }

    private static void Vertex(Vector3 p, Rgba c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
