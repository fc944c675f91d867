using System.Diagnostics;

namespace Bladewarden.Benchmarks;

/// <summary>
/// Building level 1 as the game does on a level's start: the first build in the process, then
/// the same level built again over it as a replay or the next level would be. For each: its
/// time, the large-object bytes it put on the heap, and the full (gen2) collections it caused,
/// and of those the blocking ones (the rest ran beside the game). The later builds reuse the
/// walkable map's arrays, so they should put nothing large there.
/// </summary>
public sealed class LevelBuildBench : FiguresBench
{
    public const int Rebuilds = 3;

    private readonly LargeAllocations _large = new();
    private BenchLevel? _level;

    public override string Name => "level_build";

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var (firstMs, firstLarge, firstFull, firstBlocking) = Measure(() =>
        {
            _level = new BenchLevel(1);
            _level.Run(1);
        });
        var engine = _level!.Engine;
        var scene = engine.Scenes.ActiveName;
        var againMs = 0d;
        var againLarge = 0L;
        var againFull = 0;
        var againBlocking = 0;
        for (var i = 0; i < Rebuilds; i++)
        {
            var (ms, large, full, blocking) = Measure(() =>
            {
                engine.Scenes.LoadNow(scene);
                engine.RunFrame(1f / 60f);
            });
            againMs = Math.Max(againMs, ms);
            againLarge = Math.Max(againLarge, large);
            againFull = Math.Max(againFull, full);
            againBlocking = Math.Max(againBlocking, blocking);
        }
        yield return new("first_ms", Percentiles.Ms(firstMs));
        yield return new("first_loh_bytes", Percentiles.Whole(firstLarge));
        yield return new("first_gen2", Percentiles.Whole(firstFull));
        yield return new("first_gen2_blocking", Percentiles.Whole(firstBlocking));
        yield return new("rebuild_ms_worst", Percentiles.Ms(againMs));
        yield return new("rebuild_loh_bytes_worst", Percentiles.Whole(againLarge));
        yield return new("rebuild_gen2_worst", Percentiles.Whole(againFull));
        yield return new("rebuild_gen2_blocking_worst", Percentiles.Whole(againBlocking));
        yield return new("rebuilds", Percentiles.Whole(Rebuilds));
    }

    protected override void Dispose(bool disposing)
    {
        _level?.Dispose();
        _large.Dispose();
    }

    private (double Ms, long Large, int Full, int Blocking) Measure(Action build)
    {
        _large.Settle();
        var large = _large.Bytes;
        var full = GC.CollectionCount(2);
        var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        var start = Stopwatch.GetTimestamp();
        build();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var gen2 = GC.CollectionCount(2) - full;
        var info = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var blocked = info.Index != blocking ? 1 : 0;
        _large.Settle();
        return (ms, _large.Bytes - large, gen2, blocked);
    }
}
