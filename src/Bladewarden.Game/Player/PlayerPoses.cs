using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Player;

/// <summary>
/// What the enemies read of the player's animation: the state of his strike layer, copied at
/// every physics step, and whether it is one of the special poses in which enemies leave him alone.
/// </summary>
public sealed class PlayerPoses
{
    private static readonly string[] SpecialPoses =
    [
        "KnockDown", "StandingUp", "Dead", "Superpunch", "kick_ko", "SwordLastAttack1", "SwordLastAttack2",
        "A", "B", "C", "Sword_Hit_C_1", "SwordLastshot1", "LastShot", "Idle Turn Right", "Karate_Finish",
    ];

    internal PlayerPoses()
    {
    }

    /// <summary>The strike layer's state at the last refresh.</summary>
    public AnimationStateInfo StrikeLayer { get; private set; }

    /// <summary>True while the player lies, stands up, dies or performs a finishing move.</summary>
    public bool IsSpecial()
    {
        foreach (var pose in SpecialPoses)
        {
            if (StrikeLayer.IsName(pose))
            {
                return true;
            }
        }
        return false;
    }

    internal void Refresh(AnimationStateMachine machine) => StrikeLayer = machine.GetCurrentStateInfo(PlayerStrikeLayer.Index);
}
