#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Player;

// Weak and strong attack: pick and face the target, then a short chain, or the knock-out of the last enemy.
public sealed partial class PlayerCombatInput
{
    public const string KnockOutState = "kick_ko";
    public const string LastMoveName = "LastMove";
    public const string FinishPointName = "SwordHitEnemyPosition";

    /// <summary>The player left the ground after a jump started.</summary>
    public bool early;

    public EquipController? equipController;

    private bool _knockingOut;
    public Combos playerCombosType;

    // The equip behaviour, the combo style and the carried weapon's effect point, taken when the player wakes;
    // the damage setter of the weapon in hand from the start (the fists) is switched on.
    private void TakeCombatParts()
    {
        if (Manager.RightWeapon?.GetBehaviour<SetDamege>() is { } setter)
        {
            setter.Enabled = true;
        }
        equipController = GetBehaviour<EquipController>();
        playerCombosType = GetBehaviour<Player>()?.PlayerCombo ?? Combos.Dynamic;
        ParticalPostion = equipController?.weapon?.FindDescendant("ParticalPosition") ?? ParticalPostion;
        RefreshStates();
    }

    protected override void WeakAttackInput()
    {
        if (Input.GetButtonDown(ControllerInputs.WeakAttack))
        {
            StartAttack(strong: false);
        }
    }

    protected override void StrongAttackInput()
    {
        if (Input.GetButtonDown(ControllerInputs.StrongAttack))
        {
            StartAttack(strong: true);
        }
    }

    /// <summary>Picks the target, then either finishes the last enemy or hands the chain its trigger.</summary>
    public void StartAttack(bool strong)
    {
        if (Engine.Level().Controller is { DontAttack: true })
        {
            return;
        }
        Rotate();
        if (IsFinishingBlow())
        {
            KnockOut();
            return;
        }
        ActivateWeaponOnAttack();
        if (strong)
        {
            TriggerStrongAttack();
        }
        else
        {
            TriggerWeakAttack();
        }
    }

    /// <summary>The only enemy left is on its feet, close, and the next blow would take its last health.</summary>
    public bool IsFinishingBlow()
    {
        if (Engine.Tags.Count(GameNames.Tags.Enemy) != 1 || enemy is not { } target || target.Name.StartsWith("DEMON_LORD", StringComparison.Ordinal))
        {
            return false;
        }
        if (target.GetBehaviour<EnemyAI_2>() is not { } brain || !brain.CheckNockDownState() || brain.distance >= SwordReach)
        {
            return false;
        }
        var health = target.GetBehaviour<EnemyHealth>();
        return health is { health: > 0 } && health.health - BlowDamage(health) < 1;
    }

    private int BlowDamage(EnemyHealth health) =>
        GetBehaviour<Player>() is { playerType: not PlayerType.Unarmed } ? health.otherToThis_unMountDeamge : UnarmedDamage();

    // The flying kick: the enemy is set in front, and on the last group the level's last move is marked.
    private void KnockOut()
    {
        var controller = Engine.Level().Controller;
        if (enemy is { } target && Object.FindDescendant(FinishPointName) is { } point)
        {
            var agent = target.GetBehaviour<NavigationAgent>();
            if (agent is not null)
            {
                agent.Warp(point.Position);
            }
            else
            {
                target.Position = point.Position;
            }
            controller?.RotateObjectToward(target, Object);
        }
        if (controller is not null && controller.wave >= (Engine.Level().Definitions?.waves ?? 0))
        {
            (controller.levelObject?.Find(LastMoveName) ?? Object.FindDescendant(LastMoveName))?.SetActive(true);
        }
        ResetAttackTriggers();
        _knockingOut = true;
        Machine?.CrossFade(KnockOutState, 0.1f);
    }

    // A chained blow that would take the last enemy's last health becomes the knock-out.
    private bool TakesOverKillingBlow()
    {
        if (_knockingOut || !IsFinishingBlow())
        {
            return false;
        }
        KnockOut();
        return true;
    }

    protected override void AfterFixedStep()
    {
        if (!Mover.IsJumping)
        {
            return;
        }
        if (!Mover.IsGrounded)
        {
            early = true;
        }
        else if (early)
        {
            if (Engine.Level().Registry?.jumpParticle is { } dust && Engine.Level().Controller is { } controller)
            {
                controller.InstantiateObject(dust, Object);
            }
            Mover.IsJumping = false;
            early = false;
        }
    }
}
