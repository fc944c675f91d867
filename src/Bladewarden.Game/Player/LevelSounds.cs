using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>The fight's sounds: picks from the registry's sound lists, played once through the level controller.</summary>
public static class LevelSounds
{
    /// <summary>Element <paramref name="index"/> of a sound list, or nothing when the list is shorter.</summary>
    public static AudioClip? At(List<AudioClip>? list, int index) =>
        list is not null && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>A random element of a sound list, or nothing (and no draw) for an empty one.</summary>
    public static AudioClip? Any(Engine engine, List<AudioClip>? list) =>
        list is { Count: > 0 } ? list[engine.Random.Range(0, list.Count)] : null;

    /// <summary>Plays a clip once at a point.</summary>
    public static void PlayAt(Engine engine, Vector3 at, AudioClip? clip) => engine.Level().Controller?.AddAudio(at, clip);

    /// <summary>Plays a clip once where the listener is, the follow camera.</summary>
    public static void PlayAtListener(Engine engine, AudioClip? clip)
    {
        if (engine.Level().Controller is { } controller)
        {
            controller.AddAudio(controller.SoundPosition, clip);
        }
    }
}
