using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Content.Sprites;

/// <summary>
/// Paints shapes given as signed distances into an image, anti-aliased by their distance.
/// Shapes are drawn in design units: 0..100 across the image's width.
/// </summary>
internal sealed class SpriteCanvas
{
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
        for (var y = 0; y < Image.Height; y++)
        {
            for (var x = 0; x < Image.Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) * _unitsPerPixel;
                var coverage = Math.Clamp(0.5f - (shape(p) / _unitsPerPixel), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, shade(p), coverage);
                }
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

    private void Blend(int x, int y, Rgba src, float coverage)
    {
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
