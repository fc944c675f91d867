using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>A scene's sky, ambient light, distance fog and ground shadows.</summary>
public sealed class Atmosphere : Behaviour, IListedVisual
{
    public Rgba SkyTop { get; set; } = Rgba.FromHex(0x5C8FC9);

    public Rgba SkyHorizon { get; set; } = Rgba.FromHex(0xC9DCEB);

    /// <summary>Ambient light from above; surfaces facing down get <see cref="AmbientGround"/>.</summary>
    public Rgba AmbientSky { get; set; } = Rgba.FromHex(0x6A7A90);

    public Rgba AmbientGround { get; set; } = Rgba.FromHex(0x4A4036);

    public Rgba FogColor { get; set; } = Rgba.FromHex(0xC9DCEB);

    /// <summary>Distance where fog begins and where it hides everything.</summary>
    public float FogStart { get; set; } = 30f;

    public float FogEnd { get; set; } = 160f;

    /// <summary>Height of the ground that receives the soft shadows.</summary>
    public float GroundHeight { get; set; }

    /// <summary>0 no shadows to 1 fully dark shadows.</summary>
    public float ShadowStrength { get; set; } = 0.65f;

    public int ListIndex { get; set; } = -1;

    internal long EnableOrder { get; private set; }

    protected internal override void OnEnabled()
    {
        var registry = Engine.System<RenderRegistry>();
        EnableOrder = registry.NextEnableOrder();
        registry.Atmospheres.Add(this);
    }

    protected internal override void OnDisabled() => Engine.System<RenderRegistry>().Atmospheres.Remove(this);
}
