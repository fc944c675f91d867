using System.Diagnostics;
using System.Globalization;
using Bladewarden.Game.Content.Showcase;
using Bladewarden.Hosting;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Scenes;
using Bladewarden.Platform.Services;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The showcase with 1,000 extra meshes drawn by our renderer, against a bare loop of the
/// drawing library drawing the same shapes at the same places in the same window.
/// </summary>
public sealed class RenderBench : IBenchScenario
{
    public const int CrowdSize = 1000;

    /// <summary>Frame pairs (ours, then bare) measured for the ratio.</summary>
    public const int ComparedFrames = 300;

    private readonly Engine _engine = new(new EngineServices { Log = new MemoryLog() });
    private TextureCache? _textures;
    private TextDrawer? _text;
    private ScreenPainter? _painter;
    private SceneRenderer? _renderer;
    private bool _windowOpen;

    public string Name => "render";

    public bool CanRun(out string reason)
    {
        if (!DisplayCheck.CanOpenWindow(out var problem))
        {
            reason = problem + "; run under xvfb-run";
            return false;
        }
        reason = "";
        return true;
    }

    public void Setup()
    {
        RaylibLog.Install();
        Raylib.InitWindow(1280, 720, "Bladewarden bench");
        _windowOpen = Raylib.IsWindowReady();
        Raylib.SetTargetFPS(0);
        _textures = new TextureCache();
        _text = new TextDrawer(_engine.Log);
        _painter = new ScreenPainter(_textures, _text);
        _renderer = new SceneRenderer(_engine.Log, _textures, _text);
        _engine.Scenes.Register(new SceneDefinition(0, ShowcaseScene.Name, e =>
        {
            ShowcaseScene.Build(e);
            ShowcaseScene.AddCrowd(e, CrowdSize);
        }));
        _engine.Scenes.LoadNow(ShowcaseScene.Name);
    }

    public void RunFrame() => DrawOurs();

    /// <summary>Ours and the bare loop, frame about frame, so both see the same machine load.</summary>
    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var bare = new BareLoop(_engine.System<RenderRegistry>(), _renderer!.Meshes);
        var ours = new double[ComparedFrames];
        var plain = new double[ComparedFrames];
        for (var i = -BenchRunner.WarmupFrames / 4; i < ComparedFrames; i++)
        {
            var a = Time(DrawOurs);
            var b = Time(bare.Draw);
            if (i >= 0)
            {
                ours[i] = a;
                plain[i] = b;
            }
        }
        bare.Dispose();
        var oursMs = Median(ours);
        var bareMs = Median(plain);
        yield return Figure("meshes", _engine.System<RenderRegistry>().Meshes.Count);
        yield return Figure("drawn", _renderer.DrawnMeshes);
        yield return Figure("culled", _renderer.CulledMeshes);
        yield return new("ours_ms", oursMs.ToString("0.000", CultureInfo.InvariantCulture));
        yield return new("bare_ms", bareMs.ToString("0.000", CultureInfo.InvariantCulture));
        yield return new("ratio", (bareMs > 0 ? oursMs / bareMs : 0).ToString("0.00", CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        _renderer?.Dispose();
        _text?.Dispose();
        _textures?.Dispose();
        if (_windowOpen)
        {
            Raylib.CloseWindow();
        }
    }

    private void DrawOurs()
    {
        _engine.RunFrame(1f / 60f);
        Raylib.BeginDrawing();
        _renderer!.Draw(_engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _painter!.BeginFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _engine.RunOverlayPass(_painter);
        Raylib.EndDrawing();
    }

    private static double Time(Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        draw();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static KeyValuePair<string, string> Figure(string key, int value) => new(key, value.ToString(CultureInfo.InvariantCulture));

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
