/*
 * Fill takes a level's asset registry and returns a copy with the enemy and player-death entries
 * set, drawing on the sound, effect, animation and weapon classes. Dropped supplies the pickup
 * list for each of the five weapon groups.
 */
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player.Cast;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>The registry entries the enemies and the player's health read: names, voices, effects, animation sets, pickups.</summary>
public static class EnemyRegistry
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Brann Okoro", "Tiller Vash", "Mako Dunmere", "Ivo Sarrik", "Gruff Penhallow",
        "Dace Molvan", "Orrin Kettle", "Sable Ruskin", "Jory Falk", "Hesk Annarby",
    ];

    // The pickups of a kind's models, in model order: what the player's dropped weapons lie as.
    private static List<Template> Dropped(string group)
    {
        // Stays empty, not null, when no model of the group has a pickup.
        var templates = new List<Template>();
        foreach (var model in WeaponModels.Of(group))
        {
            // A model without a pickup is skipped and leaves no gap, so list positions can differ
            // from model indexes: if only model 1 of 0, 1 and 2 lacks one, model 2's pickup sits
            // at position 1.
            if (EnemyWeapons.PickupOf(group, model.Index) is { } pickup)
            {
                templates.Add(pickup);
            }
        }
        return templates;
    }

    /// <summary>
    /// The registry passed in is left unchanged, so the caller must keep the returned one; entries
    /// not named here carry over as they were.
    /// </summary>
    public static LevelAssets Fill(LevelAssets registry)
    {
        var grunt = CombatSounds.Get(CombatSounds.Grunt);
        var cry = CombatSounds.Get(CombatSounds.Cry);
        // The grunt fills three of the four male places and the shout one. Reading the unarmed,
        // staff and sword sets builds those controllers if nothing has asked for them yet.
        return registry with
        {
            EnemyNames = [.. Names],
            MaleHurtSounds = [grunt, GameSounds.Get(GameSounds.Shout), grunt, grunt],
            FemaleHurtSounds = [cry],
            EnemyDeathSound = CombatSounds.Get(CombatSounds.Groan),
            PlayerDeathSound = CombatSounds.Get(CombatSounds.Groan),
            FemalePlayerDeathSound = CombatSounds.Get(CombatSounds.FemaleGroan),
            EnemyDropSound = CombatSounds.Get(CombatSounds.Thud),
            DustEffect = CombatEffects.Dust,
            BlockSparksEffect = CombatEffects.BlockSparks,
            EnemyHitEffect = CombatEffects.Impact,
            EnemyUnarmedAnimations = EnemyAnimations.Unarmed,
            EnemyStaffAnimations = EnemyAnimations.Staff,
            EnemySwordAnimations = EnemyAnimations.Sword,
            MutantAnimations = HeavyAnimations.Mutant,
            WeaponPickups = EnemyWeapons.LyingPickups,
            DroppedSwords = Dropped(GameNames.Weapons.Sword),
            DroppedStaffs = Dropped(GameNames.Weapons.Staff),
            DroppedTorches = Dropped(GameNames.Weapons.Torch),
            DroppedHammers = Dropped(GameNames.Weapons.Hammer),
            DroppedAxes = Dropped(GameNames.Weapons.Axe),
        };
    }
}
