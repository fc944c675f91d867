using Bladewarden.Game.Content.Sounds;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>The hit descriptions of the punch-and-kick attack, one per strike clip.</summary>
public static class EnemyStrikes
{
    public static readonly EnemyHit Jab = Hit("Jab", HitPosition.LeftHand, HitReactions.Hit1, 5);
    public static readonly EnemyHit Cross = Hit("Cross", HitPosition.RightHand, HitReactions.Hit2, 6);
    public static readonly EnemyHit Uppercut = Hit("Uppercut", HitPosition.RightHand, HitReactions.Hit2, 7);
    public static readonly EnemyHit FrontKick = Hit("FrontKick", HitPosition.RightFoot, HitReactions.Hit1, 7);
    public static readonly EnemyHit Roundhouse = Hit("Roundhouse", HitPosition.RightFoot, HitReactions.Hit2, 8);

    private static EnemyHit Hit(string name, HitPosition limb, HitReactions reaction, int damage) => new()
    {
        name = name,
        hitPosition = limb,
        hitParticales = CombatEffects.Impact,
        blockParticales = CombatEffects.BlockSparks,
        hitSound = GameSounds.Get(GameSounds.Punch),
        hurtSound = CombatSounds.Get(CombatSounds.Grunt),
        femaleHurtSound = CombatSounds.Get(CombatSounds.Cry),
        blockSound = GameSounds.Get(GameSounds.Clang),
        hitReactions = reaction,
        blockReaction = BlockReaction.Recoil,
        force = 100f,
        canBlock = true,
        demage = damage,
    };
}
