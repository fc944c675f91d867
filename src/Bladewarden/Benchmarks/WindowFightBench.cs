using Bladewarden.Game.Flow;
using Bladewarden.Game.Settings;
using Bladewarden.Hosting;
using Bladewarden.Input;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Bladewarden.Rendering;
using Bladewarden.Ui;
using Raylib_cs;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The minute of a <see cref="SteadyFightBench"/> in a window, drawn as the window draws: the
/// window's devices read once a picture and told of each step, the poses taken before the last
/// step of each picture and blended, the scene at the stored quality, the overlay and the
/// interface passes; a picture every <see cref="StepsPerPicture"/> steps, as a slow machine gets
/// them, so the minute stays short to run. It prints what the
/// whole process allocated meanwhile and how many collections ran: both should be 0.
/// </summary>
public sealed class WindowFightBench : IBenchScenario
{
    public const int StepsPerPicture = 3;

    private readonly RaylibInputDevice _devices = new();
    private readonly int _level;
    private SteadyFight? _fight;
    private BenchWindow? _window;
    private ScreenPainter? _painter;
    private UiCanvasPass? _ui;

    /// <summary>Level 1's minute is named fight_window, another level's fight_window_levelN.</summary>
    public WindowFightBench(int level = 1) => _level = level;

    public string Name => _level == 1 ? "fight_window" : "fight_window_level" + Percentiles.Whole(_level);

    public bool MeasuresFrames => false;

    public bool CanRun(out string reason)
    {
        var can = DisplayCheck.CanOpenWindow(out var problem);
        reason = can ? "" : problem + "; run under xvfb-run";
        return can;
    }

    public void Setup()
    {
        _fight = SteadyFight.Open(_level);
        var size = _fight.Engine.System<GameSettings>().WindowSize;
        _window = new BenchWindow(size.Width, size.Height);
        _painter = new ScreenPainter(_window.Textures, _window.Text);
        _ui = new UiCanvasPass(_fight.Engine, _painter);
        _fight.Engine.Input.AddDevice(_devices);
        // A minute drawn before the measured one, so every shape, text and batch has been made once.
        Play(SteadyFight.MinuteSteps / 2);
    }

    public void RunFrame()
    {
    }

    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var collections = Percentiles.Collections();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        Play(SteadyFight.MinuteSteps);
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var gc = Percentiles.Collections() - collections;
        yield return new("frames", Percentiles.Whole(SteadyFight.MinuteSteps));
        yield return new("pictures", Percentiles.Whole(SteadyFight.MinuteSteps / StepsPerPicture));
        yield return new("total_alloc_bytes", Percentiles.Whole(bytes));
        yield return new("gc_count", Percentiles.Whole(gc));
        yield return new("sound", _fight!.Engine.System<AudioSystem>().Backend.HasDevice ? "device" : "silent");
        foreach (var figure in _fight.FightFigures())
        {
            yield return figure;
        }
    }

    public void Dispose()
    {
        _window?.Dispose();
        _fight?.Dispose();
    }

    private void Play(int steps)
    {
        var engine = _fight!.Engine;
        var registry = engine.System<RenderRegistry>();
        for (var i = 0; i < steps; i++)
        {
            if (i % StepsPerPicture == 0)
            {
                _devices.Sample();
            }
            if (i % StepsPerPicture == StepsPerPicture - 1)
            {
                _window!.Renderer.Poses.Capture(registry);
            }
            _fight.Step(_devices);
            if (i % StepsPerPicture == StepsPerPicture - 1)
            {
                Draw();
            }
        }
    }

    // The window host's picture: the scene at the stored quality, the overlay and the interface.
    private void Draw()
    {
        var engine = _fight!.Engine;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var renderer = _window!.Renderer;
        renderer.Poses.Blend = 0.5f;
        renderer.Quality = RenderQuality.For(engine.System<GameSettings>().Quality);
        renderer.Draw(engine, width, height);
        _painter!.BeginFrame(width, height);
        engine.RunOverlayPass(_painter);
        _ui!.Draw(engine, width, height);
        Raylib.EndDrawing();
    }
}
