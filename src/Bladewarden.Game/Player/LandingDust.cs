using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Player;

/// <summary>The landing after a jump: dust thrown up once where the player comes down.</summary>
public sealed class LandingDust
{
    private readonly PlayerCombatInput _input;

    internal LandingDust(PlayerCombatInput input) => _input = input;

    /// <summary>The player left the ground after the jump started.</summary>
    public bool Airborne { get; private set; }

    /// <summary>Run after each physics step of the player's movement.</summary>
    public void Step()
    {
        var mover = _input.Mover;
        if (!mover.IsJumping)
        {
            return;
        }
        if (!mover.IsGrounded)
        {
            Airborne = true;
        }
        else if (Airborne)
        {
            var level = _input.Engine.Level();
            if (level.Registry?.jumpParticle is { } dust && level.Controller is { } controller)
            {
                controller.InstantiateObject(dust, _input.Object);
            }
            mover.IsJumping = false;
            Airborne = false;
        }
    }
}
