using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Presentation;

/// <summary>The floating hit text that pops up where a landed blow reads.</summary>
public static class HitEffects
{
    /// <summary>Texts kept for reuse: more than a fight shows at once.</summary>
    public const int TextPoolSize = 8;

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
    })
    {
        PoolSize = TextPoolSize,
    };
}
