/*
 * Each voice is a recipe of one or two tone layers, keyed by a string constant. The recipes are
 * handed to one shared sound book when the class is first used, and callers then fetch a clip from
 * that book by passing one of the constants to Get.
 */
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Enemies.Cast;

/// <summary>The fight's voices, synthesised: hurt grunts and cries, death groans, a heavy body thud.</summary>
public static class CombatSounds
{
    /// <summary>
    /// These strings are the keys: the same constant names the recipe and asks for the clip, so a
    /// new voice needs both a constant and a recipe.
    /// </summary>
    public const string Grunt = "hurt_grunt";
    public const string Cry = "hurt_cry";
    public const string Groan = "death_groan";
    public const string FemaleGroan = "death_groan_female";
    public const string Thud = "body_thud";

    /// <summary>
    /// A recipe's length covers its latest-ending layer: the groan's sine starts at 0.1 and runs
    /// 0.6, ending at 0.7, while its saw runs to 1, both inside 1.1. Keep that room when stretching
    /// a layer.
    /// </summary>
    private static readonly SoundRecipe[] Recipes =
    [
        new(Grunt, 0.35f,
        [
            new ToneLayer { Wave = Waveform.Saw, Frequency = 150f, EndFrequency = 95f, Duration = 0.3f, Volume = 0.45f, LowPass = 1100f, EndLowPass = 500f, Vibrato = 0.04f, VibratoRate = 28f, DecayCurve = 1.6f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.12f, Volume = 0.25f, LowPass = 1800f, DecayCurve = 3f },
        ], Seed: 101),
        new(Cry, 0.4f,
        [
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 520f, EndFrequency = 330f, Duration = 0.35f, Volume = 0.4f, LowPass = 2600f, Vibrato = 0.03f, VibratoRate = 22f, DecayCurve = 1.5f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.1f, Volume = 0.18f, LowPass = 3000f, DecayCurve = 3f },
        ], Seed: 103),
        new(Groan, 1.1f,
        [
            new ToneLayer { Wave = Waveform.Saw, Frequency = 130f, EndFrequency = 60f, Duration = 1f, Volume = 0.45f, LowPass = 900f, EndLowPass = 250f, Vibrato = 0.05f, VibratoRate = 9f, DecayCurve = 1.2f },
            new ToneLayer { Wave = Waveform.Sine, Frequency = 65f, EndFrequency = 40f, Start = 0.1f, Duration = 0.6f, Volume = 0.3f, DecayCurve = 2f },
        ], Seed: 107),
        new(FemaleGroan, 1.1f,
        [
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 440f, EndFrequency = 200f, Duration = 1f, Volume = 0.4f, LowPass = 2000f, EndLowPass = 600f, Vibrato = 0.05f, VibratoRate = 8f, DecayCurve = 1.2f },
        ], Seed: 109),
        new(Thud, 0.6f,
        [
            new ToneLayer { Wave = Waveform.Sine, Frequency = 90f, EndFrequency = 35f, Duration = 0.45f, Volume = 0.9f, DecayCurve = 2.2f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.3f, Volume = 0.5f, LowPass = 700f, EndLowPass = 150f, DecayCurve = 2.5f },
        ], Seed: 113),
    ];

    /// <summary>
    /// Must stay below Recipes: static fields initialise in textual order, so placed above it the
    /// book would be given null.
    /// </summary>
    private static readonly SoundBook Book = new(Recipes);

    public static AudioClip Get(string name) => Book.Get(name);
}
