using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The brain of a melee enemy. Each frame it reads its animation state and the distance to its
/// target, then, in reach, attacks when it is its turn, or walks up, or steps back. Each concern
/// is a part with its own state: the approach, the turn rule, the strike choice, the walk-back,
/// the shuriken supply, the answers to the player's strikes and the impact of its own. The
/// operations that the animations and delayed calls name are here, bound to those names.
/// </summary>
public sealed class EnemyBrain : Behaviour, IEnemyBrain
{
    /// <summary>Clip event at a strike's moment of impact, with the strike's <see cref="EnemyHit"/>.</summary>
    public const string StrikeImpactEvent = "Check4Hit";

    /// <summary>Clip event early in a reel.</summary>
    public const string ReelEvent = "Hit1andHit2";

    /// <summary>Clip event where a falling or dying body hits the ground.</summary>
    public const string LandingEvent = "Drop";

    /// <summary>Clip event where a fall's push ends.</summary>
    public const string PushEndEvent = "ForceBolean";

    /// <summary>Clip event of the throw where the star leaves the hand.</summary>
    public const string ShurikenReleaseEvent = "ShurikenInstantiate";

    /// <summary>The delayed call that ends a walk-back's closing pause.</summary>
    public const string WalkBackEndCall = "SetBoolTrue";

    // The armed fighters' attacks keep them busy too, so the others wait while one swings.
    private static readonly string[] BusyStates = ["Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3", "Hit1", "Hit2", "SwordAttack1", "SwordAttack2", "SwordAttack3"];
    private static readonly string[] DownStates = ["Died1", "Died2", "Died3", "StandingUp", "Death"];

    public EnemyBrain()
    {
        Approach = new Approach(this);
        Turns = new TurnRule(this);
        Strikes = new StrikeChoice(this);
        WalkBack = new WalkBack(this);
        Shuriken = new ShurikenSupply(this);
        Reactions = new EnemyReactions(this);
        Impact = new StrikeImpact(this);
    }

    public Approach Approach { get; }

    public TurnRule Turns { get; }

    public StrikeChoice Strikes { get; }

    public WalkBack WalkBack { get; }

    public ShurikenSupply Shuriken { get; }

    /// <summary>The answers to the player's strikes: reels, falls, deaths, and whether his weapons may hurt.</summary>
    public EnemyReactions Reactions { get; }

    /// <summary>This enemy's strikes arriving at the player.</summary>
    public StrikeImpact Impact { get; }

    public AnimationStateMachine? Machine { get; private set; }

    public NavigationAgent? Agent { get; private set; }

    public EnemySettings? Settings { get; private set; }

    public EnemyKind Kind => Settings?.Kind ?? EnemyKind.Unarmed;

    /// <summary>The state of animation layer 0 as read at the top of this frame; every state test of the brain reads it.</summary>
    public AnimationStateInfo State { get; private set; }

    /// <summary>Distance to the target as measured at the top of this frame.</summary>
    public float Distance { get; private set; }

    /// <summary>Not in a strike or a reel and not in a transition: the other enemies may take their turn.</summary>
    public bool IsFree { get; internal set; }

    /// <summary>Not fallen, standing up or dead.</summary>
    public bool IsOnFeet => !StateNames.IsAny(State, DownStates);

    public bool IsArcher => false;

    internal ISwordAttack? SwordAttack { get; private set; }

    internal IBossAttack? BossAttack { get; private set; }

    internal IHorseEvent? Horse { get; private set; }

    /// <summary>Reads the animation state, whether this enemy is free, and the distance to its target, as each frame begins.</summary>
    public void Sense()
    {
        if (Machine is null)
        {
            return;
        }
        State = Machine.GetCurrentStateInfo(0);
        RefreshFreedom();
        if (Settings?.Target is { } target)
        {
            Distance = Vector3.Distance(Object.Position, target.Position);
        }
    }

    /// <summary>
    /// Free unless in a strike, a reel or a transition; also when the animations ask. The mutant's and the
    /// boss's freedom is theirs to tell (<see cref="Boss"/>), so the brain leaves it alone.
    /// </summary>
    [CalledAs(Boss.FreedomEvent)]
    public void RefreshFreedom()
    {
        if (Machine is not null && Kind is not (EnemyKind.Mutant or EnemyKind.Boss))
        {
            IsFree = !StateNames.IsAny(State, BusyStates) && !Machine.IsInTransition(0);
        }
    }

    /// <summary>A strike's moment of impact: it lands on the player, is blocked, or misses.</summary>
    [CalledAs(StrikeImpactEvent)]
    public void CheckStrike(EnemyHit hit) => Impact.Check(hit);

    /// <summary>Keeps the walk-back pose while a reel plays.</summary>
    [CalledAs(ReelEvent)]
    public void HoldWalkBackPose() => WalkBack.HoldPose();

    [CalledAs(LandingEvent)]
    public void BodyLands() => Reactions.BodyLands();

    [CalledAs(PushEndEvent)]
    public void EndPush() => Reactions.EndPush();

    [CalledAs(ShurikenReleaseEvent)]
    public void ReleaseShuriken() => Shuriken.Release();

    [CalledAs(WalkBackEndCall)]
    public void EndWalkBack() => WalkBack.End();

    protected override void OnCreated()
    {
        Enabled = false;
        TakeParts();
        Shove.KeepBody(Object);
        Turns.Join();
    }

    protected override void OnStarted()
    {
        TakeParts();
        Strikes.Start();
        WalkBack.Start();
        Shuriken.Draw();
        Horse = Engine.Level().Controller?.Wiring.Horse?.GetBehaviour<IHorseEvent>();
    }

    protected override void OnFrame()
    {
        if (Machine is null || Settings is null)
        {
            return;
        }
        Sense();
        var target = Settings.Target;
        if (target is null)
        {
            return;
        }
        if (Distance <= Settings.Reach && !WalkBack.Active)
        {
            AttackInReach(target, Settings.Design.TargetChoice);
            return;
        }
        Move(target);
    }

    // Only an enemy that chooses its own target attacks it.
    private void AttackInReach(SceneObject target, TargetChoice choice)
    {
        if (choice != TargetChoice.Automatic)
        {
            return;
        }
        if (target.CompareTag(GameNames.Tags.Player))
        {
            Turns.AttackOnPlayer();
        }
        else
        {
            Turns.AttackOnHorse();
        }
    }

    // Out of reach or stepping back: walk up to the target, or on with the walk-back.
    private void Move(SceneObject target)
    {
        if (Agent is null || Machine is null)
        {
            return;
        }
        if (!IsOnFeet || Machine.IsInTransition(0))
        {
            Approach.Halt();
            return;
        }
        Approach.TurnToTarget();
        if (WalkBack.Active)
        {
            if (!WalkBack.Step())
            {
                return;
            }
        }
        else if (!Engine.Level().Locks.DontMove)
        {
            Approach.WalkTo(target);
        }
        Approach.KeepPace();
    }

    private void TakeParts()
    {
        Machine = GetBehaviour<AnimationStateMachine>();
        Agent = GetBehaviour<NavigationAgent>();
        SwordAttack = GetBehaviour<ISwordAttack>();
        Settings = GetBehaviour<EnemySettings>();
        BossAttack = GetBehaviour<IBossAttack>();
    }
}
