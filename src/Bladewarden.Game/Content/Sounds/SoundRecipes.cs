/*
 * Holds the game's sounds as data: a name, a length in seconds and tone layers that may overlap in
 * time; no samples are made here. GameSounds turns the full list into its table of clips, keyed by
 * exact name, so a name has to match the constant there and may occur only once. Each layer's
 * start plus duration stays within its recipe's length; the fanfare's last note, for example, ends
 * at 0.36 + 0.7 = 1.06 s of 1.1.
 */
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Content.Sounds;

/// <summary>The recipes of the game's sounds, synthesised when first needed so nothing binary is kept.</summary>
public static class SoundRecipes
{
    /// <summary>
    /// The body of the blow is a sine that drops from 140 to 45 Hz; the noise lasts only 0.06 s, so
    /// it marks the moment of impact and leaves the tail to the sine.
    /// </summary>
    public static SoundRecipe Punch { get; } = new("punch", 0.25f,
    [
        new ToneLayer { Wave = Waveform.Sine, Frequency = 140f, EndFrequency = 45f, Duration = 0.22f, Volume = 0.9f, DecayCurve = 2.5f },
        new ToneLayer { Wave = Waveform.Noise, Duration = 0.06f, Volume = 0.5f, LowPass = 1800f, EndLowPass = 400f, DecayCurve = 3f },
    ], Seed: 11);

    /// <summary>
    /// The partials are not whole multiples of the lowest (1385 / 523 is about 2.65), which makes
    /// the ring metallic rather than a musical note. Higher partials are shorter and quieter, so
    /// the sound darkens as it fades.
    /// </summary>
    public static SoundRecipe Clang { get; } = new("clang", 0.9f,
    [
        new ToneLayer { Wave = Waveform.Sine, Frequency = 523f, Duration = 0.9f, Volume = 0.45f, DecayCurve = 3f },
        new ToneLayer { Wave = Waveform.Sine, Frequency = 1385f, Duration = 0.7f, Volume = 0.35f, DecayCurve = 3.5f },
        new ToneLayer { Wave = Waveform.Sine, Frequency = 2351f, Duration = 0.5f, Volume = 0.25f, DecayCurve = 4f },
        new ToneLayer { Wave = Waveform.Triangle, Frequency = 3120f, Duration = 0.35f, Volume = 0.15f, DecayCurve = 4f },
        new ToneLayer { Wave = Waveform.Noise, Duration = 0.04f, Volume = 0.5f, LowPass = 6000f, DecayCurve = 2f },
    ], Seed: 23);

    /// <summary>
    /// The long attack, 0.14 of 0.38 s, makes the noise swell instead of strike, while the low-pass
    /// opens from 350 to 2600 Hz.
    /// </summary>
    public static SoundRecipe Whoosh { get; } = new("whoosh", 0.4f,
    [
        new ToneLayer { Wave = Waveform.Noise, Duration = 0.38f, Volume = 0.8f, Attack = 0.14f, LowPass = 350f, EndLowPass = 2600f, DecayCurve = 1.5f },
    ], Seed: 37);

    /// <summary>
    /// The second noise layer starts at 0.12 s, inside the first, and gives a lighter second
    /// contact after the main thud.
    /// </summary>
    public static SoundRecipe BodyFall { get; } = new("body_fall", 0.5f,
    [
        new ToneLayer { Wave = Waveform.Sine, Frequency = 90f, EndFrequency = 32f, Duration = 0.4f, Volume = 0.9f, DecayCurve = 2f },
        new ToneLayer { Wave = Waveform.Noise, Duration = 0.3f, Volume = 0.6f, LowPass = 500f, EndLowPass = 150f, DecayCurve = 2.5f },
        new ToneLayer { Wave = Waveform.Noise, Start = 0.12f, Duration = 0.15f, Volume = 0.25f, LowPass = 700f, DecayCurve = 3f },
    ], Seed: 41);

    /// <summary>
    /// Has no noise layer, and leaves the seed at its default.
    /// </summary>
    public static SoundRecipe Click { get; } = new("click", 0.05f,
    [
        new ToneLayer { Wave = Waveform.Square, Frequency = 1900f, EndFrequency = 1200f, Duration = 0.03f, Volume = 0.35f, LowPass = 5000f, DecayCurve = 3f },
    ]);

