/*
 * Paints three pictures pixel by pixel from formulas, with no image files read. Each call makes a
 * new image, so callers that want to share one must keep it. Tiles takes its unevenness from Hash,
 * while Wood uses sines and Emblem tests shapes, so the same size gives the same picture each
 * time.
 */
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>Pictures made in code for the showcase: stone tiles, a wooden grain and the emblem.</summary>
public static class ShowcaseTextures
{
    public static ImageAsset Tiles(int size = 128)
    {
        var image = new ImageAsset("tiles", size, size);
        // Four cells a side, 32 pixels each at the default size; size must be at least 4, or the
        // remainder below divides by zero.
        var cell = size / 4;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = x % cell < 1 || y % cell < 1;
                // The first Hash tints a whole cell by up to 0.1, the second each pixel by up to
                // 0.04, so shade lies between 0.8 and 0.94. The factor 7 exceeds the cells in a
                // row, which gives each cell its own number.
                var shade = 0.8f + (0.1f * Hash((x / cell) + (7 * (y / cell)))) + (0.04f * Hash((x * 31) + (y * 17)));
                image.SetPixel(x, y, edge ? Rgba.FromFloats(0.66f, 0.62f, 0.56f) : Rgba.FromFloats(shade, shade * 0.96f, shade * 0.88f));
            }
        }
        return image;
    }

    public static ImageAsset Wood(int size = 64)
    {
        var image = new ImageAsset("wood", size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The inner sine shifts the stripes sideways by up to 5 pixels (3 / 0.6), which
                // makes them wavy; grain stays within 0 to 1.
                var grain = 0.5f + (0.5f * MathF.Sin((x * 0.6f) + (MathF.Sin(y * 0.15f) * 3f)));
                image.SetPixel(x, y, Rgba.FromFloats(0.55f + (0.15f * grain), 0.36f + (0.1f * grain), 0.2f + (0.05f * grain)));
            }
        }
        return image;
    }

    /// <summary>A round shield with an upright sword, for the overlay corner.</summary>
    public static ImageAsset Emblem(int size = 96)
    {
        var image = new ImageAsset("emblem", size, size);
        // Using size - 1 makes dx and dy run exactly from -1 to 1, with negative dy towards the
        // sword's tip.
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x - c) / c;
                var dy = (y - c) / c;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                // The half-width grows from 0.07 near the tip to 0.12 at dy -0.5, then stays
                // there.
                var blade = MathF.Abs(dx) < 0.07f + (0.05f * Math.Clamp((dy + 0.7f) / 0.2f, 0f, 1f)) && dy > -0.72f && dy < 0.3f;
                var tip = dy <= -0.72f && dy > -0.82f && MathF.Abs(dx) < (dy + 0.82f) * 1.2f;
                var guard = MathF.Abs(dy - 0.33f) < 0.05f && MathF.Abs(dx) < 0.34f;
                var grip = MathF.Abs(dx) < 0.05f && dy > 0.38f && dy < 0.62f;
                var pommel = ((dx * dx) + ((dy - 0.68f) * (dy - 0.68f))) < 0.008f;
                // The first match wins, so the outside and the rim come before the sword, and the
                // red field takes what is left.
                var color = r > 1f ? Rgba.Clear
                    : r > 0.88f ? Rgba.FromHex(0xE8C468)
                    : blade || tip ? Rgba.Lerp(Rgba.FromHex(0xFFFFFF), Rgba.FromHex(0xB9C4CF), (dx + 0.12f) * 4f)
                    : guard || pommel ? Rgba.FromHex(0xE8C468)
                    : grip ? Rgba.FromHex(0x5A3A22)
                    : Rgba.Lerp(Rgba.FromHex(0xB8322C), Rgba.FromHex(0x5E1614), r);
                image.SetPixel(x, y, color);
            }
        }
        return image;
    }

    private static float Hash(int n)
    {
        // Multiplying and folding the high bits down scatters neighbouring numbers; the low 16
        // bits then give a value from 0 to 1.
        var h = (uint)n * 2654435761u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
