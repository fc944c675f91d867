using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>The registry entries the enemies and the player's health read: names, voices, effects, animation sets, pickups.</summary>
public static class EnemyRegistry
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Brann Okoro", "Tiller Vash", "Mako Dunmere", "Ivo Sarrik", "Gruff Penhallow",
        "Dace Molvan", "Orrin Kettle", "Sable Ruskin", "Jory Falk", "Hesk Annarby",
    ];

    public static void Fill(DataScript registry)
    {
        var grunt = CombatSounds.Get(CombatSounds.Grunt);
        var cry = CombatSounds.Get(CombatSounds.Cry);
        registry.enemynames = [.. Names];
        registry.hurtSounds = [grunt, GameSounds.Get(GameSounds.Shout), grunt, grunt];
        registry._femaleHurtSound = [cry];
        registry.EnemyDeathSound = CombatSounds.Get(CombatSounds.Groan);
        registry.playerDeathSoundEffect = CombatSounds.Get(CombatSounds.Groan);
        registry._femaleDeathSound = CombatSounds.Get(CombatSounds.FemaleGroan);
        registry.dropClip = CombatSounds.Get(CombatSounds.Thud);
        registry.dustEffect = CombatEffects.Dust;
        registry.blockParticle = CombatEffects.BlockSparks;
        registry.enemyHitParticals = CombatEffects.Impact;
        registry.UnarmedAnimator = EnemyAnimations.Unarmed;
        registry.BuntAnimator = EnemyAnimations.Staff;
        registry.weapons = [.. EnemyWeapons.Pickups];
    }
}
