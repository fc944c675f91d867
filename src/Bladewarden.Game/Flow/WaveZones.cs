using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Flow;

/// <summary>What the wave trigger zones share: who wakes them and what a wave's start does to the player.</summary>
public static class WaveZones
{
    public static bool IsPlayerOrHorse(Collider other) =>
        other.CompareTag(GameNames.Tags.Player) || other.CompareTag(GameNames.Tags.Animal);

    /// <summary>The wave-start sound, and the weapon drawn ("HighBack") when the player walks with it sheathed.</summary>
    public static void StartWave(GameManager controller)
    {
        controller.AddAudio(controller.SoundPosition, controller.Engine.Level().Registry?.waveStartSound);
        if (!controller.IsRiding && controller.player?.GetBehaviour<IWeaponHolder>() is not { isWeaponActive: true })
        {
            controller.PlayerMachine?.CrossFade("HighBack", 0.25f);
        }
    }
}
