/*
 * Paints the plain button symbols and the two parts of the on-screen stick, each as a stack of
 * signed-distance fills on a 100-unit square with y pointing down. Lock and clock have a dark ink
 * outline; arrow and pause rely on a soft shadow instead. The stick's parts are translucent, so
 * what lies behind shows through them and overlapping fills add up.
 */
using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

// Lock, arrows, pause, clock and the on-screen stick: plain symbols that sit on buttons.
internal static partial class IconArt
{
    private static readonly Rgba Ink = Rgba.FromHex(0x141A2B);

    public static ImageAsset Lock(int size)
    {
        var c = new SpriteCanvas("lock", size, size);
        // A hollow capsule 10 units thick, cut off below y = 56. The body starts at y = 42 and is
        // painted later, so it hides the cut ends.
        float Shackle(Vector2 p) => MathF.Max(Sdf.Ring(Sdf.Box(p, new Vector2(50f, 40f), new Vector2(19f, 24f), 19f), 5f), p.Y - 56f);
        float Body(Vector2 p) => Sdf.Box(p, new Vector2(50f, 66f), new Vector2(31f, 24f), 9f);
        // Joined before growing, so one outline runs round the whole lock.
        c.Fill(p => MathF.Min(Shackle(p), Body(p)) - 4f, Ink);
        c.Fill(Shackle, SpriteCanvas.Vertical(Rgba.FromHex(0xE6EBF5), Rgba.FromHex(0x8C97B5), 14f, 56f));
        c.Fill(Body, SpriteCanvas.Vertical(Rgba.FromHex(0xFFD65C), Rgba.FromHex(0xE0900F), 42f, 90f));
        c.Fill(p => Sdf.Box(p, new Vector2(50f, 50f), new Vector2(27f, 2f), 2f), new Rgba(255, 255, 255, 90));
        // Circle and slot form the keyhole in one fill.
        c.Fill(p => MathF.Min(Sdf.Circle(p, new Vector2(50f, 62f), 6.5f), Sdf.Box(p, new Vector2(50f, 72f), new Vector2(3f, 9f), 2f)), Rgba.FromHex(0x6B3D06));
        return c.Done();
    }

    /// <summary>A solid rounded arrow pointing left, or right when mirrored.</summary>
    public static ImageAsset Arrow(int size, bool right)
    {
        var c = new SpriteCanvas(right ? "arrow_right" : "arrow_left", size, size);
        // The left head is the right one with each x replaced by 100 - x; change both together.
        Vector2[] head = right
            ? [new(34f, 16f), new(80f, 50f), new(34f, 84f)]
            : [new(66f, 16f), new(20f, 50f), new(66f, 84f)];
        // Growing by 5 also rounds the corners, since points at equal distance from a corner form
        // an arc. The right arrow's tip thus reaches x = 85, not 80.
        float Shape(Vector2 p) => Sdf.Polygon(p, head) - 5f;
        // The shadow is the same shape moved 3 units down; painted first, it shows only along the
        // lower edges.
        c.Fill(p => Shape(p - new Vector2(0f, 3f)), new Rgba(0, 0, 0, 90));
        c.Fill(Shape, SpriteCanvas.Vertical(Rgba.White, Rgba.FromHex(0xD5DCEB), 15f, 85f));
        return c.Done();
    }

    public static ImageAsset Pause(int size)
    {
        var c = new SpriteCanvas("pause", size, size);
        float Bars(Vector2 p) => MathF.Min(
            Sdf.Box(p, new Vector2(35f, 50f), new Vector2(10f, 32f), 5f),
            Sdf.Box(p, new Vector2(65f, 50f), new Vector2(10f, 32f), 5f));
        c.Fill(p => Bars(p - new Vector2(0f, 3f)), new Rgba(0, 0, 0, 90));
        c.Fill(Bars, SpriteCanvas.Vertical(Rgba.White, Rgba.FromHex(0xD5DCEB), 18f, 82f));
        return c.Done();
    }

    public static ImageAsset Clock(int size)
    {
        var c = new SpriteCanvas("clock", size, size);
        c.Fill(p => Sdf.Circle(p, Mid, 47f), Ink);
        c.Fill(p => Sdf.Circle(p, Mid, 43f), Rgba.FromHex(0x3C5A99));
        c.Fill(p => Sdf.Circle(p, Mid, 35f), SpriteCanvas.Vertical(Rgba.White, Rgba.FromHex(0xDCE2EF), 15f, 85f));
        for (var hour = 0; hour < 12; hour++)
        {
            var angle = hour * MathF.PI / 6f;
            // Starts at twelve and runs clockwise, as y points down: hour 3 gives (1, 0), to the
            // right.
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // Marks at 12, 3, 6 and 9 start nearer the centre and are longer: 7 units against 3,
            // before the round ends.
            var inner = hour % 3 == 0 ? 24f : 28f;
            c.Fill(p => Sdf.Segment(p, Mid + (dir * inner), Mid + (dir * 31f), 1.8f), Rgba.FromHex(0x5A6482));
        }
        c.Fill(p => Sdf.Segment(p, Mid, new Vector2(50f, 25f), 3.2f), Ink);
        c.Fill(p => Sdf.Segment(p, Mid, new Vector2(68f, 58f), 3.2f), Ink);
        // Painted last to cover the joint of the two hands.
        c.Fill(p => Sdf.Circle(p, Mid, 5f), Rgba.FromHex(0xD9434B));
        return c.Done();
    }

    public static ImageAsset JoystickRing(int size)
    {
        var c = new SpriteCanvas("joystick_ring", size, size);
        c.Fill(p => Sdf.Circle(p, Mid, 47f), new Rgba(255, 255, 255, 36));
        c.Fill(p => Sdf.Ring(Sdf.Circle(p, Mid, 46f), 1.6f), new Rgba(255, 255, 255, 200));
        c.Fill(p => Sdf.Ring(Sdf.Circle(p, Mid, 30f), 0.8f), new Rgba(255, 255, 255, 70));
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 90f;
            // Here the corners are turned, not the sampled point, so the arrowhead follows the
            // angle: at 90 degrees the tip (50, 8) moves to (92, 50).
            Vector2[] tip = [Sdf.Rotate(new(50f, 8f), Mid, angle), Sdf.Rotate(new(57f, 16f), Mid, angle), Sdf.Rotate(new(43f, 16f), Mid, angle)];
            c.Fill(p => Sdf.Polygon(p, tip) - 1f, new Rgba(255, 255, 255, 170));
        }
        return c.Done();
    }

    public static ImageAsset JoystickKnob(int size)
    {
        var c = new SpriteCanvas("joystick_knob", size, size);
        // The shadow's lowest point is 53 + 46 = 99, just inside the square; a larger offset or
        // radius would be cut off at the bottom.
        c.Fill(p => Sdf.Circle(p, Mid + new Vector2(0f, 3f), 46f), new Rgba(0, 0, 0, 80));
        c.Fill(p => Sdf.Circle(p, Mid, 45f), SpriteCanvas.Vertical(Rgba.FromHex(0xFFFFFF, 235), Rgba.FromHex(0xC6CEE0, 235), 5f, 95f));
        c.Fill(p => Sdf.Ring(Sdf.Circle(p, Mid, 30f), 2f), new Rgba(120, 132, 165, 120));
        return c.Done();
    }
}
