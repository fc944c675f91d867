using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// The player's melee input on top of movement. Each frame: movement input, then, while
/// <see cref="MeleeConditions"/> hold and <see cref="LockMeleeInput"/> is clear, weak attack,
/// strong attack, block and <see cref="AdditionalMeleeInput"/>; otherwise the attack
/// triggers are reset and blocking is cleared. Each fixed step the melee animation update
/// runs before the mover (<see cref="BeforeFixedStep"/>).
/// </summary>
public class MeleeCombatInput : ThirdPersonInput
{
    private HealthComponent? _health;

    public MeleeManager Manager { get; private set; } = null!;

    /// <summary>The character's health, found on the object (also when added after this input).</summary>
    public HealthComponent? Health => _health ??= GetBehaviour<HealthComponent>();

    /// <summary>The block is held (and not attacking).</summary>
    public bool IsBlocking { get; private set; }

    /// <summary>While set, no attack or block is read.</summary>
    public bool LockMeleeInput { get; set; }

    /// <summary>A hit reaction is playing; set by the game or by reaction states.</summary>
    public bool IsReacting { get; set; }

    public bool IsAttacking => Manager.IsAttacking;

    /// <summary>Grounded, not reacting, alive.</summary>
    protected virtual bool MeleeConditions => Mover.IsGrounded && !IsReacting && Health?.IsDead != true;

    protected override bool HoldMovement => IsAttacking;

    protected internal override void OnCreated()
    {
        base.OnCreated();
        Manager = GetBehaviour<MeleeManager>() ?? Object.AddBehaviour<MeleeManager>();
        Mover.TakesRootMotion = () => IsAttacking || IsReacting;
    }

    protected override void InputHandle()
    {
        base.InputHandle();
        if (MeleeConditions && !LockMeleeInput)
        {
            WeakAttackInput();
            StrongAttackInput();
            BlockingInput();
            AdditionalMeleeInput();
        }
        else
        {
            ResetAttackTriggers();
            SetBlocking(false);
        }
    }

    protected virtual void WeakAttackInput()
    {
        if (Input.GetButtonDown(ControllerInputs.WeakAttack))
        {
            TriggerWeakAttack();
        }
    }

    protected virtual void StrongAttackInput()
    {
        if (Input.GetButtonDown(ControllerInputs.StrongAttack))
        {
            TriggerStrongAttack();
        }
    }

    protected virtual void BlockingInput() => SetBlocking(Input.GetButton(ControllerInputs.Block) && !IsAttacking);

    /// <summary>The game's own melee input (combos), read last while attacks are allowed.</summary>
    protected virtual void AdditionalMeleeInput() { }

    /// <summary>"AttackID" from the right-hand weapon, then the trigger "WeakAttack".</summary>
    public void TriggerWeakAttack()
    {
        Machine?.SetInt(ControllerParameters.AttackIdHash, Manager.AttackId);
        Machine?.SetTrigger(ControllerParameters.WeakAttackHash);
    }

    public void TriggerStrongAttack()
    {
        Machine?.SetInt(ControllerParameters.AttackIdHash, Manager.AttackId);
        Machine?.SetTrigger(ControllerParameters.StrongAttackHash);
    }

    public void ResetAttackTriggers()
    {
        Machine?.ResetTrigger(ControllerParameters.WeakAttackHash);
        Machine?.ResetTrigger(ControllerParameters.StrongAttackHash);
    }

    public void SetBlocking(bool blocking)
    {
        IsBlocking = blocking;
        Manager.IsBlocking = blocking;
    }

    /// <summary>Runs the melee animation update; subclasses overriding it call the base.</summary>
    protected override void BeforeFixedStep() => UpdateMeleeAnimations();

    /// <summary>Hands the blocking flag to the animation.</summary>
    protected void UpdateMeleeAnimations() => Machine?.SetBool(ControllerParameters.IsBlockingHash, IsBlocking);
}
