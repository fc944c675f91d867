/*
 * Cuts the image and its target box into a three by three grid and draws each cell through the
 * painter, so corners keep their proportions while the edges and the middle stretch.
 */
using System.Numerics;
using Bladewarden.Platform.Ui;
using Bladewarden.Rendering;

namespace Bladewarden.Ui;

/// <summary>Draws a stretched image whose border strips keep their size: nine quads.</summary>
internal static class NineSliceDrawer
{
    public static void Draw(ScreenPainter painter, in UiDrawCommand c)
    {
        var image = c.Image!;
        var b = c.Box;
        var s = c.Slice;
        // Borders in window pixels, shrunk together when the box is smaller than both.
        var fit = MathF.Min(1f, MathF.Min(b.Width / ((s.Left + s.Right) * c.Thickness), b.Height / ((s.Top + s.Bottom) * c.Thickness)));
        // Borders of 20 and 20 at thickness 1 in a box 30 wide give a fit of 0.75, so each becomes
        // 15 and the middle vanishes. Without borders on either axis the division is not a usable
        // limit, and the full thickness stands.
        var k = c.Thickness * (float.IsFinite(fit) ? fit : 1f);
        Span<float> xs = [b.X, b.X + (s.Left * k), b.Right - (s.Right * k), b.Right];
        Span<float> ys = [b.Y, b.Y + (s.Top * k), b.Bottom - (s.Bottom * k), b.Bottom];
        // Source cuts ignore the shrinking, so a squeezed border still shows its whole strip.
        Span<float> us = [0f, s.Left / (float)image.Width, 1f - (s.Right / (float)image.Width), 1f];
        Span<float> vs = [0f, s.Top / (float)image.Height, 1f - (s.Bottom / (float)image.Height), 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var w = xs[column + 1] - xs[column];
                var h = ys[row + 1] - ys[row];
                if (w <= 0f || h <= 0f)
                {
                    continue;
                }
                painter.DrawImage(
                    image,
                    new Vector4(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]),
                    new Vector4(xs[column], ys[row], w, h),
                    0f,
                    c.Color);
            }
        }
    }
}
