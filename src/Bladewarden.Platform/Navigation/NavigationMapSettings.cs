using System.Numerics;

namespace Bladewarden.Platform.Navigation;

/// <summary>How a level's walkable map is sampled: its box, grid spacing and the agent's size.</summary>
public sealed record NavigationMapSettings
{
    /// <summary>Lower corner of the sampled box; ground below it is not seen.</summary>
    public Vector3 Min { get; init; } = new(-50f, -5f, -50f);

    /// <summary>Upper corner; ground is searched downward from this height.</summary>
    public Vector3 Max { get; init; } = new(50f, 20f, 50f);

    public float CellSize { get; init; } = 0.5f;

    /// <summary>Cells closer than this to an obstacle are not walkable.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Height difference that neighbouring cells may have and still connect.</summary>
    public float MaxStep { get; init; } = 0.35f;

    public float MaxSlopeDegrees { get; init; } = 45f;

    /// <summary>A point this close (horizontally) to a walkable cell still counts as on the map.</summary>
    public float SnapDistance { get; init; } = 0.75f;

    /// <summary>A point may lie this far above or below the ground of its cell.</summary>
    public float VerticalTolerance { get; init; } = 2f;
}
