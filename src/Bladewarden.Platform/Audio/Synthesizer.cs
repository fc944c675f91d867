/*
 * Turns a recipe into mono samples by adding its layers into one buffer and scaling the sum down
 * if it peaks too high. Render does this at once, while Prepare hands the clip a callback to run
 * later. Both size the buffer through SampleCount, which keeps a prepared clip's declared length
 * equal to what is rendered. One noise state runs through the layers in list order, so reordering
 * noise layers changes the sound.
 */
namespace Bladewarden.Platform.Audio;

/// <summary>Renders sound recipes into clips; the same recipe always gives the same samples.</summary>
public static class Synthesizer
{
    /// <summary>A clip whose samples are rendered now.</summary>
    public static AudioClip Render(SoundRecipe recipe, int sampleRate = AudioClip.DefaultSampleRate) =>
        new(recipe.Name, RenderSamples(recipe, sampleRate), sampleRate);

    /// <summary>A clip whose samples are rendered when first needed; a bad recipe is refused now.</summary>
    public static AudioClip Prepare(SoundRecipe recipe, int sampleRate = AudioClip.DefaultSampleRate) =>
        new(recipe.Name, SampleCount(recipe, sampleRate), sampleRate, () => RenderSamples(recipe, sampleRate));

    private static int SampleCount(SoundRecipe recipe, int sampleRate)
    {
        if (recipe.Length <= 0f || float.IsNaN(recipe.Length))
        {
            throw new ArgumentException($"sound recipe '{recipe.Name}' needs a length above 0, not {recipe.Length}", nameof(recipe));
        }
        // Rounds up, so a tiny positive length still yields a sample: 0.441 becomes 1.
        return (int)MathF.Ceiling(recipe.Length * sampleRate);
    }

    private static float[] RenderSamples(SoundRecipe recipe, int sampleRate)
    {
        var samples = new float[SampleCount(recipe, sampleRate)];
        // Xorshift never leaves zero, so a zero seed is replaced by 1.
        var noise = recipe.Seed == 0 ? 1u : recipe.Seed;
        foreach (var layer in recipe.Layers)
        {
            RenderLayer(layer, samples, sampleRate, ref noise);
        }
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // Layers may add up past full scale; bring the peak back under it.
        if (peak > 0.98f)
        {
            // A peak of 1.96 gives a gain of 0.5; quieter sounds are left as they are.
            var gain = 0.98f / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
        return samples;
    }

    private static void RenderLayer(ToneLayer layer, float[] samples, int rate, ref uint noise)
    {
        var first = (int)(MathF.Max(0f, layer.Start) * rate);
        // Cuts the layer at the buffer's end; one starting beyond it gets a negative count and is
        // skipped.
        var count = Math.Min(samples.Length - first, (int)(MathF.Max(0f, layer.Duration) * rate));
        if (count <= 0)
        {
            return;
        }
        var endFrequency = layer.EndFrequency > 0f ? layer.EndFrequency : layer.Frequency;
        var endCut = layer.EndLowPass > 0f ? layer.EndLowPass : layer.LowPass;
        var phase = 0.0;
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var seconds = (float)i / rate;
            var frequency = Sweep(layer.Frequency, endFrequency, t);
            if (layer.Vibrato > 0f)
            {
                frequency *= 1f + (layer.Vibrato * MathF.Sin(2f * MathF.PI * layer.VibratoRate * seconds));
            }
            // Phase is accumulated in cycles, not computed from time, so the waveform stays
            // continuous while the frequency changes. Only the fraction is kept.
            phase += frequency / rate;
            phase -= Math.Floor(phase);
            var value = Oscillate(layer.Wave, (float)phase, ref noise);
            if (layer.LowPass > 0f)
            {
                var cut = Sweep(layer.LowPass, endCut, t);
                // One-pole smoothing factor: a 1000 Hz cut-off at 44100 Hz gives about 0.13, so
                // each output moves 13% of the way to the input.
                var alpha = 1f - MathF.Exp(-2f * MathF.PI * cut / rate);
                filtered += alpha * (value - filtered);
                value = filtered;
            }
            samples[first + i] += value * layer.Volume * Envelope(layer, seconds, t);
        }
    }

    private static float Envelope(ToneLayer layer, float seconds, float t)
    {
        var attack = layer.Attack > 0f ? Math.Clamp(seconds / layer.Attack, 0f, 1f) : 1f;
        // The decay spans the whole layer, attack included: halfway through, a curve of 2 leaves
        // 0.25.
        var decay = MathF.Pow(1f - t, MathF.Max(0.1f, layer.DecayCurve));
        return attack * decay;
    }

    /// <summary>
    /// Slides by equal ratios, so 200 to 800 is 400 at the midpoint. A zero or negative end cannot
    /// form a usable ratio and falls back to a straight line.
    /// </summary>
    private static float Sweep(float from, float to, float t) =>
        from > 0f && to > 0f ? from * MathF.Pow(to / from, t) : from + ((to - from) * t);

    /// <summary>
    /// Phase is a fraction of a cycle. Noise ignores it and advances the shared state once per
    /// sample.
    /// </summary>
    private static float Oscillate(Waveform wave, float phase, ref uint noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => (2f * phase) - 1f,
        _ => NextNoise(ref noise),
    };

    // xorshift32: repeatable noise that needs no random source.
    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }
}
