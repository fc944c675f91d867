/*
 * Describes the strike and landing effects as particle templates, built once when the class
 * initialises and shared from then on. Fill puts five of them, along with the generated game
 * sounds, into a copy of a level's registry. HitSparks and HitFlash stay out of the registry and
 * are reached through their fields.
 */
using System.Numerics;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Player.Cast;

/// <summary>The effects and sounds of the player's strikes and knock-outs in the level's registry.</summary>
public static class PlayerEffects
{
    /// <summary>
    /// The numbers are count, lifetime, speed and size, then the start and end colours, and last
    /// the vertical pull: here 28 particles living 0.35 and pulled down at 2.
    /// </summary>
    public static readonly Template PunchHit = Burst("PlayerPunchHit", 28, 0.35f, 4f, 0.2f, Rgba.FromHex(0xFFF0B0), Rgba.FromHex(0xFF7020, 0), -2f);
    public static readonly Template Blood = Burst("SwordBlood", 24, 0.5f, 2.5f, 0.12f, Rgba.FromHex(0xB01818), Rgba.FromHex(0x600808, 0), -9f);
    public static readonly Template ParrySparks = Burst("SwordBlockSparks", 30, 0.3f, 5f, 0.08f, Rgba.FromHex(0xFFFFE0), Rgba.FromHex(0xFFB030, 0), -9f);
    public static readonly Template SwordHit = Burst("SwordHitParticals", 60, 0.45f, 7f, 0.14f, Rgba.FromHex(0xFFFFF0), Rgba.FromHex(0xFF9030, 0), -6f);

    /// <summary>A wide spray of hot sparks where a blow lands.</summary>
    public static readonly Template HitSparks = Burst("HitSparks", 34, 0.32f, 6.5f, 0.11f, Rgba.FromHex(0xFFF6C8), Rgba.FromHex(0xFF8020, 0), -6f);

    /// <summary>One big bright glow on the struck body, gone in a blink.</summary>
    public static readonly Template HitFlash = Burst("HitFlash", 1, 0.14f, 0f, 1.1f, Rgba.FromHex(0xFFFFFF, 230), Rgba.FromHex(0xFFE0A0, 0), 0f);
    public static readonly Template LandingDust = Burst("JumpLandingDust", 24, 0.8f, 1.6f, 0.3f, Rgba.FromHex(0xC8B89A, 190), Rgba.FromHex(0xC8B89A, 0), -0.5f);

    /// <summary>Fills the registry entries the player's strikes use, keeping entries already set.</summary>
    public static LevelAssets Fill(LevelAssets d)
    {
        var punch = GameSounds.Get(GameSounds.Punch);
        var fall = GameSounds.Get(GameSounds.BodyFall);
        var shout = GameSounds.Get(GameSounds.Shout);
        var clang = GameSounds.Get(GameSounds.Clang);
        // The argument stays unchanged, so the caller must use the returned copy. A null effect or
        // knockout sound and an empty sword sound list take the default; the punch and hurt lists
        // are assigned whatever they held before.
        return d with
        {
            PunchHitEffect = d.PunchHitEffect ?? PunchHit,
            BloodEffect = d.BloodEffect ?? Blood,
            SwordBlockEffect = d.SwordBlockEffect ?? ParrySparks,
            SwordHitEffect = d.SwordHitEffect ?? SwordHit,
            JumpEffect = d.JumpEffect ?? LandingDust,
            // Two impacts per list: the kicks ask for the second one.
            PunchHitSounds1 = [punch, fall],
            PunchHitSounds2 = [punch, fall],
            PunchHitSounds3 = [fall, fall],
            MaleHurtSounds = [shout, shout, shout, shout],
            KnockoutSound = d.KnockoutSound ?? fall,
            KnockoutWinSound = d.KnockoutWinSound ?? shout,
            SwordHitSounds = d.SwordHitSounds.Count > 0 ? d.SwordHitSounds : [clang],
            SwordBlockSounds = d.SwordBlockSounds.Count > 0 ? d.SwordBlockSounds : [clang],
        };
    }

    /// <summary>
    /// The extra 0.5 outlasts both the emission and the last particle: PunchHit passes 0.85, while
    /// its particles are gone by about 0.05 + 0.35 = 0.40.
    /// </summary>
    private static Template Burst(string name, int count, float life, float speed, float size, Rgba start, Rgba end, float gravity) =>
        ParticleBurst.Template(name, life + 0.5f, p =>
        {
            p.Burst = count;
            // With no steady rate, the particles come from the burst count alone.
            p.Rate = 0f;
            p.Duration = 0.05f;
            p.Lifetime = life;
            p.Speed = speed;
            p.ConeAngle = 180f;
            p.Gravity = new Vector3(0f, gravity, 0f);
            p.Drag = 2f;
            p.StartSize = size;
            // Particles shrink to a fifth while they fade, so HitFlash goes from 1.1 to 0.22.
            p.EndSize = size * 0.2f;
            p.StartColor = start;
            p.EndColor = end;
            p.Additive = true;
        });
}
