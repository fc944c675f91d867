using System.Diagnostics;
using Bladewarden.Audio;
using Bladewarden.Benchmarks;
using Bladewarden.Cli;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Settings;
using Bladewarden.Input;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Timing;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Hosting;

/// <summary>
/// Runs the game in a desktop window: the simulation's fixed steps paced by real time
/// (several per drawn frame when drawing is slow, capped), the 3D scene drawn between the
/// last two steps, the overlay pass and the screen passes, keyboard/mouse/pad input, sound,
/// fullscreen and screenshots.
/// </summary>
public sealed class WindowHost : IDisposable
{
    public const string Title = "Bladewarden";

    private readonly GameSession _session;
    private readonly Engine _engine;
    private readonly LaunchOptions _options;
    private readonly List<IScreenPass> _passes = [];
    private readonly WindowChrome _chrome;
    private readonly IAudioBackend _audio;
    private readonly CursorControl _cursor = new();
    private readonly RaylibInputDevice _device = new();
    private readonly StepClock _clock = new();
    private readonly StartupProbe? _probe = StartupProbe.FromEnvironment();

    public WindowHost(GameSession session, ILog log)
    {
        _session = session;
        _engine = session.Engine;
        _options = session.Options;
        _chrome = new WindowChrome(log, _engine.Notices, new WindowSettings(_engine.System<GameSettings>()));
        _chrome.Open(Title);
        Textures = new TextureCache();
        Text = new TextDrawer(log);
        Painter = new ScreenPainter(Textures, Text);
        Renderer = new SceneRenderer(log, Textures, Text);
        _audio = RaylibAudioBackend.Open(log);
        _engine.System<AudioSystem>().UseBackend(_audio);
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
    public static int Launch(GameSession session, ILog log, Action<WindowHost>? setup = null)
    {
        WindowHost host;
        try
        {
            host = new WindowHost(session, log);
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
        var simulation = _session.Begin(_device);
        var registry = _engine.System<RenderRegistry>();
        var last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !simulation.Finished)
        {
            var now = Stopwatch.GetTimestamp();
            var steps = _clock.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            _chrome.HandleKeys();
            _device.Sample();
            for (var i = 0; i < steps && !simulation.Finished; i++)
            {
                if (i == steps - 1)
                {
                    Renderer.Poses.Capture(registry);
                }
                simulation.Step();
            }
            // Only the player's own pointer is held by the window; a replay or the monkey leaves it free.
            if (_session.LiveInput && _cursor.Apply(_engine.Input.CursorCaptured))
            {
                _device.Settle();
            }
            // The last picture (the one --screenshot keeps) shows the final step itself.
            Renderer.Poses.Blend = simulation.Finished ? 1f : _clock.Fraction;
            DrawFrame(simulation.Finished ? _options.ScreenshotPath : null);
            _probe?.FrameDone();
        }
    }

    public void Dispose()
    {
        _audio.Dispose();
        Renderer.Dispose();
        Text.Dispose();
        Textures.Dispose();
        _chrome.Dispose();
    }

    private void DrawFrame(string? screenshotPath)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Renderer.Quality = RenderQuality.For(_engine.System<GameSettings>().Quality);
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
