using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Rendering;

/// <summary>A light at its object's pose; directional and spot lights shine along the forward.</summary>
public sealed class LightSource : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Point;

    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point or spot light has faded out.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, degrees.</summary>
    public float SpotAngle { get; set; } = 45f;
}
