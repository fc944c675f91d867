using System.Diagnostics;
using Bladewarden.Game.Flow;

namespace Bladewarden.Benchmarks;

/// <summary>
/// Level 1 as the bot plays it, every frame timed from the end of the build (the scene made and
/// its first frame run, the walkable map with it) to the decided fight: the frame time's median
/// and 99th percentile, the bytes allocated per frame on average, and the collections meanwhile.
/// </summary>
public sealed class FightBench : FiguresBench
{
    /// <summary>Past this the fight counts as undecided and the timing stops.</summary>
    public const int MaxFrames = 60 * 60 * 3;

    private BenchLevel? _level;

    public override string Name => "fight";

    public override void Setup()
    {
        _level = new BenchLevel(1);
        _level.Run(1);
    }

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var engine = _level!.Engine;
        var ms = new List<double>(MaxFrames);
        var bytes = new List<long>(MaxFrames);
        var collections = Percentiles.Collections();
        for (var i = 0; i < MaxFrames && engine.Level().End?.Outcome is null or "none"; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            engine.RunFrame(1f / 60f);
            ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        var gc = Percentiles.Collections() - collections;
        yield return new("frames", Percentiles.Whole(ms.Count));
        yield return new("frame_ms_p50", Percentiles.Ms(Percentiles.Of(ms.ToArray(), 0.5)));
        yield return new("frame_ms_p99", Percentiles.Ms(Percentiles.Of(ms.ToArray(), 0.99)));
        yield return new("alloc_bytes_per_frame", Percentiles.Decimal(Percentiles.Mean(bytes.ToArray())));
        yield return new("gc_count", Percentiles.Whole(gc));
        yield return new("outcome", engine.Level().End?.Outcome ?? "none");
    }

    protected override void Dispose(bool disposing) => _level?.Dispose();
}
