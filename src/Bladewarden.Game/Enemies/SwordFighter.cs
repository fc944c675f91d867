using System.Collections;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The armed fighting of the sword, hammer, axe and city-guard enemies: three sword attacks, the
/// strokes reaching the player (his parry, the facing cone, the spark point), the fighter's own
/// parries of the player's strokes in its rhythm, and its answer to his sword strokes: reactions,
/// falls, death. The brain still walks, turns, takes turns and steps back, and calls the attack.
/// </summary>
public sealed class SwordFighter : Behaviour, ISwordAttack, ISwordParry
{
    /// <summary>Clip event at a stroke's moment of impact, with the stroke's code (1 left, 2 centre, 3 right).</summary>
    public const string StrokeEvent = "Check4SwordHit";

    /// <summary>Clip event shortly before a stroke lands, with its code: the player's chance to parry it.</summary>
    public const string PlayerParryEvent = "CheckForPlayer_Block";

    /// <summary>The three sword attacks' triggers and short cool-downs.</summary>
    public static readonly (string Trigger, float CoolDown)[] Attacks = [("swordAttack1", 0.8f), ("swordAttack2", 0.7f), ("swordAttack3", 0.7f)];

    private const int FallFloor = 10;
    private const float DownTime = 2f;
    private const float LastDownTime = 1f;
    private const float RemoveDelay = 3f;
    private const float ReactionFade = 0.001f;

    private readonly RoutineBodies<StrokeAnswer> _answers;
    private EnemyBrain? _brain;
    private EnemySettings? _settings;

    public SwordFighter()
    {
        Strokes = new SwordStrokes(this);
        Rhythm = new ParryRhythm(this);
        _answers = new(() => new StrokeAnswer(this));
    }

    public SwordStrokes Strokes { get; }

    public ParryRhythm Rhythm { get; }

    public EnemyBrain? Brain => _brain ??= GetBehaviour<EnemyBrain>();

    public EnemySettings? Settings => _settings ??= GetBehaviour<EnemySettings>();

    public bool AttackBlocked
    {
        get => Rhythm.Parrying;
        set => Rhythm.Parrying = value;
    }

    public bool ParryOpen
    {
        get => Rhythm.Open;
        set => Rhythm.Open = value;
    }

    /// <summary>One of the three sword attacks, when the fighter stands ready; its cool-down runs here.</summary>
    public void Attack() => Brain?.Strikes.Attack(Attacks, this);

    public void TryParry(int reaction) => Rhythm.Parry(reaction);

    public IEnumerator PlayReactions(int reaction) => AnswerStroke(reaction);

    [CalledAs(StrokeEvent)]
    public void CheckStroke(int stroke) => Strokes.Check(stroke);

    [CalledAs(PlayerParryEvent)]
    public void OfferPlayerParry(int stroke) => Strokes.OfferPlayerParry(stroke);

    /// <summary>The fighter's animations tell of a reaction's end; nothing listens.</summary>
    [CalledAs("playerReactingFalse")]
    public void ReactionEnded()
    {
    }

    /// <summary>
    /// The fighter's answer to one of the player's sword strokes, already counted and its damage taken
    /// (a routine): the third or later after a knockdown strike floors it while it keeps more than 10
    /// points, and it rises again; otherwise it reacts, or dies when nothing is left.
    /// </summary>
    public IEnumerator AnswerStroke(int stroke) => _answers.Free().For(stroke);

    /// <summary>The answer's first moment: true when the fighter is floored, for <paramref name="downTime"/> seconds.</summary>
    internal bool Answer(int stroke, out float downTime)
    {
        downTime = 0f;
        if (Brain is not { Machine: { } machine } brain || GetBehaviour<EnemyHealth>() is not { } health)
        {
            return false;
        }
        var level = Engine.Level();
        if (brain.Reactions.StrikesTaken > 2 && brain.Reactions.KnockdownArmed && health.Health > FallFloor)
        {
            machine.SetTrigger("died");
            downTime = (level.Waves?.LivingEnemies ?? 0) > 1 ? DownTime : LastDownTime;
            return true;
        }
        if (health.Health > 0)
        {
            Rhythm.Count();
            React(stroke);
            return false;
        }
        StartRoutine(brain.Reactions.ThrowBack());
        machine.CrossFade("Death", ReactionFade);
        FightSounds.PlayAt(Engine, Object.Position, level.Assets?.EnemyDeathSound);
        Object.Destroy(RemoveDelay);
        return false;
    }

    /// <summary>A floored fighter's time on the ground is up: it stands up, or is removed when nothing is left.</summary>
    internal void RiseOrGo()
    {
        if (GetBehaviour<EnemyHealth>() is not { } health)
        {
            return;
        }
        if (health.Health > 0)
        {
            Brain?.Machine?.SetTrigger("standingUp");
        }
        else
        {
            Object.Destroy(RemoveDelay);
        }
    }

    protected override void OnStarted() => Rhythm.Start();

    // Strokes 1 to 5 make it flinch, the sixth reel.
    private void React(int stroke)
    {
        var machine = Brain?.Machine;
        if (stroke is >= 1 and <= 5)
        {
            machine?.SetTrigger("hit");
        }
        else if (stroke == 6)
        {
            machine?.CrossFade(Engine.Random.Range(0, 2) == 0 ? "Hit1" : "Hit2", ReactionFade);
        }
    }
}
