namespace Bladewarden.Benchmarks;

/// <summary>
/// A minute of a level's first fight after the build (<see cref="SteadyFight"/>): strikes, guards,
/// knockdowns, effects, sounds and the display at work, headless. It prints what the whole
/// process allocated meanwhile and how many collections ran: both should be 0.
/// </summary>
public sealed class SteadyFightBench : FiguresBench
{
    private readonly int _level;
    private SteadyFight? _fight;

    /// <summary>Level 1's minute is named fight_60s, another level's fight_60s_levelN.</summary>
    public SteadyFightBench(int level = 1) => _level = level;

    public override string Name => _level == 1 ? "fight_60s" : "fight_60s_level" + Percentiles.Whole(_level);

    public override void Setup() => _fight = SteadyFight.Open(_level);

    public override IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var collections = Percentiles.Collections();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < SteadyFight.MinuteSteps; i++)
        {
            _fight!.Step();
        }
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var gc = Percentiles.Collections() - collections;
        yield return new("frames", Percentiles.Whole(SteadyFight.MinuteSteps));
        yield return new("total_alloc_bytes", Percentiles.Whole(bytes));
        yield return new("gc_count", Percentiles.Whole(gc));
        foreach (var figure in _fight!.FightFigures())
        {
            yield return figure;
        }
    }

    protected override void Dispose(bool disposing) => _fight?.Dispose();
}
