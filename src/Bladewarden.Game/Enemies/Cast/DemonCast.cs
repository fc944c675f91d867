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
        // The emitter throws along its +Y: turned to the face's forward, a little down onto a man's chest.
        flames.LocalRotation = Orientation.FromEulerDegrees(-102f, 0f, 0f);
        var emitter = flames.AddBehaviour<ParticleEmitter>(Flames);
        var glow = flames.AddBehaviour<LightSource>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Rgba.FromHex(0xFF8A30);
            l.Range = 7f;
            l.Intensity = 1.2f;
            l.Enabled = false;
        });
        enemy.AddBehaviour<DemonLord>(d => d.Wire(new DemonFire(
            emitter,
            glow,
            Book.Get(RoarSound),
            CombatSounds.Get(CombatSounds.Grunt),
            CombatSounds.Get(CombatSounds.Cry))));
    }

    // Hot and pale at the mouth, orange, then dark red as it spreads, rises and fades: a thick stream.
    private static void Flames(ParticleEmitter p)
    {
        p.PlayOnStart = false;
        p.Burst = 60;
        p.Rate = 300f;
        p.MaxParticles = 400;
        p.Lifetime = 0.5f;
        p.LifetimeJitter = 0.3f;
        p.Speed = 6f;
        p.SpeedJitter = 0.3f;
        p.ConeAngle = 16f;
        p.StartRadius = 0.05f;
        p.Gravity = new Vector3(0f, 2.5f, 0f);
        p.Drag = 1.4f;
        p.StartSize = 0.22f;
        p.EndSize = 1f;
        p.StartColor = Rgba.FromHex(0xFFB838, 160);
        p.EndColor = Rgba.FromHex(0xB82008, 0);
        p.Additive = true;
    }
}
