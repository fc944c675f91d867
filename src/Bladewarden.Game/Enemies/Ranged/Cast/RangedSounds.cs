/*
 * Holds the recipes for the ranged fight's four sounds and hands out clips by name through a
 * shared SoundBook. RangedRegistry asks for each clip with the same constant that names its
 * recipe, so a name's text can change in one place.
 */
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Enemies.Ranged.Cast;

/// <summary>The ranged fight's sounds, synthesised: the bow's creak as it is drawn, its twang, an arrow's thunk, a star's bite.</summary>
public static class RangedSounds
{
    public const string BowPull = "bow_pull";
    public const string BowFire = "bow_fire";
    public const string ArrowHit = "arrow_hit";
    public const string KnifeHit = "knife_hit";

    /// <summary>
    /// Each recipe stacks tone and noise layers, and every layer ends before the length given after
    /// the name: in bow_fire the noise starts at 0.02 and lasts 0.3, ending at 0.32 of 0.5. Keep
    /// that when changing a Start or Duration. The seeds differ from recipe to recipe.
    /// </summary>
    private static readonly SoundRecipe[] Recipes =
    [
        new(BowPull, 0.9f,
        [
            new ToneLayer { Wave = Waveform.Saw, Frequency = 70f, EndFrequency = 110f, Duration = 0.85f, Volume = 0.22f, Attack = 0.2f, LowPass = 600f, EndLowPass = 1400f, Vibrato = 0.08f, VibratoRate = 34f, DecayCurve = 0.6f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.8f, Volume = 0.08f, Attack = 0.3f, LowPass = 900f, DecayCurve = 0.8f },
        ], Seed: 131),
        new(BowFire, 0.5f,
        [
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 190f, EndFrequency = 150f, Duration = 0.35f, Volume = 0.5f, DecayCurve = 3.5f, Vibrato = 0.02f, VibratoRate = 40f },
            new ToneLayer { Wave = Waveform.Noise, Start = 0.02f, Duration = 0.3f, Volume = 0.45f, Attack = 0.05f, LowPass = 900f, EndLowPass = 3200f, DecayCurve = 1.8f },
        ], Seed: 137),
        new(ArrowHit, 0.4f,
        [
            new ToneLayer { Wave = Waveform.Sine, Frequency = 140f, EndFrequency = 70f, Duration = 0.25f, Volume = 0.7f, DecayCurve = 3f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.12f, Volume = 0.5f, LowPass = 1600f, EndLowPass = 400f, DecayCurve = 3f },
        ], Seed: 139),
        new(KnifeHit, 0.35f,
        [
            new ToneLayer { Wave = Waveform.Sine, Frequency = 2600f, EndFrequency = 2300f, Duration = 0.2f, Volume = 0.25f, DecayCurve = 4f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.1f, Volume = 0.55f, LowPass = 4200f, EndLowPass = 1200f, DecayCurve = 2.5f },
            new ToneLayer { Wave = Waveform.Sine, Frequency = 160f, EndFrequency = 90f, Duration = 0.15f, Volume = 0.4f, DecayCurve = 3f },
        ], Seed: 149),
    ];

    /// <summary>
    /// Must stay below Recipes: static fields are initialised in the order they are written, so
    /// placed above it the book would be given null.
    /// </summary>
    private static readonly SoundBook Book = new(Recipes);

    public static AudioClip Get(string name) => Book.Get(name);
}
