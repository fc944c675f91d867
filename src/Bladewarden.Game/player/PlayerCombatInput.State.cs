#pragma warning disable IDE1006 // field and operation names are the content's contract names
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Player;

// What the enemies read of the player: his animation, its state records and his special poses.
public sealed partial class PlayerCombatInput
{
    /// <summary>The layer of the player's strikes and reactions: 5 when the controller has it, else the base layer.</summary>
    private const int StrikeLayer = 5;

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

    /// <summary>The layer read as layer 5: the player's strike layer, or layer 0 while his controller has only that one.</summary>
    public int strikeLayer => Machine is { LayerCount: > StrikeLayer } ? StrikeLayer : 0;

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

    /// <summary>Copies the current states of layer 0 and of the strike layer.</summary>
    public void RefreshStates()
    {
        if (Machine is not { } machine)
        {
            return;
        }
        stateInfo = machine.GetCurrentStateInfo(0);
        stateInfo5 = machine.GetCurrentStateInfo(strikeLayer);
    }
}
