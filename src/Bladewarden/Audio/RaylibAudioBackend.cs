using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Services;
using Raylib_cs;

namespace Bladewarden.Audio;

/// <summary>The sound device: one mono float stream that the engine's mix is written into.</summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per device buffer (two are queued): about 46 ms at 44.1 kHz.</summary>
    public const int BufferFrames = 2048;

    private readonly AudioStream _stream;

    private RaylibAudioBackend(AudioStream stream) => _stream = stream;

    public bool HasDevice => true;

    public int SampleRate => AudioClip.DefaultSampleRate;

    /// <summary>Opens the default sound device, or falls back to silence with one log line saying why.</summary>
    public static IAudioBackend Open(ILog log)
    {
        if (!SoundServerLikely())
        {
            return new NullAudioBackend(log, "no sound card or sound server found");
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return new NullAudioBackend(log, "no sound device could be opened");
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioClip.DefaultSampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioBackend(stream);
    }

    // On Linux, asking the sound library for a device on a machine without one fills the
    // console with driver noise; look for a card or a sound server first.
    private static bool SoundServerLikely()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        return (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any())
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
            || (runtime.Length > 0 && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
    }

    public int FramesWanted() => Raylib.IsAudioStreamProcessed(_stream) ? BufferFrames : 0;

    public void Submit(ReadOnlySpan<float> frames)
    {
        fixed (float* data = frames)
        {
            Raylib.UpdateAudioStream(_stream, data, frames.Length);
        }
    }

    public void VoiceStarted(AudioClip clip, float volume, float pitch, bool loop)
    {
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
