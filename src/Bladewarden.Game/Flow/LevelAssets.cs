using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The level's shared assets: display names, sounds, effect templates, character and dropped-weapon
/// templates and animation sets. Filled once by the scene's registry builder; see <see cref="AssetRegistry"/>.
/// </summary>
public sealed record LevelAssets
{
    /// <summary>Every template held, alone or in a list (read once when the level starts, to warm the pools).</summary>
    public IEnumerable<Template> Templates()
    {
        foreach (var property in typeof(LevelAssets).GetProperties())
        {
            switch (property.GetValue(this))
            {
                case Template template:
                    yield return template;
                    break;
                case IEnumerable<Template> templates:
                    foreach (var each in templates)
                    {
                        yield return each;
                    }
                    break;
            }
        }
    }

    /// <summary>Display names of the player characters, in catalogue order.</summary>
    public IReadOnlyList<string> PlayerNames { get; init; } = [];

    /// <summary>Display names given to enemies when they start.</summary>
    public IReadOnlyList<string> EnemyNames { get; init; } = [];

    /// <summary>The throw of an enemy shuriken.</summary>
    public AudioClip? WhooshSound { get; init; }

    /// <summary>The hit sounds of the player's unarmed strikes, by strike.</summary>
    public IReadOnlyList<AudioClip> PunchHitSounds1 { get; init; } = [];

    public IReadOnlyList<AudioClip> PunchHitSounds2 { get; init; } = [];

    public IReadOnlyList<AudioClip> PunchHitSounds3 { get; init; } = [];

    /// <summary>An enemy hitting the ground.</summary>
    public AudioClip? EnemyDropSound { get; init; }

    public AudioClip? HeavyHitSound1 { get; init; }

    /// <summary>The ground impact of the player's start pose.</summary>
    public AudioClip? HeavyHitSound2 { get; init; }

    public AudioClip? HeavyHitSound3 { get; init; }

    /// <summary>Hurt cries, male.</summary>
    public IReadOnlyList<AudioClip> MaleHurtSounds { get; init; } = [];

    public AudioClip? EnemyDeathSound { get; init; }

    /// <summary>Death of a male player character.</summary>
    public AudioClip? PlayerDeathSound { get; init; }

    /// <summary>A shuriken hitting the player.</summary>
    public AudioClip? KnifeHitSound { get; init; }

    /// <summary>The player's shout in the start pose and in a sword combo.</summary>
    public AudioClip? MaleStartShout { get; init; }

    public AudioClip? MaleSecondStartShout { get; init; }

    /// <summary>An enemy blocking.</summary>
    public AudioClip? EnemyBlockSound { get; init; }

    public AudioClip? HealthGainSound { get; init; }

    public AudioClip? SuperPunchSound { get; init; }

    /// <summary>The female variant of the start shout.</summary>
    public AudioClip? FemaleStartShout { get; init; }

    public AudioClip? FemaleSuperPunchSound { get; init; }

    public IReadOnlyList<AudioClip> FemaleHurtSounds { get; init; } = [];

    /// <summary>Death of a female player character.</summary>
    public AudioClip? FemalePlayerDeathSound { get; init; }

    /// <summary>Sword blocks; one is picked at random.</summary>
    public IReadOnlyList<AudioClip> SwordBlockSounds { get; init; } = [];

    public IReadOnlyList<AudioClip> SwordHitSounds { get; init; } = [];

    /// <summary>A wave of enemies is cleared.</summary>
    public AudioClip? WaveEndSound { get; init; }

    /// <summary>A wave of enemies starts.</summary>
    public AudioClip? WaveStartSound { get; init; }

    /// <summary>A knock-out that does not end the level.</summary>
    public AudioClip? KnockoutSound { get; init; }

    /// <summary>The knock-out that ends the level.</summary>
    public AudioClip? KnockoutWinSound { get; init; }

    /// <summary>The body hit of the player's start pose.</summary>
    public AudioClip? StartBodyHitSound { get; init; }

    public AudioClip? BowPullSound { get; init; }

    public AudioClip? BowFireSound { get; init; }

    public AudioClip? ArrowHitSound { get; init; }

    /// <summary>Blood burst on arrow, shuriken and sword hits.</summary>
    public Template? BloodEffect { get; init; }

    /// <summary>Dust where an enemy falls.</summary>
    public Template? DustEffect { get; init; }

    /// <summary>The ground impact of the player's start pose.</summary>
    public Template? StartGroundHitEffect { get; init; }

    /// <summary>The player's unarmed hit effect.</summary>
    public Template? PunchHitEffect { get; init; }

    public Template? BlockSparksEffect { get; init; }

    /// <summary>The hit effect on the sword fighter.</summary>
    public Template? EnemyHitEffect { get; init; }

    public Template? PowerHitEffect { get; init; }

    public Template? SwordHitEffect { get; init; }

    public Template? SwordBlockEffect { get; init; }

    public Template? JumpEffect { get; init; }

    public Template? PlayerShuriken { get; init; }

    public Template? EnemyShuriken { get; init; }

    public Template? HealthPickup { get; init; }

    /// <summary>The objects spawned when the player drops a weapon: one per model of the kind, in model order.</summary>
    public IReadOnlyList<Template> DroppedSwords { get; init; } = [];

    public IReadOnlyList<Template> DroppedStaffs { get; init; } = [];

    public IReadOnlyList<Template> DroppedTorches { get; init; } = [];

    public IReadOnlyList<Template> DroppedHammers { get; init; } = [];

    public IReadOnlyList<Template> DroppedAxes { get; init; } = [];

    /// <summary>The player character templates, in catalogue order.</summary>
    public IReadOnlyList<Template> PlayerTemplates { get; init; } = [];

    /// <summary>The weapon pickups dead enemies leave.</summary>
    public IReadOnlyList<Template> WeaponPickups { get; init; } = [];

    public AnimationController? EnemySwordAnimations { get; init; }

    public AnimationController? EnemyUnarmedAnimations { get; init; }

    /// <summary>The enemies' staff set, also the torch set of every player character but the first.</summary>
    public AnimationController? EnemyStaffAnimations { get; init; }

    public AnimationController? MutantAnimations { get; init; }

    /// <summary>The player's sword, hammer and axe set.</summary>
    public AnimationController? PlayerSwordAnimations { get; init; }

    public AnimationController? PlayerUnarmedAnimations { get; init; }

    public AnimationController? PlayerStaffAndTorchAnimations { get; init; }
}
