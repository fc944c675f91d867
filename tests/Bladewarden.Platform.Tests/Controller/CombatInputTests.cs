/*
 * Checks which input steps the combat input runs in a frame, in what order, and which of them a
 * melee lock or a jump suppresses. A subclass records each overridable step and then lets the base
 * do its work, so most tests compare a list of names for one frame. The player carries the scene's
 * attack controller, which lets the button tests follow a press as far as the animation state.
 * Each test first runs 0.2 seconds so that the player is settled on the ground.
 */
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Controller;

public sealed class CombatInputTests
{
    private readonly ControllerScene _scene = new();

    private OrderedInput Player()
    {
        var obj = _scene.Engine.CreateObject("Player");
        obj.AddBehaviour<AnimationStateMachine>(m => m.Controller = ControllerScene.AttackController());
        obj.AddBehaviour<CharacterMover>();
        obj.AddBehaviour<PlayerMover>();
        return obj.AddBehaviour<OrderedInput>();
    }

    [Fact]
    public void Input_runs_movement_then_weak_strong_block_and_the_games_own()
    {
        var input = Player();
        _scene.Seconds(0.2f);
        // Drops the steps recorded while settling, so the list holds exactly the next frame's
        // calls.
        input.Calls.Clear();

        _scene.Steps(1);

        Assert.Equal(["move", "weak", "strong", "block", "extra"], input.Calls);
    }

    [Fact]
    public void With_melee_locked_only_movement_is_read_and_attack_triggers_are_reset()
    {
        var input = Player();
        _scene.Seconds(0.2f);
        input.LockMeleeInput = true;
        // The trigger and the block are raised beforehand so that the later checks prove the
        // locked frame clears them, not merely that they were never set.
        input.Machine!.SetTrigger(ControllerParameters.WeakAttack);
        input.SetBlocking(true);
        input.Calls.Clear();

        _scene.Steps(1);

        Assert.Equal(["move"], input.Calls);
        Assert.False(input.Machine.IsTriggerSet(ControllerParameters.WeakAttack));
        Assert.False(input.IsBlocking);
    }

    [Fact]
    public void In_the_air_attacks_are_not_read()
    {
        var input = Player();
        _scene.Seconds(0.2f);
        _scene.Press(ControllerInputs.Jump);
        // The press already ran one frame; these two bring the player off the ground before the
        // recorded list is cleared.
        _scene.Steps(2);
        input.Calls.Clear();

        _scene.Steps(1);

        Assert.Equal(["move"], input.Calls);
    }

    [Fact]
    public void The_weak_attack_button_sets_the_attack_id_and_starts_the_attack()
    {
        var input = Player();
        input.Manager.UnarmedAttackId = 4;
        _scene.Seconds(0.2f);

        _scene.Press(ControllerInputs.WeakAttack);
        _scene.Steps(1);

        Assert.Equal(4, input.Machine!.GetInt(ControllerParameters.AttackId));
        Assert.Equal("Attack", input.Machine.GetCurrentStateInfo(0).Name);
        // Only about two frames of the one-second clip have passed here, long before its hit
        // window opens at 30 %, so attacking counts from entering the state.
        Assert.True(input.IsAttacking);
    }

    [Fact]
    public void The_held_block_button_blocks_and_reaches_the_manager()
    {
        var input = Player();
        _scene.Seconds(0.2f);

        // Unlike Press, which taps for a frame, this keeps the button down until it is set to
        // false.
        _scene.Engine.Input.SetTouchButton(ControllerInputs.Block, true);
        _scene.Steps(2);
        Assert.True(input.IsBlocking && input.Manager.IsBlocking);

        _scene.Engine.Input.SetTouchButton(ControllerInputs.Block, false);
        _scene.Steps(2);
        Assert.False(input.IsBlocking || input.Manager.IsBlocking);
    }

    /// <summary>
    /// Records before calling the base, so the order noted is the order of entry and the real
    /// behaviour still happens.
    /// </summary>
    private sealed class OrderedInput : MeleeCombatInput
    {
        public List<string> Calls { get; } = [];

        protected override void MoveInput()
        {
            Calls.Add("move");
            base.MoveInput();
        }

        protected override void WeakAttackInput()
        {
            Calls.Add("weak");
            base.WeakAttackInput();
        }

        protected override void StrongAttackInput()
        {
            Calls.Add("strong");
            base.StrongAttackInput();
        }

        protected override void BlockingInput()
        {
            Calls.Add("block");
            base.BlockingInput();
        }

        protected override void AdditionalMeleeInput() => Calls.Add("extra");
    }
}
