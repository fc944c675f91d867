/*
 * Sums each playing voice into a shared mono buffer by linear interpolation, then applies the
 * listener gain and clamps the total. Mix and Advance are alternatives for a given stretch of
 * time: both move Position by Step per output frame, so calling both would run voices at double
 * speed. Finished voices only have IsPlaying cleared; they stay in the list for the caller to
 * remove.
 */
namespace Bladewarden.Platform.Audio;

/// <summary>Adds the playing voices into one mono buffer, resampled for pitch and sample rate.</summary>
public static class AudioMixer
{
    /// <summary>
    /// Mixes into <paramref name="output"/> (cleared first) and advances the voices; effects are
    /// scaled by <paramref name="effectsVolume"/>, music only by its own volume, everything by the listener's.
    /// </summary>
    public static void Mix(List<AudioVoice> voices, Span<float> output, int outputRate, float listenerVolume, float effectsVolume = 1f)
    {
        output.Clear();
        var effects = Math.Clamp(effectsVolume, 0f, 1f);
        for (var v = 0; v < voices.Count; v++)
        {
            var voice = voices[v];
            if (voice.IsPlaying)
            {
                MixVoice(voice, output, outputRate, voice.Bus == AudioBus.Effects ? effects : 1f);
            }
        }
        // Gain and clamp come after the summing, so voices that together exceed full scale can
        // still be brought back by a low listener volume.
        var gain = Math.Clamp(listenerVolume, 0f, 1f);
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i] * gain, -1f, 1f);
        }
    }

    /// <summary>Moves the voices on by a number of output frames without producing sound.</summary>
    public static void Advance(List<AudioVoice> voices, int frames, int outputRate)
    {
        for (var v = 0; v < voices.Count; v++)
        {
            var voice = voices[v];
            if (!voice.IsPlaying)
            {
                continue;
            }
            // Reads the declared length rather than Samples, so silent running does not force a
            // clip to be synthesised.
            var length = voice.Clip.Length;
            voice.Position += Step(voice, outputRate) * frames;
            if (voice.Position >= length)
            {
                if (voice.Loop && length > 0)
                {
                    // Keeps the overshoot so loops stay in time: length 100, position 105 resumes
                    // at 5.
                    voice.Position %= length;
                }
                else
                {
                    voice.IsPlaying = false;
                }
            }
        }
    }

    /// <summary>
    /// Clip samples consumed per output frame: a 22050 Hz clip at pitch 2 into 44100 Hz gives 1.
    /// The 0.01 floor keeps playback moving forward.
    /// </summary>
    private static double Step(AudioVoice voice, int outputRate) =>
        Math.Max(0.01f, voice.Pitch) * (double)voice.Clip.SampleRate / outputRate;

    private static void MixVoice(AudioVoice voice, Span<float> output, int outputRate, float busVolume)
    {
        var samples = voice.Clip.Samples;
        var length = samples.Length;
        if (length == 0)
        {
            voice.IsPlaying = false;
            return;
        }
        var step = Step(voice, outputRate);
        var volume = Math.Max(0f, voice.Volume) * busVolume;
        var position = voice.Position;
        for (var i = 0; i < output.Length; i++)
        {
            if (position >= length)
            {
                if (!voice.Loop)
                {
                    voice.IsPlaying = false;
                    break;
                }
                position %= length;
            }
            var index = (int)position;
            // At the last sample a loop blends towards its first sample, and a one-off towards
            // silence.
            var next = index + 1 < length ? samples[index + 1] : (voice.Loop ? samples[0] : 0f);
            var frac = (float)(position - index);
            output[i] += (samples[index] + ((next - samples[index]) * frac)) * volume;
            position += step;
        }
        voice.Position = position;
    }
}
