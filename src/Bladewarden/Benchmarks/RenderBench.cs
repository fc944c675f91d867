using System.Diagnostics;
using System.Globalization;
using Bladewarden.Hosting;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Services;
using Bladewarden.Rendering;
using Raylib_cs;

namespace Bladewarden.Benchmarks;

/// <summary>
/// One held frame of the real game (level 1 mid-fight, or the same street with a crowd) drawn
/// by our renderer and by <see cref="BareLoop"/> in the same window, frame about frame.
/// </summary>
public sealed class RenderBench : IBenchScenario
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Rounds (ours, bare, ours at medium and at low quality) measured for the figures.</summary>
    public const int ComparedFrames = 200;

    private readonly int _crowd;
    private BenchLevel? _level;
    private BenchWindow? _window;

    /// <summary>A held frame of level 1 with <paramref name="crowd"/> enemies added in front of the player (0 for the level as the bot plays it).</summary>
    public RenderBench(string name, int crowd)
    {
        Name = name;
        _crowd = crowd;
    }

    public string Name { get; }

    public bool CanRun(out string reason)
    {
        var can = DisplayCheck.CanOpenWindow(out var problem);
        reason = can ? "" : problem + "; run under xvfb-run";
        return can;
    }

    public void Setup()
    {
        _level = new BenchLevel(1);
        _level.RunToFight();
        if (_crowd > 0)
        {
            _level.AddCrowd(_crowd);
        }
        _window = new BenchWindow(Width, Height);
    }

    public void RunFrame() => DrawOurs();

    /// <summary>
    /// Ours and the bare loop, frame about frame, so both see the same machine load; ours
    /// at the lower quality levels take turns with them too.
    /// </summary>
    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var registry = _level!.Engine.System<RenderRegistry>();
        using var bare = new BareLoop(registry, _window!.Renderer.Meshes, _window.Textures, _window.Text, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Action[] draws = [() => DrawOurs(RenderQuality.High), bare.Draw, () => DrawOurs(RenderQuality.Medium), () => DrawOurs(RenderQuality.Low)];
        var times = new double[draws.Length][];
        for (var d = 0; d < draws.Length; d++)
        {
            times[d] = new double[ComparedFrames];
        }
        for (var i = -BenchRunner.WarmupFrames / 4; i < ComparedFrames; i++)
        {
            for (var d = 0; d < draws.Length; d++)
            {
                var ms = Time(draws[d]);
                if (i >= 0)
                {
                    times[d][i] = ms;
                }
            }
        }
        DrawOurs(RenderQuality.High);
        var oursMs = Median(times[0]);
        var bareMs = Median(times[1]);
        return
        [
            Figure("meshes", registry.Meshes.Count),
            Figure("drawn", _window!.Renderer.DrawnMeshes),
            Figure("culled", _window!.Renderer.CulledMeshes),
            Figure("lights", registry.Lights.Count),
            new("ours_ms", oursMs.ToString("0.000", CultureInfo.InvariantCulture)),
            new("bare_ms", bareMs.ToString("0.000", CultureInfo.InvariantCulture)),
            new("ratio", (bareMs > 0 ? oursMs / bareMs : 0).ToString("0.00", CultureInfo.InvariantCulture)),
            Figure("batches", _window!.Renderer.Batches),
            new("smoothing", _window!.Renderer.SmoothedEdges ? "pass" : "window"),
            new("medium_ms", Median(times[2]).ToString("0.000", CultureInfo.InvariantCulture)),
            new("low_ms", Median(times[3]).ToString("0.000", CultureInfo.InvariantCulture)),
        ];
    }

    public void Dispose()
    {
        _window?.Dispose();
        _level?.Dispose();
    }

    private void DrawOurs() => DrawOurs(RenderQuality.High);

    private void DrawOurs(RenderQuality quality)
    {
        _window!.Renderer.Quality = quality;
        Raylib.BeginDrawing();
        _window!.Renderer.Draw(_level!.Engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