    /// <summary>
    /// The second saw runs an octave above the first at both ends of the glide (460 = 2 x 230, 340
    /// = 2 x 170). Give both the same changes in pitch and vibrato, or they drift apart and sound
    /// like two voices.
    /// </summary>
    public static SoundRecipe Shout { get; } = new("shout", 0.5f,
    [
        new ToneLayer { Wave = Waveform.Saw, Frequency = 230f, EndFrequency = 170f, Duration = 0.45f, Volume = 0.5f, Attack = 0.03f, LowPass = 1400f, EndLowPass = 700f, DecayCurve = 1.5f, Vibrato = 0.03f },
        new ToneLayer { Wave = Waveform.Saw, Frequency = 460f, EndFrequency = 340f, Duration = 0.4f, Volume = 0.2f, Attack = 0.03f, LowPass = 2200f, DecayCurve = 2f, Vibrato = 0.03f },
        new ToneLayer { Wave = Waveform.Noise, Duration = 0.12f, Volume = 0.2f, Attack = 0.01f, LowPass = 3000f, DecayCurve = 2f },
    ], Seed: 53);

    // A weapon taken up: a short rising scrape and a bright tick.
    public static SoundRecipe Pickup { get; } = new("pickup", 0.35f,
    [
        new ToneLayer { Wave = Waveform.Noise, Duration = 0.18f, Volume = 0.4f, LowPass = 2500f, EndLowPass = 6000f, DecayCurve = 2f },
        new ToneLayer { Wave = Waveform.Triangle, Frequency = 880f, EndFrequency = 1320f, Start = 0.08f, Duration = 0.22f, Volume = 0.35f, DecayCurve = 2.5f },
    ], Seed: 59);

    // A weapon let fall: a dull knock on the ground and a short rattle as it settles.
    public static SoundRecipe WeaponDrop { get; } = new("weapon_drop", 0.5f,
    [
        new ToneLayer { Wave = Waveform.Noise, Duration = 0.08f, Volume = 0.5f, LowPass = 1800f, DecayCurve = 2.5f },
        new ToneLayer { Wave = Waveform.Sine, Frequency = 330f, EndFrequency = 260f, Duration = 0.25f, Volume = 0.35f, DecayCurve = 3f },
        new ToneLayer { Wave = Waveform.Noise, Start = 0.18f, Duration = 0.12f, Volume = 0.25f, LowPass = 3000f, DecayCurve = 3f },
    ], Seed: 61);

    // A fighter bought: a rising major arpeggio with a shimmer on top.
    public static SoundRecipe Fanfare { get; } = new("fanfare", 1.1f,
    [
        new ToneLayer { Wave = Waveform.Triangle, Frequency = 523f, Duration = 0.22f, Volume = 0.4f, DecayCurve = 1.5f },
        new ToneLayer { Wave = Waveform.Triangle, Frequency = 659f, Start = 0.12f, Duration = 0.22f, Volume = 0.4f, DecayCurve = 1.5f },
        new ToneLayer { Wave = Waveform.Triangle, Frequency = 784f, Start = 0.24f, Duration = 0.25f, Volume = 0.4f, DecayCurve = 1.5f },
        new ToneLayer { Wave = Waveform.Triangle, Frequency = 1047f, Start = 0.36f, Duration = 0.7f, Volume = 0.45f, DecayCurve = 2f, Vibrato = 0.01f },
        new ToneLayer { Wave = Waveform.Noise, Start = 0.36f, Duration = 0.5f, Volume = 0.08f, LowPass = 9000f, DecayCurve = 2f },
    ], Seed: 61);

    public static SoundRecipe MusicLoop { get; } = MusicLoopRecipe.Build();

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the recipes; above
    /// them it would be filled with nulls. A recipe left out of it is unknown to GameSounds.Get,
    /// which throws for its name.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } = [Punch, Clang, Whoosh, BodyFall, Click, Shout, Pickup, WeaponDrop, Fanfare, MusicLoop];
}
