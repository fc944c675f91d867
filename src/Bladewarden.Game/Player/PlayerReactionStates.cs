using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Player;

/// <summary>The player's side of an enemy's strike or shot: the reactions, the knockdown and standing up, the death and the revive's stand-up, and the parries with a blade.</summary>
public static class PlayerReactionStates
{
    public const string StandingUpTrigger = "standingUp";

    /// <summary>The revive's stand-up from the death's face-down pose; near its end it wakes the enemies again.</summary>
    public const string ReviveStandUp = "StandUp@FromBelly";

    /// <summary>Normalized time of the stand-up's "EnableEnemies" event: the fighter is on his feet.</summary>
    public const float EnemiesWakeAt = 0.9f;

    private static readonly string[] Reactions = ["Hit1", "Hit2", "Sword_Hit_L_1", "Sword_Hit_C_1", "Sword_Hit_R_2"];

    /// <summary>Adds the states to the player's strike layer, ending back in its resting state, and the trigger to its controller.</summary>
    public static void AddTo(AnimationController controller, AnimationLayer layer)
    {
        controller.AddTrigger(StandingUpTrigger);
        var rest = layer.DefaultState!.Name;
        foreach (var name in Reactions)
        {
            layer.AddState(name, FighterClips.Get(name)).AddTransition(rest, 0.15f).AtExitTime(0.9f);
        }
        // The flinch from an arrow.
        layer.AddState(RangedClips.Flinch, RangedClips.Get(RangedClips.Flinch)).AddTransition(rest, 0.15f).AtExitTime(0.9f);
        layer.AddState("KnockDown", FighterClips.Get("KnockDown")).AddTransition("StandingUp", 0.25f).When(StandingUpTrigger);
        layer.AddState("StandingUp", FighterClips.Get("StandingUp")).AddTransition(rest, 0.25f).AtExitTime(0.95f);
        layer.AddState("Death", FighterClips.Get("Death"));
        layer.AddState(ReviveStandUp, FighterClips.Get(ReviveStandUp))
            .AddEvent(EnemiesWakeAt, nameof(PlayerCombatInput.EnableEnemies))
            .AddTransition(rest, 0.25f).AtExitTime(0.95f);
    }

    /// <summary>The parries with a blade a sword fighter's stroke fades the player to ("Sword_Block_Left1".."4", "Sword_Block_Right1".."4").</summary>
    public static void AddBladeParries(AnimationLayer layer)
    {
        var rest = layer.DefaultState!.Name;
        foreach (var name in WeaponClips.Names)
        {
            if (name.StartsWith("Sword_Block_", StringComparison.Ordinal))
            {
                layer.AddState(name, WeaponClips.Get(name)).AddTransition(rest, 0.15f).AtExitTime(0.9f);
            }
        }
    }
}
