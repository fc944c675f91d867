using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Bladewarden.Benchmarks;

/// <summary>
/// The bot's level 1 headless as a whole process, as a player of the command line gets it:
/// the game started anew each time, from launch to exit, with a fresh preference file. It
/// prints the game time played against the wall time taken (how many times faster than real
/// time), the median of a few runs.
/// </summary>
public sealed class HeadlessRunBench : FiguresBench
{
    public const int Runs = 3;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public override string Name => "headless_level1";

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var seconds = new double[Runs];
        var frames = 0L;
        var outcome = "none";
        for (var i = 0; i < Runs; i++)
        {
            (seconds[i], frames, outcome) = Run();
        }
        Array.Sort(seconds);
        var wall = seconds[Runs / 2];
        yield return new("frames", Percentiles.Whole(frames));
        yield return new("process_s", wall.ToString("0.000", CultureInfo.InvariantCulture));
        yield return new("times_real_time", Percentiles.Decimal(frames / 60.0 / wall));
        yield return new("outcome", outcome);
    }

    private static (double Seconds, long Frames, string Outcome) Run()
    {
        var prefs = Path.Combine(Path.GetTempPath(), $"bladewarden-headless-{Environment.ProcessId}-{Guid.NewGuid():N}.json");
        var start = StartupBench.Game();
        foreach (var a in (ReadOnlySpan<string>)["--headless", "--level", "1", "--close-intro", "--autoplay", "--seed", "1", "--report", "--prefs", prefs])
        {
            start.ArgumentList.Add(a);
        }
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        try
        {
            var began = Stopwatch.GetTimestamp();
            using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
            }
            var seconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
            _ = errors.Result;
            using var report = JsonDocument.Parse(output.Trim().Split('\n')[^1]);
            var root = report.RootElement;
            return (seconds, root.GetProperty("frames").GetInt64(), root.GetProperty("outcome").GetString() ?? "none");
        }
        finally
        {
            foreach (var path in (ReadOnlySpan<string>)[prefs, prefs + ".bak", prefs + ".tmp"])
            {
                File.Delete(path);
            }
        }
    }
}
