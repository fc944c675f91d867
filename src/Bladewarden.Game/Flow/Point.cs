/*
 * Turns the arrival of the player or the horse into the start of the current wave: its enemy group
 * is shown and woken, the point and arrow go, then WaveZones.StartWave takes over.
 */
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Flow;

/// <summary>A meeting point: when the player or the horse arrives, the wave just opened wakes.</summary>
public sealed class Point : Platform.Core.Behaviour, ITriggerListener
{
    public void OnTriggerBegan(Collider own, Collider other)
    {
        var controller = Engine.Level().Controller;
        if (controller is null || !WaveZones.IsPlayerOrHorse(other))
        {
            return;
        }
        // The wave number is a child index, so wave 2 takes the third group. Without such a child
        // only the waking is skipped.
        var group = controller.levelObject?.Find(Level.EnemiesName) is { } enemies && controller.wave < enemies.ChildCount
            ? enemies.GetChild(controller.wave)
            : null;
        if (group is not null)
        {
            group.SetActive(true);
            for (var i = 0; i < group.ChildCount; i++)
            {
                EnemyBrains.WakeEnemyBrain(group.GetChild(i));
            }
        }
        Object.Destroy();
        controller.arrow?.SetActive(false);
        controller.executeOnce = false;
        WaveZones.StartWave(controller);
    }

    public void OnTriggerEnded(Collider own, Collider other) { }
}
