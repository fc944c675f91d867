using System.Collections;
using Bladewarden.Game.Settings;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// An enemy's strikes and their series: one strike at a time, each with its cool-down; a series
/// of short cool-downs closes with a long one, which may floor the player and counts toward the
/// next walk-back.
/// </summary>
public sealed class StrikeChoice
{
    /// <summary>The cool-down of the strike that ends a series; recognised by this exact value.</summary>
    public const float SeriesEnd = 2f;

    internal const float WalkBackAfterSeries = 1f;

    /// <summary>The punch-and-kick strikes: their triggers and short cool-downs.</summary>
    public static readonly (string Trigger, float CoolDown)[] PunchesAndKicks = [("punch1", 0.8f), ("punch2", 0.7f), ("kick1", 0.7f)];

    private readonly EnemyBrain _brain;
    private readonly RoutineBodies<StrikeCoolDown> _coolDowns;

    internal StrikeChoice(EnemyBrain brain)
    {
        _brain = brain;
        _coolDowns = new(() => new StrikeCoolDown(this));
    }

    /// <summary>A strike's cool-down is running; no new strike starts.</summary>
    public bool CoolingDown { get; private set; }

    /// <summary>Strikes started in the current series.</summary>
    public int SeriesStrikes { get; private set; }

    /// <summary>Strikes of the current series that get the short cool-down.</summary>
    public int ShortStrikes { get; private set; }

    /// <summary>This enemy's strikes since it last floored the player.</summary>
    public int StrikesSinceKnockdown { get; private set; }

    /// <summary>The strike under way ends a series and may floor the player.</summary>
    public bool SeriesEnding { get; private set; }

    /// <summary>The punch-and-kick attack of the unarmed, staff and torch fighters: one of three strikes, from "Idle".</summary>
    public void Attack() => Attack(PunchesAndKicks, _brain);

    /// <summary>
    /// One strike of a set, drawn at random, with its trigger and short cool-down: from "Idle", out of
    /// a transition and cool-down; the cool-down runs as a routine of <paramref name="host"/>.
    /// </summary>
    public void Attack(ReadOnlySpan<(string Trigger, float CoolDown)> strikes, Behaviour host)
    {
        _brain.Approach.Halt();
        _brain.Approach.TurnToTarget();
        var machine = _brain.Machine;
        if (machine is null || !_brain.State.IsName("Idle") || machine.IsInTransition(0) || CoolingDown)
        {
            return;
        }
        Launch(strikes, host);
    }

    /// <summary>
    /// The heavy fighters' strike: one of a set out of any state, held back only by the cool-down; the
    /// trigger waits in the animation until the fighter can play it.
    /// </summary>
    public void AttackFromAnyState(ReadOnlySpan<(string Trigger, float CoolDown)> strikes, Behaviour host)
    {
        _brain.Approach.Halt();
        _brain.Approach.TurnToTarget();
        if (_brain.Machine is null || CoolingDown)
        {
            return;
        }
        Launch(strikes, host);
    }

    /// <summary>Marks a strike under way and gives its cool-down: the short one, or the series end once the series has had its short strikes.</summary>
    public float BeginStrike(float shortCoolDown)
    {
        CoolingDown = true;
        return SeriesStrikes >= ShortStrikes ? SeriesEnd : shortCoolDown;
    }

    /// <summary>Counts a started strike toward its series, unless the enemy is stepping back.</summary>
    public void CountStrike()
    {
        if (!_brain.WalkBack.Active)
        {
            SeriesStrikes++;
        }
    }

    /// <summary>
    /// A strike's cool-down (a routine; its first step runs at once): counts the strike; a series end
    /// arms the player's knockdown, draws the next series and may order a walk-back a second later.
    /// </summary>
    public IEnumerator CoolDown(float seconds) => _coolDowns.Free().Lasting(seconds);

    internal WaitPool Waits => _brain.Engine.Routines.Waits;

    /// <summary>The cool-down's first step; true when a series end has a walk-back to order a second later.</summary>
    internal bool CountCoolDown(float seconds)
    {
        StrikesSinceKnockdown++;
#pragma warning disable S1244 // the series end is recognised by its exact value
        if (seconds != SeriesEnd)
#pragma warning restore S1244
        {
            return false;
        }
        SeriesStrikes = 0;
        SeriesEnding = true;
        ShortStrikes = _brain.Engine.Random.Range(2, 5);
        return _brain.WalkBack.CountSeries();
    }

    internal void OrderWalkBack() => _brain.WalkBack.Order();

    /// <summary>The difficulty sets how soon the next strike may come; at Normal it is the strike's own wait.</summary>
    internal float StrikeWait(float seconds) => seconds * _brain.Engine.System<GameSettings>().DifficultyScale.StrikeWait;

    internal void EndCoolDown()
    {
        CoolingDown = false;
        SeriesEnding = false;
    }

    internal void Start() => ShortStrikes = _brain.Engine.Random.Range(1, 3);

    internal void PlayerFloored() => StrikesSinceKnockdown = 0;

    private void Launch(ReadOnlySpan<(string Trigger, float CoolDown)> strikes, Behaviour host)
    {
        var (trigger, shortCoolDown) = strikes[_brain.Engine.Random.Range(0, strikes.Length)];
        var coolDown = BeginStrike(shortCoolDown);
        _brain.Machine!.SetTrigger(trigger);
        host.StartRoutine(CoolDown(coolDown));
        CountStrike();
    }
}
