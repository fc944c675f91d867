namespace Bladewarden.Platform.Audio;

/// <summary>
/// One voice of a recipe: a waveform from <see cref="Start"/> for <see cref="Duration"/>
/// seconds, its pitch sliding from <see cref="Frequency"/> to <see cref="EndFrequency"/>,
/// shaped by a quick attack and a decay, optionally through a low-pass filter.
/// </summary>
public sealed record ToneLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float Start { get; init; }

    public float Duration { get; init; } = 0.2f;

    /// <summary>Hertz at the start (ignored for noise).</summary>
    public float Frequency { get; init; } = 440f;

    /// <summary>Hertz at the end; 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    public float Volume { get; init; } = 0.5f;

    /// <summary>Seconds to reach full volume.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>How fast it fades after the attack: 1 a straight line, higher falls away sooner.</summary>
    public float DecayCurve { get; init; } = 2f;

    /// <summary>Cut-off of the low-pass filter in hertz at the start; 0 for none.</summary>
    public float LowPass { get; init; }

    /// <summary>Cut-off at the end; 0 keeps <see cref="LowPass"/>.</summary>
    public float EndLowPass { get; init; }

    /// <summary>Pitch wobble depth as a fraction of the frequency, and its rate in hertz.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 6f;
}
