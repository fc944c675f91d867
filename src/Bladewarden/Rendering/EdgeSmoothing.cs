using System.Numerics;
using Raylib_cs;

namespace Bladewarden.Rendering;

/// <summary>
/// Smooth edges for the 3D scene. A window that got multisampling needs nothing more; one
/// that did not (some drivers and virtual displays ignore the request) has the scene drawn
/// into a picture of the window's size and copied to the screen, through the smoothing pass
/// when it is wanted. (On such drivers drawing into a picture is no slower than into the
/// window, often faster, so the copy is kept even without smoothing.)
/// </summary>
public sealed unsafe class EdgeSmoothing : IDisposable
{
    private const int ProbeSize = 16;

    private readonly Shader _shader;
    private readonly int _texel;
    private RenderTexture2D _target;
    private bool _drawing;
    private bool _smooth;

    public EdgeSmoothing()
    {
        WindowIsMultisampled = ProbeMultisampling();
        _shader = Raylib.LoadShaderFromMemory((string?)null, SmoothingShaderSource.Fragment);
        _texel = Raylib.GetShaderLocation(_shader, "texel");
        CanSmooth = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
    }

    /// <summary>Whether the window smooths edges itself.</summary>
    public bool WindowIsMultisampled { get; }

    /// <summary>Whether the smoothing pass compiled on this driver.</summary>
    public bool CanSmooth { get; }

    /// <summary>Whether the last frame went through the smoothing pass.</summary>
    public bool Smoothed => _smooth;

    /// <summary>Starts the scene: into the picture when the window cannot smooth; smoothed on the way out when <paramref name="smooth"/>.</summary>
    public void Begin(bool smooth, int width, int height)
    {
        _drawing = !WindowIsMultisampled && width > 0 && height > 0;
        _smooth = _drawing && smooth && CanSmooth;
        if (!_drawing)
        {
            return;
        }
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                Raylib.UnloadRenderTexture(_target);
            }
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends the scene and, when it went into the picture, copies it to the screen.</summary>
    public void End()
    {
        if (!_drawing)
        {
            return;
        }
        _drawing = false;
        Raylib.EndTextureMode();
        var size = new Vector2(_target.Texture.Width, _target.Texture.Height);
        if (_smooth)
        {
            var texel = Vector2.One / size;
            Raylib.SetShaderValue(_shader, _texel, &texel, ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(_shader);
        }
        // Pictures drawn by the GPU are upside down to the screen.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0f, 0f, size.X, -size.Y), Vector2.Zero, Color.White);
        if (_smooth)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }
        Raylib.UnloadShader(_shader);
    }

    // A slanted edge drawn in a corner of the back buffer: a multisampled window leaves part-covered greys on it.
    private static bool ProbeMultisampling()
    {
        var height = Raylib.GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(Color.White);
        Raylib.DrawTriangle(new Vector2(0f, height - ProbeSize), new Vector2(0f, height), new Vector2(ProbeSize, height), Color.Black);
        Rlgl.DrawRenderBatchActive();
        var pixels = Rlgl.ReadScreenPixels(ProbeSize, ProbeSize);
        var greys = false;
        for (var i = 0; i < ProbeSize * ProbeSize * 4 && !greys; i += 4)
        {
            greys = pixels[i] is > 16 and < 240;
        }
        Raylib.MemFree(pixels);
        Raylib.ClearBackground(Color.Black);
        return greys;
    }
}
