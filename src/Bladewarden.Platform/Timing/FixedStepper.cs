namespace Bladewarden.Platform.Timing;

/// <summary>
/// Accumulates scaled frame time and hands out whole fixed steps, with a cap so a slow
/// frame cannot snowball into ever more steps.
/// </summary>
public sealed class FixedStepper
{
    private double _accumulator;

    public FixedStepper(float stepSeconds, int maxStepsPerFrame = 8)
    {
        StepSeconds = stepSeconds;
        MaxStepsPerFrame = maxStepsPerFrame;
    }

    public float StepSeconds { get; set; }

    public int MaxStepsPerFrame { get; }

    /// <summary>Time carried over to the next frame.</summary>
    public double Remainder => _accumulator;

    /// <summary>How far the carried time reaches into the next step, 0 to 1: what drawing between two steps blends by.</summary>
    public float Fraction => StepSeconds > 0f ? (float)Math.Clamp(_accumulator / StepSeconds, 0, 1) : 0f;

    /// <summary>Adds scaled time and returns how many fixed steps are due now.</summary>
    public int Step(float scaledDelta)
    {
        if (StepSeconds <= 0f)
        {
            return 0;
        }
        _accumulator += scaledDelta;
        var steps = (int)Math.Floor((_accumulator + 1e-9) / StepSeconds);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            _accumulator = 0;
            return steps;
        }
        _accumulator = Math.Max(0, _accumulator - (steps * (double)StepSeconds));
        return steps;
    }
}
