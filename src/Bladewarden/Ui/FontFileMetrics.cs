using Bladewarden.Platform.Ui;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Ui;

/// <summary>
/// Text measurement straight from the font files the window draws with (DejaVu Sans and its
/// bold beside it): each glyph's advance at the atlas size, scaled as the drawing library
/// scales it, so a width measured here is the width drawn. Needs no window, so tests measure
/// the interface's texts with the real faces too.
/// </summary>
public sealed unsafe class FontFileMetrics : ITextMetrics
{
    private readonly Dictionary<int, float> _regular;
    private readonly Dictionary<int, float> _bold;

    private FontFileMetrics(Dictionary<int, float> regular, Dictionary<int, float> bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>The metrics of this machine's faces; null, with the reason, when the regular face is not installed.</summary>
    public static FontFileMetrics? TryLoad(out string reason)
    {
        var path = FontLocator.FindSans();
        if (path is null)
        {
            reason = "no DejaVu Sans font found on this system";
            return null;
        }
        var regular = Advances(path);
        var boldPath = Path.Combine(Path.GetDirectoryName(path)!, BoldFace.FileName);
        var bold = File.Exists(boldPath) ? Advances(boldPath) : regular;
        reason = "";
        return regular.Count == 0 ? null : new FontFileMetrics(regular, bold);
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var advances = bold ? _bold : _regular;
        var fallback = advances.GetValueOrDefault('?');
        var width = 0f;
        foreach (var ch in text)
        {
            width += advances.TryGetValue(ch, out var advance) ? advance : fallback;
        }
        return width * fontSize / TextDrawer.AtlasSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    // What the drawing library adds up for a glyph: its advance, or its image's width and offset when it has none.
    private static Dictionary<int, float> Advances(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var codepoints = TextDrawer.Codepoints();
        var advances = new Dictionary<int, float>(codepoints.Length);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, bytes.Length, TextDrawer.AtlasSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            return advances;
        }
        for (var i = 0; i < codepoints.Length; i++)
        {
            var glyph = glyphs[i];
            advances[glyph.Value] = glyph.AdvanceX > 0 ? glyph.AdvanceX : glyph.Image.Width + glyph.OffsetX;
        }
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return advances;
    }
}
