using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Enemies.Ranged.Cast;

/// <summary>The registry entries of the ranged fight: the star, the blood burst and the sounds of stars and bows.</summary>
public static class RangedRegistry
{
    public static LevelAssets Fill(LevelAssets registry) => registry with
    {
        EnemyShuriken = RangedModels.Star,
        BloodEffect = RangedModels.Blood,
        KnifeHitSound = RangedSounds.Get(RangedSounds.KnifeHit),
        BowPullSound = RangedSounds.Get(RangedSounds.BowPull),
        BowFireSound = RangedSounds.Get(RangedSounds.BowFire),
        ArrowHitSound = RangedSounds.Get(RangedSounds.ArrowHit),
    };
}
