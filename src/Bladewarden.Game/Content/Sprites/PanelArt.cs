using System.Numerics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>The nine-slice panel frame and the backdrop behind menus.</summary>
internal static class PanelArt
{
    /// <summary>Corner size of <see cref="PanelFrame"/> in its pixels, for nine-slicing.</summary>
    public const int PanelSlice = 36;

    public static ImageAsset PanelFrame()
    {
        var canvas = new SpriteCanvas("panel_frame", 96, 96);
        var center = new Vector2(50f, 50f);
        float Outer(Vector2 p) => Sdf.Box(p, center, new Vector2(48f, 48f), 24f);
        canvas.Fill(Outer, Rgba.FromHex(0x4A5C94));
        canvas.Fill(p => Outer(p) + 3.5f, SpriteCanvas.Vertical(Rgba.FromHex(0x263051), Rgba.FromHex(0x141A2C), 0f, 100f));
        canvas.Fill(p => MathF.Max(Sdf.Ring(Outer(p) + 6f, 0.7f), p.Y - 30f), new Rgba(255, 255, 255, 40));
        return canvas.Done();
    }

    /// <summary>A deep blue-violet vignette, stretched over the whole window behind menus.</summary>
    public static ImageAsset Backdrop()
    {
        var canvas = new SpriteCanvas("backdrop", 160, 90);
        var glow = new Vector2(50f, 20f);
        canvas.Fill(_ => -1f, p => Rgba.Lerp(Rgba.FromHex(0x2B2A5C), UiPalette.Backdrop, Vector2.Distance(p, glow) / 62f));
        return canvas.Done();
    }
}
