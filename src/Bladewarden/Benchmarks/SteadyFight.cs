using Bladewarden.Game.Flow;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;

namespace Bladewarden.Benchmarks;

/// <summary>
/// A level's first fight (level 1 unless told), made ready to be measured in its steady state:
/// the level is fought for a minute and put away, so what the process does only once (code made
/// ready, shared tables and the runtime's own lazy parts filled) is behind; then it is built anew
/// and its opening played (the start pose over, the fight's display up, the ads asked for at its
/// start loaded, the woken enemies started). From there each <see cref="Step"/> is one 60 Hz step of a
/// <see cref="BenchFighter"/> against the first group, everyone kept standing.
/// </summary>
public sealed class SteadyFight : IDisposable
{
    /// <summary>A minute of play at 60 steps a second.</summary>
    public const int MinuteSteps = 60 * 60;

    /// <summary>Steps the level's opening may take at most before the fight's display is up.</summary>
    public const int OpeningSteps = 60 * 20;

    private readonly BenchFighter _fighter = new();

    private SteadyFight(BenchLevel level) => Level = level;

    public BenchLevel Level { get; }

    public Engine Engine => Level.Engine;

    public StandingFighters Standing { get; } = new();

    public static SteadyFight Open(int level = 1)
    {
        using (var first = new SteadyFight(new BenchLevel(level, bot: false)))
        {
            for (var i = 0; i < MinuteSteps; i++)
            {
                first.Step();
            }
        }
        var fight = new SteadyFight(new BenchLevel(level, bot: false));
        for (var i = 0; i < OpeningSteps && !(fight.UnderWay() && fight.AdsSettled()); i++)
        {
            fight.Step();
        }
        // The step in which the enemies woken at the opening's end take their start.
        fight.Step();
        return fight;
    }

    /// <summary>One step; a window's devices, when given, are told of it first, as the simulation tells them.</summary>
    public void Step(IStepInput? devices = null)
    {
        _fighter.Step(Engine);
        devices?.BeginStep(Engine.Time.FrameCount + 1);
        Engine.RunFrame(1f / 60f);
        Standing.TopUp(Engine);
    }

    /// <summary>The figures that show the minute was a fight.</summary>
    public IEnumerable<KeyValuePair<string, string>> FightFigures()
    {
        yield return new("damage_dealt", Percentiles.Whole(Standing.Dealt));
        yield return new("player_lowest", Percentiles.Whole(Standing.PlayerLowest));
        yield return new("outcome", Engine.Level().End?.Outcome ?? "none");
    }

    public void Dispose() => Level.Dispose();

    // The ads the level asked for at its start have loaded or failed: their callbacks are start-up work.
    private bool AdsSettled()
    {
        foreach (var network in Engine.System<AdSimulation>().Networks)
        {
            if (network.PendingCount > 0)
            {
                return false;
            }
        }
        return true;
    }

    private bool UnderWay() =>
        Engine.Level().Controller is { IsRunning: true } controller && controller.Wiring.Screens.Gameplay is { ActiveInHierarchy: true };
}
