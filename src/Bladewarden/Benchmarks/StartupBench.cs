using System.Diagnostics;
using System.Globalization;
using Bladewarden.Hosting;

namespace Bladewarden.Benchmarks;

/// <summary>
/// Start-up to the first frame of the main menu, as a player gets it: the game started
/// again and again as a new process, headless and in a window (when there is a display),
/// taking turns, with a preference file that already exists.
/// </summary>
public sealed class StartupBench : FiguresBench
{
    public const int Launches = 5;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly string _prefs = Path.Combine(Path.GetTempPath(), $"bladewarden-startup-{Environment.ProcessId}.json");

    public override string Name => "startup";

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var window = DisplayCheck.CanOpenWindow(out _);
        // The first start writes the preference file; later ones read it, as a player's would.
        Launch(headless: true);
        var headless = new double[Launches];
        var windowed = new double[Launches];
        for (var i = 0; i < Launches; i++)
        {
            headless[i] = Launch(headless: true);
            windowed[i] = window ? Launch(headless: false) : double.NaN;
        }
        yield return new("headless_first_frame_ms", Format(Median(headless)));
        yield return new("window_first_frame_ms", window ? Format(Median(windowed)) : "skipped");
        yield return new("launches", Launches.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Dispose(bool disposing)
    {
        foreach (var path in (ReadOnlySpan<string>)[_prefs, _prefs + ".bak", _prefs + ".tmp"])
        {
            File.Delete(path);
        }
    }

    // Milliseconds from just before the launch to the end of the game's first frame.
    private double Launch(bool headless)
    {
        var start = Game();
        if (headless)
        {
            start.ArgumentList.Add("--headless");
        }
        foreach (var a in (ReadOnlySpan<string>)["--frames", "1", "--prefs", _prefs])
        {
            start.ArgumentList.Add(a);
        }
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment[StartupProbe.Variable] = Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
        }
        _ = errors.Result;
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(StartupProbe.Prefix, StringComparison.Ordinal));
        return line is not null && double.TryParse(line.AsSpan(StartupProbe.Prefix.Length), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms)
            ? ms
            : double.NaN;
    }

    /// <summary>This same program, whether started by its own launcher or through dotnet.</summary>
    internal static ProcessStartInfo Game()
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host);
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        }
        return start;
    }

    private static string Format(double ms) => double.IsNaN(ms) ? "failed" : ms.ToString("0.0", CultureInfo.InvariantCulture);

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
