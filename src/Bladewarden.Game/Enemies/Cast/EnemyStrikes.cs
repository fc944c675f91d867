using Bladewarden.Game.Content.Sounds;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>The hit descriptions of the punch-and-kick attack, the heavy fighters' blows and the staff strokes, one per strike clip.</summary>
public static class EnemyStrikes
{
    public static readonly EnemyHit Jab = Hit("Jab", StrikeLimb.LeftHand, HitReaction.Hit1, 5);
    public static readonly EnemyHit Cross = Hit("Cross", StrikeLimb.RightHand, HitReaction.Hit2, 6);
    public static readonly EnemyHit Uppercut = Hit("Uppercut", StrikeLimb.RightHand, HitReaction.Hit2, 7);
    public static readonly EnemyHit FrontKick = Hit("FrontKick", StrikeLimb.RightFoot, HitReaction.Hit1, 7);
    public static readonly EnemyHit Roundhouse = Hit("Roundhouse", StrikeLimb.RightFoot, HitReaction.Hit2, 8);

    // The staff strokes land where the weapon meets the player; no block stops them.
    public static readonly EnemyHit StaffSwing = Hit("StaffSwing", StrikeLimb.RightHand, HitReaction.Hit1, 4);
    public static readonly EnemyHit StaffThrust = Hit("StaffThrust", StrikeLimb.RightHand, HitReaction.Hit2, 4);
    public static readonly EnemyHit StaffOverhead = Hit("StaffOverhead", StrikeLimb.RightHand, HitReaction.Hit2, 5);

    // The heavy fighters' blows: slower to come, harder when they land.
    public static readonly EnemyHit Smash = Hit("Smash", StrikeLimb.RightHand, HitReaction.Hit2, 8);
    public static readonly EnemyHit Maul = Hit("Maul", StrikeLimb.RightHand, HitReaction.Hit1, 7);
    public static readonly EnemyHit Stamp = Hit("Stamp", StrikeLimb.RightFoot, HitReaction.Hit2, 8);

    private static EnemyHit Hit(string name, StrikeLimb limb, HitReaction reaction, int damage) => new()
    {
        Name = name,
        Limb = limb,
        HitEffect = CombatEffects.Impact,
        BlockEffect = CombatEffects.BlockSparks,
        HitSound = GameSounds.Get(GameSounds.Punch),
        HurtSound = CombatSounds.Get(CombatSounds.Grunt),
        FemaleHurtSound = CombatSounds.Get(CombatSounds.Cry),
        BlockSound = GameSounds.Get(GameSounds.Clang),
        PlayerReaction = reaction,
        BlockReaction = BlockReaction.Recoil,
        CanBlock = true,
        Damage = damage,
    };
}
