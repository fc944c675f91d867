#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Player;

// What the enemies read of the player: his animation, its state records and his special poses.
public sealed partial class PlayerCombatInput
{
    private static readonly string[] SpecialPoses =
    [
        "KnockDown", "StandingUp", "Dead", "Superpunch", "kick_ko", "SwordLastAttack1", "SwordLastAttack2",
        "A", "B", "C", "Sword_Hit_C_1", "SwordLastshot1", "LastShot", "Idle Turn Right", "Karate_Finish",
    ];

    public AnimationStateInfo stateInfo;
    public AnimationStateInfo stateInfo5;

    public AnimationStateMachine? anim => Machine;

    /// <summary>The player holds his block.</summary>
    public bool isBlocking => IsBlocking;

    /// <summary>True while the player lies, stands up, dies or performs a finishing move.</summary>
    public bool isInknockDownState()
    {
        foreach (var pose in SpecialPoses)
        {
            if (stateInfo5.IsName(pose))
            {
                return true;
            }
        }
        return false;
    }

    protected override void BeforeFixedStep()
    {
        RefreshStates();
        base.BeforeFixedStep();
    }

    /// <summary>Copies the current states of layer 0 and of the strike layer, layer 5.</summary>
    public void RefreshStates()
    {
        if (Machine is not { } machine)
        {
            return;
        }
        stateInfo = machine.GetCurrentStateInfo(0);
        stateInfo5 = machine.GetCurrentStateInfo(PlayerStrikeLayer.Index);
    }
}
