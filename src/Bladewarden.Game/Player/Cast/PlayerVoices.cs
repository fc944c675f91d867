/*
 * Keeps the recipes of two battle cries and hands out their clips by name through one sound book.
 * Each recipe lays a short puff of noise over a longer tone that falls in pitch.
 */
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Player.Cast;

/// <summary>The fighters' battle cries on the last cut of a combo, synthesised: a man's and a woman's.</summary>
public static class PlayerVoices
{
    public const string MaleCry = "kiai_male";
    public const string FemaleCry = "kiai_female";

    /// <summary>
    /// The male tone slides from 190 down to 150 and the female from 430 to 340, both over 0.4.
    /// </summary>
    private static readonly SoundRecipe[] Recipes =
    [
        new(MaleCry, 0.45f,
        [
            new ToneLayer { Wave = Waveform.Saw, Frequency = 190f, EndFrequency = 150f, Duration = 0.4f, Volume = 0.4f, LowPass = 1400f, EndLowPass = 700f, Vibrato = 0.03f, VibratoRate = 24f, DecayCurve = 1.4f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.08f, Volume = 0.2f, LowPass = 2200f, DecayCurve = 3f },
        ], Seed: 211),
        new(FemaleCry, 0.45f,
        [
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 430f, EndFrequency = 340f, Duration = 0.4f, Volume = 0.38f, LowPass = 3000f, EndLowPass = 1500f, Vibrato = 0.03f, VibratoRate = 20f, DecayCurve = 1.4f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.07f, Volume = 0.15f, LowPass = 3200f, DecayCurve = 3f },
        ], Seed: 223),
    ];

    /// <summary>
    /// Must stay below Recipes: static fields initialise in textual order, so placed above it the
    /// book would receive null.
    /// </summary>
    private static readonly SoundBook Book = new(Recipes);

    public static AudioClip Get(string name) => Book.Get(name);
}
