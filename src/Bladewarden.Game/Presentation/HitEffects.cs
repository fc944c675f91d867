using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>The effects that make a landed blow read: a spray of sparks, a flash on the struck body, the floating hit text.</summary>
public static class HitEffects
{
    /// <summary>A wide spray of hot sparks where a blow lands.</summary>
    public static readonly Template Sparks = new("HitSparks", engine =>
    {
        var burst = engine.CreateObject("HitSparks");
        burst.AddBehaviour<ParticleEmitter>(p =>
        {
            p.Burst = 34;
            p.Rate = 0f;
            p.Duration = 0.05f;
            p.Lifetime = 0.32f;
            p.Speed = 6.5f;
            p.SpeedJitter = 0.5f;
            p.ConeAngle = 180f;
            p.Gravity = new Vector3(0f, -6f, 0f);
            p.Drag = 3f;
            p.StartSize = 0.11f;
            p.EndSize = 0.02f;
            p.StartColor = Rgba.FromHex(0xFFF6C8);
            p.EndColor = Rgba.FromHex(0xFF8020, 0);
            p.Additive = true;
        });
        burst.AddBehaviour<TimedObject>(t => t.Lifespan = 0.8f);
        return burst;
    });

    /// <summary>One big bright glow on the struck body, gone in a blink.</summary>
    public static readonly Template Flash = new("HitFlash", engine =>
    {
        var flash = engine.CreateObject("HitFlash");
        flash.AddBehaviour<ParticleEmitter>(p =>
        {
            p.Burst = 1;
            p.Rate = 0f;
            p.Duration = 0.02f;
            p.Lifetime = 0.14f;
            p.LifetimeJitter = 0f;
            p.Speed = 0f;
            p.SpeedJitter = 0f;
            p.Gravity = Vector3.Zero;
            p.StartSize = 1.1f;
            p.EndSize = 0.3f;
            p.StartColor = Rgba.FromHex(0xFFFFFF, 230);
            p.EndColor = Rgba.FromHex(0xFFE0A0, 0);
            p.Additive = true;
        });
        flash.AddBehaviour<TimedObject>(t => t.Lifespan = 0.5f);
        return flash;
    });

    /// <summary>The floating hit text: a bold word with its shadow, growing, rising and fading.</summary>
    public static readonly Template Text = new("Hit", engine =>
    {
        var hit = engine.CreateObject("Hit");
        var shadow = engine.CreateObject("Black", hit);
        shadow.LocalPosition = new Vector3(0.02f, -0.02f, 0.02f);
        var black = shadow.AddBehaviour<WorldText>(t =>
        {
            t.Height = 0.22f;
            t.Color = Rgba.FromHex(0x1A0E04);
        });
        var front = engine.CreateObject("Yellow", hit);
        var yellow = front.AddBehaviour<WorldText>(t =>
        {
            t.Height = 0.22f;
            t.Color = Rgba.FromHex(0xFFD84A);
        });
        hit.LocalScale = Vector3.One * 0.03f;
        hit.AddBehaviour<FloatingHitText>(h =>
        {
            h.Yellow = yellow;
            h.Black = black;
            h.Lifespan = 0.9f;
            h.FadeTime = 0.45f;
            h.FadeSpeed = 0.45f;
            h.MaxSize = 1f;
            h.Speed = 0.9f;
        });
        return hit;
    });
}
