#pragma warning disable IDE1006 // operation names are the content's contract names
using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

// Waking and stopping the enemies' brains, the range test, and the alternative starts.
public sealed partial class GameManager
{
    private const float InRange = 8f;

    /// <summary>True when an enemy stands strictly nearer than 8 units to the player.</summary>
    public bool EnemyInRange()
    {
        if (player is null)
        {
            return false;
        }
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        var at = player.Position;
        foreach (var enemy in _enemies)
        {
            if (Vector3.Distance(at, enemy.Position) < InRange)
            {
                return true;
            }
        }
        return false;
    }

    public void DisableEnemies()
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            EnemyBrains.Stop(enemy);
        }
    }

    public void EnableEnmies()
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            EnemyBrains.Wake(enemy);
        }
    }

    /// <summary>Wakes every living enemy that has an enemy brain (archers are left alone).</summary>
    public void WakeEnemyBrains()
    {
        Engine.Tags.Collect(GameNames.Tags.Enemy, _enemies);
        foreach (var enemy in _enemies)
        {
            EnemyBrains.WakeEnemyBrain(enemy);
        }
    }

    public void StartGame()
    {
        gamePlayPanel?.SetActive(true);
        WakeEnemyBrains();
        isGame = true;
    }

    public void StartLevel()
    {
        var machine = PlayerMachine;
        machine?.SetInt("EquipItemID", 3);
        machine?.SetTrigger("EquipItem");
        isGame = true;
    }

    /// <summary>The player's animation state machine, or null without a player.</summary>
    public AnimationStateMachine? PlayerMachine => player?.GetBehaviour<AnimationStateMachine>();

    /// <summary>The player sits on the horse (the rider component says so).</summary>
    public bool IsRiding => player?.GetBehaviour<IRider>() is { isRiding: true };
}
