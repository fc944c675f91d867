using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>
/// Paints shapes given as signed distances into an image, anti-aliased by their distance.
/// Shapes are drawn in design units: 0..100 across the image's width.
/// </summary>
/// <remarks>
/// A distance never changes faster than the point moves (unions, cuts, bands, shifts and
/// turns of the shapes in <see cref="Sdf"/> keep that true), so one distance at the centre
/// of a block of pixels tells whether the whole block is outside the shape, wholly inside
/// it, or near its edge. Blocks near the edge are split in four until they are small, and
/// only those are measured pixel by pixel; the picture is the same as measuring every pixel.
/// </remarks>
internal sealed class SpriteCanvas
{
    /// <summary>Side of the largest square of pixels judged by its centre.</summary>
    public const int Block = 32;

    /// <summary>Blocks of at most this many pixels near an edge are measured pixel by pixel.</summary>
    public const int SmallestBlock = 16;

    private readonly float _unitsPerPixel;

    public SpriteCanvas(string name, int width, int height)
    {
        Image = new ImageAsset(name, width, height);
        _unitsPerPixel = 100f / width;
    }

    public ImageAsset Image { get; }

    /// <summary>Height of the image in design units.</summary>
    public float HeightUnits => Image.Height * _unitsPerPixel;

    public void Fill(Func<Vector2, float> shape, Rgba color) => Fill(shape, _ => color);

    /// <summary>Fills a shape with a colour that may vary across it (gradients).</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Rgba> shade)
    {
        for (var y = 0; y < Image.Height; y += Block)
        {
            for (var x = 0; x < Image.Width; x += Block)
            {
                FillBlock(shape, shade, x, y, Math.Min(Block, Image.Width - x), Math.Min(Block, Image.Height - y));
            }
        }
    }

    /// <summary>A colour running from top to bottom between two design-unit heights.</summary>
    public static Func<Vector2, Rgba> Vertical(Rgba top, Rgba bottom, float fromY, float toY) =>
        p => Rgba.Lerp(top, bottom, (p.Y - fromY) / (toY - fromY));

    public ImageAsset Done()
    {
        Image.MarkChanged();
        return Image;
    }

    private void FillBlock(Func<Vector2, float> shape, Func<Vector2, Rgba> shade, int x0, int y0, int width, int height)
    {
        // Pixel centres lie within this distance of the block's centre.
        var reach = MathF.Sqrt(((width - 1) * (width - 1)) + ((height - 1) * (height - 1))) * 0.5f * _unitsPerPixel;
        var centre = shape(new Vector2(x0 + (width * 0.5f), y0 + (height * 0.5f)) * _unitsPerPixel);
        // Coverage is 0 wherever the distance is half a pixel or more, 1 at minus half a pixel or less.
        var edge = 0.5f * _unitsPerPixel;
        if (centre - reach >= edge)
        {
            return;
        }
        var inside = centre + reach <= -edge;
        if (!inside && width * height > SmallestBlock)
        {
            var left = (width + 1) / 2;
            var top = (height + 1) / 2;
            FillBlock(shape, shade, x0, y0, left, top);
            if (width > left)
            {
                FillBlock(shape, shade, x0 + left, y0, width - left, top);
            }
            if (height > top)
            {
                FillBlock(shape, shade, x0, y0 + top, left, height - top);
                if (width > left)
                {
                    FillBlock(shape, shade, x0 + left, y0 + top, width - left, height - top);
                }
            }
            return;
        }
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * _unitsPerPixel;
                var coverage = inside ? 1f : Math.Clamp(0.5f - (shape(p) / _unitsPerPixel), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, shade(p), coverage);
                }
            }
        }
    }

    private void Blend(int x, int y, Rgba src, float coverage)
    {
        if (coverage >= 1f && src.A == 255)
        {
            Image.SetPixel(x, y, src);
            return;
        }
        var dst = Image.GetPixel(x, y);
        var sa = src.A / 255f * coverage;
        var da = dst.A / 255f;
        var oa = sa + (da * (1f - sa));
        if (oa <= 0f)
        {
            return;
        }
        byte Mix(byte s, byte d) => (byte)Math.Round(((s * sa) + (d * da * (1f - sa))) / oa);
        Image.SetPixel(x, y, new Rgba(Mix(src.R, dst.R), Mix(src.G, dst.G), Mix(src.B, dst.B), (byte)Math.Round(oa * 255f)));
    }
}
