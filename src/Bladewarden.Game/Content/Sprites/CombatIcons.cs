/*
 * Paints the three fight icons by stacking fills on a canvas, each fill being a signed distance
 * (negative inside) and a colour. Coordinates are in a 100-unit square with y pointing down,
 * whatever the pixel size. MathF.Min joins shapes and MathF.Max keeps their overlap; subtracting
 * from a distance grows a shape and adding shrinks it. Later fills cover earlier ones, so the
 * grown dark silhouette comes first and highlights last.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>Fist, sword and shield: the fight buttons, in the same outlined, lit-from-above manner.</summary>
internal static class CombatIcons
{
    public static ImageAsset Fist(int size)
    {
        var canvas = new SpriteCanvas("fist", size, size);
        float Palm(Vector2 p) => Sdf.Box(p, new Vector2(50f, 58f), new Vector2(27f, 22f), 11f);
        // Centres lie 12.7 apart (31, 43.7, 56.4, 69.1) but each finger is 13.2 wide, so
        // neighbours overlap slightly and leave no gap in the silhouette.
        float Finger(Vector2 p, int i) => Sdf.Box(p, new Vector2(31f + (i * 12.7f), 36f), new Vector2(6.6f, 12f), 6.5f);
        float Fingers(Vector2 p) => MathF.Min(MathF.Min(Finger(p, 0), Finger(p, 1)), MathF.Min(Finger(p, 2), Finger(p, 3)));
        float Thumb(Vector2 p) => Sdf.Segment(p, new Vector2(27f, 62f), new Vector2(58f, 56f), 7.5f);
        float Wrap(Vector2 p) => Sdf.Box(p, new Vector2(50f, 86f), new Vector2(21f, 9f), 4f);
        // The thumb is not part of the silhouette; it gets its own dark edge when it is painted
        // across the fist.
        float Whole(Vector2 p) => MathF.Min(MathF.Min(Palm(p), Fingers(p)), Wrap(p));
        var skin = SpriteCanvas.Vertical(Rgba.FromHex(0xFFD0A1), Rgba.FromHex(0xE0945E), 22f, 80f);
        canvas.Fill(p => Whole(p) - 4f, Rgba.FromHex(0x3A1D0C));
        canvas.Fill(Palm, skin);
        canvas.Fill(p => Wrap(p), SpriteCanvas.Vertical(Rgba.FromHex(0xF0646B), Rgba.FromHex(0xA8242B), 78f, 95f));
        for (var i = 0; i < 4; i++)
        {
            // A for loop has one variable for all its passes, so each lambda captures a copy that
            // keeps its own finger.
            var k = i;
            // Edge and skin alternate finger by finger: each dark edge reaches 1.1 units into the
            // skin of the finger before it, which draws the crease between them. Painting all
            // edges first would lose that overlap.
            canvas.Fill(p => Finger(p, k) - 1.2f, Rgba.FromHex(0x7A3E1C));
            canvas.Fill(p => Finger(p, k) + 0.6f, skin);
        }
        canvas.Fill(p => Thumb(p) - 1.5f, Rgba.FromHex(0x7A3E1C));
        canvas.Fill(Thumb, skin);
        canvas.Fill(p => Sdf.Segment(p, new Vector2(30f, 29f), new Vector2(68f, 29f), 2f), new Rgba(255, 255, 255, 80));
        return canvas.Done();
    }

    public static ImageAsset Sword(int size)
    {
        var canvas = new SpriteCanvas("sword", size, size);
        // Drawn upright, then turned 45 degrees so it crosses the icon.
        Vector2 Turn(Vector2 p) => Sdf.Rotate(p, IconArt.Mid, -45f);
        Vector2[] blade = [new(50f, 4f), new(57f, 14f), new(57f, 64f), new(43f, 64f), new(43f, 14f)];
        // Turn moves the sampled point, not the shape, so the sword appears turned the opposite
        // way: the tip at (50, 4) lands near (82.5, 17.5), at the upper right.
        float Blade(Vector2 p) => Sdf.Polygon(Turn(p), blade);
        float Guard(Vector2 p) => Sdf.Box(Turn(p), new Vector2(50f, 67f), new Vector2(19f, 4.5f), 3.5f);
        float Grip(Vector2 p) => Sdf.Box(Turn(p), new Vector2(50f, 80f), new Vector2(4.5f, 10f), 2f);
        float Pommel(Vector2 p) => Sdf.Circle(Turn(p), new Vector2(50f, 93f), 5.5f);
        float Whole(Vector2 p) => MathF.Min(MathF.Min(Blade(p), Guard(p)), MathF.Min(Grip(p), Pommel(p)));
        canvas.Fill(p => Whole(p) - 3.5f, IconArt.Ink);
        // Shades across the blade in its upright frame: x = 43 gives 0 and x = 57 gives 1. The 43
        // and 14 follow the blade's corners and must change with them.
        canvas.Fill(Blade, p => Rgba.Lerp(Rgba.FromHex(0xF4F7FC), Rgba.FromHex(0x9AA6C8), (Turn(p).X - 43f) / 14f));
        canvas.Fill(p => Sdf.Segment(Turn(p), new Vector2(50f, 14f), new Vector2(50f, 60f), 1.1f), Rgba.FromHex(0x7D89AD));
        canvas.Fill(Grip, Rgba.FromHex(0x6B3A1E));
        canvas.Fill(Guard, SpriteCanvas.Vertical(Rgba.FromHex(0xFFD65C), Rgba.FromHex(0xC47F10), 20f, 80f));
        canvas.Fill(Pommel, Rgba.FromHex(0xE8A81F));
        return canvas.Done();
    }

    public static ImageAsset Shield(int size)
    {
        var canvas = new SpriteCanvas("shield", size, size);
        var outline = HeaterOutline();
        var inner = HeaterOutline(7f);
        canvas.Fill(p => Sdf.Polygon(p, outline) - 3.5f, IconArt.Ink);
        canvas.Fill(p => Sdf.Polygon(p, outline), SpriteCanvas.Vertical(Rgba.FromHex(0xFFD65C), Rgba.FromHex(0xC47F10), 10f, 95f));
        canvas.Fill(p => Sdf.Polygon(p, inner), SpriteCanvas.Vertical(Rgba.FromHex(0x4E73C2), Rgba.FromHex(0x223A70), 15f, 90f));
        // The maximum clips the bar to the blue field; unclipped, the cross would run over the
        // gold rim, since its arms reach from 10 to 90.
        canvas.Fill(p => MathF.Max(Sdf.Box(p, new Vector2(50f, 50f), new Vector2(6f, 40f), 2f), Sdf.Polygon(p, inner)), Rgba.FromHex(0xF5F7FC, 230));
        canvas.Fill(p => MathF.Max(Sdf.Box(p, new Vector2(50f, 40f), new Vector2(40f, 6f), 2f), Sdf.Polygon(p, inner)), Rgba.FromHex(0xF5F7FC, 230));
        canvas.Fill(p => Sdf.Segment(p, new Vector2(24f, 20f), new Vector2(38f, 20f), 2f), new Rgba(255, 255, 255, 110));
        return canvas.Done();
    }

    /// <summary>A heater shield: flat top, straight upper sides, curves meeting in a point.</summary>
    private static Vector2[] HeaterOutline(float inset = 0f)
    {
        const int curve = 12;
        // Corners run clockwise from the top left, and Sdf.Polygon closes the last side itself. No
        // corner may be repeated: a side of zero length makes that method divide zero by zero.
        // Both loops therefore start at 1, as t = 0 is a corner already in the list.
        var points = new List<Vector2> { new(14f + inset, 12f + inset), new(86f - inset, 12f + inset), new(86f - inset, 44f) };
        // The tip rises by 1.4 times the inset, because a point must move further than a straight
        // side to keep a similar rim: an inset of 7 puts it at y = 84.2.
        var tip = new Vector2(50f, 94f - (inset * 1.4f));
        for (var i = 1; i <= curve; i++)
        {
            var t = i / (float)curve;
            points.Add(Bezier(new Vector2(86f - inset, 44f), new Vector2(86f - inset, 74f), tip, t));
        }
        for (var i = 1; i < curve; i++)
        {
            var t = i / (float)curve;
            points.Add(Bezier(tip, new Vector2(14f + inset, 74f), new Vector2(14f + inset, 44f), t));
        }
        points.Add(new Vector2(14f + inset, 44f));
        return [.. points];
    }

    /// <summary>
    /// A quadratic curve from a to c that is pulled towards b without reaching it: halfway down the
    /// right side without inset it passes (77, 71.5).
    /// </summary>
    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t) =>
        ((1f - t) * (1f - t) * a) + (2f * (1f - t) * t * b) + (t * t * c);
}
