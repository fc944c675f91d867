/*
 * Describes the level's sounds as data and turns them into clips on request. Callers pass one of
 * the name constants to Get, which forwards it to a single SoundBook built from the recipe table.
 * A recipe stacks tone layers, each with its own waveform, pitch, start and decay. The constants
 * serve both as recipe names and as lookup keys, so the two cannot drift apart.
 */
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Content.LevelScene;

/// <summary>The level's own sounds: the typewriter's ticking, the wave gongs, the failure sting, the start stamp.</summary>
internal static class LevelSounds
{
    public const string Typing = "typing";
    public const string WaveStart = "wave_start";
    public const string WaveEnd = "wave_end";
    public const string Failed = "level_failed";
    public const string Stamp = "stamp";

    /// <summary>
    /// Every layer ends, by Start plus Duration, before the recipe's second argument: in WaveStart
    /// the later gong ends at 0.12 + 1 = 1.12 against 1.2. Keep that margin when lengthening a
    /// layer.
    /// </summary>
    private static readonly SoundRecipe[] Recipes =
    [
        new(Typing, 0.4f,
        [
            Tick(0f, 2600f), Tick(0.09f, 2200f), Tick(0.2f, 2800f), Tick(0.29f, 2400f),
        ], Seed: 71),
        new(WaveStart, 1.2f,
        [
            new ToneLayer { Wave = Waveform.Sine, Frequency = 196f, Duration = 1.1f, Volume = 0.5f, DecayCurve = 2f },
            new ToneLayer { Wave = Waveform.Sine, Frequency = 294f, Start = 0.12f, Duration = 1f, Volume = 0.4f, DecayCurve = 2f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.08f, Volume = 0.3f, LowPass = 1200f, DecayCurve = 3f },
        ], Seed: 73),
        new(WaveEnd, 0.9f,
        [
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 523f, Duration = 0.3f, Volume = 0.4f, DecayCurve = 2f },
            new ToneLayer { Wave = Waveform.Triangle, Frequency = 784f, Start = 0.18f, Duration = 0.6f, Volume = 0.4f, DecayCurve = 2f },
        ], Seed: 79),
        new(Failed, 1.4f,
        [
            new ToneLayer { Wave = Waveform.Saw, Frequency = 330f, EndFrequency = 160f, Duration = 1.3f, Volume = 0.35f, LowPass = 1600f, DecayCurve = 1.5f },
            new ToneLayer { Wave = Waveform.Sine, Frequency = 110f, Duration = 1.2f, Volume = 0.4f, DecayCurve = 1.5f },
        ], Seed: 83),
        new(Stamp, 0.6f,
        [
            new ToneLayer { Wave = Waveform.Sine, Frequency = 70f, EndFrequency = 28f, Duration = 0.5f, Volume = 1f, DecayCurve = 2f },
            new ToneLayer { Wave = Waveform.Noise, Duration = 0.25f, Volume = 0.6f, LowPass = 900f, EndLowPass = 200f, DecayCurve = 2.5f },
        ], Seed: 89),
    ];

    /// <summary>
    /// Must stay below Recipes, because static fields initialise in textual order and the book
    /// would otherwise receive null.
    /// </summary>
    private static readonly SoundBook Book = new(Recipes);

    public static AudioClip Get(string name) => Book.Get(name);

    /// <summary>
    /// Fixes everything but start and pitch, so the four strokes sound like one machine. Their gaps
    /// of 0.09, 0.11 and 0.09 keep the rhythm slightly uneven.
    /// </summary>
    private static ToneLayer Tick(float start, float frequency) =>
        new() { Wave = Waveform.Square, Start = start, Frequency = frequency, Duration = 0.025f, Volume = 0.25f, LowPass = 5000f, DecayCurve = 3f };
}
