using System.Diagnostics;
using Bladewarden.Audio;
using Bladewarden.Benchmarks;
using Bladewarden.Cli;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Input;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Hosting;

/// <summary>
/// Runs the game in a desktop window: real frame time, the 3D scene, the overlay pass and
/// the screen passes, keyboard/mouse/pad input, sound, fullscreen and screenshots.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Bladewarden";

    /// <summary>Longest frame time handed to the engine, so a stall does not become a leap.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private readonly Engine _engine;
    private readonly LaunchOptions _options;
    private readonly List<IScreenPass> _passes = [];
    private readonly WindowChrome _chrome;
    private readonly IAudioBackend _audio;
    private readonly CursorControl _cursor = new();
    private readonly RaylibInputDevice _device = new();
    private readonly StartupProbe? _probe = StartupProbe.FromEnvironment();
    private bool _everFocused;

    public WindowHost(Engine engine, LaunchOptions options, ILog log)
    {
        _engine = engine;
        _options = options;
        _chrome = new WindowChrome(log, engine.Notices);
        _chrome.Open(DefaultWidth, DefaultHeight, Title);
        Textures = new TextureCache();
        Text = new TextDrawer(log);
        Painter = new ScreenPainter(Textures, Text);
        Renderer = new SceneRenderer(log, Textures, Text);
        engine.Input.AddDevice(_device);
        _audio = RaylibAudioBackend.Open(log);
        engine.System<AudioSystem>().UseBackend(_audio);
        if (_audio.HasDevice)
        {
            // Made while the first scene builds, so the first mix does not wait for them.
            GameSounds.PrepareInBackground();
        }
    }

    public TextureCache Textures { get; }

    public SceneRenderer Renderer { get; }

    public TextDrawer Text { get; }

    /// <summary>What screen passes draw with: rectangles, pictures and text in window pixels.</summary>
    public ScreenPainter Painter { get; }

    /// <summary>
    /// Opens the window, lets <paramref name="setup"/> add screen passes and runs until the
    /// window closes. Returns the exit code: 1, with one clear line, when no window could open
    /// or the picture asked for with --screenshot could not be saved.
    /// </summary>
    public static int Launch(Engine engine, LaunchOptions options, ILog log, Action<WindowHost>? setup = null)
    {
        WindowHost host;
        try
        {
            host = new WindowHost(engine, options, log);
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message);
            return 1;
        }
        using (host)
        {
            setup?.Invoke(host);
            host.Run();
            return host._chrome.RequestedShotSaved ? 0 : 1;
        }
    }

    /// <summary>Adds a pass drawn over the scene every frame, after the overlay pass, in the order added.</summary>
    public void AddScreenPass(IScreenPass pass) => _passes.Add(pass);

    public void Run()
    {
        _engine.Scenes.LoadNow(_options.Scene);
        var limit = _options.Frames ?? long.MaxValue;
        var last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !_engine.App.QuitRequested && _engine.Time.FrameCount < limit)
        {
            var now = Stopwatch.GetTimestamp();
            var delta = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            _chrome.HandleKeys();
            ReportFocus();
            _engine.RunFrame(Math.Clamp(delta, 0f, MaxFrameSeconds));
            if (_cursor.Apply(_engine.Input.CursorCaptured))
            {
                _device.Settle();
            }
            var lastFrame = _engine.Time.FrameCount >= limit || _engine.App.QuitRequested;
            DrawFrame(lastFrame ? _options.ScreenshotPath : null);
            _probe?.FrameDone();
        }
        _engine.Shutdown();
    }

    public void Dispose()
    {
        _audio.Dispose();
        Renderer.Dispose();
        Text.Dispose();
        Textures.Dispose();
        _chrome.Dispose();
    }

    // A window that never had focus (a virtual display without a window manager) is not "sent away".
    private void ReportFocus()
    {
        var focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        if (_everFocused)
        {
            _engine.App.ReportPaused(!focused);
        }
    }

    private void DrawFrame(string? screenshotPath)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Renderer.Quality = RenderQuality.For(_engine.Prefs.GetInt(GameNames.Prefs.Quality, 2));
        Renderer.Draw(_engine, width, height);
        Painter.BeginFrame(width, height);
        _engine.RunOverlayPass(Painter);
        for (var i = 0; i < _passes.Count; i++)
        {
            _passes[i].Draw(_engine, width, height);
        }
        _chrome.CaptureIfAsked(screenshotPath);
        Raylib.EndDrawing();
    }
}
