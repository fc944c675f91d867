/*
 * Resolves an enemy strike at its moment of impact. Check4Hit drops the strike when the player is
 * beyond reach or already in a knockdown, and otherwise follows one of two paths. A blocked strike
 * shows its effects and makes this enemy recoil; a landed one makes the player react, starts the
 * CheckForknockdown routine and ends in ApplyForce. That routine relies on hitCount and knockdown,
 * which SetWaitFalse changes as each attack begins and cools down.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Collections;
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

// An enemy strike reaching the player: block or hit, effects, push, damage and his knockdown.
public sealed partial class EnemyAI_2
{
    private const float PlayerFade = 0.01f;
    private const float RecoilFade = 0.2f;
    private const int KnockdownFloor = 5;
    private const float PlayerDownTime = 1f;

    /// <summary>
    /// Indexed by the number of the strike's hitReactions, so the order must follow that enum's
    /// values: 2 picks Sword_Hit_L_1.
    /// </summary>
    private static readonly string[] ReactionStates = ["Hit1", "Hit2", "Sword_Hit_L_1", "Sword_Hit_C_1", "Sword_Hit_R_2"];
    /// <summary>
    /// With a single entry, 0 is the only blockReaction value that can be indexed.
    /// </summary>
    private static readonly string[] BlockStates = ["Recoil"];

    /// <summary>The strike's moment of impact, called by the attack animation with its hit description.</summary>
    public void Check4Hit(EnemyHit enemyHit)
    {
        var input = Engine.Level().PlayerInput;
        if (enemySettings is null || input is null || input.isInknockDownState() || distance > enemySettings.attackingDistance)
        {
            return;
        }
        var at = GetPosition(enemyHit.hitPosition);
        // A strike with canBlock false lands even while the player holds his block.
        if (!enemyHit.canBlock || !input.isBlocking)
        {
            input.anim?.CrossFade(ReactionStates[(int)enemyHit.hitReactions], PlayerFade);
            SpawnAt(enemyHit.hitParticales, at);
            PlayAt(at, enemyHit.hitSound);
            PlayAt(at, IsFemale(input.Object) ? enemyHit.femaleHurtSound : enemyHit.hurtSound);
            StartRoutine(CheckForknockdown());
            ApplyForce(enemyHit.demage);
            return;
        }
        SpawnAt(enemyHit.blockParticales, at);
        PlayAt(at, enemyHit.blockSound);
        anim?.CrossFade(BlockStates[(int)enemyHit.blockReaction], RecoilFade);
    }

    /// <summary>Where the striking limb is: its first marker on the enemy or below it; the origin for anything else.</summary>
    public Vector3 GetPosition(HitPosition hitPosition)
    {
        SceneObject? limb = hitPosition switch
        {
            HitPosition.LeftHand => GetBehaviourInChildren<leftHand>()?.Object,
            HitPosition.RightHand => GetBehaviourInChildren<rightHand>()?.Object,
            HitPosition.LeftFoot => GetBehaviourInChildren<leftFoot>()?.Object,
            HitPosition.RightFoot => GetBehaviourInChildren<rightFoot>()?.Object,
            _ => null,
        };
        return limb?.Position ?? Vector3.Zero;
    }

    /// <summary>Shoves the player away and up, then takes the strike's damage from him.</summary>
    public void ApplyForce(int demage)
    {
        var player = Engine.Level().Controller?.player;
        if (player is null)
        {
            return;
        }
        var away = player.Position - Object.Position;
        // Normalizing a near-zero vector would give NaN, so a player on the same spot gets no
        // sideways push. Height is dropped only after normalizing, which weakens the shove on a
        // slope: an offset of (3, 4, 0) becomes (0.6, 0, 0), and a force of 100 pushes with 60.
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.Zero;
        direction.Y = 0f;
        Shove.Impulse(player, direction * force);
        Shove.Impulse(player, player.Up * force);
        // A player object without PlayerHealth is still pushed but loses nothing.
        player.GetBehaviour<PlayerHealth>()?.ApplyDemage(demage);
    }

    /// <summary>A landed series-ending strike floors a player who has more than 5 points; at 0 he dies.</summary>
    public IEnumerator CheckForknockdown()
    {
        var health = Engine.Level().Controller?.player?.GetBehaviour<PlayerHealth>();
        var player = Engine.Level().PlayerInput?.anim;
        if (health is null || player is null)
        {
            yield break;
        }
        // SetWaitFalse counts attacks begun, not strikes landed, and holds knockdown true only
        // during a series-ending cool-down. With hitCount 4 and knockdown set, 6 points lets him
        // fall while 5 does not.
        if (hitCount > 3 && knockdown && health.health > KnockdownFloor)
        {
            player.CrossFade("KnockDown", 0f);
            hitCount = 0;
            yield return WaitSeconds(PlayerDownTime);
            // Health is read again because he may have lost his last points during the wait; he
            // then stays down.
            if (health.health > 0)
            {
                player.SetTrigger("standingUp");
            }
            yield break;
        }
        if (health.health == 0)
        {
            player.CrossFade("Death", 0f);
        }
    }

    private static bool IsFemale(SceneObject player) =>
        player.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);

    private void SpawnAt(Template? effect, Vector3 at)
    {
        if (effect is not null)
        {
            Engine.Spawn(effect, at, Quaternion.Identity);
        }
    }

    private void PlayAt(Vector3 at, AudioClip? clip) => Engine.Level().Controller?.AddAudio(at, clip);
}
