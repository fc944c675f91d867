using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The wave trigger of a mounted level: when the player or the horse rides in, every enemy wakes,
/// the path and the wave's arrow go, the wave counts as reached, and the trigger switches itself off.
/// </summary>
public sealed class ActivationTrigger : Platform.Core.Behaviour, ITriggerListener
{
    public void OnTriggerBegan(Collider own, Collider other)
    {
        var controller = Engine.Level().Controller;
        if (controller is null || !WaveZones.IsPlayerOrHorse(other))
        {
            return;
        }
        controller.Services.WakeEnemies();
        var level = Engine.Level().ActiveLevel;
        level?.Path?.SetActive(false);
        var wave = controller.Waves.Wave;
        if (level?.Arrows is { } arrows && wave < arrows.ChildCount)
        {
            arrows.GetChild(wave).SetActive(false);
        }
        controller.Waves.Arrive();
        Object.SetActive(false);
        WaveZones.StartWave(controller);
    }

    public void OnTriggerEnded(Collider own, Collider other) { }
}
