/*
 * Checks what an IAudioTap is given: without a sound device the mix is still made, one stretch for
 * each engine step. Collected appends the samples to a list, and the tests read their number and
 * their loudness from it. The last test uses WavWriter on its own and reads the finished file back
 * byte by byte.
 */
using System.Buffers.Binary;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Audio;

public class AudioTapTests
{
    private const float Frame = 1f / 60f;

    private sealed class Collected : IAudioTap
    {
        public List<float> Frames { get; } = [];

        public int SampleRate => AudioClip.DefaultSampleRate;

        /// <summary>
        /// The span cannot be kept beyond the call, so its samples are copied into the list.
        /// </summary>
        public void Write(ReadOnlySpan<float> frames) => Frames.AddRange(frames.ToArray());
    }

    private static (Engine Engine, Collected Tap) Tapped()
    {
        var engine = new Engine();
        var tap = new Collected();
        engine.System<AudioSystem>().Tap = tap;
        return (engine, tap);
    }

    [Fact]
    public void Without_a_device_the_tap_gets_one_steps_worth_of_mix_per_step()
    {
        var (engine, tap) = Tapped();
        for (var i = 0; i < 60; i++)
        {
            engine.RunFrame(Frame);
        }
        // Sixty steps of 1/60 s make one second; one sample either way is allowed for rounding.
        Assert.InRange(tap.Frames.Count, AudioClip.DefaultSampleRate - 1, AudioClip.DefaultSampleRate + 1);
        Assert.All(tap.Frames, f => Assert.Equal(0f, f));
    }

    /// <summary>
    /// The heard value is 0.5, the clip's level, times the three volumes: in the third row 0.5 ×
    /// 0.5 × 0.5 × 1 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 1f, 0.125f)]
    [InlineData(1f, 1f, 0f, 0f)]
    public void Effects_are_scaled_by_the_effects_and_listener_volumes(float listener, float effects, float voice, float heard)
    {
        var (engine, tap) = Tapped();
        var audio = engine.System<AudioSystem>();
        audio.ListenerVolume = listener;
        audio.EffectsVolume = effects;
        audio.Play(new AudioClip("tone", Enumerable.Repeat(0.5f, 44100).ToArray()), voice);
        engine.RunFrame(Frame);
        Assert.Equal(heard, tap.Frames[100], 4);
    }

    [Fact]
    public void Music_answers_to_its_own_volume_and_the_listener_but_not_the_effects_volume()
    {
        var (engine, tap) = Tapped();
        var audio = engine.System<AudioSystem>();
        audio.EffectsVolume = 0f;
        var music = engine.CreateObject("Music").AddBehaviour<AudioSource>(s =>
        {
            s.Clip = new AudioClip("loop", Enumerable.Repeat(0.5f, 44100).ToArray());
            s.Bus = AudioBus.Music;
            s.Volume = 0.4f;
        });
        engine.RunFrame(Frame);
        music.Play();
        engine.RunFrame(Frame);
        // Read near the end of the list, since the first frame ran before Play and added silence.
        // The result is 0.5 × 0.4 = 0.2, although the effects volume is 0.
        Assert.Equal(0.2f, tap.Frames[^10], 4);
    }

    [Fact]
    public void The_wav_file_holds_the_mix_as_16_bit_mono_with_its_sizes_filled_in()
    {
        var stream = new MemoryStream();
        var writer = new WavWriter(stream);
        writer.Write([0f, 0.5f, -1f, 2f]);
        // The sizes in the header are complete only after this, so it must come before the bytes
        // are read. MemoryStream.ToArray still works on a closed stream.
        writer.Dispose();
        var file = stream.ToArray();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(file, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(44100u, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal(8u, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(40)));
        // Four samples of two bytes make 8 bytes of data, and the RIFF size adds the 36 header
        // bytes that follow its own field.
        Assert.Equal(44u, BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)));
        // The scale is 32767: 0.5 gives 16383.5 and is rounded to 16384, while 2 is limited to
        // full scale.
        short[] samples = [0, 16384, -32767, 32767];
        Assert.Equal(samples, Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + (i * 2)))));
        Assert.Equal(4, writer.Frames);
    }
}
