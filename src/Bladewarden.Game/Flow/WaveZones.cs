using Bladewarden.Game.Player;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Flow;

/// <summary>What the wave trigger zones share: who wakes them and what a wave's start does to the player.</summary>
public static class WaveZones
{
    public static bool IsPlayerOrHorse(Collider other) =>
        other.CompareTag(GameNames.Tags.Player) || other.CompareTag(GameNames.Tags.Animal);

    /// <summary>The wave-start sound, and the weapon drawn when the player walks with it on the back.</summary>
    public static void StartWave(LevelController controller)
    {
        controller.Services.PlayAtCamera(controller.Engine.Level().Assets?.WaveStartSound);
        if (!controller.IsRiding && controller.Player?.GetBehaviour<EquipController>() is not { IsDrawn: true })
        {
            WeaponSwitch.PlayDrawMove(controller.PlayerMachine);
        }
    }
}
