namespace Bladewarden.Platform.Timing;

/// <summary>
/// Turns the real time between drawn frames into whole simulation steps of 1/60 s, so a
/// window runs the same steps as a headless run: several per drawn frame when drawing is
/// slow (up to a cap, past which the game slows rather than snowballs), none when it is
/// fast. A frame within half a millisecond of whole steps counts as exactly those, so
/// the jitter of a display's refresh does not make steps stutter between none and two.
/// </summary>
public sealed class StepClock
{
    public const float StepSeconds = 1f / 60f;

    /// <summary>At most this many steps (0.1 s) per drawn frame.</summary>
    public const int MaxStepsPerFrame = 6;

    public const float SnapSeconds = 0.0005f;

    private readonly FixedStepper _stepper = new(StepSeconds, MaxStepsPerFrame);

    /// <summary>How far the time carried over reaches into the next step, 0 to 1: what drawing blends the last two steps by.</summary>
    public float Fraction => _stepper.Fraction;

    /// <summary>The steps to run for a drawn frame that took <paramref name="realSeconds"/>.</summary>
    public int Advance(double realSeconds)
    {
        var whole = Math.Round(realSeconds / StepSeconds);
        var seconds = whole >= 1 && Math.Abs(realSeconds - (whole * StepSeconds)) < SnapSeconds ? whole * StepSeconds : realSeconds;
        return _stepper.Step((float)Math.Max(0, seconds));
    }
}
