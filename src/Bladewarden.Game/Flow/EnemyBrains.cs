using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Navigation;

namespace Bladewarden.Game.Flow;

/// <summary>Switches the brain of one enemy object: its enemy brain, or its archer brain when it has none.</summary>
public static class EnemyBrains
{
    /// <summary>The object's enemy brain (not an archer's), or null.</summary>
    public static IEnemyBrain? EnemyBrain(SceneObject enemy) => Find(enemy, archer: false);

    public static IEnemyBrain? ArcherBrain(SceneObject enemy) => Find(enemy, archer: true);

    public static void Wake(SceneObject enemy)
    {
        var brain = EnemyBrain(enemy) ?? ArcherBrain(enemy);
        if (brain is not null)
        {
            brain.Enabled = true;
        }
    }

    /// <summary>Wakes only an enemy brain; an object without one is skipped.</summary>
    public static void WakeEnemyBrain(SceneObject enemy)
    {
        if (EnemyBrain(enemy) is { } brain)
        {
            brain.Enabled = true;
        }
    }

    /// <summary>Stops the enemy brain, its walk and its path; or the archer brain when there is no enemy brain.</summary>
    public static void Stop(SceneObject enemy)
    {
        if (EnemyBrain(enemy) is { } brain)
        {
            brain.Enabled = false;
            var machine = enemy.GetBehaviour<AnimationStateMachine>();
            machine?.SetBool("walk", false);
            machine?.SetBool("walkBack", false);
            enemy.GetBehaviour<NavigationAgent>()?.ResetPath();
            return;
        }
        if (ArcherBrain(enemy) is { } archer)
        {
            archer.Enabled = false;
        }
    }

    private static IEnemyBrain? Find(SceneObject enemy, bool archer)
    {
        var behaviours = enemy.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is IEnemyBrain brain && brain.IsArcher == archer)
            {
                return brain;
            }
        }
        return null;
    }
}
