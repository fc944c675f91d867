/*
 * Checks how the player's mover turns input into motion: facing with and without strafing,
 * movement relative to a view, jumping, landing and outside pushes. Tests set a touch axis or
 * press a button, run the scene for a while and read position, facing and flags. Movement is
 * compared with loose bounds because the mover speeds up and slows down gradually. For landings,
 * an input subclass watches the mover after each fixed step and clears the jump flag itself.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Controller;

public sealed class PlayerMoverTests
{
    private readonly ControllerScene _scene = new();

    [Theory]
    [InlineData(false, 1f, 0f)] // free: turns to where it goes
    [InlineData(true, 0f, -1f)] // strafing: keeps facing the view and sidesteps
    public void Strafing_on_and_off_changes_the_facing_of_a_sideways_move(bool strafing, float faceX, float faceZ)
    {
        var input = _scene.Player();
        _scene.Steps(1);
        input.Mover.SetStrafing(strafing);

        _scene.Engine.Input.SetTouchAxis(ControllerInputs.Horizontal, 1f);
        _scene.Seconds(1f);

        var facing = input.Object.Forward;
        Assert.Equal(faceX, facing.X, 0.05f);
        Assert.Equal(faceZ, facing.Z, 0.05f);
        // Both modes must really travel along +X, so that the facing check is not met by a player
        // who stands still.
        Assert.True(input.Object.Position.X > 2f, $"moved to {input.Object.Position}");
    }

    [Fact]
    public void Strafing_with_a_target_faces_the_target()
    {
        var input = _scene.Player();
        var target = _scene.Engine.CreateObject("Target");
        target.Position = new Vector3(5f, 0f, 0f);
        input.Mover.StrafeTarget = target;
        input.Mover.SetStrafing(true);

        _scene.Seconds(0.5f);

        // The target lies straight along +X from the origin, so a forward X of 1 means facing it
        // exactly.
        Assert.Equal(1f, input.Object.Forward.X, 0.02f);
    }

    [Fact]
    public void The_strafing_button_toggles_strafing()
    {
        var input = _scene.Player();
        _scene.Steps(1);

        _scene.Press(ControllerInputs.Strafe);
        _scene.Steps(1);
        Assert.True(input.Mover.IsStrafing);

        _scene.Press(ControllerInputs.Strafe);
        _scene.Steps(1);
        Assert.False(input.Mover.IsStrafing);
    }

    [Fact]
    public void Movement_follows_the_view_and_the_lock_stops_it()
    {
        var input = _scene.Player();
        var view = _scene.Engine.CreateObject("View");
        // A yaw of -90° turns the default forward -Z into +X, so pushing the stick forward must
        // move the player along X and hardly along Z.
        view.Rotation = Orientation.FromEulerDegrees(0f, -90f, 0f); // looking along +X
        input.Mover.View = view;
        _scene.Engine.Input.SetTouchAxis(ControllerInputs.Vertical, 1f);

        _scene.Seconds(1f);
        var moved = input.Object.Position;
        Assert.True(moved.X > 2f && MathF.Abs(moved.Z) < 0.1f, $"moved to {moved}");

        input.Mover.LockMovement = true;
        _scene.Seconds(1f);
        // The lock cuts the input, not the speed already gained, hence the allowance of half a
        // unit.
        Assert.True(Vector3.Distance(moved, input.Object.Position) < 0.5f, "a locked mover only coasts to a stop");
    }

    [Fact]
    public void A_jump_raises_the_flag_at_take_off_leaves_the_ground_and_its_landing_is_seen()
    {
        var input = _scene.Player<LandingEffectInput>();
        _scene.Seconds(0.2f);
        Assert.True(input.Mover.IsGrounded);

        _scene.Press(ControllerInputs.Jump);
        // The frame of the press only notes the request; the take-off comes with the next step,
        // where the flag rises and the ground contact ends together.
        Assert.False(input.Mover.IsJumping);
        _scene.Steps(1);
        Assert.True(input.Mover.IsJumping);
        Assert.False(input.Mover.IsGrounded);

        _scene.Seconds(1.5f);
        Assert.True(input.HighestY > 0.5f, $"rose to {input.HighestY}");
        Assert.Equal(1, input.Landings);
        Assert.True(input.Mover.IsGrounded);
        // The flag is down because LandingEffectInput cleared it on landing.
        Assert.False(input.Mover.IsJumping);
    }

    [Fact]
    public void Walking_about_without_a_jump_shows_no_landing()
    {
        var input = _scene.Player<LandingEffectInput>();
        _scene.Engine.Input.SetTouchAxis(ControllerInputs.Vertical, 1f);

        _scene.Seconds(1f);

        // Ground contact alone must not count as a landing; that needs the jump flag, which
        // walking leaves down.
        Assert.Equal(0, input.Landings);
    }

    [Fact]
    public void A_push_sets_the_velocity_and_the_input_takes_over_again()
    {
        var input = _scene.Player();
        _scene.Seconds(0.2f);

        input.Mover.SetVelocity(new Vector3(6f, 0f, 0f));
        _scene.Steps(1);
        // One step of slowing down may take some of the pushed 6 units per second, but not most of
        // it.
        Assert.True(input.Mover.Velocity.X > 4f);

        _scene.Seconds(1f);
        // With no stick held, the input's target speed is zero, so the push dies out within the
        // second.
        Assert.True(input.Mover.Velocity.Length() < 0.1f, $"still moving at {input.Mover.Velocity}");
        Assert.True(input.Object.Position.X > 0.3f);
    }

    [Fact]
    public void No_second_jump_starts_in_the_air()
    {
        var input = _scene.Player();
        var jumps = 0;
        input.Mover.JumpStarted += _ => jumps++;
        _scene.Seconds(0.2f);

        _scene.Press(ControllerInputs.Jump);
        // Short enough that the player is still in the air at the second press.
        _scene.Seconds(0.2f);
        _scene.Press(ControllerInputs.Jump);
        _scene.Seconds(0.2f);

        Assert.Equal(1, jumps);
    }

    /// <summary>A landing effect written the way the game writes it, after the mover's fixed step.</summary>
    private sealed class LandingEffectInput : MeleeCombatInput
    {
        /// <summary>
        /// True once the jump has been seen off the ground. Without it, a step with the flag up but
        /// the feet still on the ground would pass for a landing.
        /// </summary>
        private bool _early;

        public int Landings { get; private set; }

        public float HighestY { get; private set; }

        protected override void AfterFixedStep()
        {
            HighestY = MathF.Max(HighestY, Object.Position.Y);
            if (Mover.IsJumping && !Mover.IsGrounded)
            {
                _early = true;
            }
            if (Mover.IsJumping && Mover.IsGrounded && _early)
            {
                Landings++;
                // Clearing the flag here keeps the following grounded steps from counting the same
                // landing again.
                Mover.IsJumping = false;
                _early = false;
            }
        }
    }
}
