/*
 * Resolves the player's punches and kicks when the strike animations' events call Check4Hit with
 * an attack number. That method tests the current enemy, finds the striking limb and lets a
 * killing blow on the last enemy turn into the knock-out kick. Otherwise InstantiateHitParticals
 * counts the hit, spawns the effect and applies the damage, and the sounds follow at the limb. The
 * enemy field is shared with the targeting code, so it must be picked before a strike lands.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

// The unarmed impact checks, called by the punches and kicks at the moment they land.
public sealed partial class PlayerCombatInput
{
    public const float UnarmedReach = 1.2f;

    /// <summary>The build index of the scene where the first level's fists hit twice as hard.</summary>
    public const int TrainingBuildIndex = 2;

    /// <summary>Always 0: attack 1 sets it and nothing else writes it.</summary>
    public int punchIndex;

    public void Check4Hit(int attack)
    {
        // Drawn ahead of the guards, so a miss also uses up one random number; moving it would
        // shift later draws.
        var r = Engine.Random.Range(0, 4);
        // CheckNockDownState is true while the enemy is on its feet. A distance of exactly 1.2
        // still hits.
        if (enemy?.GetBehaviour<EnemyAI_2>() is not { Enabled: true } brain || !brain.CheckNockDownState() || brain.distance > UnarmedReach)
        {
            return;
        }
        var registry = Engine.Level().Registry;
        var (limb, knockdown) = attack switch
        {
            1 => (LimbPosition<leftHand>(), false),
            2 => (LimbPosition<rightHand>(), false),
            3 => (LimbPosition<rightFoot>(), false),
            4 => (LimbPosition<rightFoot>(), true),
            5 => (LimbPosition<leftFoot>(), true),
            6 => (LimbPosition<leftFoot>(), false),
            7 => (LimbPosition<rightHand>(), true),
            _ => (Vector3.Zero, false),
        };
        // The range test comes first, so an unknown number can't start a knock-out. Once the kick
        // takes over, this strike deals no damage; the kick's own impact, attack 5, gets through
        // because _knockingOut is then set.
        if (attack is < 1 or > 7 || TakesOverKillingBlow())
        {
            return;
        }
        if (knockdown)
        {
            // Set before the hit is applied, so the flag is in place when the damage and the
            // knock-down routine run.
            brain.enemyKnockdown = true;
        }
        if (attack == 1)
        {
            punchIndex = 0;
        }
        InstantiateHitParticals(limb);
        // The state is read again after the damage: a kick that has put the enemy off its feet
        // plays no impact or hurt sound here.
        if (attack == 5 && !brain.CheckNockDownState())
        {
            return;
        }
        PlayAt(limb, ImpactSound(registry, attack));
        PlayAt(limb, Pick(registry?.hurtSounds, r));
    }

    public void InstantiateHitParticals(Vector3 position)
    {
        if (enemy is not { } target || target.GetBehaviour<EnemyAI_2>() is not { } brain)
        {
            return;
        }
        brain.hitRecived++;
        if (Engine.Level().Registry?.playerHitParticals_Unarmed is { } effect)
        {
            Engine.Spawn(effect, position, Quaternion.Identity);
        }
        target.GetBehaviour<EnemyHealth>()?.ApplyDemage(UnarmedDamage());
        StartRoutine(brain.CheckForknockdown2());
    }

    /// <summary>The fists' damage: doubled on the first level of the training scene, lighter for the heavy rigs.</summary>
    public int UnarmedDamage()
    {
        var heavy = Object.Name.StartsWith("Boss", StringComparison.Ordinal) || Object.Name.StartsWith("Player2Rig", StringComparison.Ordinal);
        var training = Engine.Prefs.GetInt(GameNames.Prefs.Level) == 1 && Engine.Scenes.ActiveIndex == TrainingBuildIndex;
        // Light rigs deal 10 in training and 5 elsewhere, heavy ones 5 and 3.
        return training ? (heavy ? 5 : 10) : (heavy ? 3 : 5);
    }

    private AudioClip? ImpactSound(DataScript? registry, int attack) => attack switch
    {
        1 => Pick(registry?.punchHit1, 0),
        2 => Pick(registry?.punchHit2, punchIndex),
        3 => Pick(registry?.punchHit2, 1),
        4 => Pick(registry?.punchHit3, 1),
        6 => Pick(registry?.punchHit1, 1),
        _ => Pick(registry?.punchHit3, punchIndex),
    };

    private Vector3 LimbPosition<T>() where T : class
    {
        // The marker type is only known to be a class, hence the cast; without a marker the
        // player's own position is used.
        var limb = GetBehaviourInChildren<T>() as Behaviour;
        return limb?.Object.Position ?? Object.Position;
    }

    /// <summary>Element i of a sound list, or nothing when the list is shorter.</summary>
    private static AudioClip? Pick(List<AudioClip>? list, int i) => list is not null && i >= 0 && i < list.Count ? list[i] : null;

    private AudioClip? PickAny(List<AudioClip>? list) => list is { Count: > 0 } ? list[Engine.Random.Range(0, list.Count)] : null;

    private void PlayAt(Vector3 position, AudioClip? clip) => Engine.Level().Controller?.AddAudio(position, clip);
}
