/*
 * Calls AudioMixer.Mix directly on short hand-written clips and checks the numbers it writes. The
 * voices come from a real AudioSystem but no frame is run, so Mix alone moves them on. Clips and
 * output both use a rate of 100, so at pitch 1 one clip sample fills one output sample.
 */
using Bladewarden.Platform.Audio;

namespace Bladewarden.Platform.Tests.Audio;

public class AudioMixerTests
{
    private static AudioVoice Voice(AudioSystem audio, float[] samples, float volume = 1f, float pitch = 1f, bool loop = false) =>
        audio.Play(new AudioClip("c", samples, 100), volume, pitch, loop);

    private static (AudioSystem Audio, List<AudioVoice> Voices) Setup(params Func<AudioSystem, AudioVoice>[] make)
    {
        var audio = new Bladewarden.Platform.Core.Engine().System<AudioSystem>();
        return (audio, make.Select(m => m(audio)).ToList());
    }

    [Fact]
    public void Voices_add_up_scaled_by_their_volume_and_the_listener()
    {
        var (_, voices) = Setup(a => Voice(a, [0.2f, 0.2f], 1f), a => Voice(a, [0.4f, 0.4f], 0.5f));
        var output = new float[2];
        AudioMixer.Mix(voices, output, 100, listenerVolume: 0.5f);
        // (0.2 × 1 + 0.4 × 0.5) × 0.5 = 0.2.
        Assert.Equal(0.2f, output[0], 4);
    }

    [Fact]
    public void Double_pitch_reads_every_other_sample_and_ends_twice_as_soon()
    {
        var (_, voices) = Setup(a => Voice(a, [0f, 0.1f, 0.2f, 0.3f], pitch: 2f));
        var output = new float[4];
        AudioMixer.Mix(voices, output, 100, 1f);
        // Samples 0 and 2 are read, then the clip is over and the rest of the output stays at
        // zero.
        Assert.Equal([0f, 0.2f, 0f, 0f], output.Select(v => MathF.Round(v, 4)));
        Assert.False(voices[0].IsPlaying);
    }

    [Fact]
    public void A_looping_voice_wraps_around()
    {
        var (_, voices) = Setup(a => Voice(a, [0.1f, 0.2f], loop: true));
        var output = new float[5];
        AudioMixer.Mix(voices, output, 100, 1f);
        Assert.Equal([0.1f, 0.2f, 0.1f, 0.2f, 0.1f], output.Select(v => MathF.Round(v, 4)));
        Assert.True(voices[0].IsPlaying);
    }

    [Fact]
    public void The_mix_never_leaves_full_scale()
    {
        var (_, voices) = Setup(a => Voice(a, [0.9f]), a => Voice(a, [0.9f]), a => Voice(a, [-0.2f]));
        var output = new float[1];
        AudioMixer.Mix(voices, output, 100, 1f);
        // The sum is 1.6 and is limited at the end. Limiting after each voice would give 1 - 0.2 =
        // 0.8 instead.
        Assert.Equal(1f, output[0]);
    }
}
