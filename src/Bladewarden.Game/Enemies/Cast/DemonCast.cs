using System.Numerics;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>
/// Makes an enemy the fire demon: its looks, the flames at its mouth (one emitter that each breath
/// plays and stops, so a breath spawns nothing), the roar of the breath and the burn cries.
/// </summary>
public static class DemonCast
{
    /// <summary>The demon's object name: the finishing move passes it by.</summary>
    public const string ObjectName = "DEMON_LORD";

    /// <summary>Its name on the enemy display.</summary>
    public const string DisplayName = "Fire Demon";

    /// <summary>The flames' object, at the mouth.</summary>
    public const string FlamesName = "FireParticals";

    public const string RoarSound = "fire_roar";

    private static readonly SoundBook Book = new(
    [
        new(RoarSound, 1.3f,
        [
            new ToneLayer { Wave = Waveform.Noise, Duration = 1.2f, Volume = 0.55f, LowPass = 900f, EndLowPass = 2600f, DecayCurve = 0.8f },
            new ToneLayer { Wave = Waveform.Saw, Frequency = 70f, EndFrequency = 48f, Duration = 1.1f, Volume = 0.35f, LowPass = 500f, Vibrato = 0.08f, VibratoRate = 11f, DecayCurve = 1.2f },
        ], Seed: 131),
    ]);

    public static void Make(SceneObject enemy, HumanoidRig rig)
    {
        HeavyLooks.DressDemon(rig);
        var mouth = enemy.FindDescendant(HeavyLooks.MouthName) ?? rig.Bone(BodyBone.Head);
        var flames = enemy.Engine.CreateObject(FlamesName, mouth);
        // The emitter throws along its +Y: turned to the face's forward.
        flames.LocalRotation = Orientation.FromEulerDegrees(-90f, 0f, 0f);
        var emitter = flames.AddBehaviour<ParticleEmitter>(Flames);
        enemy.AddBehaviour<DemonLord>(d => d.Wire(new DemonFire(
            emitter,
            Book.Get(RoarSound),
            CombatSounds.Get(CombatSounds.Grunt),
            CombatSounds.Get(CombatSounds.Cry))));
    }

    // Hot and yellow at the mouth, orange, then dark red smoke that rises as it fades.
    private static void Flames(ParticleEmitter p)
    {
        p.PlayOnStart = false;
        p.Rate = 220f;
        p.MaxParticles = 240;
        p.Lifetime = 0.6f;
        p.LifetimeJitter = 0.3f;
        p.Speed = 6.5f;
        p.SpeedJitter = 0.35f;
        p.ConeAngle = 22f;
        p.StartRadius = 0.04f;
        p.Gravity = new Vector3(0f, 2.5f, 0f);
        p.Drag = 1.2f;
        p.StartSize = 0.16f;
        p.EndSize = 0.85f;
        p.StartColor = Rgba.FromHex(0xFFE070, 255);
        p.EndColor = Rgba.FromHex(0xC02808, 0);
        p.Additive = true;
    }
}
