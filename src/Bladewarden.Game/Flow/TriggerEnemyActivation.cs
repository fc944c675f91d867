/*
 * Starts the current wave on arrival by calling the controller's EnableEnmies, hiding the path and
 * the wave's arrow, and ending in WaveZones.StartWave.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Flow;

/// <summary>The wave trigger of a mounted level: wakes every enemy when the rider or the horse arrives.</summary>
public sealed class TriggerEnemyActivation : Behaviour, ITriggerListener
{
    public void OnTriggerBegan(Collider own, Collider other)
    {
        var controller = Engine.Level().Controller;
        if (controller is null || !WaveZones.IsPlayerOrHorse(other))
        {
            return;
        }
        controller.EnableEnmies();
        var level = Engine.Level().ActiveLevel;
        level?.pathObject?.SetActive(false);
        // Arrows pair with waves by child index: wave 2 hides the third arrow, and a wave beyond
        // the last child hides none.
        if (level?.arrowsParent is { } arrows && controller.wave < arrows.ChildCount)
        {
            arrows.GetChild(controller.wave).SetActive(false);
        }
        controller.executeOnce = false;
        Object.SetActive(false);
        WaveZones.StartWave(controller);
    }

    public void OnTriggerEnded(Collider own, Collider other) { }
}
