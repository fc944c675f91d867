using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>The marks of the daily reward and the spin wheel: the claimed tick, the wheel's pointer and its disc.</summary>
internal static class RewardIcons
{
    public static ImageAsset Tick(int size)
    {
        var canvas = new SpriteCanvas("tick", size, size);
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 46f), IconArt.Ink);
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 42f), SpriteCanvas.Vertical(Rgba.FromHex(0x6FE39A), Rgba.FromHex(0x2A9A55), 10f, 90f));
        float Mark(Vector2 p) => MathF.Min(Sdf.Segment(p, new Vector2(29f, 52f), new Vector2(44f, 66f), 6.5f), Sdf.Segment(p, new Vector2(44f, 66f), new Vector2(72f, 35f), 6.5f));
        canvas.Fill(p => Mark(p - new Vector2(0f, 3f)), new Rgba(0, 0, 0, 80));
        canvas.Fill(Mark, Rgba.White);
        canvas.Fill(p => Sdf.Segment(p, new Vector2(30f, 28f), new Vector2(42f, 19f), 3.5f), new Rgba(255, 255, 255, 120));
        return canvas.Done();
    }

    /// <summary>A pointer that hangs over the wheel's top, its tip down.</summary>
    public static ImageAsset Pointer(int size)
    {
        var canvas = new SpriteCanvas("pointer", size, size);
        Vector2[] blade = [new(22f, 14f), new(78f, 14f), new(50f, 90f)];
        canvas.Fill(p => Sdf.Polygon(p, blade) - 5f, IconArt.Ink);
        canvas.Fill(p => Sdf.Polygon(p, blade) - 1f, SpriteCanvas.Vertical(Rgba.FromHex(0xFF6B6B), Rgba.FromHex(0xB8262E), 14f, 90f));
        canvas.Fill(p => Sdf.Circle(p, new Vector2(50f, 28f), 9f), SpriteCanvas.Vertical(Rgba.FromHex(0xFFF1B8), Rgba.FromHex(0xE99A14), 19f, 37f));
        return canvas.Done();
    }

    /// <summary>A plain white disc edge to edge, to tint and cut into sectors (pies of it are round).</summary>
    public static ImageAsset Disc(int size)
    {
        var canvas = new SpriteCanvas("disc", size, size);
        canvas.Fill(p => Sdf.Circle(p, IconArt.Mid, 49.5f), Rgba.White);
        return canvas.Done();
    }
}
