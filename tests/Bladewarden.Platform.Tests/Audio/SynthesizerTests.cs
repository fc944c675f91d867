/*
 * Renders small recipes and checks properties of the result, such as length, peak, silence and
 * energy, instead of fixed sample values. Each test names just the layer settings it depends on
 * and leaves the others at their defaults.
 */
using Bladewarden.Platform.Audio;

namespace Bladewarden.Platform.Tests.Audio;

public class SynthesizerTests
{
    private static SoundRecipe Tone(float length, params ToneLayer[] layers) => new("tone", length, layers);

    /// <summary>
    /// The sample count is length times rate, for example 0.01 × 44100 = 441.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 44100, 22050)]
    [InlineData(1f, 22050, 22050)]
    [InlineData(0.01f, 44100, 441)]
    public void The_clip_is_as_long_as_the_recipe(float length, int rate, int samples)
    {
        var clip = Synthesizer.Render(Tone(length, new ToneLayer()), rate);
        Assert.Equal(samples, clip.Samples.Length);
        Assert.Equal(length, clip.Duration, 3);
    }

    [Fact]
    public void The_same_recipe_always_gives_the_same_samples_even_with_noise()
    {
        var recipe = Tone(0.2f, new ToneLayer { Wave = Waveform.Noise, Duration = 0.2f }, new ToneLayer { Wave = Waveform.Saw, Duration = 0.1f });
        Assert.Equal(Synthesizer.Render(recipe).Samples, Synthesizer.Render(recipe).Samples);
    }

    [Fact]
    public void Loud_layers_are_brought_back_under_full_scale()
    {
        // Six equal square waves at full volume add up to far more than full scale. The lower
        // bound of 0.9 also rules out a result turned down too much.
        var loud = Enumerable.Range(0, 6).Select(_ => new ToneLayer { Wave = Waveform.Square, Duration = 0.3f, Volume = 1f }).ToArray();
        var clip = Synthesizer.Render(Tone(0.3f, loud));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.9f, 0.98f);
    }

    [Fact]
    public void A_layer_sounds_only_between_its_start_and_its_end()
    {
        var clip = Synthesizer.Render(Tone(1f, new ToneLayer { Start = 0.4f, Duration = 0.2f, Volume = 0.5f }));
        Assert.All(clip.Samples[..(int)(0.4f * 44100)], s => Assert.Equal(0f, s));
        // The layer ends at 0.4 + 0.2 = 0.6 s; checking from 0.61 s leaves a small margin for
        // rounding. The loud stretch below likewise starts a little after the layer does.
        Assert.All(clip.Samples[(int)(0.61f * 44100)..], s => Assert.Equal(0f, s));
        Assert.True(clip.Samples[(int)(0.42f * 44100)..(int)(0.5f * 44100)].Max(MathF.Abs) > 0.2f);
    }

    [Fact]
    public void A_low_pass_filter_softens_a_square_wave()
    {
        var raw = Synthesizer.Render(Tone(0.2f, new ToneLayer { Wave = Waveform.Square, Frequency = 2000f, Duration = 0.2f, DecayCurve = 0.1f }));
        // Differs from the first recipe only in LowPass. The 300 Hz limit lies well below the 2000
        // Hz tone, so the tone itself is weakened and not just its overtones.
        var soft = Synthesizer.Render(Tone(0.2f, new ToneLayer { Wave = Waveform.Square, Frequency = 2000f, Duration = 0.2f, DecayCurve = 0.1f, LowPass = 300f }));
        Assert.True(Energy(soft) < Energy(raw) / 4f);
    }

    // A prepared clip is refused when it is made, not later when it is first heard.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(float.NaN, false)]
    [InlineData(0f, true)]
    [InlineData(-2f, true)]
    [InlineData(float.NaN, true)]
    public void A_recipe_without_a_length_is_refused_with_its_name(float length, bool prepared)
    {
        // The recipe has no layers, and the error must still name it. NaN has its own rows because
        // it fails every ordered comparison, so a plain test for zero or less would let it
        // through.
        var recipe = new SoundRecipe("broken", length, []);
        var error = Assert.Throws<ArgumentException>(() => prepared ? Synthesizer.Prepare(recipe) : Synthesizer.Render(recipe));
        Assert.Contains("broken", error.Message);
    }

    /// <summary>
    /// A sum and not a mean, so it compares fairly only between clips of the same length, as both
    /// are here.
    /// </summary>
    private static float Energy(AudioClip clip) => clip.Samples.Sum(s => s * s);
}
