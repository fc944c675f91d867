using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Ranged;

/// <summary>
/// Where a star or an arrow lands: the level's blood burst at the point, following what was hit,
/// with the hit's sound played from the burst itself, so a hit builds nothing once the pools are warm.
/// </summary>
public static class RangedHits
{
    /// <summary>Blood at a point, attached to what was hit (when given), and the sound there.</summary>
    public static void Bleed(Engine engine, Vector3 at, SceneObject? follows, AudioClip? sound)
    {
        if (engine.Level().Assets?.BloodEffect is not { } blood)
        {
            return;
        }
        var burst = engine.Spawn(blood, at, Quaternion.Identity);
        if (follows is not null)
        {
            burst.SetParent(follows, keepWorldPose: true);
        }
        if (sound is not null && burst.GetBehaviour<AudioSource>() is { } source)
        {
            source.PlayOneShot(sound);
        }
    }
}
