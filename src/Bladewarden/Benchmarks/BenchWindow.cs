using Bladewarden.Hosting;
using Bladewarden.Platform.Services;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Benchmarks;

/// <summary>
/// A window for a drawing benchmark, opened as the game opens its own (the same anti-aliasing
/// asked for) but with no frame cap, and the renderer's textures, text and scene renderer;
/// they all go with it.
/// </summary>
public sealed class BenchWindow : IDisposable
{
    private readonly bool _open;

    public BenchWindow(int width, int height)
    {
        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Bladewarden bench");
        _open = Raylib.IsWindowReady();
        Raylib.SetTargetFPS(0);
        var log = new MemoryLog();
        Textures = new TextureCache();
        Text = new TextDrawer(log);
        Renderer = new SceneRenderer(log, Textures, Text);
    }

    public TextureCache Textures { get; }

    public TextDrawer Text { get; }

    public SceneRenderer Renderer { get; }

    public void Dispose()
    {
        Renderer.Dispose();
        Text.Dispose();
        Textures.Dispose();
        if (_open)
        {
            Raylib.CloseWindow();
        }
    }
}
