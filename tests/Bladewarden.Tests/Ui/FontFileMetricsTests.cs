/*
 * Compares the width FontFileMetrics computes from a font file with what raylib measures for a
 * face built from the same file, codepoints and atlas size. The face is put together by hand from
 * glyph data and boxes, without a texture, so no window is needed.
 */
using Bladewarden.Rendering;
using Bladewarden.Ui;
using Raylib_cs;

namespace Bladewarden.Tests.Ui;

public sealed unsafe class FontFileMetricsTests
{
    [Theory]
    [InlineData("Buy Corvin Blackwood for 1500 coins?", 32f)]
    [InlineData("1280 × 720", 38f)]
    [InlineData("Pause when the window loses focus", 24f)]
    [InlineData("Middle click", 26f)]
    public void It_measures_a_text_as_the_drawing_library_measures_the_face_made_from_the_same_file(string text, float size)
    {
        var metrics = FontFileMetrics.TryLoad(out var reason);
        Assert.True(metrics is not null, reason);
        var path = FontLocator.FindSans()!;
        var bytes = File.ReadAllBytes(path);
        var codepoints = TextDrawer.Codepoints();
        // Pins both arrays so the garbage collector cannot move them while native code reads them.
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, TextDrawer.AtlasSize, points, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            // The atlas image the window would upload; only its glyph boxes are kept here.
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, TextDrawer.AtlasSize, 4, 0);
            // The padding of 4 matches the one given to the atlas call above.
            var face = new Font { BaseSize = TextDrawer.AtlasSize, GlyphCount = codepoints.Length, GlyphPadding = 4, Glyphs = glyphs, Recs = recs };
            var expected = Raylib.MeasureTextEx(face, text, size, 0f).X;
            // Native memory is freed by hand, after the measuring that reads it and before the
            // assertion, so a failed comparison leaks nothing.
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            Assert.Equal(expected, metrics.Measure(text, size, bold: false), 2);
        }
    }
}
