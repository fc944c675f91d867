using Bladewarden.Platform.Rendering;

namespace Bladewarden.Rendering;

/// <summary>Round soft-edged pictures made in code, for particles and ground shadows.</summary>
public static class SoftDot
{
    /// <summary>White, with alpha falling from the centre to the rim.</summary>
    public static ImageAsset Alpha(int size) => Make("soft dot", size, f => Rgba.White.WithAlpha(f));

    /// <summary>Grey levels falling from white at the centre to black at the rim, fully opaque.</summary>
    public static ImageAsset Grey(int size) => Make("soft shadow", size, f => Rgba.FromFloats(f, f, f));

    private static ImageAsset Make(string name, int size, Func<float, Rgba> shade)
    {
        var image = new ImageAsset(name, size, size);
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - centre) * (x - centre)) + ((y - centre) * (y - centre))) / centre;
                var t = Math.Clamp(1f - d, 0f, 1f);
                image.SetPixel(x, y, shade(t * t * (3f - (2f * t))));
            }
        }
        return image;
    }
}
