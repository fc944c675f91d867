using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Benchmarks;

/// <summary>
/// A minute of level 1's first fight after the build, a <see cref="BenchFighter"/> against the
/// first group, with every fighter's health topped up whenever it runs low so no one falls for
/// good and the fight never ends: strikes, guards, knockdowns, effects, sounds and the display at
/// work. It prints what the whole process allocated meanwhile and how many collections ran: both
/// should be 0. The level's build ends when its opening does (the start pose over, the fight's
/// display up); and a first level is fought for a minute before, so what the process does only
/// once (code made ready, shared tables and the runtime's own lazy parts filled) is not counted.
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

    /// <summary>Frames the level's opening may take at most before the fight's display is up.</summary>
    public const int OpeningFrames = 60 * 20;

    public void Setup()
    {
        using (var first = new BenchLevel(1, bot: false))
        {
            Fight(first, Frames, new BenchFighter(), new StandingFighters());
        }
        _level = new BenchLevel(1, bot: false);
        var opening = 0;
        while (opening++ < OpeningFrames && !FightUnderWay(_level.Engine))
        {
            Step(_level, _fighter, _standing);
        }
        // The frame the enemies woken at the opening's end take their start.
        Step(_level, _fighter, _standing);
    }

    public void RunFrame()
    {
    }

    public IEnumerable<KeyValuePair<string, string>> Figures()
    {
        var engine = _level!.Engine;
        var collections = Percentiles.Collections();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        Fight(_level, Frames, _fighter, _standing);
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var gc = Percentiles.Collections() - collections;
        yield return new("frames", Percentiles.Whole(Frames));
        yield return new("total_alloc_bytes", Percentiles.Whole(bytes));
        yield return new("gc_count", Percentiles.Whole(gc));
        yield return new("damage_dealt", Percentiles.Whole(_standing.Dealt));
        yield return new("damage_taken", Percentiles.Whole(_standing.Taken));
        yield return new("player_lowest", Percentiles.Whole(_standing.PlayerLowest));
        yield return new("outcome", engine.Level().End?.Outcome ?? "none");
    }

    public void Dispose() => _level?.Dispose();

    private static bool FightUnderWay(Engine engine) =>
        engine.Level().Controller is { IsRunning: true } controller && controller.Wiring.Screens.Gameplay is { ActiveInHierarchy: true };

    private static void Fight(BenchLevel level, int frames, BenchFighter fighter, StandingFighters standing)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(level, fighter, standing);
        }
    }

    private static void Step(BenchLevel level, BenchFighter fighter, StandingFighters standing)
    {
        fighter.Step(level.Engine);
        level.Engine.RunFrame(1f / 60f);
        standing.TopUp(level.Engine);
    }
}
