#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Numerics;

namespace Bladewarden.Game.Enemies;

// Stepping back: the destination, the arrival, the throws from there and the pause before coming on again.
public sealed partial class EnemyAI_2
{
    private const float ArrivedDistance = 0.2f;
    private const float WalkBackPause = 2f;

    private Predicate<Vector3>? _reachable;

    private void ChooseWalkBack()
    {
        oneTime = true;
        if (agent is null || anim is null)
        {
            return;
        }
        agent.ResetPath();
        _reachable ??= agent.CanComputePath;
        if (!WalkBackSearch.TryFind(Object.Position, Object.Forward, Object.Right, Engine.Random, _reachable, out var destination))
        {
            // Nowhere to go, not even where it stands: give the walk-back up and come on again.
            walkBack = false;
            oneTime = false;
            return;
        }
        agent.SetDestination(destination);
        anim.SetBool("walkBack", true);
        SetSwordRootMotion(false);
        anim.SetTrigger("walkBack_Trigger");
        agent.UpdateRotation = false;
    }

    private void WalkBackArrived()
    {
        anim!.SetBool("walk", false);
        anim.SetBool("walkBack", false);
        agent!.UpdateRotation = true;
        SetSwordRootMotion(true);
        var settings = enemySettings!;
        if (!settings.useShuriken || ShurikenCount < 1)
        {
            DoWalkBackStuff(WalkBackPause);
        }
        else if (distance > settings.attackingDistance)
        {
            if (stateInfo.IsName("Idle"))
            {
                ShurikenAttack = false;
                ShurikenCount--;
                anim.SetTrigger(settings.usePartical_Shuriken ? "particalShuriken" : "shurikenThrow");
            }
        }
        else
        {
            DoWalkBackStuff(0f);
        }
    }

    /// <summary>The walk-back has arrived: the pause before coming on, and a new throw count.</summary>
    public void DoWalkBackStuff(float pause)
    {
        CallAfter(nameof(SetBoolTrue), pause);
        anim?.SetBool("walkBack", false);
        SetSwordRootMotion(true);
        oneTime1 = true;
        if (agent is not null)
        {
            agent.UpdateRotation = true;
        }
        ShurikenCount = DrawShurikenCount();
    }

    public void SetBoolTrue()
    {
        oneTime1 = false;
        walkBack = false;
        oneTime = false;
    }

    /// <summary>Keeps the walk-back pose while a reaction plays.</summary>
    public void Hit1andHit2()
    {
        if (!walkBack)
        {
            return;
        }
        if (agent is not null)
        {
            agent.Speed = 0f;
        }
        anim?.SetBool("walkBack", true);
    }

    private void SetSwordRootMotion(bool on)
    {
        if (Kind == EnemySettings.EnemyType.Sword && anim is not null)
        {
            anim.ApplyRootMotion = on;
        }
    }
}
