using System.Collections;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Riding;

/// <summary>
/// A zone where the ride ends: the first time the player or the horse enters it, the horse stops
/// obeying, and a second later (of real time, so the pause does not hold it) the rider climbs
/// down and the zone switches itself off. It acts once.
/// </summary>
public sealed class ForcedDismountZone : Behaviour, ITriggerListener
{
    /// <summary>Real seconds from the entry to the dismount.</summary>
    public const float Wait = 1f;

    /// <summary>The zone has acted.</summary>
    public bool Done { get; private set; }

    public void OnTriggerBegan(Collider own, Collider other)
    {
        if (Done || !WaveZones.IsPlayerOrHorse(other))
        {
            return;
        }
        Done = true;
        if (Engine.Level().Controller?.Wiring.Horse?.GetBehaviour<Horse>() is { } horse)
        {
            horse.Steering.Enabled = false;
        }
        // Reaching the last wave's trigger within the wait takes the zone's arrow away, so the wait runs on the rider.
        var rider = Engine.Level().Controller?.Player?.GetBehaviour<Rider>();
        (rider ?? (Behaviour)this).StartRoutine(DismountPlayer(rider));
    }

    public void OnTriggerEnded(Collider own, Collider other) { }

    // A second of real time, then the player's rider climbs down and the zone goes.
    private IEnumerator DismountPlayer(Rider? rider)
    {
        yield return Engine.Routines.Waits.Real(Wait);
        rider?.DismountHorse();
        Object.SetActive(false);
    }
}
