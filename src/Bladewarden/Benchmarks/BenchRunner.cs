/*
 * Times benchmark scenarios one after another and writes a line of key=value results for each.
 * RunAll creates a scenario, filters it by name, asks whether it can run here, and passes it to
 * Run, which sets it up, warms it up and then measures time and allocation per frame. Scenarios
 * that do not measure frames report only their own figures.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bladewarden.Benchmarks;

/// <summary>Runs every benchmark scenario and prints one line each.</summary>
public static class BenchRunner
{
    public const int WarmupFrames = 240;
    public const int MeasuredFrames = 600;

    /// <summary>
    /// Holds factories rather than instances, so a scenario exists only during its own turn and is
    /// disposed before the next one is made.
    /// </summary>
    public static IReadOnlyList<Func<IBenchScenario>> Scenarios { get; } =
    [
        () => new EngineBench(),
        () => new NavigationBench(),
        () => new PhysicsBench(),
        () => new AnimationBench(),
        () => new RenderBench("render_level", crowd: 0),
        () => new RenderBench("render_crowd", crowd: 200),
        () => new ControllerBench(),
        () => new UiBench(),
        () => new StartupBench(),
        () => new LevelBuildBench(),
        () => new HeadlessRunBench(),
        () => new RidingBench(),
        () => new RidingFightBench(),
        () => new FightBench(),
        () => new SteadyFightBench(),
        () => new SteadyFightBench(4),
        () => new WindowFightBench(),
        () => new WindowFightBench(4),
        () => new CrowdBench(100),
        () => new CrowdBench(200),
        () => new CrowdBench(500),
        .. PathSearchBench.EveryLevel(),
    ];

    /// <summary>
    /// A null or empty list runs everything; otherwise a name must start with one of the prefixes,
    /// case included, so "render" picks both render_level and render_crowd. Skipped scenarios do
    /// not change the result of 0, and an exception ends the whole run.
    /// </summary>
    public static int RunAll(TextWriter output, IReadOnlyList<string>? only = null)
    {
        foreach (var make in Scenarios)
        {
            // Built even if the filter then drops it, because the name is known only from the
            // instance; the using disposes it on each continue too.
            using var scenario = make();
            if (only is { Count: > 0 } && !only.Any(prefix => scenario.Name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                continue;
            }
            if (!scenario.CanRun(out var reason))
            {
                output.WriteLine($"bench {scenario.Name} skipped reason=\"{reason}\"");
                continue;
            }
            output.WriteLine(Run(scenario));
        }
        return 0;
    }

    /// <summary>
    /// Disposing the scenario is left to the caller.
    /// </summary>
    public static string Run(IBenchScenario scenario)
    {
        scenario.Setup();
        if (!scenario.MeasuresFrames)
        {
            return WithFigures($"bench {scenario.Name}", scenario);
        }
        // Unmeasured frames let just-in-time compilation and first-use work settle before the
        // samples start.
        for (var i = 0; i < WarmupFrames; i++)
        {
            scenario.RunFrame();
        }
        // Allocated before the loop so that the sample arrays do not count towards any frame.
        var ms = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The allocation counter is read outside the timed span, so its cost stays out of the
            // milliseconds. It covers this thread only.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            scenario.RunFrame();
            ms[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return WithFigures(string.Create(CultureInfo.InvariantCulture,
            $"bench {scenario.Name} frame_ms={Median(ms):0.000} frame_ms_p99={Percentiles.Ms(Percentiles.Of(ms, 0.99))} alloc_bytes_per_frame={Percentiles.Decimal(Percentiles.Mean(bytes))}"), scenario);
    }

    private static string WithFigures(string line, IBenchScenario scenario)
    {
        foreach (var (key, value) in scenario.Figures())
        {
            line += $" {key}={value}";
        }
        return line;
    }

    private static double Median(double[] values)
    {
        // Sorts a copy, leaving the caller's samples in frame order. With an even count it takes
        // the upper middle: of 600 values, index 300. The array must not be empty.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
