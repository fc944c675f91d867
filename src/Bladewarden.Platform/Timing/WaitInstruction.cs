namespace Bladewarden.Platform.Timing;

public enum WaitKind
{
    ScaledSeconds,
    RealSeconds,
    FixedStep,
}

/// <summary>
/// What a routine yields to pause. Yield null to wait one frame, a <see cref="Routine"/>
/// to wait for it to end, or one of these (from the behaviour's wait helpers).
/// </summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind) => Kind = kind;

    public WaitKind Kind { get; internal set; }

    public float Seconds { get; internal set; }

    internal bool Pooled { get; init; }

    public static WaitInstruction FixedStep { get; } = new(WaitKind.FixedStep);
}
