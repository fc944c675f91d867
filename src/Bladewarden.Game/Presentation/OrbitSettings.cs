namespace Bladewarden.Game.Presentation;

/// <summary>What the orbit camera does with look input: speeds, limits and smoothing. The scene may change any of them.</summary>
public sealed class OrbitSettings
{
    /// <summary>Requested distance from the target; the zoom axis changes it.</summary>
    public float Distance { get; set; } = 10f;

    /// <summary>Degrees of yaw per unit of the horizontal look axis.</summary>
    public float HorizontalSpeed { get; set; } = 5f;

    /// <summary>Degrees of pitch per unit of the vertical look axis.</summary>
    public float VerticalSpeed { get; set; } = 2.5f;

    /// <summary>Distance change per unit of the zoom axis.</summary>
    public float DistanceSpeed { get; set; } = 10f;

    public float MinVerticalAngle { get; set; } = -20f;

    public float MaxVerticalAngle { get; set; } = 80f;

    public float MinDistance { get; set; } = 5f;

    public float MaxDistance { get; set; } = 50f;

    /// <summary>Rotation smoothing: twice this is the share of the way turned each frame (at most all of it).</summary>
    public float OrbitDamping { get; set; } = 4f;

    /// <summary>Distance smoothing: the share of the way each frame (at most all of it).</summary>
    public float DistanceDamping { get; set; } = 4f;

    /// <summary>Lowest yaw, degrees.</summary>
    public float MinHorizontalAngle { get; set; }

    /// <summary>Highest yaw, degrees; with both limits at 0 the yaw is held at 0.</summary>
    public float MaxHorizontalAngle { get; set; }
}
