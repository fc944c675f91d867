using System.Numerics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// Draws and measures text in window pixels with a system TrueType font (the library's
/// built-in font when none is found). Nothing allocates per call: strings are cached as
/// native text, spans go through a scratch buffer.
/// </summary>
public sealed unsafe class TextDrawer : IDisposable
{
    /// <summary>Pixel size the glyph atlas is rendered at; larger text is scaled up from it.</summary>
    public const int AtlasSize = 64;

    private readonly NativeTextCache _native = new();
    private readonly bool _ownsFont;

    public TextDrawer(ILog log)
    {
        var path = FontLocator.FindSans();
        if (path is not null)
        {
            _font = LoadAtlas(path);
            _ownsFont = _font.Texture.Id != 0 && _font.GlyphCount > 0;
        }
        if (!_ownsFont)
        {
            log.Warn(path is null
                ? "no DejaVu Sans font found on this system; using the built-in pixel font"
                : $"could not load the font {path}; using the built-in pixel font");
            _font = Raylib.GetFontDefault();
            FontSource = "built-in";
            return;
        }
        FontSource = path!;
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
    }

    private Font _font;

    /// <summary>The font in use; its atlas also serves the 3D text.</summary>
    public Font Font => _font;

    /// <summary>The font file's path, or "built-in".</summary>
    public string FontSource { get; } = "";

    public NativeTextCache Native => _native;

    public void Draw(string text, Vector2 topLeft, float size, Rgba color) =>
        Raylib.DrawTextEx(Font, _native.Get(text), topLeft, size, Spacing(size), color.ToRaylib());

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Rgba color) =>
        Raylib.DrawTextEx(Font, _native.Scratch(text), topLeft, size, Spacing(size), color.ToRaylib());

    /// <summary>Width and height in pixels of the text drawn at a size.</summary>
    public Vector2 Measure(string text, float size) =>
        Raylib.MeasureTextEx(Font, _native.Get(text), size, Spacing(size));

    public Vector2 Measure(ReadOnlySpan<char> text, float size) =>
        Raylib.MeasureTextEx(Font, _native.Scratch(text), size, Spacing(size));

    /// <summary>Extra pixels between letters: none for a TrueType font, a little for the pixel font.</summary>
    public float Spacing(float size) => _ownsFont ? 0f : size / 10f;

    public void Dispose()
    {
        if (_ownsFont)
        {
            Raylib.UnloadFont(Font);
        }
        _native.Dispose();
    }

    private static Font LoadAtlas(string path)
    {
        var codepoints = Codepoints();
        return Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
    }

    /// <summary>Latin-1 and the few symbols the interface uses (bullets, stars, arrows, ticks); the bold face has the same.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2713, 0x2715, 0x25B6, 0x23F8]);
        return [.. list];
    }
}
