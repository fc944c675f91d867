#pragma warning disable IDE1006 // field and operation names are the content's contract names
using System.Collections;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

// In reach: whether it is this enemy's turn, the punch-and-kick attack and its series.
public sealed partial class EnemyAI_2
{
    /// <summary>The cool-down of the attack that ends a series; compared exactly.</summary>
    public const float SeriesEnd = 2f;

    private const float WalkBackAfterSeries = 1f;
    private const float TriggerResetDelay = 0.7f;

    private static readonly string[] PlayerStrikes =
    [
        "A", "kick_ko", "B", "C", "Superpunch", "Hit1", "Hit2", "Sword_Hit_L_1", "Sword_Hit_L_2", "Sword_Hit_R_2", "Sword_Hit_C_1",
    ];

    private static readonly string[] ReelStates = ["Hit1", "Hit2"];

    public void AttackOnPlayer()
    {
        StandStill();
        var input = Engine.Level().PlayerInput;
        var player = input?.anim;
        if (input is null || player is null || input.isInknockDownState()
            || player.IsInTransition(PlayerStrikeLayer.Index) || player.IsInTransition(0)
            || IsAny(stateInfo, ReelStates) || !CheckNockDownState())
        {
            return;
        }
        if (Engine.Level().Controller is not { DontAttack: true })
        {
            AttackSelection();
        }
    }

    public void AttackOnHorse()
    {
        StandStill();
        if (horseEvent is { isDied: true } || IsAny(stateInfo, ReelStates) || !CheckNockDownState()
            || Engine.Level().Controller is { DontAttack: true })
        {
            return;
        }
        AttackSelection();
    }

    /// <summary>The turn rule: attack when the others are free, else count the waiting time toward a walk-back.</summary>
    public void AttackSelection()
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        if (Kind is EnemySettings.EnemyType.Mutant or EnemySettings.EnemyType.Boss)
        {
            if (bossScript is not null && bossScript.checkForOtherEnemies(_enemies))
            {
                bossScript.Attack();
            }
            return;
        }
        if (checkForOtherEnemies(_enemies))
        {
            AttackByKind();
            return;
        }
        if (walkBack)
        {
            return;
        }
        idlewalckbackCounter += Time.Delta;
        if (idlewalckbackCounter >= idlewalkbacknumber)
        {
            idlewalckbackCounter = 0f;
            walkBack = true;
            walkBackcounter = 0;
            walkBackNumber = DrawWalkBackNumber();
            ShurikenAttack = true;
        }
    }

    /// <summary>
    /// True when every enemy of the list but the last is free and the player is neither
    /// striking nor reeling. The last one is never examined; one without a brain counts as busy.
    /// The player's strikes are his listed strike states and every other strike of his, whatever its
    /// name: a state that opens his hit boxes is playing.
    /// </summary>
    public bool checkForOtherEnemies(List<SceneObject> enemies)
    {
        for (var i = 0; i < enemies.Count - 1; i++)
        {
            if (enemies[i].GetBehaviour<EnemyAI_2>() is not { thisEnemyState: true })
            {
                return false;
            }
        }
        var input = Engine.Level().PlayerInput;
        if (input?.anim is { } player
            && (player.IsInTransition(PlayerStrikeLayer.Index) || IsAny(input.stateInfo5, PlayerStrikes) || input.IsAttacking))
        {
            return false;
        }
        return true;
    }

    /// <summary>The punch-and-kick attack of the unarmed, staff and torch fighters.</summary>
    public void Attack()
    {
        if (agent is not null)
        {
            agent.Speed = 0f;
        }
        Rotate();
        if (anim is null || !stateInfo.IsName("Idle") || anim.IsInTransition(0) || wait)
        {
            return;
        }
        wait = true;
        var (trigger, coolDown) = Engine.Random.Range(0, 3) switch
        {
            0 => ("punch1", 0.8f),
            1 => ("punch2", 0.7f),
            _ => ("kick1", 0.7f),
        };
        anim.SetTrigger(trigger);
        if (waitCounter >= waitNumber)
        {
            coolDown = SeriesEnd;
        }
        StartRoutine(SetWaitFalse(coolDown));
        if (!walkBack)
        {
            waitCounter++;
        }
    }

    /// <summary>The attack's cool-down; a series-ending one (exactly 2.0) arms the knockdown and may order a walk-back.</summary>
    public IEnumerator SetWaitFalse(float time)
    {
        hitCount++;
#pragma warning disable S1244 // the series end is recognised by its exact value
        if (time == SeriesEnd)
#pragma warning restore S1244
        {
            waitCounter = 0;
            knockdown = true;
            waitNumber = Engine.Random.Range(2, 5);
            walkBackcounter++;
            if (walkBackcounter >= walkBackNumber)
            {
                yield return WaitSeconds(WalkBackAfterSeries);
                walkBackcounter = 0;
                walkBack = true;
                walkBackNumber = DrawWalkBackNumber();
                ShurikenAttack = true;
            }
        }
        yield return WaitSeconds(time);
        wait = false;
        knockdown = false;
    }

    public IEnumerator ResetTrigger(string id)
    {
        yield return WaitSeconds(TriggerResetDelay);
        anim?.ResetTrigger(id);
    }

    private void AttackByKind()
    {
        switch (Kind)
        {
            case EnemySettings.EnemyType.Unarmed:
            case EnemySettings.EnemyType.Bunt:
            case EnemySettings.EnemyType.Torch:
                Attack();
                break;
            case EnemySettings.EnemyType.Sword:
            case EnemySettings.EnemyType.Hammer:
            case EnemySettings.EnemyType.CityGurad:
                swordAI?.Attack();
                break;
            default:
                break;
        }
    }

    private void StandStill()
    {
        anim?.SetBool(walk, false);
        if (agent is not null)
        {
            agent.Speed = 0f;
        }
    }
}
