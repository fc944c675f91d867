using System.Numerics;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Ui;

/// <summary>
/// The bold face of the window's font (DejaVu Sans Bold beside the regular file) for UI
/// titles and captions; the regular face stands in when there is none. Uses the regular
/// drawer's native text cache, so drawing allocates nothing. It lives as long as the window.
/// </summary>
public sealed unsafe class BoldFace
{
    public const string FileName = "DejaVuSans-Bold.ttf";

    private readonly TextDrawer _regular;
    private readonly Font _font;
    private readonly bool _loaded;

    public BoldFace(TextDrawer regular, ILog log)
    {
        _regular = regular;
        var folder = regular.FontSource == "built-in" ? null : Path.GetDirectoryName(regular.FontSource);
        var path = folder is null ? null : Path.Combine(folder, FileName);
        if (path is not null && File.Exists(path))
        {
            var codepoints = TextDrawer.Codepoints();
            _font = Raylib.LoadFontEx(path, TextDrawer.AtlasSize, codepoints, codepoints.Length);
            _loaded = _font.Texture.Id != 0 && _font.GlyphCount > 0;
        }
        if (!_loaded)
        {
            log.Info("no bold font beside the regular one; bold UI text uses the regular face");
            return;
        }
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
    }

    public void Draw(string text, Vector2 topLeft, float size, Rgba color)
    {
        if (_loaded)
        {
            Raylib.DrawTextEx(_font, _regular.Native.Get(text), topLeft, size, 0f, color.ToRaylib());
        }
        else
        {
            _regular.Draw(text, topLeft, size, color);
        }
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Rgba color)
    {
        if (_loaded)
        {
            Raylib.DrawTextEx(_font, _regular.Native.Scratch(text), topLeft, size, 0f, color.ToRaylib());
        }
        else
        {
            _regular.Draw(text, topLeft, size, color);
        }
    }

    public float Measure(ReadOnlySpan<char> text, float size) =>
        _loaded ? Raylib.MeasureTextEx(_font, _regular.Native.Scratch(text), size, 0f).X : _regular.Measure(text, size).X;
}
