/*
 * Computes three square pictures pixel by pixel, with no image file or random source, so a given
 * size yields the same picture each time. Each public method fills and returns a new ImageAsset;
 * Tiles also draws on Hash for its uneven shades.
 */
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Showcase;

/// <summary>Pictures made in code for the showcase: stone tiles, a wooden grain and the emblem.</summary>
public static class ShowcaseTextures
{
    public static ImageAsset Tiles(int size = 128)
    {
        var image = new ImageAsset("tiles", size, size);
        // The size must be at least 4, or cell is 0 and the remainders below divide by zero.
        var cell = size / 4;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = x % cell < 2 || y % cell < 2;
                // The first Hash takes the tile's number, so a whole tile shares one tone; the
                // second varies single pixels. The sum stays within 0.82 to 0.99.
                var shade = 0.82f + (0.12f * Hash((x / cell) + (7 * (y / cell)))) + (0.05f * Hash((x * 31) + (y * 17)));
                image.SetPixel(x, y, edge ? Rgba.FromFloats(0.55f, 0.52f, 0.48f) : Rgba.FromFloats(shade, shade * 0.97f, shade * 0.9f));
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
                // Grain swings between 0 and 1 in bands about 10.5 pixels apart along x; the inner
                // sine shifts them up to 5 pixels either way.
                var grain = 0.5f + (0.5f * MathF.Sin((x * 0.6f) + (MathF.Sin(y * 0.15f) * 3f)));
                image.SetPixel(x, y, Rgba.FromFloats(0.55f + (0.15f * grain), 0.36f + (0.1f * grain), 0.2f + (0.05f * grain)));
            }
        }
        return image;
    }

    /// <summary>A round shield with a crossed blade, for the overlay corner.</summary>
    public static ImageAsset Emblem(int size = 96)
    {
        var image = new ImageAsset("emblem", size, size);
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x - c) / c;
                var dy = (y - c) / c;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                var blade = MathF.Abs(dx - dy) < 0.12f || MathF.Abs(dx + dy) < 0.12f;
                // The first match wins, so the order runs from outside the circle inward.
                var color = r > 1f ? Rgba.Clear
                    : r > 0.86f ? Rgba.FromHex(0xE8C468)
                    : blade && r < 0.75f ? Rgba.FromHex(0xF2F2F2)
                    : Rgba.Lerp(Rgba.FromHex(0xB8322C), Rgba.FromHex(0x6E1A18), r);
                image.SetPixel(x, y, color);
            }
        }
        return image;
    }

    private static float Hash(int n)
    {
        // The product is meant to wrap at 32 bits; the shift then mixes high bits into the 16 that
        // are kept.
        var h = (uint)n * 2654435761u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }
}
