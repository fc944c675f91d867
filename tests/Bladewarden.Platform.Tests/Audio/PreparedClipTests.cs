/*
 * Covers clips whose samples are made only when needed. Synthesizer.Prepare returns a clip that
 * already knows its length; reading Samples, or PrepareInBackground before it, brings about the
 * rendering, and the same array is handed out from then on. The recipe contains noise with a fixed
 * seed, so separate renders can be compared sample by sample.
 */
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Audio;

public class PreparedClipTests
{
    private static readonly SoundRecipe Tone = new("tone", 0.3f,
    [
        new ToneLayer { Wave = Waveform.Noise, Duration = 0.2f, LowPass = 900f, EndLowPass = 300f },
        new ToneLayer { Wave = Waveform.Saw, Frequency = 220f, EndFrequency = 180f, Duration = 0.3f, Vibrato = 0.05f, Volume = 0.7f },
    ], Seed: 9);

    [Fact]
    public void A_prepared_clip_knows_its_length_before_anything_is_synthesised()
    {
        var clip = Synthesizer.Prepare(Tone, 1000);
        Assert.False(clip.IsReady);
        Assert.Equal(300, clip.Length);
        Assert.Equal(0.3f, clip.Duration, 3);
        // Asked a second time to show that reading Length and Duration did not start the
        // rendering.
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void Its_samples_are_the_ones_rendering_at_once_gives()
    {
        var clip = Synthesizer.Prepare(Tone);
        Assert.Equal(Synthesizer.Render(Tone).Samples, clip.Samples);
        Assert.True(clip.IsReady);
        Assert.Same(clip.Samples, clip.Samples);
    }

    [Fact]
    public void Made_on_a_worker_thread_they_are_the_same_and_made_once()
    {
        var clip = Synthesizer.Prepare(Tone);
        clip.PrepareInBackground();
        clip.PrepareInBackground();
        // Read without waiting for the worker, so the property must deliver the whole result
        // whether or not the worker is done.
        var samples = clip.Samples;
        Assert.Equal(Synthesizer.Render(Tone).Samples, samples);
        Assert.Same(samples, clip.Samples);
    }

    [Fact]
    public void Playing_without_a_sound_device_moves_the_voice_on_without_synthesising()
    {
        var engine = new Engine();
        var audio = engine.System<AudioSystem>();
        var clip = Synthesizer.Prepare(Tone);
        var voice = audio.Play(clip);
        // Ten frames are about 0.17 s of the 0.3 s clip, twenty about 0.33 s. The voice needs only
        // the length to know when it ends.
        for (var i = 0; i < 10; i++)
        {
            engine.RunFrame(1f / 60f);
        }
        Assert.True(voice.IsPlaying);
        Assert.False(clip.IsReady);
        for (var i = 0; i < 10; i++)
        {
            engine.RunFrame(1f / 60f);
        }
        Assert.False(voice.IsPlaying);
        Assert.False(clip.IsReady);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_render_that_gives_the_wrong_number_of_samples_is_a_clear_error_where_they_are_needed(bool inBackground)
    {
        // Promises 10 samples but renders 4. In the background case the error must wait until
        // Samples is read, and Assert.Throws accepts exactly this type, not one that wraps it.
        var clip = new AudioClip("short", 10, 100, () => new float[4]);
        if (inBackground)
        {
            clip.PrepareInBackground();
        }
        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("short", error.Message);
    }
}
