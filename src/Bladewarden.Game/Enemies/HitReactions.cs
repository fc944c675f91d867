namespace Bladewarden.Game.Enemies;

/// <summary>The player's reaction to a landed strike; each name is a state of the player's animation.</summary>
public enum HitReactions
{
    Hit1 = 0,
    Hit2 = 1,
    Sword_Hit_L_1 = 2,
    Sword_Hit_C_1 = 3,
    Sword_Hit_R_2 = 4,
}
