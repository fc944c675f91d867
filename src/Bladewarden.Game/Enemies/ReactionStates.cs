namespace Bladewarden.Game.Enemies;

/// <summary>The animation states the strike reactions play, spelt as the animations spell them.</summary>
public static class ReactionStates
{
    /// <summary>The player's state for a landed strike.</summary>
    public static string Of(HitReaction reaction) => reaction switch
    {
        HitReaction.Hit1 => "Hit1",
        HitReaction.Hit2 => "Hit2",
        HitReaction.SwordHitLeft => "Sword_Hit_L_1",
        HitReaction.SwordHitCentre => "Sword_Hit_C_1",
        HitReaction.SwordHitRight => "Sword_Hit_R_2",
        _ => throw new ArgumentOutOfRangeException(nameof(reaction), reaction, "no such hit reaction"),
    };

    /// <summary>The striking enemy's state when its strike is blocked.</summary>
    public static string Of(BlockReaction reaction) => reaction switch
    {
        BlockReaction.Recoil => "Recoil",
        _ => throw new ArgumentOutOfRangeException(nameof(reaction), reaction, "no such block reaction"),
    };
}
