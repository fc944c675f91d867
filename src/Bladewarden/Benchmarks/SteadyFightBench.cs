using Bladewarden.Game.Flow;

namespace Bladewarden.Benchmarks;

/// <summary>
/// A minute of level 1's first fight after the build, a <see cref="BenchFighter"/> against the
/// first group, with every fighter's health topped up whenever it runs low so no one falls for
/// good and the fight never ends: strikes, guards, knockdowns, effects, sounds and the display at
/// work. It prints what the whole process allocated meanwhile and how many collections ran: both
/// should be 0.
/// </summary>
public sealed class SteadyFightBench : IBenchScenario
{
    public const int Frames = 60 * 60;

    private readonly StandingFighters _standing = new();
    private readonly BenchFighter _fighter = new();
    private BenchLevel? _level;

    public string Name => "fight_60s";

    public bool MeasuresFrames => false;

    public bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public void Setup()
    {
        _level = new BenchLevel(1, bot: false);
        _level.Run(1);
    }

    public void RunFrame()
    {
    }

    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var engine = _level!.Engine;
        var collections = Percentiles.Collections();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < Frames; i++)
        {
            _fighter.Step(engine);
            engine.RunFrame(1f / 60f);
            _standing.TopUp(engine);
        }
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var gc = Percentiles.Collections() - collections;
        yield return new("frames", Percentiles.Whole(Frames));
        yield return new("total_alloc_bytes", Percentiles.Whole(bytes));
        yield return new("gc_count", Percentiles.Whole(gc));
        yield return new("damage_dealt", Percentiles.Whole(_standing.Dealt));
        yield return new("damage_taken", Percentiles.Whole(_standing.Taken));
        yield return new("outcome", engine.Level().End?.Outcome ?? "none");
    }

    public void Dispose() => _level?.Dispose();
}
