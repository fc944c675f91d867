/*
 * Runs the enemy's step for a frame: it copies the animation state, measures the distance to the
 * target, then attacks in reach or moves. The copy comes first because the free and on-its-feet
 * tests read it rather than the animator. Moving turns the enemy and sets the agent's speed, and
 * its result decides whether the frame goes on to HoldRelease, which times the end of a hold set
 * by shurikenBool.
 */
#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

// The per-frame step: state copy, distance, attacking in reach, walking up or stepping back.
public sealed partial class EnemyAI_2
{
    private const float RotateFactor = 0.1f;
    private const float ShurikenHold = 2f;

    private static readonly string[] BusyStates = ["Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "Kick3", "Hit1", "Hit2"];
    private static readonly string[] DownStates = ["Died1", "Died2", "Died3", "StandingUp", "Death"];

    protected override void OnFrame()
    {
        if (anim is null || enemySettings is null)
        {
            return;
        }
        stateInfo = anim.GetCurrentStateInfo(0);
        if (Kind is not (EnemySettings.EnemyType.Mutant or EnemySettings.EnemyType.Boss))
        {
            ThisEnemyState();
        }
        var target = enemySettings.target;
        if (target is null)
        {
            HoldRelease();
            return;
        }
        distance = Vector3.Distance(Object.Position, target.Position);
        // A walk back goes on even within reach, so it takes the moving branch at any distance.
        if (distance <= enemySettings.attackingDistance && !walkBack)
        {
            if (enemySettings.targetType == EnemySettings.TargetType.Automatic)
            {
                if (target.CompareTag(GameNames.Tags.Player))
                {
                    AttackOnPlayer();
                }
                else
                {
                    AttackOnHorse();
                }
            }
        }
        else if (!Moving(target))
        {
            return;
        }
        HoldRelease();
    }

    /// <summary>
    /// Busy states and a running transition both count as not free; it reads the copied stateInfo,
    /// so that must be refreshed first.
    /// </summary>
    public void ThisEnemyState() =>
        thisEnemyState = !IsAny(stateInfo, BusyStates) && anim is not null && !anim.IsInTransition(0);

    /// <summary>True while the enemy is on its feet.</summary>
    public bool CheckNockDownState() => !IsAny(stateInfo, DownStates);

    /// <summary>Turns a tenth of the way toward the target in the horizontal plane.</summary>
    public void Rotate()
    {
        var target = enemySettings?.target;
        if (target is null)
        {
            return;
        }
        var direction = Orientation.Flat(target.Position - Object.Position);
        // Standing on the target's spot gives no direction, and normalizing a zero vector would
        // put NaN in the rotation.
        if (direction.LengthSquared() < 1e-8f)
        {
            return;
        }
        var wanted = Orientation.Look(Vector3.Normalize(direction));
        // Each call closes a tenth of the angle still left: 90 degrees off turns 9, then 8.1, so
        // the turn slows as it nears the target.
        Object.Rotation = Quaternion.Normalize(Quaternion.Slerp(Object.Rotation, wanted, RotateFactor));
    }

    // False when the walk-back destination was chosen, which ends the frame's step.
    private bool Moving(SceneObject target)
    {
        if (agent is null || anim is null)
        {
            return true;
        }
        if (!CheckNockDownState() || anim.IsInTransition(0) || shurikenBool)
        {
            // Speed stays zero only while this holds; the next free frame sets walkSpeed again
            // below.
            agent.Speed = 0f;
            return true;
        }
        Rotate();
        if (walkBack)
        {
            // The destination is picked before any arrival test, so RemainingDistance is not read
            // for the old path in that frame.
            if (!oneTime)
            {
                ChooseWalkBack();
                return false;
            }
            if (agent.RemainingDistance < ArrivedDistance && !oneTime1)
            {
                WalkBackArrived();
            }
        }
        else if (Engine.Level().Controller is not { DontMove: true })
        {
            agent.SetDestination(target.Position);
            anim.SetBool(walk, true);
            agent.UpdatePosition = true;
            agent.UpdateRotation = true;
        }
        agent.Speed = enemySettings!.walkSpeed;
        return true;
    }

    private void HoldRelease()
    {
        // shurikenBool2 marks the release as already scheduled, so later frames don't queue
        // another during the two seconds.
        if (shurikenBool && !shurikenBool2)
        {
            shurikenBool2 = true;
            CancelCalls(nameof(SetBoolTrue));
            CallAfter(nameof(Shuriken), ShurikenHold);
        }
    }

    public void Shuriken()
    {
        shurikenBool = false;
        shurikenBool2 = false;
    }
}
