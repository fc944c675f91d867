/*
 * Draws flat button symbols and the two images of the on-screen stick as stacks of signed-distance
 * shapes, each on its own square SpriteCanvas. A method fills its layers from back to front and
 * returns the image from Done; later fills blend over earlier ones, so reordering them changes the
 * picture. Coordinates are design units with y growing downward, so the size argument sets the
 * resolution and leaves the layout alone. Distances combine by arithmetic: the smaller of two
 * joins shapes, the larger keeps their overlap, and subtracting a number swells a shape by that
 * many units.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>Lock, arrows, pause, clock and the on-screen stick: plain symbols that sit on buttons.</summary>
internal static class SymbolIcons
{
    public static ImageAsset Lock(int size)
    {
        var canvas = new SpriteCanvas("lock", size, size);
        // Taking the larger distance cuts the ring off below y = 56; the cut ends hide behind the
        // body, whose top is at 66 - 24 = 42.
        float Shackle(Vector2 p) => MathF.Max(Sdf.Ring(Sdf.Box(p, new Vector2(50f, 40f), new Vector2(19f, 24f), 19f), 5f), p.Y - 56f);
        float Body(Vector2 p) => Sdf.Box(p, new Vector2(50f, 66f), new Vector2(31f, 24f), 9f);
        // Swollen by 4 units and painted first, so a rim of ink stays visible round both parts.
        canvas.Fill(p => MathF.Min(Shackle(p), Body(p)) - 4f, IconArt.Ink);
        canvas.Fill(Shackle, SpriteCanvas.Vertical(Rgba.FromHex(0xE6EBF5), Rgba.FromHex(0x8C97B5), 14f, 56f));
        canvas.Fill(Body, SpriteCanvas.Vertical(Rgba.FromHex(0xFFD65C), Rgba.FromHex(0xE0900F), 42f, 90f));
        canvas.Fill(p => Sdf.Box(p, new Vector2(50f, 50f), new Vector2(27f, 2f), 2f), new Rgba(255, 255, 255, 90));
        canvas.Fill(p => MathF.Min(Sdf.Circle(p, new Vector2(50f, 62f), 6.5f), Sdf.Box(p, new Vector2(50f, 72f), new Vector2(3f, 9f), 2f)), Rgba.FromHex(0x6B3D06));
        return canvas.Done();
    }

    /// <summary>A solid rounded arrow pointing left, or right when mirrored.</summary>
    public static ImageAsset Arrow(int size, bool right)
    {
        var canvas = new SpriteCanvas(right ? "arrow_right" : "arrow_left", size, size);
        // The two heads mirror each other about x = 50: 34 becomes 66 and 80 becomes 20.
        Vector2[] head = right
            ? [new(34f, 16f), new(80f, 50f), new(34f, 84f)]
            : [new(66f, 16f), new(20f, 50f), new(66f, 84f)];
        float Shape(Vector2 p) => Sdf.Polygon(p, head) - 5f;
        // Measuring at p less 3 in y moves the shape 3 units down; the arrow painted over it
        // leaves only a lower edge of shadow.
        canvas.Fill(p => Shape(p - new Vector2(0f, 3f)), new Rgba(0, 0, 0, 90));
        canvas.Fill(Shape, SpriteCanvas.Vertical(Rgba.White, Rgba.FromHex(0xD5DCEB), 15f, 85f));
        return canvas.Done();
    }

    public static ImageAsset Pause(int size)
    {
        var canvas = new SpriteCanvas("pause", size, size);
        float Bars(Vector2 p) => MathF.Min(
            Sdf.Box(p, new Vector2(35f, 50f), new Vector2(10f, 32f), 5f),
            Sdf.Box(p, new Vector2(65f, 50f), new Vector2(10f, 32f), 5f));
        canvas.Fill(p => Bars(p - new Vector2(0f, 3f)), new Rgba(0, 0, 0, 90));
        // The bars run from 50 - 32 = 18 to 50 + 32 = 82, and the gradient spans the same heights.
        canvas.Fill(Bars, SpriteCanvas.Vertical(Rgba.White, Rgba.FromHex(0xD5DCEB), 18f, 82f));
        return canvas.Done();
    }

    public static ImageAsset Clock(int size)
    {
        var canvas = new SpriteCanvas("clock", size, size);
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 47f), IconArt.Ink);
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 43f), Rgba.FromHex(0x3C5A99));
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 35f), SpriteCanvas.Vertical(Rgba.White, Rgba.FromHex(0xDCE2EF), 15f, 85f));
        for (var hour = 0; hour < 12; hour++)
        {
            var angle = hour * MathF.PI / 6f;
            // Hour 0 gives (0, -1), which is up because y grows downward, and hour 3 gives (1, 0),
            // so the marks run clockwise.
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // Every third mark is 31 - 24 = 7 units long, the others 3.
            var inner = hour % 3 == 0 ? 24f : 28f;
            canvas.Fill(p => Sdf.Segment(p, IconArt.Mid + (dir * inner), IconArt.Mid + (dir * 31f), 1.8f), Rgba.FromHex(0x5A6482));
        }
        canvas.Fill(p => Sdf.Segment(p, IconArt.Mid, new Vector2(50f, 25f), 3.2f), IconArt.Ink);
        canvas.Fill(p => Sdf.Segment(p, IconArt.Mid, new Vector2(68f, 58f), 3.2f), IconArt.Ink);
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 5f), Rgba.FromHex(0xD9434B));
        return canvas.Done();
    }

    public static ImageAsset JoystickRing(int size)
    {
        var canvas = new SpriteCanvas("joystick_ring", size, size);
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 47f), new Rgba(255, 255, 255, 36));
        canvas.Fill(p => Sdf.Ring(Sdf.Circle(p, IconArt.Mid, 46f), 1.6f), new Rgba(255, 255, 255, 200));
        canvas.Fill(p => Sdf.Ring(Sdf.Circle(p, IconArt.Mid, 30f), 0.8f), new Rgba(255, 255, 255, 70));
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 90f;
            // The corners are turned once per tip, so the shape needs no rotation at each measured
            // point.
            Vector2[] tip = [Sdf.Rotate(new(50f, 8f), IconArt.Mid, angle), Sdf.Rotate(new(57f, 16f), IconArt.Mid, angle), Sdf.Rotate(new(43f, 16f), IconArt.Mid, angle)];
            canvas.Fill(p => Sdf.Polygon(p, tip) - 1f, new Rgba(255, 255, 255, 170));
        }
        return canvas.Done();
    }

    public static ImageAsset JoystickKnob(int size)
    {
        var canvas = new SpriteCanvas("joystick_knob", size, size);
        // Set 3 units lower, the shadow reaches 49 below the middle against the knob's 45, but
        // only 43 above it, where the knob covers it.
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid + new Vector2(0f, 3f), 46f), new Rgba(0, 0, 0, 80));
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 45f), SpriteCanvas.Vertical(Rgba.FromHex(0xFFFFFF, 235), Rgba.FromHex(0xC6CEE0, 235), 5f, 95f));
        canvas.Fill(p => Sdf.Ring(Sdf.Circle(p, IconArt.Mid, 30f), 2f), new Rgba(120, 132, 165, 120));
        return canvas.Done();
    }
}
