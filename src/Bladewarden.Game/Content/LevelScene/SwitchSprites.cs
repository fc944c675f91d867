using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>The on and off marks of the sensitivity buttons: a lit dot in a ring, and the empty ring.</summary>
internal static class SwitchSprites
{
    private const int Size = 64;

    private static readonly Lazy<(ImageAsset On, ImageAsset Off)> Shared = new(() => (Make("SwitchOn", true), Make("SwitchOff", false)));

    public static ImageAsset On => Shared.Value.On;

    public static ImageAsset Off => Shared.Value.Off;

    private static ImageAsset Make(string name, bool on)
    {
        var image = new ImageAsset(name, Size, Size);
        var centre = (Size - 1) * 0.5f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var d = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre)));
                image.SetPixel(x, y, Shade(d, on));
            }
        }
        return image;
    }

    // Ring from 24 to 30 pixels out, the dot inside 18, soft edges of one pixel.
    private static Rgba Shade(float d, bool on)
    {
        var ring = Math.Clamp(Math.Min(d - 23f, 31f - d), 0f, 1f);
        var dot = on ? Math.Clamp(18f - d, 0f, 1f) : 0f;
        if (dot > 0f)
        {
            return UiPalette.Primary.WithAlpha(dot);
        }
        return UiPalette.Text.WithAlpha(ring * 0.9f);
    }
}
