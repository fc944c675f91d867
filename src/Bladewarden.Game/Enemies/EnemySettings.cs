using System.Collections;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Seams;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// What kind of fighter an enemy is and whom it fights: dresses it for its kind at start
/// (animation, reach, weapon, attack speeds) and keeps its target on the player or his horse.
/// </summary>
public sealed class EnemySettings : Behaviour
{
    /// <summary>The delayed call that arms the held weapon's damage setter.</summary>
    public const string WeaponDamageCall = "SetDemage";

    /// <summary>The child of a weapon model where its strike effects show.</summary>
    public const string EffectPointName = "ParticalPosition";

    private const float WeaponDelay = 0.1f;
    private const float DamageDelay = 0.3f;

    private static readonly int FirstStrikeSpeedParameter = AnimationHash.Of("Attack1_Speed");
    private static readonly int SecondStrikeSpeedParameter = AnimationHash.Of("Attack2_Speed");
    private static readonly int ThirdStrikeSpeedParameter = AnimationHash.Of("Attack3_Speed");

    private IRider? _rider;
    private SceneObject? _riderObject;

    public EnemyDesign Design { get; private set; } = EnemyDesign.Default;

    public EnemyKind Kind => Design.Kind;

    /// <summary>At or below this distance to the target the enemy stops and attacks; set for its kind at start.</summary>
    public float Reach { get; private set; }

    /// <summary>What the enemy walks to, faces and attacks.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The weapon now in the enemy's hand.</summary>
    public SceneObject? Weapon { get; private set; }

    /// <summary>Where the held weapon's strike effects show (its "ParticalPosition" child).</summary>
    public SceneObject? EffectPoint { get; private set; }

    /// <summary>The player has parried the stroke of this enemy now under way; the next stroke check consumes it.</summary>
    public bool StrokeParried { get; set; }

    /// <summary>The holder group of the weapon a kind of enemy holds ("SWORD", "BUNT", ...), or null for the kinds without one.</summary>
    public static string? WeaponGroupOf(EnemyKind kind) => kind switch
    {
        EnemyKind.Sword => GameNames.Weapons.Sword,
        EnemyKind.Staff => GameNames.Weapons.Staff,
        EnemyKind.Torch => GameNames.Weapons.Torch,
        EnemyKind.Hammer => GameNames.Weapons.Hammer,
        EnemyKind.Axe => GameNames.Weapons.Axe,
        EnemyKind.CityGuard => GameNames.Weapons.CityGuard,
        _ => null,
    };

    private AnimationStateMachine? Machine => GetBehaviour<AnimationStateMachine>();

    /// <summary>Takes the designer's values; called by the scene builder before the enemy starts.</summary>
    public void Wire(EnemyDesign design)
    {
        Design = design;
        Reach = design.Reach;
        Target = design.Target;
    }

    protected override void OnStarted()
    {
        var registry = Engine.Level().Assets;
        switch (Kind)
        {
            case EnemyKind.Unarmed:
                Dress(1.2f, registry?.EnemyUnarmedAnimations);
                GetBehaviourInChildren<RightHandWeaponHolder>(includeInactive: true)?.Object.SetActive(false);
                break;
            case EnemyKind.Sword:
                Dress(Reach, Design.Animation, GameNames.Weapons.Sword, speeds: true);
                break;
            case EnemyKind.Staff:
                Dress(1.5f, registry?.EnemyStaffAnimations, GameNames.Weapons.Staff);
                break;
            case EnemyKind.Torch:
                Dress(1.5f, registry?.EnemyStaffAnimations, GameNames.Weapons.Torch);
                break;
            case EnemyKind.Mutant:
                Dress(2f, Design.Animation ?? registry?.MutantAnimations);
                break;
            case EnemyKind.Boss:
                // The fire demon keeps its own set, whichever heavy kind it is.
                Dress(2f, Design.Animation ?? registry?.EnemyUnarmedAnimations);
                break;
            case EnemyKind.Hammer:
                Dress(1.5f, registry?.EnemySwordAnimations, GameNames.Weapons.Hammer, speeds: true);
                break;
            case EnemyKind.Axe:
                // The axe fighter fights as the hammer fighter does, with the reach the scene gives it.
                Dress(Reach, registry?.EnemySwordAnimations, GameNames.Weapons.Axe, speeds: true);
                break;
            case EnemyKind.CityGuard:
                Dress(2f, Design.Animation, GameNames.Weapons.CityGuard, speeds: true);
                break;
            default:
                break;
        }
        CallAfter(WeaponDamageCall, DamageDelay);
    }

    protected override void OnFrame()
    {
        if (Engine.Level().Controller is { IsRunning: true })
        {
            ChooseTarget();
        }
    }

    /// <summary>Switches on the damage setter of the right-hand weapon, when it has one.</summary>
    [CalledAs(WeaponDamageCall)]
    public void ArmWeaponDamage()
    {
        if (GetBehaviour<MeleeManager>()?.RightWeapon?.GetBehaviour<ContactDamage>() is { } setter)
        {
            setter.Enabled = true;
        }
    }

    private IEnumerator SelectWeaponSoon(string name)
    {
        yield return WaitSeconds(WeaponDelay);
        SelectWeapon(name);
    }

    // Shows the holder's child of that name with its weapon (the design's model of it) in the hand, and hides the other weapons.
    private void SelectWeapon(string name)
    {
        var holder = GetBehaviourInChildren<RightHandWeaponHolder>(includeInactive: true)?.Object;
        var named = holder?.Find(name);
        if (holder is null || named is null)
        {
            return;
        }
        if (named.ChildCount > 0)
        {
            var weapon = named.GetChild(Math.Clamp(Design.WeaponIndex, 0, named.ChildCount - 1));
            Weapon = weapon;
            weapon.SetActive(true);
            if (weapon.GetBehaviour<MeleeWeapon>() is { } melee)
            {
                GetBehaviour<MeleeManager>()?.SetWeapon(WeaponHand.Right, melee);
            }
            EffectPoint = weapon.Find(EffectPointName) ?? EffectPoint;
        }
        foreach (var child in holder.Children)
        {
            if (child.Name != name)
            {
                child.SetActive(false);
            }
        }
    }

    private void SetStrikeSpeeds()
    {
        var machine = Machine;
        machine?.SetFloat(FirstStrikeSpeedParameter, Design.FirstStrikeSpeed);
        machine?.SetFloat(SecondStrikeSpeedParameter, Design.SecondStrikeSpeed);
        machine?.SetFloat(ThirdStrikeSpeedParameter, Design.ThirdStrikeSpeed);
    }

    // The player's horse while he rides, else the player; a scene-given target is kept.
    private void ChooseTarget()
    {
        var controller = Engine.Level().Controller;
        if (controller is null)
        {
            return;
        }
        if (_rider is null || _riderObject is null || _riderObject.IsDestroyed)
        {
            _riderObject = controller.Player;
            _rider = _riderObject?.GetBehaviour<IRider>();
        }
        if (Design.TargetChoice != TargetChoice.Automatic)
        {
            return;
        }
        Target = _rider is { IsRiding: true } ? controller.Wiring.Horse : controller.Player;
    }

    private void Dress(float reach, AnimationController? controller, string? weapon = null, bool speeds = false)
    {
        Reach = Design.ReachGiven ? Design.Reach : reach;
        if (controller is not null && Machine is { } machine)
        {
            machine.Controller = controller;
        }
        if (weapon is not null)
        {
            StartRoutine(SelectWeaponSoon(weapon));
        }
        if (speeds)
        {
            SetStrikeSpeeds();
        }
    }
}
