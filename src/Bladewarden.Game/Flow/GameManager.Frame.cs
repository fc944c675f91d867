/*
 * Runs the fight frame by frame: counts the enemies, decides whether the player draws a weapon,
 * opens the next wave once no enemy is left, and declares victory after the last one. OnFrame
 * drives the helpers in a fixed order, and EquipRule can end the frame early. The steps share
 * wave, executeOnce, lastMove and isGame: BeginWave sets executeOnce, which blocks another opening
 * until it is cleared, and a victory clears isGame, which shuts off the wave logic. Victory then
 * leads to LevelComplete through a delayed call by name.
 */
#pragma warning disable IDE1006 // operation names are the content's contract names
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

// The per-frame work, in its fixed order: count, equip rule, testing switch, waves, music fade, dismount push.
public sealed partial class GameManager
{
    private const float EquipSpeed = 2f;
    private const float EquipDelay = 0.5f;
    private const float VictoryDelay = 2f;
    private const float DismountPushSeconds = 1f;

    private static readonly Vector3 DismountPush = new(0f, -3.14f, 0f);

    /// <summary>
    /// One list reused by each tag collection in this class, so its contents hold only until the
    /// next Collect.
    /// </summary>
    private readonly List<SceneObject> _enemies = [];

    /// <summary>The wave logic declared victory (the level end then runs its course).</summary>
    public bool victory;

    protected override void OnFrame()
    {
        // Counted before the player check, so enemylength stays current even when there is no
        // player to move.
        enemylength = Engine.Tags.Count(GameNames.Tags.Enemy);
        var mover = player?.GetBehaviour<PlayerMover>();
        if (mover is null || player!.IsDestroyed)
        {
            return;
        }
        if (!EquipRule(mover))
        {
            return;
        }
        if (Testing)
        {
            KnockOutEveryEnemy();
        }
        // Uses the count from the start of the frame, so enemies knocked out just above are
        // noticed on a later frame.
        if (enemylength == 0 && isGame)
        {
            WaveLogic();
        }
        FadeMusic();
        if (dismounting)
        {
            PushDismount(mover);
        }
    }

    /// <summary>The player's body speed: the length of its velocity.</summary>
    public static float BodySpeed(PlayerMover mover) => mover.Velocity.Length();

    // False when the rest of this frame's work is skipped (a draw is already scheduled).
    private bool EquipRule(PlayerMover mover)
    {
        // A rider, or a player who is not strafing, skips the rule and leaves the flag as it was.
        if (IsRiding || !mover.IsStrafing)
        {
            return true;
        }
        var fast = BodySpeed(mover) > EquipSpeed;
        if (enemylength == 0)
        {
            if (!fast)
            {
                // Slowing to 2 or less with no enemies re-arms the draw for the next run.
                executeOnceEquipWeapon = false;
                return true;
            }
            if (executeOnceEquipWeapon)
            {
                // Still running after the draw was scheduled: waves, music fade and dismount push
                // wait until the player slows, stops strafing or enemies appear.
                return false;
            }
            // Returns true below, so the frame that schedules the draw still does the rest of its
            // work.
            ScheduleEquip();
        }
        else if (!EnemyInRange() && !executeOnceEquipWeapon && fast)
        {
            ScheduleEquip();
        }
        return true;
    }

    private void ScheduleEquip()
    {
        executeOnceEquipWeapon = true;
        // Cancelling first leaves a single pending Equip, timed from now.
        CancelCalls("Equip");
        CallAfter("Equip", EquipDelay);
    }

    private void KnockOutEveryEnemy()
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            var health = enemy.GetBehaviour<HealthComponent>();
            if (health is { IsDead: false })
            {
                // Damage equal to the remaining health goes through the normal damage path; the
                // dead are skipped.
                health.TakeDamage(health.CurrentHealth);
            }
        }
    }

    private void WaveLogic()
    {
        var level = Engine.Level().ActiveLevel;
        var waves = Engine.Level().Definitions?.waves ?? 0;
        // Without level definitions waves is 0, so this is true at once and no wave opens.
        var last = wave >= waves;
        if (level is { isMountingAnimal: true })
        {
            if (!last && !executeOnce)
            {
                OpenMountedWave(level);
            }
            else if (lastMove)
            {
                VictoryOnHorseback();
            }
            return;
        }
        if (last || executeOnce)
        {
            if (lastMove)
            {
                VictoryOnFoot();
            }
            return;
        }
        OpenWaveOnFoot(level);
    }

    private void OpenWaveOnFoot(Level? level)
    {
        BeginWave();
        var point = level?.pointsParent is { ChildCount: > 0 } points ? points.GetChild(0) : null;
        // BeginWave has already raised wave, so going from 0 to 1 activates child 1, not child 0.
        // This comes before the point check, so the enemies appear even when there is no point to
        // guide to.
        ActivateChild(level?.enemiesParent, wave);
        if (point is null)
        {
            return;
        }
        point.SetActive(true);
        // The arrow's own behaviour: an arrow not shown yet has not registered itself.
        var guide = arrow?.GetBehaviour<arrowScript>() ?? Engine.Level().Arrow;
        if (guide is not null)
        {
            guide.target = point;
        }
        arrow?.SetActive(true);
    }

    private void OpenMountedWave(Level level)
    {
        BeginWave();
        ActivateChild(level.enemiesParent, wave);
        ActivateChild(level.arrowsParent, wave);
        level.pathObject?.SetActive(true);
    }

    private void BeginWave()
    {
        executeOnce = true;
        wave++;
        AddAudio(SoundPosition, Engine.Level().Registry?.waveEndSound);
    }

    private static void ActivateChild(SceneObject? parent, int index)
    {
        // An index past the last child is ignored, so a parent may have fewer children than there
        // are waves.
        if (parent is not null && index < parent.ChildCount)
        {
            parent.GetChild(index).SetActive(true);
        }
    }

    // A level marked for a last cutscene ends like the others: no cutscene can play yet, and
    // waiting for one would leave the level unfinished.
    private void VictoryOnFoot()
    {
        victory = true;
        isGame = false;
        gamePlayPanel?.SetActive(false);
        // With isGame already off, InvokeLevelComplete cannot schedule a second completion.
        CallAfter("LevelComplete", VictoryDelay);
        var machine = PlayerMachine;
        machine?.SetBool("Victory", true);
        machine?.ResetTrigger("WeakAttack");
    }

    private void VictoryOnHorseback()
    {
        victory = true;
        isGame = false;
        gamePlayPanel?.SetActive(false);
        var machine = PlayerMachine;
        machine?.CrossFade("Victory", 0.05f);
        CallAfter("LevelComplete", VictoryDelay);
        if (!IsRiding)
        {
            // Reached when the level is a mounted one but the player has got off; the rider gets
            // only the cross-fade.
            machine?.SetBool("Victory", true);
        }
        machine?.ResetTrigger("WeakAttack");
    }

    private void PushDismount(PlayerMover mover)
    {
        mover.SetVelocity(DismountPush);
        // The velocity is set again each frame, but x lets only the first one schedule the end,
        // one second later.
        if (!x)
        {
            x = true;
            CallAfter(nameof(DismountingFalse), DismountPushSeconds);
        }
    }

    /// <summary>Ends a forced-dismount push, so that a later one is ended the same way.</summary>
    public void DismountingFalse()
    {
        dismounting = false;
        x = false;
    }
}
