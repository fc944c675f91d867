/*
 * Lays out a looping tune as one list of tone layers, each placed by its own start time on a
 * common beat length. Three passes fill the list: drums for each beat, a bass note for every two
 * beats, a plucked note for each eighth. The arrays must agree with the beat count: 16 eighths and
 * 4 bass notes each fill exactly 8 beats, and a longer array would start notes past the recipe's
 * end.
 */
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Content.Sounds;

/// <summary>Two bars of drums, bass and a pentatonic plucked tune that repeat seamlessly.</summary>
public static class MusicLoopRecipe
{
    public const float BeatsPerMinute = 104f;
    public const int Beats = 8;

    // Semitones above A (220 Hz) per eighth note; -1 is a rest.
    private static readonly int[] Tune = [0, 3, 5, 7, 10, 7, 5, 3, 5, -1, 7, 10, 12, 10, 7, -1];
    /// <summary>
    /// Negative numbers are real notes here, not rests as in the tune: -4 is played as Note(-16),
    /// about 87.3 Hz.
    /// </summary>
    private static readonly int[] Bass = [0, 0, -4, -2];

    public static SoundRecipe Build()
    {
        // 60 / 104 is about 0.577 s a beat, so the 8 beats last about 4.615 s.
        var beat = 60f / BeatsPerMinute;
        var layers = new List<ToneLayer>();
        for (var b = 0; b < Beats; b++)
        {
            var at = b * beat;
            layers.Add(new ToneLayer { Wave = Waveform.Sine, Start = at, Frequency = 120f, EndFrequency = 42f, Duration = 0.22f, Volume = b % 2 == 0 ? 0.8f : 0.5f, DecayCurve = 2.5f });
            layers.Add(new ToneLayer { Wave = Waveform.Noise, Start = at + (beat / 2f), Duration = 0.05f, Volume = 0.18f, LowPass = 7000f, DecayCurve = 3f });
            // True for beats 2 and 6, the third of each four.
            if (b % 4 == 2)
            {
                layers.Add(new ToneLayer { Wave = Waveform.Noise, Start = at, Duration = 0.16f, Volume = 0.35f, LowPass = 2500f, EndLowPass = 900f, DecayCurve = 2f });
            }
        }
        for (var bar = 0; bar < Bass.Length; bar++)
        {
            layers.Add(new ToneLayer
            {
                Wave = Waveform.Triangle,
                Start = bar * 2f * beat,
                Frequency = Note(Bass[bar] - 12),
                Duration = (2f * beat) - 0.02f,
                Volume = 0.45f,
                Attack = 0.01f,
                DecayCurve = 0.8f,
            });
        }
        for (var i = 0; i < Tune.Length; i++)
        {
            if (Tune[i] < 0)
            {
                continue;
            }
            layers.Add(new ToneLayer
            {
                Wave = Waveform.Square,
                Start = i * beat / 2f,
                Frequency = Note(Tune[i] + 12),
                Duration = (beat / 2f) - 0.01f,
                Volume = 0.16f,
                LowPass = 2400f,
                EndLowPass = 600f,
                DecayCurve = 2f,
            });
        }
        return new SoundRecipe("music_loop", Beats * beat, layers, Seed: 71);
    }

    /// <summary>
    /// Equal temperament: twelve steps double the frequency, so 12 gives 440 Hz and -12 gives 110
    /// Hz.
    /// </summary>
    private static float Note(int semitonesAboveA3) => 220f * MathF.Pow(2f, semitonesAboveA3 / 12f);
}
