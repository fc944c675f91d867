using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>A light at its object's pose; directional and spot lights shine along the forward.</summary>
public sealed class LightSource : Behaviour, IListedVisual
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, degrees.</summary>
    public float SpotAngle { get; set; } = 45f;

    public int ListIndex { get; set; } = -1;

    protected internal override void OnEnabled() => Engine.System<RenderRegistry>().Lights.Add(this);

    protected internal override void OnDisabled() => Engine.System<RenderRegistry>().Lights.Remove(this);
}
