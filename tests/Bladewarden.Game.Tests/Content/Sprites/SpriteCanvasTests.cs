/*
 * Checks SpriteCanvas against a plain calculation of its result: each shape is filled once, then
 * its distance function is evaluated again at every pixel and turned into the expected alpha.
 * Shapes are written in units where the canvas is 100 wide whatever its pixel size, so one shape
 * can be tried at several sizes. Two further tests cover position-dependent shading and blending a
 * half-clear colour over paint.
 */
using System.Numerics;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Tests.Content.Sprites;

public class SpriteCanvasTests
{
    private static readonly Vector2 Mid = new(50f, 50f);

    /// <summary>
    /// The sizes include canvases that are not square and widths that do not divide 100 evenly. At
    /// 160 by 90 the canvas is only 56.25 units high, so Mid is its centre only on square canvases.
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "circle", 128, 128 },
        { "rounded box", 128, 128 },
        { "star", 128, 128 },
        { "ring", 96, 96 },
        { "turned segment", 128, 128 },
        { "cut", 128, 128 },
        { "union off the edge", 128, 128 },
        { "whole canvas", 160, 90 },
        { "thin line", 37, 23 },
        { "star", 61, 45 },
    };

    /// <summary>
    /// Negative distances lie inside a shape. The last arm takes any name not listed above it,
    /// which is how "thin line" gets its segment.
    /// </summary>
    private static Func<Vector2, float> Shape(string name) => name switch
    {
        "circle" => p => Sdf.Circle(p, Mid, 31.3f),
        "rounded box" => p => Sdf.Box(p, Mid, new Vector2(30f, 18f), 7f),
        "star" => p => Sdf.Polygon(p, Sdf.Star(Mid, 40f, 17f)),
        "ring" => p => Sdf.Ring(Sdf.Circle(p, Mid, 30f), 1.6f),
        "turned segment" => p => Sdf.Segment(Sdf.Rotate(p, Mid, 33f), new Vector2(20f, 40f), new Vector2(80f, 55f), 4f),
        "cut" => p => MathF.Max(Sdf.Circle(p, Mid, 40f), p.Y - 52f),
        "union off the edge" => p => MathF.Min(Sdf.Circle(p, new Vector2(-5f, 30f), 25f), Sdf.Box(p, new Vector2(95f, 90f), new Vector2(20f, 20f), 3f)),
        "whole canvas" => _ => -1f,
        _ => p => Sdf.Segment(p, new Vector2(5f, 10f), new Vector2(95f, 50f), 0.7f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_pixel_is_covered_as_its_own_distance_says(string name, int width, int height)
    {
        var shape = Shape(name);
        var canvas = new SpriteCanvas(name, width, height);
        canvas.Fill(shape, Rgba.White);
        var image = canvas.Done();
        var unitsPerPixel = 100f / width;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var distance = shape(new Vector2(x + 0.5f, y + 0.5f) * unitsPerPixel);
                // Coverage runs from 1 to 0 across one pixel centred on the edge. At width 128 a
                // pixel is 0.78125 units: distance 0 gives 0.5, and 0.390625 outside gives 0.
                var coverage = Math.Clamp(0.5f - (distance / unitsPerPixel), 0f, 1f);
                var pixel = image.GetPixel(x, y);
                Assert.True((byte)Math.Round(coverage * 255f) == pixel.A, $"{name} at ({x}, {y}): coverage {coverage}, alpha {pixel.A}");
                // Red must be full wherever there is any coverage, so the edge fades through alpha
                // alone and the colour is not darkened with it.
                Assert.Equal(coverage > 0f ? (byte)255 : (byte)0, pixel.R);
            }
        }
    }

    [Fact]
    public void A_shade_colours_each_pixel_by_where_it_is()
    {
        var canvas = new SpriteCanvas("gradient", 64, 64);
        canvas.Fill(_ => -100f, SpriteCanvas.Vertical(Rgba.Black, Rgba.White, 0f, 100f));
        var image = canvas.Done();
        // Row 2 has its centre at 2.5 * 100 / 64, about 3.9 units down, and row 61 at about 96.1,
        // so neither is pure black or white.
        Assert.True(image.GetPixel(10, 2).R < 16);
        Assert.True(image.GetPixel(10, 61).R > 240);
        Assert.Equal(image.GetPixel(3, 30), image.GetPixel(60, 30));
    }

    [Fact]
    public void A_see_through_colour_blends_over_what_is_painted()
    {
        var canvas = new SpriteCanvas("blend", 32, 32);
        canvas.Fill(_ => -100f, Rgba.FromHex(0x0000FF));
        canvas.Fill(_ => -100f, new Rgba(255, 0, 0, 128));
        var pixel = canvas.Done().GetPixel(16, 16);
        Assert.Equal(255, pixel.A);
        // Alpha 128 is 128 / 255 of the mix, which leaves about 128 red and 127 blue; the ranges
        // allow for rounding.
        Assert.InRange(pixel.R, 126, 130);
        Assert.InRange(pixel.B, 125, 129);
    }
}
