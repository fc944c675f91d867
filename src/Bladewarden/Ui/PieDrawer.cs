using System.Numerics;
using Bladewarden.Platform.Ui;
using Raylib_cs;

namespace Bladewarden.Ui;

/// <summary>
/// Draws a pie-shaped part of a rectangle (radial fills), optionally textured: a fan of
/// triangles from the centre to points on the rectangle's edge.
/// </summary>
internal static class PieDrawer
{
    private const float DegreesPerStep = 4f;

    public static void Draw(in UiBox box, float startDegrees, float sweepDegrees, Color color, uint textureId)
    {
        var steps = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(sweepDegrees) / DegreesPerStep));
        var center = box.Center;
        Rlgl.CheckRenderBatchLimit(steps * 3);
        Rlgl.DisableBackfaceCulling();
        // A new batch entry starts at Begin with the default texture, so the texture comes after it.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Culling is back on when the batch is drawn, so every triangle goes counter-clockwise on
        // screen, whichever way the pie sweeps.
        var clockwise = sweepDegrees > 0f;
        var previous = EdgePoint(box, center, startDegrees);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(box, center, startDegrees + (sweepDegrees * i / steps));
            Vertex(box, center);
            Vertex(box, clockwise ? next : previous);
            Vertex(box, clockwise ? previous : next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from straight up) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(in UiBox box, Vector2 center, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var half = box.Size * 0.5f;
        var tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(dir.X);
        var ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(dir.Y);
        return center + (dir * MathF.Min(tx, ty));
    }

    private static void Vertex(in UiBox box, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - box.X) / box.Width, (p.Y - box.Y) / box.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
