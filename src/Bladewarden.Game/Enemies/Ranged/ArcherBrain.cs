using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>
/// An archer's brain: it keeps facing the player (the horse while he rides), runs closer from a
/// standstill when he is out of range, and in range, once the level runs, schedules its bow routine,
/// which its animations drive from there: the arrow taken, the draw, the shot from the bow's arrow,
/// and the reset that lets the next routine be scheduled. It never blocks and is never knocked down.
/// </summary>
public sealed class ArcherBrain : Behaviour, IEnemyBrain, IArcherTarget
{
    public const string TakeArrowCall = "SetFromIdleToGettingArrowWith_wait";
    public const string DrawCall = "FromIdleToCharging";
    public const string ArrowTakenEvent = "GettingArrowEvent";
    public const string FullDrawEvent = "ChargingEvent";
    public const string DrawSoundEvent = "ChargingEventSound";
    public const string LooseEvent = "ShootingEvent";
    public const string ResetEvent = "ResetBolls";

    /// <summary>The animation triggers, as the content spells them.</summary>
    public static readonly IReadOnlyList<string> Triggers = ["idle", "run", "getting_Arrow", "charging", "shooting", "hit", "dying"];

    private static readonly int IdleTrigger = AnimationHash.Of("idle");
    private static readonly int RunTrigger = AnimationHash.Of("run");
    private static readonly int TakeArrowTrigger = AnimationHash.Of("getting_Arrow");
    private static readonly int DrawTrigger = AnimationHash.Of("charging");
    private static readonly int ShootTrigger = AnimationHash.Of("shooting");
    private static readonly int HitTrigger = AnimationHash.Of("hit");

    /// <summary>A run ends this near its destination.</summary>
    private const float Arrived = 0.3f;

    private AnimationStateMachine? _machine;
    private AudioSource? _audio;
    private NavigationAgent? _agent;
    private ArcherDesign _design = ArcherDesign.Default;

    /// <summary>The phase the animation last marked.</summary>
    public ArcherPhase Phase { get; private set; }

    /// <summary>Whom the archer shoots at, chosen every frame.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>Distance to the target, measured every frame.</summary>
    public float Distance { get; private set; }

    /// <summary>A bow routine has been scheduled and not yet reset.</summary>
    public bool RoutineScheduled { get; private set; }

    public bool WeaponDamageAllowed { get; set; }

    public bool IsArcher => true;

    public ArcherDesign Design => _design;

    /// <summary>Takes the designer's values; called by the scene builder before the archer starts.</summary>
    public void Wire(ArcherDesign design) => _design = design;

    public bool IsDying() => Phase == ArcherPhase.Dying;

    public void PlayHitReactions() => _machine?.SetTrigger(HitTrigger);

    /// <summary>The animation entered a state of this phase.</summary>
    public void MarkPhase(ArcherPhase phase) => Phase = phase;

    [CalledAs(TakeArrowCall)]
    public void BeginTakingArrow()
    {
        _machine?.SetTrigger(TakeArrowTrigger);
        RoutineScheduled = false;
    }

    /// <summary>The arrow is already on the bow: straight to the draw.</summary>
    [CalledAs(DrawCall)]
    public void BeginDrawing() => _machine?.SetTrigger(DrawTrigger);

    [CalledAs(ArrowTakenEvent)]
    public void ArrowTaken()
    {
        _design.DummyArrow?.SetActive(true);
        _machine?.SetTrigger(DrawTrigger);
    }

    [CalledAs(DrawSoundEvent)]
    public void PlayDrawSound() => PlayOnce(Engine.Level().Assets?.BowPullSound);

    [CalledAs(FullDrawEvent)]
    public void FullyDrawn() => _machine?.SetTrigger(ShootTrigger);

    /// <summary>The release: the bow's arrow goes, a shot arrow leaves from where it was along the archer's facing.</summary>
    [CalledAs(LooseEvent)]
    public void Loose()
    {
        var dummy = _design.DummyArrow;
        dummy?.SetActive(false);
        if (_design.Arrow is { } template)
        {
            var at = dummy?.Position ?? Object.Position;
            var arrow = Engine.System<ProjectilePools>().Take(template, at, Object.Rotation);
            arrow.GetBehaviour<ArcherArrow>()?.Launch(Object, Target, Object.Forward);
        }
        PlayOnce(Engine.Level().Assets?.BowFireSound);
    }

    [CalledAs(ResetEvent)]
    public void ResetRoutine() => RoutineScheduled = false;

    protected override void OnCreated() => Enabled = false;

    protected override void OnStarted()
    {
        _machine = GetBehaviour<AnimationStateMachine>();
        _audio = GetBehaviour<AudioSource>();
        _agent = GetBehaviour<NavigationAgent>();
        if (_agent is not null)
        {
            _agent.UpdateRotation = false;
            _agent.Speed = _design.RunSpeed;
        }
    }

    protected override void OnFrame()
    {
        var level = Engine.Level();
        var controller = level.Controller;
        if (controller is null)
        {
            return;
        }
        Target = controller.IsRiding && controller.Wiring.Horse is { } horse ? horse : controller.Player;
        if (Target is null)
        {
            return;
        }
        Distance = Vector3.Distance(Object.Position, Target.Position);
        level.Services?.TurnToward(Object, Target);
        if (Distance > _design.Range)
        {
            OutOfRange();
            return;
        }
        if (_machine is null || _machine.IsInTransition(0))
        {
            return;
        }
        InRange(controller.IsRunning);
    }

    // Runs closer from a standstill only; a run under way keeps its destination. A run that has got
    // there with the target still out of range stands again, so the next frame sets out anew.
    private void OutOfRange()
    {
        if (_machine is null || _agent is null)
        {
            return;
        }
        if (Phase == ArcherPhase.Idle)
        {
            _agent.SetDestination(Target!.Position);
            if (!_machine.IsInTransition(0))
            {
                _machine.SetTrigger(RunTrigger);
            }
        }
        else if (Phase == ArcherPhase.Run && !_agent.PathPending && _agent.RemainingDistance < Arrived && !_machine.IsInTransition(0))
        {
            _machine.SetTrigger(IdleTrigger);
            _agent.ResetPath();
        }
    }

    private void InRange(bool levelRunning)
    {
        switch (Phase)
        {
            case ArcherPhase.Idle when levelRunning && !RoutineScheduled:
                RoutineScheduled = true;
                CallAfter(_design.DummyArrow is { ActiveSelf: true } ? DrawCall : TakeArrowCall, _design.IdleWait);
                break;
            case ArcherPhase.Run:
                _machine!.SetTrigger(IdleTrigger);
                _agent?.ResetPath();
                break;
            default:
                break;
        }
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null)
        {
            _audio?.PlayOneShot(clip);
        }
    }
}
