#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Collections;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// What kind of fighter an enemy is and whom it fights: dresses it for its kind at start
/// (animation, reach, weapon, attack speeds) and keeps its target on the player or his horse.
/// </summary>
public sealed class EnemySettings : Behaviour
{
    public enum EnemyType
    {
        Unarmed = 0,
        Sword = 1,
        Bunt = 2,
        Torch = 3,
        Mutant = 4,
        Boss = 5,
        Hammer = 6,
        Axe = 7,
        CityGurad = 8,
    }

    public enum TargetType
    {
        Automatic = 0,
        Player = 1,
        Horse = 2,
    }

    private const float WeaponDelay = 0.1f;
    private const float DamageDelay = 0.3f;

    public EnemyType enemyType = EnemyType.Unarmed;
    public TargetType targetType = TargetType.Automatic;
    public SceneObject? target;
    public SceneObject? ParitcalPosition;
    public bool useShuriken;
    public int minShuriken;
    public int maxShuriken;
    public bool useBlock;
    public int minBlock = 2;
    public int maxBlock = 5;
    public bool useBlockOnAttackNumber;
    public int AttackNumber;
    public bool enemyAttack_Blocked;
    public float attackingDistance;
    public int MinWalkback = 1;
    public int MaxWalkback = 5;
    public SceneObject? enemyWeapon;
    public bool usePartical_Shuriken;
    public IRider? rider;
    public AnimationController? animator;
    public float attack1_Speed = 1f;
    public float attack2_Speed = 1f;
    public float attack3_Speed = 1f;
    public int attack1Speed = AnimationHash.Of("Attack1_Speed");
    public int attack2Speed = AnimationHash.Of("Attack2_Speed");
    public int attack3Speed = AnimationHash.Of("Attack3_Speed");
    public float walkSpeed = 2f;
    public bool InstantiateWeapon = true;

    private SceneObject? _riderObject;

    private AnimationStateMachine? Machine => GetBehaviour<AnimationStateMachine>();

    protected override void OnStarted()
    {
        var registry = Engine.Level().Registry;
        switch (enemyType)
        {
            case EnemyType.Unarmed:
                Dress(1.2f, registry?.UnarmedAnimator);
                GetBehaviourInChildren<RightHandWeapons>(includeInactive: true)?.Object.SetActive(false);
                break;
            case EnemyType.Sword:
                Dress(attackingDistance, animator, GameNames.Weapons.Sword, speeds: true);
                break;
            case EnemyType.Bunt:
                Dress(1.5f, registry?.BuntAnimator, GameNames.Weapons.Staff);
                break;
            case EnemyType.Torch:
                Dress(1.5f, registry?.BuntAnimator, GameNames.Weapons.Torch);
                break;
            case EnemyType.Mutant:
                Dress(2f, registry?.MutantAnimator);
                break;
            case EnemyType.Boss:
                Dress(2f, registry?.UnarmedAnimator);
                break;
            case EnemyType.Hammer:
                Dress(1.5f, registry?.SwordAnimator, GameNames.Weapons.Hammer, speeds: true);
                break;
            case EnemyType.CityGurad:
                Dress(2f, animator, GameNames.Weapons.CityGuard, speeds: true);
                break;
            default:
                break;
        }
        CallAfter(nameof(SetDemage), DamageDelay);
    }

    protected override void OnFrame()
    {
        if (Engine.Level().Controller is { isGame: true })
        {
            SelectTarget();
        }
    }

    public IEnumerator WeaponSelectWithDelay(string weapon)
    {
        yield return WaitSeconds(WeaponDelay);
        WeaponSelect(weapon);
    }

    public void WeaponSelect(string ActiveWeapon)
    {
        var holder = GetBehaviourInChildren<RightHandWeapons>(includeInactive: true)?.Object;
        var named = holder?.Find(ActiveWeapon);
        if (holder is null || named is null)
        {
            return;
        }
        if (named.ChildCount > 0)
        {
            enemyWeapon = named.GetChild(0);
            enemyWeapon.SetActive(true);
            var weapon = enemyWeapon.GetBehaviour<MeleeWeapon>();
            if (weapon is not null)
            {
                GetBehaviour<MeleeManager>()?.SetWeapon(WeaponHand.Right, weapon);
            }
            ParitcalPosition = enemyWeapon.Find("ParticalPosition") ?? ParitcalPosition;
        }
        foreach (var child in holder.Children)
        {
            if (child.Name != ActiveWeapon)
            {
                child.SetActive(false);
            }
        }
    }

    public void SetAttacks_Speed()
    {
        var machine = Machine;
        machine?.SetFloat(attack1Speed, attack1_Speed);
        machine?.SetFloat(attack2Speed, attack2_Speed);
        machine?.SetFloat(attack3Speed, attack3_Speed);
    }

    /// <summary>Switches on the damage setter of the right-hand weapon, when it has one.</summary>
    public void SetDemage()
    {
        if (GetBehaviour<MeleeManager>()?.RightWeapon?.GetBehaviour<SetDamege>() is { } setter)
        {
            setter.Enabled = true;
        }
    }

    public void SelectTarget()
    {
        var controller = Engine.Level().Controller;
        if (controller is null)
        {
            return;
        }
        if (rider is null || _riderObject is null || _riderObject.IsDestroyed)
        {
            _riderObject = controller.player;
            rider = _riderObject?.GetBehaviour<IRider>();
        }
        if (targetType != TargetType.Automatic)
        {
            return;
        }
        target = rider is { isRiding: true } ? controller.horse : controller.player;
    }

    private void Dress(float reach, AnimationController? controller, string? weapon = null, bool speeds = false)
    {
        attackingDistance = reach;
        if (controller is not null && Machine is { } machine)
        {
            machine.Controller = controller;
        }
        if (weapon is not null)
        {
            StartRoutine(WeaponSelectWithDelay(weapon));
        }
        if (speeds)
        {
            SetAttacks_Speed();
        }
    }
}
