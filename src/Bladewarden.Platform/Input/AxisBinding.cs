namespace Bladewarden.Platform.Input;

/// <summary>Where a virtual axis takes its value from.</summary>
public sealed record AxisBinding
{
    public Key[] Positive { get; init; } = [];

    public Key[] Negative { get; init; } = [];

    public PadAxis? Pad { get; init; }

    public bool InvertPad { get; init; }

    public float PadScale { get; init; } = 1f;

    /// <summary>Pointer movement in pixels times this; 0 for none.</summary>
    public float MouseXScale { get; init; }

    public float MouseYScale { get; init; }

    public float WheelScale { get; init; }

    /// <summary>Key and pad parts are clamped to -1..1; pointer parts are not.</summary>
    public bool ClampDigital { get; init; } = true;
}
