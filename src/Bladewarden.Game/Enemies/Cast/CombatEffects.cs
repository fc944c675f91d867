using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>The fight's particle effects: a strike's flash, block sparks, the dust of a fall.</summary>
public static class CombatEffects
{
    /// <summary>A short bright burst where a strike lands.</summary>
    public static readonly Template Impact = Burst("EnemyImpact", new EffectLook(18, 0.35f, 2.6f, 70f, 0.22f, 0.04f, Rgba.FromHex(0xFFE0A0), Rgba.FromHex(0xFF6020, 0), Additive: true, Gravity: -3f));

    /// <summary>Sparks off a blocking guard.</summary>
    public static readonly Template BlockSparks = Burst("BlockSparks", new EffectLook(26, 0.4f, 4.5f, 55f, 0.09f, 0.02f, Rgba.FromHex(0xFFF4C0), Rgba.FromHex(0xFFA030, 0), Additive: true, Gravity: -9f));

    /// <summary>Dust thrown up where a body hits the ground.</summary>
    public static readonly Template Dust = Burst("FallDust", new EffectLook(30, 1f, 1.6f, 85f, 0.35f, 0.9f, Rgba.FromHex(0xB8A88A, 190), Rgba.FromHex(0xB8A88A, 0), Additive: false, Gravity: -0.5f));

    private static Template Burst(string name, EffectLook look) => ParticleBurst.Template(name, look.Lifetime + 0.5f, p =>
    {
        p.Burst = look.Count;
        p.Rate = 0f;
        p.Duration = 0.05f;
        p.Lifetime = look.Lifetime;
        p.Speed = look.Speed;
        p.ConeAngle = look.Cone;
        p.Gravity = new Vector3(0f, look.Gravity, 0f);
        p.Drag = 2f;
        p.StartSize = look.StartSize;
        p.EndSize = look.EndSize;
        p.StartColor = look.Start;
        p.EndColor = look.End;
        p.Additive = look.Additive;
    });

    private readonly record struct EffectLook(int Count, float Lifetime, float Speed, float Cone, float StartSize, float EndSize, Rgba Start, Rgba End, bool Additive, float Gravity);
}
