/*
 * Resolves sword and staff strokes in two timed steps raised by the strike animations.
 * Check4EnemyBlock comes shortly before the blow and offers an armed enemy its parry;
 * Check4SwordHit comes at the blow and accepts either a melee brain or an archer as target.
 * InstantiateSwordHitParticals then shows sparks for a parried cut, or blood, damage and a
 * reaction for a hit. Both blow methods read the enemy's AttackBlocked flag, so the order in which
 * it is read and cleared matters.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

// The sword cuts' impact checks: the parry chance before the cut, the hit or the parry at it.
public sealed partial class PlayerCombatInput
{
    public const float SwordReach = 2f;

    /// <summary>Where sword hit effects appear: the "ParticalPosition" child of the carried weapon.</summary>
    public SceneObject? ParticalPostion;

    public void Check4SwordHit(int reaction)
    {
        if (enemy is not { } target)
        {
            return;
        }
        float d;
        if (target.GetBehaviour<EnemyAI_2>() is { } brain)
        {
            // A melee enemy that is down or disabled ends the check here; the archer branch is
            // tried only for targets without a brain.
            if (!brain.CheckNockDownState() || !brain.Enabled)
            {
                return;
            }
            d = brain.distance;
        }
        else if (target.GetBehaviour<IArcherTarget>() is { } archer && !archer.IsInknowckDownState() && archer.Enabled)
        {
            d = archer.distance;
        }
        else
        {
            return;
        }
        // At exactly 2 the cut still lands, but IsFinishingBlow wants less than 2, so it stays an
        // ordinary hit.
        if (d > SwordReach || TakesOverKillingBlow())
        {
            return;
        }
        var r = Engine.Random.Range(0, 4);
        // Must run while AttackBlocked is still set: clearing the flag first would make a parried
        // cut draw blood and cost health.
        InstantiateSwordHitParticals(reaction);
        var registry = Engine.Level().Registry;
        if (target.GetBehaviour<ISwordParry>() is { AttackBlocked: true } parry)
        {
            // Spent here, so one parry doesn't also stop the next cut.
            parry.AttackBlocked = false;
            PlayAt(Vector3.Zero, PickAny(registry?.blockSounds));
            anim?.SetTrigger("TriggerRecoil");
            anim?.SetInt("RecoilID", 0);
            return;
        }
        PlayAt(Vector3.Zero, Pick(registry?.hurtSounds, r));
        PlayAt(Vector3.Zero, PickAny(registry?.swordHitSounds));
    }

    public void InstantiateSwordHitParticals(int reaction)
    {
        if (enemy is not { } target)
        {
            return;
        }
        var registry = Engine.Level().Registry;
        var at = ParticalPostion?.Position ?? target.Position;
        var parry = target.GetBehaviour<ISwordParry>();
        if (parry is { AttackBlocked: true })
        {
            if (registry?.SwordBlockParticals is { } sparks)
            {
                Engine.Spawn(sparks, at, Quaternion.Identity);
            }
            // A parried cut leaves the hit count, health and reactions untouched.
            return;
        }
        if (target.GetBehaviour<EnemyAI_2>() is { } brain)
        {
            brain.hitRecived++;
        }
        if (registry?.bloodEffect is { } blood)
        {
            // Parented to the enemy so the blood moves with it, keeping the pose it was spawned
            // in.
            Engine.Spawn(blood, at, Quaternion.Identity).SetParent(target, keepWorldPose: true);
        }
        if (target.GetBehaviour<EnemyHealth>() is { } health)
        {
            // The amount comes from the enemy's own health component, not from the weapon.
            health.ApplyDemage(health.otherToThis_unMountDeamge);
        }
        if (parry is not null)
        {
            StartRoutine(parry.Sword_Reactions(reaction));
        }
        else
        {
            target.GetBehaviour<IArcherTarget>()?.PlayHitReactions();
        }
    }

    public void Check4EnemyBlock(int reaction)
    {
        if (enemy is not { } target || target.GetBehaviour<IArcherTarget>() is not null)
        {
            return;
        }
        if (target.GetBehaviour<EnemyAI_2>() is not { Enabled: true } brain || !brain.CheckNockDownState() || brain.distance > SwordReach)
        {
            return;
        }
        if (target.GetBehaviour<ISwordParry>() is { checkForBlock: true } parry
            && target.GetBehaviour<EnemySettings>() is { enemyType: not EnemySettings.EnemyType.Unarmed })
        {
            parry.Check4Block(reaction);
            // One chance per arming: later strokes skip the parry until checkForBlock is set
            // again.
            parry.checkForBlock = false;
        }
    }
}
